using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the car's moving parts, hover mode and damage for a reviewer's eye, each in a window of its own:
/// dotnet run -c Release -- car-shots DIR (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class CarPartShots
{
    public static void Take(string folder)
    {
        Directory.CreateDirectory(folder);
        Shot(folder, "parts-18", CarNumber.Camaro, (w, _, _) => Press(w, 11f, "CamaroupBtn", "CamaroDoorBtn", "CamaroOpenBtn"));
        Shot(folder, "parts-19", CarNumber.Mclaren, (w, _, _) => Press(w, 8f, "MclarenupBtn", "MclarenDoorBtn", "MclarenOpenBtn", "MclarenSpoilerBtn"));
        Shot(folder, "parts-24", CarNumber.Mustang, (w, _, _) => Press(w, 3.5f, "MustangupBtn", "MustangDoorBtn", "MustangTrunkBtn", "MustangGunBtn"));
        Shot(folder, "hover-21", CarNumber.Bolide, (w, car, _) =>
        {
            w.FindObjectOfType<Zel_HovercraftController>()!.Airm();
            w.RunSeconds(6f);
        });
        Shot(folder, "dented-22", CarNumber.Tesla, (w, car, _) => Hit(w, car, 30f, 1));
        Shot(folder, "cracked-22", CarNumber.Tesla, (w, car, _) => Hit(w, car, 25f, 1));
        Shot(folder, "shattered-22", CarNumber.Tesla, (w, car, _) =>
        {
            Hit(w, car, 25f, 1);
            Hit(w, car, 32f, 1);
        });
        Shot(folder, "doors-cracked-22", CarNumber.Tesla, (w, car, cockpit) =>
        {
            // The orbit view from the side, the wing doors up with their windows, the glass cracked without a dent.
            cockpit.SWCamera();
            cockpit.SWCamera();
            Press(w, 3f, "TeslaupBtn", "TeslaDoorBtn");
            w.FindObjectOfType<VehicleDamage>()!.Crack();
            w.RunSeconds(0.5f);
        });
        Shot(folder, "airbags-22", CarNumber.Tesla, (w, car, cockpit) =>
        {
            // Chase, look-at, orbit, top, then the inside view.
            for (var press = 0; press < 4; press++)
            {
                cockpit.SWCamera();
            }

            Hit(w, car, 25f, 1);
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

    private static void Shot(string folder, string name, int carNumber, Action<World, CarControleScriptAndroid, GearSwich> stage)
    {
        using var renderer = new RaylibRenderer(1280, 720, name) { FrameRateLimit = 0 };
        using var world = World.Create(new WorldOptions { Renderer = renderer });
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, carNumber);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        world.Prefs.SetInt(PrefKeys.DamageActive, 1);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        world.RunSeconds(2f);
        stage(world, world.FindObjectOfType<CarControleScriptAndroid>()!, world.FindObjectOfType<GearSwich>()!);
        renderer.SaveScreenshot(world, Path.Combine(folder, name + ".png"));
        world.RunFrames(1);
    }
}
