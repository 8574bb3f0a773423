namespace DrivingExam.Game.CockpitExam;

/// <summary>The stop-line zone of the second simultaneous light, where the brake alone is waiting properly.</summary>
public class GamjumLinecolliderNChk3 : StopLineWait<SignLightAniDONGSI2>
{
    private protected override bool BrakeAloneWaits => true;
}
