using System.Numerics;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

/// <summary>A body put down sunk into the ground comes up out of it along the ground's normal, no faster than its limit.</summary>
public sealed class DepenetrationTests
{
    // Sunk 0.4 m: the solver alone lifts it at about 3 m/s; a limit of 1 m/s holds it to that, one of 8 does not bind.
    [Theory]
    [InlineData(1f, 0.9f, 1.05f)]
    [InlineData(8f, 2f, 8f)]
    [InlineData(float.PositiveInfinity, 2f, 8f)]
    public void A_body_sunk_into_the_ground_rises_straight_out_of_it_no_faster_than_its_limit(float limit, float least, float most)
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 0.1f, 0f), Vector3.One, mass: 1000f);
        box.MaxDepenetrationVelocity = limit;
        world.Step(Step);

        var fastest = 0f;
        var previous = box.Transform.Position;
        for (var i = 0; i < 100; i++)
        {
            world.Step(Step);
            var now = box.Transform.Position;
            fastest = Math.Max(fastest, Vector3.Distance(now, previous) / Step);
            Assert.InRange(MathF.Abs(now.X) + MathF.Abs(now.Z), 0f, 0.05f);
            previous = now;
        }

        Assert.InRange(fastest, least, most);
        Assert.InRange(box.Velocity.Length(), 0f, Math.Min(limit, 1f));
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void An_invalid_limit_is_refused_with_one_line_and_the_old_one_kept(float value)
    {
        using var world = World.CreateHeadless();
        var box = Box(world, "Crate", Vector3.Zero, Vector3.One);
        box.MaxDepenetrationVelocity = 8f;

        box.MaxDepenetrationVelocity = value;
        box.MaxDepenetrationVelocity = value;

        Assert.Equal(8f, box.MaxDepenetrationVelocity);
        Assert.Single(world.Log.Lines, l => l.Text.Contains("maximum depenetration velocity", StringComparison.Ordinal));
    }
}
