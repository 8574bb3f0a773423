/*
 * Keeps the registered joints in step with the simulation and stops jointed bodies from colliding
 * when the joint asks for that. Adding or changing a joint just marks it dirty; RebuildDirtyJoints
 * does the building later, StepJointDrives runs the drives, and CheckJointBreaks uses the impulses
 * of the finished step. Pairs kept apart are counted per joint, so every path that drops or
 * rebuilds a joint goes through ReleasePair.
 */
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> joints = new();
    /// <summary>
    /// How many joints keep each pair of bodies apart. Entries are removed instead of reaching
    /// zero, so a key being present is enough for JointsKeepApart.
    /// </summary>
    private readonly Dictionary<(Rigidbody, Rigidbody), int> keptApart = new();
    /// <summary>
    /// The pair each joint was counted under, so the release hits the same entry even if the joint
    /// has since been given other bodies.
    /// </summary>
    private readonly Dictionary<Joint, (Rigidbody, Rigidbody)> apartByJoint = new();

    internal JRigidBody NullBody => jitter.NullBody;

    internal T CreateConstraint<T>(JRigidBody body1, JRigidBody body2)
        where T : Constraint, new() => jitter.CreateConstraint<T>(body1, body2);

    internal void RemoveConstraint(Constraint constraint)
    {
        if (constraint.IsValid)
        {
            jitter.Remove(constraint);
        }
    }

    internal void AddJoint(Joint joint)
    {
        if (joint.Registered)
        {
            return;
        }

        joint.Registered = true;
        joints.Add(joint);
        joint.Dirty = true;
    }

    internal void RemoveJoint(Joint joint)
    {
        if (!joint.Registered)
        {
            return;
        }

        joint.Registered = false;
        joints.Remove(joint);
        joint.TearDown(this);
        ReleasePair(joint);
    }

    internal void OnJointChanged(Joint joint) => joint.Dirty = true;

    private void MarkJointsOf(Rigidbody rb)
    {
        foreach (var joint in joints)
        {
            if (joint.Involves(rb))
            {
                joint.Dirty = true;
            }
        }
    }

    /// <summary>Rebuilds the joints whose shape changed, after the step has taken the poses from the transforms.</summary>
    private void RebuildDirtyJoints()
    {
        foreach (var joint in joints)
        {
            if (!joint.Dirty)
            {
                if (joint.Refresh)
                {
                    joint.RefreshNow(this);
                }

                continue;
            }

            // A rebuild makes a pending refresh pointless. The old pair is released before the new
            // one is counted, or a joint rebuilt twice would be counted twice.
            joint.Refresh = false;
            ReleasePair(joint);
            if (joint.Rebuild(this) && !joint.EnableCollision && joint.BuiltConnected is { } other)
            {
                var pair = PairOf(joint.BuiltBody!, other);
                apartByJoint[joint] = pair;
                keptApart[pair] = keptApart.GetValueOrDefault(pair) + 1;
                joint.BuiltBody!.Body?.ClearContactCache();
                other.Body?.ClearContactCache();
            }
        }
    }

    private bool JointsKeepApart(Rigidbody a, Rigidbody b) => keptApart.Count > 0 && keptApart.ContainsKey(PairOf(a, b));

    /// <summary>
    /// The body with the lower Order comes first, so both argument orders give the same key.
    /// </summary>
    private static (Rigidbody, Rigidbody) PairOf(Rigidbody a, Rigidbody b) => a.Order < b.Order ? (a, b) : (b, a);

    private void ReleasePair(Joint joint)
    {
        if (!apartByJoint.Remove(joint, out var pair))
        {
            return;
        }

        // With two joints on one pair the count is 2; releasing one leaves 1 and the bodies stay
        // apart until the second goes.
        if (keptApart[pair] <= 1)
        {
            keptApart.Remove(pair);
        }
        else
        {
            keptApart[pair]--;
        }
    }

    private void StepJointDrives(float dt)
    {
        foreach (var joint in joints)
        {
            joint.Drive(this, dt);
        }
    }

    /// <summary>Reads what each joint held in the last step and breaks those pulled past their limits.</summary>
    private void CheckJointBreaks(float dt)
    {
        // Impulses are divided by the length of a substep, not of the whole step. With dt 0.02 and
        // 4 substeps that is 0.005, so an impulse of 5 reads as a force of 1000.
        var substep = dt / jitter.SubstepCount;
        // Runs backwards because RemoveAt shifts the later joints down, and those have been
        // checked already.
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            if (joint.Parts.Count == 0)
            {
                continue;
            }

            var (linear, angular) = joint.Impulses();
            joint.CurrentForce = linear / substep;
            joint.CurrentTorque = angular / substep;
            // The comparison is strict, so a joint with infinite limits does not break.
            if (joint.CurrentForce > joint.BreakForce || joint.CurrentTorque > joint.BreakTorque)
            {
                ReleasePair(joint);
                joint.Break(this);
                joints.RemoveAt(i);
                joint.Registered = false;
            }
        }
    }
}
