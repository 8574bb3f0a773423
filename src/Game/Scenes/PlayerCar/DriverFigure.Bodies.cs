using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

internal static partial class DriverFigure
{
    /// <summary>
    /// One loose part of a figure that can fall: its bone, the part it hangs from, its mass in kilograms, and how far its
    /// joint lets it twist about the bone and swing forward or sideways, in degrees.
    /// </summary>
    private sealed record BodyPart(HumanBone Bone, HumanBone? Parent, float Mass, float Twist, float SwingForward, float SwingSide);

    private static readonly BodyPart[] BodyParts =
    [
        new(HumanBone.Hips, null, 12f, 0f, 0f, 0f),
        new(HumanBone.Spine, HumanBone.Hips, 20f, 20f, 35f, 25f),
        new(HumanBone.Head, HumanBone.Spine, 5f, 45f, 40f, 30f),
        new(HumanBone.LeftUpperArm, HumanBone.Spine, 2.5f, 40f, 85f, 85f),
        new(HumanBone.RightUpperArm, HumanBone.Spine, 2.5f, 40f, 85f, 85f),
        new(HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, 2f, 10f, 75f, 8f),
        new(HumanBone.RightLowerArm, HumanBone.RightUpperArm, 2f, 10f, 75f, 8f),
        new(HumanBone.LeftUpperLeg, HumanBone.Hips, 8f, 20f, 70f, 35f),
        new(HumanBone.RightUpperLeg, HumanBone.Hips, 8f, 20f, 70f, 35f),
        new(HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, 4f, 5f, 75f, 5f),
        new(HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, 4f, 5f, 75f, 5f),
    ];

    /// <summary>
    /// Makes a figure able to fall as one body: a rigid body and collider on each main part, each part held to the one
    /// it hangs from by a joint that only turns within a human range. The bodies start kinematic with their colliders
    /// off, so the figure's animation moves them until it lets go.
    /// </summary>
    public static void AddBodies(GameObject figure, Build b)
    {
        var h = b.Height;
        var avatar = AvatarOf(figure.Name, "");
        var made = new Dictionary<HumanBone, Rigidbody>();
        foreach (var part in BodyParts)
        {
            var bone = figure.Transform.Find(avatar.PathOf(part.Bone)!)!;
            var body = bone.GameObject.AddComponent<Rigidbody>();
            body.Mass = part.Mass;
            body.IsKinematic = true;
            var collider = AddCollider(bone.GameObject, part.Bone, b, h);
            collider.Enabled = false;
            made[part.Bone] = body;
            if (part.Parent is not { } parent)
            {
                continue;
            }

            var joint = bone.GameObject.AddComponent<ConfigurableJoint>();
            joint.ConnectedBody = made[parent];
            joint.Anchor = Vector3.Zero;
            joint.Axis = Vec3.Up;
            joint.SecondaryAxis = Vec3.Right;
            joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
            joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Limited;
            joint.LowAngularXLimit = new SoftJointLimit(-part.Twist);
            joint.HighAngularXLimit = new SoftJointLimit(part.Twist);
            joint.AngularYLimit = new SoftJointLimit(part.SwingForward);
            joint.AngularZLimit = new SoftJointLimit(part.SwingSide);
        }

    }

    /// <summary>The part's collision shape, matching the shapes <see cref="Make"/> draws on that bone.</summary>
    private static Collider AddCollider(GameObject bone, HumanBone part, Build b, float h)
    {
        switch (part)
        {
            case HumanBone.Hips:
            {
                var box = bone.AddComponent<BoxCollider>();
                box.Center = new Vector3(0f, 0.02f * h, 0f);
                box.Size = new Vector3(b.Hips, 0.12f * h, 0.11f * h);
                return box;
            }

            case HumanBone.Spine:
            {
                // The spine's body carries the chest and the neck too.
                var box = bone.AddComponent<BoxCollider>();
                box.Center = new Vector3(0f, b.Torso * 0.5f, 0f);
                box.Size = new Vector3(b.Shoulders * 0.9f, b.Torso, 0.13f * h);
                return box;
            }

            case HumanBone.Head:
            {
                var sphere = bone.AddComponent<SphereCollider>();
                sphere.Center = new Vector3(0f, 0.07f * h, 0f);
                sphere.Radius = 0.075f * h;
                return sphere;
            }

            default:
            {
                // Limbs: the lower arm holds the hand, the lower leg the foot.
                var (length, radius) = part switch
                {
                    HumanBone.LeftUpperArm or HumanBone.RightUpperArm => (b.UpperArm, b.Limb),
                    HumanBone.LeftLowerArm or HumanBone.RightLowerArm => (b.Forearm + 0.06f * h, b.Limb * 0.85f),
                    HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => (b.Thigh, b.Limb * 1.45f),
                    _ => (b.Shin + 0.03f * h, b.Limb * 1.1f),
                };
                var capsule = bone.AddComponent<CapsuleCollider>();
                capsule.Direction = 1;
                capsule.Radius = radius;
                capsule.Height = length + radius;
                capsule.Center = new Vector3(0f, -length / 2f, 0f);
                return capsule;
            }
        }
    }
}
