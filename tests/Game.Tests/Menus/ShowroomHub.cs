using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The real hub, headless, for a player who has chosen a language (unless told otherwise) with a car stored.</summary>
internal static class ShowroomHub
{
    public static World Open(int car = 0, int language = 13, params (string Key, int Value)[] stored)
    {
        var prefs = new MemoryPreferences();
        if (language != 0)
        {
            prefs.SetInt(PrefKeys.Language, language);
            prefs.SetString(PrefKeys.Language2, language == 13 ? "ko" : "en");
            prefs.SetInt(PrefKeys.Language3, 1);
        }

        prefs.SetInt(PrefKeys.CarNum, car);
        foreach (var (key, value) in stored)
        {
            prefs.SetInt(key, value);
        }

        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Prefs = prefs });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);
        return world;
    }

    public static void Tap(World world, string name) => Assert.True(world.Ui.Click(world.Find(name)!), $"{name} took no tap");

    /// <summary>CARS, and the two seconds until the showroom's buttons are up.</summary>
    public static void Enter(World world)
    {
        Tap(world, "CarSelect");
        world.RunSeconds(2.1f);
    }
}
