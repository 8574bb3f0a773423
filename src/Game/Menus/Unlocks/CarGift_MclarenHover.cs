namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Mclaren.</summary>
public sealed class CarGift_MclarenHover : HoverPickup;
