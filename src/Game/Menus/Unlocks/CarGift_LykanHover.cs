namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Lykan.</summary>
public sealed class CarGift_LykanHover : HoverPickup;
