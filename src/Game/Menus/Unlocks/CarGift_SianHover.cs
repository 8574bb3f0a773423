namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Sian.</summary>
public sealed class CarGift_SianHover : HoverPickup;
