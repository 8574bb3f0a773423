using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Flips one object between shown and hidden.</summary>
public sealed class ToggleObject : Behaviour
{
    public GameObject? targetObject;

    public void ToggleActive()
    {
        if (targetObject.IsAlive())
        {
            targetObject.SetActive(!targetObject.ActiveSelf);
        }
    }
}
