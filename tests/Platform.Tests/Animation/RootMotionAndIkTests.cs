/*
 * Checks what an Animator does beyond writing curves: moving the object by root motion, handing
 * that motion to a component, and running an IK pass after the pose. The root motion tests share a
 * looping walk cycle and compare distance with time. The IK tests build a Figure with a two-bone
 * leg and a head, with or without a StepOnBox component that sets the goals, and then read the
 * resulting world positions.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

public class RootMotionAndIkTests
{
    /// <summary>A walk cycle whose root moves 1.5 m forward per 1 s lap.</summary>
    private static AnimatorController WalkCycle()
    {
        // The empty path binds the curve to the animator's own object, which makes it root motion.
        // The value drops from 1.5 to 0 at each lap, so travel has to be summed from deltas across
        // that seam.
        var walk = new AnimationClip("Walk", WrapMode.Loop)
            .SetCurve("", "localPosition.z", AnimationCurve.Linear(0f, 0f, 1f, 1.5f));
        var controller = new AnimatorController("Walker");
        controller.AddState("Walk", walk);
        return controller;
    }

    private sealed class BodyMover : Behaviour
    {
        public Animator? Animator { get; set; }

        public Vector3 Travelled { get; private set; }

        /// <summary>
        /// Adds up the delta offered on each call. Animator must be assigned before the world runs,
        /// since it is used here without a null check.
        /// </summary>
        protected internal override void OnAnimatorMove() => Travelled += Animator!.DeltaPosition;
    }

    [Fact]
    public void Root_motion_moves_the_object_along_its_facing_across_laps()
    {
        var world = World.CreateHeadless();
        var walker = world.CreateObject("Walker");
        walker.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var animator = walker.AddComponent<Animator>();
        animator.Controller = WalkCycle();
        animator.ApplyRootMotion = true;

        // 2.5 laps x 1.5 m = 3.75 m. Writing the curve value directly would leave the walker at
        // 0.75, and ignoring its 90 degree turn would move it along z.
        world.RunSeconds(2.5f);

        // Facing +x, two and a half laps of 1.5 m.
        Assert.Equal(3.75f, walker.Transform.Position.X, 0.02f);
        Assert.Equal(0f, walker.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void A_component_that_takes_root_motion_gets_the_deltas_and_the_object_stays_put()
    {
        var world = World.CreateHeadless();
        var model = world.CreateObject("Model");
        var animator = model.AddComponent<Animator>();
        animator.Controller = WalkCycle();
        var mover = model.AddComponent<BodyMover>();
        mover.Animator = animator;

        // 1.2 s x 1.5 m/s = 1.8 m, including one lap seam. Overriding OnAnimatorMove is enough to
        // receive the deltas, because ApplyRootMotion is not set here.
        world.RunSeconds(1.2f);

        Assert.Equal(1.8f, mover.Travelled.Z, 0.03f);
        Assert.Equal(Vector3.Zero, model.Transform.Position);
    }

    /// <summary>A figure with a straight leg: hip at 1 m, knee at 0.5 m, foot on the ground; 0.5 m bones.</summary>
    private sealed class Figure
    {
        /// <summary>
        /// Pass null to get a figure on which no component overrides the IK pass.
        /// </summary>
        public Figure(Type? ikComponent)
        {
            World = World.CreateHeadless();
            Root = World.CreateObject("Figure");
            var hips = World.CreateObject("Hips", Root.Transform);
            hips.Transform.LocalPosition = new Vector3(0.2f, 1f, 0f);
            Knee = World.CreateObject("Knee", hips.Transform).Transform;
            Knee.LocalPosition = new Vector3(0f, -0.5f, 0f);
            Foot = World.CreateObject("Foot", Knee).Transform;
            Foot.LocalPosition = new Vector3(0f, -0.5f, 0f);
            var head = World.CreateObject("Head", Root.Transform);
            head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
            Head = head.Transform;
            Animator = Root.AddComponent<Animator>();
            var idle = new AnimationClip("Idle", WrapMode.Loop).SetCurve("Head", "localPosition.y", AnimationCurve.Constant(0f, 1f, 1.7f));
            var controller = new AnimatorController("Figure");
            controller.AddState("Idle", idle);
            Animator.Controller = controller;
            // Bone paths are relative to the Animator's object and must match the hierarchy built
            // above. The Hips object serves as the right upper leg, so the chain to solve is Hips,
            // Knee, Foot.
            Animator.Avatar = new Avatar("Figure", new Dictionary<HumanBone, string>
            {
                [HumanBone.RightUpperLeg] = "Hips",
                [HumanBone.RightLowerLeg] = "Hips/Knee",
                [HumanBone.RightFoot] = "Hips/Knee/Foot",
                [HumanBone.Head] = "Head",
            });
            if (ikComponent is not null)
            {
                Root.AddComponent(ikComponent);
            }
        }

        public World World { get; }

        public GameObject Root { get; }

        public Transform Knee { get; }

        public Transform Foot { get; }

        public Transform Head { get; }

        public Animator Animator { get; }
    }

    private sealed class StepOnBox : Behaviour
    {
        /// <summary>
        /// About 0.67 m from the hip at (0.2, 1, 0), which is within the leg's 1 m reach, so the
        /// foot can get there only if the knee bends.
        /// </summary>
        public static readonly Vector3 Target = new(0.2f, 0.4f, 0.3f);

        public Vector3 AnimatedFoot { get; private set; }

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            var animator = GetComponent<Animator>()!;
            // Read before the goal is set, so it captures where the animation alone put the foot.
            AnimatedFoot = animator.GetIKPosition(AvatarIKGoal.RightFoot);
            animator.SetIKPositionWeight(AvatarIKGoal.RightFoot, 1f);
            animator.SetIKPosition(AvatarIKGoal.RightFoot, Target);
            animator.SetLookAtWeight(1f);
            // At head height and 45 degrees to the side, so the head has to turn without tilting.
            animator.SetLookAtPosition(new Vector3(2f, 1.7f, 2f));
        }
    }

    [Fact]
    public void The_IK_pass_bends_the_leg_so_the_foot_reaches_its_goal_and_turns_the_head()
    {
        var figure = new Figure(typeof(StepOnBox));

        figure.World.RunFrames(1);

        var ik = figure.Root.GetComponent<StepOnBox>()!;
        Assert.Equal(new Vector3(0.2f, 0f, 0f), ik.AnimatedFoot);
        Assert.True(Vector3.Distance(StepOnBox.Target, figure.Foot.Position) < 0.01f, $"foot at {figure.Foot.Position}");

        // Both bones keep their lengths; the knee bends forwards of the line from hip to foot.
        Assert.Equal(0.5f, Vector3.Distance(figure.Knee.Position, new Vector3(0.2f, 1f, 0f)), 0.001f);
        Assert.Equal(0.5f, Vector3.Distance(figure.Knee.Position, figure.Foot.Position), 0.001f);
        // The midpoint between hip and foot has z = 0.15. A forward bend puts the knee near z =
        // 0.48, a backward one near -0.18.
        Assert.True(figure.Knee.Position.Z > 0.15f);

        var towards = Vector3.Normalize(new Vector3(2f, 1.7f, 2f) - figure.Head.Position);
        // A dot product of 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(figure.Head.Forward, towards) > 0.99f);

        // Solving again from the bent pose lands on the same spot.
        figure.World.RunFrames(5);
        Assert.True(Vector3.Distance(StepOnBox.Target, figure.Foot.Position) < 0.01f, $"foot at {figure.Foot.Position}");
    }

    [Fact]
    public void Without_a_component_that_overrides_the_IK_pass_the_pose_is_left_alone()
    {
        var figure = new Figure(null);

        // The exact comparisons below hold only if the unused pass writes nothing to the leg or
        // head.
        figure.World.RunFrames(2);

        Assert.Equal(new Vector3(0.2f, 0f, 0f), figure.Foot.Position);
        Assert.Equal(Vector3.UnitZ, figure.Head.Forward);
    }
}
