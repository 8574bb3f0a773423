namespace DrivingExam.Game.CockpitExam;

/// <summary>What a road-test code makes heard: the deduction or disqualification sentence, or an end clip.</summary>
public enum RoadPenaltyVoice
{
    Deduction = 16,
    Disqualification = 17,
    PassClip,
    FailClip,
}

/// <summary>Which buttons the road-test panel offers; a code without a panel only deducts and speaks.</summary>
public enum RoadPanelButtons
{
    None,
    Ok,
    ReplayAndHome,
    HomeOnly,
}

/// <summary>
/// One road-test code: the points it deducts (or a disqualification, which sets the score to 0), what is heard, the
/// panel's buttons and the text entry it shows.
/// </summary>
public sealed record RoadTestPenaltyRow(int Code, int Points, bool Disqualifies, RoadPenaltyVoice Voice, RoadPanelButtons Buttons, int Entry, bool PassedInLeftTurnLane = false)
{
    /// <summary>The amount line of the panel, made from the deduction.</summary>
    public string Amount => Points > 0 ? "-" + Points.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
}

/// <summary>The road-test codes with an effect; any other code only marks the panel unacknowledged.</summary>
public static class RoadTestPenaltyTable
{
    /// <summary>The <c>GvarOut</c> of the left-turn lane, in which code 35 is passed over.</summary>
    public const int LeftTurnLane = 701;

    public static readonly RoadTestPenaltyRow[] Rows = Build();

    private static readonly Dictionary<int, RoadTestPenaltyRow> ByCode = Rows.ToDictionary(r => r.Code);

    private static readonly Dictionary<int, RoadTestPenaltyRow> ByEntry = Rows.Where(r => r.Buttons != RoadPanelButtons.None).ToDictionary(r => r.Entry);

    public static RoadTestPenaltyRow? Find(int code) => ByCode.GetValueOrDefault(code);

    /// <summary>The row whose panel shows this entry, if any.</summary>
    public static RoadTestPenaltyRow? ShowingEntry(int entry) => ByEntry.GetValueOrDefault(entry);

    private static RoadTestPenaltyRow[] Build()
    {
        var rows = new List<RoadTestPenaltyRow>
        {
            Deduction(1, 10),
            Deduction(5, 5) with { Entry = 2 },
            Deduction(10, 10) with { Buttons = RoadPanelButtons.None },
            Deduction(20, 7),
            Deduction(35, 7) with { PassedInLeftTurnLane = true },
            Deduction(40, 3),
            new(45, 0, false, RoadPenaltyVoice.PassClip, RoadPanelButtons.HomeOnly, 45),
            new(46, 0, false, RoadPenaltyVoice.FailClip, RoadPanelButtons.HomeOnly, 46),
        };
        rows.AddRange(new[] { 12, 15, 16, 18, 28, 36, 37, 38, 42, 47 }.Select(c => new RoadTestPenaltyRow(c, 0, true, RoadPenaltyVoice.Disqualification, RoadPanelButtons.ReplayAndHome, c)));
        rows.AddRange(new[] { 14, 17, 22, 39, 44 }.Select(c => Deduction(c, 5)));
        rows.AddRange(new[] { 19, 21, 25, 26, 29, 30, 31, 32, 33, 34 }.Select(c => Deduction(c, 7)));
        rows.AddRange(new[] { 23, 24 }.Select(c => Deduction(c, 10)));
        rows.AddRange(new[] { 41, 43 }.Select(c => Deduction(c, 3)));
        return rows.OrderBy(r => r.Code).ToArray();
    }

    private static RoadTestPenaltyRow Deduction(int code, int points) =>
        new(code, points, false, RoadPenaltyVoice.Deduction, RoadPanelButtons.Ok, code);
}
