using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// A driver at the car's own controls: the accelerator and brake keys (A and Z) held and let go toward a target
/// speed, and the steering wheel's value turned toward a point a few metres ahead on the path (pure pursuit).
/// </summary>
internal sealed class PedalDriver(World world, CarControleScriptAndroid car)
{
    private const float LookAhead = 5f;
    private const float WheelBase = 2.5f;

    private bool accelerating;
    private bool braking;

    /// <summary>The car's speed along its own forward axis, as the speedometer counts it (3 a metre a second).</summary>
    public float ForwardSpeed => Vector3.Dot(car.rb!.Velocity, car.Transform.Forward) * 3f;

    /// <summary>Where the car's front lies on the ground, from its model's body.</summary>
    public Vector2 Front(float frontOffset)
    {
        var p = car.Transform.Position + car.Transform.Forward * frontOffset;
        return new(p.X, p.Z);
    }

    /// <summary>One frame toward the speed along the path (a negative speed holds the brake to a stand).</summary>
    public void Step(ReadOnlySpan<Vector2> path, float speed)
    {
        Steer(path);
        var v = ForwardSpeed;
        Pedals(speed < 0f ? (false, true) : v < speed - 0.5f ? (true, false) : v > speed + 1.5f ? (false, true) : (false, false));
        world.RunFrames(1);
    }

    /// <summary>Both feet off.</summary>
    public void Coast() => Pedals((false, false));

    private void Pedals((bool Accelerate, bool Brake) want)
    {
        // One foot: off the brake in one frame, onto the accelerator in the next.
        var footOnBrake = braking;
        Set(Key.Z, ref braking, want.Brake);
        Set(Key.A, ref accelerating, want.Accelerate && !(footOnBrake && !want.Brake));
    }

    private void Set(Key key, ref bool held, bool want)
    {
        if (want == held)
        {
            return;
        }

        if (want)
        {
            world.Input.Press(key);
        }
        else
        {
            world.Input.Release(key);
        }

        held = want;
    }

    private void Steer(ReadOnlySpan<Vector2> path)
    {
        var at = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
        var target = Ahead(path, at);
        var forward = new Vector2(car.Transform.Forward.X, car.Transform.Forward.Z);
        var to = target - at;
        var heading = MathF.Atan2(forward.X, forward.Y);
        var bearing = MathF.Atan2(to.X, to.Y);
        var alpha = MathF.IEEERemainder(bearing - heading, 2f * MathF.PI);
        var steer = MathF.Atan(2f * WheelBase * MathF.Sin(alpha) / LookAhead) * 180f / MathF.PI;

        // The wheel's value that gives this steer angle at this speed, as the car turns the one into the other.
        var wheel = car.imt3!;
        wheel.wheelBeingHeld = true;
        wheel.wheelAngle = Math.Clamp(steer * (1f + car.speedFactor) * 91f / 6f, -wheel.maximumSteeringAngle, wheel.maximumSteeringAngle);
    }

    /// <summary>The point on the path the look-ahead distance beyond the point nearest the car.</summary>
    private static Vector2 Ahead(ReadOnlySpan<Vector2> path, Vector2 at)
    {
        var (best, bestLeg, bestT) = (float.MaxValue, 0, 0f);
        for (var i = 0; i < path.Length - 1; i++)
        {
            var d = path[i + 1] - path[i];
            var t = Math.Clamp(Vector2.Dot(at - path[i], d) / d.LengthSquared(), 0f, 1f);
            var dist = Vector2.Distance(at, path[i] + d * t);
            if (dist < best)
            {
                (best, bestLeg, bestT) = (dist, i, t);
            }
        }

        var left = LookAhead;
        var p = path[bestLeg] + (path[bestLeg + 1] - path[bestLeg]) * bestT;
        for (var i = bestLeg; i < path.Length - 1; i++)
        {
            var end = path[i + 1];
            var gap = Vector2.Distance(p, end);
            if (gap >= left)
            {
                return p + Vector2.Normalize(end - p) * left;
            }

            left -= gap;
            p = end;
        }

        return path[^1];
    }
}
