namespace DrivingExam.Game.Menus;

/// <summary>The pickup that unlocks the VenenoRs.</summary>
public sealed class CarGift_VenenoRs : CarPickup;
