/*
 * Builds the motorbike as an inactive scene object, together with its chase camera, police light
 * bar, sounds and particles. BuildMotorbike is the way in: it makes the physics body, gets the
 * visible model and handlebar from BuildBikeModel, then fills BikeControl's settings from the
 * smaller helpers. The order matters, because the wheels are looked up in the finished model and
 * the lamps, flames and police bar are hung from it. What should lean with the bike goes under the
 * model, while sounds and camera points go under the bike object, which carries the physics.
 * Finally the bike goes to the car controller, the cockpit and the BikeSwitch, and the camera to
 * the last two, both still switched off.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>
    /// The bike's mass. Heavy for a bike, so that the 10000 N·s of a reset (500000 N over one step) lifts it about
    /// 4 m/s, a hop of some 0.8 m, and the rider's 10000 N after a fall a nudge.
    /// </summary>
    public const float BikeMass = 2500f;

    /// <summary>
    /// Serves both as the key in the world's template store and as the name of the template object,
    /// so lookup and registration in BuildMotorbike must keep using this one constant.
    /// </summary>
    private const string BikeDustTemplate = "BikeDust";

    /// <summary>The motorbike (car 12), beside the car, with its own camera; the cockpit shows it in place of the car.</summary>
    private static void BuildMotorbike(World world, Transform root, Vector3 position, Quaternion rotation, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var bike = world.CreateObject("Motorbike1", root);
        bike.Layer = PhysicsLayers.MainCar;
        bike.Transform.SetPositionAndRotation(position, rotation);
        var body = bike.AddComponent<Rigidbody>();
        body.Mass = BikeMass;
        // The box runs from 0.2 to 0.8 above the bike's origin (centre 0.5, height 0.6). With the
        // tyre contact at BikeGround, -0.3, that leaves 0.5 of clearance, so on level ground the
        // wheels carry the bike and not this box.
        var frameCollider = bike.AddComponent<BoxCollider>();
        frameCollider.Center = new Vector3(0f, 0.5f, 0f);
        frameCollider.Size = new Vector3(0.4f, 0.6f, 1.5f);

        // The visible body, which leans into turns and lifts in a wheelie; "Bike/Body00" takes the paint.
        var (model, handlebar) = BuildBikeModel(world, bike.Transform, palette);
        AddPaintWave(model.GameObject, CarNumber.Motorbike, body, car.myView);

        var control = bike.AddComponent<BikeControl>();
        control.controlMode = ControlMode.simple;
        control.activeControl = true;
        var connect = control.bikeWheels.wheels;
        foreach (var (axleName, front) in (ReadOnlySpan<(string, bool)>)[("AxleFront", true), ("AxleBack", false)])
        {
            var axle = model.Find(axleName)!;
            // The wheel mesh must stay the axle's first child, since it is fetched by index and
            // not by name. BuildBikeModel hangs just that one object under an axle; anything added
            // before it would be taken for the wheel.
            var wheelObject = axle.GetChild(0).GameObject;

            // The wheel rolls on its own collider only while the rider is down and the wheel colliders are off.
            var own = wheelObject.AddComponent<SphereCollider>();
            own.Radius = BikeWheelRadius;
            own.Enabled = false;
            if (front)
            {
                (connect.wheelFront, connect.AxleFront) = (wheelObject.Transform, axle);
            }
            else
            {
                (connect.wheelBack, connect.AxleBack) = (wheelObject.Transform, axle);
            }
        }

        // The radius is the same constant that shapes the tyre mesh and the sphere colliders. A
        // different value here would make the wheels float above the road or sink into it.
        control.bikeWheels.setting = new BikeControl.WheelSetting { Radius = BikeWheelRadius, Weight = 20f, Distance = 0.2f };
        control.bikeSetting = BikeTuning(handlebar, model, ViewPoints(world, bike.Transform));

        // The camera's crash look follows the rider's body, which falls away from the rider's own object.
        var rider = BuildRider(world, bike.Transform, model, handlebar);
        // The rider needs a direct child named "Hips"; the null-forgiving mark only silences the
        // compiler, so without that child this line throws.
        control.bikeSetting.bikerMan = rider.Transform.Find("Hips")!.GameObject;
        control.bikeLights.brakeLights = [BrakeLight(world, model)];
        control.bikeSounds = BikeSounds(world, bike.Transform);
        // The dust template is registered the first time it is missing and reused afterwards, so a
        // second build in the same world does not register it twice. The two flames are built anew
        // for this bike, 0.09 to either side of the centre line.
        control.bikeParticles = new BikeControl.BikeParticles
        {
            brakeParticlePrefab = world.Templates.Get(BikeDustTemplate) ?? world.Templates.Register(BikeDustTemplate, BikeDust),
            shiftParticle1 = BoostFlame(world, model, "BoostFlameL", -0.09f),
            shiftParticle2 = BoostFlame(world, model, "BoostFlameR", 0.09f),
        };

        BuildPoliceBar(world, model);

        // The chase camera places itself every frame, so it hangs off the scene root, not the bike.
        var cameraObject = world.CreateObject("BikeCamera", root);
        // The offset is in the bike's own space and TransformPoint turns it into a world position,
        // so the bike must already be placed. It equals View1 in ViewPoints, 1.9 up and 3.6 back,
        // and the 3.6 also matches the chase distance set below.
        cameraObject.Transform.SetPositionAndRotation(bike.Transform.TransformPoint(new Vector3(0f, 1.9f, -3.6f)), rotation);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = BikeCamera.MinFieldOfView;
        camera.FarClipPlane = 600f;
        cameraObject.AddComponent<AudioListener>();
        var chase = cameraObject.AddComponent<BikeCamera>();
        chase.target = bike.Transform;
        chase.smooth = 0.25f;
        chase.distance = 3.6f;
        chase.height = 1.3f;
        chase.Angle = 12f;
        // A layer mask has one bit per layer, so the layer's index is shifted into place: index 0
        // gives 1, index 3 would give 8. Only Default is in the mask.
        chase.lineOfSightMask = 1 << world.Layers.NameToLayer("Default");
        // Switching off the whole object also silences its AudioListener, so the bike's camera
        // neither draws nor listens until it is activated.
        cameraObject.SetActive(false);

        // The scene has one bike; the switch hands camera and controls to whichever of its list is chosen.
        var bikes = world.CreateObject("BikeSwitch", root).AddComponent<BikeSwitch>();
        bikes.Bikes = [bike.Transform];
        bikes.MyCamera = cameraObject.Transform;

        // Controller and cockpit hold the same object, not two bikes, so activating it through one
        // reference shows in the other.
        car.MotorOBJ = bike;
        cockpit.BikePack = bike;
        cockpit.BikeCamera = cameraObject;
        // Left until last, so that the bike is handed over complete and whoever activates it finds
        // its components already set up.
        bike.SetActive(false);
    }

    /// <summary>
    /// Shared by the tyre mesh, the wheels' own sphere colliders and BikeControl's wheel setting,
    /// so that what is seen and what touches the road stay the same size.
    /// </summary>
    private const float BikeWheelRadius = 0.32f;

    /// <summary>Height of the motorbike's tyre contact below its origin.</summary>
    private const float BikeGround = -0.3f;

    /// <summary>
    /// The motorbike's looks, shared by the ridden bike and the showroom's: "Bike" with the painted "Body00", the frame,
    /// the handlebar "bikeSteer", a wheel on each axle "AxleFront" and "AxleBack" and the paint's start "PaintPos".
    /// </summary>
    private static (Transform Model, Transform Handlebar) BuildBikeModel(World world, Transform parent, CarPalette palette)
    {
        var look = PlayerCarLooks.Get(CarNumber.Motorbike);
        const float r = BikeWheelRadius;
        // The axle height follows from the contact point: -0.3 + 0.32 = 0.02. Changing the radius
        // therefore moves the axles and the foot of the fork, and the tyres still touch at
        // BikeGround.
        const float wheelY = BikeGround + r;
        var model = world.CreateObject("Bike", parent);
        var paint = new MeshBuilder();
        ShapeKit.Loft(paint, new(-0.1f, 0.46f, 0.66f, 0.13f, 0.1f), new(0.35f, 0.5f, 0.72f, 0.16f, 0.11f));
        ShapeKit.Loft(paint, new(-0.78f, 0.5f, 0.62f, 0.1f, 0.06f), new(-0.35f, 0.4f, 0.6f, 0.12f, 0.1f));
        ShapeKit.Loft(paint, new(0.45f, 0.35f, 0.8f, 0.16f, 0.18f), new(0.72f, 0.4f, 0.72f, 0.12f, 0.08f));
        ShapeKit.MeshObject(world, "Body00", model.Transform, paint.Build("BikeBody"), CarPalette.Paint(look.Paint, "Bike"));

        // A slot's number picks the material at the same place in the list given to MeshObject.
        // Slot 2 stays empty here, yet HeadLamp must remain in the list, or the tail lamp in slot
        // 3 would lose RedLamp.
        var trim = new SlottedMesh();
        ShapeKit.Loft(trim[0], new(-0.45f, 0.52f, 0.6f, 0.13f, 0.13f), new(-0.05f, 0.55f, 0.63f, 0.14f, 0.14f));
        ShapeKit.Block(trim[0], new(-0.04f, 0.05f, -0.55f), new(0.04f, 0.05f, -0.55f), new(0.04f, 0.3f, 0.4f), new(-0.04f, 0.3f, 0.4f), new(-0.04f, 0.12f, -0.55f), new(0.04f, 0.12f, -0.55f), new(0.04f, 0.45f, 0.4f), new(-0.04f, 0.45f, 0.4f));
        ShapeKit.Box(trim[0], new(0f, 0.3f, -0.1f), new(0.2f, 0.25f, 0.45f));
        ShapeKit.Box(trim[1], new(0.09f, 0.2f, -0.6f), new(0.07f, 0.07f, 0.4f));
        ShapeKit.Box(trim[3], new(0f, 0.6f, -0.8f), new(0.12f, 0.05f, 0.03f));
        ShapeKit.MeshObject(world, "Frame", model.Transform, trim.Build("BikeFrame"), palette.Trim, palette.Chrome, palette.HeadLamp, palette.RedLamp);

        // The handlebar turns with the front wheel's steer angle about the steering head.
        var steerHead = new Vector3(0f, 0f, 0.6f);
        var handlebar = world.CreateObject("bikeSteer", model.Transform);
        handlebar.Transform.LocalPosition = steerHead;
        var bar = new SlottedMesh();
        // These corners are measured from the steering head at z 0.6. The foot of the fork spans
        // 0.06 to 0.1, which is 0.66 to 0.70 in the model, centred on the front axle at 0.68; move
        // one and the other must follow.
        ShapeKit.Block(bar[0], new(-0.1f, wheelY, 0.06f), new(0.1f, wheelY, 0.06f), new(0.1f, wheelY, 0.1f), new(-0.1f, wheelY, 0.1f), new(-0.1f, 0.85f, -0.1f), new(0.1f, 0.85f, -0.1f), new(0.1f, 0.85f, -0.06f), new(-0.1f, 0.85f, -0.06f));
        ShapeKit.Box(bar[0], new(0f, 0.88f, -0.1f), new(0.7f, 0.03f, 0.03f));
        ShapeKit.Box(bar[1], new(0f, 0.72f, 0.14f), new(0.14f, 0.1f, 0.03f));
        ShapeKit.MeshObject(world, "Handlebar", handlebar.Transform, bar.Build("BikeHandlebar"), palette.Chrome, palette.HeadLamp);

        foreach (var (name, z, axleName) in (ReadOnlySpan<(string, float, string)>)[("WheelFront", 0.68f, "AxleFront"), ("WheelRear", -0.68f, "AxleBack")])
        {
            // The axle object carries the position and the wheel mesh is built round zero, so the
            // wheel can spin about its own centre while the axle is moved or steered separately.
            var axle = world.CreateObject(axleName, model.Transform);
            axle.Transform.LocalPosition = new Vector3(0f, wheelY, z);
            var wheel = new SlottedMesh();
            ShapeKit.CylinderX(wheel[0], Vector3.Zero, r, 0.12f);
            // The rim is 0.13 wide against the tyre's 0.12, so it stands out 0.005 on either side;
            // at equal widths the two faces would coincide and flicker.
            ShapeKit.CylinderX(wheel[1], Vector3.Zero, r * 0.6f, 0.13f, 12);
            ShapeKit.MeshObject(world, name, axle.Transform, wheel.Build(name), palette.Tyre, palette.Rim);
        }

        world.CreateObject(DemoManagerJuhang.PaintMarker, model.Transform).Transform.LocalPosition = new Vector3(0f, 0.5f, 0.9f + PaintPos.BaseDepth);
        return (model.Transform, handlebar.Transform);
    }

    /// <summary>
    /// How the bike rides. The gears top out at about 40, 70, 100, 140 and 200 at the 3000 rpm upshift, the torque
    /// pulls a heavy bike briskly, and the boost lifts the front.
    /// </summary>
    private static BikeControl.BikeSetting BikeTuning(Transform handlebar, Transform mainBody, Transform[] views) => new()
    {
        hitGround =
        [
            new BikeControl.HitGround { tag = Tags.Untagged, grounded = false, brakeColor = new Color(0.75f, 0.75f, 0.75f, 0.6f) },
            new BikeControl.HitGround { tag = Tags.OutStreet, grounded = true, brakeColor = new Color(0.6f, 0.5f, 0.35f, 0.7f) },
        ],
        cameraSwitchView = views,
        MainBody = mainBody,
        bikeSteer = handlebar,
        maxWheelie = 40f,
        speedWheelie = 30f,
        slipBrake = 3f,
        springs = 60000f,
        dampers = 6000f,
        bikePower = 70f,
        shiftPower = 140f,
        brakePower = 3000f,
        shiftCentre = new Vector3(0f, -0.3f, 0f),
        maxSteerAngle = 25f,
        maxTurn = 1.2f,
        shiftDownRPM = 1500f,
        shiftUpRPM = 3000f,
        idleRPM = 700f,
        stiffness = 1f,
        automaticGear = true,
        gears = [-4f, 5.6f, 3.6f, 2.6f, 1.9f, 1.36f],
        LimitBackwardSpeed = 30f,
        LimitForwardSpeed = 200f,
    };

    /// <summary>A red and blue light bar behind the seat, with four sirens.</summary>
    private static void BuildPoliceBar(World world, Transform model)
    {
        // Hangs under the model, so the bar leans with the bike's body. The two boxes are 0.2 wide
        // and centred at -0.1 and 0.1, so they meet in the middle as one bar 0.4 wide, red on the
        // left and blue on the right.
        var bar = world.CreateObject("PoliceLights", model);
        bar.Transform.LocalPosition = new Vector3(0f, 0.75f, -0.7f);
        var shape = new SlottedMesh();
        ShapeKit.Box(shape[0], new(-0.1f, 0f, 0f), new(0.2f, 0.06f, 0.06f));
        ShapeKit.Box(shape[1], new(0.1f, 0f, 0f), new(0.2f, 0.06f, 0.06f));
        ShapeKit.MeshObject(world, "PoliceBar", bar.Transform, shape.Build("PoliceBar"),
            new Material(ShaderKind.Lit, "PoliceRed") { Color = new(0.9f, 0.1f, 0.1f) }, new Material(ShaderKind.Lit, "PoliceBlue") { Color = new(0.1f, 0.25f, 0.95f) });
        var police = bar.AddComponent<PoliceLights>();
        police.RedLights = [Lamp(world, bar.Transform, "RedLight", -0.1f, new Color(1f, 0.1f, 0.1f))];
        police.BlueLights = [Lamp(world, bar.Transform, "BlueLight", 0.1f, new Color(0.15f, 0.3f, 1f))];
        police.policeAudioClips =
        [
            AudioClip.Chirp("SirenWail", 650f, 1500f, 1.6f, 0.4f),
            AudioClip.Chirp("SirenYelp", 800f, 1400f, 0.35f, 0.4f),
            AudioClip.Chirp("SirenHiLo", 960f, 770f, 0.5f, 0.4f),
            AudioClip.Chirp("SirenPhaser", 1200f, 1800f, 0.12f, 0.4f),
        ];
        // The source gets no clip here. PoliceLights receives it along with the four sirens and
        // has to choose one before anything can be heard.
        var source = bar.AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 1f;
        police.policeAudioSource = source;
    }

    /// <summary>
    /// Makes one point light 0.1 above the bar at the given sideways offset. It starts disabled but
    /// with its full intensity set, so enabling it is enough to light it.
    /// </summary>
    private static Light Lamp(World world, Transform bar, string name, float x, Color colour)
    {
        var lamp = world.CreateObject(name, bar);
        lamp.Transform.LocalPosition = new Vector3(x, 0.1f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 4f;
        light.Intensity = 3f;
        light.Color = colour;
        light.Enabled = false;
        return light;
    }

    /// <summary>Camera points round the bike: behind, high behind and just before the rider's face, clear of his head when he tucks.</summary>
    private static Transform[] ViewPoints(World world, Transform bike)
    {
        var views = new List<Transform>();
        foreach (var (name, place) in (ReadOnlySpan<(string, Vector3)>)[("View1", new(0f, 1.9f, -3.6f)), ("View2", new(0f, 3.5f, -6f)), ("View3", new(0f, 1.5f, 0.38f))])
        {
            var view = world.CreateObject(name, bike);
            view.Transform.LocalPosition = place;
            // Both points are in the bike's space, so the difference is the viewing direction
            // towards a spot 4 ahead and 0.6 up. For View1 that is (0, -1.3, 7.6), about 10
            // degrees downward. Since the points hang from the bike and not the model, they do not
            // lean with it.
            view.Transform.LocalRotation = Quat.LookRotation(new Vector3(0f, 0.6f, 4f) - place, Vec3.Up);
            views.Add(view.Transform);
        }

        return [.. views];
    }

    /// <summary>
    /// Sits just behind the red lamp of the frame, whose rear face is at z -0.815. It is dark
    /// because its intensity is zero, not because it is disabled like the police lamps, so lighting
    /// it means raising the intensity.
    /// </summary>
    private static Light BrakeLight(World world, Transform model)
    {
        var lamp = world.CreateObject("BrakeLight", model);
        lamp.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.85f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 1.2f;
        light.Color = new Color(1f, 0.1f, 0.05f);
        light.Intensity = 0f;
        return light;
    }

    private static BikeControl.BikeSounds BikeSounds(World world, Transform bike)
    {
        // The three engine loops share one set of harmonic strengths and differ mainly in pitch,
        // which keeps them sounding like one engine when they are blended.
        var harmonics = new[] { 1f, 0.7f, 0.45f, 0.3f, 0.15f };
        return new BikeControl.BikeSounds
        {
            IdleEngine = Sound(world, bike, "IdleEngine", AudioClip.EngineLoop("BikeIdle", 28f, 0.5f, harmonics, 0.1f, 121), true),
            LowEngine = Sound(world, bike, "LowEngine", AudioClip.EngineLoop("BikeLow", 44f, 0.5f, harmonics, 0.08f, 122), true),
            HighEngine = Sound(world, bike, "HighEngine", AudioClip.EngineLoop("BikeHigh", 66f, 0.5f, harmonics, 0.06f, 123), true),
            lowCrash = Sound(world, bike, "LowCrash", AudioClip.Noise("BikeCrash", 0.4f, 0.7f, 0.4f, 124), false),
            nitro = Sound(world, bike, "Nitro", AudioClip.Noise("BikeNitro", 1f, 0.5f, 0.9f, 125), false),
            switchGear = Sound(world, bike, "SwitchGear", AudioClip.Chirp("BikeGear", 900f, 500f, 0.08f, 0.4f), false),
        };
    }

    /// <summary>
    /// Makes a positional source on a child object of its own. Engine loops start by themselves at
    /// half volume; the others wait to be played, at full volume.
    /// </summary>
    private static AudioSource Sound(World world, Transform bike, string name, AudioClip clip, bool engine)
    {
        var source = world.CreateObject(name, bike).AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        // Nitro is held and not a single burst, so it loops without being an engine sound. The
        // test is on the object's name, so renaming it in BikeSounds would quietly end the
        // looping.
        source.Loop = engine || name == "Nitro";
        source.PlayOnAwake = engine;
        source.Volume = engine ? 0.5f : 1f;
        return source;
    }

    private static ParticleSystem BoostFlame(World world, Transform model, string name, float x)
    {
        var exhaust = world.CreateObject(name, model);
        exhaust.Transform.LocalPosition = new Vector3(x, 0.2f, -0.82f);
        // Half a turn about the vertical axis points the emitter backwards, so the flame leaves
        // the rear of the bike.
        exhaust.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var flame = exhaust.AddComponent<ParticleSystem>();
        flame.PlayOnAwake = true;
        // The system plays from the start but emits nothing, so a flame appears once the rate is
        // raised. At speed 4 and a life of 0.15 s a particle travels about 0.6.
        flame.EmissionRate = 0f;
        flame.StartLifetime = 0.15f;
        flame.StartSize = 0.12f;
        flame.StartSpeed = 4f;
        flame.ShapeAngle = 6f;
        flame.ShapeRadius = 0.03f;
        flame.StartColor = new Color(1f, 0.55f, 0.15f, 0.9f);
        flame.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "BoostFlame") { Color = new(1f, 0.6f, 0.2f, 0.8f) };
        return flame;
    }

    /// <summary>The dust a wheel throws up, with its rolling and skidding sound.</summary>
    private static GameObject BikeDust(World world)
    {
        var dust = world.CreateObject(BikeDustTemplate);
        var particles = dust.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = true;
        // Emission is off while the rate is already set, so flipping the switch is enough: 30 a
        // second living 0.8 s makes about 24 puffs at once.
        particles.EmissionEnabled = false;
        particles.EmissionRate = 30f;
        particles.StartLifetime = 0.8f;
        particles.StartSize = 0.35f;
        particles.StartSpeed = 1f;
        // In world space the puffs stay where they were thrown up; in local space the cloud would
        // be dragged along with the wheel.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "BikeDust") { Color = new(0.8f, 0.75f, 0.65f, 0.5f) };
        var sound = dust.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Noise("BikeDustSound", 1f, 0.4f, 0.5f, 126);
        sound.Loop = true;
        sound.SpatialBlend = 1f;
        return dust;
    }
}
