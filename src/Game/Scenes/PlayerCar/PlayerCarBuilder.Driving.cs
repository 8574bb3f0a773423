using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Downforce per unit of speed, and the stiffness tying each side's front and rear wheels together.</summary>
    private const int DownForce = 2;

    private const float AntiRollVertical = 500f;

    /// <summary>The models whose steering wheel inside turns with the on-screen wheel; the Tesla's yoke is modelled facing backwards.</summary>
    private static readonly Dictionary<int, (Action<SteeringWheel, GameObject> Link, bool Backwards)> ModelledHandles = new()
    {
        [CarNumber.LaFerrari] = ((s, o) => s.NoFarrariHandle = o, false),
        [CarNumber.Tesla] = ((s, o) => s.TeslaHandle = o, true),
        [CarNumber.N74] = ((s, o) => s.N74Handle = o, false),
        [CarNumber.Mustang] = ((s, o) => s.MustangHandle = o, false),
    };

    /// <summary>Where the nitro and backfire flames of a model come out, and which car field each is.</summary>
    private static readonly (int Car, string Name, bool Nitro, Action<CarControleScriptAndroid, GameObject> Link)[] Flames =
    [
        (CarNumber.Bugatti, "Nitro", true, (c, o) => c.Nitro = o),
        (CarNumber.LamborAven, "NitroAven", true, (c, o) => c.NitroAven = o),
        (CarNumber.LaFerrari, "NitroLafe", true, (c, o) => c.NitroLafe = o),
        (CarNumber.Lykan, "NitroLykan", true, (c, o) => c.NitroLykan = o),
        (CarNumber.Veneno, "NitroVeneno", true, (c, o) => c.NitroVeneno = o),
        (CarNumber.G70, "NitroG70", true, (c, o) => c.NitroG70 = o),
        (CarNumber.Camaro, "NitroCamaro", true, (c, o) => c.NitroCamaro = o),
        (CarNumber.Sian, "NitroSian", true, (c, o) => c.NitroSian = o),
        (CarNumber.LaFerrari, "BackfireNoFarrari", false, (c, o) => c.BackfireNoFarrari = o),
        (CarNumber.Mclaren, "BackfireMclarenS", false, (c, o) => c.BackfireMclarenS = o),
        (CarNumber.Bolide, "BackfireBolide", false, (c, o) => c.BackfireBolide = o),
        (CarNumber.Mustang, "BackfireMustang", false, (c, o) => c.BackfireMustang = o),
    ];

    /// <summary>
    /// What the driving needs beyond the models' looks: each model's tyres and springs, the flames at its exhausts, the
    /// crash and backfire sounds, the modelled steering wheels and the car's driving values.
    /// </summary>
    private static void BuildDrivingParts(World world, GameObject carObject, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        car.DangerBrakeint = 1;
        car.downForce = DownForce;
        car.antiRollVertical = AntiRollVertical;
        foreach (var row in CarModelTable.All)
        {
            if (row.WheelSet is { } word)
            {
                foreach (var wheel in car.WheelSet(word))
                {
                    if (wheel is not null)
                    {
                        WheelTuning.Apply(wheel, row.Car);
                    }
                }
            }
        }

        BuildFlames(world, palette, car);
        BuildHandles(world, palette, car, cockpit);

        var sounds = world.CreateObject("CarSounds", carObject.Transform);
        car.CarCrash = new AudioSource?[4];
        for (var i = 0; i < car.CarCrash.Length; i++)
        {
            var crash = sounds.AddComponent<AudioSource>();
            crash.Clip = AudioClip.Noise("Crash" + i, 0.5f + 0.15f * i, 0.8f, 0.35f + 0.15f * i, seed: 11 + i);
            car.CarCrash[i] = crash;
        }

        var backfire = sounds.AddComponent<AudioSource>();
        backfire.Clip = AudioClip.Noise("Backfire", 0.12f, 0.9f, 0.2f, seed: 7);
        car.BackfireSound = backfire;
    }

    /// <summary>A glowing cone behind each exhaust: blue for nitro, orange for a backfire. Hidden until a pedal shows it.</summary>
    private static void BuildFlames(World world, CarPalette palette, CarControleScriptAndroid car)
    {
        var nitro = new Material(ShaderKind.Emissive, "NitroFlame") { Color = new(0.35f, 0.6f, 1f) };
        var backfire = new Material(ShaderKind.Emissive, "BackfireFlame") { Color = new(1f, 0.55f, 0.1f) };
        foreach (var (number, name, isNitro, link) in Flames)
        {
            if (car.carnum[number] is not { } body)
            {
                continue;
            }

            var plan = new CarBodyPlan(CarModelTable.Get(number)!, PlayerCarLooks.Get(number));
            var mesh = new MeshBuilder();
            var length = isNitro ? 0.7f : 0.35f;
            foreach (var side in (float[])[-1f, 1f])
            {
                // A glowing tube out of each exhaust tip, along -z.
                var cone = Primitives.Cylinder(isNitro ? 0.05f : 0.07f, length, 10);
                mesh.AddMesh(cone, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * plan.HalfWidth * 0.4f, plan.BoxBottom + 0.12f, plan.Rear - 0.12f - length / 2f));
            }

            var flame = ShapeKit.MeshObject(world, name, body.Transform, mesh.Build(name), isNitro ? nitro : backfire);
            flame.SetActive(false);
            link(car, flame);
        }
    }

    /// <summary>The steering wheels inside the four cars whose wheel turns with the on-screen one.</summary>
    private static void BuildHandles(World world, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        if (car.imt3 is not { } steering)
        {
            return;
        }

        foreach (var (number, (link, backwards)) in ModelledHandles)
        {
            if (cockpit.InsideViewG[number] is not { } view)
            {
                continue;
            }

            var eye = CarModelTable.Get(number)!.Mirrors.DownCamera;
            var mount = world.CreateObject("HandleMount", view.Transform);
            mount.Transform.LocalPosition = new Vector3(eye.X, eye.Y - 0.15f, eye.Z + 0.38f);

            // The column leans the wheel back towards the driver; a yoke modelled backwards is turned round here so
            // that its own half turn faces it to the driver again.
            mount.Transform.LocalRotation = backwards ? Quat.Euler(17f, 0f, 0f) * Quat.Euler(0f, 180f, 0f) : Quat.Euler(17f, 0f, 0f);
            var rim = new SlottedMesh();
            const int segments = 16;
            const float radius = 0.19f;
            for (var i = 0; i < segments; i++)
            {
                var angle = i * MathF.Tau / segments;
                var piece = new MeshBuilder();
                ShapeKit.Box(piece, Vector3.Zero, new(radius * MathF.Tau / segments * 1.1f, 0.028f, 0.03f));
                rim[0].AddMesh(piece.Build(), Matrix4x4.CreateRotationZ(angle + MathF.PI / 2f) * Matrix4x4.CreateTranslation(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f));
            }

            ShapeKit.Box(rim[0], Vector3.Zero, new(radius * 2f, 0.03f, 0.02f));
            ShapeKit.Box(rim[0], new(0f, -radius / 2f, 0f), new(0.03f, radius, 0.02f));
            ShapeKit.Box(rim[1], new(0f, radius, -0.012f), new(0.04f, 0.035f, 0.012f));
            var handle = ShapeKit.MeshObject(world, "Handle", mount.Transform, rim.Build("Handle" + number), palette.Trim, palette.Rim);
            link(steering, handle);
        }
    }
}
