namespace DrivingExam.Game.CockpitExam;

/// <summary>An approach lane of arm 2, on the first simultaneous light.</summary>
public class StopLinecolliderDongSi1 : StopLineTrigger<SignLightAniDONGSI1>
{
    private protected override bool JudgesRightOnRed => true;
}
