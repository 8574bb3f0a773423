/*
 * Builds the placeholder scene in one call: look settings first, then ground, boxes, sun, camera
 * and title, and the drivable course last. The order matters at the end, because DemoCourse finds
 * the boxes and the camera by their object names. Nothing is kept here afterwards; the world owns
 * what was made.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// A ground with a few coloured boxes, a camera, a sun, the title on screen and the box car's course.
/// The desktop program opens it while the game has no hub.
/// </summary>
public static class BoxCarGroundScene
{
    public const string TitleText = "Driving Exam";

    public static void Build(World world)
    {
        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.55f, 0.72f, 0.92f);
        settings.AmbientLight = new Color(0.38f, 0.4f, 0.46f);
        settings.Fog = true;
        settings.FogColor = new Color(0.62f, 0.74f, 0.88f);
        settings.FogDensity = 0.012f;

        // The 80 by 80 plane lies at height zero, matching the collider slab DemoCourse puts under
        // it; change both together or the car drives on nothing visible.
        var ground = ShapeKit.Solid(world, "Ground", Primitives.Plane(80f, 80f), Vector3.Zero, Vector3.One, new Color(0.32f, 0.46f, 0.3f));
        ground.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture =
            Texture2D.Checker(64, 64, 8, new Color(0.92f, 0.92f, 0.92f), new Color(0.8f, 0.82f, 0.8f), "Ground");
        ground.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale = new Vector2(10f, 10f);

        // Each centre height is half the box's height, so the boxes stand on the ground: 1.5 tall
        // sits at 0.75, 1.2 tall at 0.6.
        var boxes = new (Vector3 Position, Vector3 Size, Color Color)[]
        {
            (new Vector3(-4f, 0.75f, 6f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.86f, 0.2f, 0.18f)),
            (new Vector3(0f, 1f, 8f), new Vector3(2f, 2f, 2f), new Color(0.95f, 0.75f, 0.15f)),
            (new Vector3(4f, 0.6f, 6.5f), new Vector3(1.2f, 1.2f, 3f), new Color(0.2f, 0.45f, 0.85f)),
            (new Vector3(-1.5f, 0.4f, 4f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.95f, 0.95f, 0.95f)),
        };
        foreach (var (position, size, color) in boxes)
        {
            // DemoCourse looks for this exact name to give the boxes their colliders.
            ShapeKit.Solid(world, "Box", Primitives.Box(), position, size, color);
        }

        var sun = world.CreateObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1f;
        light.Color = new Color(1f, 0.96f, 0.88f);

        // DemoCourse looks this name up to hand the car its follow camera; under another name the
        // view would stay put.
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 3.5f, -6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 6f));
        cameraObject.AddComponent<Camera>().FarClipPlane = 300f;

        // The title across the top of the screen, on a canvas scaled from 1920x1080.
        var canvas = world.Ui.CreateCanvas("Title Canvas");
        var ui = new ScreenKit(world, new Color(0.1f, 0.12f, 0.2f));
        ui.Words(ui.TopStrip("Title", canvas.Transform, -60f, 160f), TitleText, 110, TextAnchor.MiddleCenter);

        // Must stay after the boxes and the camera, which it searches for.
        DemoCourse.Build(world);
    }
}
