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

    /// <summary>Plays the source when there is one.</summary>
    public static void PlayIfAlive(this AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }

    /// <summary>The player's own car: tagged as the exam car or the free-driving car.</summary>
    public static bool IsPlayerCar(this GameObject body) => body.Tag is Tags.MainCar or Tags.FreeJuhang;
}
