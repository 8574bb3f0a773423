namespace DrivingExam.Game.Menus;

/// <summary>The pickup that stores the Camaro's gift key, which no showroom slot tests.</summary>
public sealed class CarGift_Camaro : CarPickup;
