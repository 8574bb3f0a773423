namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the Lykan.</summary>
public sealed class CarGift_Lykan : CarPickup;
