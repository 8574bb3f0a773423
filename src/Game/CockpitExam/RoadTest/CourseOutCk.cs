using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// An arm of a crossing, inbound (<see cref="CollInN"/>) or outbound (<see cref="CollOutN"/>): the arm the car leaves
/// by must be the one the navigation arrow asked for. Arm 5 is the U-turn loop, which only a U-turn arrow allows.
/// </summary>
public class CourseOutCk : RoadTrigger
{
    private const int UTurnLoop = 5;
    private const int UTurnArrow = 4;

    public int CollInN;
    public int CollOutN;

    protected override void OnCarEnter(GameObject car)
    {
        if (imt4 is not { IsDestroyed: false } scene)
        {
            return;
        }

        if (scene.CourseIn != 0)
        {
            if (CollInN != 0)
            {
                Gamjum(36);
            }
        }
        else if (CollInN != 0)
        {
            scene.CourseIn = CollInN;
        }

        if (CollOutN != 0)
        {
            scene.CourseOut = CollOutN;
        }

        if (scene.CourseIn == UTurnLoop && scene.CourseOut == UTurnLoop && scene.NaviVar != UTurnArrow)
        {
            Gamjum(36);
        }

        if (scene.CourseIn is >= 1 and <= 4 && scene.CourseOut != 0 && AskedExit(scene.CourseIn, scene.NaviVar) is { } asked
            && scene.CourseOut != asked)
        {
            Gamjum(36);
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        if (imt4 is { CourseOut: not 0 } scene)
        {
            scene.CourseIn = 0;
            scene.CourseOut = 0;
        }
    }

    /// <summary>The exit arm the arrow asks for after entering by arm c: 0 for a U-turn (no arm is right), none without an arrow.</summary>
    private static int? AskedExit(int c, int arrow) => arrow switch
    {
        1 => c % 4 + 1,
        2 => (c + 2) % 4 + 1,
        3 => (c + 1) % 4 + 1,
        UTurnArrow => 0,
        _ => null,
    };
}
