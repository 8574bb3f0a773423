namespace DrivingExam.Game.CockpitExam;

/// <summary>An approach lane of arm 1 or 3, on the ordinary light.</summary>
public class StopLinecolliderIlban : StopLineTrigger<SignLightAniILBAN>
{
    private protected override bool JudgesRightOnRed => true;
}
