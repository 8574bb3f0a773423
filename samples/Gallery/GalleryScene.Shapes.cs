/*
 * Fills the gallery's world with its scenery: fog and ambient light first, then the main camera,
 * the sun, the ground, the row of shapes and the objects around them. BuildShapes sets the order
 * and leaves the mirror, the fountain and the lamps to helpers. Positions are literal world
 * coordinates arranged about the row at z = 5, which the camera faces from z = -7. Build runs this
 * before the door and the widgets, because the door looks up the main camera by its tag and the
 * widgets look up the mirror's camera by its name.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    /// <summary>
    /// Lit shapes on a ground at dusk in exponential-squared fog, lit by a low sun and coloured point and spot lights;
    /// a mirror that shows a camera's picture through a render texture; a fountain of particles, a line, a sprite sign,
    /// a lamp with a lens flare and a label that turns to the camera. The gallery's camera stands here too.
    /// </summary>
    private static void BuildShapes(World world)
    {
        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.42f, 0.3f, 0.45f);
        settings.AmbientLight = new Color(0.16f, 0.14f, 0.2f);
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.45f, 0.33f, 0.42f);
        // Exponential-squared fog keeps exp(-(density * distance)^2) of a colour: about 0.89 at 10
        // units and 0.33 at 30, so the shapes stay clear while the far ground fades.
        settings.FogDensity = 0.035f;

        var camera = world.CreateObject("Gallery Camera");
        // BuildAnimatedDoor finds the camera by this tag to give it the audio listener; without
        // the tag it adds none.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 3.2f, -7f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 5f));
        camera.AddComponent<Camera>().FarClipPlane = 200f;

        var sun = world.CreateObject("Dusk Sun");
        sun.Transform.EulerAngles = new Vector3(12f, 60f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Type = LightType.Directional;
        sunLight.Color = new Color(1f, 0.55f, 0.3f);
        sunLight.Intensity = 0.45f;

        var ground = ShapeKit.Solid(world, "Gallery Ground", Primitives.Plane(60f, 60f, 6), Vector3.Zero, Vector3.One, new Color(0.35f, 0.35f, 0.38f));
        var groundMaterial = ground.GetComponent<MeshRenderer>()!.SharedMaterial!;
        groundMaterial.MainTexture = Texture2D.Checker(64, 64, 16, Color.White, new Color(0.75f, 0.75f, 0.78f), "Gallery Tiles");
        groundMaterial.MainTextureScale = new Vector2(15f, 15f);

        // The centres stand 2.25 apart and symmetric about x = 0. The line ring and the label
        // further down are centred on the middle shape, so move them along with the row.
        var shapes = new (string Name, Mesh Mesh, Vector3 Position, Color Color)[]
        {
            ("Box", Primitives.Box(), new Vector3(-4.5f, 0.5f, 5f), new Color(0.85f, 0.25f, 0.2f)),
            ("Sphere", Primitives.Sphere(), new Vector3(-2.25f, 0.5f, 5f), new Color(0.9f, 0.85f, 0.8f)),
            ("Cylinder", Primitives.Cylinder(), new Vector3(0f, 1f, 5f), new Color(0.25f, 0.6f, 0.9f)),
            ("Capsule", Primitives.Capsule(), new Vector3(2.25f, 1f, 5f), new Color(0.3f, 0.8f, 0.4f)),
            ("Wedge", Primitives.Wedge(), new Vector3(4.5f, 0.5f, 5f), new Color(0.95f, 0.75f, 0.2f)),
        };
        foreach (var (name, mesh, position, color) in shapes)
        {
            ShapeKit.Solid(world, name, mesh, position, Vector3.One, color);
        }

        AddLight(world, "Red Lamp", LightType.Point, new Vector3(-3.5f, 1.8f, 3.5f), Vector3.Zero, new Color(1f, 0.25f, 0.2f), 2.5f, 6f);
        AddLight(world, "Green Lamp", LightType.Point, new Vector3(1.5f, 1.5f, 3.2f), Vector3.Zero, new Color(0.3f, 1f, 0.4f), 2f, 5f);
        AddLight(world, "Blue Lamp", LightType.Point, new Vector3(4.5f, 2f, 3.5f), Vector3.Zero, new Color(0.3f, 0.5f, 1f), 2.5f, 6f);
        // The cone angle matters to spot lights alone, so it is set on the light that AddLight
        // returns instead of being one more parameter.
        AddLight(world, "Stage Spot", LightType.Spot, new Vector3(0f, 6f, 2f), new Vector3(65f, 0f, 0f), new Color(1f, 0.95f, 0.8f), 3f, 14f).SpotAngle = 40f;
        AddLight(world, "Mirror Spot", LightType.Spot, new Vector3(-6f, 5f, 9f), new Vector3(60f, 90f, 0f), new Color(1f, 0.7f, 0.9f), 2f, 12f).SpotAngle = 35f;

        // MirrorPicture later searches for the camera made in here, so the mirror has to exist
        // before the widgets are built.
        BuildMirror(world);
        BuildFountain(world, new Vector3(-6.5f, 0f, 2.5f));

        var line = world.CreateObject("Gallery Line").AddComponent<LineRenderer>();
        line.PositionCount = 24;
        for (var i = 0; i < line.PositionCount; i++)
        {
            // Spreads 24 points 15 degrees apart on a circle of radius 1.4 around (0, 5) in x and
            // z: point 6 is at 90 degrees, so at x = 0, z = 6.4. The height of 0.05 keeps the line
            // clear of the ground.
            var angle = i / (float)line.PositionCount * MathF.Tau;
            line.SetPosition(i, new Vector3(MathF.Cos(angle) * 1.4f, 0.05f, 1.4f * MathF.Sin(angle) + 5f));
        }

        // The last point is at 345 degrees, so the loop draws the segment that closes the ring.
        line.Loop = true;
        line.StartWidth = line.EndWidth = 0.08f;
        line.StartColor = new Color(1f, 0.9f, 0.2f);
        line.EndColor = new Color(1f, 0.3f, 0.8f);

        var sign = world.CreateObject("Gallery Sign");
        sign.Transform.Position = new Vector3(6.5f, 1.6f, 3f);
        sign.Transform.EulerAngles = new Vector3(0f, -25f, 0f);
        var signTexture = Texture2D.Text("GALLERY\nSHAPES", new Color(1f, 1f, 1f), new Color(0.1f, 0.35f, 0.8f), 4, 8, "Gallery Sign");
        sign.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(signTexture, 100f);

        var lamp = ShapeKit.Solid(world, "Flare Lamp", Primitives.Sphere(0.15f), new Vector3(3f, 3.2f, 7f), Vector3.One, new Color(1f, 0.9f, 0.6f));
        // An emissive surface keeps its brightness without light falling on it, so the sphere
        // looks lit in the dusk.
        lamp.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader = ShaderKind.Emissive;
        var flare = lamp.AddComponent<LensFlare>();
        flare.Color = new Color(1f, 0.85f, 0.6f);
        flare.Brightness = 0.8f;

        var label = world.CreateObject("Gallery Label");
        label.Transform.Position = new Vector3(0f, 2.9f, 5f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "Shapes in the fog";
        text.CharacterSize = 0.45f;
        text.Color = new Color(1f, 0.95f, 0.85f);
        text.FaceCamera = true;
    }

    // A quad showing what a second camera behind the shapes sees, turned like a mirror.
    private static void BuildMirror(World world)
    {
        // The picture is twice as wide as high, close to the glass at about 3.10 by 1.58, so it is
        // hardly stretched.
        var picture = new RenderTexture(512, 256, "Gallery Mirror");
        var viewpoint = world.CreateObject("Mirror Camera");
        // Stands just in front of the frame's centre and looks away from it, so the frame and the
        // glass are behind the camera and do not block its view.
        viewpoint.Transform.Position = new Vector3(-7.5f, 1.8f, 7.5f);
        viewpoint.Transform.LookAt(new Vector3(0f, 0.8f, 4f));
        var mirrorCamera = viewpoint.AddComponent<Camera>();
        mirrorCamera.TargetTexture = picture;
        mirrorCamera.FieldOfView = 50f;
        mirrorCamera.FarClipPlane = 60f;

        var frame = ShapeKit.Solid(world, "Mirror Frame", Primitives.Box(), new Vector3(-7.6f, 1.8f, 7.6f), new Vector3(3.3f, 1.75f, 0.1f), new Color(0.2f, 0.15f, 0.1f));
        frame.Transform.EulerAngles = new Vector3(0f, -50f, 0f);
        var glass = world.CreateObject("Mirror", frame.Transform);
        // Local units are scaled by the frame, which is 0.1 thick: -0.51 becomes 0.051 from the
        // centre, just past the face at 0.05. At the face itself the two surfaces would flicker.
        glass.Transform.LocalPosition = new Vector3(0f, 0f, -0.51f);
        glass.Transform.LocalScale = new Vector3(0.94f, 0.9f, 1f);
        glass.AddComponent<MeshFilter>().SharedMesh = Primitives.Quad();
        // A mirror shows the world the other way round: the picture is flipped left to right.
        var material = new Material(ShaderKind.Unlit, "Mirror") { MainTexture = picture };
        // Scale -1 with offset 1 turns u into 1 - u, so 0.25 reads the picture at 0.75 and the
        // coordinate stays within 0..1.
        material.MainTextureScale = new Vector2(-1f, 1f);
        material.MainTextureOffset = new Vector2(1f, 0f);
        glass.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    private static void BuildFountain(World world, Vector3 position)
    {
        ShapeKit.Solid(world, "Fountain Basin", Primitives.Cylinder(0.8f, 0.4f), position + new Vector3(0f, 0.2f, 0f), Vector3.One, new Color(0.6f, 0.6f, 0.65f));
        var spout = world.CreateObject("Fountain");
        spout.Transform.Position = position + new Vector3(0f, 0.45f, 0f);
        spout.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var fountain = spout.AddComponent<ParticleSystem>();
        // With 120 drops a second living 1.2 seconds, about 144 are in the air at once; keep that
        // in mind when raising either number.
        fountain.EmissionRate = 120f;
        fountain.StartSpeed = 5f;
        fountain.StartSize = 0.2f;
        fountain.StartLifetime = 1.2f;
        fountain.StartColor = new Color(0.7f, 0.85f, 1f, 0.9f);
        fountain.GravityModifier = 0.9f;
        fountain.ShapeAngle = 12f;
        fountain.ShapeRadius = 0.05f;
        fountain.SimulationSpace = ParticleSimulationSpace.World;
        // The start colour has an alpha of 0.9, which needs a transparent material to blend with
        // what lies behind.
        fountain.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "Water Drops");
    }

    /// <summary>
    /// The rotation has no effect on a point light, so the lamps pass zero; a spot light shines
    /// along it.
    /// </summary>
    private static Light AddLight(World world, string name, LightType type, Vector3 position, Vector3 eulerAngles, Color color, float intensity, float range)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = eulerAngles;
        var light = go.AddComponent<Light>();
        light.Type = type;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }
}
