using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>A cross-section of a lofted block: at depth z, from height y0 (half width w0) to height y1 (half width w1).</summary>
internal readonly record struct Section(float Z, float Y0, float Y1, float W0, float W1);

/// <summary>The solid shapes the scene builders make cars, kerbs and buildings of.</summary>
internal static class ShapeKit
{
    /// <summary>An object showing one mesh in a lit colour of its own, placed in its parent (or the scene) and scaled.</summary>
    public static GameObject Solid(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, name) { Color = color };
        return go;
    }

    /// <summary>
    /// A six-faced block from its eight corners: bottom then top, each rear-left, rear-right, front-right, front-left.
    /// Faces are flat-shaded and face outwards.
    /// </summary>
    public static void Block(MeshBuilder b, Vector3 brl, Vector3 brr, Vector3 bfr, Vector3 bfl, Vector3 trl, Vector3 trr, Vector3 tfr, Vector3 tfl, Color? color = null)
    {
        var centre = (brl + brr + bfr + bfl + trl + trr + tfr + tfl) / 8f;
        Face(b, centre, brl, brr, bfr, bfl, color);
        Face(b, centre, trl, trr, tfr, tfl, color);
        Face(b, centre, brl, brr, trr, trl, color);
        Face(b, centre, bfl, bfr, tfr, tfl, color);
        Face(b, centre, brl, bfl, tfl, trl, color);
        Face(b, centre, brr, bfr, tfr, trr, color);
    }

    /// <summary>A block between two cross-sections, centred on x.</summary>
    public static void Loft(MeshBuilder b, Section rear, Section front, float x = 0f, Color? color = null) =>
        Block(
            b,
            new(x - rear.W0, rear.Y0, rear.Z),
            new(x + rear.W0, rear.Y0, rear.Z),
            new(x + front.W0, front.Y0, front.Z),
            new(x - front.W0, front.Y0, front.Z),
            new(x - rear.W1, rear.Y1, rear.Z),
            new(x + rear.W1, rear.Y1, rear.Z),
            new(x + front.W1, front.Y1, front.Z),
            new(x - front.W1, front.Y1, front.Z),
            color);

    /// <summary>An axis-aligned box.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color? color = null)
    {
        var h = size * 0.5f;
        Loft(b, new(centre.Z - h.Z, centre.Y - h.Y, centre.Y + h.Y, h.X, h.X), new(centre.Z + h.Z, centre.Y - h.Y, centre.Y + h.Y, h.X, h.X), centre.X, color);
    }

    /// <summary>A box turned about the vertical axis by <paramref name="yaw"/> degrees.</summary>
    public static void TurnedBox(MeshBuilder b, Vector3 centre, Vector3 size, float yaw)
    {
        var box = new MeshBuilder();
        Box(box, Vector3.Zero, size);
        b.AddMesh(box.Build(), Matrix4x4.CreateFromQuaternion(Quat.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>A cylinder whose axis runs along x (a wheel, an axle, a steering column turned later).</summary>
    public static void CylinderX(MeshBuilder b, Vector3 centre, float radius, float width, int slices = 18)
    {
        var m = Matrix4x4.CreateScale(1f, width / 2f, 1f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        b.AddMesh(Primitives.Cylinder(radius, 2f, slices), m);
    }

    /// <summary>
    /// A road wheel on the x axis: a tyre with rounded shoulders, and on the outer face (the side of
    /// <paramref name="outward"/>) a bright rim lip round a dark well, five spokes and a hub.
    /// </summary>
    public static void Wheel(MeshBuilder tyre, MeshBuilder rim, float outward, float radius, float width)
    {
        CylinderX(tyre, Vector3.Zero, radius, width * 0.84f, 20);
        CylinderX(tyre, Vector3.Zero, radius * 0.94f, width, 20);
        var face = outward * width / 2f;
        CylinderX(rim, new(face + outward * 0.004f, 0f, 0f), radius * 0.66f, 0.012f, 20);
        CylinderX(tyre, new(face + outward * 0.008f, 0f, 0f), radius * 0.54f, 0.01f, 20);
        var spoke = new MeshBuilder();
        Box(spoke, new(0f, radius * 0.28f, 0f), new(0.014f, radius * 0.52f, radius * 0.13f));
        var spokeMesh = spoke.Build();
        for (var i = 0; i < 5; i++)
        {
            rim.AddMesh(spokeMesh, Matrix4x4.CreateRotationX(i * MathF.Tau / 5f) * Matrix4x4.CreateTranslation(face + outward * 0.014f, 0f, 0f));
        }

        CylinderX(rim, new(face + outward * 0.018f, 0f, 0f), radius * 0.14f, 0.02f, 12);
    }

    /// <summary>A cylinder standing on the y axis.</summary>
    public static void CylinderY(MeshBuilder b, Vector3 centre, float radius, float height, int slices = 14) =>
        b.AddMesh(Primitives.Cylinder(radius, height, slices), Matrix4x4.CreateTranslation(centre));

    /// <summary>An object that draws a mesh with its materials, one per sub-mesh.</summary>
    public static GameObject MeshObject(World world, string name, Transform? parent, Mesh mesh, params Material[] materials)
    {
        var go = world.CreateObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return go;
    }

    private static void Face(MeshBuilder b, Vector3 centre, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color? color)
    {
        var n = Vector3.Cross(p2 - p0, p3 - p1);
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }

        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (p0 + p1 + p2 + p3) / 4f - centre) < 0f)
        {
            n = -n;
        }

        b.AddQuad(p0, p1, p2, p3, n, color);
    }
}

/// <summary>Builders of a mesh's sub-meshes by material slot; empty slots stay empty.</summary>
internal sealed class SlottedMesh
{
    private readonly List<MeshBuilder> slots = new();

    public int SlotCount => slots.Count;

    public MeshBuilder this[int slot]
    {
        get
        {
            while (slots.Count <= slot)
            {
                slots.Add(new MeshBuilder());
            }

            return slots[slot];
        }
    }

    public bool IsEmpty => slots.All(s => s.VertexCount == 0);

    /// <summary>The mesh, with its vertices measured from an origin (a moving part's hinge) rather than from zero.</summary>
    public Mesh Build(string name, Vector3 origin = default)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int[]>();
        foreach (var slot in slots)
        {
            var part = slot.Build();
            var start = vertices.Count;
            vertices.AddRange(part.Vertices.Select(v => v - origin));
            normals.AddRange(part.Normals);
            uv.AddRange(part.Uv);
            triangles.Add(part.Triangles.Select(i => i + start).ToArray());
        }

        var mesh = new Mesh(name);
        mesh.Set(vertices.ToArray(), triangles.Count > 0 ? triangles[0] : [], normals.ToArray(), uv.ToArray());
        mesh.SubMeshCount = Math.Max(1, triangles.Count);
        for (var i = 1; i < triangles.Count; i++)
        {
            mesh.SetTriangles(triangles[i], i);
        }

        return mesh;
    }
}
