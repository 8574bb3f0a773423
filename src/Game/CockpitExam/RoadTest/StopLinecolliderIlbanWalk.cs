namespace DrivingExam.Game.CockpitExam;

/// <summary>A right-turn lane or crosswalk on crosswalk 3's walk signal.</summary>
public class StopLinecolliderIlbanWalk : StopLineTrigger<SignWalk_4_2>
{
}
