using DrivingExam.Game.Car;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>A new player's way through the hub: language, a car earned by its video, painted, driven and home again.</summary>
public sealed class ShowroomPlayerRunTests
{
    private static readonly Color Swatch4 = new(0.1f, 0.3f, 0.85f);

    private static void Tap(World world, string name) => ShowroomHub.Tap(world, name);

    private static bool Shown(World world, string name) => world.Find(name) is { ActiveInHierarchy: true };

    private static GameObject Car(World world, int car) => world.FindObjectOfType<DemoManager>()!.sportsCars[car]!;

    private static void AssertPainted(Transform body, string where)
    {
        foreach (var path in (string[])["Body00", "Body04", "Body05", "DoorR/Body02", "DoorL/Body01", "U_SSC03/Wing/Body03"])
        {
            var part = body.Find(path)?.GameObject.GetComponent<MeshRenderer>();
            Assert.True(part is not null, $"{where}: no {path}");
            Assert.Equal(Swatch4, part.Materials[0].Color);
        }
    }

    [Fact]
    public void A_first_start_to_a_video_earned_mclaren_painted_driven_and_back_on_the_turntable()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        ((RecordingVideoService)world.Video).Length = 2f;
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);

        // First start: the language menu is up; Korean.
        Assert.True(Shown(world, "LanguageMenu"));
        world.FindObjectOfType<ScrollRect>()!.VerticalNormalizedPosition = 0.5f;
        world.RunFrames(1);
        Assert.True(world.Ui.Click(world.FindObjectsOfType<Button>().Single(b => b.Name == "ko").GameObject));
        Assert.False(Shown(world, "LanguageMenu"));

        // CARS opens on the first run's car, 24; NEXT round to 19, the McLaren, locked behind its video.
        ShowroomHub.Enter(world);
        Assert.True(Car(world, CarNumber.Mustang).ActiveSelf);
        for (var i = 0; i < 19; i++)
        {
            Tap(world, "NextCar");
        }

        Assert.True(Car(world, CarNumber.Mclaren).ActiveSelf);
        Assert.True(Shown(world, "GodCarTextMclaren"));
        Assert.False(Shown(world, ShowroomSlots.SelectButton));

        // WATCH VIDEO; at its end, OK earns the car and goes home.
        Assert.True(world.Ui.Click(world.Find("GodCarTextMclaren")!.Transform.Find("WatchVideo")!.GameObject));
        world.RunFrames(1);
        Assert.Equal(SceneNames.IntroGod, world.Scenes.ActiveSceneName);
        Assert.True(world.RunUntil(() => world.Find("OkBtn") is not null, 5f), "no OK at the video's end");
        Tap(world, "OkBtn");
        world.RunFrames(2);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);

        // The showroom opens on the stored car, 24, again; back to 19, now free.
        ShowroomHub.Enter(world);
        for (var i = 0; i < 5; i++)
        {
            Tap(world, "PreviousCar");
        }

        Assert.True(Car(world, CarNumber.Mclaren).ActiveSelf);
        Assert.False(Shown(world, "GodCarTextMclaren"));
        Assert.True(Shown(world, ShowroomSlots.SelectButton));

        // Swatch 4, SELECT, ROAD TEST.
        Assert.True(world.Ui.Click(world.Find(ShowroomSlots.ColourMenu)!.Transform.Find("Ring/4")!.GameObject));
        world.RunSeconds(1.5f);
        Tap(world, ShowroomSlots.SelectButton);
        world.RunSeconds(2.1f);
        Assert.Equal(CarNumber.Mclaren, world.Prefs.GetInt(PrefKeys.CarNum));
        Tap(world, "Juhang");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.RoadTest, 20f), "the road test never loaded");
        world.RunFrames(1);
        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        Assert.Equal(CarNumber.Mclaren, car.SaveData);
        AssertPainted(car.ModelBody!.Transform, "the road test's car");

        // HOME from the pause menu: the turntable carries the McLaren in its new paint.
        Tap(world, "PauseBTn");
        Tap(world, "HOMEButton");
        world.RunFrames(2);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        Assert.Equal(CarNumber.Mclaren, Assert.Single(Enumerable.Range(0, CarNumber.Count), i => Car(world, i).ActiveSelf));
        AssertPainted(world.FindObjectOfType<DemoManager>()!.paintBodies[CarNumber.Mclaren]!.Transform, "the turntable's car");
    }
}
