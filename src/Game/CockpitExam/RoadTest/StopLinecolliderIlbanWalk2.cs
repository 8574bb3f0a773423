namespace DrivingExam.Game.CockpitExam;

/// <summary>A right-turn lane or crosswalk on crosswalk 1's walk signal.</summary>
public class StopLinecolliderIlbanWalk2 : StopLineTrigger<SignWalk_4_1>
{
}
