namespace DrivingExam.Game.Menus;

/// <summary>The pickup that earns the hover mode of the Veneno and the VenenoRs.</summary>
public sealed class CarGift_VenenoHover : HoverPickup;
