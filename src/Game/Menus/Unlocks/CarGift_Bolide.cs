namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the Bolide.</summary>
public sealed class CarGift_Bolide : CarPickup;
