using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The hub's showroom: the turntable with one model of each car, the way from the main menu into the showroom and
/// back, browsing the cars slot by slot with each slot's buttons and lock, and the choice stored as "carnum".
/// </summary>
public partial class DemoManager : Behaviour
{
    /// <summary>The hub always runs at 60 frames a second.</summary>
    public const int FrameRate = 60;

    // Turntable.
    public GameObject?[] sportsCars = new GameObject?[CarNumber.Count];
    public int index;
    public GameObject? AllThings;
    public float rotationSpeed = 0.05f;
    public int CameraRotOnOff;
    public Quaternion FirstCarRot = Quaternion.Identity;

    // Read from the stored preferences at set-up.
    public int SaveData;
    public int LangData;
    public string LangData2 = "";
    public int LangData3;

    /// <summary>The per-slot buttons and lock texts by name; a name the scene does not carry is skipped.</summary>
    public readonly Dictionary<string, GameObject> SlotObjects = new(StringComparer.Ordinal);

    // Menu and view objects.
    public GameObject? FirstFade;
    public GameObject? FadeShowAni;
    public GameObject? Langmenu;
    public GameObject? DriverLicense1;
    public GameObject? DriverLicense2;
    public GameObject? GameName;
    public GameObject? mainmenu;
    public GameObject? changebutton;
    public GameObject? Carok;
    public GameObject? Ginung;
    public GameObject? Juhang;
    public Behaviour? cameramovetest;
    public GameObject? Camera1;
    public GameObject? Camera2;
    public AudioSource? ButtonSound;

    /// <summary>The unlock state read at set-up, one entry per slot.</summary>
    private readonly bool[] unlocked = new bool[CarNumber.Count];

    protected override void Awake()
    {
        World.Application.SleepTimeout = SleepTimeout.NeverSleep;
        World.Audio.Volume = 1f;
    }

    protected override void Start()
    {
        var prefs = World.Prefs;
        prefs.SetInt(PrefKeys.DisconnectChk, 0);
        foreach (var (key, value) in ShowroomSlots.MarkersWrittenEachStart)
        {
            prefs.SetInt(key, value);
        }

        World.Rendering.Quality.VSyncCount = 0;
        World.Time.TargetFrameRate = FrameRate;
        FirstFade.SetActiveIfAlive(true);
        foreach (var car in sportsCars)
        {
            car.SetActiveIfAlive(false);
        }

        if (World.Rendering.ScreenWidth / (float)World.Rendering.ScreenHeight < GearSwich.NarrowScreenRatio
            && World.Find("Canvas")?.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.MatchWidthOrHeight = 0f;
        }

        SaveData = prefs.GetInt(PrefKeys.CarNum);
        LangData = prefs.GetInt(PrefKeys.Language);
        LangData2 = prefs.GetString(PrefKeys.Language2);
        LangData3 = prefs.GetInt(PrefKeys.Language3);
        for (var i = 0; i < unlocked.Length; i++)
        {
            unlocked[i] = ShowroomSlots.All[i].Unlock?.IsMet(prefs) ?? true;
        }

        ApplySavedPaint(prefs);

        if (LangData != 0 && LangData2.Length > 0 && LangData3 != 0)
        {
            if (!CarNumber.IsValid(SaveData))
            {
                // A damaged store must not index past the turntable: the last car stands in, and is stored.
                World.Log.Warning($"Stored \"{PrefKeys.CarNum}\" {SaveData} is not a car; the showroom shows {CarNumber.NameOf(CarNumber.Mustang)}");
                SaveData = CarNumber.Mustang;
                prefs.SetInt(PrefKeys.CarNum, SaveData);
            }

            ShowCar(SaveData);
        }
        else
        {
            FirstRun(prefs);
        }

        if (AllThings is not null)
        {
            FirstCarRot = AllThings.Transform.Rotation;
        }

        index = SaveData;
        ShowExamButtons(SaveData);
    }

    protected override void Update()
    {
        if (World.Input.TouchCount == 0 && CameraRotOnOff == 1 && AllThings is not null)
        {
            // Degrees per frame, as the turntable always turned.
            var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation) * rotationSpeed;
            AllThings.Transform.Rotate(up, Space.Self);
        }
    }

    /// <summary>Nothing chosen yet: the defaults, the last car and the language menu.</summary>
    private void FirstRun(IPreferences prefs)
    {
        prefs.SetInt(PrefKeys.Language3, 1);
        Langmenu.SetActiveIfAlive(true);
        SaveData = CarNumber.FirstRunDefault;
        ShowCar(SaveData);
        prefs.SetInt(PrefKeys.CarNum, SaveData);
        foreach (var (key, value) in FirstRunSettings)
        {
            prefs.SetInt(key, value);
        }
    }

    /// <summary>The settings a first run stores.</summary>
    public static readonly (string Key, int Value)[] FirstRunSettings =
    [
        (PrefKeys.AudioActive, 0), (PrefKeys.PersonActive, 0), (PrefKeys.FPSActive, 1),
        (PrefKeys.NitroActive, 0), (PrefKeys.DamageActive, 1), (PrefKeys.NaviActive, 1),
    ];

    /// <summary>The bus and the motorbike take neither exam.</summary>
    private void ShowExamButtons(int car)
    {
        var exams = car is not (CarNumber.Bus or CarNumber.Motorbike);
        Ginung.SetActiveIfAlive(exams);
        Juhang.SetActiveIfAlive(exams);
    }
}
