/*
 * Plays a driver's taps, keys and pedals through the cockpit and checks how the road test's
 * examiner answers. The examiner's step is read from audiovar: 1 to 6 in the start guide, 29 in
 * the end box and 30 once that box is settled. DriveOff, EnterEndBox and Park are the common route
 * to a parked car and go in that order, since DriveOff ends by asserting step 6 and Park toggles
 * the parking brake that DriveOff let off. Guide changes come with the frames, so a short Run
 * stands between an input and the check of its step. The remaining tests watch single cockpit
 * duties: lever, signal counters, speed warning, get-out button and dial.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The road test's start guide and end box, and the examiner's frame housekeeping, played through the cockpit.</summary>
public sealed class RoadExaminerTests
{
    /// <summary>
    /// Covers both gearbox branches in the road test, and the automatic in free driving as well,
    /// because the guide runs the same steps there. Each block makes one input, lets 0.1 s pass and
    /// checks that the step rose by exactly one, that the old pointers went out and that the next
    /// text is shown.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent, SceneMode.RoadTest)]
    [InlineData(CarNumber.Truck, SceneMode.RoadTest)]
    [InlineData(CarNumber.Accent, SceneMode.FreeDriving)]
    public void Belt_key_parking_brake_lever_and_left_signal_walk_the_start_guide_to_the_drive(int car, int mode)
    {
        using var e = Exam.Road(car, mode);
        var p = e.Player;
        var c = e.C;
        Assert.Equal(1, c.audiovar);

        p.Tap(c.safeobject);
        p.Run(0.1f);
        Assert.Equal(2, c.audiovar);
        Assert.True(c.pointer2!.ActiveSelf && c.pointer9!.ActiveSelf);
        Assert.Equal(p.Text(60), p.Guide);

        // The brake stays held from before the key until the guide is done, so the lever goes into
        // D with the pedal down.
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Run(0.1f);
        Assert.Equal(3, c.audiovar);
        Assert.False(c.pointer2.ActiveSelf || c.pointer9.ActiveSelf);
        Assert.True(c.pointer3!.ActiveSelf);
        Assert.Equal(p.Text(72), p.Guide);

        p.Tap(c.sidegearobject);
        p.Run(0.1f);
        Assert.Equal(4, c.audiovar);
        Assert.False(c.pointer3.ActiveSelf);
        // Step 4 is where the gearboxes part: a manual shows pointer92 and text 73, an automatic
        // pointer7 with pointer9 and text 69. pointer9 also serves step 2, so it goes out at step
        // 3 and comes back here only for the automatic.
        var manual = CarNumber.IsManual(car);
        if (manual)
        {
            Assert.True(c.pointer92!.ActiveSelf);
            Assert.Equal(p.Text(73), p.Guide);
            c.imt6!.GearNum = GearPosition.StickFirst;
        }
        else
        {
            Assert.True(c.pointer7!.ActiveSelf && c.pointer9.ActiveSelf);
            Assert.Equal(p.Text(69), p.Guide);
            p.Key(Key.D);
        }

        p.Run(0.1f);
        // Holds for the manual too, because putting the stick in first gear moves the lever to D.
        // From here both gearboxes share the same checks.
        Assert.Equal(GearPosition.D, c.slider!.Value);
        Assert.Equal(5, c.audiovar);
        Assert.False(c.pointer7!.ActiveSelf || c.pointer9.ActiveSelf || c.pointer92!.ActiveSelf);
        Assert.True(c.pointer11!.ActiveSelf);
        Assert.Equal(p.Text(74), p.Guide);

        p.Tap(c.arrow1);
        p.Run(0.1f);
        Assert.Equal(6, c.audiovar);
        Assert.Equal("", p.Guide);
        Assert.False(c.pointer11.ActiveSelf);

        // Nothing moves the guide on from the drive; the rule triggers judge from here.
        p.ReleaseBrake();
        p.Run(5f);
        Assert.Equal(6, c.audiovar);
    }

    /// <summary>
    /// The guide must look at where the lever stands, not wait for it to move. With D chosen early
    /// the step stays at 3; letting the parking brake off then carries it to 5 within one short
    /// run, so the step 4 pointers must not be left on.
    /// </summary>
    [Fact]
    public void A_lever_put_in_D_before_the_parking_brake_is_released_still_takes_the_guide_on()
    {
        using var e = Exam.Road();
        var p = e.Player;
        var c = e.C;
        p.Tap(c.safeobject);
        p.Run(0.1f);
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Run(0.1f);
        p.Key(Key.D);
        p.Run(0.1f);
        Assert.Equal(3, c.audiovar);
        p.Tap(c.sidegearobject);
        p.Run(0.1f);
        Assert.Equal(5, c.audiovar);
        Assert.Equal(p.Text(74), p.Guide);
        Assert.True(c.pointer11!.ActiveSelf);
        Assert.False(c.pointer7!.ActiveSelf || c.pointer9!.ActiveSelf);
    }

    /// <summary>
    /// Both bays are tried with both vehicles, so neither number can pass by itself: 4 is right for
    /// the car and wrong for the truck, 3 the other way round. The first column only names the row
    /// in the test output.
    /// </summary>
    public static TheoryData<string, int, int, bool> Bays() => new()
    {
        { "car in bay 4", CarNumber.Accent, 4, true },
        { "car in bay 3", CarNumber.Accent, 3, false },
        { "truck in bay 3", CarNumber.Truck, 3, true },
        { "truck in bay 4", CarNumber.Truck, 4, false },
    };

    /// <summary>
    /// Follows one attempt from the box's entry to its result. The right bay closes the step at 30
    /// and passes after a pause; the wrong bay leaves the step at 29, so the driver can try again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bays))]
    public void Parking_in_the_end_box_passes_in_the_right_bay_and_raises_one_wrong_bay_panel_in_another(string _, int car, int bay, bool right)
    {
        using var e = Exam.Road(car);
        var c = e.C;
        var p = e.Player;
        DriveOff(e);
        EnterEndBox(e, bay);
        Assert.Equal(29, c.audiovar);
        Assert.True(c.pointer10!.ActiveSelf);
        Assert.Equal(p.Text(75), p.Guide);
        // The tolerance takes up the 0.1 s that EnterEndBox has already let run off the clock.
        Assert.Equal(GearSwich.EndBoxTime, c.mytimer10, 0.1f);

        // The right signal moves the guide on to the parking instructions while the step stays at
        // 29, so the pointers and text are what show the change.
        p.Tap(c.arrow2);
        p.Run(0.1f);
        Assert.False(c.pointer10.ActiveSelf);
        Assert.True(c.pointer3!.ActiveSelf);
        var manual = CarNumber.IsManual(car);
        Assert.Equal(p.Text(manual ? 78 : 76), p.Guide);
        Assert.True(manual ? c.pointer92!.ActiveSelf : c.pointer8!.ActiveSelf && c.pointer9!.ActiveSelf);
        Assert.Matches(@"^\d+:\d\d$", c.timertext!.Value);

        Park(e);
        p.Run(0.1f);
        if (right)
        {
            // Step, text and cleared clock change at once, but the panel must still be hidden
            // here. It comes up within the next second, and the pass is then found in the
            // preferences under FreeJuhang2.
            Assert.Equal(30, c.audiovar);
            Assert.Equal(p.Text(79), p.Guide);
            Assert.Equal("", c.timertext.Value);
            Assert.False(c.PanelAnim!.ActiveSelf);
            p.Run(1f);
            Assert.True(c.PanelAnim.ActiveSelf);
            Assert.Equal(p.Text(45), c.gamjumtxt!.Value);
            Assert.Equal(p.Text(118), c.gamjumtxt2!.Value);
            Assert.Equal(1, e.World.Prefs.GetInt(PrefKeys.FreeJuhang2));
            return;
        }

        Assert.Equal(29, c.audiovar);
        Assert.True(c.PanelAnim!.ActiveSelf);
        Assert.Equal(p.Text(50), c.gamjumtxt!.Value);
        Assert.True(c.silkyuck!.IsPlaying);
        Assert.Equal(p.Text(80), p.Guide);

        // Acknowledged and still parked there: the panel does not come back, nor the sound restart.
        p.Tap(c.ButtonCh1);
        // Stopped by hand, so that a playing sound after the next second could only be a restart.
        c.silkyuck.Stop();
        p.Run(1f);
        Assert.False(c.PanelAnim.ActiveSelf);
        Assert.False(c.silkyuck.IsPlaying);

        // A new attempt (the parking brake let off and on again) raises it once more.
        p.Tap(c.sidegearobject);
        // A frame has to see the parking brake off. Without this run the two taps would cancel out
        // before the examiner looked, and no new attempt would be noticed.
        p.Run(0.1f);
        p.Tap(c.sidegearobject);
        p.Run(0.1f);
        Assert.True(c.PanelAnim.ActiveSelf);
        Assert.Equal(0, e.World.Prefs.GetInt(PrefKeys.FreeJuhang2));
    }

    /// <summary>
    /// Bay 4 is used for both vehicles because the bay does not matter when the car never counts as
    /// parked. The automatic is left in D and the manual in neutral, each with the parking brake
    /// on.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Truck)]
    public void Sixty_seconds_in_the_end_box_without_parking_end_the_test_with_code_3_and_a_verdict(int car)
    {
        using var e = Exam.Road(car);
        var c = e.C;
        var p = e.Player;
        DriveOff(e);
        EnterEndBox(e, 4);
        p.HoldBrake();
        if (CarNumber.IsManual(car))
        {
            // In neutral with the parking brake applied: not parked, so the time runs out.
            c.imt6!.GearNum = GearPosition.StickNeutral;
        }

        p.Tap(c.sidegearobject);
        Assert.Equal(0, c.sidegearswnum);
        // EnterEndBox already used 0.1 s, so this reaches 59.1 s and the step must still be 29.
        // The 1.2 s that follow bring it to 60.3 s, past the limit.
        p.Run(59f);
        Assert.Equal(29, c.audiovar);
        p.Run(1.2f);
        Assert.Equal(30, c.audiovar);
        Assert.True(c.PanelAnim!.ActiveSelf);
        Assert.Equal(p.Text(3), c.gamjumtxt!.Value);
        Assert.Equal("-5", c.gamjumtxt2!.Value);
        Assert.True(c.gamjum!.IsPlaying);
        Assert.Equal(p.Text(79), p.Guide);
        // The -5 stands on the cockpit's own panel texts; the road controller's score is a
        // separate value and stays at 100.
        Assert.Equal(100, e.J.score);

        // The verdict waits for the panel: 1 s of game time after OK.
        p.Tap(c.ButtonCh1);
        p.Run(1.1f);
        Assert.True(c.PanelAnim.ActiveSelf);
        Assert.Equal(p.Text(45), c.gamjumtxt.Value);
    }

    /// <summary>
    /// The rows are played on one cockpit in sequence, so each starts from the lever position the
    /// one before left. Gears 3, 5 and 1 give D, 6 gives R and 0 gives N, each within a single
    /// frame.
    /// </summary>
    [Fact]
    public void The_manual_stick_moves_the_lever_neutral_to_N_forward_gears_to_D_reverse_to_R()
    {
        using var p = Cockpit.Seated(CarNumber.Truck);
        var c = p.C;
        (int Gear, float Lever)[] moves = [(3, GearPosition.D), (6, GearPosition.R), (0, GearPosition.N), (5, GearPosition.D), (1, GearPosition.D)];
        foreach (var (gear, lever) in moves)
        {
            c.imt6!.GearNum = gear;
            p.World.RunFrames(1);
            Assert.Equal(lever, c.slider!.Value);
            Assert.Equal(gear, c.StickGear);
        }

        // A stick number outside the rows, coming after first gear: the lever reads D, while
        // StickGear takes over the 9 as it is.
        c.imt6!.GearNum = 9;
        p.World.RunFrames(1);
        Assert.Equal(GearPosition.D, c.slider!.Value);
        Assert.Equal(9, c.StickGear);
    }

    [Fact]
    public void A_signal_left_on_counts_below_0_and_switched_off_is_back_at_4_at_once()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        Assert.Equal(4f, c.mytimerArrow1);
        p.Tap(c.arrow1);
        // The counter starts at 4 and loses one per second, so 5 s bring it to about -1. It is not
        // held at 0, and the other side's counter must not move.
        p.Run(5f);
        Assert.InRange(c.mytimerArrow1, -1.1f, -0.9f);
        Assert.Equal(4f, c.mytimerArrow2);
        p.Tap(c.arrow1);
        p.World.RunFrames(1);
        Assert.Equal(4f, c.mytimerArrow1);
    }

    [Fact]
    public void At_60_the_road_test_warns_once_and_the_warning_rearms_after_5_seconds()
    {
        using var e = Exam.Road();
        var c = e.C;
        var car = e.Player.Car;
        // The speed is set straight on the body, which saves driving up to it. The check on
        // currentSpeed comes first, so a failure tells a car that was too slow from a warning that
        // did not come.
        car.rb!.Velocity = car.Transform.Forward * 21f;
        e.World.RunFrames(1);
        Assert.True(car.currentSpeed >= 60f, $"speed {car.currentSpeed}");
        Assert.Equal(1, c.speedchk);
        Assert.Equal(e.Player.Text(64), e.Player.Guide);
        e.Player.Tap(c.safeobject);
        car.rb.Velocity = System.Numerics.Vector3.Zero;
        // The car now stands, so the warning cannot be raised anew while the 5 s run. At 4.5 s
        // speedchk is still 1; at 5.1 s it is back to 0, and the next fast frame sets it again.
        e.World.RunSeconds(4.5f);
        Assert.Equal(1, c.speedchk);
        e.World.RunSeconds(0.6f);
        Assert.Equal(0, c.speedchk);
        car.rb.Velocity = car.Transform.Forward * 21f;
        e.World.RunFrames(1);
        Assert.Equal(1, c.speedchk);
    }

    /// <summary>
    /// Two things must hold together, the car and the mode. The second row changes only the car and
    /// the third only the mode, and either change keeps the button away.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.LamborAven, SceneMode.FreeDriving, true)]
    [InlineData(CarNumber.Accent, SceneMode.FreeDriving, false)]
    [InlineData(CarNumber.LamborAven, SceneMode.RoadTest, false)]
    public void The_get_out_button_follows_standing_in_P_with_the_belt_open_only_on_a_car_with_a_driver_outside_the_exams(int car, int mode, bool follows)
    {
        using var p = Cockpit.Seated(car, mode);
        // Switched off by hand first, so that finding it on later proves the cockpit itself turned
        // it on.
        p.C.PersonBtn!.SetActive(false);
        p.Run(3.5f);
        Assert.Equal(follows, p.C.PersonBtn.ActiveSelf);
        if (follows)
        {
            p.Tap(p.C.safeobject);
            p.World.RunFrames(1);
            Assert.False(p.C.PersonBtn.ActiveSelf);
            p.Tap(p.C.safeobject);
            p.World.RunFrames(1);
            Assert.True(p.C.PersonBtn.ActiveSelf);
        }
    }

    [Fact]
    public void The_dial_shows_the_speed_as_the_car_drives()
    {
        using var e = Exam.Road(mode: SceneMode.FreeDriving);
        DriveOff(e);
        // No matching release follows, so the pedal stays down for the whole 3 s.
        Assert.True(e.World.Ui.PointerDown(e.Player.Car.AccelBTn!.GameObject, 3));
        e.World.RunSeconds(3f);
        var speed = e.Player.Car.currentSpeed;
        Assert.True(speed > 10f, $"speed {speed}");
        Assert.Equal(speed.ToString(System.Globalization.CultureInfo.InvariantCulture), e.C.speedtext!.Value);
        // The cast drops the fraction, so 37.9 would give 37, while the dial's text keeps the full
        // value.
        Assert.Equal((int)speed, e.C.SpeedCom);
    }

    /// <summary>Belt, brake, key, parking brake off, D (first gear on the stick), left signal: the guide rests in the drive.</summary>
    internal static void DriveOff(Exam e)
    {
        var p = e.Player;
        var c = e.C;
        p.Tap(c.safeobject);
        p.Run(0.1f);
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Run(0.1f);
        p.Tap(c.sidegearobject);
        // SaveData2 carries the car's number, which lets the helper choose between stick and key
        // without being told the car.
        if (CarNumber.IsManual(c.SaveData2))
        {
            c.imt6!.GearNum = GearPosition.StickFirst;
        }
        else
        {
            p.Key(Key.D);
        }

        p.Run(0.1f);
        p.Tap(c.arrow1);
        p.Run(0.1f);
        // The second tap switches the signal off again, so callers start with it dark. The step
        // has already reached 6 and does not fall back.
        p.Tap(c.arrow1);
        p.ReleaseBrake();
        p.Run(0.1f);
        Assert.Equal(6, c.audiovar);
    }

    /// <summary>The end zone's trigger as it will set the examiner and the blackboard: the car in the box, in a lane zone.</summary>
    internal static void EnterEndBox(Exam e, int bay)
    {
        // All three values are set before a frame runs, so the examiner sees the entry complete
        // and goes from 28 to 29 within the run below.
        e.C.audiovar = 28;
        e.C.endboxc = 1;
        e.J.CRvarIn = bay;
        e.Player.Run(0.1f);
    }

    /// <summary>In P (first gear on the stick) with the parking brake applied.</summary>
    internal static void Park(Exam e)
    {
        var p = e.Player;
        var c = e.C;
        p.HoldBrake();
        if (CarNumber.IsManual(c.SaveData2))
        {
            c.imt6!.GearNum = GearPosition.StickFirst;
        }
        else
        {
            p.Key(Key.P);
        }

        // A tap toggles, so the parking brake must be off on entry, as DriveOff leaves it. The
        // assert catches a caller that comes with it already on. No frame runs here, so callers
        // have to let time pass before they check the result.
        p.Tap(c.sidegearobject);
        Assert.Equal(0, c.sidegearswnum);
    }
}
