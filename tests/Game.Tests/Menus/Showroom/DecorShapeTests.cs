/*
 * Builds one strip or ring segment with chosen fields and compares the vertices, triangles and
 * texture coordinates of its mesh with values worked out by hand. Shape creates the component and
 * MeshOf reads the mesh from the filter on the same object. No frames are run: the mesh is there
 * as soon as the build ends, and setting length or AngleEnd later rebuilds it on the spot.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus.Showroom;

/// <summary>The decoration's strips and ring segments as the mesh holds them.</summary>
public sealed class DecorShapeTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Runs the setter in the same callback that adds the component, so the first mesh is already
    /// built from the test's values. The callback has run when BuildDeferred returns, which is why
    /// the result cannot be null.
    /// </summary>
    private static T Shape<T>(Action<T> set)
        where T : PrimitiveBase, new()
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        T? shape = null;
        world.BuildDeferred(() =>
        {
            shape = world.CreateObject(typeof(T).Name).AddComponent<T>();
            set(shape);
        });
        return shape!;
    }

    /// <summary>
    /// Looks the mesh up afresh on each call, so a call made after a rebuild sees the new state.
    /// </summary>
    private static Mesh MeshOf(PrimitiveBase shape) => shape.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>
    /// Compares by distance, so the slack covers the three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Left runs from 0 to the size, Center from minus half to plus half, and Right from minus the
    /// size to 0. The mixed rows show that the axes are independent: Right and Center with the
    /// offset give x from 8 to 10 and z from 17 to 23.
    /// </summary>
    [Theory]
    [InlineData(RectMesh.PivotAlign.Left, RectMesh.PivotAlign.Left, 0f, 2f, 0f, 6f)]
    [InlineData(RectMesh.PivotAlign.Center, RectMesh.PivotAlign.Center, -1f, 1f, -3f, 3f)]
    [InlineData(RectMesh.PivotAlign.Right, RectMesh.PivotAlign.Right, -2f, 0f, -6f, 0f)]
    [InlineData(RectMesh.PivotAlign.Left, RectMesh.PivotAlign.Right, 0f, 2f, -6f, 0f)]
    [InlineData(RectMesh.PivotAlign.Right, RectMesh.PivotAlign.Center, -2f, 0f, -3f, 3f)]
    [InlineData(RectMesh.PivotAlign.Center, RectMesh.PivotAlign.Left, -1f, 1f, 0f, 6f)]
    public void A_strip_lies_on_its_edges_by_alignment(RectMesh.PivotAlign width, RectMesh.PivotAlign length, float x0, float x1, float z0, float z1)
    {
        // Width 2 along x, length 6 along z, moved by an offset of (10, 0.5, 20).
        var strip = Shape<RectMesh>(s => (s.m_Width, s.m_Length, s.widthAlign, s.lengthAlign, s.offset) = (2f, 6f, width, length, new(10f, 0.5f, 20f)));
        var v = MeshOf(strip).Vertices;
        Assert.Equal(4, v.Length);
        Near(new(10f + x0, 0.5f, 20f + z0), v[0]);
        Near(new(10f + x1, 0.5f, 20f + z0), v[1]);
        Near(new(10f + x0, 0.5f, 20f + z1), v[2]);
        Near(new(10f + x1, 0.5f, 20f + z1), v[3]);
        // The two triangles share the diagonal from vertex 0 to vertex 3. Their winding decides
        // which side faces the viewer, so the order counts and not just the set of corners.
        Assert.Equal([0, 2, 3, 0, 3, 1], MeshOf(strip).Triangles);
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], MeshOf(strip).Uv);
    }

    [Fact]
    public void Right_on_both_axes_puts_the_far_corner_on_the_offset_and_length_0_lies_on_one_line()
    {
        var strip = Shape<RectMesh>(s => (s.m_Width, s.m_Length, s.widthAlign, s.lengthAlign, s.offset) =
            (3f, 5f, RectMesh.PivotAlign.Right, RectMesh.PivotAlign.Right, new(1f, 2f, 3f)));
        Near(new(1f, 2f, 3f), MeshOf(strip).Vertices[3]);

        // The setter rebuilds the mesh, so the vertices are read again below. With Right alignment
        // the strip shrinks onto the offset's z of 3.
        strip.length = 0f;
        var v = MeshOf(strip).Vertices;
        Assert.All(v, p => Assert.Equal(3f, p.Z, Tolerance));
        Assert.All(v, p => Assert.Equal(2f, p.Y, Tolerance));
        Assert.Equal(0f, strip.length);
    }

    /// <summary>
    /// The count is raised to 1 and written back to the field. One segment needs two rows of two
    /// vertices, hence 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1)]
    public void A_ring_of_fewer_than_two_segments_builds_one(int segments)
    {
        var ring = Shape<RingMesh>(r => (r.segment, r._ringRadius, r.ringWidth, r._angleEnd) = (segments, 2f, 0.5f, 90f));
        Assert.Equal(1, ring.segment);
        Assert.Equal(4, MeshOf(ring).VertexCount);
        Assert.Equal([0, 2, 3, 0, 3, 1], MeshOf(ring).Triangles);
    }

    [Fact]
    public void Three_segments_give_their_quads_texture_rows_and_angles_from_x_towards_z()
    {
        // Radius 2, width 1: inner 1.5, outer 2.5; 0 to 90 degrees in steps of 30, around an offset.
        var ring = Shape<RingMesh>(r => (r.segment, r._ringRadius, r.ringWidth, r._angleBegin, r._angleEnd, r.offset) = (3, 2f, 1f, 0f, 90f, new(1f, 0.2f, -1f)));
        var mesh = MeshOf(ring);
        // Each quad starts two vertices after the one before, so the first quad's 0, 2, 3, 0, 3, 1
        // returns with 2 and then 4 added.
        Assert.Equal([0, 2, 3, 0, 3, 1, 2, 4, 5, 2, 5, 3, 4, 6, 7, 4, 7, 5], mesh.Triangles);

        var uv = mesh.Uv;
        Assert.Equal(8, uv.Length);
        // Four rows bound three segments. In each row the even vertex is the inner one with u = 0
        // and the odd one the outer with u = 1, while v rises by a third per row.
        float[] rows = [0f, 1f / 3f, 2f / 3f, 1f];
        for (var j = 0; j < 4; j++)
        {
            Assert.Equal(0f, uv[2 * j].X);
            Assert.Equal(rows[j], uv[2 * j].Y, Tolerance);
            Assert.Equal(1f, uv[(2 * j) + 1].X);
            Assert.Equal(rows[j], uv[(2 * j) + 1].Y, Tolerance);
        }

        var v = mesh.Vertices;
        Near(new(1f + 1.5f, 0.2f, -1f), v[0]);
        Near(new(1f + 2.5f, 0.2f, -1f), v[1]);
        // Row 1 lies at 30°: 1.5 · cos 30° is about 1.299 and 1.5 · sin 30° is 0.75, which with
        // the offset gives about (2.299, 0.2, -0.25).
        Near(new(1f + (1.5f * MathF.Cos(MathF.PI / 6f)), 0.2f, -1f + (1.5f * 0.5f)), v[2]);
        Near(new(1f, 0.2f, -1f + 1.5f), v[6]);
        Near(new(1f, 0.2f, -1f + 2.5f), v[7]);
    }

    /// <summary>
    /// The vertices are still made, 2 · (4 + 1) = 10, but every row falls on the first, so the
    /// quads have no area.
    /// </summary>
    [Fact]
    public void A_ring_whose_begin_is_its_end_is_empty()
    {
        var ring = Shape<RingMesh>(r => (r.segment, r._ringRadius, r.ringWidth, r._angleBegin, r._angleEnd) = (4, 3f, 1f, 45f, 45f));
        var v = MeshOf(ring).Vertices;
        Assert.Equal(10, v.Length);
        for (var j = 1; j <= 4; j++)
        {
            Near(v[0], v[2 * j]);
            Near(v[1], v[(2 * j) + 1]);
        }

        // Only the angle has collapsed: inner and outer edge still lie a ring width apart.
        Assert.NotEqual(v[0], v[1]);
    }

    [Fact]
    public void Setting_the_end_angle_rebuilds_the_mesh()
    {
        // Width 0 puts both edges on radius 2, so the expected point needs no half width. Vertex 4
        // opens the last of three rows, which moves to 180°, that is x = -2.
        var ring = Shape<RingMesh>(r => (r.segment, r._ringRadius, r.ringWidth, r._angleEnd) = (2, 2f, 0f, 0f));
        var before = MeshOf(ring).Version;
        ring.AngleEnd = 180f;
        Assert.True(MeshOf(ring).Version > before);
        Near(new(-2f, 0f, 0f), MeshOf(ring).Vertices[4]);
    }
}
