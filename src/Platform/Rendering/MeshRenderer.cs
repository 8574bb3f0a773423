using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material slot i.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh drawn, or null when the object has no mesh filter or it holds none.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
            {
                filter = GetComponent<MeshFilter>();
            }

            return filter?.SharedMesh;
        }
    }

    /// <summary>The box round the mesh in world space.</summary>
    public Bounds Bounds => Mesh is { } mesh ? TransformBounds(mesh.Bounds, Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);

    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        // The centre moves with the matrix; the extents grow by the absolute values of its axes.
        var centre = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(centre, extents * 2f);
    }
}
