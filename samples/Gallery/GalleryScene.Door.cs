using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    private const float DoorOpenAngle = 100f;
    private static readonly Vector2 DoorButtonSize = new(230f, 80f);

    /// <summary>
    /// A door in a frame behind the shapes on the right, facing the camera, swung on its hinge by an animator with "Open" and "Close" states,
    /// with creak and thud sounds from the clips' events; screen buttons open and close it and play a chime.
    /// </summary>
    static partial void BuildAnimatedDoor(World world)
    {
        var frame = world.CreateObject("Gallery Door");
        frame.Transform.Position = new Vector3(5.8f, 0f, 7.2f);
        frame.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        var wood = new Color(0.45f, 0.3f, 0.18f);
        Part(frame.Transform, "Left Post", Primitives.Box(), new Vector3(-0.65f, 1.15f, 0f), new Vector3(0.2f, 2.3f, 0.25f), wood);
        Part(frame.Transform, "Right Post", Primitives.Box(), new Vector3(0.65f, 1.15f, 0f), new Vector3(0.2f, 2.3f, 0.25f), wood);
        Part(frame.Transform, "Lintel", Primitives.Box(), new Vector3(0f, 2.4f, 0f), new Vector3(1.5f, 0.2f, 0.25f), wood);

        // The leaf hangs from a hinge at the left post and swings out towards the camera.
        var hinge = world.CreateObject("Hinge", frame.Transform);
        hinge.Transform.LocalPosition = new Vector3(-0.55f, 0f, 0f);
        Part(hinge.Transform, "Leaf", Primitives.Box(), new Vector3(0.55f, 1.05f, 0f), new Vector3(1.08f, 2.1f, 0.07f), new Color(0.65f, 0.2f, 0.15f));
        Part(hinge.Transform, "Handle", Primitives.Sphere(0.05f), new Vector3(0.98f, 1f, -0.07f), Vector3.One, new Color(0.9f, 0.8f, 0.35f));

        var opening = new AnimationClip("Door Opening")
            .SetCurve("Hinge", "localEulerAngles.y", AnimationCurve.EaseInOut(0f, 0f, 1.2f, DoorOpenAngle))
            .AddEvent(0f, "Creak");
        var closing = new AnimationClip("Door Closing")
            .SetCurve("Hinge", "localEulerAngles.y", AnimationCurve.EaseInOut(0f, DoorOpenAngle, 1.2f, 0f))
            .AddEvent(0f, "Creak")
            .AddEvent(1.2f, "Thud");
        var controller = new AnimatorController("Gallery Door");
        controller.AddState("Shut");
        controller.AddState(GalleryDoor.OpenState, opening);
        controller.AddState(GalleryDoor.CloseState, closing);
        var animator = frame.AddComponent<Animator>();
        animator.Controller = controller;

        var sound = frame.AddComponent<AudioSource>();
        sound.SpatialBlend = 1f;
        sound.MinDistance = 4f;
        var door = frame.AddComponent<GalleryDoor>();
        door.DoorAnimator = animator;
        door.HingeSound = sound;
        door.CreakClip = AudioClip.Chirp("Door Creak", 260f, 170f, 0.8f, 0.2f);
        door.ThudClip = AudioClip.Tone("Door Thud", 65f, 0.3f, 0.9f);

        // Every view of the game carries its ears on its camera.
        if (world.FindWithTag(Camera.MainCameraTag) is { } camera && camera.GetComponent<AudioListener>() is null)
        {
            camera.AddComponent<AudioListener>();
        }

        var chime = world.CreateObject("Gallery Chime").AddComponent<AudioSource>();
        chime.Clip = AudioClip.Chirp("Gallery Chime", 660f, 990f, 0.45f, 0.4f);

        var canvas = world.Ui.CreateCanvas("Door Canvas", sortingOrder: 5);
        DoorButton(world, canvas.Transform, "Open Door", "Open door", 0).OnClick.AddListener(door.Open);
        DoorButton(world, canvas.Transform, "Close Door", "Close door", 1).OnClick.AddListener(door.Close);
        DoorButton(world, canvas.Transform, "Play Sound", "Play a sound", 2).OnClick.AddListener(chime.Play);
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var go = parent.World.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, name) { Color = color };
    }

    // A column of buttons in the top right corner of the screen.
    private static Button DoorButton(World world, Transform canvas, string name, string caption, int row)
    {
        var rect = world.Ui.CreateElement(name, canvas);
        rect.AnchorMin = new Vector2(1f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(1f, 1f);
        rect.SizeDelta = DoorButtonSize;
        rect.AnchoredPosition = new Vector2(-40f, -40f - row * (DoorButtonSize.Y + 20f));
        rect.GameObject.AddComponent<Image>().Color = new Color(0.18f, 0.2f, 0.3f, 0.9f);
        var button = rect.GameObject.AddComponent<Button>();

        ButtonCaption(world, rect, caption, 32, new Color(0.95f, 0.95f, 1f));
        return button;
    }
}
