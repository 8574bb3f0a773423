/*
 * Holds the references to the car's part and boost buttons, body variants, interior props, effects
 * and viewpoints. PaintAndShowButtons switches the buttons by the model's row in PaintRows, hiding
 * first and showing second. PaintFerrari uses the car 10 renderers and materials, and
 * PoseInteriorProps the wipers and the gun prop. These methods pass over a reference that is null.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    // Part buttons the set-up shows or hides by model.
    public GameObject? FerrariDoorBtn;
    public GameObject? LaFerrariDoorBtn;
    public GameObject? AvenDoorBtn;
    /// <summary>
    /// For car 3 this is in both the hide and the show list, and stays visible only because showing
    /// runs last.
    /// </summary>
    public GameObject? BugattiSpoilerBtn;
    public GameObject? LaFerrariSpoilerBtn;
    public GameObject? LykanDoorBtn;
    public GameObject? LykanSpoilerBtn;
    public GameObject? VenenoDoorBtn;
    public GameObject? VenenoLightBtn;
    public GameObject? R8DoorBtn;
    public GameObject? G70DoorBtn;
    public GameObject? G70sunroofBtn;
    public GameObject? G70trunkBtn;
    public GameObject? G70spoBtn;

    // Boost buttons.
    public GameObject? AccentupBtn;
    public GameObject? SparkupBtn;
    public GameObject? AvenupBtn;
    public GameObject? R8upBtn;
    public GameObject? LafeupBtn;
    public GameObject? LykanupBtn;
    public GameObject? VenenoupBtn;
    /// <summary>
    /// Shown for car 16, while VenenoupBtn is shown for car 15.
    /// </summary>
    public GameObject? VenenoupRsBtn;
    public GameObject? G70upBtn;
    public GameObject? CamaroupBtn;
    public GameObject? MclarenupBtn;
    public GameObject? SianupBtn;
    public GameObject? BolideupBtn;
    public GameObject? TeslaupBtn;
    public GameObject? N74upBtn;
    public GameObject? MustangupBtn;

    // Body variants and the car 10 materials.
    public GameObject? VenenoOpenCar;
    public GameObject? VenenoCloseCar;
    /// <summary>
    /// Both wing objects are shown for car 15 and hidden for car 16.
    /// </summary>
    public GameObject? VenenoRSWinL;
    public GameObject? VenenoRSWinR;
    public GameObject? SianOpenCar;
    /// <summary>
    /// A renderer, not a material: one of the three stripes that receive FerrariRed or
    /// FerrariWhite.
    /// </summary>
    public MeshRenderer? FerrariMat;
    public MeshRenderer? FerrariMat1;
    public MeshRenderer? FerrariMat2;
    /// <summary>
    /// Worn for paint 9 with "FerrariCol" 1; other non-zero paints wear FerrariWhite, and paint 0
    /// swaps nothing.
    /// </summary>
    public Material? FerrariRed;
    public Material? FerrariWhite;

    // Interior props.
    public GameObject? WiperObj;
    /// <summary>
    /// Only shown or hidden by the set-up; the model's pose goes to WiperObj alone.
    /// </summary>
    public GameObject? WiperObj_2;
    public Animator? WiperSW;
    public GameObject? Gunhole;

    // Effects.
    public GameObject? BackfireMclarenS;
    public GameObject? BackfireBolide;
    public GameObject? BackfireMustang;
    public GameObject? BackfireNoFarrari;
    public AudioSource? BackfireSound;
    public GameObject? Nitro;
    public GameObject? NitroLafe;
    public GameObject? NitroAven;
    public GameObject? NitroLykan;
    public GameObject? NitroVeneno;
    public GameObject? NitroG70;
    public GameObject? NitroCamaro;
    public GameObject? NitroSian;
    public Animator? SpoilerAnim;
    public Animator? SpoilerAnimMclaren;
    public Animator? SpoilerAnimSian;

    // Viewpoints and sensors placed per model.
    public GameObject? BackMirror;
    public GameObject? SideMirrorL;
    public GameObject? SideMirrorR;
    public GameObject? DownCamera;
    public GameObject? ParkingSensor;
    public GameObject? ParkingSensorFront;
}
