/*
 * Checks how rigid bodies respond to forces, constraints, poses set by code, kinematic movers,
 * sleep and bad input. Each test builds its own headless world with the shared Ground and Box
 * helpers, acts on a body, then advances the simulation, since forces and moves take effect during
 * a step rather than at the call. Most expected values come from simple mechanics with a step of
 * 0.02 s, and the tolerances leave room for contact settling. The nested behaviour rewrites a
 * body's settings from inside the simulation loop.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_box_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 5f, 0f), Vector3.One, mass: 10f);

        Steps(world, 10);
        // Ten steps make 0.2 s, so the speed should be near 9.81 * 0.2 = 1.96 downwards. The upper
        // bound also accepts a solver that is one step behind, at 0.18 s.
        Assert.InRange(box.Velocity.Y, -9.81f * 0.2f - 0.1f, -9.81f * 0.18f + 0.02f);

        Seconds(world, 4f);
        // A unit box on ground at height 0 rests with its centre at 0.5; the range allows a little
        // sinking into the contact.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// With a push of 10, a mass of 2 and a step of 0.02: Force gives 10 / 2 * 0.02 = 0.1,
    /// Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange 10 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule_within_the_next_step(ForceMode mode, float expected)
    {
        using var world = World.CreateHeadless();
        var box = Box(world, "Crate", Vector3.Zero, Vector3.One, mass: 2f);
        box.UseGravity = false;

        box.AddForce(new Vector3(10f, 0f, 0f), mode);
        Steps(world, 1);
        Assert.Equal(expected, box.Velocity.X, 3);

        // A second step without a new call must not add anything: a force lasts for one step only.
        Steps(world, 1);
        Assert.Equal(expected, box.Velocity.X, 3);
    }

    [Fact]
    public void A_relative_torque_turns_the_body_about_its_own_axis()
    {
        using var world = World.CreateHeadless();
        var box = Box(world, "Spinner", Vector3.Zero, Vector3.One);
        box.UseGravity = false;
        box.AngularDrag = 0f;
        // After this turn the body's own y axis no longer matches the world's, so a torque wrongly
        // applied about world up would fail the check.
        box.Transform.Rotation = Quat.AngleAxis(90f, Vec3.Right);

        box.AddRelativeTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        Steps(world, 1);

        var expectedAxis = Quat.AngleAxis(90f, Vec3.Right).Rotate(Vec3.Up);
        Assert.True(Vector3.Distance(box.AngularVelocity, expectedAxis * 2f) < 1e-3f, $"{box.AngularVelocity}");
    }

    [Fact]
    public void A_push_off_the_centre_of_mass_spins_the_body_and_the_point_velocity_includes_the_spin()
    {
        using var world = World.CreateHeadless();
        var plank = Box(world, "Plank", Vector3.Zero, new Vector3(4f, 0.2f, 0.2f), mass: 4f);
        plank.UseGravity = false;

        // The impulse gives 10 / 4 = 2.5 along z. Its arm of 2 along x makes the angular impulse
        // (2, 0, 0) x (0, 0, 10) = (0, -20, 0), hence the negative spin about y.
        plank.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(2f, 0f, 0f), ForceMode.Impulse);
        Steps(world, 1);

        Assert.Equal(2.5f, plank.Velocity.Z, 2);
        Assert.True(plank.AngularVelocity.Y < -1f, $"{plank.AngularVelocity}");
        // The tip is taken from the pose after the step, so that it belongs to the same moment as
        // the velocities it is combined with.
        var tip = plank.Transform.TransformPoint(new Vector3(2f, 0f, 0f));
        var expected = plank.Velocity + Vector3.Cross(plank.AngularVelocity, tip - plank.WorldCenterOfMass);
        Assert.True(Vector3.Distance(plank.GetPointVelocity(tip), expected) < 1e-4f);
        Assert.True(plank.GetPointVelocity(tip).Z > plank.Velocity.Z);
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_a_script_sets_it()
    {
        using var world = World.CreateHeadless();
        var go = world.CreateObject("Dumbbell");
        go.AddComponent<BoxCollider>().Center = new Vector3(-1f, 0f, 0f);
        var heavy = go.AddComponent<BoxCollider>();
        heavy.Center = new Vector3(2f, 0f, 0f);
        heavy.Size = new Vector3(2f, 1f, 1f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;

        // Colliders count by volume: the unit box at -1 and the box of volume 2 at 2 give (-1 + 4)
        // / 3 = 1.
        Assert.Equal(1f, rb.CenterOfMass.X, 3);

        rb.CenterOfMass = new Vector3(0f, -0.4f, 0f);
        // Resizing a collider would shift a computed centre, so this shows that the value set by
        // hand survives a collider change and a step.
        heavy.Size = new Vector3(4f, 1f, 1f);
        Steps(world, 1);
        Assert.Equal(new Vector3(0f, -0.4f, 0f), rb.CenterOfMass);

        // A push through the centre of mass moves the body without turning it.
        rb.AddForceAtPosition(new Vector3(0f, 0f, 5f), rb.WorldCenterOfMass, ForceMode.Impulse);
        Steps(world, 1);
        Assert.True(rb.AngularVelocity.Length() < 1e-4f);

        rb.ResetCenterOfMass();
        // The computed centre is back and takes in the new size: (-1 + 4 * 2) / 5 = 1.4.
        Assert.True(rb.CenterOfMass.X > 1f);
    }

    [Fact]
    public void Bad_input_is_logged_once_and_leaves_the_body_as_it_was()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 3f);
        // Let the contact settle first, so that the later comparison of positions measures only
        // the effect of the bad input.
        Steps(world, 5);
        var before = box.Transform.Position;

        box.Mass = 0f;
        box.Mass = -5f;
        box.AddForce(new Vector3(float.NaN, 0f, 0f));
        box.AddForce(new Vector3(float.NaN, 0f, 0f));
        box.AddTorque(new Vector3(0f, float.PositiveInfinity, 0f));
        box.Velocity = new Vector3(float.NaN, 1f, 0f);
        box.MovePosition(new Vector3(float.NaN, 0f, 0f));
        // This one goes through the transform, not the body. After the steps the pose must be
        // finite again and within 1 cm of where it was.
        box.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        Steps(world, 10);

        Assert.Equal(3f, box.Mass);
        Assert.True(box.Transform.Position.IsFinite());
        Assert.True(Vector3.Distance(before, box.Transform.Position) < 0.01f);
        Assert.True(box.Velocity.IsFinite() && box.AngularVelocity.IsFinite());
        // Zero and negative mass share one log line, and so do the two NaN forces, which keeps a
        // script that repeats a bad call from flooding the log.
        Assert.Single(world.Log.Lines, l => l.Text.Contains("invalid mass"));
        Assert.Single(world.Log.Lines, l => l.Text.Contains("invalid force"));
    }

    [Fact]
    public void A_pose_set_by_code_moves_the_body_at_the_next_step_and_it_falls_on_from_there()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Seconds(world, 1f);

        box.Transform.Position = new Vector3(10f, 3f, -4f);
        box.Transform.Rotation = Quat.Euler(0f, 45f, 0f);
        Steps(world, 1);
        // One step of gravity from rest moves the box by only about 9.81 * 0.02 * 0.02 = 0.004,
        // well inside the tolerance.
        Assert.True(Vector3.Distance(box.Transform.Position, new Vector3(10f, 3f, -4f)) < 0.02f, $"{box.Transform.Position}");
        Assert.True(Quat.Angle(box.Transform.Rotation, Quat.Euler(0f, 45f, 0f)) < 0.5f);

        // The drop of 2.5 takes about 0.7 s, so two seconds leave time to settle.
        Seconds(world, 2f);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.Equal(10f, box.Transform.Position.X, 1);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_body_out_of_the_way()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var crate = Box(world, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 5f);
        var pusher = Box(world, "Pusher", new Vector3(-3f, 0.75f, 0f), new Vector3(1f, 1.5f, 3f));
        pusher.IsKinematic = true;
        Seconds(world, 0.5f);

        for (var i = 0; i < 100; i++)
        {
            // Moving 0.04 per step is 2 m/s; after 100 steps the pusher has gone from -3 to 1 and
            // its front face is at 1.5, past where the crate's centre began.
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            Steps(world, 1);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // Gravity and the crate's resistance must not shift a kinematic body: it ends exactly
        // where its transform was put.
        Assert.Equal(0.75f, pusher.Transform.Position.Y, 3);
        Assert.True(crate.Transform.Position.X > 1.4f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Move_position_carries_a_kinematic_body_to_the_target_over_one_step()
    {
        using var world = World.CreateHeadless();
        var lift = Box(world, "Lift", Vector3.Zero, new Vector3(2f, 0.2f, 2f));
        lift.IsKinematic = true;

        lift.MovePosition(new Vector3(0f, 1f, 0f));
        lift.MoveRotation(Quat.Euler(0f, 30f, 0f));
        // The call only records a target; the transform stays put until the step runs.
        Assert.Equal(Vector3.Zero, lift.Transform.Position);
        Steps(world, 1);

        Assert.True(Vector3.Distance(lift.Transform.Position, new Vector3(0f, 1f, 0f)) < 1e-4f);
        Assert.True(Quat.Angle(lift.Transform.Rotation, Quat.Euler(0f, 30f, 0f)) < 0.01f);
    }

    [Fact]
    public void A_dynamic_body_parented_under_a_moving_kinematic_platform_is_carried_with_it()
    {
        using var world = World.CreateHeadless();
        var platform = Box(world, "Platform", Vector3.Zero, new Vector3(6f, 0.5f, 6f));
        platform.IsKinematic = true;
        var crate = Box(world, "Crate", new Vector3(0f, 0.75f, 0f), Vector3.One);
        // The crate keeps its world pose, resting on the platform's top at 0.25 with its centre at
        // 0.25 + 0.5 = 0.75.
        crate.Transform.SetParent(platform.Transform, worldPositionStays: true);
        Seconds(world, 1f);
        var start = crate.Transform.Position;

        for (var i = 0; i < 50; i++)
        {
            // At 0.1 per step the platform travels 5 in 50 steps, and the crate must cover the
            // same distance without sliding back or being thrown off.
            platform.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Steps(world, 1);
        }

        Assert.Equal(start.X + 5f, crate.Transform.Position.X, 1);
        Assert.InRange(crate.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void Frozen_axes_hold_world_positions_and_the_body_s_own_rotations()
    {
        using var world = World.CreateHeadless();
        var box = Box(world, "Crate", Vector3.Zero, new Vector3(1f, 2f, 3f));
        box.UseGravity = false;
        box.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        // The two flags use different frames: the position lock is along world x, the rotation
        // lock about the body's own z. The quarter turn above keeps the two from giving the same
        // result by chance.
        box.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationZ;

        box.AddForce(new Vector3(5f, 0f, 5f), ForceMode.VelocityChange);

        // The body's own z axis points along world x here: a torque about it does nothing, one about world z does.
        box.AddTorque(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        Steps(world, 10);
        Assert.Equal(0f, box.Transform.Position.X, 4);
        // The free part of the push still acts: 5 m/s for 0.2 s is about 1 along z.
        Assert.True(box.Transform.Position.Z > 0.5f);
        Assert.True(box.AngularVelocity.Length() < 1e-3f, $"{box.AngularVelocity}");

        // World z lies along the body's own x axis, which is not frozen, so this spin must get
        // through.
        box.AddTorque(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        Steps(world, 1);
        Assert.True(box.AngularVelocity.Z > 2f, $"{box.AngularVelocity}");
    }

    [Fact]
    public void Spin_is_capped_drag_slows_the_body_and_gravity_can_be_switched_off()
    {
        using var world = World.CreateHeadless();
        var box = Box(world, "Crate", Vector3.Zero, Vector3.One);
        box.UseGravity = false;
        box.MaxAngularVelocity = 2f;
        box.Drag = 1f;

        box.AddTorque(new Vector3(0f, 50f, 0f), ForceMode.VelocityChange);
        box.AddForce(new Vector3(0f, 0f, 10f), ForceMode.VelocityChange);
        Steps(world, 1);
        // The torque asks for 50 rad/s and the cap is 2; the extra 0.0001 is for rounding.
        Assert.True(box.AngularVelocity.Length() <= 2.0001f);

        Seconds(world, 1f);
        // Drag of 1 for about a second leaves roughly 10 / e = 3.7 of the initial 10.
        Assert.InRange(box.Velocity.Z, 3f, 4.5f);
        Assert.Equal(0f, box.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_a_push_wakes_it()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Assert.False(box.IsSleeping());

        Seconds(world, 3f);
        Assert.True(box.IsSleeping());

        box.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        // Only two steps, so that friction has not yet brought the box to a stop.
        Steps(world, 2);
        Assert.False(box.IsSleeping());
        Assert.True(box.Velocity.Z > 1f);

        box.Sleep();
        // Sleep is called while the box is still sliding, and it must hold through a step.
        Steps(world, 1);
        Assert.True(box.IsSleeping());
        box.WakeUp();
        Steps(world, 1);
        // One step after WakeUp is too soon to fall asleep again, even with no push.
        Assert.False(box.IsSleeping());
    }

    /// <summary>
    /// Writes the same three settings on each fixed update. The object must also carry a Rigidbody,
    /// because the lookup result is used without a null check. Only the first run changes anything,
    /// such as the mass from 1 to 2; later runs repeat the stored values.
    /// </summary>
    private sealed class Resetter : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            rb.CenterOfMass = new Vector3(0f, -0.2f, 0f);
            rb.Constraints = RigidbodyConstraints.FreezeRotationZ;
            rb.Mass = 2f;
        }
    }

    [Fact]
    public void Settings_written_again_every_step_with_the_same_values_leave_the_body_at_rest()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var box = Box(world, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        box.GameObject.AddComponent<Resetter>();

        world.RunSeconds(3f);

        // Sleep is the real check here: if a write of an unchanged value woke the body, it could
        // not be asleep after three seconds of them.
        Assert.True(box.IsSleeping());
        Assert.Equal(new Vector3(0f, -0.2f, 0f), box.CenterOfMass);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
    }

    [Fact]
    public void A_body_that_detects_no_collisions_falls_through_the_ground()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var ghost = Box(world, "Ghost", new Vector3(0f, 2f, 0f), Vector3.One);
        ghost.DetectCollisions = false;

        Seconds(world, 2f);
        // Free fall for 2 s covers about 19.6, so the ghost ends far below -5, whereas a box
        // stopped by the slab would stay near 0.5.
        Assert.True(ghost.Transform.Position.Y < -5f);
    }
}
