namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the G70.</summary>
public sealed class CarGift_G70 : CarPickup;
