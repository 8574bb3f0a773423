using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A volume in a driving scene that stores a mode and changes scene at once when the player's car drives in. Only
/// the player's car counts: a traffic car or the walking driver passing through changes nothing.
/// </summary>
public abstract class SceneGate : BodyTrigger
{
    protected abstract int Mode { get; }

    protected abstract string Scene { get; }

    protected override void OnBodyEnter(GameObject body)
    {
        if (!body.IsPlayerCar())
        {
            return;
        }

        World.Prefs.SetInt(PrefKeys.SceneCheck, Mode);
        World.Scenes.LoadScene(Scene);
    }
}
