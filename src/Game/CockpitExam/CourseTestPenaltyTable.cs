namespace DrivingExam.Game.CockpitExam;

/// <summary>Which buttons a penalty panel offers: OK only, OK with replay and home, or home only.</summary>
public enum PenaltyButtons
{
    Ok,
    All,
    HomeOnly,
}

/// <summary>
/// One course-test code: the points it costs (taken here, or by the examiner around the call), its panel text, an
/// optional second line in place of the amount, its buttons, and whether it ends the run as failed.
/// </summary>
public sealed record CourseTestPenaltyRow(int Code, int Points, bool DeductedHere, int Text, PenaltyButtons Buttons, bool Fails = false, int? SecondLine = null)
{
    /// <summary>Code 202 also hides the parking-brake hint.</summary>
    public bool HidesParkingBrakeHint => Code == CourseTestPenaltyTable.StoodWithoutParkingBrake;

    /// <summary>The amount line of the panel: the points as a deduction, or nothing.</summary>
    public string Amount => Points > 0 ? "-" + Points.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
}

/// <summary>The course-test codes with a row; any other code shows the panel unchanged with OK only.</summary>
public static class CourseTestPenaltyTable
{
    public const int ControlDuringVoice = 1;
    public const int WrongControl = 2;
    public const int StepTimeout = 3;
    public const int RedLight = 5;
    public const int OutOfOrder = 6;
    public const int NoLeftSignalTurn = 7;
    public const int TParkingSkipped = 8;
    public const int TParkingBypassed = 9;
    public const int SlopeNotStopped = 10;
    public const int RolledBack = 11;
    public const int RolledBackFar = 12;
    public const int SpeedSectionSlow = 13;
    public const int LineCrossed = 14;
    public const int SlopeTooSlow = 15;
    public const int StoodOnLevelCrossing = 18;
    public const int ParkingLineCrossed = 19;
    public const int TParkingTooSlow = 20;
    public const int Kerb = 21;
    public const int NoLeftSignalAtStart = 39;
    public const int LeftSignalLeftOn = 40;
    public const int NoRightSignalAtEnd = 41;
    public const int ParkedWithParkingBrake = 77;
    public const int Pass = 45;
    public const int Fail = 46;
    public const int ParkedOutsideLane = 50;
    public const int StoodWithoutParkingBrake = 202;

    /// <summary>The second lines of the verdict panels.</summary>
    public const int PassLine = 118;
    public const int FailLine = 119;

    public static readonly CourseTestPenaltyRow[] Rows =
    [
        new(1, 5, false, 1, PenaltyButtons.Ok),
        new(2, 5, false, 2, PenaltyButtons.Ok),
        new(3, 5, false, 3, PenaltyButtons.Ok),
        new(4, 10, false, 4, PenaltyButtons.Ok),
        new(5, 0, true, 5, PenaltyButtons.All, Fails: true),
        new(6, 0, true, 6, PenaltyButtons.All, Fails: true),
        new(7, 5, true, 7, PenaltyButtons.Ok),
        new(8, 5, true, 8, PenaltyButtons.Ok),
        new(9, 0, true, 9, PenaltyButtons.All, Fails: true),
        new(10, 0, true, 10, PenaltyButtons.All, Fails: true),
        new(11, 10, true, 11, PenaltyButtons.Ok),
        new(12, 0, true, 12, PenaltyButtons.All, Fails: true),
        new(13, 10, true, 13, PenaltyButtons.Ok),
        new(14, 15, true, 14, PenaltyButtons.Ok),
        new(15, 0, true, 15, PenaltyButtons.Ok),
        new(16, 3, true, 16, PenaltyButtons.Ok),
        new(17, 5, true, 17, PenaltyButtons.Ok),
        new(18, 5, true, 18, PenaltyButtons.Ok),
        new(19, 10, true, 19, PenaltyButtons.Ok),
        new(20, 10, true, 20, PenaltyButtons.Ok),
        new(21, 0, true, 21, PenaltyButtons.All, Fails: true),
        new(29, 5, true, 29, PenaltyButtons.Ok),
        new(39, 5, true, 39, PenaltyButtons.Ok),
        new(40, 5, true, 40, PenaltyButtons.Ok),
        new(41, 5, true, 41, PenaltyButtons.Ok),
        new(Pass, 0, true, Pass, PenaltyButtons.HomeOnly, SecondLine: PassLine),
        new(Fail, 0, true, Fail, PenaltyButtons.HomeOnly, SecondLine: FailLine),
        new(47, 0, true, 47, PenaltyButtons.All, Fails: true),
        new(48, 0, true, 48, PenaltyButtons.All, Fails: true),
        new(49, 0, true, 49, PenaltyButtons.All, Fails: true),
        new(ParkedOutsideLane, 0, true, ParkedOutsideLane, PenaltyButtons.All, Fails: true),
        new(51, 3, true, 51, PenaltyButtons.Ok),
        new(52, 0, true, 52, PenaltyButtons.All, Fails: true),
        new(77, 0, true, 77, PenaltyButtons.Ok),
        new(StoodWithoutParkingBrake, 10, true, 22, PenaltyButtons.Ok),
    ];

    private static readonly Dictionary<int, CourseTestPenaltyRow> ByCode = Rows.ToDictionary(r => r.Code);

    public static CourseTestPenaltyRow? Find(int code) => ByCode.GetValueOrDefault(code);
}
