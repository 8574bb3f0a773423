/*
 * Checks the rotation and direction helpers by turning known axes and comparing where they land.
 * AssertClose compares vectors by distance and AssertSameRotation compares quaternions by the
 * angle between them, so rounding does not fail a test. The expected values assume a left-handed
 * frame with angles in degrees, applied z, then x, then y.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Mathematics;

public class RotationTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Compares by angle and not by component, because q and -q describe the same rotation.
    /// </summary>
    private static void AssertSameRotation(Quaternion a, Quaternion b, float degrees = 0.05f)
    {
        Assert.True(Quat.Angle(a, b) < degrees, $"rotations differ by {Quat.Angle(a, b)} degrees");
    }

    /// <summary>
    /// Near a pitch of 90 or 270, yaw and roll turn about the same line, so many angle triples give
    /// one rotation. The test therefore rebuilds a quaternion from the angles it read and compares
    /// rotations.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(89.9f, 10f, 20f)]
    [InlineData(-89.9f, 200f, 5f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 0f, 0f)]
    [InlineData(10f, 359.5f, 180f)]
    [InlineData(-45f, -90f, -30f)]
    public void Euler_round_trips_to_the_same_rotation_with_angles_in_0_to_360(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var e = q.ToEuler();

        foreach (var angle in new[] { e.X, e.Y, e.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
        }

        AssertSameRotation(q, Quat.Euler(e));
    }

    [Fact]
    public void Euler_reads_back_the_angles_written_away_from_the_poles()
    {
        AssertClose(new Vector3(30f, 45f, 60f), Quat.Euler(30f, 45f, 60f).ToEuler(), 1e-3f);
        // Negative angles come back wrapped: -10 reads as 350 and -90 as 270.
        AssertClose(new Vector3(350f, 270f, 0f), Quat.Euler(-10f, -90f, 0f).ToEuler(), 1e-3f);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y_in_a_left_handed_frame()
    {
        // Yaw 90 turns forward to the right; pitch 90 tips forward down.
        AssertClose(Vec3.Right, Quat.Euler(0f, 90f, 0f).Rotate(Vec3.Forward));
        AssertClose(Vec3.Down, Quat.Euler(90f, 0f, 0f).Rotate(Vec3.Forward));

        // Roll first: z 90 turns right into up, then yaw 90 leaves up alone.
        AssertClose(Vec3.Up, Quat.Euler(0f, 90f, 90f).Rotate(Vec3.Right));

        // x then y: pitching down 90, then yawing leaves the nose pointing down.
        AssertClose(Vec3.Down, Quat.Euler(90f, 45f, 0f).Rotate(Vec3.Forward));
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target_with_up_leaning_to_up()
    {
        // The target lies halfway between forward and right, hence the yaw of 45. The expected
        // direction is normalized because rotating a unit vector keeps its length.
        var q = Quat.LookRotation(new Vector3(1f, 0f, 1f), Vec3.Up);
        AssertClose(Vector3.Normalize(new Vector3(1f, 0f, 1f)), q.Rotate(Vec3.Forward));
        AssertClose(Vec3.Up, q.Rotate(Vec3.Up));
        Assert.Equal(45f, q.ToEuler().Y, 3);

        // Looking straight down is parallel to Vec3.Up, so forward serves as the up hint here.
        var down = Quat.LookRotation(Vec3.Down, Vec3.Forward);
        AssertClose(Vec3.Down, down.Rotate(Vec3.Forward));
        AssertClose(Vec3.Forward, down.Rotate(Vec3.Up));

        // A zero direction gives the identity exactly.
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero, Vec3.Up));
        // With direction and up hint parallel the roll is undetermined, so only the forward axis
        // is checked.
        AssertClose(Vec3.Up, Quat.LookRotation(Vec3.Up, Vec3.Up).Rotate(Vec3.Forward));
    }

    [Fact]
    public void Angles_between_directions_are_signed_by_the_axis()
    {
        Assert.Equal(90f, Vec3.Angle(Vec3.Forward, Vec3.Right), 4);
        Assert.Equal(90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Right, Vec3.Up), 4);
        // Left is the same quarter turn as right but the other way round the up axis, so only the
        // sign changes.
        Assert.Equal(-90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Left, Vec3.Up), 4);
        Assert.Equal(0f, Vec3.Angle(Vector3.Zero, Vec3.Right));
        Assert.Equal(90f, Quat.Angle(Quaternion.Identity, Quat.Euler(0f, 90f, 0f)), 3);
    }
}
