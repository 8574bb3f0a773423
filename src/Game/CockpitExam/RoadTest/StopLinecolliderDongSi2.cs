namespace DrivingExam.Game.CockpitExam;

/// <summary>An approach lane of arm 4, on the second simultaneous light.</summary>
public class StopLinecolliderDongSi2 : StopLineTrigger<SignLightAniDONGSI2>
{
    private protected override bool JudgesRightOnRed => true;
}
