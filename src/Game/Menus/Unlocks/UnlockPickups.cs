using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The parent of a drive's unlock pickups: they are there in free driving only, never in a test.</summary>
public sealed class UnlockPickups : Behaviour
{
    protected override void Awake()
    {
        // Read before the car's set-up turns a drive from the parking area (7) into free driving (4).
        var mode = World.Prefs.GetInt(PrefKeys.SceneCheck);
        if (mode is not (SceneMode.FreeDriving or SceneMode.FreeFromParking))
        {
            GameObject.SetActive(false);
        }
    }
}
