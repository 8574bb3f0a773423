namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// What a part button plays: the state each of its animators plays on opening and on closing (entry i goes to the
/// member's animator i), the lock-out in seconds and the images it repaints.
/// </summary>
public sealed record PartMotion(string[] Open, string[] Close, float LockOut, ButtonImages Images);
