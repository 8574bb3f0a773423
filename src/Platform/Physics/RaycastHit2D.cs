using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Where a 2D ray met a flat collider; <see cref="Collider"/> is null when it met none.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance);
