using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A painted line of the course: driving onto it costs its code, then the line rests for 10 s.</summary>
public abstract class CourseLine : BodyTrigger
{
    /// <summary>How long a line rests after it was driven on.</summary>
    public const float RestTime = 10f;

    public GearSwich? imt3;

    /// <summary>1 while the line rests.</summary>
    public int seclate5;

    /// <summary>The code this line raises.</summary>
    protected abstract int Code { get; }

    protected override void OnBodyEnter(GameObject body)
    {
        if (seclate5 != 0 || !imt3.IsAlive())
        {
            return;
        }

        seclate5 = 1;
        imt3.PlayCourseSound(imt3.gamjum);
        imt3.gamjumwin(Code);
        Invoke(seclate, RestTime);
    }

    public virtual void seclate() => seclate5 = 0;
}

/// <summary>A lane edge of the course (14).</summary>
public class YellowLineColl : CourseLine
{
    protected override int Code => CourseTestPenaltyTable.LineCrossed;
}
