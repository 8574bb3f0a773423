namespace DrivingExam.Game.CockpitExam;

/// <summary>The simultaneous light whose green comes second in the 96 s cycle (48 to 68 s).</summary>
public class SignLightAniDONGSI1 : SignLightAniDONGSI
{
    private static readonly LightPlan Table = new(FourArmSteps, SwitchesAtZero: false, EnableCountdown: 48f, EnableLamp: 0);

    private protected override LightPlan Plan => Table;
}
