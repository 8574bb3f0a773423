using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>Past a crossing's exit: the arrow strip goes.</summary>
public class Navi2onoff : RoadTrigger
{
    private const int HideArrow = 11;

    protected override void OnCarExit(GameObject car)
    {
        if (imt4.IsAlive())
        {
            imt4.Navi2Var = HideArrow;
            imt4.Navi2();
        }
    }
}
