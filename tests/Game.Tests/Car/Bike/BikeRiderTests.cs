/*
 * Follows the rider through riding, falling and remounting by reading the bones, rigidbodies,
 * colliders and animator values of a loaded scene. BikeControl and BikeAnimation work as a pair
 * here: the bike's crash flag marks the fall, and the rider's timer decides when it ends. Bike
 * loads the scene and lets it run for a second, Wall puts an obstacle in the way, and
 * AssertOnTheBike describes the seated state that must hold both before a fall and after it. Limbs
 * are compared with the IKPoints by distance, so a small number means a pinned hand or foot.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>The rider of car 12 in the free-driving city: riding pose, pinned hands and feet, the fall and the way back on.</summary>
public sealed class BikeRiderTests
{
    private static DrivingScene Bike(out BikeControl bike, out BikeAnimation rider)
    {
        var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        bike = scene.World.FindObjectOfType<BikeControl>(includeInactive: true)!;
        rider = scene.World.FindObjectOfType<BikeAnimation>(includeInactive: true)!;
        // The second of running time lets the bike settle on its wheels and the rider take up the
        // pose before anything is measured.
        scene.World.RunSeconds(1f);
        return scene;
    }

    private static Transform Bone(BikeAnimation rider, HumanBone bone) => rider.animator!.GetBoneTransform(bone)!;

    private static void Step(World world, int steps = 1)
    {
        // The target lies 1 ms before the last step is due, so rounding in the float clock doesn't
        // cost a step more than asked.
        var target = world.Time.FixedTime + 0.02f * steps - 0.001f;
        world.RunUntil(() => world.Time.FixedTime >= target, 1f);
    }

    /// <summary>
    /// Builds a box 8 m wide, 3 m high and 0.5 m thick square across the bike's path. The distance
    /// is to its centre, so with 2.2 the near face is 2.2 - 0.25 = 1.95 m from the bike's position.
    /// A parent makes the wall part of that object's hierarchy.
    /// </summary>
    private static GameObject Wall(World world, Transform bike, float ahead, string tag = "Untagged", bool trigger = false, Transform? parent = null)
    {
        var wall = world.CreateObject("Wall", parent);
        wall.Tag = tag;
        wall.Transform.SetPositionAndRotation(bike.Position + bike.Forward * ahead + new Vector3(0f, 1f, 0f), bike.Rotation);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 3f, 0.5f);
        box.IsTrigger = trigger;
        return wall;
    }

    /// <summary>
    /// While seated, the rider's bodies are kinematic and the colliders off, so physics neither
    /// moves the rider nor lets the limbs push against the bike. The same check serves after a
    /// remount, where a forgotten part would show up by name.
    /// </summary>
    private static void AssertOnTheBike(BikeControl bike, BikeAnimation rider)
    {
        Assert.Same(bike.bikeSetting.MainBody, rider.Transform.Parent);
        Assert.Equal(rider.myPosition, rider.Transform.LocalPosition);
        Assert.True(rider.animator!.Enabled);
        Assert.All(rider.GetComponentsInChildren<Rigidbody>(), b => Assert.True(b.IsKinematic, $"{b.Name} is loose"));
        Assert.All(rider.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled, $"{c.Name} collides"));
    }

    [Fact]
    public void The_rider_sits_on_the_bike_with_hands_on_the_grips_and_feet_on_the_pegs()
    {
        using var scene = Bike(out var bike, out var rider);
        AssertOnTheBike(bike, rider);
        Assert.Same(Bone(rider, HumanBone.Hips), scene.World.FindObjectOfType<BikeCamera>()!.BikerMan);
        Assert.True(rider.GetComponentsInChildren<Rigidbody>().Length >= 10, "the rider has too few parts to fall as a body");
        Assert.True(rider.GetComponentsInChildren<ConfigurableJoint>().Length >= 9, "the rider's parts are not joined");
        var points = rider.IKPoints;
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.LeftHand).Position, points.leftHand!.Position) < 0.01f);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightHand).Position, points.rightHand!.Position) < 0.01f);
        // The left foot is left out because it is put down towards the road while the bike stands.
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightFoot).Position, points.rightFoot!.Position) < 0.01f);
    }

    [Fact]
    public void Above_50_a_wall_throws_the_rider_who_lies_5_s_and_is_back_on_a_level_bike()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        var camera = world.FindObjectOfType<BikeCamera>()!;
        // The 60 m give the bike room to pass 50 before it meets the wall; a slower hit would not
        // throw the rider.
        Wall(world, bike.Transform, 60f);
        world.Input.Press(Key.Up);
        world.RunUntil(() => bike.crash, 15f);
        world.Input.Release(Key.Up);
        Assert.True(bike.crash, $"no crash at speed {bike.speed}");
        var fell = world.Time.TimeSinceSceneLoad;

        // Loose: no parent, parts free and colliding, no animation; the camera turns to the rider.
        Assert.Null(rider.Transform.Parent);
        Assert.False(rider.animator!.Enabled);
        Assert.All(rider.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.IsKinematic));
        Assert.All(rider.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        world.RunSeconds(2f);
        var hips = Bone(rider, HumanBone.Hips);
        Assert.True(hips.Position.Y < bike.Transform.Position.Y + 0.3f, $"the rider did not fall: hips at {hips.Position}");
        Assert.True(Vector3.Distance(hips.Position, Bone(rider, HumanBone.Head).Position) < 1f, "the body came apart");
        var look = Vector3.Normalize(hips.Position - camera.Transform.Position);
        // A dot product of 0.99 between unit vectors allows about 8 degrees between the view
        // direction and the rider's hips.
        Assert.True(Vector3.Dot(camera.Transform.Forward, look) > 0.99f, "the camera does not look at the rider");

        // Two of the five seconds have already run, so 4 s more is enough. The time since the fall
        // is then checked against 5 s, with some room for frame length.
        world.RunUntil(() => !bike.crash, 4f);
        Assert.InRange(world.Time.TimeSinceSceneLoad - fell, 4.95f, 5.1f);
        AssertOnTheBike(bike, rider);
        Assert.InRange(bike.Transform.EulerAngles.X, 0f, 0.01f);
        Assert.InRange(bike.Transform.EulerAngles.Z, 0f, 0.01f);
    }

    [Fact]
    public void Back_on_after_a_fall_the_bike_is_pushed_up_with_10000()
    {
        // In the air the bike pushes itself down with 10000 each step; the step after the reseat that is cancelled.
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        var rb = bike.myRigidbody!;
        bike.Transform.Position += new Vector3(0f, 30f, 0f);
        rb.Velocity = Vector3.Zero;
        // Two steps in the air make sure the downward push is already acting before the remount is
        // forced.
        Step(world, 2);
        bike.crash = true;
        // An expired timer together with the crash flag brings the rider back at once, without a
        // real fall or the 5 s wait.
        rider.timer = 0f;
        world.RunUntil(() => !bike.crash, 1f);
        var before = rb.Velocity.Y;
        Step(world);
        // With 10000 down and 10000 up in the same step, only gravity is left to change the
        // vertical speed.
        var expected = -world.Physics.Gravity.Length() * 0.02f;
        Assert.InRange(rb.Velocity.Y - before, expected - 0.02f, expected + 0.02f);
    }

    /// <summary>
    /// The speeds 47 and 54 lie on either side of the limit of 50. The other rows are well above it
    /// at 80, so there the tag or the trigger flag alone prevents the fall.
    /// </summary>
    [Theory]
    [InlineData(47f, "Untagged", false, false)]
    [InlineData(54f, "Untagged", false, true)]
    [InlineData(80f, "COL", false, false)]
    [InlineData(80f, "AIStopWall", false, false)]
    [InlineData(80f, "ArrowLigStart", false, false)]
    [InlineData(80f, "AICarLightCol31", false, false)]
    [InlineData(80f, "AICarLightCol33", false, false)]
    [InlineData(80f, "AICarLightCol41", false, false)]
    [InlineData(80f, "AICarLightCol44", false, false)]
    [InlineData(80f, "Untagged", true, false)]
    public void Only_a_solid_untagged_hit_above_50_throws_the_rider(float speed, string tag, bool trigger, bool falls)
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        // The wall's face a little under the ray's metre ahead of the bike's front.
        Wall(world, bike.Transform, 2.2f, tag, trigger);
        // The bike's speed figure is 2.7 times its velocity in m/s, so 54 needs 54 / 2.7 = 20 m/s.
        bike.myRigidbody!.Velocity = bike.Transform.Forward * (speed / 2.7f);
        Step(world);
        world.RunFrames(1);
        Assert.Equal(falls, bike.crash);
        Assert.Equal(falls, rider.Transform.Parent is null);
        // The timer starts at 5 and counts down, and the tolerance covers the little time that has
        // run since the hit.
        Assert.Equal(falls ? 5f : 0f, rider.timer, 0.05f);
    }

    [Fact]
    public void The_bike_s_own_parts_never_throw_the_rider()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        // This is the same solid, untagged wall that throws the rider in the test above, and 30
        // m/s is a speed of 81. Only its place under the bike's own root makes the difference.
        Wall(world, bike.Transform, 2.2f, parent: bike.Transform.Root);
        bike.myRigidbody!.Velocity = bike.Transform.Forward * 30f;
        Step(world);
        world.RunFrames(1);
        Assert.False(bike.crash);
        Assert.NotNull(rider.Transform.Parent);
    }

    [Fact]
    public void Grounded_goes_false_0_2_s_after_the_wheels_leave_the_road()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        bike.Transform.Position += new Vector3(0f, 30f, 0f);
        bike.myRigidbody!.Velocity = Vector3.Zero;
        world.RunUntil(() => !bike.grounded, 1f);
        var left = world.Time.TimeSinceSceneLoad;
        // The bike has just lost the ground, but the rider keeps a grounded flag of its own that
        // follows later, so the animator must still say true.
        Assert.True(rider.animator!.GetBool("grounded"));
        world.RunUntil(() => !rider.grounded, 1f);
        Assert.InRange(world.Time.TimeSinceSceneLoad - left, 0.17f, 0.24f);
        // One more frame passes the rider's new flag on to the animator.
        world.RunFrames(1);
        Assert.False(rider.animator.GetBool("grounded"));
    }

    [Fact]
    public void The_left_foot_rides_on_its_peg_above_30_and_reaches_for_the_road_below()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        var foot = Bone(rider, HumanBone.LeftFoot);
        var peg = rider.IKPoints.leftFoot!;
        var body = bike.bikeSetting.MainBody!;
        Assert.True(Vector3.Distance(foot.Position, peg.Position) > 0.1f, "the foot is on its peg at rest");
        // The foot is converted into the body's space while the peg's local height is taken as it
        // is, so the comparison relies on the peg being a direct child of the body.
        Assert.True(body.InverseTransformPoint(foot.Position).Y < peg.LocalPosition.Y, "the foot is not put down");

        world.Input.Press(Key.Up);
        // Waiting for 35 rather than 30 keeps the check clear of the changeover.
        world.RunUntil(() => bike.speed > 35f, 10f);
        world.RunFrames(1);
        Assert.True(Vector3.Distance(foot.Position, peg.Position) < 0.01f, $"the foot is off its peg at {bike.speed}");
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightFoot).Position, rider.IKPoints.rightFoot!.Position) < 0.01f);
    }

    [Fact]
    public void At_speed_in_a_turn_the_rider_tucks_and_leans_into_it()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        var body = bike.bikeSetting.MainBody!;
        var head = Bone(rider, HumanBone.Head);
        // Head positions are taken in the body's space, so the bike's travel and lean drop out and
        // only the rider's own movement is left to compare.
        var atRest = body.InverseTransformPoint(head.Position);
        Assert.Equal(0f, rider.animator!.GetFloat("right"));

        world.Input.Press(Key.Up);
        world.RunUntil(() => bike.speed > 110f, 25f);
        world.Input.Press(Key.Right);
        world.RunSeconds(0.4f);
        Assert.True(rider.animator.GetFloat("right") > 0.5f, $"right {rider.animator.GetFloat("right")}");
        Assert.True(rider.animator.GetFloat("speed") > 100f);
        var riding = body.InverseTransformPoint(head.Position);
        Assert.True(riding.Y < atRest.Y - 0.05f, $"no tuck: head at {riding}, {atRest} at rest");
        Assert.True(riding.X > atRest.X + 0.05f, $"no lean into the turn: head at {riding}, {atRest} at rest");
        // The hand must stay on the grip although the upper body has moved, which shows that it is
        // pinned after the lean is applied.
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightHand).Position, rider.IKPoints.rightHand!.Position) < 0.01f, "the hand left the grip");
    }

    [Fact]
    public void Without_ik_the_hands_and_feet_follow_the_animation_alone()
    {
        using var scene = Bike(out _, out var rider);
        rider.ikActive = false;
        // The frames let the pose be worked out again without pinning; until then the bones still
        // hold the pinned positions.
        scene.World.RunFrames(2);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightHand).Position, rider.IKPoints.rightHand!.Position) > 0.02f);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightFoot).Position, rider.IKPoints.rightFoot!.Position) > 0.02f);
    }

    [Fact]
    public void Backing_up_the_rider_is_told_a_negative_speed_and_lets_the_right_grip_and_peg_go()
    {
        using var scene = Bike(out var bike, out var rider);
        var world = scene.World;
        world.Input.Press(Key.Down);
        // The bike's speed is positive in both directions, so the Backward flag is needed to tell
        // backing from braking. The animator receives the same figure with a minus sign.
        world.RunUntil(() => bike.currentGear == 0 && bike.Backward && bike.speed > 4f, 10f);
        world.RunFrames(1);
        Assert.True(bike.speed > 4f, $"the bike does not back: {bike.speed} in gear {bike.currentGear}");
        Assert.Equal(-bike.speed, rider.animator!.GetFloat("speed"), 0.5f);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.LeftHand).Position, rider.IKPoints.leftHand!.Position) < 0.01f);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightHand).Position, rider.IKPoints.rightHand!.Position) > 0.02f);
        Assert.True(Vector3.Distance(Bone(rider, HumanBone.RightFoot).Position, rider.IKPoints.rightFoot!.Position) > 0.02f);
    }
}
