/*
 * Holds the scene objects, sprites and texts that the cockpit's methods switch, together with a
 * little view state. Nearly all the references are nullable and start out empty, so code using
 * them goes through checks such as IsAlive or SetActiveIfAlive, and a car or scene lacking an
 * object just skips that step. The switch methods pair an image with its on and off sprites, and
 * the ignition code picks key sprites by the car's drive. Hiding the interface fills ImgList and
 * TxtList from CanvasCar, and showing it walks the same lists.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // Gear letters, the guide line, speed texts and the exam texts.
    public Text? textp;
    public Text? textr;
    public Text? textn;
    public Text? textd;
    /// <summary>
    /// One line shared by several messages: the delayed clears of the crossing, speed, school-zone
    /// and key messages all empty this same text.
    /// </summary>
    public Text? helptext;
    public Text? speedtext;
    /// <summary>
    /// Stays readable with the interface hidden in the inside view, provided the G70 is the current
    /// car and its interior is active; speedtextMclaren follows the same rule.
    /// </summary>
    public Text? speedtextG70;
    public Text? speedtextMclaren;
    public Text? speedtextSian;

    // Speed readouts on the dashboards of the models that have one.
    public TextMesh? speedtextN74;
    public TextMesh? speedtextMustang;
    public TextMesh? speedtextNoFarrari;

    // Score, timer and penalty panel texts.
    public Text? scoretext;
    public Text? timertext;
    public Text? gamjumtxt;
    public Text? gamjumtxt2;
    /// <summary>
    /// Enabled again after the other canvas texts are switched off, when the interface is hidden in
    /// the inside view.
    /// </summary>
    public Text? BBangText;
    public GameObject? speedtextOBJ;
    public GameObject? speedbackobj;

    /// <summary>The scene's exam and guide texts by number.</summary>
    public Text?[] gamjumtxtGp = [];

    // Switch images and their sprites.
    public Image? keyobject;
    public Image? wiperobject;
    public Image? lightobject;
    public Image? lightupobject;
    public Image? safeobject;
    public Image? sidegearobject;
    public Image? dangerobject;
    public Image? arrow1;
    public Image? arrow2;
    public Image? ButtonObject;
    public Sprite? keyoff;
    public Sprite? keyon;
    /// <summary>
    /// Electric cars use this pair in place of keyoff and keyon, chosen by CarNumber.IsElectric at
    /// each start and stop.
    /// </summary>
    public Sprite? keyoff_Elec;
    public Sprite? keyon_Elec;
    public Sprite? wiperoff;
    public Sprite? wiperon;
    public Sprite? lightoff;
    public Sprite? lighton;
    /// <summary>
    /// Also shown when the dipped beam comes on, since that puts the main beam out.
    /// </summary>
    public Sprite? lightupoff;
    public Sprite? lightupon;
    public Sprite? safeoff;
    public Sprite? safeon;
    public Sprite? sidegearoff;
    public Sprite? sidegearon;
    public Sprite? dangeroff;
    public Sprite? dangeron;
    public Sprite? arrowloff;
    public Sprite? arrowlon;
    public Sprite? arrowroff;
    public Sprite? arrowron;
    /// <summary>
    /// Shown while the button panels are folded away; Buttonson returns with them.
    /// </summary>
    public Sprite? Buttonsoff;
    public Sprite? Buttonson;

    /// <summary>The resting colour of the arrow icons.</summary>
    public Color p;

    // The gear lever, the tuning sliders and the slide pedals.
    public Slider? slider;
    public Slider? TireSliderF1;
    public Slider? TireSliderR1;
    public Slider? TireSliderWD;
    public Slider? TireSliderHi;
    public Slider? TireSliderSM;
    public Slider? Brakeslider;
    public Slider? Accelslider;

    // Cockpit interface objects.
    public GameObject? Buttons1;
    public GameObject? Buttons2;
    /// <summary>
    /// Buttons3, Buttons4 and Buttons5 are the extra panels ButtonsCHK remembers as 1, 2 and 3
    /// while folded.
    /// </summary>
    public GameObject? Buttons3;
    public GameObject? Buttons4;
    public GameObject? Buttons5;
    public GameObject? PauseBTn;
    public GameObject? PersonBtn;
    /// <summary>
    /// Its own Image gets its alpha back when the interface is hidden in the inside view.
    /// </summary>
    public GameObject? HandleUI;
    public GameObject? HandleObj;
    public GameObject? NaviUi1;
    public GameObject? NaviUiBtn;
    public GameObject? UIAirbag;
    public GameObject? TireSmoke;
    public GameObject? AutoGearObj;
    public GameObject? StickGearObj;
    public GameObject? CluchiObj;
    public GameObject? GearMessage;
    /// <summary>
    /// Moved and scaled by hidenUi during refuelling, so its position and size at that time come
    /// from the Gauge constants.
    /// </summary>
    public GameObject? ImgGas;
    public GameObject? ImgGas_Bolt;
    public GameObject? ImgGas_2;
    public GameObject? ImgGas_3;
    /// <summary>
    /// Returns with the interface in the outside view, and CanvasDOWN in the inside view; hiding
    /// switches both off.
    /// </summary>
    public GameObject? CanvasUP;
    public GameObject? CanvasDOWN;
    /// <summary>
    /// The root searched for images and texts when the interface is hidden; what lies outside it is
    /// not gathered.
    /// </summary>
    public GameObject? CanvasCar;
    public GameObject? CanvasBike;
    public GameObject? CarCamera;
    public GameObject? BikeCamera;
    public Material? SmkMat;
    public Image?[] colorButtons = [];
    /// <summary>
    /// Gathered at each hiding and kept until the next. Entries may have been destroyed by the time
    /// the interface is shown, so each is checked before use.
    /// </summary>
    public Image?[] ImgList = [];
    public Text?[] TxtList = [];
    public GameObject? hideObj1;
    public GameObject? hideObj2;
    /// <summary>
    /// Hiding closes it when open, and showing leaves it closed.
    /// </summary>
    public GameObject? colorwheelGOB;
    public GameObject? arrowobj;

    // Hover-mode buttons.
    public GameObject? SianHoverBtn;
    public GameObject? MclarenHoverBtn;
    public GameObject? G70HoverBtn;
    public GameObject? VenenoHoverBtn;
    public GameObject? LykanHoverBtn;
    public GameObject? BolideHoverBtn;
    public GameObject? TeslaHoverBtn;
    public GameObject? N74HoverBtn;

    // Guide pointers of the examiner.
    public GameObject? pointer1;
    /// <summary>
    /// Pointers 1 to 6 are hidden together when the engine starts; the higher numbers are not
    /// touched by that step.
    /// </summary>
    public GameObject? pointer2;
    public GameObject? pointer3;
    public GameObject? pointer4;
    public GameObject? pointer5;
    public GameObject? pointer6;
    public GameObject? pointer7;
    public GameObject? pointer8;
    public GameObject? pointer9;
    public GameObject? pointer10;
    public GameObject? pointer11;
    public GameObject? pointer12;
    public GameObject? pointer92;
    public Transform? point11Trans;

    // Maps, the stage picker and the end-of-test objects.
    public GameObject? MiniMap1;
    public GameObject? MiniMapPoint;
    public GameObject? scrollp;
    public GameObject? FadeOutGO;
    public GameObject? EndJuhangTest;
    public GameObject? MustangBackCamera;

    // Cameras and their audio listeners.
    public GameObject? GOUpCamera;
    public GameObject? GOLookatCamera;
    public GameObject? GOOrbitCamera;
    public GameObject? GODownCamera;
    public GameObject? GOTopCamera;
    public Camera? CarEnterCamera;
    public Camera? UpCamera;
    public Camera? OrbitCamera;
    public Camera? DownCamera;
    public Camera? TopCamera;
    public AudioListener? CarEnterCameraAudioL;
    public AudioListener? OrbitCameraAudioL;
    public AudioListener? DownCameraAudioL;
    public AudioListener? UpCameraAudioL;
    public AudioListener? TopCameraAudioL;

    /// <summary>0.5 outside view, 0 inside view.</summary>
    public float SWCameraV;

    /// <summary>The interior view of each model, by car number.</summary>
    public GameObject?[] InsideViewG = new GameObject?[CarNumber.Count];
    public GameObject? InsideViewBack;

    // Exam and menu objects.
    public GameObject? CONTINUEButton;
    public GameObject? pols;
    public GameObject? endchro;
    public GameObject? endchro1;
    public GameObject? endchro2;
    public GameObject? endchro3;
    public GameObject? endchro4;
    public GameObject? endchro5;
    public GameObject? endchro6;
    public GameObject? endchro45;
    public GameObject? FadeInEnd;
    public GameObject? PanelAnim;
    public GameObject? ButtonCh1;
    public GameObject? ButtonCh2;
    public GameObject? ButtonCh3;

    // Belt objects and their animators.
    public GameObject? safebeltR;
    /// <summary>
    /// Starting the engine hides the belt hints by looking up children of "Panel" by name, not
    /// through these fields. Renaming those scene objects therefore needs a matching change in
    /// PanelBeltHints.
    /// </summary>
    public GameObject? safebeltL;
    public GameObject? safebeltL2;
    public GameObject? safebeltR2;
    public Animator? safebeltLAni;
    public Animator? safebeltRAni;
    public Animator? safebeltL2Ani;
    public Animator? safebeltR2Ani;
}
