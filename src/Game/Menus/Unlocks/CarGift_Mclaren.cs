namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the Mclaren.</summary>
public sealed class CarGift_Mclaren : CarPickup;
