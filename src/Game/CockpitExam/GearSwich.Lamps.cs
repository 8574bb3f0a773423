using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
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
    public Texture? MustangOn;
    public Texture? MustangOff;
}
