using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Collects triangles and makes a mesh of them. Faces are given with the normal they should face;
/// the builder orders their corners for the left-handed winding, so callers never think about it.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private bool anyColor;

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texCoord);
        colors.Add(color ?? Color.White);
        anyColor |= color is not null;
        return vertices.Count - 1;
    }

    /// <summary>A triangle of existing vertices, turned so that its front faces <paramref name="facing"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(face, facing) < 0f)
        {
            (b, c) = (c, b);
        }

        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A triangle of existing vertices taken as given (clockwise from the front).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A flat quad with corners in order round its edge (either direction) and texture corners (0,0) (1,0) (1,1) (0,1).</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        var a = AddVertex(p0, normal, new Vector2(0f, 0f), color);
        var b = AddVertex(p1, normal, new Vector2(1f, 0f), color);
        var c = AddVertex(p2, normal, new Vector2(1f, 1f), color);
        var d = AddVertex(p3, normal, new Vector2(0f, 1f), color);
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    /// <summary>A flat triangle with its own vertices.</summary>
    public void AddFace(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal, Color? color = null)
    {
        var a = AddVertex(p0, normal, new Vector2(0f, 0f), color);
        var b = AddVertex(p1, normal, new Vector2(1f, 0f), color);
        var c = AddVertex(p2, normal, new Vector2(0.5f, 1f), color);
        AddTriangle(a, b, c, normal);
    }

    /// <summary>
    /// Appends a mesh moved by a matrix (row-vector convention, as <see cref="Transform.LocalToWorld"/>):
    /// all of its sub-meshes, or only the one given.
    /// </summary>
    public void AddMesh(Mesh mesh, Matrix4x4 matrix, Color? tint = null, int subMesh = -1)
    {
        var src = mesh.VertexData;
        var srcNormals = mesh.NormalData;
        var srcUv = mesh.UvData;
        var srcColors = mesh.ColorData;
        // Normals follow the inverse transpose so that scaled shapes keep their shading.
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        // A mirroring matrix turns the winding over; swap two corners to keep faces in front.
        var mirrored = matrix.GetDeterminant() < 0f;
        // Only the vertices the chosen triangles use are copied, each once.
        var copied = new int[src.Length];
        Array.Fill(copied, -1);
        anyColor |= tint is not null || srcColors.Length > 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            if (subMesh >= 0 && s != subMesh)
            {
                continue;
            }

            var tris = mesh.SubMeshData(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                triangles.Add(Copy(tris[i], src, srcNormals, srcUv, srcColors));
                triangles.Add(Copy(mirrored ? tris[i + 2] : tris[i + 1], src, srcNormals, srcUv, srcColors));
                triangles.Add(Copy(mirrored ? tris[i + 1] : tris[i + 2], src, srcNormals, srcUv, srcColors));
            }
        }

        int Copy(int index, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normalsIn, ReadOnlySpan<Vector2> uvIn, ReadOnlySpan<Color> colorsIn)
        {
            if (copied[index] >= 0)
            {
                return copied[index];
            }

            var normal = index < normalsIn.Length ? Vector3.TransformNormal(normalsIn[index], normalMatrix).Normalized() : Vec3.Up;
            var color = index < colorsIn.Length ? colorsIn[index] : Color.White;
            if (tint is { } t)
            {
                color *= t;
            }

            vertices.Add(Vector3.Transform(positions[index], matrix));
            normals.Add(normal);
            uv.Add(index < uvIn.Length ? uvIn[index] : Vector2.Zero);
            colors.Add(color);
            copied[index] = vertices.Count - 1;
            return copied[index];
        }
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.Set(vertices.ToArray(), triangles.ToArray(), normals.ToArray(), uv.ToArray(), anyColor ? colors.ToArray() : null);
        return mesh;
    }
}
