/*
 * Generates the showroom's effect clips in code on the first read of one static property, which
 * then hands every caller the same set.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The showroom effects' generated sounds; clips are immutable, so one set serves every world.</summary>
internal static class ShowroomSounds
{
    /// <summary>
    /// By Lazy's default mode one thread runs the factory while others wait; if it throws, later
    /// reads rethrow that same exception.
    /// </summary>
    private static readonly Lazy<Set> Made = new(() => new Set
    {
        LightOpen = AudioClip.Chirp("LightOpen", 500f, 1400f, 0.35f, 0.4f),
        LightClose = AudioClip.Chirp("LightClose", 1400f, 500f, 0.35f, 0.4f),
        Explode = AudioClip.Noise("Explode", 0.8f, 0.5f, 0.35f, seed: 7),
        ColorWheel = AudioClip.Chirp("ColorWheel", 800f, 1600f, 0.2f, 0.35f),
        CarColorChange = AudioClip.Noise("CarColorChange", 0.6f, 0.35f, 0.8f, seed: 11),
        Whoosh = AudioClip.Noise("Whoosh", 0.45f, 0.3f, 0.25f, seed: 13),
    });

    public static Set Clips => Made.Value;

    /// <summary>
    /// Since its members are required, a clip added here must also be made in the factory above, or
    /// the code won't compile.
    /// </summary>
    public sealed class Set
    {
        public required AudioClip LightOpen { get; init; }
        public required AudioClip LightClose { get; init; }
        public required AudioClip Explode { get; init; }
        public required AudioClip ColorWheel { get; init; }
        public required AudioClip CarColorChange { get; init; }

        /// <summary>A car's parts going apart or together.</summary>
        public required AudioClip Whoosh { get; init; }
    }
}
