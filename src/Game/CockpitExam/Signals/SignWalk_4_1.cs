namespace DrivingExam.Game.CockpitExam;

/// <summary>The walk signal beside the first simultaneous green: don't walk 48 s from the start, then walk 48 to 68 s.</summary>
public class SignWalk_4_1 : WalkSignal
{
    private static readonly WalkPlan Table = new(
        CountsDownFirst: true, SwitchesAtZero: true, DontWalkTime: 76f,
        EnableCountdown: 48f, EnableWalks: false, EnableSetsLamps: false, FigureStart.ResetHidden);

    private protected override WalkPlan Plan => Table;
}
