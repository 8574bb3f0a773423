using System.Numerics;
using DrivingExam.Game.Character;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The player car's controller. One car object carries all 25 models; the set-up keeps the model of the car
/// number, destroys the others, tags, places and paints the car and gives it the model's physics. The driving
/// operations run only on the car this device drives (<see cref="MultiChk"/> 1).
/// </summary>
public partial class CarControleScriptAndroid : Behaviour
{
    /// <summary>Where the attendant's home anchor goes outside the course test.</summary>
    public static readonly Vector3 GasHomeOutsideCourse = new(823f, -2.37f, -1144.06f);

    // Identity and mode.
    public int SaveData;
    public int SaveData2;
    public string? ColNum;
    public int MultiChk;
    public int SceneCheckv;
    public int TagVar;
    public int Freeposition;
    public int PedalChk;
    public int NitroActive;
    public int FerrariCol;
    public int TireWD;
    public NetworkView? myView;

    // The 25 models and their per-model objects, indexed by car number.
    public GameObject?[] carnum = new GameObject?[CarNumber.Count];
    public GameObject?[] CarWheelsG = new GameObject?[CarNumber.Count];
    public GameObject?[] WheelColliderG = new GameObject?[CarNumber.Count];
    public GameObject?[] LO_G = new GameObject?[CarNumber.Count];
    public Sprite?[] HandleG = new Sprite?[CarNumber.Count];
    public Image? HandleObj;
    public Image?[] colorButtons = [];
    public int[] carspeed = new int[CarNumber.Count];
    public int[] gearRatio = [];
    public GameObject? CarOBJ;
    public GameObject? MotorOBJ;
    public GameObject?[] CarFirstPosition = [];
    public GameObject? PositionPark;
    public GameObject? Position_Bus;
    public GameObject? GasWorker;
    public GameObject? GasPosition1;
    public GameObject? GasPositionOri;
    public GameObject? Navi2;

    /// <summary>The plane-style engine sound on the same object, found when the car is created.</summary>
    public AeroplaneAudio? m_Plane2;

    // Links to other components.
    public GearSwich? imt2;
    public SceneJuhang? imt4;
    public InteractionCar? IntCar;
    public CircularProgressBar? FuelBar;
    public Rigidbody? rb;

    // Audio.
    public AudioSource? EngAudioAcces;
    public AudioSource? AudioAcces;
    public AudioSource? EnginSound_1;
    public AudioSource?[] CarCrash = [];

    public CarControleScriptAndroid()
    {
        antiRollFrontHorizontal = 1000f;
        antiRollRearHorizontal = 1000f;
        maxTorque = 200f;
        sensorLength = 10f;
    }

    protected override void Awake() => m_Plane2 = GetComponent<AeroplaneAudio>();

    /// <summary>The set-up, once before the car's first frame.</summary>
    protected override void Start()
    {
        Time.FixedDeltaTime = 0.02f;
        EngAudioAcces = GetComponent<AudioSource>();
        AudioAcces = EngAudioAcces;

        // Frame steps run before the delayed mass call; they need the body from the start.
        rb = GetComponent<Rigidbody>() ?? rb;

        SceneCheckv = World.Prefs.GetInt(PrefKeys.SceneCheck);
        if (SceneCheckv != SceneMode.CourseTest && GasPositionOri.IsAlive())
        {
            GasPositionOri.Transform.SetParent(null, worldPositionStays: true);
            GasPositionOri.Transform.Position = GasHomeOutsideCourse;
        }

        ReadIdentity();
        Invoke(CenterOfMassInvoke, 0.5f);
        if (m_Plane2.IsAlive())
        {
            m_Plane2.Enabled = SaveData == CarNumber.Sian;
        }

        KeepChosenModel();
        PoseInteriorProps();
        ChoosePedalStyle();
        if (SaveData != CarNumber.Motorbike)
        {
            carnum[CarNumber.BodyModel(SaveData)].SetActiveIfAlive(true);
        }

        TagAndPlace();
        PaintAndShowButtons();
        brakePower = CarNumber.IsManual(SaveData) ? 0f : 300f;
        SetValues();
        PhysicalSetUp();
    }

    /// <summary>The body object of the kept model (model 15's body for car 16).</summary>
    public GameObject? ModelBody => CarNumber.IsValid(SaveData) ? carnum[CarNumber.BodyModel(SaveData)] : null;

    private void ChoosePedalStyle()
    {
        PedalChk = World.Prefs.GetInt(PrefKeys.PedalChk);
        NitroActive = World.Prefs.GetInt(PrefKeys.NitroActive);
        if (PedalChk != 2)
        {
            PedalChk = 1;
        }

        var slide = PedalChk == 2;
        TouchPedal1.SetActiveIfAlive(!slide);
        TouchPedal2.SetActiveIfAlive(!slide);
        SlidePedal1.SetActiveIfAlive(slide);
        SlidePedal2.SetActiveIfAlive(slide);
    }

    private void TagAndPlace()
    {
        switch (SceneCheckv)
        {
            case SceneMode.RoadTest:
                GameObject.Tag = Tags.MainCar;
                TagVar = 1;
                // The rig of the car number's own body: car 16 switches off model 16's, not the body it shows.
                At(carnum, SaveData)?.Transform.Find("InteractionRig")?.GameObject.SetActive(false);
                break;
            case SceneMode.FreeFromParking:
                GameObject.Tag = Tags.FreeJuhang;
                TagVar = 0;
                break;
            case SceneMode.FreeDriving:
                GameObject.Tag = Tags.FreeJuhang;
                TagVar = 0;
                Freeposition = World.Prefs.GetInt(PrefKeys.FreePosition);
                PlaceAtFreeStart();
                break;
        }

        if (CompareTag(Tags.FreeJuhang))
        {
            Navi2.SetActiveIfAlive(false);
            if (SceneCheckv == SceneMode.FreeFromParking)
            {
                MoveTo(GameObject, PositionPark);
                World.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
                SceneCheckv = World.Prefs.GetInt(PrefKeys.SceneCheck);
            }
        }
        else if (CompareTag(Tags.MainCar))
        {
            Navi2.SetActiveIfAlive(true);
            if (SceneCheckv == SceneMode.CourseTest)
            {
                Navi2.SetActiveIfAlive(false);
            }

            if (SaveData == CarNumber.Bus)
            {
                MoveTo(GameObject, Position_Bus);
            }
        }
    }

    private void PlaceAtFreeStart()
    {
        if (Freeposition < 0 || Freeposition >= CarFirstPosition.Length || !CarFirstPosition[Freeposition].IsAlive())
        {
            World.Log.Warning($"Stored free-driving start {Freeposition} is not a start point of this scene; the car starts where the scene put it");
            return;
        }

        var mover = SaveData == CarNumber.Motorbike ? MotorOBJ : GameObject;
        MoveTo(mover, CarFirstPosition[Freeposition]);
    }

    private static void MoveTo(GameObject? mover, GameObject? anchor)
    {
        if (!mover.IsAlive() || !anchor.IsAlive())
        {
            return;
        }

        mover.Transform.Position = anchor.Transform.Position;
        mover.Transform.Rotation = anchor.Transform.Rotation;
    }
}
