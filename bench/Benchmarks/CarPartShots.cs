using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the car's moving parts, hover mode and damage, and of the motorbike with its rider, for a reviewer's
/// eye, each in a window of its own:
/// dotnet run -c Release -- car-shots DIR [NAME...] (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class CarPartShots
{
    /// <summary>Takes every shot, or only those named (one window each, so a flaky display costs one run, not all).</summary>
    public static void Take(string folder, IReadOnlyCollection<string> only)
    {
        Directory.CreateDirectory(folder);
        void Pick(string name, int carNumber, Action<World, CarControleScriptAndroid, GearSwich> stage)
        {
            if (only.Count == 0 || only.Contains(name))
            {
                Shot(folder, name, carNumber, stage);
            }
        }

        Pick("parts-18", CarNumber.Camaro, (w, _, _) => Press(w, 11f, "CamaroupBtn", "CamaroDoorBtn", "CamaroOpenBtn"));
        Pick("parts-19", CarNumber.Mclaren, (w, _, _) => Press(w, 8f, "MclarenupBtn", "MclarenDoorBtn", "MclarenOpenBtn", "MclarenSpoilerBtn"));
        Pick("parts-24", CarNumber.Mustang, (w, _, _) => Press(w, 3.5f, "MustangupBtn", "MustangDoorBtn", "MustangTrunkBtn", "MustangGunBtn"));
        Pick("tyres-17", CarNumber.G70, (w, _, _) => Press(w, 0.5f, "G70upBtn", "TireBtn"));
        Pick("hover-21", CarNumber.Bolide, (w, car, _) =>
        {
            w.FindObjectOfType<Zel_HovercraftController>()!.Airm();
            w.RunSeconds(6f);
        });
        Pick("dented-22", CarNumber.Tesla, (w, car, _) => Hit(w, car, 30f, 1));
        Pick("cracked-22", CarNumber.Tesla, (w, car, _) => Hit(w, car, 25f, 1));
        Pick("shattered-22", CarNumber.Tesla, (w, car, _) =>
        {
            Hit(w, car, 25f, 1);
            Hit(w, car, 32f, 1);
        });
        Pick("doors-cracked-22", CarNumber.Tesla, (w, car, cockpit) =>
        {
            // The orbit view from the side, the wing doors up with their windows, the glass cracked without a dent.
            cockpit.SWCamera();
            cockpit.SWCamera();
            Press(w, 3f, "TeslaupBtn", "TeslaDoorBtn");
            w.FindObjectOfType<VehicleDamage>()!.Crack();
            w.RunSeconds(0.5f);
        });
        Pick("airbags-22", CarNumber.Tesla, (w, car, cockpit) =>
        {
            // Chase, look-at, orbit, top, then the inside view.
            for (var press = 0; press < 4; press++)
            {
                cockpit.SWCamera();
            }

            Hit(w, car, 25f, 1);
        });
        Pick("bike-lean-12", CarNumber.Motorbike, (w, _, _) =>
        {
            Ride(w, 90f);
            w.Input.Press(Key.Right);
            w.RunSeconds(0.7f);
        });
        Pick("bike-wheelie-12", CarNumber.Motorbike, (w, _, _) =>
        {
            Ride(w, 60f);
            w.Input.Press(Key.LeftShift);
            w.RunSeconds(1.2f);
            SideView(w, 5f);
        });
        Pick("bike-fallen-12", CarNumber.Motorbike, (w, _, _) =>
        {
            var bike = w.FindObjectOfType<BikeControl>()!;
            var wall = w.CreateObject("Wall");
            wall.Transform.SetPositionAndRotation(bike.Transform.Position + bike.Transform.Forward * 60f + new Vector3(0f, 1.5f, 0f), bike.Transform.Rotation);
            wall.AddComponent<MeshFilter>().SharedMesh = Primitives.Box(new Vector3(10f, 3f, 0.5f));
            wall.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, "Wall") { Color = new Color(0.6f, 0.6f, 0.62f) };
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 0.5f);
            w.Input.Press(Key.Up);
            w.RunUntil(() => bike.crash, 20f);
            w.Input.Release(Key.Up);
            w.RunSeconds(1.5f);
        });
        Pick("bike-eyes-12", CarNumber.Motorbike, (w, _, _) =>
        {
            var camera = w.FindObjectOfType<BikeCamera>()!;
            camera.Switch = camera.cameraSwitchView.Count;
            Ride(w, 40f);
        });
        Pick("bike-police-12", CarNumber.Motorbike, (w, _, _) =>
        {
            SideView(w, 3f);
            var bar = w.FindObjectOfType<PoliceLights>()!;
            w.RunUntil(() => bar.lightNum == 1, 2f);
        });
    }

    /// <summary>Taps the named buttons in turn, as a player would, and lets the parts move for the given seconds.</summary>
    private static void Press(World world, float seconds, params string[] buttons)
    {
        foreach (var name in buttons)
        {
            world.Ui.Click(world.Find(name) ?? throw new InvalidOperationException($"No button {name} on screen"));
            world.RunFrames(1);
        }

        world.RunSeconds(seconds);
    }

    /// <summary>Hits on the rear corners, where the chase view sees them, as a wall would report them.</summary>
    private static void Hit(World world, CarControleScriptAndroid car, float speed, int times)
    {
        var damage = world.FindObjectOfType<VehicleDamage>()!;
        var shell = damage.colliders[0];
        var t = car.Transform;
        for (var i = 0; i < times; i++)
        {
            foreach (var corner in (ReadOnlySpan<Vector3>)[new(-0.7f, 0.4f, -2f), new(0.6f, 0.5f, -1.9f)])
            {
                var point = t.TransformPoint(corner);
                var normal = (t.Position - point).Normalized();
                var hit = new CollisionContacts(world.CreateObject("Wall"), null, normal * speed, [new ContactPoint(point, normal, 0f, shell, shell)]);
                damage.GlassStages(hit);
                damage.ProcessContacts(hit, forceImpact: true);
                world.RunSeconds(0.4f);
            }
        }

        world.RunSeconds(0.5f);
    }

    /// <summary>Car 12 ridden on the keys to the given speed.</summary>
    private static BikeControl Ride(World world, float speed)
    {
        var bike = world.FindObjectOfType<BikeControl>()!;
        world.Input.Press(Key.Up);
        world.RunUntil(() => bike.speed >= speed, 30f);
        return bike;
    }

    /// <summary>The bike seen from its right side, the bike camera held still for the picture.</summary>
    private static void SideView(World world, float distance)
    {
        var bike = world.FindObjectOfType<BikeControl>()!.Transform;
        var camera = world.FindObjectOfType<BikeCamera>()!;
        camera.Enabled = false;
        camera.Transform.Position = bike.TransformPoint(new Vector3(distance, 1.1f, 0.3f));
        camera.Transform.LookAt(bike.TransformPoint(new Vector3(0f, 0.6f, 0f)));
    }

    private static void Shot(string folder, string name, int carNumber, Action<World, CarControleScriptAndroid, GearSwich> stage) =>
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, CarDriveJuhangScene.Name, carNumber, SceneMode.FreeDriving,
            p => p.SetInt(PrefKeys.DamageActive, 1)), w =>
        {
            w.RunSeconds(2f);
            stage(w, w.FindObjectOfType<CarControleScriptAndroid>()!, w.FindObjectOfType<GearSwich>()!);
        });}
