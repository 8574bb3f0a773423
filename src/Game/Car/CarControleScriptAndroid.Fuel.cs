using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>At or below this level the low-fuel text and warning show.</summary>
    public const float LowFuelLevel = 0.1f;

    /// <summary>Fuel burnt per second at full throttle, and with nitro engaged; revving in N burns the nitro rate.</summary>
    public const float BurnRate = 0.0005f;
    public const float NitroBurnRate = 0.001f;
    public const float FreeRevBurnRate = 0.001f;

    /// <summary>The exam texts of the low tank and the low battery.</summary>
    public const int LowFuelText = 120;
    public const int LowBatteryText = 121;

    /// <summary>The station attendant walks up to the car's fuel cap.</summary>
    public void GasStart() => PlaceAttendant(GasPosition1);

    /// <summary>The attendant goes back to his home spot.</summary>
    public void GasEnd() => PlaceAttendant(GasPositionOri);

    /// <summary>
    /// The fuel step of the car's frame step (not run in the course test): revving and driving burn fuel, an empty tank
    /// stops the engine and offers the refuel button at a standstill, and a low tank warns.
    /// </summary>
    public virtual void FuelStep()
    {
        if (IntCar?.FuelBar is not { } gauge)
        {
            return;
        }

        var t = Time.DeltaTime;
        if (NAccelenter == 1 && gauge.m_FillAmount >= 0f)
        {
            gauge.m_FillAmount -= FreeRevBurnRate * t;
            RecolourGauge();
        }

        var cockpit = imt2;
        if (MotorInputTouch != 0f && gauge.m_FillAmount >= 0f)
        {
            GasBtnCar.SetActiveIfAlive(false);
            var rate = NitroChk == 1 ? NitroBurnRate : BurnRate;
            gauge.m_FillAmount -= t * MathF.Abs(MotorInputTouch) * rate;
            RecolourGauge();
        }
        else if (gauge.m_FillAmount <= 0f && cockpit.IsAlive())
        {
            if (cockpit.keyswnum == 1)
            {
                // A press of the key with the engine running stops it; the belt and the exam's key permission stay as they are.
                MotorInputTouch = 0f;
                cockpit.keysw();
            }
            else if (currentSpeed == 0f)
            {
                GasBtnCar.SetActiveIfAlive(true);
            }
        }

        var level = gauge.m_FillAmount;
        var electric = CarNumber.IsElectric(SaveData);
        if (level <= LowFuelLevel && cockpit.IsAlive())
        {
            ShowCockpitText(cockpit, electric ? LowBatteryText : LowFuelText);
        }

        if (level <= LowFuelLevel && FuelLowChkn == 0)
        {
            if (cockpit?.ButtonGearR is { IsDestroyed: false } alert)
            {
                alert.Play();
            }

            (electric ? FuelLow2 : FuelLow).SetActiveIfAlive(true);
            FuelLowChkn = 1;
        }
        else if (level > LowFuelLevel && FuelLowChkn == 1)
        {
            // Only above the mark, so a level resting on it does not switch the warning every frame.
            foreach (var image in (Image?[])[FuelLowImg, FuelLowImg2])
            {
                if (image.IsAlive())
                {
                    image.Color = image.Color with { A = 1f };
                }
            }

            FuelLow.SetActiveIfAlive(false);
            FuelLow2.SetActiveIfAlive(false);
            if (cockpit?.helptext is { IsDestroyed: false } help)
            {
                help.Enabled = true;
                help.Value = "";
            }

            FuelLowChkn = 0;
        }
    }

    /// <summary>The gauge image takes the colour of the fuel level.</summary>
    public void RecolourGauge()
    {
        if (IntCar is { FuelBar: { } gauge, GasbarUI: { IsDestroyed: false } image })
        {
            image.Color = CircularProgressBar.GaugeColour(gauge.m_FillAmount, image.Color);
        }
    }

    private void PlaceAttendant(GameObject? spot)
    {
        if (GasWorker.IsAlive() && spot.IsAlive())
        {
            GasWorker.Transform.Position = spot.Transform.Position;
        }
    }

    private static void ShowCockpitText(CockpitExam.GearSwich cockpit, int number)
    {
        var texts = cockpit.gamjumtxtGp;
        if (cockpit.helptext.IsAlive() && number < texts.Length && texts[number].IsAlive())
        {
            cockpit.helptext.Value = texts[number]!.Value;
        }
    }
}
