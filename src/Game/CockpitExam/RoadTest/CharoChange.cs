using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A lane's zone, numbered so that a higher <see cref="CharoColl"/> lies to the right. Entering another lane than the
/// one last left is a lane change: it needs that side's signal, shown at least 4 s before, and switched off again within
/// 10 s; two lanes at once are a fault of their own. The zones keep their memory on the scene's blackboard.
/// </summary>
public class CharoChange : RoadTrigger
{
    private const float DoubleCheckDelay = 2f;
    private const float ClearLeftTurnDelay = 5f;
    private const float SignalOnLongDelay = 7f;
    private const float SignalLeftOnFirst = 10f;
    private const float SignalLeftOnAgain = 17f;
    private const float SignalOnTooLong = -10f;
    private const float SettleTime = 4f;

    public GearSwich? imt5;
    public int CharoColl;
    public float mytimer62 = SettleTime;
    public int k;

    protected override void OnCarEnter(GameObject car)
    {
        if (imt4 is not { IsDestroyed: false } scene)
        {
            return;
        }

        scene.CRvarIn = CharoColl;
        if (scene.doubleCRck2 > 0)
        {
            scene.doubleCRck3 = scene.doubleCRck2;
        }

        if (scene.doubleCRck1 > 0)
        {
            scene.doubleCRck2 = scene.doubleCRck1;
        }

        scene.doubleCRck1 = CharoColl;
        if (CharoColl != scene.CRvarOut)
        {
            Invoke(DoubleCk, DoubleCheckDelay);
            if (scene.CRvarOut != 0 && scene.GvarOut != RoadTestPenaltyTable.LeftTurnLane && imt5.IsAlive())
            {
                var right = scene.CRvarIn > scene.CRvarOut;
                var signal = right ? imt5.arrowlight2 : imt5.arrowlight1;
                var other = right ? imt5.arrowlight1 : imt5.arrowlight2;
                var cancelled = right ? imt5.arrowRChk : imt5.arrowLChk;
                var timer = right ? imt5.mytimerArrow2 : imt5.mytimerArrow1;
                if ((signal == 0 || other == 1) && cancelled != 1)
                {
                    Gamjum(32);
                }

                if (signal == 1 && timer >= 0f)
                {
                    Gamjum(33);
                    Invoke(CharoC, SignalOnLongDelay);
                }

                if (signal == 1 && timer <= 0f)
                {
                    Invoke(CharoC, SignalLeftOnFirst);
                    Invoke(CharoC, SignalLeftOnAgain);
                }
            }
        }

        if (scene.GvarOut == RoadTestPenaltyTable.LeftTurnLane)
        {
            Invoke(Uturn, ClearLeftTurnDelay);
        }
    }

    protected override void OnCarStay(GameObject car)
    {
        if (imt4 is not { i: 1 } scene)
        {
            return;
        }

        mytimer62 -= Time.DeltaTime;
        if (mytimer62 <= 0f)
        {
            scene.i = 0;
            mytimer62 = SettleTime;
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        if (!imt4.IsAlive())
        {
            return;
        }

        imt4.CRvarOut = CharoColl;
        CancelInvoke(CharoC);
        imt4.i++;
    }

    /// <summary>The signal of the change was left on: the left one first, else the right.</summary>
    public void CharoC()
    {
        if (imt4 is not { IsDestroyed: false } scene || !imt5.IsAlive()
            || scene.CRvarOut == 0 || scene.GvarOut == RoadTestPenaltyTable.LeftTurnLane || scene.CollName != 0)
        {
            return;
        }

        if ((imt5.arrowlight1 == 1 && imt5.mytimerArrow1 <= SignalOnTooLong) || (imt5.arrowlight2 == 1 && imt5.mytimerArrow2 <= SignalOnTooLong))
        {
            Gamjum(34);
        }
    }

    /// <summary>Two lanes crossed at once: the lane entered now lies two from the one before the last.</summary>
    public void DoubleCk()
    {
        if (imt4 is not { i: >= 2 } scene)
        {
            return;
        }

        k = Math.Abs(scene.doubleCRck3) - Math.Abs(scene.doubleCRck1);
        if (Math.Abs(k) == 2)
        {
            Gamjum(35);
            scene.i = 0;
        }
    }

    /// <summary>The left turn is over: lane changes are judged again.</summary>
    public void Uturn()
    {
        if (imt4.IsAlive())
        {
            imt4.GvarOut = 0;
        }
    }
}
