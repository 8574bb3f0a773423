using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A volume of X1: an approach lane (<see cref="InColl"/> a lane code), a crosswalk (1 to 4) or an exit lane
/// (<see cref="OutColl"/>). On entry it judges the lane against the phase, the exit against the lane the car came in
/// by, the crosswalk against the walk signal and the turner's signal; on leaving an approach lane in D without the brake
/// on a phase that is not the lane's, the car has gone through.
/// </summary>
public abstract class StopLineTrigger : RoadTrigger
{
    private const float SignalCheckDelay = 0.3f;

    public GearSwich? imt3;
    public int InColl;
    public int OutColl;
    public float StopLineY;
    public float StopLineX;

    /// <summary>The phase of the signal the member reads, or none for a member that keeps the scene's values.</summary>
    private protected abstract float? SignalPhaseRead { get; }

    /// <summary>Whether the member judges a right turn on red.</summary>
    private protected virtual bool JudgesRightOnRed => false;

    protected override void OnCarEnter(GameObject car)
    {
        if (!imt4.IsAlive())
        {
            return;
        }

        imt4.CRvarOut = 0;
        ReadSignal();
        if (JudgesRightOnRed && imt3 is { Rightturn: 0 } && RightOnRed())
        {
            Gamjum(47);
        }

        if (LaneCodes.Approaches.TryGetValue(InColl, out var go))
        {
            if (LaneCodes.Goes(go, StopLineY, StopLineX))
            {
                imt4.GvarIn = InColl;
            }
            else if (go != LaneGo.RightTurn || StopLineX == SignalPhase.Walk)
            {
                Gamjum(1);
            }
        }

        if (LaneCodes.Exits.TryGetValue(OutColl, out var legal))
        {
            if (Array.IndexOf(legal, imt4.GvarIn) >= 0)
            {
                imt4.GvarOut = OutColl;
            }
            else
            {
                Gamjum(5);
            }
        }

        if (LaneCodes.Crosswalks.TryGetValue(InColl, out var turners))
        {
            if (StopLineX == SignalPhase.Walk)
            {
                Gamjum(12);
            }

            if (imt3.IsAlive())
            {
                if (imt4.GvarIn == turners.Left && imt3.arrowlight1 == 0 && imt3.arrowLChk != 1)
                {
                    Invoke(WayLightChk, SignalCheckDelay);
                }

                if (imt4.GvarIn == turners.Right && imt3.arrowlight2 == 0 && imt3.arrowRChk != 1)
                {
                    Invoke(WayLightChk, SignalCheckDelay);
                }
            }
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        ReadSignal();
        if (LaneCodes.Approaches.TryGetValue(InColl, out var go) && !GoesOnExit(go) && imt3 is { breakon: 0 } cockpit
            && cockpit.slider is { IsDestroyed: false } lever && lever.Value == GearPosition.D)
        {
            Gamjum(47);
        }
    }

    /// <summary>The turn into the crosswalk was made without the signal.</summary>
    public void WayLightChk() => Gamjum(29);

    // Leaving a right-turn lane counts as going through only while the walk signal shows walk.
    private bool GoesOnExit(LaneGo go) => go == LaneGo.RightTurn ? StopLineX != SignalPhase.Walk : LaneCodes.Goes(go, StopLineY, StopLineX);

    private bool RightOnRed() => InColl switch
    {
        14 or 34 => StopLineY is SignalPhase.Red or SignalPhase.YellowAfterGreen or SignalPhase.RedWithLeftArrow,
        23 or 43 => StopLineY == SignalPhase.SimultaneousRed,
        _ => false,
    };

    private void ReadSignal()
    {
        if (SignalPhaseRead is { } phase)
        {
            StopLineY = phase;
            StopLineX = phase;
        }
    }
}

/// <summary>A member of X1's family that reads a signal head.</summary>
public abstract class StopLineTrigger<TSignal> : StopLineTrigger
    where TSignal : SignalHead
{
    public TSignal? imtS;

    private protected override float? SignalPhaseRead => imtS.IsAlive() ? imtS.vPos : null;
}
