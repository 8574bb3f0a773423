/*
 * Tests hinge, fixed and configurable joints by stepping real bodies and measuring angles, speeds
 * and the distance between anchor points. The Door and Coupled helpers build the two recurring
 * scenes and hand the world to the caller, who disposes it through a using variable. Most tests
 * set the joint up, run a step or let it settle, then disturb the bodies and track the worst value
 * over many steps, since a joint may give way briefly and still look right at the end. Tolerances
 * leave room for the small errors of a step-by-step solver.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>A 2 m door standing on its hinge edge at the origin, hinged to the world about the vertical axis.</summary>
    private static (World World, Rigidbody Door, HingeJoint Hinge) Door()
    {
        var world = World.CreateHeadless();
        // The box is centred 1 m from the hinge and the anchor lies 1 m back from its centre, so
        // the hinge point in the world is (0, 1, 0).
        var door = Box(world, "Door", new Vector3(1f, 1f, 0f), new Vector3(2f, 2f, 0.1f), mass: 20f);
        // Without gravity nothing but the hinge and the test's own pushes turns the door.
        door.UseGravity = false;
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        hinge.Axis = Vec3.Up;
        hinge.Anchor = new Vector3(-1f, 0f, 0f);
        return (world, door, hinge);
    }

    /// <summary>
    /// Where the door's anchor is now; it stays at (0, 1, 0) as long as the hinge holds.
    /// </summary>
    private static Vector3 HingeEdge(Rigidbody door) => door.Transform.TransformPoint(new Vector3(-1f, 0f, 0f));

    [Theory]
    [InlineData(8f, 60f)]
    [InlineData(-8f, -30f)]
    public void A_hinge_turns_only_about_its_axis_and_stops_at_its_limits(float kick, float stop)
    {
        var (world, door, hinge) = Door();
        using var owned = world;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 60f);
        Steps(world, 1);

        // The kick of 8 rad/s acts about the door's centre, but the hinge makes the door swing
        // about its edge, which leaves about a quarter: some 2 rad/s or 115 degrees a second. The
        // far limit of 60 is reached in about half a second of the 2 s run.
        door.AddTorque(new Vector3(0f, kick, 0f), ForceMode.VelocityChange);
        var furthest = 0f;
        for (var i = 0; i < 100; i++)
        {
            Steps(world, 1);
            // Keeps the angle furthest from zero with its sign, so a door that turned the wrong
            // way fails against the stop.
            furthest = MathF.Abs(hinge.Angle) > MathF.Abs(furthest) ? hinge.Angle : furthest;
            Assert.True(Vector3.Distance(HingeEdge(door), new Vector3(0f, 1f, 0f)) < 0.02f, $"the hinge edge moved to {HingeEdge(door)}");
            Assert.True(door.Transform.Up.Y > 0.999f, "the door tilted off its axis");
        }

        Assert.InRange(furthest, Math.Min(stop, 0f) - 3f, Math.Max(stop, 0f) + 3f);
        Assert.True(MathF.Abs(furthest - stop) < 3f, $"stopped at {furthest}");

        // The reported angle is the door's turn.
        var yaw = Mathx.DeltaAngle(0f, door.Transform.EulerAngles.Y);
        Assert.Equal(yaw, hinge.Angle, 0);
    }

    /// <summary>
    /// The rebound is the arrival speed of 180 degrees a second times the bounciness, turned round:
    /// 0.5 at the 60 degree end gives -90, and at the -30 end 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 0f)]
    [InlineData(0.5f, 60f, -90f)]
    [InlineData(1f, 60f, -180f)]
    [InlineData(0.5f, -30f, 90f)]
    public void A_hinge_limit_sends_the_door_back_at_its_bounciness_share_of_the_speed(float bounciness, float end, float rebound)
    {
        var (world, door, hinge) = Door();
        using var owned = world;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 60f, bounciness);
        Steps(world, 1);

        // Turning about its hinge edge at 180 degrees a second towards the end, reached within a third of a second.
        var spin = new Vector3(0f, MathF.Sign(end) * 180f * Mathx.Deg2Rad, 0f);
        door.AngularVelocity = spin;
        // A door turning about its edge also has its centre moving. Setting the spin alone would
        // make the hinge take most of it away in the first step.
        door.Velocity = Vector3.Cross(spin, door.WorldCenterOfMass - HingeEdge(door));
        var turned = new List<(float Angle, float Velocity)>();
        // 40 steps are 0.8 s. At bounciness 1 the door reaches 60 after 0.33 s and swings back
        // about 84 degrees, to near -24, just short of the other limit, which would turn it round
        // again.
        for (var i = 0; i < 40; i++)
        {
            Steps(world, 1);
            turned.Add((hinge.Angle, hinge.Velocity));
        }

        var furthest = turned.MaxBy(t => MathF.Abs(t.Angle)).Angle;
        Assert.True(MathF.Abs(furthest - end) < 3f, $"stopped at {furthest}");
        Assert.InRange(turned[^1].Velocity, rebound - 10f, rebound + 10f);
        // With no bounce the door stays at the limit, so only the other cases must have moved away
        // from it.
        if (bounciness > 0f)
        {
            Assert.True(MathF.Abs(turned[^1].Angle - end) > 20f, $"still at {turned[^1].Angle} after the bounce");
        }
    }

    [Fact]
    public void A_part_bouncing_on_a_car_pushes_the_car_back_and_keeps_the_momentum_of_the_two()
    {
        using var world = World.CreateHeadless();
        var car = Box(world, "Car", Vector3.Zero, new Vector3(2f, 1f, 4f), mass: 1400f);
        var flap = Box(world, "Flap", new Vector3(1.5f, 0f, 2.1f), new Vector3(1f, 0.2f, 0.1f), mass: 40f);
        car.UseGravity = false;
        flap.UseGravity = false;
        var hinge = flap.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = car;
        hinge.Axis = Vec3.Up;
        // Half the flap's width back from its centre puts the hinge at (1, 0, 2.1), the point the
        // lever arm below is measured from.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 60f, 0.5f);
        Steps(world, 1);

        var spin = new Vector3(0f, 180f * Mathx.Deg2Rad, 0f);
        flap.AngularVelocity = spin;
        flap.Velocity = Vector3.Cross(spin, flap.WorldCenterOfMass - new Vector3(1f, 0f, 2.1f));
        // With gravity off no outside force acts, so the sum over both bodies must last through
        // the bounce. At the start it is all in the flap: 40 kg at about 1.57 m/s.
        var momentum = (flap.Velocity * flap.Mass) + (car.Velocity * car.Mass);
        Steps(world, 40);

        // The velocity is measured between flap and car, so half of 180 turned round gives about
        // -90 although the car recoils.
        Assert.InRange(hinge.Velocity, -100f, -75f);
        var after = (flap.Velocity * flap.Mass) + (car.Velocity * car.Mass);
        Assert.True(Vector3.Distance(momentum, after) < 0.03f * momentum.Length(), $"momentum {momentum} became {after}");
    }

    /// <summary>
    /// NaN is a case of its own because it compares false with everything, so a check for below 0
    /// or above 1 alone would let it in.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.1f)]
    [InlineData(1.5f)]
    public void A_bounciness_outside_nought_to_one_is_refused_and_the_limits_stay(float bounciness)
    {
        var (world, _, hinge) = Door();
        using var owned = world;
        hinge.Limits = new JointLimits(-30f, 60f, 0.2f);

        hinge.Limits = new JointLimits(-10f, 10f, bounciness);

        // The refusal covers the whole value: the angles -10 and 10 are valid but are not taken
        // over either.
        Assert.Equal((-30f, 60f, 0.2f), (hinge.Limits.Min, hinge.Limits.Max, hinge.Limits.Bounciness));
        Assert.True(world.Log.Contains("bounciness", LogLevel.Error));
    }

    [Fact]
    public void A_hinge_spring_pulls_the_door_to_its_target_angle_and_holds_it_there()
    {
        var (world, door, hinge) = Door();
        using var owned = world;
        hinge.UseSpring = true;
        hinge.Spring = new JointSpring(400f, 60f, 45f);

        Seconds(world, 6f);

        // With gravity off nothing pulls against the spring, so the door should come to rest at
        // the target of 45 itself and not a little short of it.
        Assert.InRange(hinge.Angle, 43f, 47f);
        Assert.True(MathF.Abs(hinge.Velocity) < 2f);
    }

    [Fact]
    public void A_joint_pulled_past_its_break_force_breaks_and_lets_go()
    {
        using var world = World.CreateHeadless();
        var sign = Box(world, "Sign", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 0.1f), mass: 10f);
        var hook = sign.GameObject.AddComponent<HingeJoint>();
        hook.Anchor = new Vector3(0f, 0.5f, 0f);
        hook.BreakForce = 500f;
        Seconds(world, 1f);
        Assert.True(sign.Transform.Position.Y > 4.9f);
        // The hinge carries the sign's weight: 10 kg * 9.81 is about 98 N, well under the break
        // force of 500.
        Assert.InRange(hook.CurrentForce, 80f, 120f);

        // Now the weight is about 785 N, more than the hinge can bear. The broken joint destroys
        // itself and the sign falls.
        sign.Mass = 80f;
        Seconds(world, 1f);
        Assert.True(hook.IsDestroyed);
        Assert.True(sign.Transform.Position.Y < 4f);
    }

    [Fact]
    public void A_fixed_joint_keeps_two_overlapping_bodies_together_without_them_pushing_apart()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var cab = Box(world, "Cab", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f), mass: 100f);
        // The crane reaches 0.5 m down into the cab. If the joined bodies still collided, contact
        // would fight the weld and push them apart.
        var crane = Box(world, "Crane", new Vector3(0.8f, 2.5f, 0f), new Vector3(1f, 1f, 4f), mass: 50f);
        var weld = crane.GameObject.AddComponent<FixedJoint>();
        weld.ConnectedBody = cab;

        Seconds(world, 3f);

        // The offset is taken in the cab's own frame, so a move or turn of the pair as a whole
        // does not count as slipping.
        var offset = Quaternion.Inverse(cab.Transform.Rotation).Rotate(crane.Transform.Position - cab.Transform.Position);
        Assert.True(Vector3.Distance(offset, new Vector3(0.8f, 0.5f, 0f)) < 0.02f, $"offset {offset}");
        Assert.True(Quat.Angle(cab.Transform.Rotation, crane.Transform.Rotation) < 1f);
        Assert.True(cab.Velocity.Length() < 0.05f);
    }

    /// <summary>A tractor (driven by code) and a 4 m trailer behind it, coupled at the tractor's back end.</summary>
    private static (World World, Rigidbody Tractor, Rigidbody Trailer, ConfigurableJoint Coupling) Coupled(Action<ConfigurableJoint> configure)
    {
        var world = World.CreateHeadless();
        Ground(world);
        var tractor = Box(world, "Tractor", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 3f), mass: 3000f);
        // A kinematic tractor goes exactly where the test puts it and is not pulled back by the
        // trailer.
        tractor.IsKinematic = true;
        var trailer = Box(world, "Trailer", new Vector3(0f, 1.2f, -3.5f), new Vector3(2f, 1f, 4f), mass: 1000f);
        var coupling = trailer.GameObject.AddComponent<ConfigurableJoint>();
        coupling.ConnectedBody = tractor;
        coupling.Anchor = new Vector3(0f, 0f, 2f);
        coupling.AutoConfigureConnectedAnchor = false;
        // Both anchors start at the same world point: 1.2 - 3.5 + 2 gives (0, 1.2, -1.5) from the
        // trailer, and (0, 1 + 0.2, -1.5) from the tractor. Automatic setup is off so that this
        // value is the one used.
        coupling.ConnectedAnchor = new Vector3(0f, 0.2f, -1.5f);
        // The axes give the angular settings their meaning: X is pitch about the right axis, Y is
        // yaw about up, and Z is what remains, roll.
        coupling.Axis = Vec3.Right;
        coupling.SecondaryAxis = Vec3.Up;
        // Runs before the first step, so the joint never works with motions the test did not
        // choose.
        configure(coupling);
        return (world, tractor, trailer, coupling);
    }

    /// <summary>
    /// Distance between the two anchor points in the world. The constants repeat the anchors set in
    /// Coupled and must change with them.
    /// </summary>
    private static float Gap(Rigidbody tractor, Rigidbody trailer) =>
        Vector3.Distance(trailer.Transform.TransformPoint(new Vector3(0f, 0f, 2f)), tractor.Transform.TransformPoint(new Vector3(0f, 0.2f, -1.5f)));

    [Fact]
    public void A_trailer_coupling_holds_the_anchors_together_lets_the_trailer_swing_and_keeps_its_tilt_within_the_limits()
    {
        var (world, tractor, trailer, coupling) = Coupled(j =>
        {
            j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Locked;
            j.AngularXMotion = ConfigurableJointMotion.Limited;
            j.LowAngularXLimit = new SoftJointLimit(-10f);
            j.HighAngularXLimit = new SoftJointLimit(10f);
            j.AngularYMotion = ConfigurableJointMotion.Free;
            j.AngularZMotion = ConfigurableJointMotion.Limited;
            j.AngularZLimit = new SoftJointLimit(5f);
        });
        using var owned = world;
        Seconds(world, 1f);

        // The trailer hangs on the coupling at its front and rests on the ground at its back: pitched, within 10 degrees.
        Assert.True(Gap(tractor, trailer) < 0.03f);

        // Drive a quarter circle to the right: the trailer swings round behind the tractor.
        var heading = 0f;
        var position = tractor.Transform.Position;
        for (var i = 0; i < 300; i++)
        {
            // 300 steps of 0.3 degrees make the 90 degree turn, and 0.08 m a step is 4 m/s, an arc
            // 24 m long.
            heading += 0.3f;
            position += Quat.AngleAxis(heading, Vec3.Up).Rotate(Vec3.Forward) * 0.08f;
            tractor.Transform.SetPositionAndRotation(position, Quat.AngleAxis(heading, Vec3.Up));
            Steps(world, 1);
            Assert.True(Gap(tractor, trailer) < 0.05f, $"the coupling opened to {Gap(tractor, trailer)} m");
            var relative = Quaternion.Inverse(tractor.Transform.Rotation) * trailer.Transform.Rotation;
            // The height of the trailer's right axis, seen from the tractor, is the sine of its
            // roll. The clamp keeps a rounding error past 1 from making Asin return NaN, and 6.5
            // is the limit of 5 plus slack.
            var side = relative.Rotate(Vec3.Right);
            Assert.True(MathF.Abs(MathF.Asin(Math.Clamp(side.Y, -1f, 1f))) * Mathx.Rad2Deg < 6.5f, $"rolled {side}");
        }

        var swing = Vec3.SignedAngle(tractor.Transform.Forward, trailer.Transform.Forward, Vec3.Up);
        Assert.True(MathF.Abs(swing) > 15f, $"the trailer did not swing round: {swing}");
        Assert.True(coupling.CurrentForce > 0f);
    }

    [Fact]
    public void A_limited_coupling_keeps_the_anchors_within_the_linear_limit_and_a_shrinking_limit_pulls_them_in()
    {
        var (world, tractor, trailer, coupling) = Coupled(j =>
        {
            j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Limited;
            j.LinearLimit = new SoftJointLimit(1f);
            j.AngularXMotion = j.AngularYMotion = j.AngularZMotion = ConfigurableJointMotion.Free;
        });
        using var owned = world;
        // Starts with the anchors 0.8 m apart, inside the 1 m limit, so the joint has nothing to
        // correct at first.
        trailer.Transform.Position += new Vector3(0f, 0f, -0.8f);
        Seconds(world, 0.5f);

        var gaps = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            // The speed climbs from 0 to 0.05 m a step over 25 steps, so the coupling is drawn
            // tight without a jerk. In all the tractor goes 4.35 m, far more than the slack, and
            // has to drag the trailer along.
            tractor.Transform.Position += new Vector3(0f, 0f, 0.05f * Math.Min(1f, i / 25f));
            Steps(world, 1);
            gaps.Add(Gap(tractor, trailer));
        }

        Assert.True(gaps.Max() < 1.05f, $"gaps {string.Join(", ", gaps.Select(g => g.ToString("0.000")))}");

        Assert.True(Gap(tractor, trailer) > 0.9f, "pulled along on the limit");
        for (var i = 0; i < 100; i++)
        {
            // The limit shrinks by 1 cm a step and ends at 0.01 m, and the trailer must follow it
            // in.
            coupling.LinearLimit = new SoftJointLimit(1f - i / 100f);
            Steps(world, 1);
        }

        Seconds(world, 0.5f);
        Assert.True(Gap(tractor, trailer) < 0.05f, $"gap {Gap(tractor, trailer)}");
    }

    [Fact]
    public void Pulling_a_coupling_in_keeps_the_rotations_it_locked_where_they_were()
    {
        var (world, tractor, trailer, coupling) = Coupled(j =>
        {
            j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Limited;
            j.LinearLimit = new SoftJointLimit(1.5f);
            j.AngularXMotion = j.AngularYMotion = j.AngularZMotion = ConfigurableJointMotion.Locked;
        });
        using var owned = world;
        trailer.Transform.Position += new Vector3(0.5f, 0f, -1f);
        // The trailer is turned 12 degrees before the first step, so this is the rotation the
        // joint has to keep. One that pulled towards the tractor's heading would show up as a turn
        // of up to 12 degrees.
        trailer.Transform.Rotation = Quat.AngleAxis(12f, Vec3.Up);
        trailer.UseGravity = false;
        Steps(world, 1);
        // Rotations are compared relative to the tractor, and the reference is read after the
        // first step, once the joint is in force.
        var start = Quaternion.Inverse(tractor.Transform.Rotation) * trailer.Transform.Rotation;
        var worst = 0f;
        // The loop includes 100, so the limit ends at exactly 0 and the anchors have to meet.
        for (var i = 0; i <= 100; i++)
        {
            coupling.LinearLimit = new SoftJointLimit(1.5f * (1f - i / 100f));
            Steps(world, 1);
            var now = Quaternion.Inverse(tractor.Transform.Rotation) * trailer.Transform.Rotation;
            worst = Math.Max(worst, Quat.Angle(start, now));
        }

        Seconds(world, 0.5f);
        var end = Quat.Angle(start, Quaternion.Inverse(tractor.Transform.Rotation) * trailer.Transform.Rotation);
        // Both values matter: the worst shows a twist during the pull, the end one that appears
        // while the pair settles.
        Assert.True(worst < 1f && end < 1f, $"turned up to {worst} degrees, {end} at the end");
        Assert.True(Gap(tractor, trailer) < 0.05f, $"gap {Gap(tractor, trailer)}");
    }
}
