/*
 * Checks a mesh's derived data, its guards on input, its change counter and the built-in shapes.
 * Vertices must be set before the triangles that index them, because the indices are checked on
 * assignment. Front faces wind clockwise, and the normal and shape tests both rely on that. The
 * last test puts one mesh on two filters to show when a filter makes its own copy.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Recalculated_normals_point_out_of_the_clockwise_front_face()
    {
        // Seen from -z (a camera looking along +z) these corners run clockwise.
        var mesh = new Mesh();
        mesh.Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)];
        mesh.Triangles = [0, 1, 2];

        // The edges from corner 0 are (0, 1, 0) and (1, 0, 0), and their cross product is (0, 0,
        // -1). That points back at the viewer on the -z side.
        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(Vec3.Back, n));
    }

    [Fact]
    public void Recalculated_bounds_enclose_the_vertices()
    {
        var mesh = new Mesh();
        // The extremes are spread over two vertices: the smallest x and largest y come from the
        // first, the smallest y and largest x from the second. The bounds have to work on the axes
        // separately.
        mesh.Vertices = [new(-1f, 2f, 0f), new(3f, -2f, 5f), new(0f, 0f, 1f)];

        mesh.RecalculateBounds();

        Assert.Equal(new Vector3(-1f, -2f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3f, 2f, 5f), mesh.Bounds.Max);
    }

    [Fact]
    public void Every_edit_counts_as_a_change_and_reads_give_copies()
    {
        var mesh = Primitives.Quad();
        var version = mesh.Version;

        var vertices = mesh.Vertices;
        // The edit touches the array handed out, so neither the mesh nor its version moves.
        // Assigning the array back is what changes the mesh and raises the version.
        vertices[0] = new Vector3(9f, 9f, 9f);
        Assert.Equal(version, mesh.Version);
        Assert.NotEqual(vertices[0], mesh.Vertices[0]);

        mesh.Vertices = vertices;
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector3(9f, 9f, 9f), mesh.Vertices[0]);
    }

    [Fact]
    public void Triangles_outside_the_vertices_are_refused()
    {
        var mesh = new Mesh("bad");
        mesh.Vertices = [Vector3.Zero, Vec3.Up, Vec3.Right];

        // Index 3 is one past the last of three vertices, and two indices don't make a whole
        // triangle. Once valid triangles are in place the guard works the other way too: cutting
        // down to one vertex would leave indices 1 and 2 pointing at nothing.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        mesh.Triangles = [0, 1, 2];
        Assert.Throws<ArgumentException>(() => mesh.Vertices = [Vector3.Zero]);
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles()
    {
        var mesh = Primitives.Box();
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        // The box has 12 triangles, or 36 indices. Two triangles go to the first sub-mesh and ten
        // to the second, and Triangles joins them in sub-mesh order, which gives the original list
        // again.
        mesh.SetTriangles(all[..6], 0);
        mesh.SetTriangles(all[6..], 1);

        Assert.Equal(all[6..], mesh.GetTriangles(1));
        Assert.Equal(all, mesh.Triangles);
        Assert.Equal(12, mesh.TriangleCount);
    }

    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", Primitives.Box(), new Vector3(1f, 1f, 1f) },
        { "sphere", Primitives.Sphere(), new Vector3(1f, 1f, 1f) },
        { "cylinder", Primitives.Cylinder(), new Vector3(1f, 2f, 1f) },
        { "capsule", Primitives.Capsule(), new Vector3(1f, 2f, 1f) },
        { "plane", Primitives.Plane(), new Vector3(10f, 0f, 10f) },
        { "quad", Primitives.Quad(), new Vector3(1f, 1f, 0f) },
        { "wedge", Primitives.Wedge(), new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_their_size_and_every_face_points_outwards(string name, Mesh mesh, Vector3 size)
    {
        var extent = mesh.Bounds.Size;
        Assert.True(Vector3.Distance(size, extent) < 1e-3f, $"{name} is {extent}");

        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // The mean of the corners lies inside every convex shape here, the wedge included.
        var centre = v.Aggregate(Vector3.Zero, (sum, p) => sum + p) / v.Length;
        for (var i = 0; i < t.Length; i += 3)
        {
            // With clockwise winding this cross product points out of the front face. Its length
            // is twice the triangle's area, so a value near zero means a collapsed triangle
            // without a direction to check.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue; // the poles of round shapes
            }

            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // In a solid, the line from the inner centre to a triangle's middle leads outwards. In
            // the flat plane and quad that line lies in the surface and the dot product would be
            // 0, so their facing direction is given outright.
            var outward = name switch
            {
                "plane" => Vec3.Up,
                "quad" => Vec3.Back,
                _ => middle - centre,
            };
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_filter_s_own_mesh_is_a_copy_so_edits_stay_on_that_object()
    {
        using var world = World.CreateHeadless();
        var shared = Primitives.Box();
        var a = world.CreateObject("a").AddComponent<MeshFilter>();
        var b = world.CreateObject("b").AddComponent<MeshFilter>();
        a.SharedMesh = b.SharedMesh = shared;

        // Reading Mesh makes the copy and also stores it as this filter's shared mesh. Doubling
        // its vertices leaves the other filter's box at width 1.
        var own = a.Mesh;
        own.Vertices = own.Vertices.Select(v => v * 2f).ToArray();

        Assert.Same(own, a.Mesh);
        Assert.Same(own, a.SharedMesh);
        Assert.Same(shared, b.SharedMesh);
        Assert.Equal(1f, shared.Bounds.Size.X, 4);
    }
}
