namespace DrivingExam.Game.CockpitExam;

/// <summary>The walk signal that starts with the crossing: walk 0 to 20 s with the ordinary light's green.</summary>
public class SignWalk : WalkSignal
{
    private static readonly WalkPlan Table = new(
        CountsDownFirst: false, SwitchesAtZero: true, DontWalkTime: 76f,
        EnableCountdown: 20f, EnableWalks: true, EnableSetsLamps: false, FigureStart.Walking);

    private protected override WalkPlan Plan => Table;
}
