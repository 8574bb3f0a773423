/*
 * Starts a driving scene for a given car, works the in-car palette and checks what the choice
 * leaves behind: a stored colour number and, for the cars that take paint, changed materials on
 * the model. OpenPalette brings up the colour wheel through real taps, and Tap goes one step
 * further and presses a swatch. Two tests skip the keys and call changeColor directly. The last
 * test needs no driving scene: it sets a bare rigid body moving and reads where the paint marker
 * ends up after one frame.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The in-car palette repaints the driven car or motorbike; the paint's start marker runs ahead of the car.</summary>
public sealed class InCarPaintTests
{
    /// <summary>
    /// The colour swatch 4 must give. The assertions compare it exactly, so these numbers have to
    /// match the palette's own to the last digit.
    /// </summary>
    private static readonly Color Swatch4 = new(0.1f, 0.3f, 0.85f);

    /// <summary>An outside view, where the keys' canvas shows; then the model's OPTIONS key and COLOUR.</summary>
    private static void OpenPalette(DrivingScene scene, string optionsKey)
    {
        // The driver has to be seated before the camera key is used. The keys' canvas may be
        // hidden in the current view, so the loop steps through the views, at most five, and runs
        // a frame after each so the change takes hold.
        scene.WaitSeated();
        for (var i = 0; i < 5 && !scene.Cockpit.CanvasDOWN!.ActiveInHierarchy; i++)
        {
            scene.Cockpit.SWCamera();
            scene.World.RunFrames(1);
        }

        // The order matters: the model's options key reveals ColorBtn, and Find returns nothing
        // for a hidden object. The lookup therefore happens inside the loop, after the previous
        // tap and its frame.
        foreach (var key in (string[])[optionsKey, "ColorBtn"])
        {
            Assert.True(scene.World.Ui.Click(scene.World.Find(key)!), $"{key} took no tap");
            scene.World.RunFrames(1);
        }

        Assert.True(scene.Cockpit.colorwheelGOB!.ActiveInHierarchy);
    }

    private static GameObject Swatch(DrivingScene scene, int swatch) => scene.Cockpit.colorwheelGOB!.Transform.Find($"Ring/{swatch}")!.GameObject;

    private static void Tap(DrivingScene scene, string optionsKey, int swatch)
    {
        OpenPalette(scene, optionsKey);
        Assert.True(scene.World.Ui.Click(Swatch(scene, swatch)), $"swatch {swatch} took no tap");
    }

    /// <summary>
    /// Columns: car number, options key, renderer paths below the model body, and the index of the
    /// painted material on those renderers. The Tesla row, for example, reads Materials[2], the
    /// third material of Body04.
    /// </summary>
    public static TheoryData<int, string, string[], int> Rows() => new()
    {
        { CarNumber.VenenoRs, "VenenoupRsBtn", ["Body00", "Body01", "Body02", "Body03", "Body04"], 0 },
        { CarNumber.Bolide, "BolideupBtn", ["BolideWheel/WheelFL/Body03", "BolideWheel/WheelFR/Body04", "BolideWheel/WheelRL/Body05", "BolideWheel/WheelRR/Body06", "DoorL/Body01"], 2 },
        { CarNumber.Tesla, "TeslaupBtn", ["Body04"], 2 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_palette_swatch_repaints_the_driven_cars_rows_keeps_the_choice_and_its_wave_commits_it(int car, string optionsKey, string[] parts, int slot)
    {
        using var scene = DrivingScene.Start(car, SceneMode.FreeDriving, 60);
        Tap(scene, optionsKey, 4);

        // The choice is stored per car, with the car number as the end of the key, so one car's
        // colour does not overwrite another's.
        Assert.Equal(4, scene.World.Prefs.GetInt($"carcolnum{car}"));
        var body = scene.Car.ModelBody!.Transform;
        // No frame runs between the tap and this read, so the marker still stands where it stood
        // when the swatch was pressed. That is why _StartPos can be compared with it exactly.
        var marker = body.Find("PaintPos")!.Position;
        foreach (var path in parts)
        {
            var paint = body.Find(path)!.GameObject.GetComponent<MeshRenderer>()!.Materials[slot];
            Assert.Equal(Swatch4, paint.GetColor("_MainColor"));
            Assert.Equal(Swatch4, paint.GetColor("_TargetColor"));
            Assert.Equal(new Vector4(marker, 0f), paint.GetVector("_StartPos"));
        }

        // Checks the settled state a second and a half later: the colour must survive the wave,
        // and the offset must rest at exactly -5.5. One part is enough here, as the loop above has
        // covered the others.
        scene.World.RunSeconds(1.5f);
        var first = body.Find(parts[0])!.GameObject.GetComponent<MeshRenderer>()!.Materials[slot];
        Assert.Equal(Swatch4, first.GetColor("_MainColor"));
        Assert.Equal(-5.5f, first.GetFloat("_WaveOffset"));
    }

    [Fact]
    public void The_motorbike_takes_the_paint_on_its_body()
    {
        using var scene = DrivingScene.Start(CarNumber.Motorbike, SceneMode.FreeDriving, 60);
        var paint = scene.World.FindObjectOfType<DemoManagerJuhang>()!;
        paint.changeColor(4);

        Assert.Equal(4, scene.World.Prefs.GetInt("carcolnum12"));
        var bike = scene.Cockpit.BikePack!.Transform.Find("Bike")!;
        Assert.Equal(Swatch4, bike.Find("Body00")!.GameObject.GetComponent<MeshRenderer>()!.Materials[0].Color);
        // The marker used must be the one under the bike, not one belonging to a car body.
        Assert.Equal(bike.Find("PaintPos")!.Position, paint.PositionCar);
    }

    [Fact]
    public void The_ferrari_only_keeps_the_choice()
    {
        using var scene = DrivingScene.Start(CarNumber.Ferrari, SceneMode.FreeDriving, 60);
        var door = scene.Car.ModelBody!.Transform.Find("Door_L")!.GameObject.GetComponent<MeshRenderer>()!;
        // Read before the change, so the test proves the door keeps its colour although the new
        // number is stored.
        var before = door.Materials[0].Color;
        scene.World.FindObjectOfType<DemoManagerJuhang>()!.changeColor(4);

        Assert.Equal(4, scene.World.Prefs.GetInt("carcolnum10"));
        Assert.Equal(before, door.Materials[0].Color);
    }

    [Fact]
    public void The_palette_offers_no_swatch_0()
    {
        using var scene = DrivingScene.Start(CarNumber.Lykan, SceneMode.FreeDriving, 60);
        OpenPalette(scene, "LykanupBtn");

        // A refused tap must also leave no trace. HasKey is asked instead of GetInt because a
        // stored 0 could look the same as nothing stored.
        Assert.False(scene.World.Ui.Click(Swatch(scene, 0)));
        Assert.False(scene.World.Prefs.HasKey("carcolnum13"));
    }

    [Theory]
    [InlineData(CarNumber.R8, 15f)]
    [InlineData(CarNumber.Accent, 13f)]
    [InlineData(CarNumber.Mustang, 7f)]
    public void The_paint_marker_leads_by_the_cars_factor_times_its_speed(int car, float depth)
    {
        using var world = World.CreateHeadless();
        // The car number is stored before the component exists, so the marker can pick its factor
        // from it whenever it reads it.
        world.Prefs.SetInt(PrefKeys.CarNum, car);
        var body = world.CreateObject("Car").AddComponent<Rigidbody>();
        // Without gravity the body keeps the plain forward velocity set below, and only Z is
        // expected to change.
        body.UseGravity = false;
        var marker = world.CreateObject("PaintPos", body.Transform);
        marker.Transform.LocalPosition = new Vector3(0.2f, 0.9f, 7f);
        var lead = marker.AddComponent<PaintPos>();
        (lead.rb, lead.lp) = (body, marker.Transform.LocalPosition);
        // At 10 units a second, one frame takes the marker from its resting depth of 7 to 15 for
        // the R8 and 13 for the Accent, while the Mustang ends at 7 again. X and Y must stay at
        // their resting values.
        body.Velocity = new Vector3(0f, 0f, 10f);
        world.RunFrames(1);

        Assert.Equal(0.2f, marker.Transform.LocalPosition.X, 3);
        Assert.Equal(0.9f, marker.Transform.LocalPosition.Y, 3);
        Assert.Equal(depth, marker.Transform.LocalPosition.Z, 2);
    }
}
