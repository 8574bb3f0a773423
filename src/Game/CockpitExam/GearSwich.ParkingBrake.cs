using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The brake torque of each wheel while the parking brake is being applied with the engine on.</summary>
    private const float ParkingBrakeTorque = 8000f;

    /// <summary>
    /// The parking brake. Applying it works with the key on or off; releasing it needs the key on, and a held
    /// accelerator in D then drives off at once.
    /// </summary>
    public virtual void sidegearsw()
    {
        var car = imt;
        if (!car.IsAlive())
        {
            return;
        }

        if (sidegearswnum == 1)
        {
            car.accelenter();
            car.MotorInputTouch = 0f;
            if (keyswnum == 1)
            {
                car.SetBrakeTorque(ParkingBrakeTorque);
            }

            sidegearswnum = 0;
            ShowSprite(sidegearobject, sidegearoff);
            car.brakePower = 400f;
            if (AcceleratorHeld(car) && (keyswnum == 1 || LeverAt(GearPosition.D)))
            {
                car.accelexit();
            }
        }
        else if (sidegearswnum == 0 && keyswnum == 1)
        {
            ShowSprite(sidegearobject, sidegearon);
            sidegearswnum = 1;
            pointer3.SetActiveIfAlive(false);
            updategear();
            car.SetBrakeTorque(0f);
            if (AcceleratorHeld(car) && LeverAt(GearPosition.D))
            {
                car.accelenter();
                car.MotorInputTouch = 1f;
            }
        }
    }

    /// <summary>Applies the lever to the car while the parking brake is released: idle brake, creep input and reverse.</summary>
    public virtual void updategear()
    {
        var car = imt;
        if (sidegearswnum != 1 || !car.IsAlive() || !slider.IsAlive())
        {
            return;
        }

        var manual = CarNumber.IsManual(SaveData2);
        switch ((int)slider.Value)
        {
            case (int)GearPosition.P:
                car.MotorInputTouch = 0f;
                car.brakePower = manual ? 0f : 300f;
                car.gearRwork = 0;
                break;
            case (int)GearPosition.R:
                car.brakePower = 0f;
                car.MotorCo = 0.8f;
                car.gearRwork = 1;
                car.MotorInputTouch = manual ? 0f : CarControleScriptAndroid.ReverseCoastInput;
                break;
            case (int)GearPosition.N:
                car.MotorInputTouch = 0f;
                car.brakePower = 0f;
                car.gearRwork = 0;
                break;
            case (int)GearPosition.D:
                car.brakePower = 0f;
                car.gearRwork = 0;
                car.MotorCo = 0.8f;
                SetPointers(false, pointer7, pointer9, pointer92);
                car.MotorInputTouch = manual ? 0f : CarControleScriptAndroid.CoastInput;
                break;
        }
    }

    private bool LeverAt(float position) => slider.IsAlive() && slider.Value == position;

    private static bool AcceleratorHeld(CarControleScriptAndroid car) => car.AccelBTn.IsAlive() && car.AccelBTn.Color.R == CarControleScriptAndroid.PedalHeldRed;
}
