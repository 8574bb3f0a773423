using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Meshes of the basic shapes, centred on the origin with the engine's usual sizes:
/// a unit box, a sphere of diameter 1, a cylinder and a capsule 2 high and 1 across,
/// a 10 by 10 ground plane facing up and a unit quad facing back (-z, towards a camera that looks along +z).
/// </summary>
public static class Primitives
{
    public static Mesh Box() => Box(Vector3.One);

    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        // Each face listed counter-clockwise seen from outside in the picture of its own texture: bottom-left first.
        b.AddQuad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z), Vec3.Back);
        b.AddQuad(new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), Vec3.Forward);
        b.AddQuad(new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), Vec3.Left);
        b.AddQuad(new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), Vec3.Right);
        b.AddQuad(new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), Vec3.Up);
        b.AddQuad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), Vec3.Down);
        return b.Build("Box");
    }

    public static Mesh Sphere(float radius = 0.5f, int slices = 24, int stacks = 16)
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(2, stacks);
        var b = new MeshBuilder();
        for (var j = 0; j <= stacks; j++)
        {
            var polar = MathF.PI * j / stacks;
            for (var i = 0; i <= slices; i++)
            {
                var azimuth = 2f * MathF.PI * i / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));
                b.AddVertex(n * radius, n, new Vector2((float)i / slices, 1f - (float)j / stacks));
            }
        }

        LatticeTriangles(b, slices, stacks, (i, j) => Vector3.Normalize(AroundY(i + 0.5f, slices) * MathF.Sin(MathF.PI * (j + 0.5f) / stacks)
            + Vec3.Up * MathF.Cos(MathF.PI * (j + 0.5f) / stacks)));
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int slices = 24)
    {
        slices = Math.Max(3, slices);
        var b = new MeshBuilder();
        var half = height * 0.5f;
        for (var j = 0; j <= 1; j++)
        {
            for (var i = 0; i <= slices; i++)
            {
                var n = AroundY(i, slices);
                b.AddVertex(n * radius + Vec3.Up * (j == 0 ? half : -half), n, new Vector2((float)i / slices, 1f - j));
            }
        }

        LatticeTriangles(b, slices, 1, (i, _) => AroundY(i + 0.5f, slices));
        Cap(b, radius, half, slices, Vec3.Up);
        Cap(b, radius, -half, slices, Vec3.Down);
        return b.Build("Cylinder");
    }

    /// <summary>A capsule standing on the y axis; <paramref name="height"/> includes both rounded ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int slices = 24, int stacksPerEnd = 8)
    {
        slices = Math.Max(3, slices);
        stacksPerEnd = Math.Max(1, stacksPerEnd);
        var straight = Math.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var rows = 2 * stacksPerEnd + 1;
        for (var j = 0; j <= rows; j++)
        {
            // Rows 0..stacksPerEnd are the top cap down to its equator, the rest the bottom cap from its equator.
            var k = j <= stacksPerEnd ? j : j - 1;
            var polar = MathF.PI * 0.5f * k / stacksPerEnd;
            var offset = j <= stacksPerEnd ? straight : -straight;
            for (var i = 0; i <= slices; i++)
            {
                var n = AroundY(i, slices) * MathF.Sin(polar) + Vec3.Up * MathF.Cos(polar);
                var p = n * radius + Vec3.Up * offset;
                b.AddVertex(p, n, new Vector2((float)i / slices, 0.5f + p.Y / Math.Max(height, 1e-4f)));
            }
        }

        LatticeTriangles(b, slices, rows, (i, j) => AroundY(i + 0.5f, slices) + Vec3.Up * (j < stacksPerEnd ? 1f : j > stacksPerEnd ? -1f : 0f) * 0.5f);
        return b.Build("Capsule");
    }

    /// <summary>A flat ground in x and z facing up, made of <paramref name="segments"/> squares a side.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int segments = 1)
    {
        segments = Math.Max(1, segments);
        var b = new MeshBuilder();
        for (var j = 0; j <= segments; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                var u = (float)i / segments;
                var v = (float)j / segments;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vec3.Up, new Vector2(u, v));
            }
        }

        for (var j = 0; j < segments; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = j * (segments + 1) + i;
                var c = a + segments + 1;
                b.AddTriangle(a, a + 1, c + 1, Vec3.Up);
                b.AddTriangle(a, c + 1, c, Vec3.Up);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>A unit square in x and y whose front faces -z, with the texture upright.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var w = width * 0.5f;
        var h = height * 0.5f;
        var b = new MeshBuilder();
        b.AddQuad(new(-w, -h, 0f), new(w, -h, 0f), new(w, h, 0f), new(-w, h, 0f), Vec3.Back);
        return b.Build("Quad");
    }

    /// <summary>A ramp in the unit box: flat bottom, full-height back face at +z, sloping down to the front bottom edge.</summary>
    public static Mesh Wedge() => Wedge(Vector3.One);

    public static Mesh Wedge(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        var slope = Vector3.Normalize(new Vector3(0f, size.Z, -size.Y));
        b.AddQuad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), slope);
        b.AddQuad(new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), Vec3.Forward);
        b.AddQuad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), Vec3.Down);
        b.AddFace(new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, h.Z), Vec3.Left);
        b.AddFace(new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), Vec3.Right);
        return b.Build("Wedge");
    }

    private static Vector3 AroundY(float step, int slices)
    {
        var azimuth = 2f * MathF.PI * step / slices;
        return new Vector3(MathF.Sin(azimuth), 0f, MathF.Cos(azimuth));
    }

    // Two triangles per cell of a (slices + 1) x (rows + 1) grid of vertices, each facing outwards.
    private static void LatticeTriangles(MeshBuilder b, int slices, int rows, Func<int, int, Vector3> outward)
    {
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < slices; i++)
            {
                var a = j * (slices + 1) + i;
                var c = a + slices + 1;
                var facing = outward(i, j);
                b.AddTriangle(a, a + 1, c + 1, facing);
                b.AddTriangle(a, c + 1, c, facing);
            }
        }
    }

    private static void Cap(MeshBuilder b, float radius, float y, int slices, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var i = 0; i <= slices; i++)
        {
            var d = AroundY(i, slices);
            b.AddVertex(d * radius + Vec3.Up * y, normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }

        for (var i = 0; i < slices; i++)
        {
            b.AddTriangle(centre, first + i, first + i + 1, normal);
        }
    }
}
