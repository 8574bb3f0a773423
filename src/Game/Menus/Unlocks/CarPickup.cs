using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A car pickup in a driving scene: the player's car driving in stores its unlock keys and goes home to the showroom,
/// where the car is now offered. A pickup whose car cannot be earned twice is gone once earned.
/// </summary>
public abstract class CarPickup : BodyTrigger
{
    public int savedata;

    public CarGiftRow Row => CarGiftTable.Cars[GetType().Name];

    protected override void Start()
    {
        if (!Row.GoneOnceEarned)
        {
            return;
        }

        var (key, value) = Row.Stores[0];
        savedata = World.Prefs.GetInt(key);
        if (UnlockMarker.IsUnlocked(savedata, value))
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

        foreach (var (key, value) in Row.Stores)
        {
            World.Prefs.SetInt(key, value);
        }

        World.Scenes.LoadScene(SceneNames.Hub);
    }
}
