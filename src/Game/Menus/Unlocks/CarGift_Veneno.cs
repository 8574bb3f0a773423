namespace DrivingExam.Game.Menus;

/// <summary>The pickup that stores the Veneno's gift key, which no showroom slot tests.</summary>
public sealed class CarGift_Veneno : CarPickup;
