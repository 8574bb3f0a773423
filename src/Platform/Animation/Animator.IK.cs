/*
 * Adjusts the animated pose so that hands, feet and head follow targets chosen by other components
 * on the same object. RunIkPass collects the handlers, resets the goals to the current pose, calls
 * OnAnimatorIK, and then solves the four limbs and lastly the head. The setters act only while
 * inIkPass is true, which holds just during those calls. Goals and Chains share one index, the
 * integer value of AvatarIKGoal, and bones come from a cache that is emptied when the avatar is
 * set.
 */
using System.Numerics;

namespace DrivingExam.Platform;

public sealed partial class Animator
{
    /// <summary>
    /// The largest turn of the head away from its animated direction, not from the direction of the
    /// body.
    /// </summary>
    private const float LookAtLimitDegrees = 80f;

    /// <summary>
    /// The order must match AvatarIKGoal, whose value indexes this table, and legs must stay in the
    /// first two places because SolveLimb picks the bend direction by index.
    /// </summary>
    private static readonly (HumanBone Upper, HumanBone Lower, HumanBone End)[] Chains =
    {
        (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
        (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
        (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
    };

    /// <summary>
    /// IkGoal is a struct, so Repeat fills the array with four separate copies; as a class, all
    /// slots would share one goal.
    /// </summary>
    private readonly IkGoal[] goals = Enumerable.Repeat(new IkGoal { Rotation = Quaternion.Identity }, 4).ToArray();
    private readonly Dictionary<HumanBone, Transform?> bones = new();
    private readonly List<Behaviour> ikHandlers = new();
    private Avatar? avatar;
    private Vector3 lookAtPosition;
    private float lookAtWeight;
    private bool inIkPass;

    /// <summary>The bone map of the figure; setting another finds the bones again.</summary>
    public Avatar? Avatar
    {
        get => avatar;
        set
        {
            avatar = value;
            ClearBones();
        }
    }

    /// <summary>The transform that plays a bone, or null when the avatar does not map it.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        // A cached null is a valid answer and is returned without a new search; only a transform
        // that is no longer alive is looked up again. A bone object added later under the mapped
        // path is therefore found only after Avatar is set again.
        if (bones.TryGetValue(bone, out var found) && (found is null || found.IsAlive()))
        {
            return found;
        }

        found = avatar?.PathOf(bone) is { } path ? Transform.Find(path) : null;
        if (found is null && avatar?.PathOf(bone) is { } missing)
        {
            World.Log.Once($"anim-bone:{GetHashCode()}:{bone}", LogLevel.Warning, $"Animator on '{Name}': avatar '{avatar.Name}' puts {bone} at '{missing}', which is not there");
        }

        bones[bone] = found;
        return found;
    }

    // IK goals are set inside OnAnimatorIK and hold for that pass only; they start at the animated pose with weight 0.
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        // InPass comes first so that a call outside the pass is reported whatever its value. A
        // position that is not finite is dropped and the goal keeps its previous one.
        if (InPass(nameof(SetIKPosition)) && position.IsFinite())
        {
            goals[(int)goal].Position = position;
        }
    }

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation)
    {
        // A quaternion of almost zero length has no direction to normalize, so it is ignored like
        // a non-finite one.
        if (InPass(nameof(SetIKRotation)) && rotation.IsFinite() && rotation.LengthSquared() > 1e-12f)
        {
            goals[(int)goal].Rotation = Quaternion.Normalize(rotation);
        }
    }

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight)
    {
        if (InPass(nameof(SetIKPositionWeight)))
        {
            goals[(int)goal].PositionWeight = Mathx.Clamp01(weight);
        }
    }

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight)
    {
        if (InPass(nameof(SetIKRotationWeight)))
        {
            goals[(int)goal].RotationWeight = Mathx.Clamp01(weight);
        }
    }

    /// <summary>
    /// The getters work outside the pass as well and then return what the last pass left.
    /// </summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].Rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position)
    {
        if (InPass(nameof(SetLookAtPosition)) && position.IsFinite())
        {
            lookAtPosition = position;
        }
    }

    public void SetLookAtWeight(float weight)
    {
        if (InPass(nameof(SetLookAtWeight)))
        {
            lookAtWeight = Mathx.Clamp01(weight);
        }
    }

    private void ClearBones() => bones.Clear();

    /// <summary>After the pose is written: the components that override OnAnimatorIK set goals, then the limbs and head follow.</summary>
    private void RunIkPass()
    {
        ikHandlers.Clear();
        var components = GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b != this && b.IsActiveAndEnabled && b.Started && b.TypeInfo.Overrides(nameof(OnAnimatorIK)))
            {
                ikHandlers.Add(b);
            }
        }

        // Without handlers the pass ends here, before the goals are touched or bones are looked
        // up.
        if (ikHandlers.Count == 0)
        {
            return;
        }

        for (var i = 0; i < goals.Length; i++)
        {
            var end = GetBoneTransform(Chains[i].End);
            // Weights left out of the initializer are 0, so a limb for which no handler sets a
            // weight is not moved. An unmapped end bone falls back to the object's own position
            // and rotation.
            goals[i] = new IkGoal
            {
                Position = end?.Position ?? Transform.Position,
                Rotation = end?.Rotation ?? Transform.Rotation,
            };
        }

        var head = GetBoneTransform(HumanBone.Head);
        lookAtPosition = head is null ? Transform.Position + Transform.Forward : head.Position + head.Forward;
        lookAtWeight = 0f;
        inIkPass = true;
        try
        {
            foreach (var handler in ikHandlers)
            {
                // One try per handler lets the others still set their goals when one throws; the
                // outer finally closes the pass in any case.
                try
                {
                    handler.OnAnimatorIK(0);
                }
                catch (Exception e)
                {
                    World.ReportException(handler, e);
                }
            }
        }
        finally
        {
            inIkPass = false;
        }

        for (var i = 0; i < goals.Length; i++)
        {
            SolveLimb(i);
        }

        LookAt(head);
    }

    private void SolveLimb(int index)
    {
        var goal = goals[index];
        // Returning before the bone lookup means an avatar without these bones gives no chain
        // warning until a handler gives the goal a weight.
        if (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f)
        {
            return;
        }

        var (upperBone, lowerBone, endBone) = Chains[index];
        var upper = GetBoneTransform(upperBone);
        var lower = GetBoneTransform(lowerBone);
        var end = GetBoneTransform(endBone);
        if (upper is null || lower is null || end is null)
        {
            World.Log.Once($"anim-ikchain:{GetHashCode()}:{index}", LogLevel.Warning, $"Animator on '{Name}': IK goal {(AvatarIKGoal)index} needs {upperBone}, {lowerBone} and {endBone} in the avatar");
            return;
        }

        if (goal.PositionWeight > 0f)
        {
            // The weight moves the target, not the joint angles: with the hand at x = 0, the goal
            // at x = 2 and a weight of 0.25, the limb reaches for x = 0.5.
            var target = Vector3.Lerp(end.Position, goal.Position, goal.PositionWeight);

            // Knees bend forwards, elbows down, when a limb is straight.
            var hint = index < 2 ? Transform.Forward : -Transform.Up;
            TwoBoneIk.Solve(upper, lower, end, target, hint);
        }

        // Rotation follows the position solve, so it blends from the rotation the end bone has
        // after the limb has moved.
        if (goal.RotationWeight > 0f)
        {
            end.Rotation = Quaternion.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }

    private void LookAt(Transform? head)
    {
        if (head is null || lookAtWeight <= 0f)
        {
            return;
        }

        var direction = lookAtPosition - head.Position;
        // A target closer than 0.0001 to the head gives no usable direction, so the head keeps its
        // pose.
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }

        var turn = Quat.FromToRotation(head.Forward, direction);
        var angle = Quat.Angle(Quaternion.Identity, turn);
        // Scales the turn down to the limit before the weight applies. For a target 160 degrees
        // away the limit is 0.5: weight 1 turns the head 80 degrees and weight 0.5 turns it 40. At
        // 40 degrees the limit is 1, and weight 0.5 turns it 20.
        var limit = angle > LookAtLimitDegrees ? LookAtLimitDegrees / angle : 1f;
        // The turn stands on the left so that it applies after the head's existing rotation.
        head.Rotation = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, turn, lookAtWeight * limit) * head.Rotation);
    }

    private bool InPass(string operation)
    {
        if (!inIkPass)
        {
            World.Log.Once($"anim-ikoutside:{GetHashCode()}:{operation}", LogLevel.Warning, $"Animator on '{Name}': {operation} only acts inside OnAnimatorIK");
        }

        return inIkPass;
    }

    private struct IkGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
