using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The red channel of a pedal's image while the pedal is held; 1 when it is up.</summary>
    public const float PedalHeldRed = 0.3f;

    /// <summary>Throttle inputs: held in D, held in R, coasting in D and R, the clutch creep of the truck and the bus.</summary>
    public const float DriveInput = 1f;
    public const float ReverseInput = -0.4f;
    public const float CoastInput = 0.1f;
    public const float ReverseCoastInput = -0.07f;
    public const float ClutchCreepInput = 0.2f;
    public const float ClutchCreepMotorCo = 0.8f;

    /// <summary>Spoilers of nitro-engaged models rise as air brakes at this speed or more.</summary>
    public const float AirBrakeSpeed = 60f;

    /// <summary>The crawl of the truck and the bus: braking to it presses the clutch, and the clutch creeps in gear 1 or 2 at it or less.</summary>
    public const float ClutchCreepSpeed = 10f;

    private bool ParkingBrakeReleased => imt2 is { sidegearswnum: 1 };

    /// <summary>The accelerator pressed: the brake lets go first, then the throttle follows the lever.</summary>
    public virtual void accelenter()
    {
        brakeexit();
        if (CarNumber.HasTunedChassis(SaveData))
        {
            TireWD = World.Prefs.GetInt(PrefKeys.TireWD(SaveData));
        }

        SetRed(AccelBTn, PedalHeldRed);
        SetRed(AccelBTn2, PedalHeldRed);
        if (gearRwork == 0 && EngineOn && LeverIs(GearPosition.D) && ParkingBrakeReleased)
        {
            StopRevvingBackfire();
            if (PedalChk == 1)
            {
                MotorInputTouch = DriveInput;
            }

            ShowNitroFlame(true);
        }
        else if (gearRwork == 1 && EngineOn && LeverIs(GearPosition.R) && ParkingBrakeReleased)
        {
            MotorInputTouch = ReverseInput;
        }

        if (LeverIs(GearPosition.N) && EngineOn)
        {
            MotorInputTouch = 0f;
            NAccelenter = 1;
            if (HasBackfire(SaveData) && BackfireActive == 0)
            {
                Invoke(BackfireInvoke, 2f);
                BackfireActive = 1;
            }
        }
    }

    /// <summary>The accelerator let go: the flames go, and in D or R the car coasts.</summary>
    public virtual void accelexit()
    {
        NAccelenter = 0;
        if (HasBackfire(SaveData))
        {
            BackfireFlame().SetActiveIfAlive(false);
            CancelInvoke(BackfireInvoke);
            CancelInvoke(BackfireInvoke2);

            // A rev let go before its first bang re-arms the next one.
            BackfireActive = 0;
        }

        SetRed(AccelBTn, 1f);
        SetRed(AccelBTn2, 1f);
        MotorCo = 0f;
        ShowNitroFlame(false);
        if (EngineOn && ParkingBrakeReleased)
        {
            MotorInputTouch = CarNumber.IsManual(SaveData) ? 0f : gearRwork == 1 ? ReverseCoastInput : CoastInput;
        }

        if (LeverIs(GearPosition.N))
        {
            MotorInputTouch = 0f;
        }
    }

    /// <summary>The brake pressed: the accelerator lets go, the lever unlocks and, with the engine on, the brake lamps light.</summary>
    public virtual void brakeenter()
    {
        accelexit();
        if (imt2.IsAlive())
        {
            EnableLever(true);
        }

        if (CarNumber.IsManual(SaveData) && currentSpeed <= ClutchCreepSpeed && !EngineOn)
        {
            cluchienter();
        }

        SetRed(BrakeBTn, PedalHeldRed);
        SetRed(BrakeBTn2, PedalHeldRed);
        if (BTN.IsAlive())
        {
            BTN.Enabled = false;
        }

        breakon = 1;
        if (imt2.IsAlive())
        {
            imt2.breakon = 1;
        }

        if (!EngineOn)
        {
            return;
        }

        SwitchPedalLamps(PedalLamp.Brake);
        if (NitroChk == 1 && currentSpeed >= AirBrakeSpeed && AirBrake() is var (animator, up, _))
        {
            SpoilerUp = 1;
            if (animator.IsAlive())
            {
                animator.Play(up);
            }
        }
    }

    /// <summary>The brake let go: the lamps go back, the cockpit applies the lever, and in P and R the lever locks.</summary>
    public virtual void brakeexit()
    {
        if (CarNumber.IsManual(SaveData))
        {
            cluchiexit();
        }

        if (NitroChk == 1 && SpoilerUp == 1 && AirBrake() is (var animator, _, var down))
        {
            if (animator.IsAlive())
            {
                animator.Play(down);
            }

            SpoilerUp = 0;
        }

        ReleasePedalLamps();
        SetRed(BrakeBTn, 1f);
        SetRed(BrakeBTn2, 1f);
        breakon = 0;
        if (BTN.IsAlive())
        {
            BTN.Enabled = true;
        }

        if (!imt2.IsAlive())
        {
            return;
        }

        imt2.breakon = 0;
        imt2.updategear();
        if (LeverIs(GearPosition.D))
        {
            EnableLever(true);
            SwitchPedalLamps(PedalLamp.Idle);
        }
        else if (LeverIs(GearPosition.R))
        {
            SwitchPedalLamps(PedalLamp.Reverse);
        }
        else if (LeverIs(GearPosition.N))
        {
            MotorInputTouch = 0f;
            EnableLever(true);
            SwitchPedalLamps(PedalLamp.Idle);
        }

        if (LeverIs(GearPosition.P) || LeverIs(GearPosition.R))
        {
            EnableLever(false);
        }

        if (LeverIs(GearPosition.P))
        {
            SwitchPedalLamps(PedalLamp.Idle);
        }
    }

    /// <summary>The clutch pressed; in gear 1 or 2 at a crawl the truck or the bus creeps on it.</summary>
    public virtual void cluchienter()
    {
        cluchon = 1;
        SliderTBack2.SetActiveIfAlive(false);
        SetRed(CluchiBTn, PedalHeldRed);
        if (ClutchCreeps())
        {
            MotorInputTouch = ClutchCreepInput;
            MotorCo = ClutchCreepMotorCo;
        }
    }

    /// <summary>The clutch let go; the cockpit applies the lever and the truck or the bus shows its lamps for it.</summary>
    public virtual void cluchiexit()
    {
        cluchon = 0;
        SliderTBack2.SetActiveIfAlive(true);
        if (ClutchCreeps())
        {
            MotorCo = 0f;
        }

        SetRed(CluchiBTn, 1f);
        if (imt2.IsAlive())
        {
            imt2.updategear();
        }

        if (CarNumber.IsManual(SaveData))
        {
            SwitchPedalLamps(LeverIs(GearPosition.R) ? PedalLamp.Reverse : PedalLamp.Idle);
        }
    }

    /// <summary>The pause menu's touch-pedal choice, kept for later runs.</summary>
    public virtual void TouchPedal() => ChoosePedals(1);

    /// <summary>The pause menu's slide-pedal choice, kept for later runs.</summary>
    public virtual void SlidePedal() => ChoosePedals(2);

    private void ChoosePedals(int style)
    {
        PedalChk = style;
        World.Prefs.SetInt(PrefKeys.PedalChk, style);
        var slide = style == 2;
        TouchPedal1.SetActiveIfAlive(!slide);
        TouchPedal2.SetActiveIfAlive(!slide);
        SlidePedal1.SetActiveIfAlive(slide);
        SlidePedal2.SetActiveIfAlive(slide);
    }

    private bool ClutchCreeps() =>
        currentSpeed <= ClutchCreepSpeed && imt6 is { GearNum: 1 or 2 } && imt6.IsAlive() && EngineOn && ParkingBrakeReleased;

    private void EnableLever(bool enabled)
    {
        if (imt2!.slider.IsAlive())
        {
            imt2.slider.Enabled = enabled;
        }

        imt2.GearMessage.SetActiveIfAlive(!enabled);
    }

    /// <summary>The air-brake spoiler of the models that raise one: its animator and its up and down states.</summary>
    private (Animator? Animator, string Up, string Down)? AirBrake() => SaveData switch
    {
        CarNumber.Bugatti => (SpoilerAnim, "Bugatti_spoiler_UpUp", "Bugatti_spoiler_DownDown"),
        CarNumber.Mclaren => (SpoilerAnimMclaren, "MclarenSpoiler2", "MclarenSpoiler_Down2"),
        CarNumber.Sian => (SpoilerAnimSian, "Sian_Spoiler2_up", "Sian_Spoiler2_down"),
        _ => null,
    };

    private static void SetRed(Image? image, float red)
    {
        if (image.IsAlive())
        {
            image.Color = image.Color with { R = red };
        }
    }
}
