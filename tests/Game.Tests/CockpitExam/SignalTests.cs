/*
 * Checks the blinking of signals and hazard lights, and how the two displace each other. Each test
 * taps a switch, runs the world for a chosen time and reads the lamps at moments that lie clear of
 * a change. Cockpit.Running is used where the signals must work and Cockpit.Seated where the key
 * is to be off. Cars with lamps of their own, such as the Mustang, Camaro, Mclaren and R8, are
 * read through their own objects and not just the corner lenses.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Turn signals and hazard lights blink 0.34 s dark, 0.34 s lit, on the lamps of each model.</summary>
public sealed class SignalTests
{
    [Fact]
    public void The_left_signal_lights_its_corner_lamps_after_0_34_s_and_toggles_every_0_34_s()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        p.Tap(c.arrow1);
        // The arrow's picture and the sound start with the tap, while the lamps begin with their
        // dark half.
        Assert.Same(c.arrowlon, c.arrow1!.Sprite);
        Assert.True(c.ArrowSound!.IsPlaying);
        var elapsed = 0f;
        // The lamps change at 0.34, 0.68, 1.02 and 1.36 s. The samples lie on both sides of each
        // change: 0.3 is dark, 0.4 lit, 0.65 still lit and 0.72 dark again.
        foreach (var (at, on) in (ReadOnlySpan<(float, bool)>)[(0.3f, false), (0.4f, true), (0.65f, true), (0.72f, false), (1f, false), (1.08f, true), (1.33f, true), (1.4f, false)])
        {
            // The times in the list count from the tap, so only the difference to the last sample
            // is run.
            p.Run(at - elapsed);
            elapsed = at;
            Assert.Equal(on, c.LensFL!.Enabled);
            Assert.Equal(on, c.LensRL!.Enabled);
            Assert.False(c.LensFR!.Enabled);
        }

        // This is 1.45 s after the tap, in a dark half, when the arrow has its unlit picture
        // although the signal is still on.
        p.Run(0.05f);
        Assert.Equal(c.p, c.arrow1.Color);
        Assert.Same(c.arrowloff, c.arrow1.Sprite);
    }

    [Fact]
    public void The_right_switch_clears_the_left_signal_which_finishes_its_cycle_and_stops()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        p.Tap(c.arrow1);
        // 0.2 s is inside the first dark half, so the left signal is cleared before its lamps have
        // lit at all.
        p.Run(0.2f);
        p.Tap(c.arrow2);
        Assert.Equal(0, c.arrowlight1);
        Assert.Equal(1, c.arrowlight2);
        Assert.Same(c.arrowloff, c.arrow1!.Sprite);
        Assert.Same(c.arrowron, c.arrow2!.Sprite);

        // The left cycle under way lights once more, then the left lamps stay dark.
        p.Run(0.3f);
        Assert.True(c.LensFL!.Enabled);
        p.Run(0.5f);
        var (leftLit, rightLit) = (false, false);
        // Twenty samples of 0.05 s cover 1 s, longer than a full cycle of 0.68 s, so a lit half on
        // either side cannot slip through.
        for (var i = 0; i < 20; i++)
        {
            p.Run(0.05f);
            leftLit |= c.LensFL.Enabled;
            rightLit |= c.LensFR!.Enabled;
        }

        Assert.False(leftLit);
        Assert.True(rightLit);
    }

    [Fact]
    public void Switching_a_signal_off_and_on_within_a_cycle_keeps_one_routine_on_its_lamps()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        // The count is taken before the first tap because the cockpit may have other routines
        // running.
        var routines = p.World.Routines.RunningCount;
        p.Tap(c.arrow1);
        p.Run(0.1f);
        p.Tap(c.arrow1);
        p.Tap(c.arrow1);
        // Three taps leave the signal on. A routine surviving from the first tap would make the
        // count two higher and would light the lamps 0.1 s too early.
        Assert.Equal(routines + 1, p.World.Routines.RunningCount);

        // One routine, started afresh: dark for 0.34 s from the last press, then lit for 0.34 s.
        p.Run(0.3f);
        Assert.False(c.LensFL!.Enabled);
        p.Run(0.1f);
        Assert.True(c.LensFL.Enabled);
        p.Run(0.3f);
        Assert.False(c.LensFL.Enabled);
    }

    [Fact]
    public void The_signals_need_the_key_and_are_refused_under_the_hazard()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        p.Tap(c.arrow1);
        Assert.Equal(0, c.arrowlight1);
        p.Tap(c.dangerobject);
        Assert.Equal(1, c.dangerlight);
        Assert.Same(c.dangeron, c.dangerobject!.Sprite);
        p.Tap(c.arrow2);
        Assert.Equal(0, c.arrowlight2);
    }

    [Fact]
    public void The_Mustang_sweeps_three_lamps_one_after_the_other_every_0_8_s()
    {
        using var p = Cockpit.Running(CarNumber.Mustang);
        var c = p.C;
        p.Tap(c.arrow2);
        int Lit() => (c.MustangR1!.ActiveSelf ? 1 : 0) + (c.MustangR2!.ActiveSelf ? 1 : 0) + (c.MustangR3!.ActiveSelf ? 1 : 0);
        var seen = new List<int>();
        // Eight samples of 0.2 s make 1.6 s, two whole sweeps, so the return to the first lamp is
        // seen as well.
        for (var i = 0; i < 8; i++)
        {
            p.Run(0.1f);
            p.Run(0.1f);
            seen.Add(Lit());
        }

        // Sampled every 0.2 s, half a step after each change: 1, 2, 3, 0, and round again.
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0], seen);
        Assert.False(c.MustangL1!.ActiveSelf);
    }

    [Fact]
    public void The_hazard_works_with_the_key_off_and_the_Mclaren_day_lamps_stay_dark_after_it()
    {
        using var p = Cockpit.Seated(CarNumber.Mclaren);
        var c = p.C;
        p.Tap(c.dangerobject);
        p.Run(0.5f);
        Assert.True(c.MclarenLight_L!.ActiveSelf);
        Assert.True(c.MclarenLight_R!.ActiveSelf);
        Assert.Same(c.arrowlon, c.arrow1!.Sprite);
        Assert.Same(c.arrowron, c.arrow2!.Sprite);
        p.Tap(c.dangerobject);
        // 1.5 s is longer than the second after which day lamps return, and with the key off they
        // must not.
        p.Run(1.5f);
        Assert.False(c.MclarenLight_L.ActiveSelf);
        Assert.False(c.MclarenLight_R.ActiveSelf);
    }

    [Fact]
    public void The_Mclaren_day_lamps_come_back_a_second_after_the_hazard_with_the_engine_on()
    {
        using var p = Cockpit.Running(CarNumber.Mclaren);
        var c = p.C;
        // The day lamps need time to come on after the start, and 3.2 s is enough for them.
        p.Run(3.2f);
        p.Tap(c.dangerobject);
        p.Run(0.5f);
        p.Tap(c.dangerobject);
        // Half a second is still inside the wait of one second; the next run brings the total to
        // 1.5 s, past it.
        p.Run(0.5f);
        Assert.False(c.MclarenLight_L!.ActiveSelf);
        p.Run(1f);
        Assert.True(c.MclarenLight_L.ActiveSelf);
        Assert.True(c.MclarenLight_R!.ActiveSelf);
    }

    [Fact]
    public void The_Camaro_day_lamps_go_dark_a_second_after_a_signal_the_key_off_put_out()
    {
        using var p = Cockpit.Running(CarNumber.Camaro);
        var c = p.C;
        p.Run(3.2f);
        Assert.True(c.CamaroLight_L!.ActiveSelf);
        p.Tap(c.arrow1);
        // At 0.5 s the signal is in its lit half, and the day lamp on that side has made way for
        // it.
        p.Run(0.5f);
        Assert.False(c.CamaroLight_L.ActiveSelf);
        // Turning the key off ends the signal, which would otherwise bring the day lamp back after
        // a second.
        p.Tap(c.keyobject);
        p.Run(1.5f);
        Assert.False(c.CamaroLight_L.ActiveSelf);
        Assert.False(c.CamaroLight_R!.ActiveSelf);
    }

    [Fact]
    public void The_R8_shows_its_steady_signal_lamp_while_only_the_arrow_blinks()
    {
        using var p = Cockpit.Running(CarNumber.R8);
        var c = p.C;
        p.Tap(c.arrow1);
        Assert.True(c.R8ArrowLightL!.ActiveSelf);
        // On the Accent LensFL is lit 0.5 s after the tap. Here it stays dark, and the steady lamp
        // stands in for it.
        p.Run(0.5f);
        Assert.True(c.R8ArrowLightL.ActiveSelf);
        Assert.False(c.LensFL!.Enabled);
        // The steady lamps follow the switches at once, so no time is run between these taps.
        p.Tap(c.arrow2);
        Assert.False(c.R8ArrowLightL.ActiveSelf);
        Assert.True(c.R8ArrowLightR!.ActiveSelf);
        p.Tap(c.arrow2);
        Assert.False(c.R8ArrowLightR.ActiveSelf);
    }

    [Fact]
    public void The_hazard_blinks_all_four_corners_and_clears_a_running_signal()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        p.Tap(c.arrow1);
        p.Tap(c.dangerobject);
        Assert.Equal(0, c.arrowlight1);
        p.Run(0.5f);
        Assert.True(c.LensFL!.Enabled && c.LensFR!.Enabled && c.LensRL!.Enabled && c.LensRR!.Enabled);
        // The total is now 0.84 s, in the second dark half, which lasts from 0.68 to 1.02 s.
        p.Run(0.34f);
        Assert.False(c.LensFR.Enabled || c.LensRR.Enabled);
    }
}
