using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The barrier before a right turn: closed while the crosswalk beyond has walk, which it reads from the walk signal's
/// don't-walk lamp being hidden.
/// </summary>
public class AiCarStopColl : StopBarrier
{
    /// <summary>The walk signal's don't-walk lamp object.</summary>
    public GameObject? WalkSignDown;

    private protected override bool? Closed() =>
        CollName is 33 or 44 && WalkSignDown.IsAlive() ? !WalkSignDown.ActiveSelf : null;
}
