using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A band through a list of points, turned to face the camera, its width and colour running from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = [];

    /// <summary>Points in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int PositionCount
    {
        get => positions.Length;
        set
        {
            if (value < 0)
            {
                World.Log.Error($"Line on '{Name}': a point count cannot be negative: {value}");
                return;
            }

            Array.Resize(ref positions, value);
        }
    }

    internal ReadOnlySpan<Vector3> PositionData => positions;

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positions.Length)
        {
            World.Log.Error($"Line on '{Name}': point {index} is outside its {positions.Length} points");
            return;
        }

        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(Vector3[] points) => positions = (Vector3[])points.Clone();

    public Vector3[] GetPositions() => (Vector3[])positions.Clone();

    /// <summary>The point at an index in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);
}
