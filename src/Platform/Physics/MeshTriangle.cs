using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

/// <summary>
/// A triangle of a static mesh collider whose ray test also takes rays that cross an edge or a corner exactly,
/// so a wheel's ray never drops through the seam between two triangles. Back faces are not hit.
/// </summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    // Barycentric slack at the edges, a fraction of the triangle.
    private const float EdgeSlack = 1e-5f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        Vector3 a = Mesh.Vertices[triangle.IndexA];
        Vector3 b = Mesh.Vertices[triangle.IndexB];
        Vector3 c = Mesh.Vertices[triangle.IndexC];
        Vector3 o = origin;
        Vector3 d = direction;
        Vector3 n = triangle.Normal;
        if (Vector3.Dot(n, d) >= 0f)
        {
            return false;
        }

        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(d, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }

        var inverse = 1f / determinant;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inverse;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(d, q) * inverse;
        var t = Vector3.Dot(ac, q) * inverse;
        if (u < -EdgeSlack || v < -EdgeSlack || u + v > 1f + EdgeSlack || t < 0f)
        {
            return false;
        }

        normal = n;
        lambda = t;
        return true;
    }
}
