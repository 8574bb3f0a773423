namespace DrivingExam.Game.Menus;

/// <summary>The pickup that stores the keys of every world gift at once.</summary>
public sealed class CarGift_All : CarPickup;
