using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The zone before a signalled stop line (<see cref="CollName"/> 1000): standing there counts as waiting properly in N
/// with the brake held, which lets a right turn on red pass; standing otherwise is a fault every 6 s, and standing
/// 30 s through the watched phase (<see cref="CollName2"/>) is one too.
/// </summary>
public abstract class StopLineWait<TLight> : RoadTrigger
    where TLight : TrafficLight
{
    private const float StandingTime = 6f;
    private const float PhaseWaitTime = 30f;

    public GearSwich? imt3;
    public CarControleScriptAndroid? imt;
    public TLight? imtS;
    public int CollName;

    /// <summary>The phase watched: 2 the left arrow, 3 the green, 1 the simultaneous green.</summary>
    public int CollName2;
    public float mytimer6 = 5f;
    public float mytimer20 = PhaseWaitTime;
    public float StopLineY;

    /// <summary>Whether the brake alone is waiting properly, without the lever at N.</summary>
    private protected virtual bool BrakeAloneWaits => false;

    protected override void OnCarEnter(GameObject car)
    {
        if (CollName == SceneJuhangBlackboard.AtStopLine && imt4.IsAlive())
        {
            imt4.CollName = SceneJuhangBlackboard.AtStopLine;
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        if (CollName != SceneJuhangBlackboard.AtStopLine)
        {
            return;
        }

        if (imt4.IsAlive())
        {
            imt4.CollName = 0;
        }

        if (imt3.IsAlive())
        {
            imt3.Rightturn = 0;
        }
    }

    protected override void OnCarStay(GameObject car)
    {
        if (CollName != SceneJuhangBlackboard.AtStopLine || !imt.IsAlive() || !imt3.IsAlive())
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (imt.currentSpeed > 0f)
        {
            mytimer6 = StandingTime;
        }
        else
        {
            mytimer6 -= dt;
            var waiting = imt.breakon == 1 && (BrakeAloneWaits || (imt3.slider is { IsDestroyed: false } lever && lever.Value == GearPosition.N));
            if (waiting)
            {
                mytimer6 = StandingTime;
                imt3.Rightturn = SceneJuhangBlackboard.WaitedAtStopLine;
            }
            else if (mytimer6 < 0f)
            {
                mytimer6 = StandingTime;
                Gamjum(22);
            }
        }

        WatchPhase(dt);
    }

    private void WatchPhase(float dt)
    {
        if (!imtS.IsAlive())
        {
            return;
        }

        StopLineY = imtS.vPos;
        float? watched = CollName2 switch
        {
            1 => SignalPhase.GreenWithLeftArrow,
            2 => SignalPhase.RedWithLeftArrow,
            3 => SignalPhase.Green,
            _ => null,
        };
        if (StopLineY != watched)
        {
            mytimer20 = PhaseWaitTime;
            return;
        }

        mytimer20 -= dt;
        if (mytimer20 < 0f)
        {
            mytimer20 = PhaseWaitTime;
            Gamjum(23);
        }
    }
}
