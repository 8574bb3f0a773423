namespace DrivingExam.Game.CockpitExam;

/// <summary>A right-turn lane or crosswalk on crosswalk 2's walk signal.</summary>
public class StopLinecolliderDongSiWalk2 : StopLineTrigger<SignWalk_hiden_1>
{
}
