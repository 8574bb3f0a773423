/*
 * Plays the examiner as a state machine whose state is audiovar: a test brings it to a step, works
 * a switch, the lever or a pedal, lets frames run, then checks the next state, the score and the
 * panel. Each test owns its CourseRun and disposes it, so no score or timer carries over. To save
 * time many tests write audiovar or a timer directly, usually to the state just before the one
 * wanted, so that the examiner enters the step itself. Scores count down from 100, and a panel is
 * acknowledged by its code before the test goes on.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The course test's examiner played through the cockpit: the equipment check, its timeouts and wrong controls, the limits.</summary>
public sealed class CourseExaminerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_equipment_check_done_as_told_keeps_100_points_and_leads_to_the_departure(int draw)
    {
        using var run = CourseRun.EngineRunning(draw);
        var c = run.C;
        Assert.Equal("Gear check: lever to D, then back to P, as told.", run.P.Guide);

        run.PassEquipmentCheck(draw);

        // The departure: after the voices, parking brake off and lever to D.
        run.Until(23);
        // The controls are worked only after the departure voice has ended; state 24 then follows
        // within a second.
        run.Wait(() => !c.start2!.IsPlaying);
        run.P.Tap(c.sidegearobject);
        run.Lever(Key.D);
        run.Until(24, 1f);
        Assert.Equal("Switch on the left signal and drive off.", run.P.Guide);
        Assert.Equal(100, c.score);
        Assert.False(c.PanelAnim!.ActiveSelf);
    }

    [Fact]
    public void Stage_0_ends_with_the_verdict_after_the_equipment_check_and_unlocks_stage_1()
    {
        using var run = CourseRun.Stage(0, progress: 0);
        var c = run.C;

        // The check itself is played above; here it is over at once.
        c.audiovar = 21;
        // In stage 0 state 21 leads to 999, the verdict, whereas the full test goes on to the
        // departure at 23.
        run.Until(999, 0.1f);
        run.World.RunSeconds(0.2f);

        Assert.Equal(1, run.World.Prefs.GetInt(PrefKeys.BtnNum));
        Assert.Equal(run.P.Text(45), c.gamjumtxt!.Value);
    }

    /// <summary>Each check left alone runs out: 5 points, the step's panel, and the examiner moves on.</summary>
    [Theory]
    [InlineData(7, 13, "low beam")]
    [InlineData(13, 17, "turn signal")]
    [InlineData(17, 21, "wipers")]
    public void A_check_left_alone_times_out_for_5_points(int from, int to, string check)
    {
        using var run = CourseRun.EngineRunning();
        var c = run.C;
        run.Until(3);
        // Starts one state before the check's voice, so the 20 s wait below has to cover both the
        // voice and the time limit.
        c.audiovar = from;
        // Set together with audiovar wherever a test jumps from state 3 over the gear steps.
        c.Buttoncheck = 5;

        run.Wait(() => c.PanelAnim!.ActiveSelf, 20f);
        // Written as Assert.True so that a failure names the check that went wrong.
        Assert.True(to == c.audiovar, check);
        Assert.Equal(95, c.score);
        run.Acknowledge(3);
    }

    /// <summary>A wrong switch during a check: its panel, 5 points, every switch off and the check over.</summary>
    [Theory]
    [InlineData(9, "dangerobject", 2, 13)]
    [InlineData(14, "lightobject", 1, 17)]
    [InlineData(18, "lightobject", 2, 21)]
    public void A_wrong_control_during_a_check_costs_5_points_and_ends_it(int state, string control, int code, int to)
    {
        using var run = CourseRun.EngineRunning();
        var c = run.C;
        run.Until(3);
        c.Buttoncheck = 5;
        // One state early, so the examiner sets the step up itself: for the low beam, 8 runs on to
        // 9, the hazard is tapped, and the state jumps to 13 with 95 points.
        c.audiovar = state - 1;
        run.Until(state);
        run.P.Tap(run.World.Find(control));
        run.World.RunFrames(1);

        Assert.Equal(to, c.audiovar);
        Assert.Equal(95, c.score);
        run.Acknowledge(code);
        // The switch reset leaves the hazard as it is.
        Assert.Equal(0, c.lightsw + c.lightupsw + c.wipersw2 + c.arrowlight1 + c.arrowlight2);
    }

    [Fact]
    public void The_lever_moved_during_the_gear_voice_costs_5_points_and_skips_to_the_lights()
    {
        using var run = CourseRun.EngineRunning();
        var c = run.C;
        run.Until(3);
        // State 3 is still the voice, so the move comes too early: the voice is cut off and the
        // state goes straight to 7.
        run.Lever(Key.D);

        Assert.Equal(7, c.audiovar);
        Assert.Equal(95, c.score);
        Assert.False(c.geartest!.IsPlaying);
        run.Acknowledge(1);
        run.Until(8, 1f);
        // The lever is back in P by the time the lights begin, though the test never moves it
        // there.
        Assert.Equal(GearPosition.P, c.slider!.Value);
    }

    [Fact]
    public void A_gear_timeout_in_its_first_step_goes_on_to_the_lights_once_the_panel_is_closed()
    {
        using var run = CourseRun.EngineRunning();
        var c = run.C;
        run.Until(4);

        run.Wait(() => c.PanelAnim!.ActiveSelf, 11f);
        // The timeout moves on one state only, to 5, unlike the early lever move, which skips to
        // 7.
        Assert.Equal(5, c.audiovar);
        Assert.Equal(95, c.score);
        run.World.RunSeconds(1f);
        // The state holds at 5 for as long as the panel is open.
        Assert.Equal(5, c.audiovar);
        run.Acknowledge(3);
        run.Until(8, 0.5f);
        // Still 95: passing the remaining gear states after the panel costs nothing more.
        Assert.Equal(95, c.score);
    }

    [Fact]
    public void A_switch_put_on_in_the_frame_the_time_runs_out_passes_the_step()
    {
        using var run = CourseRun.EngineRunning();
        var c = run.C;
        run.Until(3);
        c.Buttoncheck = 5;
        c.audiovar = 8;
        run.Until(9);
        run.Wait(() => c.mytimer10 < 0.02f, 6f);
        // Leaves less than one frame, so the tap and the end of the time fall in the same frame.
        // The switch must win: state 10 with 100 points, not the timeout's 13 with 95.
        c.mytimer10 = 0.001f;
        run.P.Tap(c.lightobject);
        run.World.RunFrames(1);

        Assert.Equal(10, c.audiovar);
        Assert.Equal(100, c.score);
        Assert.False(c.PanelAnim!.ActiveSelf);
    }

    [Fact]
    public void A_truck_left_in_second_gear_times_out_in_the_gear_test()
    {
        using var run = CourseRun.EngineRunning(car: CarNumber.Truck);
        var c = run.C;
        run.Until(4);
        // Set directly on the truck's gear; the step must still run out with the ordinary timeout
        // panel, code 3.
        c.imt6!.GearNum = 2;

        run.Wait(() => c.PanelAnim!.ActiveSelf, 11f);
        Assert.Equal(95, c.score);
        run.Acknowledge(3);
    }

    [Fact]
    public void Left_drawn_the_signal_on_during_its_voice_passes_the_step_and_is_penalised_in_the_same_frame()
    {
        using var run = CourseRun.EngineRunning(draw: 0);
        var c = run.C;
        run.Until(3);
        c.Buttoncheck = 5;
        c.audiovar = 13;
        run.Until(14);
        Assert.True(c.arrowlightleft!.IsPlaying);
        run.P.Tap(c.arrow1);
        run.World.RunFrames(1);

        Assert.Equal(17, c.audiovar);
        // The bbic sound tells this case from the right-drawn one, which reaches the same state 17
        // without it.
        Assert.True(c.bbic!.IsPlaying);
        Assert.Equal(95, c.score);
        run.Acknowledge(1);
    }

    [Fact]
    public void Right_drawn_the_signal_on_during_its_voice_is_penalised_at_once_even_after_a_lights_penalty()
    {
        using var run = CourseRun.EngineRunning(draw: 1);
        var c = run.C;
        run.Until(3);
        c.Buttoncheck = 5;
        c.audiovar = 8;
        run.Until(9);
        // A signal during the lights check is a wrong control and takes the first 5 points; the
        // second 5 come from the early right signal, giving 90.
        run.P.Tap(c.arrow1);
        run.World.RunFrames(1);
        run.Acknowledge(2);
        run.Until(14, 3f);

        // The first penalty must have been cleared by now, or this would not show that a second
        // one is given at once.
        Assert.Equal(0, c.gamjumsw);
        Assert.True(c.arrowlight!.IsPlaying);
        run.P.Tap(c.arrow2);
        run.World.RunFrames(1);
        Assert.False(c.bbic!.IsPlaying);
        Assert.Equal(17, c.audiovar);
        Assert.Equal(90, c.score);
        run.Acknowledge(1);
    }

    [Fact]
    public void A_signal_still_on_when_the_signal_off_step_runs_out_costs_5_and_both_go_off()
    {
        using var run = CourseRun.EngineRunning(draw: 1);
        var c = run.C;
        run.Until(3);
        c.Buttoncheck = 5;
        c.audiovar = 13;
        run.Until(14);
        // Waiting for the voice to end keeps the tap from being penalised as too early, so the 5
        // points below come from the signal left on.
        run.Wait(() => !c.arrowlight!.IsPlaying);
        run.P.Tap(c.arrow2);
        run.Until(16);

        run.Wait(() => c.PanelAnim!.ActiveSelf, 10f);
        Assert.Equal(17, c.audiovar);
        Assert.Equal(95, c.score);
        Assert.Equal(0, c.arrowlight1 + c.arrowlight2);
        // The switch's picture must go back to off as well as its state.
        Assert.Same(c.arrowroff, c.arrow2!.Sprite);
    }

    [Fact]
    public void The_time_limit_costs_3_points_after_540_s_and_again_every_5_s_but_not_while_the_picker_shows()
    {
        using var run = CourseRun.Stage(CourseStageTable.FullTest);
        var c = run.C;
        c.scrollp!.SetActive(true);
        var before = c.mytimer540;
        run.World.RunSeconds(1f);
        // Exact equality: the clock must not move at all while the picker is active.
        Assert.Equal(before, c.mytimer540);
        c.scrollp.SetActive(false);

        // Nearly used up by hand, so 0.1 s is enough to cross the limit.
        c.mytimer540 = 0.05f;
        run.World.RunSeconds(0.1f);
        Assert.Equal(97, c.score);
        run.Acknowledge(51);
        Assert.Equal("Time is up: 3 points off every 5 seconds.", run.P.Guide);
        // 4.9 s stays inside the 5 s interval and the next 0.2 s passes it, so the score goes 97,
        // 97, 94.
        run.World.RunSeconds(4.9f);
        Assert.Equal(97, c.score);
        run.World.RunSeconds(0.2f);
        Assert.Equal(94, c.score);
    }

    [Fact]
    public void Speed_20_is_free_21_costs_3_points_and_the_penalty_rests_5_s()
    {
        using var run = CourseRun.Stage(4);
        var c = run.C;

        // Driven straight on down the east side for seconds, the car would reach the stage's end.
        c.endchro3!.SetActive(false);
        run.P.Tap(c.sidegearobject);
        run.Lever(Key.D);
        c.SpeedVar2 = 0;
        // The speed compared is a whole number: 20.3 reads as 20 and is free, while 21.3 is over
        // the limit.
        run.Drive(20.3f);
        Assert.Equal(20f, c.imt!.currentSpeed);
        Assert.Equal(100, c.score);

        run.Drive(21.3f);
        Assert.Equal(97, c.score);
        run.Acknowledge(16);
        // The speed is given again for each 1/60 s step; 4.8 s is still inside the rest, and the
        // 0.3 s loop below goes past 5 s.
        for (var t = 0f; t < 4.8f; t += 1f / 60f)
        {
            run.Drive(21.3f);
        }

        Assert.Equal(97, c.score);
        for (var t = 0f; t < 0.3f; t += 1f / 60f)
        {
            run.Drive(21.3f);
        }

        Assert.Equal(94, c.score);
    }

    [Fact]
    public void The_engine_off_after_the_departure_costs_5_points_every_10_s()
    {
        using var run = CourseRun.Stage(2);
        var c = run.C;
        run.P.Tap(c.keyobject);
        run.World.RunFrames(1);
        Assert.Equal(95, c.score);
        run.Acknowledge(17);
        // 9.8 s falls short of the 10 s interval and 0.4 s more passes it, for the second 5
        // points.
        run.World.RunSeconds(9.8f);
        Assert.Equal(95, c.score);
        run.World.RunSeconds(0.4f);
        Assert.Equal(90, c.score);
    }

    [Fact]
    public void The_sudden_stop_done_as_told_passes_and_the_end_box_follows()
    {
        using var run = CourseRun.Stage(2);
        var c = run.C;
        // Calls the drill by hand; the examiner answers with state 25.
        c.DolBalVar = 1;
        run.Until(25, 1f);
        Assert.Equal("Sudden stop! Brake now.", run.P.Guide);
        // Held rather than tapped, since the brake has to stay down through states 255, 26 and 27.
        run.P.HoldBrake();
        run.Until(255, 0.1f);
        run.P.Tap(c.dangerobject);
        run.Until(26, 0.1f);
        run.Until(27, 3f);
        // The hazard goes off and the brake is lifted only after this voice; state 28 follows once
        // both are done.
        run.Wait(() => !c.dolbalend!.IsPlaying);
        run.P.Tap(c.dangerobject);
        run.P.ReleaseBrake();
        run.Until(28, 0.1f);
        // Stands for the car reaching the end box, as the car is not driven there.
        c.endboxc = 1;
        run.Until(29, 0.1f);

        Assert.Equal(100, c.score);
        Assert.True(c.pointer10!.ActiveSelf);
        Assert.Equal("End box: signal right and cross the end line.", run.P.Guide);
    }

    [Theory]
    [InlineData(false, "You did not stop in time.")]
    [InlineData(true, "The hazard lights were not on in time.")]
    public void A_missed_sudden_stop_costs_10_points(bool brake, string guide)
    {
        using var run = CourseRun.Stage(2);
        var c = run.C;
        c.DolBalVar = 1;
        run.Until(25, 1f);
        if (brake)
        {
            run.P.HoldBrake();
        }

        // Without the brake the drill fails in state 25; with it, the missing hazard fails it
        // later. Both end in state 26 with 90 points and panel 4, so only the guide text differs.
        run.Wait(() => c.PanelAnim!.ActiveSelf, 4f);
        Assert.Equal(26, c.audiovar);
        Assert.Equal(90, c.score);
        Assert.Equal(guide, run.P.Guide);
        run.Acknowledge(4);
    }

    [Fact]
    public void The_game_falls_silent_once_the_penalty_sound_has_ended_and_OK_brings_it_back()
    {
        using var run = CourseRun.Stage(2);
        var c = run.C;
        // Any speed above 20 will do; it is a quick way to get a penalty.
        run.Drive(25f);
        Assert.True(c.gamjum!.IsPlaying);
        Assert.False(run.World.Audio.Paused);
        run.Wait(() => !c.gamjum.IsPlaying, 2f);
        // The pause comes a frame after the sound ends, because the sound itself must be heard out
        // first.
        run.World.RunFrames(1);
        Assert.True(run.World.Audio.Paused);
        Assert.Equal(0f, run.World.Time.TimeScale);

        run.P.Tap(c.ButtonCh1);
        Assert.False(run.World.Audio.Paused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        // Two more frames show that the closed panel does not pause the game again.
        run.World.RunFrames(2);
        Assert.False(run.World.Audio.Paused);
    }
}
