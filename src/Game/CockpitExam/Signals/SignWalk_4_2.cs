namespace DrivingExam.Game.CockpitExam;

/// <summary>The walk signal beside the second simultaneous green: walk 72 to 92 s of the cycle.</summary>
public class SignWalk_4_2 : WalkSignal
{
    private static readonly WalkPlan Table = new(
        CountsDownFirst: true, SwitchesAtZero: true, DontWalkTime: 76f,
        EnableCountdown: 72f, EnableWalks: false, EnableSetsLamps: false, FigureStart.ResetHidden);

    private protected override WalkPlan Plan => Table;
}
