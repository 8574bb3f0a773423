using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A corner of a screen element's triangles: a point in the element's own space and a texture coordinate (0,0 bottom-left).</summary>
internal readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
