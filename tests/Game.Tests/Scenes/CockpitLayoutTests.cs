using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

/// <summary>The cockpit as each car shows it: every control the player can touch on the screen, none over another.</summary>
public sealed class CockpitLayoutTests
{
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
            Assert.True(rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= screen.Width && rect.YMax <= screen.Height, $"{name} at {rect} leaves the screen");
        }

        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (!Nested(a.Object, b.Object) && a.Rect.Overlaps(b.Rect))
                {
                    Assert.Fail($"car {carNumber}: {a.Name} at {a.Rect} overlaps {b.Name} at {b.Rect}");
                }
            }
        }
    }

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
            if (!text.GameObject.ActiveInHierarchy || !text.Enabled || text.Value.Length == 0)
            {
                continue;
            }

            var rect = text.RectTransform;
            rect.GetWorldCorners(corners);
            var pixels = text.FontSize * Vector3.Distance(corners[0], corners[1]) / rect.Rect.Height;
            Assert.True(pixels >= 15.99f, $"\"{text.Value}\" ({text.Name}) is {pixels} pixels high");
            shown++;
        }

        Assert.True(shown > 10, $"only {shown} texts show");
        var guide = scene.Cockpit.helptext!;
        Assert.NotEmpty(guide.Value);
        var plate = guide.Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.True(plate.Enabled && plate.Color.A > 0f && plate.Sprite is not null, "the guide line has no plate under it");
        Assert.True(guide.RectTransform.Rect.Width <= plate.RectTransform.Rect.Width);

        // The guide line lies clear of every control and of the rear-view mirror's picture.
        var guideRect = ScreenRect(plate.RectTransform);
        foreach (var (name, rect, _) in VisibleControls(world))
        {
            Assert.False(rect.Overlaps(guideRect), $"the guide line at {guideRect} runs under {name} at {rect}");
        }

        if (world.Find("BackMirrorPanel") is { ActiveInHierarchy: true } mirror)
        {
            Assert.False(ScreenRect(mirror.GetComponent<RectTransform>()!).Overlaps(guideRect), "the guide line runs under the mirror");
        }

        // An empty guide line leaves no dark bar behind.
        guide.Value = "";
        world.RunFrames(1);
        Assert.False(plate.Enabled);
    }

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

    /// <summary>Controls shown on an active canvas, with their on-screen bounds; a control turned edge-on shows nothing.</summary>
    private static List<(string Name, Rect Rect, GameObject Object)> VisibleControls(World world)
    {
        var found = new List<(string, Rect, GameObject)>();
        foreach (var rect in world.FindObjectsOfType<RectTransform>())
        {
            var target = rect.GameObject;
            if (!target.ActiveInHierarchy || !Interactive(target))
            {
                continue;
            }

            var bounds = ScreenRect(rect);
            var (min, max) = (new Vector2(bounds.XMin, bounds.YMin), new Vector2(bounds.XMax, bounds.YMax));
            if (bounds.Width < 1f || bounds.Height < 1f)
            {
                continue;
            }

            // The touch cameras' drag area covers the whole screen under every control: it is the background, not a control.
            var screen = world.Ui.ScreenSize;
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
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Interactive(GameObject target) =>
        target.GetComponent<Selectable>() is { } selectable ? selectable.IsInteractable() : target.GetComponent<EventTrigger>() is not null || target.GetComponent<IPointerDownHandler>() is not null;

    private static bool Nested(GameObject a, GameObject b) => IsUnder(a.Transform, b.Transform) || IsUnder(b.Transform, a.Transform);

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
