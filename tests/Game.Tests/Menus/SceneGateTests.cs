/*
 * Checks what makes the game change scene: trigger gates that a car drives into, mover objects
 * that load a scene as soon as they exist, and menu buttons. Most tests open a small scene in a
 * MenuFixture, run a few frames and compare the active scene and the stored SceneCheck mode. Gates
 * write a mode before they load, while movers leave it alone. One test uses the real registered
 * scenes instead, to follow the mode from the parking exit through the intermediate scene into the
 * city.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The world gates and the scene movers: only the player's car changes scene.</summary>
public sealed class SceneGateTests
{
    /// <summary>
    /// The target scenes of the gates and of the movers, by name. A gate with a new target needs
    /// its scene added here.
    /// </summary>
    private static readonly string[] Scenes = ["MiddleScene_Parking", "MiddleScene_Juhang", "MiddleScene_CarPlayGround", "CarRacingTrack", "Car_Drive_Ginung", "Car_Drive_Juhang"];

    /// <summary>
    /// Opens a scene with one gate and one body carrying the given tag. The mode starts at 2, which
    /// no gate in the table stores, so a changed or an unchanged value is plain to see. The caller
    /// disposes the fixture.
    /// </summary>
    private static MenuFixture Gate(string gate, string tag)
    {
        var f = new MenuFixture(Scenes);
        f.World.Prefs.SetInt(PrefKeys.SceneCheck, 2);
        f.Open(w =>
        {
            // The cast on the first arm gives the switch its common type. Any name not listed
            // falls through to PlayEnter2, so a new gate needs its own arm.
            _ = gate switch
            {
                nameof(ParkingEnter) => (SceneGate)MenuFixture.Volume<ParkingEnter>(w),
                nameof(ParkingExit) => MenuFixture.Volume<ParkingExit>(w),
                nameof(PlayEnter) => MenuFixture.Volume<PlayEnter>(w),
                _ => MenuFixture.Volume<PlayEnter2>(w),
            };
            MenuFixture.Body(w, tag, new Vector3(0f, 0f, 1f));
        });
        return f;
    }

    public static TheoryData<string, int, string> Gates => new()
    {
        { nameof(ParkingEnter), 12, "MiddleScene_Parking" },
        { nameof(ParkingExit), 7, "MiddleScene_Juhang" },
        { nameof(PlayEnter), 11, "MiddleScene_CarPlayGround" },
        { nameof(PlayEnter2), 11, "CarRacingTrack" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_players_car_driving_in_stores_the_mode_and_changes_scene(string gate, int mode, string scene)
    {
        foreach (var tag in (string[])[Tags.MainCar, Tags.FreeJuhang])
        {
            using var f = Gate(gate, tag);
            f.World.RunFrames(3);
            // The message names the gate and the tag, because the loop runs several tags inside
            // one theory case.
            Assert.True(mode == f.World.Prefs.GetInt(PrefKeys.SceneCheck), $"{gate} with {tag}");
            Assert.Equal(scene, f.Active);
            // Three frames have passed, yet the scene must have been entered once only.
            Assert.Equal(1, f.Arrivals(scene));
        }
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_traffic_car_or_the_walker_changes_nothing(string gate, int mode, string scene)
    {
        foreach (var tag in (string[])[Tags.AI, Tags.Player, Tags.Untagged])
        {
            using var f = Gate(gate, tag);
            f.World.RunFrames(3);
            // The mode parameter serves only the message here, since this theory shares its data
            // with the one above.
            Assert.True(2 == f.World.Prefs.GetInt(PrefKeys.SceneCheck), $"{gate} with {tag} (not {mode})");
            Assert.Equal("Fixture", f.Active);
            Assert.Equal(0, f.Arrivals(scene));
        }
    }

    [Fact]
    public void The_movers_go_straight_on_to_their_test_without_storing_a_mode()
    {
        foreach (var (build, scene) in ((Action<World>, string)[])
                 [(w => w.CreateObject("Mover").AddComponent<SceneMove_Gi>(), "Car_Drive_Ginung"), (w => w.CreateObject("Mover").AddComponent<SceneMove_Ju>(), "Car_Drive_Juhang")])
        {
            using var f = new MenuFixture(Scenes);
            // 4 is stored beforehand so that a mover writing any other mode would show.
            f.World.Prefs.SetInt(PrefKeys.SceneCheck, 4);
            f.Open(build);
            f.World.RunFrames(2);
            Assert.Equal(scene, f.Active);
            Assert.Equal(4, f.World.Prefs.GetInt(PrefKeys.SceneCheck));
        }
    }

    [Fact]
    public void Leaving_the_parking_area_starts_the_city_drive_at_the_parking_exit_in_free_driving()
    {
        using var world = World.CreateHeadless();
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, 0);
        world.Scenes.Register("Parking", -1, w =>
        {
            MenuFixture.Volume<ParkingExit>(w);
            MenuFixture.Body(w, Tags.FreeJuhang, new Vector3(0f, 0f, 1f));
        });
        world.Scenes.LoadScene("Parking");
        // Two frames are enough for the gate to store 7, and the mode is read here because the
        // city scene later replaces it.
        world.RunFrames(2);
        Assert.Equal(7, world.Prefs.GetInt(PrefKeys.SceneCheck));

        // The intermediate scene's gate (no internet here) moves on to the city.
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == "Car_Drive_Juhang", 3f));
        world.RunFrames(2);
        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        var park = world.Find("PositionPark")!.Transform.Position;
        Assert.Equal(Tags.FreeJuhang, car.GameObject.Tag);
        // Only X and Z are compared, so a difference in height between car and marker does not
        // matter.
        Assert.True(Vector2.Distance(new(park.X, park.Z), new(car.Transform.Position.X, car.Transform.Position.Z)) < 0.5f);
        // The 7 that chose the parking exit has become 4, so the start position has to be taken
        // from the mode before it changes.
        Assert.Equal(4, world.Prefs.GetInt(PrefKeys.SceneCheck));
    }

    [Fact]
    public void The_menu_buttons_load_settings_practice_and_the_hub_and_quit()
    {
        using var f = new MenuFixture();
        // Empty scenes are enough, as only the name of the active scene is checked.
        f.World.Scenes.Register("Hub", 0, _ => { });
        f.World.Scenes.Register("Settings", 3, _ => { });
        f.World.Scenes.Register("PracticeScene", -1, _ => { });
        ButtonScript? buttons = null;
        f.Open(w => buttons = w.CreateObject("Buttons").AddComponent<ButtonScript>());
        foreach (var (press, scene) in ((Action<ButtonScript>, string)[])[(b => b.Settings(), "Settings"), (b => b.Practice(), "PracticeScene"), (b => b.Return(), "Hub")])
        {
            // The previous press left the scene that held the buttons, so a new object is opened
            // before each press.
            f.Open(w => buttons = w.CreateObject("Buttons").AddComponent<ButtonScript>());
            press(buttons!);
            f.World.RunFrames(1);
            Assert.Equal(scene, f.Active);
        }

        f.Open(w => buttons = w.CreateObject("Buttons").AddComponent<ButtonScript>());
        buttons!.Exit();
        // The fixture's application counts quit requests, so the test process goes on running.
        Assert.Equal(1, f.Application.QuitCount);
    }
}
