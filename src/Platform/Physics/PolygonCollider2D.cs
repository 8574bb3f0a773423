using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A closed polygon through <see cref="Points"/> (in the object's local units, plus the offset).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The corners in order; the array read out is a copy. Fewer than three corners outline nothing.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
            {
                World.Log.Once($"polygoncollider2d:{Name}:points", LogLevel.Error, $"Ignored invalid points for the 2D polygon collider of '{Name}'");
                return;
            }

            points = (Vector2[])value.Clone();
        }
    }

    internal override void GetWorldOutline(List<Vector2> into)
    {
        foreach (var p in points)
        {
            AddCorner(into, p);
        }
    }
}
