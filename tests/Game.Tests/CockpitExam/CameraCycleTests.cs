/*
 * Presses the cockpit's camera button and checks what each view shows, hears and hides. The cycle
 * starts at view 0.5 and runs 1, 2, 3, 0 and back to 0.5, so four presses reach the inside view
 * and five come home; the press counts in the tests rest on this. Course starts the scene and
 * Press taps the button through the user interface, while two tests call SWCamera directly.
 */
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The camera button's cycle through the five views, as the player presses it.</summary>
public sealed class CameraCycleTests
{
    [Fact]
    public void Every_press_shows_one_camera_heard_through_one_listener_and_five_presses_come_back()
    {
        using var scene = Course(CarNumber.G70);
        var (world, c) = (scene.World, scene.Cockpit);
        // The look-at camera is not the one showing at the start, so the search has to include
        // inactive objects.
        var lookAt = c.GOLookatCamera!.GetComponentInChildren<Camera>(true);
        (float View, Camera? Camera, float Shadow)[] steps =
        [
            (1f, lookAt, 8f), (2f, c.OrbitCamera, 20f), (3f, c.TopCamera, 20f), (0f, c.DownCamera, 20f), (0.5f, c.UpCamera, 20f),
        ];
        Assert.Equal(0.5f, c.SWCameraV);
        foreach (var (view, camera, shadow) in steps)
        {
            // Set back to 8 before each press, so that a reading of 20 must come from this press
            // and not from the one before.
            world.Rendering.Quality.ShadowDistance = 8f;
            Press(scene);
            world.RunFrames(1);
            Assert.Equal(view, c.SWCameraV);
            Assert.Same(camera, DriverViewsGameTests.ShowingCamera(world));
            // Assert.Single fails on no match as well as on two, so a view without a listener is
            // caught too.
            var ears = Assert.Single(world.FindObjectsOfType<AudioListener>(), l => l.IsActiveAndEnabled);
            Assert.Same(camera!.GameObject, ears.GameObject);

            // The look-at rig sets its own shadow distance by how far the car is: the cycle leaves it.
            if (view != 1f)
            {
                Assert.Equal(shadow, world.Rendering.Quality.ShadowDistance);
            }
        }
    }

    [Fact]
    public void Hovering_keeps_both_control_canvases_hidden_in_the_chase_and_inside_views()
    {
        using var scene = Course(CarNumber.G70);
        var c = scene.Cockpit;
        c.Airhover = 1;
        // Five presses visit the whole cycle and end at the chase view, where the upper canvas
        // would show if the car were not hovering.
        for (var press = 0; press < 5; press++)
        {
            Press(scene);
            Assert.False(c.CanvasUP!.ActiveSelf);
            Assert.False(c.CanvasDOWN!.ActiveSelf);
        }

        c.Airhover = 0;
        // The first press after landing leads to view 1, where the upper canvas is hidden anyway;
        // four more return to the chase view, and only there does it show again.
        Press(scene);
        Assert.False(c.CanvasUP!.ActiveSelf);
        for (var press = 0; press < 4; press++)
        {
            Press(scene);
        }

        Assert.True(c.CanvasUP.ActiveSelf);
    }

    [Fact]
    public void While_connected_the_control_canvases_stay_hidden_after_every_press()
    {
        using var scene = DrivingScene.OnlinePlayground();
        for (var press = 0; press < 5; press++)
        {
            // Called directly, so the check does not depend on the button being there to tap while
            // connected.
            scene.Cockpit.SWCamera();
            Assert.False(scene.Cockpit.CanvasUP!.ActiveSelf);
            Assert.False(scene.Cockpit.CanvasDOWN!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(CarNumber.Tesla, false)]
    [InlineData(CarNumber.G70, true)]
    public void Only_car_22_keeps_its_interior_as_it_is(int car, bool switches)
    {
        using var scene = Course(car);
        var interior = scene.Cockpit.InsideViewG[car]!;
        // The state before any press is kept, because the Tesla's interior must equal it after the
        // full cycle.
        var before = interior.ActiveSelf;
        for (var press = 0; press < 4; press++)
        {
            Press(scene);
        }

        // After four presses the inside view is up. Only a car that switches must have its
        // interior on here; the Tesla is judged by the comparison after the fifth press, when the
        // G70's interior must be off again.
        Assert.True(interior.ActiveSelf || !switches);
        Press(scene);
        Assert.Equal(switches ? false : before, interior.ActiveSelf);
    }

    [Fact]
    public void The_penalty_panel_locks_the_camera_button()
    {
        using var scene = Course(CarNumber.Accent);
        // With the panel showing, the call must leave the view at its starting 0.5.
        scene.Cockpit.PanelAnim!.SetActive(true);
        scene.Cockpit.SWCamera();
        Assert.Equal(0.5f, scene.Cockpit.SWCameraV);
    }

    [Fact]
    public void The_speed_read_out_drops_by_a_third_of_the_screen_in_the_inside_view_from_the_height_of_now()
    {
        using var scene = Course(CarNumber.Accent);
        var (world, c) = (scene.World, scene.Cockpit);
        var rect = c.speedtextOBJ!.GetComponent<RectTransform>()!;
        var chase = rect.AnchoredPosition;
        for (var round = 0; round < 3; round++)
        {
            // A resize between presses: the read-out still drops from its chase place, never from where it was left.
            world.Rendering.SetScreenSize(round == 1 ? 1920 : 1280, round == 1 ? 1080 : 720);
            for (var press = 0; press < 4; press++)
            {
                Press(scene);
            }

            var scale = rect.GetComponentInParent<Canvas>()!.ScaleFactor;
            // The drop is taken in screen pixels and divided by the canvas scale to get canvas
            // units: 0.34 x 720 is 244.8 pixels, 0.34 x 1080 is 367.2. The three rounds would add
            // up if the drop started from the last position.
            Assert.Equal(chase.Y - 0.34f * world.Rendering.ScreenHeight / scale, rect.AnchoredPosition.Y, 2);
            Assert.True(c.speedtextOBJ.ActiveSelf);
            Press(scene);
            Assert.Equal(chase, rect.AnchoredPosition);
        }
    }

    /// <summary>The course test: no intro flight, the camera button there from the start.</summary>
    private static DrivingScene Course(int car)
    {
        var scene = DrivingScene.Start(car, SceneMode.CourseTest, 60, scene: SceneNames.CourseTest);
        scene.World.RunFrames(2);
        return scene;
    }

    private static void Press(DrivingScene scene)
    {
        // Single throws unless exactly one button has this name, so a missing or doubled button
        // stops the test here.
        var button = scene.World.FindObjectsOfType<Button>().Single(b => b.Name == "CameraSW");
        Assert.True(scene.World.Ui.Click(button.GameObject), "the camera button took no tap");
    }
}
