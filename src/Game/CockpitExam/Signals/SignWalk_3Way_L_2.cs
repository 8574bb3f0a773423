namespace DrivingExam.Game.CockpitExam;

/// <summary>The three-way crossing's second walk signal: walk 0 to 24 s, don't walk to 68 s, then its 64 s cycle.</summary>
public class SignWalk_3Way_L_2 : WalkSignal
{
    private static readonly WalkPlan Table = new(
        CountsDownFirst: true, SwitchesAtZero: false, DontWalkTime: 44f,
        EnableCountdown: 24f, EnableWalks: true, EnableSetsLamps: true, FigureStart.ResetHidden, FirstWalk: true);

    private protected override WalkPlan Plan => Table;
}
