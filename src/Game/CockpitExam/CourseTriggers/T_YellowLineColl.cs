namespace DrivingExam.Game.CockpitExam;

/// <summary>A line of the T-parking bay (19).</summary>
public class T_YellowLineColl : CourseLine
{
    protected override int Code => CourseTestPenaltyTable.ParkingLineCrossed;
}
