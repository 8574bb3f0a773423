namespace DrivingExam.Game.CockpitExam;

/// <summary>A walk signal timed as <see cref="SignWalk"/> that has no lamps of its own, only its figure.</summary>
public class SignWalk_hiden_1 : SignWalk
{
}
