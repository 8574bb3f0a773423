/*
 * Starts course stages through ButtoncheckFun and checks what the cockpit looks like a little over
 * a second later. The call records the stage at once, but the car, examiner, guide and markers
 * change only after the delay, and only if the stage picker is closed by then. Most tests
 * therefore hide the picker by hand, call the method and run the world past the delay. The last
 * test goes the player's way instead, tapping the stage in the picker and waiting for it to close.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Starting the course test at a stage: the car placed, the examiner set, the stage marker and the hints shown.</summary>
public sealed class CourseStageTests
{
    /// <summary>
    /// A null start point means the car stays where it is, a null guide means the text on screen is
    /// unchanged, and a null marker means that none of the eight is shown.
    /// </summary>
    public static TheoryData<int, string?, bool, int, int?, string?> Stages() => new()
    {
        // Stage, start point, takes its rotation, examiner state, guide, marker.
        { 0, null, false, 0, null, null },
        // Stage 1 starts at the departure (21), whose voice the examiner plays at once (22, "listen").
        { 1, null, false, 22, 83, "endchro" },
        { 2, "Position2", false, 24, 66, "endchro1" },
        { 3, "Position3", false, 24, 66, "endchro2" },
        { 4, "Position4", true, 24, 66, "endchro3" },
        { 5, "Position5", true, 24, 67, "endchro4" },
        { 6, "Position56", true, 24, 66, "endchro45" },
        { 7, "Position6", true, 24, 68, "endchro5" },
        { 8, "Position7", true, 0, null, "endchro6" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_chosen_stage_places_the_car_and_sets_the_examiner_once_the_picker_is_closed(int stage, string? start, bool rotation, int state, int? guide, string? marker)
    {
        using var e = Exam.Course(8);
        var c = e.C;
        var car = c.MainCar!;
        // With the picker still open the stage start would do nothing, so it is closed before the
        // call.
        c.scrollp!.SetActive(false);
        // A heading set by hand lets the check below tell stages 2 and 3, which keep the car's
        // rotation, from stages 4 to 8, which take the start point's.
        var heading = Quat.Euler(0f, 45f, 0f);
        car.Transform.Rotation = heading;
        var before = car.Transform.Position;
        var guideBefore = e.Player.Guide;
        c.randomvar = 0;

        c.ButtoncheckFun(stage);
        Assert.Equal(stage, c.Buttoncheck);
        Assert.True(c.pols!.ActiveSelf);
        // The two runs bracket the delay: after 1 s the car must still be in place, and by 1.15 s
        // the stage must have started.
        e.World.RunSeconds(1f);
        Assert.True(Vector3.Distance(before, car.Transform.Position) < 0.1f);
        e.World.RunSeconds(0.15f);

        if (start is null)
        {
            Assert.True(Vector3.Distance(before, car.Transform.Position) < 0.5f);
        }
        else
        {
            var anchor = e.World.Find(start)!.Transform;
            Assert.True(Vector3.Distance(anchor.Position, car.Transform.Position) < 0.5f, $"car at {car.Transform.Position}");
            Assert.True(Quat.Angle(rotation ? anchor.Rotation : heading, car.Transform.Rotation) < 2f);
        }

        Assert.Equal(state, c.audiovar);
        Assert.Equal(guide is { } g ? e.Player.Text(g) : guideBefore, e.Player.Guide);
        // Each marker is compared by name, so the row's own marker must be on and the other seven
        // off; a null name matches none.
        foreach (var shown in (GameObject?[])[c.endchro, c.endchro1, c.endchro2, c.endchro3, c.endchro4, c.endchro45, c.endchro5, c.endchro6])
        {
            Assert.True(shown!.ActiveSelf == (shown.Name == marker), $"{shown.Name} after stage {stage}");
        }

        // The call switched pols on for whichever stage; after the delay only stage 1 has it off
        // again.
        Assert.Equal(stage != 1, c.pols.ActiveSelf);
        Assert.Equal(stage == 6 ? 1 : 0, c.randomvar);
        var hints = stage is >= 2 and <= 7;
        // For stages 2 to 7 all three hints must show. For 0, 1 and 8 the check is looser and
        // passes as soon as one of them is off.
        Assert.Equal(hints, c.pointer3!.ActiveSelf && c.pointer7!.ActiveSelf && c.pointer9!.ActiveSelf);
        // States 22 and 24 cover stages 1 to 7, which begin with the belt fastened and the key on.
        // Stages 0 and 8 have state 0 and skip this.
        if (state is 22 or 24)
        {
            Assert.Equal(1, c.safebeltsw);
            Assert.Equal(1, c.keyswnum);
            Assert.Equal(2, c.AniImsi);
        }
    }

    [Fact]
    public void Stage_8_starts_from_the_engine_start_with_every_switch_off()
    {
        using var e = Exam.Course(8);
        var c = e.C;
        c.scrollp!.SetActive(false);
        // Stage 3 is started first because it turns the key on, which the lights need. Stage 8
        // then has real switches to turn off, not ones that were off already.
        c.ButtoncheckFun(3);
        e.World.RunSeconds(1.2f);
        Assert.Equal(1, c.keyswnum);
        e.Player.Tap(c.lightobject);
        Assert.Equal(1, c.lightsw);

        c.ButtoncheckFun(8);
        e.World.RunSeconds(1.2f);
        Assert.Equal(0, c.audiovar);
        Assert.Equal(0, c.keyswnum);
        Assert.Equal(0, c.lightsw);
        Assert.Equal(0, c.sidegearswnum);
    }

    [Fact]
    public void The_truck_starts_a_stage_with_its_engine_running()
    {
        using var e = Exam.Course(8, CarNumber.Truck);
        e.C.scrollp!.SetActive(false);
        e.C.ButtoncheckFun(2);
        e.World.RunSeconds(1.2f);
        Assert.Equal(1, e.C.keyswnum);
        // The engine runs although neither the clutch nor the brake is marked as pressed.
        Assert.Equal(0, e.Player.Car.cluchon);
        Assert.Equal(0, e.Player.Car.breakon);
        Assert.True(e.C.pointer92!.ActiveSelf);
    }

    [Fact]
    public void While_the_picker_shows_the_stage_start_does_nothing()
    {
        using var e = Exam.Course(8);
        var c = e.C;
        var before = c.MainCar!.Transform.Position;
        Assert.True(c.scrollp!.ActiveSelf);
        c.ButtoncheckFun(3);
        // Long enough for a stage to have started, so the unchanged car, key and marker show that
        // the call was ignored and not merely late.
        e.World.RunSeconds(1.2f);
        Assert.Equal(0, c.audiovar);
        Assert.Equal(0, c.keyswnum);
        Assert.True(Vector3.Distance(before, c.MainCar.Transform.Position) < 0.5f);
        Assert.False(c.endchro2!.ActiveSelf);
    }

    [Fact]
    public void With_progress_3_the_player_picks_stage_3_drives_it_at_full_points_and_unlocks_stage_4()
    {
        using var e = Exam.Course(3);
        var c = e.C;
        Assert.Equal(1, c.checkScene);
        Assert.True(c.MiniMap1!.ActiveSelf && c.MiniMapPoint!.ActiveSelf && c.scrollp!.ActiveSelf);

        // The strip opened on stage 3; one tap on it confirms it and the picker closes a second later.
        e.Player.Tap(e.World.Find("Stage3")!);
        e.World.RunSeconds(1.05f);
        Assert.False(c.scrollp.ActiveSelf);
        // The stage starts only after the picker has closed, so a little more time has to pass
        // before the car stands at Position3.
        e.World.RunSeconds(0.2f);
        Assert.True(Vector3.Distance(c.Position3!.Transform.Position, c.MainCar!.Transform.Position) < 0.5f);
        Assert.Equal(24, c.audiovar);
        Assert.Equal(e.Player.Text(66), e.Player.Guide);
        Assert.True(c.endchro2!.ActiveSelf);

        // Ending the stage by a direct call replaces the drive. No points were lost, so the panel
        // shows entry 45 and the stored number becomes 4, one above the finished stage.
        c.EndInvoke();
        Assert.Equal(e.Player.Text(45), c.gamjumtxt!.Value);
        Assert.Equal(4, e.World.Prefs.GetInt(PrefKeys.BtnNum));
    }
}
