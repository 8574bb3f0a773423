/*
 * Plays a list of scripted showroom scenes and hands each to ShotSession to be saved. Take stores
 * the wanted names in a static field, then calls Shot for the full list; Shot drops the names not
 * asked for and otherwise loads the hub with the given car and runs the shot's stage callback. The
 * callbacks are built from Enter, which opens the showroom, Press, which enters and then clicks a
 * button, and Drag, which needs the showroom open already.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the showroom for a reviewer's eye, each in a window of its own:
/// dotnet run -c Release -- showroom-shots DIR [NAME...] (under xvfb-run -a -s "-screen 0 1280x720x24"); names pick
/// some of the shots, for a display that takes only a few windows a run.
/// </summary>
internal static class ShowroomShots
{
    /// <summary>
    /// Empty means no filter. Shot reads it, so Take has to set it before the first call.
    /// </summary>
    private static string[] only = [];

    public static void Take(string folder, string[] names)
    {
        Directory.CreateDirectory(folder);
        only = names;
        Shot(folder, "menu-over-turntable", CarNumber.R8, w => w.RunSeconds(2f));
        foreach (var car in (ReadOnlySpan<int>)[CarNumber.Truck, CarNumber.Bus, CarNumber.Motorbike, CarNumber.Tesla, CarNumber.Lykan, CarNumber.Accent])
        {
            // The number is padded to two digits, and so must be the name asked for: a car
            // numbered 5 would be car-05.
            Shot(folder, $"car-{car:00}", car, Enter);
        }

        Shot(folder, "locked-19", CarNumber.Camaro, w =>
        {
            Enter(w);
            w.Ui.Click(w.Find("NextCar")!);
            // Two frames, where the other stages run a second or more, so the picture shows the
            // moment just after the click.
            w.RunFrames(2);
        });
        Shot(folder, "parts-mclaren", CarNumber.Mclaren, w =>
        {
            Enter(w);
            w.Ui.Click(w.Find("BtnMclaren")!.Transform.Find("MclarenDoorBtn")!.GameObject);
            w.RunSeconds(3f);
        });
        Shot(folder, "parts-lykan", CarNumber.Lykan, w =>
        {
            Enter(w);
            w.Ui.Click(w.Find("LykanSpoilerBtn")!);
            w.RunSeconds(3f);
        });
        Shot(folder, "orbit-dragged", CarNumber.G70, w =>
        {
            Enter(w);
            Drag(w, new(500f, 300f), new(900f, 200f));
            w.RunSeconds(2f);
        });
        Shot(folder, "orbit-zoomed", CarNumber.G70, w =>
        {
            Enter(w);
            w.Input.AddMouseScroll(3f);
            w.RunSeconds(2f);
        });
        Shot(folder, "lamps-lit", CarNumber.Mustang, w => Press(w, "LIGHTS", 1.5f));
        Shot(folder, "exploded-labels", CarNumber.Mustang, w => Press(w, "EXPLODE", 1.5f));
        // The same press as lamps-lit, stopped 0.45 s sooner to catch an earlier state.
        Shot(folder, "lights-ring-sweep", CarNumber.Mustang, w => Press(w, "LIGHTS", 1.05f));

        // The camera starts at yaw 140; range 0 (45 to 135) is the car's left side, range 1 (225 to 315) its right.
        Shot(folder, "decor-left", CarNumber.Mustang, w =>
        {
            Enter(w);
            Drag(w, new(700f, 300f), new(500f, 300f));
            w.RunSeconds(2f);
        });
        Shot(folder, "decor-right", CarNumber.Mustang, w =>
        {
            Enter(w);
            Drag(w, new(300f, 300f), new(820f, 300f));
            w.RunSeconds(2f);
        });
    }

    private static void Press(World world, string button, float seconds)
    {
        Enter(world);
        world.Ui.Click(world.Find(button)!);
        world.RunSeconds(seconds);
    }

    private static void Enter(World world)
    {
        world.Ui.Click(world.Find("CarSelect")!);
        world.RunSeconds(2.5f);
    }

    /// <summary>
    /// Moves the pointer in 20 equal steps with a frame after each, so the scene sees a motion and
    /// not one jump: x from 500 to 900 is 20 pixels a frame. The button goes down at the start
    /// point and gets a frame of its own before the first move.
    /// </summary>
    private static void Drag(World world, Vector2 from, Vector2 to)
    {
        world.Input.SetMousePosition(from);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.RunFrames(1);
        for (var i = 1; i <= 20; i++)
        {
            world.Input.SetMousePosition(Vector2.Lerp(from, to, i / 20f));
            world.RunFrames(1);
        }

        world.Input.SetMouseButton(MouseButton.Left, false);
        world.RunFrames(1);
    }

    private static void Shot(string folder, string name, int car, Action<World> stage)
    {
        if (only.Length > 0 && !only.Contains(name))
        {
            return;
        }

        ShotSession.Take(folder, name, w => BenchScenes.Load(w, SceneNames.Hub, p =>
        {
            p.SetInt(PrefKeys.Language, 13);
            p.SetString(PrefKeys.Language2, "en");
            p.SetInt(PrefKeys.Language3, 1);
            p.SetInt(PrefKeys.CarNum, car);
        }), w =>
        {
            // The loaded scene gets two frames before the stage callback, which may look up its
            // objects by name at once.
            w.RunFrames(2);
            stage(w);
        });
    }
}
