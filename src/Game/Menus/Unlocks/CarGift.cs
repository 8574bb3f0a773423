namespace DrivingExam.Game.Menus;

/// <summary>The first gift pickup: it stores "CarGift2", which no showroom slot tests.</summary>
public sealed class CarGift : CarPickup;
