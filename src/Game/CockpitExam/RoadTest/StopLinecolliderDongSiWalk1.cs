namespace DrivingExam.Game.CockpitExam;

/// <summary>A right-turn lane or crosswalk on crosswalk 4's walk signal.</summary>
public class StopLinecolliderDongSiWalk1 : StopLineTrigger<SignWalk>
{
}
