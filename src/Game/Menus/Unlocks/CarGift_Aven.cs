namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the LamborAven.</summary>
public sealed class CarGift_Aven : CarPickup;
