using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Smoke opacity of the models whose tyres cannot be tuned.</summary>
    public const float DefaultSmokeOpacity = 0.2f;

    /// <summary>
    /// The saved tuning goes onto the sliders (a 0 leaves the scene's value) and from them onto the car: drive layout,
    /// steering divisor, and for cars 17 to 24 the tyres' sideways grip and the suspension travel.
    /// </summary>
    private void SetUpTuning()
    {
        SetIfSaved(TireSliderF1, SaveDataTireF);
        SetIfSaved(TireSliderR1, SaveDataTireR);
        SetIfSaved(TireSliderHi, SaveDataTireHi);
        SetIfSaved(TireSliderSM, SaveDataTireSM);
        var layout = SaveDataTireWD != 0 ? SaveDataTireWD : DriveLayout.Default;
        if (TireSliderWD.IsAlive())
        {
            TireSliderWD.Value = layout;
        }

        if (!imt.IsAlive())
        {
            return;
        }

        imt.TireWD = layout;
        if (TireSliderR1.IsAlive())
        {
            imt.speedFactorN = TireSliderR1.Value;
        }

        var opacity = DefaultSmokeOpacity;
        if (SaveData2 is >= CarNumber.G70 and <= CarNumber.Mustang && imt.wheelFR.IsAlive())
        {
            var grip = imt.wheelFR.SidewaysFriction;
            if (TireSliderF1.IsAlive())
            {
                grip.Stiffness = TireSliderF1.Value;
            }

            foreach (var wheel in (WheelCollider?[])[imt.wheelFL, imt.wheelFR, imt.wheelRL, imt.wheelRR])
            {
                if (!wheel.IsAlive())
                {
                    continue;
                }

                wheel.SidewaysFriction = grip;
                if (TireSliderHi.IsAlive())
                {
                    wheel.SuspensionDistance = TireSliderHi.Value;
                }
            }

            opacity = TireSliderSM.IsAlive() ? TireSliderSM.Value : opacity;
        }

        SmkMat = TireSmoke?.GetComponent<Renderer>()?.Material;
        SmkMat?.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, opacity));
    }

    private static void SetIfSaved(Slider? slider, float saved)
    {
        if (slider.IsAlive() && saved != 0f)
        {
            slider.Value = saved;
        }
    }
}
