/*
 * Pictures a car's paint being changed, once in the showroom and once from the driver's seat. Take
 * drives the game's own buttons to reach each palette, picks a colour and runs 0.4 s more before
 * ShotSession saves the picture. Shot loads the scene in free driving with English preferences and
 * runs two frames before any staging.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the paint for a reviewer's eye, each in a window of its own:
/// dotnet run -c Release -- paint-shots DIR (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class PaintShots
{
    public static void Take(string folder)
    {
        Directory.CreateDirectory(folder);
        Shot(folder, "showroom-paint-mid-wave", SceneNames.Hub, CarNumber.Lykan, w =>
        {
            w.Ui.Click(w.Find("CarSelect")!);
            w.RunSeconds(2.5f);
            w.Ui.Click(w.Find(ShowroomSlots.ColourMenu)!.Transform.Find("Ring/4")!.GameObject);
            w.RunSeconds(0.4f);
        });
        Shot(folder, "in-car-palette", CarDriveJuhangScene.Name, CarNumber.Lykan, w =>
        {
            var cockpit = w.FindObjectOfType<GearSwich>()!;
            // Goes on as soon as either flag turns 1, so the camera is not switched before the
            // cockpit has got that far.
            w.RunUntil(() => cockpit.beltchk == 1 || cockpit.PersonBtnOn == 1, 4f);
            // Switches the camera until the lower canvas shows, five times at most, so a canvas
            // that stays hidden cannot hang the run.
            for (var i = 0; i < 5 && !cockpit.CanvasDOWN!.ActiveInHierarchy; i++)
            {
                cockpit.SWCamera();
                w.RunFrames(1);
            }

            // Order matters: each button gets a frame of its own before the next one is looked up
            // and clicked.
            foreach (var key in (string[])["LykanupBtn", "ColorBtn"])
            {
                w.Ui.Click(w.Find(key)!);
                w.RunFrames(1);
            }

            w.Ui.Click(cockpit.colorwheelGOB!.Transform.Find("Ring/6")!.GameObject);
            w.RunSeconds(0.4f);
        });
    }

    private static void Shot(string folder, string name, string scene, int car, Action<World> stage) =>
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, scene, car, SceneMode.FreeDriving, p =>
        {
            p.SetInt(PrefKeys.Language, 7);
            p.SetString(PrefKeys.Language2, "en");
            p.SetInt(PrefKeys.Language3, 1);
        }), w =>
        {
            w.RunFrames(2);
            stage(w);
        });}
