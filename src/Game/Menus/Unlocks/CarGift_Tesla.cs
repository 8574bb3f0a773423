namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the Tesla.</summary>
public sealed class CarGift_Tesla : CarPickup;
