using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The intermediate scenes between the hub and a test: the mode's title, a tip, and a bar following the ad gate,
/// which loads the driving scene behind one interstitial ad.
/// </summary>
public static class MiddleScene
{
    public static void BuildGinung(World world) => Build(world, "CourseTitle", "CourseTip", SceneNames.CourseTest);

    public static void BuildJuhang(World world) => Build(world, "RoadTitle", "RoadTip", SceneNames.RoadTest);

    private static void Build(World world, string title, string tip, string drivingScene)
    {
        Languagemenu.ApplyLanguage(world);
        MenuScreens.PlainCamera(world, "Main Camera", new Color(0.05f, 0.06f, 0.09f));
        var ui = MenuScreens.Kit(world);
        var canvas = MenuScreens.Canvas(world, "Canvas");
        var t = canvas.Transform;
        MenuScreens.Label(ui, "Title", t, Centre, new(0f, 220f), new(1400f, 110f), title, 76);
        MenuScreens.Label(ui, "Tip", t, Centre, new(0f, 60f), new(1400f, 160f), tip, 38);
        MenuScreens.Label(ui, "Loading", t, Centre, new(0f, -120f), new(900f, 70f), "Loading", 36);
        var bar = MenuScreens.Bar(ui, t, "loadingBar", new(0f, -200f));

        var gate = world.CreateObject("PlumoManager").AddComponent<PlumoManager>();
        gate.SceneName = drivingScene;
        var follower = canvas.GameObject.AddComponent<GateBar>();
        (follower.Gate, follower.Bar) = (gate, bar);
    }
}
