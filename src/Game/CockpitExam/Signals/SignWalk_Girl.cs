namespace DrivingExam.Game.CockpitExam;

/// <summary>A second figure on a crosswalk, timed as <see cref="SignWalk"/>.</summary>
public class SignWalk_Girl : SignWalk
{
}
