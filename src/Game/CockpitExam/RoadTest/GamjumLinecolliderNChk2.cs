namespace DrivingExam.Game.CockpitExam;

/// <summary>The stop-line zone of the first simultaneous light: wait in N with the brake held.</summary>
public class GamjumLinecolliderNChk2 : StopLineWait<SignLightAniDONGSI1>
{
}
