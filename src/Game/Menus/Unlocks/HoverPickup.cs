using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A hover pickup: there only while the driven car is its car and its hover mode is not yet earned; the player's car
/// driving in earns it and shows the car's hover button, and the drive goes on.
/// </summary>
public abstract class HoverPickup : BodyTrigger
{
    public GameObject? HoverButton;
    public int savedata;
    public int savedata2;

    public HoverGiftRow Row => CarGiftTable.Hovers[GetType().Name];

    protected override void Start()
    {
        savedata = World.Prefs.GetInt(Row.Key);
        savedata2 = World.Prefs.GetInt(PrefKeys.CarNum);
        if (!Row.Cars.Contains(savedata2) || UnlockMarker.IsUnlocked(savedata, UnlockMarker.Hover))
        {
            World.Destroy(GameObject);
        }
    }

    protected override void OnBodyEnter(GameObject body)
    {
        if (!body.IsPlayerCar())
        {
            return;
        }

        World.Prefs.SetInt(Row.Key, UnlockMarker.Hover);
        HoverButton.SetActiveIfAlive(true);
        World.Destroy(GameObject);
    }
}
