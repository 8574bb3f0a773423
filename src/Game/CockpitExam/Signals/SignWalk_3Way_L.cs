namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The three-way crossing's first walk signal: it starts at walk with no time left, so it shows don't walk from its
/// first frame for 44 s, then walk 44 to 64 s.
/// </summary>
public class SignWalk_3Way_L : WalkSignal
{
    private static readonly WalkPlan Table = new(
        CountsDownFirst: true, SwitchesAtZero: false, DontWalkTime: 44f,
        EnableCountdown: 0f, EnableWalks: true, EnableSetsLamps: true, FigureStart.Hidden, FirstWalk: true);

    private protected override WalkPlan Plan => Table;
}
