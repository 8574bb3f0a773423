namespace DrivingExam.Game.CockpitExam;

/// <summary>A barrier on the lanes of the second simultaneous light (rules 31 and 32).</summary>
public class AiCarStopCollUp3 : PhaseStopBarrier<SignLightAniDONGSI2>
{
    private protected override BarrierRule[] Rules => FourArmBarrierRules.Rules;
}
