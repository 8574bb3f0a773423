using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A road-test zone keyed by its <see cref="CollName"/>: penalty spots, the school zone's messages, a crossing's
/// message, the left-turn lane, a strip not to stand in, a stop line to wait at in N with the brake, the end zone.
/// </summary>
public abstract class ZoneTrigger : RoadTrigger
{
    private const float ZoneTime = 5f;
    private const float SignalOffDelay = 7f;

    public GearSwich? imt3;
    public CarControleScriptAndroid? imt;
    public int CollName;
    public float mytimer5 = ZoneTime;
    public float mytimer6 = ZoneTime;

    protected override void OnCarEnter(GameObject car)
    {
        switch (CollName)
        {
            case 30 when car.CompareTag(Tags.MainCar):
                imt3?.SchoolMessage();
                break;
            case 701 when imt3 is { arrowlight1: 0 }:
                Gamjum(31);
                break;
            case 153 when InEndZoneStep(car):
                EnterEndZone();
                break;
            default:
                EnterSpot(CollName);
                break;
        }
    }

    protected override void OnCarStay(GameObject car)
    {
        var dt = Time.DeltaTime;
        if (CollName == 555)
        {
            mytimer5 -= dt;
            if (mytimer5 < 0f)
            {
                mytimer5 = ZoneTime;
                Gamjum(17);
            }
        }

        if (CollName == 1000 && imt is { currentSpeed: 0f } player)
        {
            mytimer6 -= dt;
            if (mytimer6 < 0f)
            {
                mytimer6 = ZoneTime;
                if (!(imt3?.slider is { IsDestroyed: false } lever && lever.Value == GearPosition.N && player.breakon == 1))
                {
                    Gamjum(22);
                }
            }
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        switch (CollName)
        {
            case 30 when car.CompareTag(Tags.MainCar):
                imt3?.SchoolMessage();
                break;
            case 555:
                mytimer5 = ZoneTime;
                break;
            case 701:
                if (imt4.IsAlive())
                {
                    imt4.GvarOut = RoadTestPenaltyTable.LeftTurnLane;
                }

                Invoke(WayLightChk2, SignalOffDelay);
                break;
            case 153 when InEndZoneStep(car):
                LeaveEndZone();
                if (imt3.IsAlive())
                {
                    imt3.audiovar = 28;
                    imt3.endboxc = 1;
                }

                break;
        }
    }

    /// <summary>A spot of the member's own list: its penalty, or its message.</summary>
    private protected abstract void EnterSpot(int collName);

    private protected void RaiseFrom(Dictionary<int, int> penalties, int collName)
    {
        if (penalties.TryGetValue(collName, out var code))
        {
            Gamjum(code);
        }
    }

    private protected virtual void EnterEndZone()
    {
    }

    private protected virtual void LeaveEndZone()
    {
    }

    /// <summary>Switches a lit signal off: the left when only it is on, then the right when only it is on.</summary>
    public void WayLightChk2()
    {
        if (!imt3.IsAlive())
        {
            return;
        }

        if (imt3.arrowlight1 == 1 && imt3.arrowlight2 == 0)
        {
            imt3.allowlightSW();
        }

        if (imt3.arrowlight2 == 1 && imt3.arrowlight1 == 0)
        {
            imt3.allowlightSW2();
        }
    }

    // The end zone counts for the exam car while the exam runs past its start guide, never in free driving or before.
    private bool InEndZoneStep(GameObject car) => car.CompareTag(Tags.MainCar) && imt3 is { audiovar: SceneJuhangBlackboard.ExamUnderWay };
}
