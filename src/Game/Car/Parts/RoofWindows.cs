using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// How a convertible roof works its model's window toggle: every call is an ordinary press of that toggle, so a window
/// toggle in its lock-out ignores it.
/// </summary>
internal static class RoofWindows
{
    /// <summary>Whether the windows are down.</summary>
    public static bool AreDown(PartToggle? windows) => windows.IsAlive() && windows.DoorChk == 1;

    /// <summary>Lowers the windows if they are up.</summary>
    public static void Lower(PartToggle? windows)
    {
        if (windows.IsAlive() && windows.DoorChk == 0)
        {
            windows.Press();
        }
    }

    /// <summary>Raises the windows if they are down (never lowers windows the player raised meanwhile).</summary>
    public static void Raise(PartToggle? windows)
    {
        if (AreDown(windows))
        {
            windows!.Press();
        }
    }
}
