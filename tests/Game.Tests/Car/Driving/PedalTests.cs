/*
 * Presses and releases the accelerator, brake and clutch, and checks what the car and cockpit show
 * in response: motor input, button colours, lamps, flames, the lever lock and the pedal style.
 * Each test first sets the lever or gear, and where needed the engine key or parking brake,
 * because the same pedal gives different results in each of those states. Many results are read
 * right after the key goes down or up; the world is run on only where a speed or the next frame
 * matters. Keys are the usual way in, with one test using the on-screen buttons and one feeding
 * the input directly.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The pedals pressed and let go with the desktop keys: throttle, marks, lamps, clutch and the pedal style.</summary>
public sealed class PedalTests
{
    /// <summary>How the car is left before the accelerator is pressed.</summary>
    public enum Setting
    {
        /// <summary>
        /// Left as started: engine on, parking brake off, button pedals.
        /// </summary>
        Ready,
        /// <summary>
        /// Reached by clicking the key with the brake held; keyswnum is then 0.
        /// </summary>
        EngineOff,
        /// <summary>
        /// A sidegearswnum of 0 means the parking brake is on, which is easy to read the wrong way
        /// round.
        /// </summary>
        ParkingBrakeOn,
        /// <summary>
        /// Changes the forward input only: pressing in D gives 0.1 instead of 1, while R stays at
        /// -0.4.
        /// </summary>
        SlidePedals,
    }

    /// <summary>
    /// Released in gear, the Accent keeps a small creep of 0.1 forwards or -0.07 backwards, while
    /// the truck drops to 0. In the rows with the engine off or the parking brake on, the last two
    /// numbers are not compared: the test expects the input to stay as it was before the press.
    /// </summary>
    public static TheoryData<int, float, Setting, float, float> AcceleratorMatrix => new()
    {
        // car, lever, setting, input while held, input after release
        { CarNumber.Accent, GearPosition.D, Setting.Ready, 1f, 0.1f },
        { CarNumber.Accent, GearPosition.R, Setting.Ready, -0.4f, -0.07f },
        { CarNumber.Accent, GearPosition.N, Setting.Ready, 0f, 0f },
        { CarNumber.Accent, GearPosition.D, Setting.SlidePedals, 0.1f, 0.1f },
        { CarNumber.Accent, GearPosition.R, Setting.SlidePedals, -0.4f, -0.07f },
        { CarNumber.Accent, GearPosition.D, Setting.ParkingBrakeOn, 0f, 0f },
        { CarNumber.Accent, GearPosition.D, Setting.EngineOff, 0f, 0f },
        { CarNumber.Truck, GearPosition.D, Setting.Ready, 1f, 0f },
        { CarNumber.Truck, GearPosition.R, Setting.Ready, -0.4f, 0f },
    };

    [Theory]
    [MemberData(nameof(AcceleratorMatrix))]
    public void The_accelerator_drives_only_with_the_engine_on_the_parking_brake_off_and_the_lever_in_gear(int car, float lever, Setting setting, float held, float released)
    {
        using var d = Driver.Start(car, 60, onTrack: false);
        if (CarNumber.IsManual(car))
        {
            // A manual car is put in gear with the stick, so the lever value of the row is
            // translated: R becomes the reverse slot, anything else first gear. The rows contain
            // no manual car in N.
            d.Shift(lever == GearPosition.R ? GearPosition.StickReverse : GearPosition.StickFirst);
        }
        else
        {
            d.Lever(lever);
        }

        switch (setting)
        {
            case Setting.EngineOff:
                // The brake is let go again before the accelerator is tested, so that only one
                // pedal is in play.
                d.Hold(Key.Z);
                Assert.True(d.World.Ui.Click(d.Cockpit.keyobject!.GameObject));
                d.Let(Key.Z);
                Assert.Equal(0, d.Cockpit.keyswnum);
                break;
            case Setting.ParkingBrakeOn:
                Assert.True(d.World.Ui.Click(d.Cockpit.sidegearobject!.GameObject));
                Assert.Equal(0, d.Cockpit.sidegearswnum);
                break;
            case Setting.SlidePedals:
                d.Car.SlidePedal();
                break;
        }

        // Read after the setting is applied, since a blocked accelerator must leave the input
        // exactly as it finds it, both on the press and on the release.
        var before = d.Car.MotorInputTouch;
        d.Hold(Key.A);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.AccelBTn!.Color.R);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.AccelBTn2!.Color.R);
        Assert.Equal(setting is Setting.EngineOff or Setting.ParkingBrakeOn ? before : held, d.Car.MotorInputTouch);
        // Set only for a press in N, where the pedal revs the engine without driving; the release
        // clears it in each row.
        Assert.Equal(lever == GearPosition.N ? 1 : 0, d.Car.NAccelenter);
        Assert.Equal(0, d.Car.breakon);

        d.Let(Key.A);
        Assert.Equal(1f, d.Car.AccelBTn.Color.R);
        Assert.Equal(0, d.Car.NAccelenter);
        Assert.Equal(setting is Setting.EngineOff or Setting.ParkingBrakeOn ? before : released, d.Car.MotorInputTouch);
        // Limited to an automatic car in gear with button pedals, the rows in which a creep
        // follows the release.
        if (setting == Setting.Ready && car == CarNumber.Accent && lever != GearPosition.N)
        {
            // Let go, the coefficient drops to nothing, then the car creeps at the coasting half.
            Assert.Equal(0f, d.Car.MotorCo);
            // The zero lasts until the next frame, so it has to be read before this one runs.
            d.World.RunFrames(1);
            Assert.Equal(CarControleScriptAndroid.CoastingMotorCo, d.Car.MotorCo);
        }
    }

    [Fact]
    public void Let_go_of_in_P_or_R_the_brake_locks_the_lever_until_it_is_pressed_again()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var lever = d.Cockpit.slider!;
        // The car starts in P. The held brake frees the lever and hides the message; letting go
        // does the reverse, so lock and message change together.
        d.Hold(Key.Z);
        Assert.True(lever.Enabled);
        Assert.False(d.Cockpit.GearMessage!.ActiveSelf);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.BrakeBTn!.Color.R);
        // The BTN component is disabled for as long as the brake is held and comes back on
        // release.
        Assert.False(d.Car.BTN!.Enabled);
        Assert.Equal(1, d.Cockpit.breakon);

        d.Let(Key.Z);
        Assert.False(lever.Enabled);
        Assert.True(d.Cockpit.GearMessage.ActiveSelf);
        Assert.True(d.Car.BTN.Enabled);
        Assert.Equal(0, d.Cockpit.breakon);

        // R keeps the lock after the brake is up, as P does; D lifts it without the pedal being
        // touched.
        d.Lever(GearPosition.R);
        Assert.False(lever.Enabled);
        d.Lever(GearPosition.D);
        Assert.True(lever.Enabled);
        Assert.False(d.Cockpit.GearMessage.ActiveSelf);
    }

    [Fact]
    public void Brake_idle_and_reverse_lamps_of_a_lamp_texture_model()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var lamp = d.Car.CarMaterial_0!;
        // Checked first because Assert.Same accepts two nulls, so a missing texture would let the
        // comparison below pass.
        Assert.NotNull(d.Car.AccentbrakeLig);
        d.Hold(Key.Z);
        Assert.Same(d.Car.AccentbrakeLig, lamp.MainTexture);
        // Shifted while the brake is held, so the brake texture gives way straight to the reverse
        // one, not to the idle one.
        d.Tap(Key.R);
        d.Let(Key.Z);
        Assert.Same(d.Car.AccentreverseLig, lamp.MainTexture);
        d.Lever(GearPosition.D);
        Assert.Same(d.Car.AccentidleLig, lamp.MainTexture);
    }

    [Fact]
    public void The_teslas_brake_lamps_light_only_with_the_engine_on_and_its_reversing_lamp_in_R()
    {
        using var d = Driver.Start(CarNumber.Tesla, 60, onTrack: false);
        var brake = d.Car.TeslaBreakLight!;
        var rear = d.Car.TeslaRLight!;
        var reversing = d.Car.CarMaterial_22Reverse!;
        d.Hold(Key.Z);
        Assert.True(brake.ActiveSelf);
        // The brake lamp and the rear lamp swap: one is lit while the pedal is down, the other
        // when it is up.
        Assert.False(rear.ActiveSelf);
        d.Tap(Key.R);
        d.Let(Key.Z);
        Assert.False(brake.ActiveSelf);
        Assert.True(rear.ActiveSelf);
        Assert.True(reversing.ActiveSelf);
        d.Lever(GearPosition.D);
        Assert.False(reversing.ActiveSelf);

        // Engine off: the pedal marks and the brake flag still follow the pedal, the lamps do not.
        d.Hold(Key.Z);
        Assert.True(d.World.Ui.Click(d.Cockpit.keyobject!.GameObject));
        d.Let(Key.Z);
        Assert.Equal(0, d.Cockpit.keyswnum);
        // The state left by switching the engine off is recorded, not assumed; what matters is
        // that the next press does not change it.
        var lit = brake.ActiveSelf;
        d.Hold(Key.Z);
        Assert.Equal(1, d.Car.breakon);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.BrakeBTn!.Color.R);
        Assert.Equal(lit, brake.ActiveSelf);
    }

    [Theory]
    [InlineData(CarNumber.Mclaren)]
    [InlineData(CarNumber.Sian)]
    [InlineData(CarNumber.Ferrari)]
    [InlineData(CarNumber.Veneno)]
    public void Models_with_lamp_objects_show_their_brake_lamps_and_hide_them_idle(int car)
    {
        using var d = Driver.Start(car, 60, onTrack: false);
        // The last arm serves Veneno. A model added to the rows without its own arm would be
        // checked against Veneno's lamps.
        var lamps = car switch
        {
            CarNumber.Mclaren => new[] { d.Car.CarMaterial_19, d.Car.CarMaterial_19C },
            CarNumber.Sian => [d.Car.CarMaterial_20, d.Car.CarMaterial_20_L, d.Car.CarMaterial_20_R],
            CarNumber.Ferrari => [d.Car.CarMaterial_10L, d.Car.CarMaterial_10R],
            _ => [d.Car.CarMaterial_15L, d.Car.CarMaterial_15R, d.Car.CarMaterial_15C],
        };
        d.Lever(GearPosition.D);
        d.Hold(Key.Z);
        Assert.All(lamps, l => Assert.True(l!.ActiveSelf));
        d.Let(Key.Z);
        Assert.All(lamps, l => Assert.False(l!.ActiveSelf));
    }

    [Theory]
    [InlineData(GearPosition.StickFirst, true)]
    [InlineData(3, false)]
    public void The_clutch_lets_the_truck_creep_in_a_low_gear(int gear, bool creeps)
    {
        // Both rows press the clutch in gear without the accelerator, so any input comes from the
        // clutch: first gear gets the creep input, third gets 0.
        using var d = Driver.Start(CarNumber.Truck, 60, onTrack: false);
        d.Shift(gear);
        d.Hold(Key.C);
        Assert.Equal(1, d.Car.cluchon);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.CluchiBTn!.Color.R);
        Assert.False(d.Car.SliderTBack2!.ActiveSelf);
        Assert.Equal(creeps ? CarControleScriptAndroid.ClutchCreepInput : 0f, d.Car.MotorInputTouch);
        if (creeps)
        {
            Assert.Equal(CarControleScriptAndroid.ClutchCreepMotorCo, d.Car.MotorCo);
            // Shows that the input really moves the truck, not just that the field is set.
            d.World.RunSeconds(2f);
            Assert.True(d.Car.currentSpeed > 1f);
        }

        d.Let(Key.C);
        Assert.Equal(0, d.Car.cluchon);
        Assert.True(d.Car.SliderTBack2.ActiveSelf);
    }

    [Fact]
    public void The_aventadors_nitro_flame_shows_on_the_accelerator_with_the_nitro_option_on()
    {
        // The option is written to the preferences before the car starts, so the car has to pick
        // it up from there.
        using var d = Driver.Start(CarNumber.LamborAven, 60, onTrack: false, prefs: p => p.SetInt(PrefKeys.NitroActive, 1));
        var flame = d.Car.NitroAven!;
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        Assert.True(flame.ActiveSelf);
        d.Let(Key.A);
        Assert.False(flame.ActiveSelf);

        // Changed on the car between two presses; the next press must already obey it.
        d.Car.NitroActive = 0;
        d.Hold(Key.A);
        Assert.False(flame.ActiveSelf);
    }

    [Theory]
    [InlineData(CarNumber.Bugatti)]
    [InlineData(CarNumber.Sian)]
    public void With_nitro_engaged_the_flames_show_on_the_accelerator_and_the_spoiler_brakes_from_60(int car)
    {
        using var d = Driver.Start(car, 60);
        var flame = car == CarNumber.Bugatti ? d.Car.Nitro! : d.Car.NitroSian!;
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        // Without NitroChk the flame stays hidden, which sets these models apart from the one that
        // needs only the option.
        Assert.False(flame.ActiveSelf);
        d.Let(Key.A);
        d.Car.NitroChk = 1;
        d.Hold(Key.A);
        Assert.True(flame.ActiveSelf);
        // A speed of 65 is clear of the limit of 60, so a small loss before braking does not
        // matter.
        d.World.RunUntil(() => d.Speed >= 65f, 10f);
        // The accelerator is still held here: the brake alone has to put the flame out and raise
        // the spoiler.
        d.Hold(Key.Z);
        Assert.False(flame.ActiveSelf);
        Assert.Equal(1, d.Car.SpoilerUp);
        d.Let(Key.Z);
        Assert.Equal(0, d.Car.SpoilerUp);
    }

    [Fact]
    public void The_pedal_style_is_kept_for_the_next_drive()
    {
        using (var d = Driver.Start(CarNumber.Accent, 60, onTrack: false))
        {
            // The slide style is stored as 2 and the button style is 1. Each call swaps both pairs
            // of pedal objects; the first pair is checked after one call and the second pair after
            // the other.
            d.Car.SlidePedal();
            Assert.Equal(2, d.World.Prefs.GetInt(PrefKeys.PedalChk));
            Assert.False(d.Car.TouchPedal1!.ActiveSelf);
            Assert.True(d.Car.SlidePedal1!.ActiveSelf);
            d.Car.TouchPedal();
            Assert.Equal(1, d.Car.PedalChk);
            Assert.True(d.Car.TouchPedal2!.ActiveSelf);
            Assert.False(d.Car.SlidePedal2!.ActiveSelf);
        }
    }

    [Fact]
    public void Braking_the_truck_to_a_crawl_presses_its_clutch()
    {
        using var d = Driver.Start(CarNumber.Truck, 60);
        d.Shift(GearPosition.StickFirst);
        d.Hold(Key.A);
        d.World.RunSeconds(2f);
        d.Let(Key.A);
        // The truck has to be above 10 before braking, or the clutch could come in at once and the
        // range below would prove nothing.
        Assert.True(d.Car.currentSpeed > 10f);
        d.Hold(Key.Z);
        Assert.Equal(0, d.Car.cluchon);
        d.World.RunUntil(() => d.Car.cluchon == 1, 5f);
        // The clutch is expected as the speed falls to 10; the allowance down to 8 covers what is
        // lost before the loop notices it.
        Assert.InRange(d.Car.currentSpeed, 8f, 10f);
    }

    [Fact]
    public void The_pedal_buttons_on_screen_press_and_let_go_like_the_keys()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        d.Lever(GearPosition.D);
        var ui = d.World.Ui;
        Assert.True(ui.PointerDown(d.Car.TouchPedal1!));
        Assert.Equal(1f, d.Car.MotorInputTouch);
        ui.PointerUp();
        // The same creep as the Accent's D row in the accelerator table, so button and key end in
        // the same state.
        Assert.Equal(0.1f, d.Car.MotorInputTouch);
        Assert.True(ui.PointerDown(d.Car.TouchPedal2!));
        Assert.Equal(1, d.Car.breakon);
        ui.PointerUp();
        Assert.Equal(0, d.Car.breakon);
        Assert.Equal(1f, d.Car.AccelBTn!.Color.R);
    }

    [Fact]
    public void A_foot_moved_from_the_brake_to_the_accelerator_in_one_frame_drives()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        d.Lever(GearPosition.D);
        d.Hold(Key.Z);
        // Release and press are fed in together before a single frame, so the car sees both in the
        // same step. The brake flag must clear and the accelerator must still give full input.
        d.World.Input.Release(Key.Z);
        d.World.Input.Press(Key.A);
        d.World.RunFrames(1);
        Assert.Equal(0, d.Car.breakon);
        Assert.Equal(1f, d.Car.MotorInputTouch);
        Assert.Equal(CarControleScriptAndroid.PedalHeldRed, d.Car.AccelBTn!.Color.R);
    }
}
