using System.Numerics;

namespace DrivingExam.RoomProtocol;

/// <summary>The range checks both sides apply to what arrives from the network.</summary>
public static class Checks
{
    /// <summary>Trims first, then checks length in UTF-16 units and that no control character is left; null when it fails.</summary>
    public static string? Name(string raw, int maxLength)
    {
        var trimmed = raw.Trim();
        if (trimmed.Length < 1 || trimmed.Length > maxLength)
        {
            return null;
        }

        foreach (var c in trimmed)
        {
            if (char.IsControl(c))
            {
                return null;
            }
        }

        return trimmed;
    }

    public static bool Position(Vector3 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
        && MathF.Abs(p.X) <= Limits.MaxCoordinate && MathF.Abs(p.Y) <= Limits.MaxCoordinate && MathF.Abs(p.Z) <= Limits.MaxCoordinate;

    public static bool Rotation(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)
        && MathF.Abs(q.Length() - 1f) <= Limits.UnitQuaternionTolerance;

    /// <summary>The actor whose block holds the view id; 0 for the scene's views.</summary>
    public static int OwnerBlock(int viewId) => viewId / Limits.ViewsPerActor;

    public static bool IsViewId(int viewId) => viewId > 0 && viewId < (Limits.MaxActor + 1) * Limits.ViewsPerActor;
}
