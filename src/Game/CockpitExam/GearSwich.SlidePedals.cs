using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The brake slider's top position, which brakes hardest.</summary>
    public const float BrakeSliderMax = 10f;

    /// <summary>The accelerator slider's value is divided by this for the throttle.</summary>
    private const float AccelSliderScale = 11f;

    private const float FullSlideBrakeTorque = 3500f;
    private const float SlideBrakeTorquePerStep = 200f;
    private const float SlideReverseInput = -0.4f;

    /// <summary>The brake slider moved: the accelerator slider drops back and the four wheels brake by its position.</summary>
    public virtual void ValueChangeCheckBrake(float value)
    {
        if (Accelslider.IsAlive())
        {
            Accelslider.Value = 0f;
        }

        if (!imt.IsAlive() || !Brakeslider.IsAlive())
        {
            return;
        }

        var position = Brakeslider.Value;
        imt.SetBrakeTorque(position == BrakeSliderMax ? FullSlideBrakeTorque : position * SlideBrakeTorquePerStep);
    }

    /// <summary>The accelerator slider moved: the brake slider drops back and, with the parking brake off, D or R drives by it.</summary>
    public virtual void ValueChangeCheckAccel(float value)
    {
        if (Brakeslider.IsAlive())
        {
            Brakeslider.Value = 0f;
        }

        if (sidegearswnum != 1 || !imt.IsAlive() || !Accelslider.IsAlive() || !slider.IsAlive())
        {
            return;
        }

        var throttle = Accelslider.Value / AccelSliderScale;
        if (slider.Value == GearPosition.D)
        {
            imt.MotorCo = throttle;
            imt.MotorInputTouch = throttle;
        }
        else if (slider.Value == GearPosition.R)
        {
            imt.MotorCo = throttle;
            imt.MotorInputTouch = SlideReverseInput;
        }
    }

    /// <summary>The finger left the brake slider: it springs back to 0.</summary>
    public virtual void BrakeSliderUP()
    {
        if (Brakeslider.IsAlive())
        {
            Brakeslider.Value = 0f;
        }
    }

    /// <summary>The finger left the accelerator slider: it springs back to 0.</summary>
    public virtual void AccelSliderUP()
    {
        if (Accelslider.IsAlive())
        {
            Accelslider.Value = 0f;
        }
    }
}
