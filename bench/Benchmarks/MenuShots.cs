/*
 * Loads a menu scene, brings it to a chosen moment and saves a picture, once for each Shot call in
 * Take. Each call gives a scene, an optional change to the preferences and a staging step. Shot
 * passes these to ShotSession, which loads, stages and saves in that order, so preferences are
 * handed over with the load and clicks come after it.
 */
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the menus for a reviewer's eye, each in a window of its own:
/// dotnet run -c Release -- menu-shots DIR (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class MenuShots
{
    public static void Take(string folder)
    {
        Directory.CreateDirectory(folder);
        Shot(folder, "hub-badges", SceneNames.Hub, p =>
        {
            p.SetInt(PrefKeys.FreeJuhang1, 1);
            p.SetInt(PrefKeys.FreeJuhang2, 1);
        }, w => w.RunSeconds(3f));
        Shot(folder, "hub-start-points", SceneNames.Hub, null, w => Click(w, "FreeJuhang"));
        Shot(folder, "hub-loading", SceneNames.Hub, null, w =>
        {
            w.Ui.Click(w.Find("Juhang")!);
            w.RunFrames(3);
        });
        Shot(folder, "middle-ad", SceneNames.MiddleJuhang, null, w => w.RunSeconds(2.5f));
        Shot(folder, "settings", SceneNames.Settings, null, w => w.RunFrames(3));
        Shot(folder, "hub-language-menu", SceneNames.Hub, null, w => Click(w, "Language"));
        Shot(folder, "hub-korean", SceneNames.Hub, p => p.SetString(PrefKeys.Language2, "ko"), w => w.RunSeconds(1f));
        Shot(folder, "hub-english", SceneNames.Hub, p => p.SetString(PrefKeys.Language2, "en"), w => w.RunSeconds(1f));
        Shot(folder, "intro-god-ended", SceneNames.IntroGod, p => p.SetInt(PrefKeys.Language, 7), w => w.RunSeconds(10f));
    }

    /// <summary>
    /// The name must belong to an object in the loaded scene, since the ! checks nothing at run
    /// time. The two frames let the click take effect before the picture.
    /// </summary>
    private static void Click(World world, string name)
    {
        world.Ui.Click(world.Find(name)!);
        world.RunFrames(2);
    }

    private static void Shot(string folder, string name, string scene, Action<IPreferences>? prefs, Action<World> stage)
    {
        // Goes into the world's creation, so the scene already finds a network when it loads.
        var settings = new ServiceSettings { System = new SystemSettings { InternetReachability = InternetReachability.ViaLocalAreaNetwork } };
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, scene, prefs), w =>
        {
            w.RunFrames(2);
            stage(w);
        }, settings);
    }}
