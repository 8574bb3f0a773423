using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>Past a crossing's exit: the arrow strip goes.</summary>
public class Navi2onoff : RoadTrigger
{
    protected override void OnCarExit(GameObject car)
    {
        if (imt4.IsAlive())
        {
            imt4.Navi2Var = NaviArrowTable.Hide;
            imt4.Navi2();
        }
    }
}
