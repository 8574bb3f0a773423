using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// Scenery that never moves, gathered by material while a scene is built and made into one mesh per material,
/// so the whole city costs a handful of draws.
/// </summary>
internal sealed class StaticScenery
{
    // Large meshes are drawn on their own; keep each well under the index range of one draw.
    private const int VerticesPerMesh = 60000;

    private readonly List<(Material Material, MeshBuilder Builder)> parts = new();
    private readonly List<(Vector3 Centre, Vector3 Size)> solids = new();

    public MeshBuilder For(Material material)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (parts[i].Material == material && parts[i].Builder.VertexCount < VerticesPerMesh)
            {
                return parts[i].Builder;
            }
        }

        var builder = new MeshBuilder();
        parts.Add((material, builder));
        return builder;
    }

    /// <summary>A box that cars collide with: the ground, a pavement, a building.</summary>
    public void Solid(Vector3 centre, Vector3 size) => solids.Add((centre, size));

    public void Box(Material material, Vector3 centre, Vector3 size) => ShapeKit.Box(For(material), centre, size);

    /// <summary>A flat strip on the ground (a lane mark, a crossing stripe), lying at height y.</summary>
    public void Mark(Material material, float x0, float z0, float x1, float z1, float y)
    {
        For(material).AddQuad(new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1), Vec3.Up);
    }

    /// <summary>A box whose side faces repeat their texture every <paramref name="tile"/> metres (building fronts).</summary>
    public void TiledBox(Material material, Vector3 centre, Vector3 size, float tile)
    {
        var b = For(material);
        var h = size / 2f;
        var c = centre;
        void Side(Vector3 a, Vector3 right, Vector3 up, Vector3 normal, float width, float height)
        {
            var u = width / tile;
            var v = height / tile;
            var i0 = b.AddVertex(a, normal, new(0f, 0f));
            var i1 = b.AddVertex(a + right, normal, new(u, 0f));
            var i2 = b.AddVertex(a + right + up, normal, new(u, v));
            var i3 = b.AddVertex(a + up, normal, new(0f, v));
            b.AddTriangle(i0, i1, i2, normal);
            b.AddTriangle(i0, i2, i3, normal);
        }

        var up = new Vector3(0f, size.Y, 0f);
        Side(c + new Vector3(-h.X, -h.Y, -h.Z), new(size.X, 0f, 0f), up, Vec3.Back, size.X, size.Y);
        Side(c + new Vector3(h.X, -h.Y, h.Z), new(-size.X, 0f, 0f), up, Vec3.Forward, size.X, size.Y);
        Side(c + new Vector3(-h.X, -h.Y, h.Z), new(0f, 0f, -size.Z), up, Vec3.Left, size.Z, size.Y);
        Side(c + new Vector3(h.X, -h.Y, -h.Z), new(0f, 0f, size.Z), up, Vec3.Right, size.Z, size.Y);
    }

    /// <summary>Makes one object per mesh under <paramref name="parent"/>, and the static colliders.</summary>
    public void Build(World world, Transform parent)
    {
        var index = 0;
        foreach (var (material, builder) in parts)
        {
            if (builder.VertexCount == 0)
            {
                continue;
            }

            var go = world.CreateObject($"{material.Name}{index++}", parent);
            go.AddComponent<MeshFilter>().SharedMesh = builder.Build(go.Name);
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
        }

        var colliders = world.CreateObject("Colliders", parent);
        foreach (var (centre, size) in solids)
        {
            var box = colliders.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }
    }
}
