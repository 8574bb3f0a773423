namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the motorbike.</summary>
public sealed class CarGift_Bike : CarPickup;
