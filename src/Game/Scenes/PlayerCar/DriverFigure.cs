/*
 * Builds a human figure as a tree of bone transforms with primitive meshes hung on them, and
 * describes the same tree as an avatar. Make works from the hips outwards, because each bone is
 * placed relative to a parent that must already exist, and a seated figure differs from a standing
 * one only in its hip height and joint angles. AvatarOf turns the Bones table into full paths.
 * AddBodies then finds bones through those paths on a figure Make has already built, so names in
 * Make and in the table have to agree.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The driver: one humanoid of capsules and boxes on named bones ("Hips/Spine/Chest/Head" ...), with a man's and a
/// woman's proportions, standing or seated with the hands forward on the wheel. The bone paths make its avatar.
/// </summary>
internal static partial class DriverFigure
{
    /// <summary>The body's measures and colours; lengths in metres.</summary>
    public sealed record Build(float Height, float Shoulders, float Hips, float Limb, Color Shirt, Color Trousers, Color Hair, float HairLength)
    {
        /// <summary>
        /// Derived from Height at each read, like the other lengths below, so a copy with another
        /// Height rescales them; Shoulders, Hips, Limb and HairLength are plain metres and stay as
        /// given.
        /// </summary>
        public float Thigh => 0.245f * Height;

        public float Shin => 0.245f * Height;

        /// <summary>
        /// Runs from the spine bone to the neck bone; Make splits it 0.45 to the spine and 0.55 to
        /// the chest.
        /// </summary>
        public float Torso => 0.3f * Height;

        public float UpperArm => 0.17f * Height;

        public float Forearm => 0.15f * Height;
    }

    public static readonly Build Man = new(1.78f, 0.44f, 0.32f, 0.055f, new(0.22f, 0.33f, 0.55f), new(0.16f, 0.17f, 0.2f), new(0.1f, 0.08f, 0.06f), 0.05f);

    /// <summary>
    /// HairLength is above the 0.1 limit in Make, so this build gets the long back piece that Man,
    /// at 0.05, does not.
    /// </summary>
    public static readonly Build Woman = new(1.65f, 0.37f, 0.35f, 0.047f, new(0.75f, 0.25f, 0.32f), new(0.2f, 0.2f, 0.26f), new(0.25f, 0.14f, 0.08f), 0.2f);

    private static readonly Color Skin = new(0.87f, 0.7f, 0.58f);

    /// <summary>
    /// Paths are relative to the figure's root and must match the names and nesting Make creates. A
    /// bone listed twice would make ToDictionary in AvatarOf throw.
    /// </summary>
    private static readonly (HumanBone Bone, string Path)[] Bones =
    [
        (HumanBone.Hips, "Hips"),
        (HumanBone.Spine, "Hips/Spine"),
        (HumanBone.Chest, "Hips/Spine/Chest"),
        (HumanBone.Neck, "Hips/Spine/Chest/Neck"),
        (HumanBone.Head, "Hips/Spine/Chest/Neck/Head"),
        (HumanBone.LeftUpperArm, "Hips/Spine/Chest/LeftUpperArm"),
        (HumanBone.LeftLowerArm, "Hips/Spine/Chest/LeftUpperArm/LeftLowerArm"),
        (HumanBone.LeftHand, "Hips/Spine/Chest/LeftUpperArm/LeftLowerArm/LeftHand"),
        (HumanBone.RightUpperArm, "Hips/Spine/Chest/RightUpperArm"),
        (HumanBone.RightLowerArm, "Hips/Spine/Chest/RightUpperArm/RightLowerArm"),
        (HumanBone.RightHand, "Hips/Spine/Chest/RightUpperArm/RightLowerArm/RightHand"),
        (HumanBone.LeftUpperLeg, "Hips/LeftUpperLeg"),
        (HumanBone.LeftLowerLeg, "Hips/LeftUpperLeg/LeftLowerLeg"),
        (HumanBone.LeftFoot, "Hips/LeftUpperLeg/LeftLowerLeg/LeftFoot"),
        (HumanBone.RightUpperLeg, "Hips/RightUpperLeg"),
        (HumanBone.RightLowerLeg, "Hips/RightUpperLeg/RightLowerLeg"),
        (HumanBone.RightFoot, "Hips/RightUpperLeg/RightLowerLeg/RightFoot"),
    ];

    /// <summary>The avatar of a figure whose bones hang under the given path.</summary>
    public static Avatar AvatarOf(string name, string prefix) =>
        new(name, Bones.ToDictionary(b => b.Bone, b => prefix.Length == 0 ? b.Path : prefix + "/" + b.Path));

    /// <summary>
    /// A figure under the parent: standing, its feet on the parent's origin; seated, its hips there with the thighs
    /// forward and the hands reaching for a wheel ahead.
    /// </summary>
    public static GameObject Make(World world, string name, Transform parent, Build b, bool seated)
    {
        var root = world.CreateObject(name, parent);
        var shirt = new Material(ShaderKind.Lit, name + "Shirt") { Color = b.Shirt };
        var trousers = new Material(ShaderKind.Lit, name + "Trousers") { Color = b.Trousers };
        var skin = new Material(ShaderKind.Lit, name + "Skin") { Color = Skin };
        var hair = new Material(ShaderKind.Lit, name + "Hair") { Color = b.Hair };
        var h = b.Height;
        float thigh = b.Thigh, shin = b.Shin, torso = b.Torso, upperArm = b.UpperArm, forearm = b.Forearm;

        // Standing, the hips sit at 0.245 + 0.245 + 0.04 = 0.53 of the height, about 0.94 m for
        // Man. The extra 0.04 leaves room for the foot below the ankle, whose box then ends just
        // above the parent's origin.
        var hips = Bone(world, "Hips", root.Transform, new(0f, seated ? 0f : thigh + shin + 0.04f * h, 0f), Vector3.Zero);
        Part(world, hips, Primitives.Box(new(b.Hips, 0.12f * h, 0.2f * h * 0.55f)), new(0f, 0.02f * h, 0f), trousers);
        var spine = Bone(world, "Spine", hips, new(0f, 0.06f * h, 0f), seated ? new(-8f, 0f, 0f) : Vector3.Zero);
        Part(world, spine, Primitives.Box(new(b.Hips * 0.9f, torso * 0.45f, 0.11f * h)), new(0f, torso * 0.22f, 0f), shirt);
        // The chest starts 0.45 of the torso up and the neck another 0.55, so the two add up to
        // the full Torso that the fall collider on the spine also covers.
        var chest = Bone(world, "Chest", spine, new(0f, torso * 0.45f, 0f), Vector3.Zero);
        Part(world, chest, Primitives.Box(new(b.Shoulders * 0.92f, torso * 0.55f, 0.13f * h)), new(0f, torso * 0.27f, 0f), shirt);
        var neck = Bone(world, "Neck", chest, new(0f, torso * 0.55f, 0f), Vector3.Zero);
        Part(world, neck, Primitives.Cylinder(0.035f * h, 0.05f * h, 10), new(0f, 0.025f * h, 0f), skin);
        var head = Bone(world, "Head", neck, new(0f, 0.05f * h, 0f), Vector3.Zero);
        Part(world, head, Primitives.Sphere(0.068f * h, 16, 12), new(0f, 0.07f * h, 0.005f * h), skin);
        Part(world, head, Primitives.Box(new(0.14f * h, 0.05f * h + b.HairLength * 0.3f, 0.14f * h)), new(0f, 0.12f * h, -0.01f * h), hair);
        if (b.HairLength > 0.1f)
        {
            // The half length cancels out at the top edge, which stays at 0.08 of the height plus
            // 0.05 m, so longer hair grows only downwards.
            Part(world, head, Primitives.Box(new(0.13f * h, b.HairLength, 0.05f * h)), new(0f, 0.08f * h - b.HairLength / 2f + 0.05f, -0.06f * h), hair);
        }

        // The side is -1 for left and 1 for right; it mirrors the x offsets and the sideways arm
        // angle while the forward bends stay equal.
        foreach (var side in (float[])[-1f, 1f])
        {
            var prefix = side < 0f ? "Left" : "Right";
            var armPose = seated ? new Vector3(-62f, 0f, side * -8f) : new Vector3(0f, 0f, side * -6f);
            var upper = Bone(world, prefix + "UpperArm", chest, new(side * b.Shoulders / 2f, torso * 0.5f, 0f), armPose);
            Limb(world, upper, upperArm, b.Limb, shirt);
            // The seated elbow adds 28 degrees to the shoulder's 62, which puts the forearm at a
            // right angle to the chest, reaching forward.
            var lower = Bone(world, prefix + "LowerArm", upper, new(0f, -upperArm, 0f), seated ? new(-28f, 0f, 0f) : Vector3.Zero);
            Limb(world, lower, forearm, b.Limb * 0.85f, skin);
            var hand = Bone(world, prefix + "Hand", lower, new(0f, -forearm, 0f), Vector3.Zero);
            Part(world, hand, Primitives.Box(new(0.03f * h, 0.06f * h, 0.045f * h)), new(0f, -0.03f * h, 0f), skin);

            var legPose = seated ? new Vector3(-88f, 0f, 0f) : Vector3.Zero;
            var thighBone = Bone(world, prefix + "UpperLeg", hips, new(side * b.Hips * 0.3f, 0f, 0f), legPose);
            Limb(world, thighBone, thigh, b.Limb * 1.45f, trousers);
            var shinBone = Bone(world, prefix + "LowerLeg", thighBone, new(0f, -thigh, 0f), seated ? new(70f, 0f, 0f) : Vector3.Zero);
            Limb(world, shinBone, shin, b.Limb * 1.1f, trousers);
            // The seated angles cancel: -88 at the hip, 70 at the knee and 18 here make 0, so the
            // sole stays level. Changing one of them means adjusting another.
            var foot = Bone(world, prefix + "Foot", shinBone, new(0f, -shin, 0f), seated ? new(18f, 0f, 0f) : Vector3.Zero);
            // The shoes share the hair material, so recolouring it changes both.
            Part(world, foot, Primitives.Box(new(0.055f * h, 0.035f * h, 0.15f * h)), new(0f, -0.02f * h, 0.04f * h), hair);
        }

        return root;
    }

    /// <summary>
    /// Position and angles are relative to the parent bone, so turning a joint carries everything
    /// below it.
    /// </summary>
    private static Transform Bone(World world, string name, Transform parent, Vector3 position, Vector3 euler)
    {
        var bone = world.CreateObject(name, parent).Transform;
        bone.LocalPosition = position;
        bone.LocalEulerAngles = euler;
        return bone;
    }

    /// <summary>A limb hanging from its bone along the bone's own down axis.</summary>
    private static void Limb(World world, Transform bone, float length, float radius, Material material) =>
        Part(world, bone, Primitives.Capsule(radius, length + radius, 10, 3), new(0f, -length / 2f, 0f), material);

    /// <summary>
    /// The mesh goes on a child object, so its offset moves only the shape and leaves the joint
    /// where it is.
    /// </summary>
    private static void Part(World world, Transform bone, Mesh mesh, Vector3 position, Material material) =>
        ShapeKit.MeshObject(world, "Shape", bone, mesh, material).Transform.LocalPosition = position;
}
