using DrivingExam.Game.Car;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A speed and lane spot: <see cref="InColl"/> 0 just past the turns (speed out of a turning lane), 111 to 114 the
/// wrong lanes after a left turn, 211 to 214 after a right turn; inside any of them the top speed and the school
/// zone's speed are watched.
/// </summary>
public class StopLinecollider1 : RoadTrigger
{
    private const float TurningSpeed = 30f;
    private const float TopSpeed = 70f;

    private static readonly int[] TurningLanes = [11, 14, 21, 23, 31, 34, 41, 43];

    // The approach lane a turner came from and the spot that is the wrong lane after its turn.
    private static readonly (int From, int Spot, int Code)[] WrongLaneAfterTurn =
    [
        (41, 111, 25), (11, 112, 25), (21, 113, 25), (31, 114, 25),
        (14, 211, 26), (23, 212, 26), (34, 213, 26), (43, 214, 26),
    ];

    /// <summary>The player car, whose speed is judged.</summary>
    public CarControleScriptAndroid? imt3;

    public int InColl;

    protected override void OnCarEnter(GameObject car)
    {
        if (!imt4.IsAlive())
        {
            return;
        }

        imt4.i = 0;
        if (InColl == 0 && Array.IndexOf(TurningLanes, imt4.GvarIn) >= 0 && Speed > TurningSpeed)
        {
            Gamjum(24);
        }

        foreach (var (from, spot, code) in WrongLaneAfterTurn)
        {
            if (imt4.GvarIn == from && InColl == spot)
            {
                Gamjum(code);
            }
        }
    }

    protected override void OnCarStay(GameObject car)
    {
        if (Speed > TopSpeed)
        {
            Gamjum(28);
        }

        if (Speed > TurningSpeed && imt4 is { SafeZoneChk: 1 } scene)
        {
            scene.SafeZoneChk = 0;
            Gamjum(37);
        }
    }

    private float Speed => imt3.IsAlive() ? imt3.currentSpeed : 0f;
}
