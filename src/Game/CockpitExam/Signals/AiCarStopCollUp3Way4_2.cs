namespace DrivingExam.Game.CockpitExam;

/// <summary>A barrier on a lane of the three-way crossing's left-turn head (rules 41 to 43).</summary>
public class AiCarStopCollUp3Way4_2 : PhaseStopBarrier<SignLightAni_3Way_L>
{
    private static readonly BarrierRule[] ThreeWay =
    [
        new([41, 42, 43], SignalPhase.ThreeWayGo, [SignalPhase.ThreeWayYellow, SignalPhase.ThreeWayRed]),
    ];

    private protected override BarrierRule[] Rules => ThreeWay;

    private protected override bool ReadsX => false;
}
