using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

/// <summary>
/// A collider shaped by a mesh: its convex hull with <see cref="Convex"/>, or its triangles on a static object.
/// A body (dynamic or kinematic) always uses the hull; a triangle mesh under a body is turned into its hull with one log line.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? sharedMesh;
    private bool convex;
    private int builtMeshVersion = -1;

    /// <summary>The mesh; a change to it is picked up at the next physics step.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ShapeChanged();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            if (convex != value)
            {
                convex = value;
                ShapeChanged();
            }
        }
    }

    internal override bool ShapeOutdated => sharedMesh is not null && sharedMesh.Version != builtMeshVersion;

    internal override bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation)
    {
        frameOffset = Vector3.Zero;
        frameRotation = Quaternion.Identity;
        builtMeshVersion = sharedMesh?.Version ?? -1;
        if (sharedMesh is null || sharedMesh.VertexCount == 0)
        {
            return false;
        }

        var vertices = sharedMesh.Vertices;
        var points = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            points[i] = vertices[i] * scale;
        }

        if (!convex && onBody)
        {
            World.Log.Once($"mesh-collider-hull:{Name}", LogLevel.Warning, $"The mesh collider of '{Name}' is on a rigid body, which needs a convex shape: its hull is used");
        }

        try
        {
            if (convex || onBody)
            {
                into.Add(new PointCloudShape(points));
            }
            else
            {
                var mesh = new TriangleMesh(points, sharedMesh.Triangles, ignoreDegenerated: true);
                for (var i = 0; i < mesh.Indices.Length; i++)
                {
                    into.Add(new MeshTriangle(mesh, i));
                }
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            World.Log.Once($"mesh-collider:{Name}:{builtMeshVersion}", LogLevel.Error, $"The mesh of '{Name}' gives no collision shape: {e.Message}");
            into.Clear();
        }

        return into.Count > 0;
    }
}
