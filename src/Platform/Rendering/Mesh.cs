using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// An editable triangle mesh. The arrays read out are copies: change one and assign it back, as with any mesh.
/// Triangles list three vertex indices each, clockwise seen from the front (the left-handed convention).
/// Every change bumps <see cref="Version"/>, so the window back end uploads a mesh again only when it changed;
/// new vertices bring new <see cref="Bounds"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private readonly List<int[]> subMeshes = [[]];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Counts changes to the geometry.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => vertices.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var index in subMeshes.SelectMany(t => t))
            {
                if (index >= value.Length)
                {
                    throw new ArgumentException(
                        $"Mesh '{Name}': {value.Length} vertices are too few for the triangles (index {index}); clear the mesh before giving it fewer vertices");
                }
            }

            vertices = (Vector3[])value.Clone();
            // The bounds follow the vertices, so views never skip a mesh that was reshaped.
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>Overwrites the vertices in place from as many new ones, without allocating (dents and repairs every frame).</summary>
    public void SetVertices(ReadOnlySpan<Vector3> newVertices)
    {
        if (newVertices.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {newVertices.Length} vertices given in place of {vertices.Length}", nameof(newVertices));
        }

        newVertices.CopyTo(vertices);
        RecalculateBounds();
        Changed();
    }

    /// <summary>The triangles of all sub-meshes in order; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => subMeshes.Count == 1 ? (int[])subMeshes[0].Clone() : subMeshes.SelectMany(t => t).ToArray();
        set
        {
            Check(value);
            subMeshes.Clear();
            subMeshes.Add((int[])value.Clone());
            Changed();
        }
    }

    /// <summary>Sub-mesh i is drawn with material slot i of the renderer.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"Mesh '{Name}' needs at least one sub-mesh, got {value}");
            }

            while (subMeshes.Count > value)
            {
                subMeshes.RemoveAt(subMeshes.Count - 1);
            }

            while (subMeshes.Count < value)
            {
                subMeshes.Add([]);
            }

            Changed();
        }
    }

    public int[] GetTriangles(int subMesh) => (int[])subMeshes[CheckSubMesh(subMesh)].Clone();

    public void SetTriangles(int[] indices, int subMesh)
    {
        Check(indices);
        subMeshes[CheckSubMesh(subMesh)] = (int[])indices.Clone();
        Changed();
    }

    /// <summary>One per vertex; an empty or short array leaves the back end to use flat up normals.</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set
        {
            normals = (Vector3[])(value ?? []).Clone();
            Changed();
        }
    }

    public Vector2[] Uv
    {
        get => (Vector2[])uv.Clone();
        set
        {
            uv = (Vector2[])(value ?? []).Clone();
            Changed();
        }
    }

    /// <summary>Vertex colours, multiplied with the material's colour; empty means white.</summary>
    public Color[] Colors
    {
        get => (Color[])colors.Clone();
        set
        {
            colors = (Color[])(value ?? []).Clone();
            Changed();
        }
    }

    // The back end and the batcher read the arrays without copying them.
    internal ReadOnlySpan<Vector3> VertexData => vertices;

    internal ReadOnlySpan<int> SubMeshData(int subMesh) => subMeshes[subMesh];

    internal ReadOnlySpan<Vector3> NormalData => normals;

    internal ReadOnlySpan<Vector2> UvData => uv;

    internal ReadOnlySpan<Color> ColorData => colors;

    public int TriangleCount => subMeshes.Sum(t => t.Length) / 3;

    /// <summary>Sets all of the geometry at once, checked as one piece, with normals and bounds recalculated when not given.</summary>
    public void Set(Vector3[] newVertices, int[] newTriangles, Vector3[]? newNormals = null, Vector2[]? newUv = null, Color[]? newColors = null)
    {
        Clear();
        Vertices = newVertices;
        Triangles = newTriangles;
        uv = (Vector2[])(newUv ?? []).Clone();
        colors = (Color[])(newColors ?? []).Clone();
        if (newNormals is null)
        {
            RecalculateNormals();
        }
        else
        {
            normals = (Vector3[])newNormals.Clone();
        }

        RecalculateBounds();
        Changed();
    }

    public void Clear()
    {
        vertices = [];
        subMeshes.Clear();
        subMeshes.Add([]);
        normals = [];
        uv = [];
        colors = [];
        Bounds = default;
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of the faces around it.</summary>
    public void RecalculateNormals()
    {
        // The same array again when the vertex count is unchanged, so a reshaped mesh allocates nothing.
        var result = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(result);
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                // Clockwise in a left-handed frame: this cross product points out of the front face.
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].Normalized();
        }

        normals = result;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>A copy that can be edited without touching this mesh.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            uv = (Vector2[])uv.Clone(),
            colors = (Color[])colors.Clone(),
            Bounds = Bounds,
        };
        copy.subMeshes.Clear();
        copy.subMeshes.AddRange(subMeshes.Select(t => (int[])t.Clone()));
        return copy;
    }

    private void Check(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': triangle indices come in threes, got {indices.Length}");
        }

        foreach (var index in indices)
        {
            if (index < 0 || index >= vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': triangle index {index} is outside the {vertices.Length} vertices");
            }
        }
    }

    private int CheckSubMesh(int subMesh) =>
        subMesh >= 0 && subMesh < subMeshes.Count
            ? subMesh
            : throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{Name}' has {subMeshes.Count} sub-meshes, not {subMesh}");

    private void Changed() => Version++;

    public override string ToString() => $"{Name} ({vertices.Length} vertices, {TriangleCount} triangles)";
}
