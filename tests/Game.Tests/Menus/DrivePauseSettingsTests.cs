/*
 * Follows the far view preference from storage to the clip distance of the car's cameras, both at
 * the start of a drive and through the switches of the pause menu. Preferences are set before the
 * scene loads, because the cameras take them up in the first frame; in the menu a tap has to reach
 * the store and the cameras without a frame in between. The last two tests cover the course test,
 * which ignores the preference, and the way out to parking practice.
 */
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The settings in the city's pause menu: the stored far view on the car's cameras from the start, and the switches while paused.</summary>
public sealed class DrivePauseSettingsTests
{
    /// <summary>
    /// Inactive cameras are included, since a view not in use must be right when the player
    /// switches to it. A camera that cannot be found enters the list as null and makes the checks
    /// throw, so it cannot go unnoticed.
    /// </summary>
    private static Camera?[] Cameras(DrivingScene s) =>
    [
        s.Cockpit.UpCamera, s.Cockpit.DownCamera, s.Cockpit.OrbitCamera,
        s.Cockpit.GOLookatCamera!.GetComponentInChildren<Camera>(includeInactive: true),
        s.World.Find("UpCameraAI_Master")?.GetComponentInChildren<Camera>(includeInactive: true),
    ];

    /// <summary>
    /// A stored 1 gives 330 and 0 gives 175, in free driving and the road test alike.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.FreeDriving, 1, 330f)]
    [InlineData(SceneMode.RoadTest, 0, 175f)]
    public void The_stored_far_view_sets_the_cars_cameras_from_the_start(int mode, int far, float clip)
    {
        using var s = DrivingScene.Start(CarNumber.Accent, mode, 60, p => p.SetInt(PrefKeys.CameraFarActive, far));
        Assert.All(Cameras(s), c => Assert.Equal(clip, c!.FarClipPlane));
    }

    [Fact]
    public void The_far_view_switch_in_the_pause_menu_stores_it_and_sets_the_cameras_at_once()
    {
        // The R8's damage can be switched in the menu.
        using var s = DrivingScene.Start(CarNumber.R8, SceneMode.FreeDriving, 60);
        s.Cockpit.pause();
        var toggle = s.World.Find("SoundControl/CameraControl") ?? s.World.FindObjectsOfType<Toggle>().Single(t => t.Name == "CameraControl").GameObject;
        // The tap goes to the toggle's Background child, the part that takes the click.
        Assert.True(s.World.Ui.Click(toggle.Transform.Find("Background")!.GameObject));
        Assert.Equal(1, s.World.Prefs.GetInt(PrefKeys.CameraFarActive));
        Assert.All(Cameras(s), c => Assert.Equal(330f, c!.FarClipPlane));

        // The second tap turns the switch back, so both directions are covered.
        s.World.Ui.Click(toggle.Transform.Find("Background")!.GameObject);
        Assert.Equal(0, s.World.Prefs.GetInt(PrefKeys.CameraFarActive));
        Assert.All(Cameras(s), c => Assert.Equal(175f, c!.FarClipPlane));

        foreach (var (name, key) in ((string, string)[])[("NitroControl", "NitroActive"), ("DamageControl", "DamageActive"), ("NaviControl", "NaviActive")])
        {
            var other = s.World.FindObjectsOfType<Toggle>().Single(t => t.Name == name);
            var before = s.World.Prefs.GetInt(key);
            s.World.Ui.Click(other.Transform.Find("Background")!.GameObject);
            // Checked in two ways: the stored value agrees with the switch, and it differs from
            // the one before the tap. Either alone could pass with a switch that stores nothing.
            Assert.True(s.World.Prefs.GetInt(key) == (other.IsOn ? 1 : 0), name);
            Assert.NotEqual(before, s.World.Prefs.GetInt(key));
        }
    }

    [Fact]
    public void The_course_test_leaves_the_cameras_as_the_car_set_them()
    {
        using var s = DrivingScene.Start(CarNumber.Accent, SceneMode.CourseTest, 60, p => p.SetInt(PrefKeys.CameraFarActive, 1), CarDriveGinungScene.Name);
        // The stored 1 would give 330 in the city; 600 shows it was not applied here.
        Assert.Equal(600f, s.Cockpit.UpCamera!.FarClipPlane);
    }

    [Fact]
    public void Parking_practice_from_the_menu_asks_for_its_own_scene_at_6()
    {
        using var s = DrivingScene.Start(CarNumber.Accent, SceneMode.FreeDriving, 60);
        s.World.Scenes.Register("Parking", 6, w => w.CreateObject("ParkingYard"));
        s.Cockpit.LoadSceneInParking();
        s.World.RunFrames(1);
        Assert.Equal("Parking", s.World.Scenes.ActiveSceneName);
    }
}
