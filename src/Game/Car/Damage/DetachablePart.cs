/*
 * Tears a body part off into a rigidbody of its own and hangs it back later. Start stores the
 * parent and the local pose, Detach unparents the part and takes its mass out of the parent body,
 * and Reattach undoes those steps. The detached flag turns a repeated call of either into a no-op,
 * so the parent's mass moves once per cycle. Start has to run before Detach, since Reattach
 * restores what Start stored.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

/// <summary>A body part that can be torn off into a body of its own, optionally on a random hinge of its list, and hung back.</summary>
public sealed class DetachablePart : Behaviour
{
    public Transform? tr;
    public Rigidbody? rb;
    public Rigidbody? parentBody;
    public Transform? initialParent;
    public Vector3 initialLocalPos;
    public Quaternion initialLocalRot = Quaternion.Identity;
    public HingeJoint? hinge;
    public bool detached;
    public Vector3 initialPos;
    public float mass = 0.1f;
    public float drag;
    public float angularDrag = 0.05f;
    public float looseForce = -1f;
    public float breakForce = 25f;
    public PartJoint[] joints = [];
    public Vector3 initialAnchor;
    public Vector3 displacedAnchor;

    protected override void Start()
    {
        tr = Transform;
        if (tr.Parent is { } parent)
        {
            initialParent = parent;
            initialLocalPos = tr.LocalPosition;
            initialLocalRot = tr.LocalRotation;
        }

        initialPos = tr.LocalPosition;
    }

    public void Detach(bool makeJoint)
    {
        if (detached)
        {
            return;
        }

        detached = true;
        var t = Transform;
        // Keeping the world pose leaves the part where it was on the car, so the velocity read at
        // its position below is the one it had there.
        t.SetParent(null, worldPositionStays: true);
        rb = GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.Drag = drag;
        rb.AngularDrag = angularDrag;
        if (!parentBody.IsAlive())
        {
            return;
        }

        // The total mass stays the same: a parent of 1000 becomes 999.9 with the default 0.1, and
        // Reattach adds the same amount back.
        parentBody.Mass -= mass;
        // The point velocity includes the car's spin, so a part far from the centre flies off with
        // the speed it had while attached.
        rb.Velocity = parentBody.GetPointVelocity(t.Position);
        rb.AngularVelocity = parentBody.AngularVelocity;
        if (!makeJoint || joints.Length == 0)
        {
            return;
        }

        var joint = joints[World.Random.Range(0, joints.Length)];
        initialAnchor = displacedAnchor = joint.hingeAnchor;
        hinge = GameObject.AddComponent<HingeJoint>();
        hinge.AutoConfigureConnectedAnchor = true;
        hinge.ConnectedBody = parentBody;
        hinge.Anchor = joint.hingeAnchor;
        hinge.Axis = joint.hingeAxis;
        hinge.ConnectedAnchor = initialPos + joint.hingeAnchor;
        hinge.EnableCollision = false;
        hinge.UseLimits = joint.useLimits;
        hinge.Limits = new JointLimits(joint.minLimit, joint.maxLimit, joint.bounciness);
        hinge.UseSpring = joint.useSpring;
        hinge.Spring = new JointSpring(joint.springForce, joint.springDamper, joint.springTargetPosition);
        hinge.BreakForce = breakForce;
        hinge.BreakTorque = breakForce;
    }

    public void Reattach()
    {
        if (!detached)
        {
            return;
        }

        detached = false;
        var t = Transform;
        // The stored pose is local to the parent, so the parent has to be set before the two lines
        // below.
        t.SetParent(initialParent, worldPositionStays: false);
        t.LocalPosition = initialLocalPos;
        t.LocalRotation = initialLocalRot;
        if (parentBody.IsAlive())
        {
            parentBody.Mass += mass;
        }

        // The hinge acts on the part's own body, so it is removed before that body. It may be
        // missing, when Detach made none or it is already destroyed.
        if (hinge.IsAlive())
        {
            World.DestroyImmediate(hinge);
        }

        if (rb.IsAlive())
        {
            World.DestroyImmediate(rb);
        }

        (hinge, rb) = (null, null);
    }
}
