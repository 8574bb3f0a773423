using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Merges scenery that never moves into a few meshes, one per material and layer, because the number of draw calls,
/// not of triangles, bounds a frame. Scene builders call it once the scenery stands.
/// </summary>
public static class StaticBatching
{
    /// <summary>Combined meshes are split at about this many vertices, so that views can still skip what they cannot see.</summary>
    public const int MaxVerticesPerMesh = 60000;

    /// <summary>
    /// Merges the meshes of the active, enabled mesh renderers under <paramref name="root"/> (itself included) into children
    /// of the root named "Combined Mesh (material)", one or more per material and layer, and turns the original renderers off.
    /// Objects, colliders and components stay as they were; the root may still be moved as a whole.
    /// </summary>
    /// <returns>The objects made.</returns>
    public static IReadOnlyList<GameObject> Combine(GameObject root)
    {
        var world = root.World;
        var toRoot = root.Transform.WorldToLocal;
        var groups = new Dictionary<(Material Material, int Layer), List<(MeshRenderer Renderer, Mesh Mesh, int SubMesh)>>();
        var order = new List<(Material Material, int Layer)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { VertexCount: > 0 } mesh)
            {
                continue;
            }

            var slots = renderer.Slots;
            for (var s = 0; s < Math.Min(slots.Count, mesh.SubMeshCount); s++)
            {
                var key = (slots[s], renderer.GameObject.Layer);
                if (!groups.TryGetValue(key, out var list))
                {
                    list = new List<(MeshRenderer, Mesh, int)>();
                    groups[key] = list;
                    order.Add(key);
                }

                list.Add((renderer, mesh, s));
            }
        }

        var made = new List<GameObject>();
        var merged = new HashSet<MeshRenderer>();
        foreach (var key in order)
        {
            var builder = new MeshBuilder();
            foreach (var (renderer, mesh, subMesh) in groups[key])
            {
                if (builder.VertexCount > 0 && builder.VertexCount + mesh.VertexCount > MaxVerticesPerMesh)
                {
                    made.Add(Emit(world, root, key.Material, key.Layer, builder));
                    builder = new MeshBuilder();
                }

                builder.AddMesh(mesh, renderer.Transform.LocalToWorld * toRoot, subMesh: subMesh);
                merged.Add(renderer);
            }

            if (builder.VertexCount > 0)
            {
                made.Add(Emit(world, root, key.Material, key.Layer, builder));
            }
        }

        foreach (var renderer in merged)
        {
            renderer.Enabled = false;
        }

        return made;
    }

    private static GameObject Emit(World world, GameObject root, Material material, int layer, MeshBuilder builder)
    {
        var go = world.CreateObject($"Combined Mesh ({material.Name})", root.Transform);
        go.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        go.Transform.LocalScale = Vector3.One;
        go.Layer = layer;
        go.AddComponent<MeshFilter>().SharedMesh = builder.Build(go.Name);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
