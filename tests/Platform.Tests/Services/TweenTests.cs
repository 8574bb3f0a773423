/*
 * Checks the tween system by running a headless world for a set number of frames or seconds and
 * reading the values the tweens wrote. A frame is a sixtieth of a second, so 30 frames are the
 * middle of a one-second tween, and the expected numbers follow from the ease at that point.
 * Tweens either change a transform, group or text directly, or go through a getter and setter that
 * the test supplies. The tests cover eases, delays, loops, killing, time scale and completion
 * callbacks, and TweenStarter covers tweens made during a frame.
 */
using System.Numerics;

namespace DrivingExam.Platform.Tests.Services;

public class TweenTests
{
    private static World NewWorld() => World.CreateHeadless();

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_kind_of_tween_ends_exactly_on_its_target(Ease ease)
    {
        using var world = NewWorld();
        var parent = world.CreateObject("Parent");
        // An offset parent makes world and local positions differ, so a move that confused the two
        // would miss its target.
        parent.Transform.Position = new Vector3(1.3f, -2.7f, 0.1f);
        Transform Part(string name)
        {
            var part = world.CreateObject(name, parent.Transform).Transform;
            part.LocalPosition = new Vector3(0.37f, 0.11f, -4.9f);
            part.LocalScale = new Vector3(0.3f, 0.7f, 1.1f);
            return part;
        }

        var mover = Part("Mover");
        var lifter = Part("Lifter");
        var shrinker = Part("Shrinker");
        var turner = Part("Turner");
        var value = 0.123f;
        var alpha = 0.9f;

        world.Tweens.MoveX(mover, 3.21f, 0.7f).SetEase(ease);
        // Runs on the same transform as the X move but ends earlier, so the two must write their
        // own axis and leave the other's alone.
        world.Tweens.MoveZ(mover, -7.77f, 0.3f).SetEase(ease);
        world.Tweens.LocalMoveY(lifter, 0.333f, 0.5f).SetEase(ease);
        world.Tweens.Scale(shrinker, 0f, 0.3f).SetEase(ease).SetDelay(0.25f);
        world.Tweens.LocalRotate(turner, new Vector3(10f, 200f, 30f), 0.45f).SetEase(ease);
        world.Tweens.Float(() => value, v => value = v, 98.7654f, 0.9f).SetEase(ease);
        world.Tweens.Fade(() => alpha, a => alpha = a, 0.1f, 0.2f).SetEase(ease);
        // The longest tween takes 0.9 seconds, and the delayed one ends at 0.25 + 0.3 = 0.55, so
        // all are over by now.
        world.RunSeconds(1.5f);

        // Compared without a tolerance: rounding left over from the ease or from the steps in
        // between must not remain in the final value.
        Assert.Equal(3.21f, mover.Position.X);
        Assert.Equal(-7.77f, mover.Position.Z);
        Assert.Equal(0.333f, lifter.LocalPosition.Y);
        Assert.Equal(new Vector3(0.37f, 0.11f, -4.9f), shrinker.LocalPosition);
        Assert.Equal(Vector3.Zero, shrinker.LocalScale);
        Assert.Equal(Quaternion.Normalize(Quat.Euler(10f, 200f, 30f)), turner.LocalRotation);
        Assert.Equal(98.7654f, value);
        Assert.Equal(0.1f, alpha);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// Values at half time: OutQuad gives 1 - 0.5² = 0.75, InCubic 0.5³ = 0.125, OutCubic 1 - 0.125
    /// = 0.875 and OutSine the sine of 45 degrees. They are compared to five decimal places.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    public void Eases_shape_the_way_there(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);

    [Fact]
    public void Back_eases_overshoot_and_fades_stay_within_0_and_1()
    {
        using var world = NewWorld();
        var value = 0f;
        var alpha = 0f;
        var highest = 0f;
        var highestAlpha = 0f;
        // The setter keeps the highest value it was given, since the overshoot is gone again by
        // the end of the tween.
        world.Tweens.Float(() => value, v => { value = v; highest = MathF.Max(highest, v); }, 1f, 1f).SetEase(Ease.OutBack);
        world.Tweens.Fade(() => alpha, a => { alpha = a; highestAlpha = MathF.Max(highestAlpha, a); }, 1f, 1f).SetEase(Ease.OutBack);

        world.RunSeconds(1.2f);

        Assert.InRange(highest, 1.05f, 1.15f);
        // The same ease on a fade must be cut off at 1 on the way, not merely end there.
        Assert.Equal(1f, highestAlpha);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Canvas_groups_and_texts_fade_and_a_text_keeps_its_colour()
    {
        using var world = NewWorld();
        var canvas = world.Ui.CreateCanvas("Labels");
        var label = world.Ui.CreateElement("Label", canvas.Transform).GameObject;
        var group = label.AddComponent<CanvasGroup>();
        var text = label.AddComponent<Text>();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var hidden = false;

        world.Tweens.Fade(group, 0f, 0.3f).OnComplete(() => hidden = true);
        // Ends at 0.1 + 0.3 = 0.4 seconds, within the half second run below. The target is an
        // alpha, so red, green and blue must stay as they were.
        world.Tweens.Fade(text, 0.25f, 0.3f).SetDelay(0.1f);
        world.RunSeconds(0.5f);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), text.Color);
        Assert.True(hidden);
    }

    [Fact]
    public void Without_an_ease_the_default_out_quadratic_applies()
    {
        using var world = NewWorld();
        var value = 0f;
        world.Tweens.Float(() => value, v => value = v, 100f, 1f);

        world.RunFrames(30);

        // Halfway, the out quadratic gives 100 × (1 - 0.5²) = 75, where a linear tween would give
        // 50.
        Assert.Equal(75f, value, 2);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends()
    {
        using var world = NewWorld();
        var value = 0f;
        world.Tweens.Float(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        world.RunFrames(15);
        value = 4f; // changed during the delay
        // These 15 frames complete the delay of half a second, at which point the tween must take
        // 4 as its start and not the 0 from when it was made.
        world.RunFrames(15);
        Assert.Equal(4f, value, 3);

        world.RunFrames(30);
        // Half of the way from 4 to 10 is 7; a start of 0 would give 5.
        Assert.Equal(7f, value, 2);
        world.RunFrames(30);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Back_and_forth_loops_end_where_their_count_says_and_then_complete_once()
    {
        using var world = NewWorld();
        var there = 0f;
        var thereAndBack = 0f;
        var completions = new List<string>();
        // The count is of one-way passes: three passes end at the target after 1.5 seconds, two
        // end back at the start after 1 second.
        world.Tweens.Float(() => there, v => there = v, 5f, 0.5f).SetLoops(3).OnComplete(() => completions.Add("three"));
        world.Tweens.Float(() => thereAndBack, v => thereAndBack = v, 5f, 0.5f).SetLoops(2).OnComplete(() => completions.Add("two"));

        world.RunFrames(30);
        Assert.Equal(5f, thereAndBack, 2);
        // Frame 57 of 60 is just before the end of the second pass, so the value is near 0 but the
        // tween has not completed.
        world.RunFrames(27);
        Assert.InRange(thereAndBack, 0.001f, 1f);
        Assert.Empty(completions);
        // Frame 61 is one past the end, which leaves room for rounding in the summed frame times.
        world.RunFrames(4);
        Assert.Equal(0f, thereAndBack);
        Assert.Equal(["two"], completions);

        world.RunSeconds(1f);
        Assert.Equal(5f, there);
        Assert.Equal(["two", "three"], completions);
    }

    [Fact]
    public void An_endless_loop_goes_back_and_forth_until_it_is_killed_by_its_target()
    {
        using var world = NewWorld();
        var go = world.CreateObject("Spinner");
        var completed = false;
        var tween = world.Tweens.LocalRotate(go.Transform, new Vector3(0f, 90f, 0f), 0.5f)
            .SetLoops(Tween.Endless).SetEase(Ease.InOutSine).OnComplete(() => completed = true);

        // 10.25 seconds are 20.5 passes of half a second. After 20 passes the rotation is back at
        // 0, so half of a forward pass gives 45 degrees.
        world.RunSeconds(10.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(45f, go.Transform.LocalEulerAngles.Y, 1);

        // Kill returns how many tweens it ended. Without its complete argument the rotation stays
        // where it was and the callback is not run.
        Assert.Equal(1, world.Tweens.Kill(go.Transform));
        var angle = go.Transform.LocalEulerAngles.Y;
        world.RunFrames(10);

        Assert.Equal(angle, go.Transform.LocalEulerAngles.Y);
        Assert.False(completed);
        Assert.False(world.Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_calls_back()
    {
        using var world = NewWorld();
        var go = world.CreateObject("Part");
        var completed = 0;
        world.Tweens.Scale(go.Transform, 2f, 5f).SetDelay(1f).OnComplete(() => completed++);
        // Three frames are 0.05 seconds, so the tween is still in its one-second delay when it is
        // killed, and must jump to its end even so.
        world.RunFrames(3);

        world.Tweens.Kill(go.Transform, complete: true);
        // Further frames would reveal a second callback from a tween that had not been removed.
        world.RunFrames(3);

        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_local_rotation_turns_the_short_way_round()
    {
        using var world = NewWorld();
        var go = world.CreateObject("Dial");
        go.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 10 the short way is 20 degrees and passes 0 at half time; the long way would
        // be at 180.
        world.Tweens.LocalRotate(go.Transform, new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        world.RunFrames(30);

        // The angle may read just under 360 or just over 0, so its signed difference from 0 is
        // checked instead of the number itself.
        Assert.InRange(Mathx.DeltaAngle(0f, go.Transform.LocalEulerAngles.Y), -0.5f, 0.5f);
    }

    [Fact]
    public void Scaled_tweens_hold_at_time_scale_0_and_real_time_ones_do_not()
    {
        using var world = NewWorld();
        var scaled = 0f;
        var unscaled = 0f;
        world.Tweens.Float(() => scaled, v => scaled = v, 1f, 0.5f);
        world.Tweens.Float(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaledTime();
        world.Time.TimeScale = 0f;

        world.RunSeconds(1f);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        // The held tween was not dropped: with the time scale back at 1 it runs to its end.
        world.Time.TimeScale = 1f;
        world.RunSeconds(1f);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_dropped_without_completing()
    {
        using var world = NewWorld();
        var go = world.CreateObject("Label");
        var completed = false;
        world.Tweens.MoveY(go.Transform, 5f, 1f).OnComplete(() => completed = true);
        world.RunFrames(5);

        world.Destroy(go);
        world.RunSeconds(2f);

        Assert.False(completed);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_in_a_frame_starts_counting_in_the_next_and_a_completion_can_start_the_next_tween()
    {
        using var world = NewWorld();
        var starter = world.CreateObject("Starter").AddComponent<TweenStarter>();
        // The component's first Update makes the tween in this frame. The value must still be 0,
        // so that the next 60 frames are the tween's whole second.
        world.RunFrames(1);
        Assert.Equal(0f, starter.Value);

        world.RunFrames(30);
        Assert.Equal(5f, starter.Value, 3);
        world.RunFrames(30);
        Assert.Equal(10f, starter.Value);
        Assert.Equal(1, starter.Completions);

        // The completion started a tween back to 0.
        world.RunSeconds(1.1f);
        Assert.Equal(0f, starter.Value);
    }

    [Fact]
    public void A_completion_callback_that_throws_is_reported()
    {
        using var world = NewWorld();
        var value = 0f;
        world.Tweens.Float(() => value, v => value = v, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("broken"));

        // The exception must reach whoever runs the world, and the check after it requires an
        // entry in the error log as well.
        var e = Assert.Throws<InvalidOperationException>(() => world.RunSeconds(0.5f));

        Assert.Equal("broken", e.Message);
        Assert.True(world.Log.Contains("Completion of the tween", LogLevel.Error));
    }

    /// <summary>
    /// Starts a tween from inside a frame, and a second one from the completion of the first.
    /// </summary>
    private sealed class TweenStarter : Behaviour
    {
        /// <summary>
        /// Update runs in each frame, so without this flag a new tween to 10 would start every
        /// time.
        /// </summary>
        private bool started;

        public float Value { get; private set; }

        public int Completions { get; private set; }

        protected internal override void Update()
        {
            if (!started)
            {
                started = true;
                World.Tweens.Float(() => Value, v => Value = v, 10f, 1f, this).SetEase(Ease.Linear).OnComplete(() =>
                {
                    Completions++;
                    // This tween has no completion callback, so the chain ends here and
                    // Completions stays at 1. It starts from the 10 that the first tween left.
                    World.Tweens.Float(() => Value, v => Value = v, 0f, 1f, this);
                });
            }
        }
    }
}
