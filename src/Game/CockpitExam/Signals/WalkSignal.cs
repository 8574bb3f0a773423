using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>How a walk signal's first enabling leaves its pedestrian figure.</summary>
internal enum FigureStart
{
    /// <summary>Reset, then shown walking.</summary>
    Walking,

    /// <summary>Reset and hidden.</summary>
    ResetHidden,

    /// <summary>Only hidden.</summary>
    Hidden,
}

/// <summary>
/// A walk-signal class's data: whether its frame counts down before or after its two checks, whether it switches at 0
/// or only below, how long don't walk lasts, and its enable step: start countdown, whether it starts at walk with its
/// lamps set, what it does with the figure and whether the figure is sent walking 4 s later.
/// </summary>
internal sealed record WalkPlan(
    bool CountsDownFirst,
    bool SwitchesAtZero,
    float DontWalkTime,
    float EnableCountdown,
    bool EnableWalks,
    bool EnableSetsLamps,
    FigureStart Figure,
    bool FirstWalk = false);

/// <summary>
/// A pedestrian signal: walk for 20 s, then don't walk, with a figure that crosses while walk shows and waits at the
/// kerb for the last 10 s before walk comes back.
/// </summary>
public abstract class WalkSignal : SignalHead
{
    private const float WalkTime = 20f;
    private const float WaitingFigureTime = 10f;
    private const float FirstWalkDelay = 4f;

    public GameObject? HidenSignUp;
    public GameObject? HidenSignDown;
    public Animator? BoyMoveAnim;
    public Animator? BoyWalkAnim;
    public GameObject? BlueBoy;

    /// <summary>1 while the waiting figure may still be shown in this don't-walk phase.</summary>
    public int switchT = 1;

    protected WalkSignal() => vPos = SignalPhase.DontWalk;

    private protected abstract WalkPlan Plan { get; }

    protected override void Start() => switchT = 1;

    protected override void Update()
    {
        var plan = Plan;
        if (plan.CountsDownFirst)
        {
            mytimerSign -= Time.DeltaTime;
        }

        ShowWaitingFigure();
        if (mytimerSign < 0f || (mytimerSign == 0f && plan.SwitchesAtZero))
        {
            Switch(plan);
        }

        if (!plan.CountsDownFirst)
        {
            mytimerSign -= Time.DeltaTime;
        }
    }

    protected override void OnDisable() => CancelInvoke(firstwalk);

    private protected override void EnableStep()
    {
        var plan = Plan;
        if (plan.EnableSetsLamps)
        {
            ShowLamps(walk: true);
        }

        mytimerSign = plan.EnableCountdown;
        if (plan.EnableWalks)
        {
            vPos = SignalPhase.Walk;
        }

        if (plan.Figure != FigureStart.Hidden)
        {
            SetFigure(move: false, walk: null, stop: null);
        }

        BlueBoy.SetActiveIfAlive(false);
        if (plan.Figure == FigureStart.Walking)
        {
            ShowWalking();
        }

        if (plan.FirstWalk)
        {
            Invoke(firstwalk, FirstWalkDelay);
        }
    }

    /// <summary>Sends the figure walking if walk still shows.</summary>
    public void firstwalk()
    {
        if (vPos == SignalPhase.Walk)
        {
            ShowWalking();
        }
    }

    private void Switch(WalkPlan plan)
    {
        if (vPos == SignalPhase.Walk)
        {
            vPos = SignalPhase.DontWalk;
            mytimerSign = plan.DontWalkTime;
            ShowLamps(walk: false);
            BlueBoy.SetActiveIfAlive(true);
            SetFigure(move: false, walk: false, stop: null);
            BlueBoy.SetActiveIfAlive(false);
            switchT = 1;
        }
        else if (vPos == SignalPhase.DontWalk)
        {
            vPos = SignalPhase.Walk;
            mytimerSign = WalkTime;
            ShowLamps(walk: true);
            ShowWalking();
            switchT = 0;
        }
    }

    private void ShowWaitingFigure()
    {
        if (vPos != SignalPhase.DontWalk || mytimerSign >= WaitingFigureTime || switchT != 1)
        {
            return;
        }

        BlueBoy.SetActiveIfAlive(true);
        SetFigure(move: false, walk: false, stop: true);
        switchT = 0;
    }

    private void ShowWalking()
    {
        BlueBoy.SetActiveIfAlive(true);
        SetFigure(move: true, walk: true, stop: false);
    }

    private void ShowLamps(bool walk)
    {
        HidenSignUp.SetActiveIfAlive(walk);
        HidenSignDown.SetActiveIfAlive(!walk);
    }

    private void SetFigure(bool move, bool? walk, bool? stop)
    {
        if (BoyMoveAnim.IsAlive())
        {
            if (stop is { } s)
            {
                BoyMoveAnim.SetBool("Stop", s);
            }

            BoyMoveAnim.SetBool("Move", move);
        }

        if (walk is { } w && BoyWalkAnim.IsAlive())
        {
            BoyWalkAnim.SetBool("WALK", w);
        }
    }
}
