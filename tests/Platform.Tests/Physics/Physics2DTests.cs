/*
 * Checks 2D ray casts against a small scene of one box and one rotated, scaled triangle. Map
 * builds that scene afresh for each test in a headless world, which the test disposes when it
 * ends. The tests then cast rays whose hits can be worked out by hand, and change layer or enabled
 * state between casts to see which outline answers.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Physics;

public class Physics2DTests
{
    /// <summary>A canvas with a 100 x 40 box at (300, 200) and a triangle (turned 90 degrees) further along.</summary>
    private static World Map()
    {
        var world = World.CreateHeadless();
        var canvas = world.CreateObject("Map");
        canvas.Transform.Position = new Vector3(100f, 0f, 0f);
        var block = world.CreateObject("Block", canvas.Transform);
        block.Transform.LocalPosition = new Vector3(200f, 200f, 0f);
        // With the canvas at x = 100 the box centre lands at world x = 300, so it spans x 250 to
        // 350 and y 180 to 220.
        block.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 40f);
        var wedge = world.CreateObject("Wedge", canvas.Transform);
        wedge.Transform.LocalPosition = new Vector3(400f, 200f, 0f);
        wedge.Transform.LocalRotation = Quat.AngleAxis(90f, Vec3.Forward);
        wedge.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        wedge.AddComponent<PolygonCollider2D>().Points = [new(0f, -10f), new(10f, 10f), new(-10f, 10f)];
        return world;
    }

    [Fact]
    public void A_ray_between_two_points_stops_at_the_first_outline_it_crosses()
    {
        using var world = Map();

        var hit = world.Physics2D.Raycast(new Vector2(100f, 200f), new Vector2(1f, 0f), 1000f);
        Assert.Equal("Block", hit.Collider!.Name);
        // From x = 100 to the near edge at 250 is 150.
        Assert.Equal(150f, hit.Distance, 3);
        Assert.Equal(new Vector2(250f, 200f), hit.Point);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        // Past the block: the wedge, turned and doubled, reaches 20 units towards the ray's start.
        hit = world.Physics2D.Raycast(new Vector2(400f, 200f), new Vector2(5f, 0f), 1000f);
        // The direction has length 5, yet the distance is still in world units: 480 - 400 = 80.
        Assert.Equal("Wedge", hit.Collider!.Name);
        Assert.Equal(80f, hit.Distance, 2);

        // The limit of 100 ends short of the edge 150 away; the next ray, at y = 300, passes above
        // both shapes.
        Assert.Null(world.Physics2D.Raycast(new Vector2(100f, 200f), new Vector2(1f, 0f), 100f).Collider);
        Assert.Null(world.Physics2D.Raycast(new Vector2(100f, 300f), new Vector2(1f, 0f)).Collider);
    }

    [Fact]
    public void A_ray_from_inside_an_outline_hits_it_at_once_and_masks_disabled_and_bad_rays_are_honoured()
    {
        using var world = Map();
        var block = world.Find("Map/Block")!;

        var inside = world.Physics2D.Raycast(new Vector2(300f, 200f), new Vector2(1f, 0f));
        Assert.Equal("Block", inside.Collider!.Name);
        Assert.Equal(0f, inside.Distance);

        block.Layer = 5;
        // The mask clears only bit 5, the block's new layer.
        Assert.Equal("Wedge", world.Physics2D.Raycast(new Vector2(100f, 200f), Vector2.UnitX, 1000f, ~(1 << 5)).Collider!.Name);
        block.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("Wedge", world.Physics2D.Raycast(new Vector2(100f, 200f), Vector2.UnitX).Collider!.Name);

        Assert.Null(world.Physics2D.Raycast(new Vector2(100f, 200f), Vector2.Zero).Collider);
        Assert.Single(world.Log.Lines, l => l.Text.Contains("Ignored a 2D ray cast"));
    }
}
