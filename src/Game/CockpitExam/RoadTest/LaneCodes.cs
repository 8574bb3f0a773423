namespace DrivingExam.Game.CockpitExam;

/// <summary>Which phase lets an approach lane of X1 go: its light's, or its crosswalk's don't walk for a right-turn lane.</summary>
internal enum LaneGo
{
    LeftArrow,
    Green,
    SimultaneousGreen,
    RightTurn,
}

/// <summary>
/// The lane codes of a four-arm crossing: tens the arm (1 south, then round), units the lane. Approach lanes go by
/// their phase; an exit lane is legal from the approaches whose turn or straight leads into it; a crosswalk across exit
/// arm n is crossed by one left turner and one right turner, whose signals are checked there.
/// </summary>
internal static class LaneCodes
{
    public static readonly IReadOnlyDictionary<int, LaneGo> Approaches = new Dictionary<int, LaneGo>
    {
        [11] = LaneGo.LeftArrow, [31] = LaneGo.LeftArrow,
        [12] = LaneGo.Green, [13] = LaneGo.Green, [32] = LaneGo.Green, [33] = LaneGo.Green,
        [21] = LaneGo.SimultaneousGreen, [22] = LaneGo.SimultaneousGreen, [41] = LaneGo.SimultaneousGreen, [42] = LaneGo.SimultaneousGreen,
        [14] = LaneGo.RightTurn, [34] = LaneGo.RightTurn, [23] = LaneGo.RightTurn, [43] = LaneGo.RightTurn,
    };

    public static readonly IReadOnlyDictionary<int, int[]> Exits = new Dictionary<int, int[]>
    {
        [11] = [41, 32], [21] = [41, 11], [31] = [21, 12], [41] = [31, 21],
        [12] = [33], [22] = [42], [32] = [13], [42] = [22],
        [13] = [23], [23] = [34], [33] = [43], [43] = [14],
    };

    /// <summary>By crosswalk 1 to 4: the left turner and the right turner that cross it.</summary>
    public static readonly IReadOnlyDictionary<int, (int Left, int Right)> Crosswalks = new Dictionary<int, (int, int)>
    {
        [1] = (41, 23), [2] = (11, 34), [3] = (21, 43), [4] = (31, 14),
    };

    /// <summary>Whether the phase read lets the lane go: the light's for the others, the walk signal's for a right-turn lane.</summary>
    public static bool Goes(LaneGo go, float stopLineY, float stopLineX) => go switch
    {
        LaneGo.LeftArrow => stopLineY == SignalPhase.RedWithLeftArrow,
        LaneGo.Green => stopLineY == SignalPhase.Green,
        LaneGo.SimultaneousGreen => stopLineY == SignalPhase.GreenWithLeftArrow,
        _ => stopLineX == SignalPhase.DontWalk,
    };
}
