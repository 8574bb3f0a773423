/*
 * Supplies direction constants and stateless vector maths, with explicit answers for the inputs
 * that would otherwise divide by zero. Short or zero vectors give zero, an unchanged vector or a
 * straight blend, depending on the method. Only SmoothDamp carries anything from call to call,
 * through the velocity its caller keeps.
 */
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Vector helpers on <see cref="Vector3"/> in the engine's frame (left-handed, y up, z forward).</summary>
public static class Vec3
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>
    /// A length of 1e-5 or less gives zero instead of a division, so Quat can compare the result
    /// with Vector3.Zero to detect a missing direction.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static float Magnitude(this Vector3 v) => v.Length();

    /// <summary>The unsigned angle between two directions in degrees, 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the quotient just past 1 or -1, where Acos would return NaN.
        var dot = Mathx.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathx.Rad2Deg;
    }

    /// <summary>The angle from one direction to another, positive when clockwise looking along the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        var cross = Vector3.Cross(from, to);
        // Only the sign of the dot product matters, so the axis need not be of unit length. From
        // Forward to Right about Up the cross product is (0, 1, 0), which gives +90.
        return Vector3.Dot(axis, cross) < 0f ? -angle : angle;
    }

    /// <summary>Turns from one vector towards another by the fraction t of the angle between them, its length blended too.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Mathx.Clamp01(t);
        float lengthFrom = from.Length(), lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / lengthFrom;
        var b = to / lengthTo;
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        // The part of b at right angles to a. It vanishes when the two are parallel or opposite,
        // which leaves no plane to turn in, hence the straight blend below. From (2, 0, 0) to (0,
        // 4, 0) at t = 0.5 the result points 45 degrees between them with length 3.
        var across = b - a * cos;
        if (across.LengthSquared() < 1e-12f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var angle = MathF.Acos(cos) * t;
        var turned = a * MathF.Cos(angle) + Vector3.Normalize(across) * MathF.Sin(angle);
        return turned * (lengthFrom + (lengthTo - lengthFrom) * t);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Stops exactly on the target instead of overshooting, and keeps a zero distance out of
        // the division. A negative step moves away from the target.
        if (distance == 0f || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
        {
            return target;
        }

        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathx.Clamp01(t));

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > maxLength * maxLength ? v / MathF.Sqrt(lengthSquared) * maxLength : v;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var lengthSquared = onNormal.LengthSquared();
        return lengthSquared < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / lengthSquared);
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>
    /// Eases towards the target like a damped spring. The caller must pass the same velocity
    /// variable back on each step.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0f)
        {
            return current;
        }

        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e to the power -x: for x = 1 it is 1 / 2.715, about 0.368.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var originalTarget = target;
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // A positive dot product means the step went past the real target, so it lands there and
        // the velocity becomes zero.
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            velocity = (output - originalTarget) / deltaTime;
        }

        return output;
    }

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
