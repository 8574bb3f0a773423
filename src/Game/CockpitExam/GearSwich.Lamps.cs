/*
 * Keeps the lamp objects of the car models and switches the head lights between off, dipped and
 * main beam. lightSW and lightupSW each act as a toggle, and both drive the two lights and the
 * model's lamp through SetBeams. Lighting one beam clears the other's state, so lightsw and
 * lightupsw are not left at 1 together by these methods. Both read keyswnum, and stopping the
 * engine sets it to 0 before calling them, which makes each take its off branch.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // The head lights' reach and brightness on the dipped and the main beam.
    private const float DippedRange = 50f;
    /// <summary>
    /// Used for the off state too, so a light that is switched off is left with the dipped values.
    /// </summary>
    private const float DippedIntensity = 2f;
    private const float MainRange = 80f;
    private const float MainIntensity = 3f;

    // Lamp objects of the models.
    public GameObject? R8ArrowLightL;
    public GameObject? R8ArrowLightR;
    public GameObject? TeslaArrowLightL;
    public GameObject? TeslaArrowLightR;
    public GameObject? TeslaLaserWiper;
    public GameObject? TeslaLaserWiper2;
    public GameObject? LykanLight_L;
    public GameObject? LykanLight_R;
    public GameObject? VenenoLight_L;
    public GameObject? VenenoLight_R;
    public GameObject? G70Light_L;
    public GameObject? G70Light_L2;
    public GameObject? G70Light_R;
    public GameObject? G70HeadLight;
    /// <summary>
    /// Both Camaro lamps come on in the same delayed step as the running engine sound.
    /// </summary>
    public GameObject? CamaroLight_L;
    public GameObject? CamaroLight_R;
    public GameObject? CamaroHeadLight;
    public GameObject? MclarenLight_L;
    public GameObject? MclarenLight_R;
    public GameObject? MclarenHeadLight;
    public GameObject? SianLight_TurnOn;
    public GameObject? SianLight_L;
    public GameObject? SianLight_L2;
    public GameObject? SianLight_R;
    public GameObject? SianLight_R2;
    public GameObject? SianHeadLightLed;
    /// <summary>
    /// Swapped with SianHeadLightOff when the Sian's lamps come on: one is activated as the other
    /// is deactivated.
    /// </summary>
    public GameObject? SianHeadLightOn;
    public GameObject? SianHeadLightOff;
    public GameObject? SianRearLightLOn;
    public GameObject? SianRearLightLOff;
    public GameObject? SianRearLightROn;
    public GameObject? SianRearLightROff;
    public GameObject? BolideLight_L;
    public GameObject? BolideLight_R;
    public GameObject? BolideHeadLightOn;
    public GameObject? TeslaRearLight;
    public GameObject? TeslaHeadLight;
    public GameObject? TeslaHeadLightOn;
    public GameObject? N74Light_L;
    public GameObject? N74Light_R;
    public GameObject? N74HeadLight;
    public GameObject? N74HeadLightOn;
    public GameObject? MustangHeadLightOn;
    public GameObject? MustangHeadLight;
    public GameObject? NoFarrariHeadLight;
    public GameObject? NoFarrariLight_L;
    public GameObject? NoFarrariLight_R;
    public GameObject? NoFarrariDayLight;
    public GameObject? MustangR1;
    public GameObject? MustangR2;
    public GameObject? MustangR3;
    public GameObject? MustangL1;
    public GameObject? MustangL2;
    public GameObject? MustangL3;

    // The two head-light lights.
    public Light? headlightR;
    public Light? headlightL;

    // Lens flares at the four corners, switched by enabling them.
    public LensFlare? LensRL;
    public LensFlare? LensRR;
    public LensFlare? LensFL;
    public LensFlare? LensFR;

    // The Mustang's body material and its lit and unlit textures.
    public Material? CarMaterial_24;
    /// <summary>
    /// Assigned to the body material at engine start, and MustangOff at the stop, for cars whose
    /// ignition row has LitBody set.
    /// </summary>
    public Texture? MustangOn;
    public Texture? MustangOff;

    /// <summary>The dipped beam: on with the key, off on a second press or with the key off; it puts the main beam out.</summary>
    public virtual void lightSW()
    {
        // Played before the key is checked, so a press with the key off clicks as well. For
        // electric cars the engine stop silences it afterwards.
        Play(Button1);
        // With the main beam lit, lightsw is 0, so a press here changes to the dipped beam instead
        // of turning the lights off.
        if (lightsw == 1 || keyswnum == 0)
        {
            SetBeams(false, DippedRange, DippedIntensity);
            lightsw = 0;
            lightupsw = 0;
            ShowSprite(lightobject, lightoff);
            lightswnum = 0;
            return;
        }

        SetBeams(true, DippedRange, DippedIntensity);
        lightsw = 1;
        lightupsw = 0;
        ShowSprite(lightobject, lighton);
        lightswnum = 1;
        ShowSprite(lightupobject, lightupoff);
        lightupswnum = 0;
    }

    /// <summary>The main beam: further and brighter than the dipped one, which it puts out; off leaves every light off.</summary>
    public virtual void lightupSW()
    {
        Play(Button1);
        // Mirrors lightSW: with the dipped beam on, lightupsw is 0 and the press moves up to the
        // main beam; a second press leaves everything dark.
        if (lightupsw == 1 || keyswnum == 0)
        {
            SetBeams(false, DippedRange, DippedIntensity);
            lightsw = 0;
            lightupsw = 0;
            ShowSprite(lightupobject, lightupoff);
            lightupswnum = 0;
            return;
        }

        SetBeams(true, MainRange, MainIntensity);
        lightsw = 0;
        lightupsw = 1;
        ShowSprite(lightupobject, lightupon);
        lightupswnum = 1;
        // The dipped icon and its number are reset here because the lights are shared and now show
        // the main beam.
        ShowSprite(lightobject, lightoff);
        lightswnum = 0;
    }

    private void SetBeams(bool on, float range, float intensity)
    {
        // Each light is checked separately, so a missing one does not keep the other from
        // switching.
        foreach (var light in (Light?[])[headlightR, headlightL])
        {
            if (light.IsAlive())
            {
                light.Enabled = on;
                light.Range = range;
                light.Intensity = intensity;
            }
        }

        // Both beams use the same model lamp. A model with no HeadLamp entry skips the whole call.
        SignalLampTable.Get(SaveData2).HeadLamp?.Invoke(this).SetActiveIfAlive(on);
    }
}
