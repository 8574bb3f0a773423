using DrivingExam.Platform;

namespace DrivingExam.Game.Shared;

/// <summary>Scene references are tested before use: a missing object is skipped, never an error.</summary>
public static class SceneObjects
{
    public static void SetActiveIfAlive(this GameObject? go, bool active)
    {
        if (go.IsAlive())
        {
            go.SetActive(active);
        }
    }

    /// <summary>Destroys the object when there is one; the slot is cleared by the caller.</summary>
    public static void DestroyIfAlive(this World world, GameObject? go)
    {
        if (go.IsAlive())
        {
            world.Destroy(go);
        }
    }
}
