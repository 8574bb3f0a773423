/*
 * Assembles the player car's object tree and links its controller, cockpit and interaction spot to
 * each other. Build creates those three first, then hands the same car and cockpit to a run of
 * steps that fill in their parts, many of them in arrays indexed by car number. BuildModels leads
 * and loops over CarModelTable, making a body, wheels, interior and engine sound for rows with a
 * physical set-up. Models with the same wheel-set word or wheel prefix share one object, and
 * BuildWheelEffects later walks the collider sets stored here.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Character;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The scene's start points the player car is placed at by mode.</summary>
public sealed record PlayerCarAnchors(GameObject[] CarFirstPosition, GameObject PositionPark, GameObject PositionBus);

/// <summary>The player car as built: the car controller, the cockpit and the character mode's spot on the car.</summary>
public sealed record PlayerCar(CarControleScriptAndroid Car, GearSwich Cockpit, InteractionCar Interaction);

/// <summary>
/// Builds the player car: one car object carrying all 25 models (bodies, wheel-collider sets, visible wheels, lamps,
/// interior views, engine sounds), the shared props the set-up places per model, the motorbike, the cameras and the
/// cockpit with its screens. The car's components are made before the cockpit's, so the car always sets itself up first.
/// </summary>
public static partial class PlayerCarBuilder
{
    /// <summary>
    /// Also decides how far BuildWheelColliders raises each collider mount, so changing it moves
    /// the mounts while the visible wheels stay where they are.
    /// </summary>
    private const float SuspensionDistance = 0.2f;

    /// <summary>
    /// Only the car object takes the start pose here; the root and CarPack keep their default
    /// placement, and parts parented to the car object are placed in its local space.
    /// </summary>
    public static PlayerCar Build(World world, Vector3 position, Quaternion rotation, PlayerCarAnchors anchors)
    {
        var palette = new CarPalette();
        var root = world.CreateObject("PlayerCar");
        var carPack = world.CreateObject("CarPack", root.Transform);
        var carObject = world.CreateObject(GStopLinecollider.CarObjectName, carPack.Transform);
        carObject.Layer = PhysicsLayers.MainCar;
        carObject.Transform.SetPositionAndRotation(position, rotation);

        var view = carObject.AddComponent<NetworkView>();
        var engine = carObject.AddComponent<AudioSource>();
        engine.Loop = true;
        engine.Mute = true;
        var body = carObject.AddComponent<Rigidbody>();
        body.Mass = 1400f;
        var car = carObject.AddComponent<CarControleScriptAndroid>();
        car.myView = view;
        car.rb = body;
        car.CarOBJ = carObject;
        car.CarFirstPosition = anchors.CarFirstPosition;
        car.PositionPark = anchors.PositionPark;
        car.Position_Bus = anchors.PositionBus;
        // TopSpeeds makes a new array on each read, so this car holds a copy of its own.
        car.carspeed = TopSpeeds;
        car.gearRatio = [20, 40, 60, 90, 130, 200, 300];

        var interaction = world.CreateObject("InteractionCar", carObject.Transform).AddComponent<InteractionCar>();
        var cockpit = world.CreateObject("Cockpit", root.Transform).AddComponent<GearSwich>();
        cockpit.myView = view;
        cockpit.imt = car;
        cockpit.MainCar = carObject;
        cockpit.CarPack = carPack;
        cockpit.PositionPark = anchors.PositionPark;
        // The car and the cockpit refer to each other, so these links wait until both components
        // exist; the steps below then receive the pair already joined.
        car.imt2 = cockpit;
        car.IntCar = interaction;
        interaction.imt2 = cockpit;

        carObject.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 4f);

        BuildModels(world, carObject, palette, car, cockpit);
        BuildSharedProps(world, carObject, palette, car, cockpit);
        BuildCameras(world, carObject, car, cockpit);
        BuildDriver(world, carObject, cockpit);
        // The motorbike hangs from the root and not from the car object, so it does not inherit
        // the start pose and is handed it.
        BuildMotorbike(world, root.Transform, position, rotation, palette, car, cockpit);
        CockpitCanvasBuilder.Build(world, car, cockpit, interaction);
        CockpitSwitchesBuilder.Build(world, carObject, car, cockpit, interaction);
        BuildDrivingParts(world, carObject, palette, car, cockpit);
        BuildEngineAudio(world, car, cockpit);
        BuildWheelEffects(car, cockpit);
        // The result is an input of BuildPartToggles, which fixes the order of these two steps.
        var hover = BuildHover(world, carObject, car, cockpit);
        BuildPartToggles(world, car, cockpit, hover);
        BuildDamage(world, carObject, car, cockpit);
        return new PlayerCar(car, cockpit, interaction);
    }

    /// <summary>Top speeds of the automatic models in the game's speed unit; the truck and the bus are held by their gears.</summary>
    private static int[] TopSpeeds =>
    [
        180, 190, 190, 400, 150, 350, 190, 350, 320, 240,
        340, 350, 200, 390, 210, 355, 355, 270, 290, 330,
        350, 400, 260, 250, 280,
    ];

    /// <summary>Every model's body, wheel-collider set, visible wheels, interior view and engine sound, all hidden but to be kept by the set-up.</summary>
    private static void BuildModels(World world, GameObject carObject, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        // Collider sets built so far, by wheel-set word. The first row with a word decides the
        // radius, the centres and the enabled state for later rows that share it.
        var wheelSets = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // Keyed by the look's wheel prefix, not by the wheel-set word: VenenoRs has the prefix
        // "Veneno", so it and Veneno end up with the same visible wheels.
        var visibleSets = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // Generated once before the loop, so the engine sources that need it share one clip.
        var engineLoop = AudioClip.EngineLoop("RunningEngine", 42f, 2f, 1f, 0.5f, 0.3f, 0.15f);
        foreach (var row in CarModelTable.All)
        {
            var number = row.Car;
            // A skipped row leaves its number's array entries unset by this loop, so readers must
            // allow for empty slots, as BuildWheelEffects does with its null check.
            if (!row.HasPhysicalSetUp)
            {
                continue;
            }

            var look = PlayerCarLooks.Get(number);
            var plan = new CarBodyPlan(row, look);
            car.carnum[number] = BuildBody(world, carObject.Transform, number, plan, palette, car, cockpit);
            AddPaintWave(car.carnum[number]!, number, car.rb, car.myView);
            if (!wheelSets.TryGetValue(row.WheelSet!, out var colliders))
            {
                colliders = BuildWheelColliders(world, carObject.Transform, row.WheelSet!, plan, row.EnableCollidersFirst, car);
                wheelSets[row.WheelSet!] = colliders;
            }

            car.WheelColliderG[number] = colliders;
            if (!visibleSets.TryGetValue(look.WheelPrefix, out var wheels))
            {
                wheels = BuildVisibleWheels(world, carObject.Transform, number, plan, palette, car);
                visibleSets[look.WheelPrefix] = wheels;
            }

            car.CarWheelsG[number] = wheels;
            // Interiors are not shared between numbers, since the dashboard and seats are placed
            // from each model's own eye point.
            cockpit.InsideViewG[number] = BuildInterior(world, carObject.Transform, number, plan, palette, cockpit);
            BuildEngineSound(world, carObject.Transform, number, engineLoop, cockpit);
        }

        // The scene's active set is the first model's, whose rear-right tyre gives every model its friction baseline.
        var scene = car.WheelSet("AccentCar");
        (car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR) = (scene[0], scene[1], scene[2], scene[3]);
    }

    /// <summary>A driven model's paint wave, in charge only when it is the stored car, and its start marker that runs ahead.</summary>
    private static void AddPaintWave(GameObject model, int number, Rigidbody? body, NetworkView? view)
    {
        var wave = model.AddComponent<CarBodyColor>();
        (wave.ThisCarNum, wave.SceneCheckv, wave.Thisone, wave.myView) = (number, 0, model, view);
        // Relies on BuildBody having put a child of this name in the model; without it the next
        // line throws.
        var marker = model.Transform.Find(DemoManagerJuhang.PaintMarker)!;
        var lead = marker.GameObject.AddComponent<PaintPos>();
        (lead.rb, lead.lp) = (body, marker.LocalPosition);
    }

    /// <summary>
    /// Makes four colliders named by wheel position and set word, such as "wheelFL_AccentCar", and
    /// registers them under that word. BuildModels uses the same word to fetch the scene's active
    /// set at its end.
    /// </summary>
    private static GameObject BuildWheelColliders(World world, Transform carObject, string word, CarBodyPlan plan, bool startDisabled, CarControleScriptAndroid car)
    {
        var set = world.CreateObject(word, carObject);
        var colliders = new WheelCollider?[4];
        var centres = plan.WheelCentres;
        for (var i = 0; i < 4; i++)
        {
            var mount = world.CreateObject($"wheel{WheelPositions[i]}_{word}", set.Transform);
            mount.Layer = PhysicsLayers.MainCar;
            // Suspension travel runs down from the mount, so raising it by half of 0.2 puts the
            // wheel on its planned centre at mid-travel: a centre at height 0.31 gets a mount at
            // 0.41. This agrees with the 0.5 spring target in WheelTuning and with the visible
            // wheel's place.
            mount.Transform.LocalPosition = centres[i] + new Vector3(0f, SuspensionDistance * 0.5f, 0f);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = plan.WheelRadius;
            wheel.SuspensionDistance = SuspensionDistance;
            // With EnableCollidersFirst set on the row the colliders start off, so activating the
            // set object alone does not bring them in.
            wheel.Enabled = !startDisabled;
            colliders[i] = wheel;
        }

        car.SetWheelSet(word, colliders);
        set.SetActive(false);
        return set;
    }

    /// <summary>The four visible wheels of a model (tyre and rim), with brake calipers for the models that have them.</summary>
    private static GameObject BuildVisibleWheels(World world, Transform carObject, int number, CarBodyPlan plan, CarPalette palette, CarControleScriptAndroid car)
    {
        var look = plan.Look;
        var set = world.CreateObject(look.Word + "Wheels", carObject);
        var wheels = new Transform?[4];
        for (var i = 0; i < 4; i++)
        {
            // Wheels run front-left, front-right, rear-left, rear-right, so even indexes are on
            // the left: 0 and 2 give -1, 1 and 3 give 1.
            var outward = i % 2 == 0 ? -1f : 1f;
            var mesh = new SlottedMesh();
            // Slot 0 takes the tyre and slot 1 the rim, matching the order in which the two
            // materials are passed to MeshObject.
            ShapeKit.Wheel(mesh[0], mesh[1], outward, plan.WheelRadius, plan.WheelWidth);
            // The bus carries its word as a suffix, "wheelFLTrans_Bus", while the others put the
            // prefix in front: "AccentwheelFLTrans", or plain "wheelFLTrans" for the empty prefix
            // of the R8.
            var name = look.WheelPrefix == "_Bus" ? $"wheel{WheelPositions[i]}Trans_Bus" : $"{look.WheelPrefix}wheel{WheelPositions[i]}Trans";
            var wheel = ShapeKit.MeshObject(world, name, set.Transform, mesh.Build(name), palette.Tyre, palette.Rim);
            wheel.Transform.LocalPosition = plan.WheelCentres[i];
            wheels[i] = wheel.Transform;
        }

        car.SetVisibleWheels(look.WheelPrefix, wheels);
        // Reached only for the model that first builds a set, so a caliper model sharing its
        // prefix with an earlier row would get none.
        if (CaliperModels.TryGetValue(number, out var caliperWord))
        {
            var calipers = new Transform?[4];
            // The {0} is filled with the wheel position in the loop below: Tesla gives
            // "TeslawheelCaliperFLTrans", the Mustang "MustangCarsCaliperFLTrans".
            var caliperName = number == CarNumber.Mustang ? "MustangCarsCaliper{0}Trans" : look.Word + "wheelCaliper{0}Trans";
            for (var i = 0; i < 4; i++)
            {
                // The opposite sign to the wheel's outward side, which puts the caliper on the
                // face towards the middle of the car.
                var inward = i % 2 == 0 ? 1f : -1f;
                var shape = new MeshBuilder();
                // Sized from the wheel: a radius of 0.34 gives a block 0.17 high and 0.238 long,
                // centred 0.102 above the axle. Its middle lies 0.02 beyond the wheel's inner
                // face, so most of its 0.05 thickness stays clear of the tyre.
                ShapeKit.Box(shape, new(inward * (plan.WheelWidth / 2f + 0.02f), plan.WheelRadius * 0.3f, 0f), new(0.05f, plan.WheelRadius * 0.5f, plan.WheelRadius * 0.7f));
                var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, caliperName, WheelPositions[i]);
                // Parented to the set and not to the wheel, so a rolling wheel does not carry its
                // caliper round.
                var caliper = ShapeKit.MeshObject(world, name, set.Transform, shape.Build(name), palette.RedLamp);
                caliper.Transform.LocalPosition = plan.WheelCentres[i];
                calipers[i] = caliper.Transform;
            }

            car.SetCalipers(caliperWord, calipers);
        }

        set.SetActive(false);
        return set;
    }

    /// <summary>
    /// The value is the word SetCalipers registers the four under; the object names are formed
    /// separately in BuildVisibleWheels.
    /// </summary>
    private static readonly Dictionary<int, string> CaliperModels = new()
    {
        [CarNumber.Sian] = "Sian",
        [CarNumber.Tesla] = "Tesla",
        [CarNumber.Mustang] = "Mustang",
    };

    /// <summary>The view from the driver's seat: dashboard, steering wheel and seats; the models with a digital dash show their speed on it.</summary>
    private static GameObject BuildInterior(World world, Transform carObject, int number, CarBodyPlan plan, CarPalette palette, GearSwich cockpit)
    {
        var look = plan.Look;
        var view = world.CreateObject("InsideView_" + look.Word, carObject);
        var row = CarModelTable.Get(number)!;
        // The down camera's position stands for the driver's eye, and the dashboard, seats,
        // steering wheel and readout are all offset from it, so moving that camera in the table
        // moves the whole interior.
        var eye = row.Mirrors.DownCamera;
        var dashZ = eye.Z + 0.55f;
        var mesh = new SlottedMesh();
        // Slot 0 is drawn with the dashboard material and slot 1 with the seat material; the
        // steering wheel below joins slot 0.
        ShapeKit.Box(mesh[0], new(0f, eye.Y - 0.28f, dashZ), new(plan.HalfWidth * 1.8f, 0.22f, 0.35f));
        // Mirrors the driver's seat across the centre line: an eye at X -0.35 gives seats at -0.35
        // and 0.35, each a cushion and a backrest.
        foreach (var x in (float[])[eye.X, -eye.X])
        {
            ShapeKit.Box(mesh[1], new(x, eye.Y - 0.55f, eye.Z - 0.05f), new(0.5f, 0.12f, 0.5f));
            ShapeKit.Box(mesh[1], new(x, eye.Y - 0.2f, eye.Z - 0.32f), new(0.5f, 0.6f, 0.1f));
        }

        // Models listed in ModelledHandles are left without this plain steering wheel.
        if (!ModelledHandles.ContainsKey(number))
        {
            var wheel = new MeshBuilder();
            ShapeKit.CylinderX(wheel, Vector3.Zero, 0.19f, 0.03f, 16);
            // The transforms apply from left to right: the disc's axis is turned from X to Z to
            // face the driver, tilted by 0.45 radians (about 26 degrees), and only then moved
            // below and ahead of the eye. Moving it first would swing it around the car's origin.
            mesh[0].AddMesh(wheel.Build(), Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(new(eye.X, eye.Y - 0.15f, eye.Z + 0.38f)));
        }
        ShapeKit.MeshObject(world, "Dashboard", view.Transform, mesh.Build("Interior" + look.Word), palette.Dashboard, palette.Seat);

        if (DashSpeedTexts.TryGetValue(number, out var link))
        {
            var readout = world.CreateObject("DashSpeed", view.Transform);
            // Works out at 0.38 ahead of the eye (0.55 - 0.17) and 0.01 above the dashboard's top,
            // which lies 0.17 below the eye.
            readout.Transform.LocalPosition = new Vector3(eye.X, eye.Y - 0.16f, dashZ - 0.17f);
            readout.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
            var text = readout.AddComponent<TextMesh>();
            text.Text = "0";
            text.CharacterSize = 0.03f;
            text.Anchor = TextAnchor.MiddleCenter;
            text.Color = new Color(0.3f, 0.9f, 1f);
            // Stores the text in the cockpit field belonging to this model, the reference through
            // which the cockpit can reach it.
            link(cockpit, text);
        }

        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// An entry here is what makes BuildInterior create a readout, so a further model needs both an
    /// entry and a cockpit field to hold its text.
    /// </summary>
    private static readonly Dictionary<int, Action<GearSwich, TextMesh>> DashSpeedTexts = new()
    {
        [CarNumber.LaFerrari] = (c, t) => c.speedtextNoFarrari = t,
        [CarNumber.N74] = (c, t) => c.speedtextN74 = t,
        [CarNumber.Mustang] = (c, t) => c.speedtextMustang = t,
    };

    /// <summary>The running-engine sound objects of the models that have their own, silent until the key brings them in.</summary>
    private static void BuildEngineSound(World world, Transform carObject, int number, AudioClip loop, GearSwich cockpit)
    {
        // Models absent from the table get no sound object and their EngineSoundG slot is not
        // touched. Being present with a null link is different: the object is still made.
        if (!EngineSounds.TryGetValue(number, out var link))
        {
            return;
        }

        if (number == CarNumber.VenenoRs)
        {
            // Shares Veneno's object instead of making one, so Veneno's row must come earlier in
            // CarModelTable; otherwise the slot copied here has not been filled yet.
            cockpit.EngineSoundG[number] = cockpit.EngineSoundG[CarNumber.Veneno];
            return;
        }

        var go = world.CreateObject("EngineSound_" + PlayerCarLooks.Get(number).Word, carObject);
        // Models with an EngineVoice entry and the electric ones get the object without the shared
        // loop: Tesla, for instance, still has an object to switch on, but no source is added to
        // it here.
        if (!EngineVoice.ByCar.ContainsKey(number) && !CarNumber.IsElectric(number))
        {
            var source = go.AddComponent<AudioSource>();
            source.Clip = loop;
            source.Loop = true;
            // Lets the loop start when the object is activated, with no separate play call.
            source.PlayOnAwake = true;
        }

        go.SetActive(false);
        cockpit.EngineSoundG[number] = go;
        // The link is null for models without a named cockpit field, such as Sian, which are
        // reached through EngineSoundG alone.
        link?.Invoke(cockpit, go);
    }

    /// <summary>The models with a running-engine sound object, and the cockpit field that names it.</summary>
    private static readonly Dictionary<int, Action<GearSwich, GameObject>?> EngineSounds = new()
    {
        [CarNumber.Bugatti] = (c, o) => c.EngineSound_Bugatti = o,
        [CarNumber.LamborAven] = (c, o) => c.EngineSound_Lambor_Aven = o,
        [CarNumber.LamboSentena] = (c, o) => c.EngineSound_Lambor = o,
        [CarNumber.R8] = (c, o) => c.EngineSound_R8 = o,
        [CarNumber.Ferrari] = (c, o) => c.EngineSound_Ferrari = o,
        [CarNumber.LaFerrari] = (c, o) => c.EngineSound_LaFerrari = o,
        [CarNumber.Lykan] = (c, o) => c.EngineSound_Lykan = o,
        [CarNumber.Veneno] = (c, o) => c.EngineSound_Veneno = o,
        [CarNumber.VenenoRs] = null,
        [CarNumber.G70] = (c, o) => c.EngineSound_G70 = o,
        [CarNumber.Camaro] = (c, o) => c.EngineSound_Camaro = o,
        [CarNumber.Mclaren] = (c, o) => c.EngineSound_Mclaren = o,
        [CarNumber.Sian] = null,
        [CarNumber.Bolide] = (c, o) => c.EngineSound_Bolide = o,
        [CarNumber.Tesla] = null,
        [CarNumber.N74] = null,
        [CarNumber.Mustang] = (c, o) => c.EngineSound_Mustang = o,
    };
}
