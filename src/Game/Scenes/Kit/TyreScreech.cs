using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The tyre squeal loops: a high tone with overtones, rough with noise; each wheel position has its own, so four do not sound as one.</summary>
internal static class TyreScreech
{
    public static AudioClip[] Loops() => [Loop(0), Loop(1), Loop(2), Loop(3)];

    /// <summary>A wheel's screech source, placed on the wheel.</summary>
    public static AudioSource Source(GameObject wheel, AudioClip loop)
    {
        var screech = wheel.AddComponent<AudioSource>();
        screech.Clip = loop;
        screech.Loop = true;
        screech.SpatialBlend = 1f;
        screech.MinDistance = 3f;
        return screech;
    }

    private static AudioClip Loop(int wheel) =>
        AudioClip.EngineLoop("Screech" + wheel, 820f + 37f * wheel, 1f, [1f, 0.25f, 0.45f, 0.15f], 0.6f, seed: 40 + wheel);
}
