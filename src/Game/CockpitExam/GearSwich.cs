using System.Globalization;
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The cockpit of the player's car: dashboard switches, pedal and tuning sliders, guide texts, the examiner's
/// state, the pause menu, the camera cycle and the driver avatar. State lives in public int flags that the car,
/// the exam triggers, the cameras and the character mode read and write.
/// </summary>
public partial class GearSwich : Behaviour
{
    /// <summary>The exam text the guide line opens with.</summary>
    public const int OpeningGuideText = 71;

    // Networking and identity.
    public NetworkView? myView;
    public int SaveData;
    public int SaveData2;
    public int SaveData3;
    public int SceneChk;
    public int MultiChk;
    public int checkScene;
    public int randomvar;
    public Vector3 PositionMulti;
    public Quaternion RotationMulti = Quaternion.Identity;

    // Settings copied from the preferences at set-up.
    public int PersonActive;
    public int FPSActive;
    public int NitroActive;
    public int NaviActive;
    public int DamageActive;
    public int CameraFarActive;
    public int SaveDataSianHover;
    public int SaveDataBolideHover;
    public int SaveDataTeslaHover;
    public int SaveDataN74Hover;
    public int SaveDataMclarenHover;
    public int SaveDataG70Hover;
    public int SaveDataVenenoHover;
    public int SaveDataLykanHover;
    public float SaveDataTireF;
    public float SaveDataTireR;
    public float SaveDataTireHi;
    public float SaveDataTireSM;
    public int SaveDataTireWD;

    // Speech.
    public string LangData = "";
    public string[] NvoiceText = new string[26];
    public bool CulAvailable2;

    // Components and objects reached through the scene.
    public CarControleScriptAndroid? imt;

    /// <summary>The damage component, which the pause menu's continue hands the damage setting to.</summary>
    public VehicleDamage? imt2;

    /// <summary>The chase camera.</summary>
    public Mav_Camera? imt7;
    public GameObject? MainCar;
    public GameObject? CarPack;
    public GameObject? BikePack;
    public GameObject? PositionPark;
    public GameObject? Position2;
    public GameObject? Position3;
    public GameObject? Position4;
    public GameObject? Position5;
    public GameObject? Position6;
    public GameObject? Position7;
    public GameObject? Position56;

    // Switch states.
    public int keyswnum;
    public int keyready;
    public int Brakejunbi;
    public int safebeltsw;
    public int safeswnum;
    public int beltchk;
    public int PersonBtnOn;
    public int sidegearswnum;
    public int breakon;
    public int lightsw;
    public int lightupsw;
    public int lightswnum;
    public int lightupswnum;
    public int arrowlight1;
    public int arrowlight2;
    public int dangerlight;
    public int arrowLChk;
    public int arrowRChk;
    public int wipersw2;
    public int wiperIvksw;
    public int wiperswnum;
    public int DoorChk;
    public int DoorIkChk;
    public int Airhover;
    public int GasFillChk;
    public int PersonOutChk;
    public int HideUi;
    public int Buttons;
    public int ButtonsCHK;
    public int PedalChk;
    public int SpeedCom;
    public int CarCamerachk;

    // Examiner state.
    public int z;
    public int audiovar;
    public int endvar;
    public int endboxc;
    public int AniImsi;
    public int AniImsi2;
    public int Buttoncheck;
    public int seconds;
    public int fraction;
    public int score;
    public int gamjumsw;
    public int gamjumkey;
    public int gamjumokchk;
    public int StickGear;
    public int speedchk;
    public float mytimer540;
    public float mytimer10;
    public float mytimer5sec;
    public float mytimerArrow1;
    public float mytimerArrow2;
    public int timesvar;
    public int gamjumvar;
    public bool isPause;
    public int Rightturn;
    public int Tvar;
    public int TvarChk;
    public int TparkingChk;
    public int UvarChk7;
    public int UvarChk8;
    public int Uvar;
    public int UvarChk;
    public int UvarChk2;
    public int UvarChk3;
    public int SpeedVar;
    public int SpeedVar2;
    public int DolBalVar;

    public GearSwich()
    {
        wiperIvksw = 1;

        // The hazard starts off and both signal counters at the 4 s they are reset to, so the turn signals work
        // from the first press.
        dangerlight = 0;
        mytimerArrow1 = 4f;
        mytimerArrow2 = 4f;
        mytimer540 = 540f;
        mytimer10 = 10f;
        Buttoncheck = 100;
        score = 100;
        mytimer5sec = 5f;
        timesvar = 1;
        isPause = true;
        SWCameraV = 0.5f;
    }

    /// <summary>The wake step, before any set-up in the scene.</summary>
    protected override void Awake()
    {
        p = Color.White;
        World.Audio.Paused = false;
        ShowGuideText(OpeningGuideText);
        SceneChk = World.Prefs.GetInt(PrefKeys.SceneCheck);
        if (SceneMode.HidesScore(SceneChk) && scoretext.IsAlive())
        {
            scoretext.Enabled = false;
        }

        if (SceneChk == SceneMode.FreeFromParking && BikePack.IsAlive() && PositionPark.IsAlive())
        {
            BikePack.Transform.SetPositionAndRotation(PositionPark.Transform.Position, PositionPark.Transform.Rotation);
        }
    }

    /// <summary>The Mustang's shared body material never stays lit after the scene.</summary>
    protected override void OnDisable()
    {
        if (SaveData2 == CarNumber.Mustang && CarMaterial_24 is not null)
        {
            CarMaterial_24.MainTexture = MustangOff;
        }
    }

    /// <summary>The driver is seated: the belt switch goes live.</summary>
    public void PersonChange()
    {
        CarInPersonFirst.SetActiveIfAlive(true);
        CarOutPersonMan.SetActiveIfAlive(false);
        CarOutPersonWoman.SetActiveIfAlive(false);
        PauseBTn.SetActiveIfAlive(true);
        PersonBtnOn = 1;
    }

    /// <summary>The belt switch goes live for a model without a driver avatar, or in the exams.</summary>
    public void PersonChange2() => beltchk = 1;

    private void ShowGuideText(int number)
    {
        if (helptext.IsAlive() && number < gamjumtxtGp.Length && gamjumtxtGp[number].IsAlive())
        {
            helptext.Value = gamjumtxtGp[number]!.Value;
        }
    }

    private static string TermOfVoice(int number) => "Nvoice" + number.ToString(CultureInfo.InvariantCulture);
}
