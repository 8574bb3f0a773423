using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// A driver at the car's own controls: the accelerator and brake keys (A and Z) held and let go toward a target
/// speed, and the steering wheel's value turned toward a point a few metres ahead on the path (pure pursuit);
/// backing up, the point lies behind the car and the rear axle follows it.
/// </summary>
internal sealed class PedalDriver(World world, CarControleScriptAndroid car)
{
    private const float LookAhead = 5f;
    private const float BackLookAhead = 4f;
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

    /// <summary>Where the car stands on the ground.</summary>
    public Vector2 Position => new(car.Transform.Position.X, car.Transform.Position.Z);

    /// <summary>The middle of the rear axle on the ground, the point that follows the path backing up.</summary>
    public Vector2 RearAxle
    {
        get
        {
            var p = (car.wheelRL!.Transform.Position + car.wheelRR!.Transform.Position) / 2f;
            return new(p.X, p.Z);
        }
    }

    /// <summary>One frame toward the speed along the path (a negative speed holds the brake to a stand).</summary>
    public void Step(ReadOnlySpan<Vector2> path, float speed)
    {
        Steer(path, Position, Heading(car.Transform.Forward), LookAhead, 1f);
        Toward(ForwardSpeed, speed);
        world.RunFrames(1);
    }

    /// <summary>
    /// One frame backing up along the path (given in the direction the car moves) at the speed, in R: the accelerator
    /// drives the car backwards, so the pedals work toward the backward speed (a negative speed holds the brake).
    /// </summary>
    public void Back(ReadOnlySpan<Vector2> path, float speed)
    {
        // Moving backwards the rear axle leads, and the same wheel turns the tail the other way.
        Steer(path, RearAxle, Heading(-car.Transform.Forward), BackLookAhead, -1f);
        Toward(-ForwardSpeed, speed);
        world.RunFrames(1);
    }

    private void Toward(float v, float speed) =>
        Pedals(speed < 0f ? (false, true) : v < speed - 0.5f ? (true, false) : v > speed + 1.5f ? (false, true) : (false, false));

    /// <summary>How far along the path the point nearest the spot lies.</summary>
    public static float Along(ReadOnlySpan<Vector2> path, Vector2 at)
    {
        var (leg, t) = CourseLayout.NearestLeg(path, at);
        return Length(path[..(leg + 1)]) + Vector2.Distance(path[leg], path[leg + 1]) * t;
    }

    /// <summary>The point on the path nearest the spot.</summary>
    public static Vector2 Nearest(ReadOnlySpan<Vector2> path, Vector2 at)
    {
        var (leg, t) = CourseLayout.NearestLeg(path, at);
        return path[leg] + (path[leg + 1] - path[leg]) * t;
    }

    /// <summary>The whole length of the path.</summary>
    public static float Length(ReadOnlySpan<Vector2> path)
    {
        var s = 0f;
        for (var i = 0; i < path.Length - 1; i++)
        {
            s += Vector2.Distance(path[i], path[i + 1]);
        }

        return s;
    }

    /// <summary>One frame standing on the brake with the wheel let back to straight, as a driver waiting does.</summary>
    public void Stand()
    {
        car.imt3!.wheelAngle = 0f;
        Pedals((false, true));
        world.RunFrames(1);
    }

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

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    private void Steer(ReadOnlySpan<Vector2> path, Vector2 at, float heading, float lookAhead, float sign)
    {
        var to = Ahead(path, at, lookAhead) - at;
        var bearing = MathF.Atan2(to.X, to.Y);
        var alpha = MathF.IEEERemainder(bearing - heading, 2f * MathF.PI);
        var steer = sign * MathF.Atan(2f * WheelBase * MathF.Sin(alpha) / lookAhead) * 180f / MathF.PI;

        // The wheel's value that gives this steer angle at this speed, as the car turns the one into the other.
        var wheel = car.imt3!;
        wheel.wheelBeingHeld = true;
        wheel.wheelAngle = Math.Clamp(steer * (1f + car.speedFactor) * 91f / 6f, -wheel.maximumSteeringAngle, wheel.maximumSteeringAngle);
    }

    /// <summary>The point on the path the look-ahead distance beyond the point nearest the spot.</summary>
    private static Vector2 Ahead(ReadOnlySpan<Vector2> path, Vector2 at, float lookAhead)
    {
        var (bestLeg, bestT) = CourseLayout.NearestLeg(path, at);
        var left = lookAhead;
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
