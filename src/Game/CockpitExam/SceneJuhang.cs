using System.Globalization;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The road-test scene's controller: it tells the cockpit that the road test (or free driving) runs, keeps the road
/// test's score and the blackboard the rule triggers share, raises road-test penalties on their panel, and draws and
/// speaks the navigation arrow. Penalties count only while the player car is tagged as the exam car.
/// </summary>
public class SceneJuhang : Behaviour
{
    public const int StartScore = 100;

    /// <summary>The object carrying the car's sound, hidden while a penalty panel is up.</summary>
    public GameObject? Carsound;

    /// <summary>The road-test panel texts by entry.</summary>
    public Text?[] gamjumtxtGp = [];

    public int gamjumkey;
    public int gamjumokchk;

    /// <summary>The cockpit.</summary>
    public GearSwich? imt3;

    /// <summary>The player car; penalties count only while it is tagged "MainCar".</summary>
    public GameObject? MainCar;

    public Text? scoretext;
    public int score = StartScore;

    /// <summary>The start-area step of the road test's start trigger.</summary>
    public int z;

    public Text? gamjumtxt;
    public Text? gamjumtxt2;
    public GameObject? PanelAnim;
    public GameObject? ButtonCh;
    public GameObject? ButtonCh2;
    public GameObject? ButtonCh3;

    // The blackboard of the rule triggers.
    public int CourseIn;
    public int CourseOut;
    public int CollName;
    public int GvarIn;
    public int GvarOut;
    public int CRvarIn;
    public int CRvarOut;
    public int i;
    public int doubleCRck1;
    public int doubleCRck2;
    public int doubleCRck3;
    public int SafeZoneChk;

    // The navigation arrow: its direction and command, the image and the strips of its texture.
    public int NaviVar;
    public int Navi2Var;
    public GameObject? navi2;
    public Rect uvRect1 = new(0f, 0.83f, 1f, 0.15f);
    public Rect uvRect2 = new(0f, 0.67f, 1f, 0.15f);
    public Rect uvRect3 = new(0f, 0.51f, 1f, 0.15f);
    public Rect uvRect4 = new(0f, 0.35f, 1f, 0.15f);
    public Rect uvRect5 = new(0f, 0.19f, 1f, 0.15f);
    public Rect uvRect6 = new(0f, 0.03f, 1f, 0.15f);
    public Rect uvRect7 = new(0f, 1f, 1f, 0.15f);
    public RawImage? Navi2RawImg;
    public int NaviDistance;

    /// <summary>The end sounds of a pass and a fail, and the acknowledge click.</summary>
    public AudioSource? endment2;
    public AudioSource? endment3;
    public AudioSource? Button1;

    protected override void Awake() => World.Application.SleepTimeout = SleepTimeout.NeverSleep;

    protected override void Start()
    {
        if (imt3.IsAlive())
        {
            imt3.checkScene = 0;
            imt3.keyready = 1;
        }

        Navi2RawImg = navi2?.GetComponent<RawImage>();
    }

    /// <summary>Shows, changes or hides the arrow, and speaks its direction at 10, 100 or 300 m.</summary>
    public virtual void Navi2()
    {
        var row = NaviArrowTable.Find(NaviVar);
        var strip = Navi2Var switch
        {
            NaviArrowTable.ShowNear => row?.StripFor3,
            NaviArrowTable.ShowFar => row?.StripFor4,
            _ => null,
        };
        if (row is not null && strip is { } number)
        {
            if (Navi2RawImg.IsAlive())
            {
                Navi2RawImg.UvRect = Strip(number);
            }

            navi2.SetActiveIfAlive(true);
            var sentence = row.SentenceAt(NaviDistance);
            if (sentence != 0 && imt3.IsAlive())
            {
                imt3.VoiceMessage(sentence);
            }
        }
        else if (Navi2Var == NaviArrowTable.Hide)
        {
            navi2.SetActiveIfAlive(false);
        }
    }

    /// <summary>
    /// A road-test penalty: the sentence is spoken, the points deducted (the score never below 0, or to 0 on a
    /// disqualification) and the panel raised with the code's buttons. Outside the exam car nothing happens.
    /// </summary>
    public virtual void Gamjum(int num)
    {
        if (!MainCar.IsAlive() || !MainCar.CompareTag(Tags.MainCar))
        {
            return;
        }

        gamjumkey = 0;
        var row = RoadTestPenaltyTable.Find(num);
        if (row is null || (row.PassedInLeftTurnLane && GvarOut == RoadTestPenaltyTable.LeftTurnLane))
        {
            gamjumokchk = 0;
            return;
        }

        switch (row.Voice)
        {
            case RoadPenaltyVoice.PassClip:
                Play(endment2);
                break;
            case RoadPenaltyVoice.FailClip:
                Play(endment3);
                break;
            default:
                imt3?.VoiceMessage((int)row.Voice);
                break;
        }

        score = row.Disqualifies ? 0 : Math.Max(0, score - row.Points);
        if (scoretext.IsAlive())
        {
            scoretext.Value = score.ToString(CultureInfo.InvariantCulture);
        }

        if (row.Buttons != RoadPanelButtons.None)
        {
            ButtonCh.SetActiveIfAlive(row.Buttons == RoadPanelButtons.Ok);
            ButtonCh2.SetActiveIfAlive(row.Buttons == RoadPanelButtons.ReplayAndHome);
            ButtonCh3.SetActiveIfAlive(row.Buttons is RoadPanelButtons.ReplayAndHome or RoadPanelButtons.HomeOnly);
            PanelAnim.SetActiveIfAlive(true);
            gamjumwin(row.Entry);
        }

        gamjumokchk = 0;
    }

    /// <summary>The road-test panel: the entry's text and amount, the car's sound hidden and the game frozen.</summary>
    public virtual void gamjumwin(int number)
    {
        if (RoadTestPenaltyTable.ShowingEntry(number) is { } row)
        {
            if (gamjumtxt.IsAlive())
            {
                gamjumtxt.Value = number >= 0 && number < gamjumtxtGp.Length && gamjumtxtGp[number].IsAlive() ? gamjumtxtGp[number]!.Value : "";
            }

            if (gamjumtxt2.IsAlive())
            {
                gamjumtxt2.Value = row.Amount;
            }
        }

        Carsound.SetActiveIfAlive(false);
        World.Time.TimeScale = 0f;
    }

    /// <summary>The panel's OK: the game runs and is heard again, and the panel goes.</summary>
    public virtual void gamjumokwin()
    {
        Play(Button1);
        gamjumokchk = 1;
        World.Time.TimeScale = 1f;
        Carsound.SetActiveIfAlive(true);
        World.Audio.Paused = false;
        if (gamjumtxt.IsAlive())
        {
            gamjumtxt.Value = "";
        }

        if (gamjumtxt2.IsAlive())
        {
            gamjumtxt2.Value = "";
        }

        PanelAnim.SetActiveIfAlive(false);
    }

    private Rect Strip(int number) => number switch
    {
        1 => uvRect1,
        2 => uvRect2,
        3 => uvRect3,
        4 => uvRect4,
        5 => uvRect5,
        6 => uvRect6,
        _ => uvRect7,
    };

    private static void Play(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }
}
