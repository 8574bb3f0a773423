using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A route marker switch: as the exam car passes, the next marker comes on and the passed one goes.</summary>
public class WayOnOff : BodyTrigger
{
    public GameObject? WayOn;
    public GameObject? WayOff;

    protected override void OnBodyEnter(GameObject body)
    {
        if (!body.CompareTag(Tags.MainCar))
        {
            return;
        }

        if (WayOn.IsAlive() && !WayOn.ActiveSelf)
        {
            WayOn.SetActive(true);
        }

        if (WayOff.IsAlive() && WayOff.ActiveSelf)
        {
            WayOff.SetActive(false);
        }
    }
}
