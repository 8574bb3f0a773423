namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The codes a course zone carries as its entry (<c>InColl</c>) and exit (<c>OutColl</c>) code. One number may mean
/// one place as an entry code and another as an exit code, so each side has its own names.
/// </summary>
public static class CourseZoneCode
{
    public const int None = 0;

    // As entry codes.
    public const int Junction1 = 1;
    public const int Junction2 = 2;
    public const int TParkingEntrance = 3;
    public const int TParkingPast = 4;
    public const int TParkingMouth = 5;
    public const int TParkingBay = 6;
    public const int SlopeBefore = 7;
    public const int SlopeAfter = 8;
    public const int LeftTurn = 9;
    public const int JunctionBack = 10;
    public const int SpeedSection = 11;
    public const int CrossingSecondPass = 111;
    public const int CrossingApproach = 222;
    public const int CrossingOpposite = 333;
    public const int CrossingOppositeRight = 444;
    public const int LevelCrossing = 888;

    // As exit codes.
    public const int JunctionOut1 = 1;
    public const int JunctionOut2 = 2;
    public const int YardRejoin = 3;
    public const int SlopeExit = 4;
    public const int RollBackNear = 5;
    public const int RollBackFar = 6;
    public const int AfterYard = 7;
    public const int AfterYard2 = 8;
    public const int LeftTurnOut = 9;
    public const int RightTurnOut = 10;
    public const int SpeedSectionOut = 11;
    public const int FinalLine = 12;
    public const int TParkingRoad = 44;
    public const int CrossingLeftOut = 111;
    public const int CrossingStraightOut = 222;
    public const int CrossingSecondOut = 333;
    public const int CrossingRightOut = 444;
}
