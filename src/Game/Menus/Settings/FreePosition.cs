using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A start-point button of the free-driving menu, and the menu's close button.</summary>
public sealed class FreePosition : Behaviour
{
    public int FreePosNum;
    public GameObject? FreePosWin;

    public void FreePo() => World.Prefs.SetInt(PrefKeys.FreePosition, FreePosNum);

    public void FreeWinClose() => FreePosWin.SetActiveIfAlive(false);
}
