namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Bolide.</summary>
public sealed class CarGift_BolideHover : HoverPickup;
