namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// One direction of the road test's navigation arrow: the strip of the arrow texture shown for each arrow command,
/// and the sentence spoken at 10, 100 and 300 m (0: none).
/// </summary>
public sealed record NaviArrowRow(int NaviVar, int? StripFor3, int? StripFor4, int At10, int At100, int At300)
{
    public int SentenceAt(int distance) => distance switch
    {
        10 => At10,
        100 => At100,
        300 => At300,
        _ => 0,
    };
}

/// <summary>The arrow's directions: 1 and 2 the turns, 3 straight on, 4 the U-turn.</summary>
public static class NaviArrowTable
{
    /// <summary>The arrow commands: 3 and 4 show a strip, 11 hides the arrow.</summary>
    public const int ShowNear = 3;
    public const int ShowFar = 4;
    public const int Hide = 11;

    public static readonly NaviArrowRow[] Rows =
    [
        new(1, 6, 3, 5, 12, 11),
        new(2, 4, 1, 4, 10, 9),
        new(3, 5, 2, 15, 14, 13),
        new(4, null, 3, 0, 0, 0),
    ];

    public static NaviArrowRow? Find(int naviVar) => Rows.FirstOrDefault(r => r.NaviVar == naviVar);
}
