using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Smoke opacity of the models whose tyres cannot be tuned.</summary>
    public const float DefaultSmokeOpacity = 0.2f;

    // What the reset puts on the sliders.
    public const float ResetGrip = 3f;
    public const float ResetSteering = 100f;
    public const float ResetSuspension = 0.1f;
    public const float ResetSmoke = 0f;

    /// <summary>The grip slider moved: the tyres take the new sideways stiffness, and a tunable car keeps it.</summary>
    public virtual void ValueChangeCheckTireF(float value)
    {
        if (!Tunable || !TireSliderF1.IsAlive() || !imt.IsAlive())
        {
            return;
        }

        var stiffness = TireSliderF1.Value;

        // Each side copies its front wheel's curve, so the two sides keep their own extremum and asymptote.
        imt.CopySidewaysGrip(stiffness, bySide: true);
        World.Prefs.SetFloat(PrefKeys.TireF(SaveData2), stiffness);
    }

    /// <summary>The steering slider moved: the steer angle's speed damping follows.</summary>
    public virtual void ValueChangeCheckTireR(float value)
    {
        if (!Tunable || !TireSliderR1.IsAlive())
        {
            return;
        }

        if (imt.IsAlive())
        {
            imt.speedFactorN = TireSliderR1.Value;
        }

        World.Prefs.SetFloat(PrefKeys.Handle(SaveData2), TireSliderR1.Value);
    }

    /// <summary>The drive-layout slider moved: only stored; the car reads it at its next accelerator press.</summary>
    public virtual void ValueChangeCheckTireWD(float value)
    {
        if (Tunable && TireSliderWD.IsAlive())
        {
            World.Prefs.SetInt(PrefKeys.TireWD(SaveData2), (int)TireSliderWD.Value);
        }
    }

    /// <summary>The suspension slider moved: every model's wheels take it; a tunable car keeps it.</summary>
    public virtual void ValueChangeCheckTireHi(float value)
    {
        if (!TireSliderHi.IsAlive())
        {
            return;
        }

        SetSuspension(TireSliderHi.Value);
        if (Tunable)
        {
            World.Prefs.SetFloat(PrefKeys.TireHi(SaveData2), TireSliderHi.Value);
        }
    }

    /// <summary>The smoke slider moved: the tyre smoke takes its opacity; a tunable car keeps it.</summary>
    public virtual void ValueChangeCheckTireSM(float value)
    {
        if (!TireSliderSM.IsAlive())
        {
            return;
        }

        SmkMat = SmokeMaterial();
        SmkMat?.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, TireSliderSM.Value));
        if (Tunable)
        {
            World.Prefs.SetFloat(PrefKeys.TireSM(SaveData2), TireSliderSM.Value);
        }
    }

    /// <summary>
    /// The reset: every slider back to its default, each moved slider storing and applying its value. The tyres take
    /// the grip the slider shows even when it already showed it.
    /// </summary>
    public virtual void G70TireSet()
    {
        SetSlider(TireSliderWD, DriveLayout.Default);
        if (imt.IsAlive())
        {
            imt.TireWD = DriveLayout.Default;
        }

        SetSlider(TireSliderF1, ResetGrip);
        SetSlider(TireSliderR1, ResetSteering);
        if (imt.IsAlive())
        {
            imt.speedFactorN = ResetSteering;
            imt.SetSidewaysStiffness(ResetGrip);
        }

        SetSlider(TireSliderHi, ResetSuspension);
        SetSuspension(ResetSuspension);
        SetSlider(TireSliderSM, ResetSmoke);
        if (TireSmoke?.GetComponent<ParticleSystem>() is { } smoke)
        {
            smoke.StartColor = smoke.StartColor with { A = ResetSmoke };
        }
    }

    private bool Tunable => CockpitModelTable.Get(SaveData2)?.Tuning == true;

    /// <summary>
    /// The saved tuning goes onto the sliders (a value never stored leaves the scene's value; a stored 0 is a value)
    /// and from them onto the car: drive layout, steering divisor, and for cars 17 to 24 the tyres' sideways grip and
    /// the suspension travel.
    /// </summary>
    private void SetUpTuning()
    {
        var prefs = World.Prefs;
        var tunable = Tunable;
        bool Stored(string key) => tunable && prefs.HasKey(key);
        SetIfSaved(TireSliderF1, SaveDataTireF, Stored(PrefKeys.TireF(SaveData2)));
        SetIfSaved(TireSliderR1, SaveDataTireR, Stored(PrefKeys.Handle(SaveData2)));
        SetIfSaved(TireSliderHi, SaveDataTireHi, Stored(PrefKeys.TireHi(SaveData2)));
        SetIfSaved(TireSliderSM, SaveDataTireSM, !tunable || Stored(PrefKeys.TireSM(SaveData2)));
        var layout = Stored(PrefKeys.TireWD(SaveData2)) ? SaveDataTireWD : DriveLayout.Default;
        if (TireSliderWD.IsAlive())
        {
            TireSliderWD.SetValueWithoutNotify(layout);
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
        if (CarNumber.HasTunedChassis(SaveData2))
        {
            if (TireSliderF1.IsAlive())
            {
                imt.CopySidewaysGrip(TireSliderF1.Value, bySide: false);
            }

            if (TireSliderHi.IsAlive())
            {
                SetSuspension(TireSliderHi.Value);
            }

            opacity = TireSliderSM.IsAlive() ? TireSliderSM.Value : opacity;
        }

        SmkMat = SmokeMaterial();
        SmkMat?.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, opacity));
    }

    private Material? SmokeMaterial() => TireSmoke?.GetComponent<Renderer>()?.Material;

    private void SetSuspension(float distance)
    {
        if (imt.IsAlive())
        {
            imt.SetSuspensionDistance(distance);
        }
    }

    /// <summary>The set-up puts saved values on the sliders before their listeners exist.</summary>
    private static void SetIfSaved(Slider? slider, float saved, bool stored)
    {
        if (slider.IsAlive() && stored)
        {
            slider.SetValueWithoutNotify(saved);
        }
    }

    private static void SetSlider(Slider? slider, float value)
    {
        if (slider.IsAlive())
        {
            slider.Value = value;
        }
    }
}
