using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A marker shown while the exam car is inside the volume.</summary>
public class WayOnOff2 : BodyTrigger
{
    public GameObject? WayOnOff;

    protected override void OnBodyEnter(GameObject body)
    {
        if (body.CompareTag(Tags.MainCar))
        {
            WayOnOff.SetActiveIfAlive(true);
        }
    }

    protected override void OnBodyExit(GameObject body)
    {
        if (body.CompareTag(Tags.MainCar))
        {
            WayOnOff.SetActiveIfAlive(false);
        }
    }
}
