using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Bends a chain of two bones (upper arm and forearm, thigh and shin) so its end reaches a target,
/// keeping the plane the chain bends in. Out of reach, the chain points straight at the target.
/// </summary>
internal static class TwoBoneIk
{
    /// <param name="upper">The root joint (shoulder, hip).</param>
    /// <param name="lower">The middle joint (elbow, knee).</param>
    /// <param name="end">The end (hand, foot).</param>
    /// <param name="target">Where the end should be, in world space.</param>
    /// <param name="bendHint">A world direction the middle joint should bulge towards when the chain is straight.</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f || !target.IsFinite())
        {
            return;
        }

        var toTarget = target - a;
        var distance = Mathx.Clamp(toTarget.Length(), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
        var direction = toTarget.Normalized();
        if (direction == System.Numerics.Vector3.Zero)
        {
            return;
        }

        // A bent chain keeps the side its middle joint is on; a straight one bends towards the hint.
        var straight = Vector3.Cross((b - a) / upperLength, (c - b) / lowerLength).LengthSquared() < 1e-6f;
        var side = (b - a) - direction * Vector3.Dot(b - a, direction);
        if (straight || side.LengthSquared() < 1e-8f)
        {
            side = bendHint - direction * Vector3.Dot(bendHint, direction);
        }

        side = side.Normalized();
        if (side == Vector3.Zero)
        {
            side = Vector3.Cross(direction, Vec3.Right).Normalized();
        }

        // Law of cosines: the angle at the root between the line to the target and the upper bone.
        var cosRoot = Mathx.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance), -1f, 1f);
        var sinRoot = MathF.Sqrt(1f - cosRoot * cosRoot);
        var middle = a + (direction * cosRoot + side * sinRoot) * upperLength;

        upper.Rotation = Quaternion.Normalize(Quat.FromToRotation(b - a, middle - a) * upper.Rotation);
        var newLower = lower.Position;
        var newEnd = end.Position;
        var reach = a + direction * distance;
        lower.Rotation = Quaternion.Normalize(Quat.FromToRotation(newEnd - newLower, reach - newLower) * lower.Rotation);
    }
}
