namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Tesla.</summary>
public sealed class CarGift_TeslaHover : HoverPickup;
