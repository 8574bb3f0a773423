/*
 * Turns a checked size into four world-space corners through AddCorner, which adds the offset and
 * applies the object's transform; the outline is computed anew on each call.
 */
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A rectangle of <see cref="Size"/> centred on the object (plus the offset), in its local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X >= 0f && value.Y >= 0f)
            {
                size = value;
            }
            else
            {
                World.Log.Once($"boxcollider2d:{Name}:size", LogLevel.Error, $"Ignored an invalid size for the 2D box collider of '{Name}': {value}");
            }
        }
    }

    internal override void GetWorldOutline(List<Vector2> into)
    {
        // A size of (4, 2) gives h = (2, 1), so the corners run round from (-2, -1) to (2, -1).
        var h = size * 0.5f;
        AddCorner(into, new Vector2(-h.X, -h.Y));
        AddCorner(into, new Vector2(-h.X, h.Y));
        AddCorner(into, new Vector2(h.X, h.Y));
        AddCorner(into, new Vector2(h.X, -h.Y));
    }
}
