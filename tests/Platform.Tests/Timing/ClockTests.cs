/*
 * Checks how the world's clock treats bad settings and long stalls, using a behaviour that counts
 * its fixed steps. RunSeconds plays ordinary frames, while Step forces a single frame of a chosen
 * length to create a stall. The expected counts come from the default fixed step of 0.02 s, and
 * the log shows whether a refusal or a drop was reported.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Timing;

public class ClockTests
{
    private sealed class StepCounter : Behaviour
    {
        public int FixedSteps { get; private set; }

        protected internal override void FixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// The finite positive entries, 5 for the maximum delta and 2 for the fixed step, show that
    /// these settings have an upper bound as well as a lower one.
    /// </summary>
    public static TheoryData<string, float> RefusedSettings => new()
    {
        { nameof(Time.MaximumDeltaTime), float.NaN },
        { nameof(Time.MaximumDeltaTime), 0f },
        { nameof(Time.MaximumDeltaTime), -0.1f },
        { nameof(Time.MaximumDeltaTime), float.PositiveInfinity },
        { nameof(Time.MaximumDeltaTime), 5f },
        { nameof(Time.FixedDeltaTime), float.NaN },
        { nameof(Time.FixedDeltaTime), 0f },
        { nameof(Time.FixedDeltaTime), 2f },
        { nameof(Time.TimeScale), float.NaN },
        { nameof(Time.TimeScale), -1f },
        { nameof(Time.TimeScale), float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(RefusedSettings))]
    public void A_bad_clock_setting_is_refused_with_one_error_and_the_clock_runs_on(string setting, float value)
    {
        var world = World.CreateHeadless();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        // Looking the property up by name lets one test body serve all three settings; each must
        // be a float, since the value is cast on reading.
        var property = typeof(Time).GetProperty(setting)!;
        var before = (float)property.GetValue(world.Time)!;

        property.SetValue(world.Time, value);
        world.RunSeconds(1f);

        Assert.Equal(before, (float)property.GetValue(world.Time)!);
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(1f, world.Time.GameTime, 3);
        // 1 s / 0.02 s = 50 steps, which holds only if the refused value left the stepping
        // untouched.
        Assert.Equal(50, counter.FixedSteps);
    }

    [Fact]
    public void A_stall_runs_at_most_eight_fixed_steps_drops_the_rest_and_warns_once_a_second()
    {
        var world = World.CreateHeadless();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();

        // A first frame of a third of a second owes sixteen steps.
        world.Step(1f / 3f);
        // Eight of the sixteen steps owed run and eight are dropped: 8 x 0.02 = 0.16 s, the figure
        // in the warning.
        Assert.Equal(8, counter.FixedSteps);
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("0.16 s"));

        // Dropped time is not made up later; a second stall within the second is counted, not written.
        world.RunSeconds(0.5f);
        world.Step(1f / 3f);
        world.RunSeconds(0.4f);
        // The 0.5 s and 0.4 s stretches give 25 and 20 steps, and each stall its eight; any
        // dropped step made up later would raise the sum.
        Assert.Equal(8 + 25 + 8 + 20, counter.FixedSteps);
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning);

        world.RunSeconds(0.2f);
        world.Step(1f / 3f);
        Assert.Equal(2, world.Log.Lines.Count(l => l.Level == LogLevel.Warning));
        // The warning adds up the unreported stall and this one. With the remainder carried over,
        // each owes 17 steps and drops nine, so 2 x 9 x 0.02 = 0.36 s.
        Assert.Contains("0.36 s", world.Log.Lines[^1].Text);
    }
}
