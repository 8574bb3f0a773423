/*
 * Feeds timed samples to a TransformSync by hand in headless worlds and reads its pose back at
 * chosen times. No server or client takes part, and the worlds are not stepped, so results depend
 * on the samples alone. The last test checks how a sync and a NetworkView on the same object find
 * each other.
 */
using System.Numerics;
using static DrivingExam.Platform.Tests.Net.RoomHarness;

namespace DrivingExam.Platform.Tests.Net;

public class TransformSyncTests
{
    private static TransformSync Sync(World world) => world.CreateObject("Car").AddComponent<TransformSync>();

    [Fact]
    public void Three_samples_read_at_their_midpoints_and_carry_on_at_the_newest_velocity_for_200_ms_at_most()
    {
        using var world = World.CreateHeadless();
        var sync = Sync(world);
        // Between samples the position is a straight blend: at 1.15 it is 2, halfway from 1 to 3,
        // whatever the two velocities are. Before the first sample the oldest pose holds.
        sync.Add(new(1.0, At(0), Quaternion.Identity, At(10)));
        sync.Add(new(1.1, At(1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f), At(10)));
        sync.Add(new(1.2, At(3), Quaternion.Identity, At(20)));

        Assert.Equal(0.5f, sync.PoseAt(1.05).Position.X, 1e-4f);
        Assert.True(Quaternion.Dot(sync.PoseAt(1.05).Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f)) > 0.9999f);
        Assert.Equal(2f, sync.PoseAt(1.15).Position.X, 1e-4f);
        Assert.Equal(0f, sync.PoseAt(0.5).Position.X);
        // Past the newest sample, 3 + 20 * 0.1 = 5; at 1.4 it is 7, and there it stays.
        Assert.Equal(5f, sync.PoseAt(1.3).Position.X, 1e-3f);
        Assert.Equal(7f, sync.PoseAt(1.4).Position.X, 1e-3f);
        Assert.Equal(7f, sync.PoseAt(3.0).Position.X, 1e-3f);
    }

    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20.1f, true)]
    public void A_jump_past_20_m_snaps_at_once(float jump, bool snaps)
    {
        using var world = World.CreateHeadless();
        var sync = Sync(world);
        sync.Add(new(1.0, At(0), Quaternion.Identity, Vector3.Zero));
        sync.Add(new(1.1, At(jump), Quaternion.Identity, Vector3.Zero));

        // Add itself moves the transform when it snaps, as no step has run yet.
        Assert.Equal(snaps ? jump : 0f, sync.Transform.Position.X);
        Assert.Equal(snaps ? jump : jump / 2, sync.PoseAt(1.05).Position.X, 1e-3f);
    }

    [Fact]
    public void Observing_twice_adds_the_component_once()
    {
        using var world = World.CreateHeadless();
        var car = world.CreateObject("Car");
        var view = car.AddComponent<NetworkView>();
        var sync = car.AddComponent<TransformSync>();
        sync.Enabled = false;
        sync.Enabled = true;
        view.Observe(sync);

        Assert.Same(sync, Assert.Single(view.Observed));
    }
}
