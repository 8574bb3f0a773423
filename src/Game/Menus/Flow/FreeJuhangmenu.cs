using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The free-driving button: opens the menu with the start points and the drive button.</summary>
public sealed class FreeJuhangmenu : Behaviour
{
    public AudioSource? ClickSound;
    public GameObject? FreeJuhangMenu;

    public void FreeJuhang()
    {
        ClickSound.PlayIfAlive();
        FreeJuhangMenu.SetActiveIfAlive(true);
    }
}
