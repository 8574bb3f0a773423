using System.Numerics;
using System.Runtime.InteropServices;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The graphics-card copies of meshes drawn on their own (large or transparent ones), in the mesh's own space:
/// uploaded on first use and again when the mesh's version moves on, freed when unused for a while.
/// Meshes that fit 16-bit indices keep their shared vertices; larger ones are written out vertex by vertex.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 300;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GpuVertex> vertices = new();
    private readonly List<ushort> indices = new();
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 60 == 0)
        {
            Free(UnusedFramesBeforeFree);
        }
    }

    /// <summary>Frees every copy the last frame did not draw.</summary>
    public void ReleaseUnused() => Free(0);

    private void Free(int unusedFrames)
    {
        foreach (var (mesh, entry) in entries.Where(e => frame - e.Value.LastUsed > unusedFrames).ToList())
        {
            entry.Buffer.Dispose();
            entries.Remove(mesh);
        }
    }

    /// <summary>The uploaded mesh and, for each sub-mesh, the range of indices (or vertices) that draws it.</summary>
    public (GpuBuffer Buffer, (int First, int Count)[] SubMeshes) Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            entries[mesh] = entry;
        }

        if (entry.Version != mesh.Version)
        {
            vertices.Clear();
            indices.Clear();
            var ranges = new (int, int)[mesh.SubMeshCount];
            var indexed = mesh.VertexCount <= GpuBuffer.MaxIndexedVertices;
            if (indexed)
            {
                AppendVertices(vertices, mesh, Matrix4x4.Identity, Color.White, Vector2.One, Vector2.Zero);
            }

            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var first = indexed ? indices.Count : vertices.Count;
                if (indexed)
                {
                    AppendIndices(indices, mesh, s, 0, false);
                }
                else
                {
                    AppendExpanded(vertices, mesh, s);
                }

                ranges[s] = (first, (indexed ? indices.Count : vertices.Count) - first);
            }

            entry.Buffer.Upload(CollectionsMarshal.AsSpan(vertices), indexed ? CollectionsMarshal.AsSpan(indices) : default);
            entry.SubMeshes = ranges;
            entry.Version = mesh.Version;
        }

        entry.LastUsed = frame;
        return (entry.Buffer, entry.SubMeshes);
    }

    /// <summary>
    /// Writes every vertex of a mesh moved by a matrix (engine frame, row vectors), coloured with its vertex colour
    /// (white when the mesh has none) times <paramref name="tint"/>, its texture coordinates scaled and offset.
    /// </summary>
    public static void AppendVertices(List<GpuVertex> into, Mesh mesh, Matrix4x4 matrix, Color tint, Vector2 uvScale, Vector2 uvOffset)
    {
        var positions = mesh.VertexData;
        var normals = mesh.NormalData;
        var uv = mesh.UvData;
        var colors = mesh.ColorData;
        var identity = matrix.IsIdentity;
        var normalMatrix = identity || !Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Identity : Matrix4x4.Transpose(inverse);
        var packedTint = GpuVertex.Pack(tint);
        for (var i = 0; i < positions.Length; i++)
        {
            var position = identity ? positions[i] : Vector3.Transform(positions[i], matrix);
            var normal = i < normals.Length ? normals[i] : Vec3.Up;
            if (!identity)
            {
                normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalMatrix));
            }

            var color = i < colors.Length ? GpuVertex.Pack(colors[i] * tint) : packedTint;
            var texCoord = (i < uv.Length ? uv[i] : Vector2.Zero) * uvScale + uvOffset;
            into.Add(new GpuVertex(position, normal, texCoord, color));
        }
    }

    /// <summary>
    /// Writes a sub-mesh's indices moved up by <paramref name="baseVertex"/>; <paramref name="mirrored"/> (a matrix with
    /// negative scale) swaps two corners of each triangle so that its front stays outside.
    /// </summary>
    public static void AppendIndices(List<ushort> into, Mesh mesh, int subMesh, int baseVertex, bool mirrored)
    {
        var triangles = mesh.SubMeshData(subMesh);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            into.Add((ushort)(baseVertex + triangles[i]));
            into.Add((ushort)(baseVertex + triangles[mirrored ? i + 2 : i + 1]));
            into.Add((ushort)(baseVertex + triangles[mirrored ? i + 1 : i + 2]));
        }
    }

    // Meshes too large for 16-bit indices: every corner of every triangle becomes a vertex of its own.
    private static void AppendExpanded(List<GpuVertex> into, Mesh mesh, int subMesh)
    {
        var positions = mesh.VertexData;
        var normals = mesh.NormalData;
        var uv = mesh.UvData;
        var colors = mesh.ColorData;
        foreach (var index in mesh.SubMeshData(subMesh))
        {
            into.Add(new GpuVertex(
                positions[index],
                index < normals.Length ? normals[index] : Vec3.Up,
                index < uv.Length ? uv[index] : Vector2.Zero,
                index < colors.Length ? GpuVertex.Pack(colors[index]) : 0xFFFFFFFFu));
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Buffer.Dispose();
        }

        entries.Clear();
    }

    private sealed class Entry
    {
        public readonly GpuBuffer Buffer = new();
        public (int First, int Count)[] SubMeshes = [];
        public int Version;
        public int LastUsed;
    }
}
