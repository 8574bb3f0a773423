using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Menu buttons that change scene or leave the game.</summary>
public sealed class ButtonScript : Behaviour
{
    public void Settings() => World.Scenes.LoadScene(SceneNames.SettingsIndex);

    public void Practice() => World.Scenes.LoadScene(SceneNames.Practice);

    public void Return() => World.Scenes.LoadScene(SceneNames.HubIndex);

    public void Exit() => World.Application.Quit();
}
