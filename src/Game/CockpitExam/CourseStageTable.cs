using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>How a course stage starts: the guide, where the car is put, the examiner state, the stage marker, the hints.</summary>
public sealed record CourseStageRow(
    int Stage,
    int? Guide,
    Func<GearSwich, GameObject?>? Place,
    bool TakesRotation,
    int? StartState,
    Func<GearSwich, GameObject?>? Marker,
    bool Hints)
{
    /// <summary>Stage 6 forces the sudden-stop draw so that the drill's volumes of that draw are armed.</summary>
    public bool ForcesDraw => Stage == 6;

    /// <summary>Stage 8 is the full test from the engine start: the key is switched off and stays off.</summary>
    public bool FromEngineStart => Stage == CourseStageTable.FullTest;
}

/// <summary>The course stages 0 to 8.</summary>
public static class CourseStageTable
{
    public const int FullTest = 8;

    /// <summary>The stage held while none was chosen.</summary>
    public const int NoneChosen = 100;

    public const int StageGuide = 66;
    public const int SlopeStageGuide = 67;
    public const int TParkingStageGuide = 68;

    /// <summary>The departure and the driving of the course, the states a stage starts at.</summary>
    public const int DepartureState = 21;
    public const int DrivingState = 24;

    public static readonly CourseStageRow[] Rows =
    [
        new(0, null, null, false, null, null, false),
        new(1, null, null, false, DepartureState, g => g.endchro, false),
        new(2, StageGuide, g => g.Position2, false, DrivingState, g => g.endchro1, true),
        new(3, StageGuide, g => g.Position3, false, DrivingState, g => g.endchro2, true),
        new(4, StageGuide, g => g.Position4, true, DrivingState, g => g.endchro3, true),
        new(5, SlopeStageGuide, g => g.Position5, true, DrivingState, g => g.endchro4, true),
        new(6, StageGuide, g => g.Position56, true, DrivingState, g => g.endchro45, true),
        new(7, TParkingStageGuide, g => g.Position6, true, DrivingState, g => g.endchro5, true),
        new(FullTest, null, g => g.Position7, true, 0, g => g.endchro6, false),
    ];

    public static CourseStageRow? Find(int stage) => stage >= 0 && stage < Rows.Length ? Rows[stage] : null;
}
