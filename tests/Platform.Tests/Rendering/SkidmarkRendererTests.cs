/*
 * Checks the geometry and colours of skid marks kept in a fixed ring of slots. AddMark takes the
 * index of the point before and returns the index of the new one, so a strip is built by passing
 * the result into the next call. As an argument -1 starts a strip; as a result it means that
 * nothing was laid. Mark i owns the four vertices from i * 4: first the two edge points of the
 * previous mark, then its own two.
 */
using System.Numerics;

namespace DrivingExam.Platform.Tests.Rendering;

public class SkidmarkRendererTests
{
    private static SkidmarkRenderer Marks(World world) => world.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>();

    /// <summary>
    /// Fixes a flat, upward-facing surface and a width of 0.5, so tests vary just the place along
    /// z, the mark to join and the slide.
    /// </summary>
    private static int Lay(SkidmarkRenderer marks, float z, int last, float skid = 0.2f) =>
        marks.AddMark(new Vector3(0f, 0f, z), Vector3.UnitY, 0.8f, skid, 0.5f, last);

    [Fact]
    public void A_strip_joins_each_point_to_the_one_before()
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        var first = Lay(marks, 0f, -1);
        var second = Lay(marks, 1f, first);
        var third = Lay(marks, 2f, second);
        Assert.Equal((0, 1, 2), (first, second, third));

        // The first point draws nothing; the second's segment spans 0..1 half a metre wide, a centimetre up.
        var p = marks.Positions;
        Assert.Equal(p[0], p[3]);
        var segment = p.Slice(4, 4).ToArray();
        Assert.Equal([0f, 0f, 1f, 1f], segment.Select(v => v.Z));
        Assert.All(segment, v => Assert.Equal(0.01f, v.Y, 5));
        Assert.Equal(0.5f, Vector3.Distance(segment[0], segment[1]), 5);
        Assert.Equal(0.5f, Vector3.Distance(segment[2], segment[3]), 5);
        // The third segment begins on the very corners where the second ended, which leaves no
        // crack between them.
        Assert.Equal(segment[2], p[8]);
        Assert.Equal(segment[3], p[9]);
    }

    [Fact]
    public void Minus_one_starts_a_new_strip()
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        var a = Lay(marks, 0f, -1);
        Lay(marks, 1f, a);
        var b = Lay(marks, 5f, -1);
        var p = marks.Positions;
        // No segment bridges the gap from 1 to 5.
        Assert.All(p.Slice(b * 4, 4).ToArray(), v => Assert.Equal(5f, v.Z));
        // The corner of a strip's first mark has zero alpha, so even its collapsed quad would not
        // show.
        Assert.Equal(0, marks.Colors[b * 4].A);
    }

    /// <summary>
    /// The cases are a slide that is not a number, a width of zero, a negative width, and a normal
    /// of zero length, which has no direction. Count and version must both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f, 1f)]
    [InlineData(0.2f, 0f, 1f)]
    [InlineData(0.2f, -1f, 1f)]
    [InlineData(0.2f, 0.5f, 0f)]
    public void Nothing_is_laid_for_bad_input(float skid, float width, float normalY)
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        var version = marks.Version;
        Assert.Equal(-1, marks.AddMark(Vector3.Zero, new Vector3(0f, normalY, 0f), 0.8f, skid, width, -1));
        Assert.Equal(0, marks.Count);
        Assert.Equal(version, marks.Version);
    }

    [Fact]
    public void Harder_slides_are_darker()
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        // The inner call starts a strip and the outer one continues it. Darkness is read from the
        // second mark because a strip's first mark has zero alpha whatever the slide.
        var light = Lay(marks, 1f, Lay(marks, 0f, -1, 0.05f), 0.05f);
        var dark = Lay(marks, 11f, Lay(marks, 10f, -1, 0.3f), 0.3f);
        Assert.True(marks.Colors[dark * 4].A > marks.Colors[light * 4].A);
        Assert.True(marks.Colors[light * 4].A > 0);
    }

    [Fact]
    public void A_full_ring_overwrites_the_oldest_segment()
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        var last = -1;
        for (var i = 0; i < SkidmarkRenderer.Capacity; i++)
        {
            last = Lay(marks, i * 0.1f, last);
        }

        Assert.Equal(SkidmarkRenderer.Capacity - 1, last);
        Assert.Equal(SkidmarkRenderer.Capacity, marks.Count);
        // The loop filled slots 0 to Capacity - 1. One more mark wraps round to slot 0 while the
        // count stays at the capacity, and the mark after that goes to slot 1.
        var next = Lay(marks, SkidmarkRenderer.Capacity * 0.1f, last);
        Assert.Equal(0, next);
        Assert.Equal(SkidmarkRenderer.Capacity, marks.Count);
        // Slot 0 now holds the newest segment, joined to the point before it.
        Assert.Equal((SkidmarkRenderer.Capacity - 1) * 0.1f, marks.Positions[0].Z, 3);
        Assert.Equal(SkidmarkRenderer.Capacity * 0.1f, marks.Positions[2].Z, 3);
        Assert.Equal(1, Lay(marks, SkidmarkRenderer.Capacity * 0.1f + 0.1f, next));
    }

    [Fact]
    public void Each_mark_counts_as_a_change_for_the_back_end()
    {
        using var world = World.CreateHeadless();
        var marks = Marks(world);
        var before = marks.Version;
        Lay(marks, 1f, Lay(marks, 0f, -1));
        // Both calls count, including the first, which draws nothing visible: hence 2 and not 1.
        Assert.Equal(before + 2, marks.Version);
        Assert.Contains(marks, world.Rendering.Renderers);
    }
}
