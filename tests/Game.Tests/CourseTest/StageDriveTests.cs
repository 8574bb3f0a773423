using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// The course stages picked from the picker and driven at the car's own pedals and wheel from their start to their
/// marker, the way a careful candidate does: parking brake off and lever to D as the hints show, the slope stop,
/// waiting at the crossing for the green, the left signal for the crossing's left, the speed section, the drill, the bay.
/// </summary>
public sealed class StageDriveTests
{
    public static TheoryData<int, int, int, int> Stages() => new()
    {
        // Stage, draw, frames a second, car.
        { 2, 0, 60, CarNumber.Accent }, // the slope stop, and draw 0's drill on the plateau
        { 3, 0, 60, CarNumber.Accent }, // the left off the slope, the wait for the green, the crossing's left with its signal
        { 4, 0, 60, CarNumber.Accent }, // the junction's right, the two west corners, the speed section at 20 and more
        { 4, 0, 120, CarNumber.Accent },
        { 5, 0, 60, CarNumber.Accent }, // the level crossing and the crossing's second pass
        { 6, 0, 60, CarNumber.Accent }, // the drill of draw 1, which the stage draws whatever the scene drew
        { 7, 0, 60, CarNumber.Accent }, // into the spur, backed into the bay, parked, and out past the yard
        { 3, 0, 60, CarNumber.Truck }, // the truck in first gear round the 14 m lefts
        { 4, 0, 60, CarNumber.Truck }, // and the 14 m rights
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_picked_and_driven_at_the_pedals_and_wheel_to_its_marker_passes_with_100_points(int stage, int draw, int fps, int car)
    {
        using var run = CourseRun.Picked(stage, draw, car, fps);
        var drive = new CourseDrive(run);
        drive.PullAwayAtStage();
        Assert.True(stage == 7 ? drive.ThroughTheBay() : drive.ToMarker(Marker(run.C, stage)), $"no verdict; panels {string.Join(", ", drive.Panels)}");

        // Parked in the bay with the parking brake, the examiner's tone comes with its panel (77, no deduction).
        Assert.Equal(stage == 7 ? [77, 45] : [45], drive.Panels);
        Assert.Equal("PASS", run.C.gamjumtxt!.Value);
        Assert.Equal(100, run.C.score);
        Assert.Equal(stage + 1, run.World.Prefs.GetInt("btnnum"));
        Assert.Equal(stage is 6 || stage == 2 && draw == 0, drive.DrillDone);
    }

    /// <summary>
    /// A stage starts with the engine running, the lever in P and the parking brake on, the hints on the parking
    /// brake and the lever (the stick's, on the truck); done as they show, the accelerator drives the car off.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Truck)]
    public void A_picked_stage_starts_held_by_the_parking_brake_and_drives_off_once_the_hints_are_followed(int car)
    {
        using var run = CourseRun.Picked(4, car: car);
        var c = run.C;
        var manual = CarNumber.IsManual(car);
        Assert.Equal((24, 1, 0, 0f), (c.audiovar, c.keyswnum, c.sidegearswnum, c.slider!.Value));
        Assert.True(manual ? c.pointer92!.ActiveSelf : c.pointer3!.ActiveSelf && c.pointer7!.ActiveSelf && c.pointer9!.ActiveSelf);

        // Still held after a while.
        var start = c.imt!.Transform.Position;
        run.World.RunSeconds(2f);
        Assert.True(Vector2.Distance(new(start.X, start.Z), new(c.imt.Transform.Position.X, c.imt.Transform.Position.Z)) < 0.1f);

        new CourseDrive(run).PullAwayAtStage();
        Assert.Equal(1, c.sidegearswnum);
        Assert.Equal(3f, c.slider.Value);
        run.World.Input.Press(Key.A);
        run.World.RunSeconds(1f);
        run.World.Input.Release(Key.A);
        run.World.RunFrames(1);
        Assert.True(Vector3.Dot(c.imt.Transform.Position - start, c.imt.Transform.Forward) > 1f, $"the car stands at {c.imt.Transform.Position}");
        Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
    }

    /// <summary>The bus is longer than the start box: it waits with its rear clear of the end line, not on it (41 at once).</summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Bus)]
    public void In_the_start_box_the_car_stands_clear_of_the_end_line_through_the_full_test_s_start(int car)
    {
        using var run = CourseRun.Picked(8, car: car);
        var c = run.C;
        var model = CarModelTable.Get(car)!;
        var rear = c.imt!.Transform.Position.Z + model.BoxCenter.Z - model.BoxSize.Z / 2f;
        Assert.True(rear > CourseLayout.EndLineZ + CourseLayout.EndLineDepth, $"the rear stands at {rear}");
        run.World.RunSeconds(3f);
        Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(0, c.audiovar);
    }

    /// <summary>Each stage's flag stands level with where the stage ends, beside the lane on the driver's right, not metres before or after it.</summary>
    [Fact]
    public void Each_stage_s_flag_stands_beside_its_stage_end()
    {
        using var run = CourseRun.Picked(8);
        var c = run.C;
        foreach (var flag in (GameObject?[])[c.endchro, c.endchro1, c.endchro2, c.endchro3, c.endchro4, c.endchro45, c.endchro5])
        {
            var end = flag!.GetComponentInChildren<End_Charo>(includeInactive: true)!.Transform.Position;
            var (dx, dz) = (MathF.Abs(flag.Transform.Position.X - end.X), MathF.Abs(flag.Transform.Position.Z - end.Z));
            Assert.True(MathF.Min(dx, dz) < 0.5f && MathF.Max(dx, dz) is > 2f and < 5f, $"{flag.Name} at {flag.Transform.Position}, its end at {end}");
        }

        // On the driver's right: east of the road out going north, west of the crossing's south arm going south.
        Assert.True(c.endchro1!.Transform.Position.X > CourseLayout.RoadOutX + CourseLayout.Road / 2f);
        Assert.True(c.endchro2!.Transform.Position.X < CourseLayout.CrossingX - CourseLayout.Road / 2f);
    }

    private static Vector3 Marker(GearSwich c, int stage)
    {
        var marker = stage switch
        {
            2 => c.endchro1,
            3 => c.endchro2,
            4 => c.endchro3,
            5 => c.endchro4,
            6 => c.endchro45,
            7 => c.endchro5,
            _ => throw new ArgumentOutOfRangeException(nameof(stage)),
        };
        return marker!.GetComponentInChildren<End_Charo>()!.Transform.Position;
    }
}

