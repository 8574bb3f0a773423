/*
 * Checks that RunSeconds measures elapsed real time and not a fixed number of frames, even when a
 * scene changes the frame rate while it runs. Load registers and loads a scene holding a
 * RateSetter, which changes the world's rate in its Start or later in Update and counts its
 * updates. The tests then compare that count and the clock with the time asked for.
 */
namespace DrivingExam.Platform.Tests.Timing;

public class RunHelperTests
{
    // Sets the frame rate at its set-up, as the cockpit of a driving scene does; counts the frames it sees.
    private sealed class RateSetter : Behaviour
    {
        public int Rate { get; set; } = 120;

        /// <summary>
        /// Zero means the rate is set in Start; a positive value delays the change until that many
        /// real seconds have passed.
        /// </summary>
        public float SwitchAt { get; set; }

        public int Frames { get; private set; }

        protected internal override void Start()
        {
            if (SwitchAt == 0f)
            {
                World.Time.TargetFrameRate = Rate;
            }
        }

        protected internal override void Update()
        {
            Frames++;
            if (SwitchAt > 0f && World.Time.UnscaledTime >= SwitchAt)
            {
                World.Time.TargetFrameRate = Rate;
            }
        }
    }

    /// <summary>
    /// The setter is assigned inside the scene's set-up callback, so LoadScene must have run it
    /// before the return line reads the variable.
    /// </summary>
    private static (World World, RateSetter Setter) Load(int rate, float switchAt = 0f)
    {
        var world = World.CreateHeadless();
        RateSetter? setter = null;
        world.Scenes.Register("Drive", 0, w =>
        {
            setter = w.CreateObject("cockpit").AddComponent<RateSetter>();
            setter.Rate = rate;
            setter.SwitchAt = switchAt;
        });
        world.Scenes.LoadScene("Drive");
        return (world, setter!);
    }

    // The scene's first frame runs at the world's 60 before its set-up sets the rate: 1/60 s, then the rest at the rate.
    [Theory]
    [InlineData(120, 0f, 6f, 1 + 718)]
    [InlineData(60, 0f, 6f, 360)]
    [InlineData(240, 0f, 2f, 1 + 476)]
    [InlineData(120, 1f, 3f, 60 + 240)]
    public void RunSeconds_plays_the_time_asked_whatever_rate_the_scene_sets(int rate, float switchAt, float seconds, int frames)
    {
        var (world, setter) = Load(rate, switchAt);
        using var _ = world;

        world.RunSeconds(seconds);

        Assert.Equal(seconds, world.Time.UnscaledTime, 3);
        // At 120 fps, 6 s less the first 1/60 s leaves 5.9833 s, or 718 frames; at 240 fps, 2 s
        // leaves 476. With the change at 1 s, 60 frames run at 60 fps and then 2 s x 120 = 240.
        Assert.Equal(frames, setter.Frames);
    }

    [Fact]
    public void RunSeconds_ends_while_the_game_is_frozen_and_RunFrames_counts_frames()
    {
        var (world, setter) = Load(120);
        using var _ = world;
        world.Time.TimeScale = 0f;

        world.RunSeconds(1f);
        // 1/60 s and 118 frames of 1/120 s make the one second. Measured in game time, which stays
        // at zero, the run would not end.
        Assert.Equal(1 + 118, setter.Frames);
        Assert.Equal(0f, world.Time.GameTime);

        world.RunFrames(30);
        Assert.Equal(149, setter.Frames);
        // Thirty frames at 120 fps add 0.25 s to the second already run.
        Assert.Equal(1.25f, world.Time.UnscaledTime, 3);
    }
}
