namespace DrivingExam.Game.CockpitExam;

/// <summary>A barrier on the lanes of the first simultaneous light (rules 31 and 32).</summary>
public class AiCarStopCollUp2 : PhaseStopBarrier<SignLightAniDONGSI1>
{
    private protected override BarrierRule[] Rules => FourArmBarrierRules.Rules;
}
