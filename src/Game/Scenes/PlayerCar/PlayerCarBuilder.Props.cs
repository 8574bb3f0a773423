using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>The first wiper blade, a child of the posed wiper root.</summary>
    public const string WiperBladeName = "WiperBlade";

    /// <summary>The child of each mirror's place that the mirror camera looks from.</summary>
    public const string MirrorViewName = "View";

    // The mirror pictures: a wide strip for the interior mirror, squares for the side mirrors.
    private const int MirrorTextureWidth = 384;
    private const int MirrorTextureHeight = 112;
    private const int SideMirrorTextureSize = 160;

    /// <summary>
    /// The props every model shares and the set-up places per model: parking sensors, mirror and down cameras,
    /// lens flares, the interior wipers and gun prop, the attendant's anchors, the head lights, the route arrow and
    /// the simple engine sound.
    /// </summary>
    private static void BuildSharedProps(World world, GameObject carObject, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var t = carObject.Transform;
        car.ParkingSensor = Sensor(world, t, "ParkingSensor", -1f);
        car.ParkingSensorFront = Sensor(world, t, "ParkingSensorFront", 1f);

        car.BackMirror = MirrorViewpoint(world, t, "BackMirror", 180f);
        car.SideMirrorL = MirrorViewpoint(world, t, "SideMirrorL", 160f);
        car.SideMirrorR = MirrorViewpoint(world, t, "SideMirrorR", 200f);

        var down = world.CreateObject("DownCamera", t);
        var downCamera = down.AddComponent<Camera>();
        downCamera.NearClipPlane = 0.05f;
        downCamera.FieldOfView = 70f;
        downCamera.Enabled = false;
        var downListener = down.AddComponent<AudioListener>();
        downListener.Enabled = false;
        car.DownCamera = down;
        (cockpit.GODownCamera, cockpit.DownCamera, cockpit.DownCameraAudioL) = (down, downCamera, downListener);

        // Lens flares at the four corners: white at the front, amber for the signals behind.
        (string Name, Color Colour, Action<LensFlare> Link)[] flares =
        [
            ("Lens_flare_FR", new(1f, 0.7f, 0.2f), f => (car.Lens_flare_FR, cockpit.LensFR) = (f.GameObject, f)),
            ("Lens_flare_FL", new(1f, 0.7f, 0.2f), f => (car.Lens_flare_FL, cockpit.LensFL) = (f.GameObject, f)),
            ("Lens_flare_RL", new(1f, 0.6f, 0.15f), f => (car.Lens_flare_RL, cockpit.LensRL) = (f.GameObject, f)),
            ("Lens_flare_RR", new(1f, 0.6f, 0.15f), f => (car.Lens_flare_RR, cockpit.LensRR) = (f.GameObject, f)),
        ];
        foreach (var (name, colour, link) in flares)
        {
            var flare = world.CreateObject(name, t).AddComponent<LensFlare>();
            flare.Color = colour;
            flare.Brightness = 0.6f;
            flare.Enabled = false;
            link(flare);
        }

        // The wiper's mesh is in hundredths of a metre; the set-up scales it per model (about 80 times).
        var blade = new MeshBuilder();
        ShapeKit.Box(blade, new(0.0035f, 0f, 0f), new(0.0075f, 0.00025f, 0.00035f));
        // The first blade hangs under the posed root so the wiper animation can swing it about its own root.
        var wiper = world.CreateObject("WiperObj", t);
        ShapeKit.MeshObject(world, WiperBladeName, wiper.Transform, blade.Build("Wiper"), palette.Trim);
        var wiper2 = ShapeKit.MeshObject(world, "WiperObj_2", wiper.Transform, blade.Build("Wiper2"), palette.Trim);
        wiper2.Transform.LocalPosition = new Vector3(0.0075f, 0f, 0f);
        (car.WiperObj, car.WiperObj_2) = (wiper, wiper2);

        var gun = new MeshBuilder();
        ShapeKit.Box(gun, Vector3.Zero, new(0.06f, 0.04f, 0.09f));
        car.Gunhole = ShapeKit.MeshObject(world, "Gunhole", t, gun.Build("Gunhole"), palette.Trim);

        car.GasPosition1 = world.CreateObject("GasPosition1", t);
        car.GasPosition1.Transform.LocalPosition = new Vector3(-1.6f, 0f, -1.2f);
        car.GasPositionOri = world.CreateObject("GasPositionOri", t);
        car.GasPositionOri.Transform.LocalPosition = new Vector3(-4f, 0f, -1.2f);

        foreach (var side in (float[])[-1f, 1f])
        {
            var lamp = world.CreateObject(side < 0f ? "headlightL" : "headlightR", t);
            lamp.Transform.LocalPosition = new Vector3(side * 0.6f, 0.1f, 2.2f);
            lamp.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Spot;
            light.Range = 40f;
            light.SpotAngle = 50f;
            light.Color = new Color(1f, 0.96f, 0.86f);
            light.Enabled = false;
            if (side < 0f)
            {
                cockpit.headlightL = light;
            }
            else
            {
                cockpit.headlightR = light;
            }
        }

        // The road-test route arrow floats over the roof.
        var arrow = new MeshBuilder();
        ShapeKit.Block(arrow, new(-0.12f, 0f, -0.5f), new(0.12f, 0f, -0.5f), new(0.12f, 0f, 0.1f), new(-0.12f, 0f, 0.1f), new(-0.12f, 0.08f, -0.5f), new(0.12f, 0.08f, -0.5f), new(0.12f, 0.08f, 0.1f), new(-0.12f, 0.08f, 0.1f));
        ShapeKit.Block(arrow, new(-0.4f, 0f, 0.1f), new(0.4f, 0f, 0.1f), new(0.01f, 0f, 0.6f), new(-0.01f, 0f, 0.6f), new(-0.4f, 0.08f, 0.1f), new(0.4f, 0.08f, 0.1f), new(0.01f, 0.08f, 0.6f), new(-0.01f, 0.08f, 0.6f));
        car.Navi2 = ShapeKit.MeshObject(world, "Navi2", t, arrow.Build("Navi2"), new Material(ShaderKind.Emissive, "RouteArrow") { Color = new(0.2f, 0.9f, 0.3f) });
        car.Navi2.Transform.LocalPosition = new Vector3(0f, 2.6f, 1f);
        car.Navi2.SetActive(false);

        var simple = world.CreateObject("EnginSound_1", t).AddComponent<AudioSource>();
        simple.Clip = AudioClip.EngineLoop("SimpleEngine", 30f, 2f, 1f, 0.6f, 0.35f);
        simple.Loop = true;
        car.EnginSound_1 = simple;
    }

    private static GameObject Sensor(World world, Transform car, string name, float direction)
    {
        var sensor = world.CreateObject(name, car);
        sensor.Layer = PhysicsLayers.MainCar;
        var volume = sensor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0f, direction * 2.8f);
        volume.Size = new Vector3(1.8f, 0.8f, 1.2f);
        return sensor;
    }

    /// <summary>
    /// A mirror's place, set per model, level with the car; its "View" child looks the way the mirror shows. The mirror
    /// camera takes each view in turn.
    /// </summary>
    private static GameObject MirrorViewpoint(World world, Transform car, string name, float yaw)
    {
        var go = world.CreateObject(name, car);
        world.CreateObject(MirrorViewName, go.Transform).Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }
}
