using System.Numerics;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The graphics-card copies of meshes drawn on their own (large or transparent ones), in the mesh's own space:
/// uploaded on first use and again when the mesh's version moves on, freed when unused for a while.
/// Triangles are written out vertex by vertex, so a mesh of any size fits.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 300;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GpuVertex> scratch = new();
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in entries.Where(e => frame - e.Value.LastUsed > UnusedFramesBeforeFree).ToList())
        {
            entry.Buffer.Dispose();
            entries.Remove(mesh);
        }
    }

    /// <summary>The uploaded mesh and where each sub-mesh's vertices start and how many there are.</summary>
    public (GpuBuffer Buffer, (int First, int Count)[] SubMeshes) Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            entries[mesh] = entry;
        }

        if (entry.Version != mesh.Version)
        {
            scratch.Clear();
            var ranges = new (int, int)[mesh.SubMeshCount];
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var first = scratch.Count;
                AppendSubMesh(scratch, mesh, s, Matrix4x4.Identity, Color.White);
                ranges[s] = (first, scratch.Count - first);
            }

            entry.Buffer.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
            entry.SubMeshes = ranges;
            entry.Version = mesh.Version;
        }

        entry.LastUsed = frame;
        return (entry.Buffer, entry.SubMeshes);
    }

    /// <summary>
    /// Writes a sub-mesh's triangles as vertices, moved by a matrix (engine frame, row vectors),
    /// each coloured with its vertex colour (white when the mesh has none) times <paramref name="tint"/>.
    /// </summary>
    public static void AppendSubMesh(List<GpuVertex> into, Mesh mesh, int subMesh, Matrix4x4 matrix, Color tint)
    {
        var vertices = mesh.VertexData;
        var normals = mesh.NormalData;
        var uv = mesh.UvData;
        var colors = mesh.ColorData;
        var triangles = mesh.SubMeshData(subMesh);
        var identity = matrix.IsIdentity;
        var normalMatrix = identity || !Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Identity : Matrix4x4.Transpose(inverse);
        var packedTint = GpuVertex.Pack(tint);
        // A mirroring matrix (negative scale) would turn the faces inside out; swapping two corners keeps them outwards.
        var flip = !identity && matrix.GetDeterminant() < 0f;
        for (var i = 0; i < triangles.Length; i++)
        {
            var corner = i % 3;
            var index = triangles[flip && corner > 0 ? i + (corner == 1 ? 1 : -1) : i];
            var position = identity ? vertices[index] : Vector3.Transform(vertices[index], matrix);
            var normal = index < normals.Length ? normals[index] : Vec3.Up;
            if (!identity)
            {
                normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalMatrix));
            }

            var color = index < colors.Length ? GpuVertex.Pack(colors[index] * tint) : packedTint;
            into.Add(new GpuVertex(position, normal, index < uv.Length ? uv[index] : Vector2.Zero, color));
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
