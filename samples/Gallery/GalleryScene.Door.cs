using System.Numerics;
using DrivingExam.Game.Scenes;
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
    private static void BuildAnimatedDoor(ScreenKit ui)
    {
        var world = ui.World;
        var frame = world.CreateObject("Gallery Door");
        frame.Transform.Position = new Vector3(5.8f, 0f, 7.2f);
        frame.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        var wood = new Color(0.45f, 0.3f, 0.18f);
        ShapeKit.Solid(world, "Left Post", Primitives.Box(), new Vector3(-0.65f, 1.15f, 0f), new Vector3(0.2f, 2.3f, 0.25f), wood, frame.Transform);
        ShapeKit.Solid(world, "Right Post", Primitives.Box(), new Vector3(0.65f, 1.15f, 0f), new Vector3(0.2f, 2.3f, 0.25f), wood, frame.Transform);
        ShapeKit.Solid(world, "Lintel", Primitives.Box(), new Vector3(0f, 2.4f, 0f), new Vector3(1.5f, 0.2f, 0.25f), wood, frame.Transform);

        // The leaf hangs from a hinge at the left post and swings out towards the camera.
        var hinge = world.CreateObject("Hinge", frame.Transform);
        hinge.Transform.LocalPosition = new Vector3(-0.55f, 0f, 0f);
        ShapeKit.Solid(world, "Leaf", Primitives.Box(), new Vector3(0.55f, 1.05f, 0f), new Vector3(1.08f, 2.1f, 0.07f), new Color(0.65f, 0.2f, 0.15f), hinge.Transform);
        ShapeKit.Solid(world, "Handle", Primitives.Sphere(0.05f), new Vector3(0.98f, 1f, -0.07f), Vector3.One, new Color(0.9f, 0.8f, 0.35f), hinge.Transform);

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
        DoorButton(ui, canvas.Transform, "Open Door", "Open door", 0).OnClick.AddListener(door.Open);
        DoorButton(ui, canvas.Transform, "Close Door", "Close door", 1).OnClick.AddListener(door.Close);
        DoorButton(ui, canvas.Transform, "Play Sound", "Play a sound", 2).OnClick.AddListener(chime.Play);
    }

    // A column of buttons in the top right corner of the screen.
    private static Button DoorButton(ScreenKit ui, Transform canvas, string name, string caption, int row)
    {
        var rect = ui.Corner(name, canvas, Anchors.TopRight, new(-40f, -40f - row * (DoorButtonSize.Y + 20f)), DoorButtonSize);
        return ui.SquareButton(rect, new Color(0.18f, 0.2f, 0.3f, 0.9f), caption, 32, new Color(0.95f, 0.95f, 1f));
    }
}
