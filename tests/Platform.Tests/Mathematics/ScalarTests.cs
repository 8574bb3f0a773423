/*
 * Checks the scalar helpers (damping, wrapping, stepping, clamping) and animation curves against
 * values worked out by hand. The damping tests hold the velocity in a local passed by ref, because
 * one step's velocity is input to the next. Where a result comes from float arithmetic, most
 * checks allow a few decimals of rounding.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Mathematics;

public class ScalarTests
{
    [Fact]
    public void Smooth_damp_matches_the_critically_damped_step_computed_by_hand()
    {
        // smoothTime 0.3, dt 0.1: omega 6.667, x 0.667, decay 1/(1 + x + 0.48x² + 0.235x³) = 0.5129,
        // so the value moves to 10 - 16.667 * 0.5129 = 1.4514 with a velocity of 44.44 * 0.5129 = 22.80.
        var velocity = 0f;
        var value = Mathx.SmoothDamp(0f, 10f, ref velocity, 0.3f, 0.1f);
        var omega = 2f / 0.3f;
        var x = omega * 0.1f;
        // The polynomial approximates e^x, so decay is close to e^-0.667 = 0.5134.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // This is 6.667 * -10 * 0.1 = -6.667, which with the starting offset of -10 makes the
        // -16.667 above.
        var temp = omega * -10f * 0.1f;
        Assert.Equal(10f + (-10f + temp) * decay, value, 4);
        Assert.Equal(-omega * temp * decay, velocity, 4);
        Assert.Equal(1.4514f, value, 3);
        Assert.Equal(22.796f, velocity, 2);
    }

    [Fact]
    public void Smooth_damp_arrives_without_overshooting_and_respects_the_maximum_speed()
    {
        var velocity = 0f;
        var value = 0f;
        var highest = 0f;
        // 600 steps of 1/60 s make ten seconds, fifty times the smooth time. The highest value is
        // kept because an overshoot on the way would not show in the final value.
        for (var i = 0; i < 600; i++)
        {
            value = Mathx.SmoothDamp(value, 1f, ref velocity, 0.2f, 1f / 60f);
            highest = MathF.Max(highest, value);
        }

        Assert.Equal(1f, value, 4);
        Assert.True(highest <= 1f);

        // The speed left over from the loop would carry into the next step, so it is cleared
        // first.
        velocity = 0f;
        var limited = Mathx.SmoothDamp(0f, 100f, ref velocity, 1f, 0.1f, maxSpeed: 5f);
        Assert.True(limited <= 0.5f + 1e-4f, $"moved {limited} in 0.1 s at 5 m/s");
    }

    [Fact]
    public void Vector_smooth_damp_keeps_the_callers_velocity()
    {
        var velocity = System.Numerics.Vector3.Zero;
        // The same numbers as the scalar test, laid along X, must give the same 1.4514.
        var first = Vec3.SmoothDamp(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(10f, 0f, 0f), ref velocity, 0.3f, 0.1f);
        Assert.Equal(1.4514f, first.X, 3);
        Assert.True(velocity.X > 0f);
    }

    /// <summary>
    /// The length itself wraps to 0, and negative input wraps upwards: -10 + 360 = 350. For 5.5 and
    /// 2, two whole lengths come off and leave 1.5.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(360f, 360f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.Repeat(t, length), 4);

    /// <summary>
    /// From 10 to 350 is +340, and taking off a full turn gives -20. An exact half turn comes out
    /// as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void Delta_angle_is_the_shortest_way(float from, float to, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(from, to), 4);

    [Fact]
    public void Move_towards_and_clamp_stop_at_their_limits()
    {
        Assert.Equal(1f, Mathx.MoveTowards(0f, 1f, 5f));
        Assert.Equal(0.25f, Mathx.MoveTowards(0f, 1f, 0.25f));
        Assert.Equal(-0.25f, Mathx.MoveTowards(0f, -1f, 0.25f));
        // The short way from 5 to 350 is -15, so a step of 10 ends at -5, which Repeat turns into
        // 355.
        Assert.Equal(355f, Mathx.Repeat(Mathx.MoveTowardsAngle(5f, 350f, 10f), 360f), 4);
        Assert.Equal(0f, Mathx.Clamp01(-3f));
        Assert.Equal(2, Mathx.Clamp(7, 0, 2));
        // 1.5 runs up to 1 and then 0.5 back down.
        Assert.Equal(0.5f, Mathx.PingPong(1.5f, 1f), 4);
    }

    [Fact]
    public void Animation_curve_passes_through_its_keys_and_holds_outside_them()
    {
        var linear = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(2f, linear.Evaluate(1f), 4);
        Assert.Equal(0f, linear.Evaluate(-1f));
        Assert.Equal(4f, linear.Evaluate(5f));

        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        Assert.True(ease.Evaluate(0.1f) < 0.1f, "flat tangents start slowly");

        // A straight line between these keys would give 0.1 at time 0.1, so a higher value shows
        // that the out tangent of 2 is used.
        var tangents = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        Assert.True(tangents.Evaluate(0.1f) > 0.1f, "a steep out tangent starts fast");
    }
}
