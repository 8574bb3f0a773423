namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the G70.</summary>
public sealed class CarGift_G70Hover : HoverPickup;
