using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The end box's exit line: crossed without the right signal alone it costs 41; the verdict follows 2 s later.</summary>
public class EndCol2 : BodyTrigger
{
    public const float VerdictDelay = 2f;

    public GearSwich? imt3;

    protected override void OnBodyEnter(GameObject body)
    {
        if (body.Tag != Tags.MainCar || !imt3.IsAlive())
        {
            return;
        }

        if (!(imt3.arrowlight2 == 1 && imt3.arrowlight1 == 0))
        {
            imt3.gamjumwin(CourseTestPenaltyTable.NoRightSignalAtEnd);
            imt3.PlayCourseSound(imt3.gamjum);
        }

        Invoke(EndChk, VerdictDelay);
    }

    public virtual void EndChk()
    {
        if (imt3.IsAlive())
        {
            imt3.EndInvoke();
        }
    }
}
