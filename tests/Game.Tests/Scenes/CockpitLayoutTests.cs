/*
 * Checks the cockpit's on-screen layout by starting a driving scene, letting it run for a moment
 * and comparing rectangles in screen pixels. Each test starts its own DrivingScene, brings up the
 * element it is about (minimap, shift hint, belt straps, lever marker) and then measures it.
 * ScreenRect turns an element's four world corners into an upright box, and VisibleControls uses
 * it to gather what a finger could hit at that moment. Because both read the live world, frames
 * must run after a change before its effect on the screen can be measured.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

/// <summary>The cockpit as each car shows it: every control the player can touch on the screen, none over another.</summary>
public sealed class CockpitLayoutTests
{
    /// <summary>
    /// Pairs each car number from 0 to Count - 1 with free driving, then adds four named cars again
    /// in road test mode. The theory therefore runs Count + 4 times, and a car added to the count
    /// joins the free-driving rows by itself.
    /// </summary>
    public static TheoryData<int, int> CarsAndModes()
    {
        var data = new TheoryData<int, int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            data.Add(car, SceneMode.FreeDriving);
        }

        foreach (var car in (int[])[CarNumber.Accent, CarNumber.Truck, CarNumber.Bus, CarNumber.Tesla])
        {
            data.Add(car, SceneMode.RoadTest);
        }

        return data;
    }

    /// <summary>
    /// Collects the touchable controls once and checks them twice: each box against the screen
    /// edges, then each pair against each other. The check for the key, made for cars other than
    /// the motorbike, also keeps the loops from passing on an empty list.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarsAndModes))]
    public void No_two_controls_overlap_and_every_control_lies_on_the_screen(int carNumber, int mode)
    {
        using var scene = DrivingScene.Start(carNumber, mode, 60);
        var world = scene.World;
        world.RunSeconds(1.5f);

        var screen = new Rect(0f, 0f, world.Rendering.ScreenWidth, world.Rendering.ScreenHeight);
        var controls = VisibleControls(world);
        if (carNumber != CarNumber.Motorbike)
        {
            Assert.Contains(controls, c => c.Name == "keyobject");
        }

        foreach (var (name, rect, _) in controls)
        {
            // A control may touch the edge exactly, since the comparisons include equality; one
            // that reaches past it by a fraction of a pixel fails.
            Assert.True(rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= screen.Width && rect.YMax <= screen.Height, $"{name} at {rect} leaves the screen");
        }

        for (var i = 0; i < controls.Count; i++)
        {
            // Starting at i + 1 compares each pair once and keeps a control from being compared
            // with itself, which would count as an overlap.
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                // A control built inside another one is meant to lie over it, so pairs where one
                // is an ancestor of the other are let through.
                if (!Nested(a.Object, b.Object) && a.Rect.Overlaps(b.Rect))
                {
                    Assert.Fail($"car {carNumber}: {a.Name} at {a.Rect} overlaps {b.Name} at {b.Rect}");
                }
            }
        }
    }

    /// <summary>
    /// Measures the text as it is drawn, after canvas scaling, and then follows the guide line: its
    /// plate must be drawn, be at least as wide as the text, and stay clear of the controls and the
    /// mirror.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent, SceneMode.RoadTest)]
    [InlineData(CarNumber.Bus, SceneMode.FreeDriving)]
    [InlineData(CarNumber.Tesla, SceneMode.FreeDriving)]
    public void Every_shown_text_is_at_least_16_pixels_high_and_the_guide_line_lies_on_its_plate(int carNumber, int mode)
    {
        using var scene = DrivingScene.Start(carNumber, mode, 60);
        var world = scene.World;
        world.RunSeconds(1.5f);

        Span<Vector3> corners = stackalloc Vector3[4];
        var shown = 0;
        foreach (var text in world.FindObjectsOfType<Text>())
        {
            // Hidden, disabled and empty texts draw nothing, so their size is not held to the
            // limit and they do not add to the count.
            if (!text.GameObject.ActiveInHierarchy || !text.Enabled || text.Value.Length == 0)
            {
                continue;
            }

            var rect = text.RectTransform;
            rect.GetWorldCorners(corners);
            // The left edge's length on screen divided by the rect's own height is the scale at
            // which the text is drawn. A font size of 32 in a rect 40 units high that covers 20
            // pixels gives 32 * 20 / 40 = 16 pixels, which just passes. The limit of 15.99 leaves
            // room for float rounding.
            var pixels = text.FontSize * Vector3.Distance(corners[0], corners[1]) / rect.Rect.Height;
            Assert.True(pixels >= 15.99f, $"\"{text.Value}\" ({text.Name}) is {pixels} pixels high");
            shown++;
        }

        // Without a minimum count the loop above would also pass on a cockpit that shows no text.
        Assert.True(shown > 10, $"only {shown} texts show");
        var guide = scene.Cockpit.helptext!;
        Assert.NotEmpty(guide.Value);
        // The plate is the Image on the text's parent object, so moving the text to another parent
        // in the cockpit breaks this lookup.
        var plate = guide.Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.True(plate.Enabled && plate.Color.A > 0f && plate.Sprite is not null, "the guide line has no plate under it");
        Assert.True(guide.RectTransform.Rect.Width <= plate.RectTransform.Rect.Width);

        // The guide line lies clear of every control and of the rear-view mirror's picture.
        var guideRect = ScreenRect(plate.RectTransform);
        foreach (var (name, rect, _) in VisibleControls(world))
        {
            Assert.False(rect.Overlaps(guideRect), $"the guide line at {guideRect} runs under {name} at {rect}");
        }

        // The mirror is compared only where it exists and is active; a car or mode that shows none
        // skips the check instead of failing.
        if (world.Find("BackMirrorPanel") is { ActiveInHierarchy: true } mirror)
        {
            Assert.False(ScreenRect(mirror.GetComponent<RectTransform>()!).Overlaps(guideRect), "the guide line runs under the mirror");
        }

        // An empty guide line leaves no dark bar behind.
        guide.Value = "";
        // The plate reacts to the emptied text during a frame, so one has to run before Enabled is
        // read.
        world.RunFrames(1);
        Assert.False(plate.Enabled);
    }

    /// <summary>
    /// Requires the minimap to be active before measuring it, as a hidden map would make the
    /// overlap checks meaningless. The guide line is represented by its parent plate, which is the
    /// area that must stay readable.
    /// </summary>
    [Fact]
    public void The_course_minimap_hides_neither_the_guide_line_nor_a_control()
    {
        using var scene = DrivingScene.Start(CarNumber.Accent, SceneMode.CourseTest, 60, scene: CarDriveGinungScene.Name);
        var world = scene.World;
        world.RunSeconds(1.5f);

        var map = scene.Cockpit.MiniMap1!;
        Assert.True(map.ActiveInHierarchy);
        var mapRect = ScreenRect(map.GetComponent<RectTransform>()!);
        var plate = scene.Cockpit.helptext!.Transform.Parent!.GetComponent<RectTransform>()!;
        Assert.False(mapRect.Overlaps(ScreenRect(plate)), $"the minimap at {mapRect} covers the guide line");
        foreach (var (name, rect, _) in VisibleControls(world))
        {
            Assert.False(rect.Overlaps(mapRect), $"the minimap at {mapRect} covers {name} at {rect}");
        }
    }

    /// <summary>
    /// Brings up the shift hint by pressing and releasing the brake, then compares its box with the
    /// screen, three text plates and the touchable controls. The rows vary the car, the mode and
    /// the stored pedal setting.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent, SceneMode.CourseTest, 1)]
    [InlineData(CarNumber.Accent, SceneMode.RoadTest, 1)]
    [InlineData(CarNumber.Tesla, SceneMode.FreeDriving, 2)]
    public void The_shift_hint_hides_neither_the_guide_line_the_score_the_timer_nor_a_control(int carNumber, int mode, int pedals)
    {
        // The course test runs in its own scene, while the other modes use the driving scene; the
        // same choice decides below whether a stage has to be tapped first.
        var scene = mode == SceneMode.CourseTest ? CarDriveGinungScene.Name : CarDriveJuhangScene.Name;
        using var driving = DrivingScene.Start(carNumber, mode, 60, p =>
        {
            p.SetInt(PrefKeys.PedalChk, pedals);
            p.SetInt(PrefKeys.BtnNum, CourseStageTable.FullTest);
        }, scene);
        var world = driving.World;
        world.RunSeconds(1.5f);
        if (mode == SceneMode.CourseTest)
        {
            // Click reports whether anything took the tap. Asserting it here makes a covered or
            // missing stage button fail at this point and not as a puzzling layout error later.
            Assert.True(world.Ui.Click(world.Find("Stage8")!), "the full test took no tap");
            world.RunSeconds(1.5f);
        }

        // Let go of the brake in P: the lever locks and the hint shows, as it does all through the equipment check.
        driving.Car.brakeenter();
        // Running a frame between press and release lets the cockpit see the brake held before it
        // sees it let go.
        world.RunFrames(1);
        driving.Car.brakeexit();
        world.RunFrames(1);
        var hint = driving.Cockpit.GearMessage!;
        Assert.True(hint.ActiveInHierarchy);
        var hintRect = ScreenRect(hint.GetComponent<RectTransform>()!);
        var screen = world.Ui.ScreenSize;
        Assert.True(hintRect.XMin >= 0f && hintRect.YMin >= 0f && hintRect.XMax <= screen.X && hintRect.YMax <= screen.Y, $"the hint at {hintRect} leaves the screen");

        var c = driving.Cockpit;
        c.helptext!.Value = "Hold the brake and start the engine within 5 seconds.";
        c.timertext!.Value = "4:99";
        foreach (var text in (Text[])[c.helptext, c.scoretext!, c.timertext])
        {
            // The hint must clear the whole backing plate, not just the letters, so the parent's
            // rectangle is measured.
            var plate = ScreenRect(text.Transform.Parent!.GetComponent<RectTransform>()!);
            Assert.False(hintRect.Overlaps(plate), $"the hint at {hintRect} covers {text.Name} at {plate}");
        }

        foreach (var (name, rect, _) in VisibleControls(world))
        {
            Assert.False(rect.Overlaps(hintRect), $"the hint at {hintRect} covers {name} at {rect}");
        }
    }

    /// <summary>
    /// Goes through the steps that make the straps visible, in order: choose the full test, wait
    /// until the driver is seated, then tap the belt switch. Both straps must be active before
    /// their position says anything.
    /// </summary>
    [Fact]
    public void The_belt_picture_shows_under_the_guide_line_not_over_it()
    {
        using var driving = DrivingScene.Start(CarNumber.Accent, SceneMode.CourseTest, 60, p => p.SetInt(PrefKeys.BtnNum, CourseStageTable.FullTest), CarDriveGinungScene.Name);
        var world = driving.World;
        world.RunSeconds(1.5f);
        Assert.True(world.Ui.Click(world.Find("Stage8")!), "the full test took no tap");
        world.RunSeconds(1.5f);
        driving.WaitSeated();
        Assert.True(world.Ui.Click(driving.Cockpit.safeobject!.GameObject), "the belt switch took no tap");
        world.RunSeconds(0.3f);

        var c = driving.Cockpit;
        var guide = ScreenRect(c.helptext!.Transform.Parent!.GetComponent<RectTransform>()!);
        foreach (var strap in (GameObject[])[c.safebeltL!, c.safebeltR!])
        {
            Assert.True(strap.ActiveInHierarchy, $"{strap.Name} does not show after the belt is fastened");
            var rect = ScreenRect(strap.GetComponent<RectTransform>()!);
            // Screen y grows upwards, so a strap lies under the guide line when its top is below
            // the plate's bottom; touching edges already fail.
            Assert.True(rect.YMax < guide.YMin, $"{strap.Name} at {rect} is not under the guide line at {guide}");
        }
    }

    /// <summary>
    /// Switches the marker on directly instead of driving to the moment that shows it, so only its
    /// placement is tested.
    /// </summary>
    [Fact]
    public void The_lever_marker_points_up_at_the_lever_from_under_it_clear_of_the_timer()
    {
        using var driving = DrivingScene.Start(CarNumber.Accent, SceneMode.CourseTest, 60, scene: CarDriveGinungScene.Name);
        var world = driving.World;
        world.RunSeconds(1.5f);

        var c = driving.Cockpit;
        c.pointer9!.SetActive(true);
        c.timertext!.Value = "2:45";
        world.RunFrames(1);
        var marker = ScreenRect(c.pointer9.GetComponent<RectTransform>()!);
        var lever = ScreenRect(c.AutoGearObj!.GetComponent<RectTransform>()!);
        var timer = ScreenRect(c.timertext.Transform.Parent!.GetComponent<RectTransform>()!);
        Assert.False(marker.Overlaps(timer), $"the lever's marker at {marker} covers the timer at {timer}");
        // The marker's top may lie from 10 pixels below the lever's bottom edge to 1 pixel above
        // it. With the lever's bottom at 200, a top between 190 and 201 passes.
        Assert.True(marker.YMax <= lever.YMin + 1f && marker.YMax >= lever.YMin - 10f, $"the marker at {marker} is not just under the lever at {lever}");
        Assert.True(marker.XMin >= lever.XMin && marker.XMax <= lever.XMax, $"the marker at {marker} is not under the lever at {lever}");
    }

    /// <summary>Controls shown on an active canvas, with their on-screen bounds; a control turned edge-on shows nothing.</summary>
    private static List<(string Name, Rect Rect, GameObject Object)> VisibleControls(World world)
    {
        var found = new List<(string, Rect, GameObject)>();
        foreach (var rect in world.FindObjectsOfType<RectTransform>())
        {
            var target = rect.GameObject;
            // The hierarchy state counts, not the object's own flag, so a control under a
            // switched-off panel is left out.
            if (!target.ActiveInHierarchy || !Interactive(target))
            {
                continue;
            }

            var bounds = ScreenRect(rect);
            var (min, max) = (new Vector2(bounds.XMin, bounds.YMin), new Vector2(bounds.XMax, bounds.YMax));
            // An element rotated edge-on collapses to almost no width or height in its upright
            // bounds; below one pixel it cannot be seen and is skipped.
            if (bounds.Width < 1f || bounds.Height < 1f)
            {
                continue;
            }

            // The touch cameras' drag area covers the whole screen under every control: it is the background, not a control.
            var screen = world.Ui.ScreenSize;
            // Only a box that reaches all four sides is dropped. On a screen of 1000 by 500, one
            // from (0, 0) to (1000, 500) goes, while one that ends at x = 999 stays in the list
            // and is checked.
            if (min.X <= 0f && min.Y <= 0f && max.X >= screen.X && max.Y >= screen.Y)
            {
                continue;
            }

            found.Add((target.Name, bounds, target));
        }

        return found;
    }

    /// <summary>The on-screen bounds of an element as it is shown, turned and scaled.</summary>
    private static Rect ScreenRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The extremes start reversed so that the first corner replaces both. Taking the minimum
        // and maximum over all four corners gives a correct box for a rotated element too, where
        // no single corner is the lowest left.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// A Selectable decides alone: if it is not interactable the object is no control, even when it
    /// also carries an event trigger or pointer handler. Those two count only on objects without a
    /// Selectable.
    /// </summary>
    private static bool Interactive(GameObject target) =>
        target.GetComponent<Selectable>() is { } selectable ? selectable.IsInteractable() : target.GetComponent<EventTrigger>() is not null || target.GetComponent<IPointerDownHandler>() is not null;

    private static bool Nested(GameObject a, GameObject b) => IsUnder(a.Transform, b.Transform) || IsUnder(b.Transform, a.Transform);

    /// <summary>
    /// Walks up from the child's parent to the root, so an object does not count as being under
    /// itself, and siblings are not nested either.
    /// </summary>
    private static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
        {
            if (t == parent)
            {
                return true;
            }
        }

        return false;
    }
}
