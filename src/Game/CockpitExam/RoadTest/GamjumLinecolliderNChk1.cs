namespace DrivingExam.Game.CockpitExam;

/// <summary>The stop-line zone of an ordinary light: wait in N with the brake held.</summary>
public class GamjumLinecolliderNChk1 : StopLineWait<SignLightAniILBAN>
{
}
