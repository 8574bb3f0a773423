using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// A flat outline in the x-y plane of its object (a screen element's canvas space), found by <see cref="Physics2D"/> ray casts.
/// The outline is given in the object's local units and follows its position, rotation and scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 offset;

    /// <summary>Moves the outline within the object's local plane.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                offset = value;
            }
            else
            {
                World.Log.Once($"collider2d:{Name}:offset", LogLevel.Error, $"Ignored an invalid offset for the 2D collider of '{Name}': {value}");
            }
        }
    }

    protected internal override void OnEnable() => World.Physics2D.Add(this);

    protected internal override void OnDisable() => World.Physics2D.Remove(this);

    internal override void OnRemoved() => World.Physics2D.Remove(this);

    /// <summary>Adds the outline's corners in order, in world x and y.</summary>
    internal abstract void GetWorldOutline(List<Vector2> into);

    protected void AddCorner(List<Vector2> into, Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local + offset, 0f));
        into.Add(new Vector2(p.X, p.Y));
    }
}
