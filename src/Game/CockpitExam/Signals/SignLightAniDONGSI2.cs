namespace DrivingExam.Game.CockpitExam;

/// <summary>The simultaneous light whose green comes last in the 96 s cycle (72 to 92 s).</summary>
public class SignLightAniDONGSI2 : SignLightAniDONGSI
{
    private static readonly LightPlan Table = new(FourArmSteps, SwitchesAtZero: true, EnableCountdown: 72f, EnableLamp: 0);

    private protected override LightPlan Plan => Table;
}
