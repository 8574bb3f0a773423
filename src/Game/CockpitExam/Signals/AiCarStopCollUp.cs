namespace DrivingExam.Game.CockpitExam;

/// <summary>A barrier on an ordinary light's lane: 41 the left-turn pocket, 42 and 43 the straight lanes.</summary>
public class AiCarStopCollUp : PhaseStopBarrier<SignLightAniILBAN>
{
    private protected override BarrierRule[] Rules => FourArmBarrierRules.Rules;
}
