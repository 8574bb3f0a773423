using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>A player's free drive in the G70: the intro flight, every view, a pause, and a walk round the car.</summary>
public sealed class DriverViewsGameTests
{
    [Fact]
    public void The_G70_driver_sees_every_view_pauses_and_gets_out_and_back_in()
    {
        using var scene = DrivingScene.Start(CarNumber.G70, SceneMode.FreeDriving, 60);
        var world = scene.World;
        var c = scene.Cockpit;
        var flight = c.GOUpCamera!.GetComponent<CameraMoveFirstTime>()!;
        var cameraButton = flight.CameraSW!;
        Assert.False(cameraButton.ActiveInHierarchy);
        Assert.True(world.RunUntil(() => flight.StopBrake == 1, 20f), "the intro flight never ended");
        Assert.True(cameraButton.ActiveInHierarchy);
        world.RunFrames(2);
        Assert.Same(c.UpCamera, ShowingCamera(world));

        (string View, Func<Camera?> Camera)[] views =
        [
            ("look-at", () => c.GOLookatCamera!.GetComponentInChildren<Camera>()),
            ("orbit", () => c.OrbitCamera),
            ("top", () => c.TopCamera),
            ("inside", () => c.DownCamera),
            ("chase", () => c.UpCamera),
        ];
        foreach (var (view, camera) in views)
        {
            Assert.True(world.Ui.Click(cameraButton), $"the camera button took no tap on the way to the {view} view");
            world.RunFrames(2);
            Assert.Same(camera(), ShowingCamera(world));
        }

        // A tap on the door leaves its lock-out pending; the pause holds both it and the car.
        Assert.True(world.Ui.Click(world.Find("DoorBtn")!));
        Assert.Equal(1, c.DoorIkChk);
        var carAt = scene.Car.Transform.Position;
        Assert.True(world.Ui.Click(c.PauseBTn!));
        Assert.True(c.CONTINUEButton!.ActiveInHierarchy);
        Assert.Equal(0f, world.Time.TimeScale);
        world.RunFrames(300);
        Assert.Equal(1, c.DoorIkChk);
        Assert.Equal(carAt, scene.Car.Transform.Position);
        Assert.True(world.Ui.Click(c.CONTINUEButton));
        Assert.False(c.CONTINUEButton.ActiveInHierarchy);
        world.RunSeconds(GearSwich.DoorMoveTime(CarNumber.G70) + 0.1f);
        Assert.Equal(0, c.DoorIkChk);
        Assert.Equal(1, c.DoorChk);

        // The door open, the belt off and the lever in P: the get-out button is there.
        Assert.Equal(0, c.safeswnum);
        Assert.Equal(GearPosition.P, (int)c.slider!.Value);
        world.RunFrames(2);
        Assert.True(world.Ui.Click(c.PersonBtn!), "no get-out button");
        world.RunSeconds(GearSwich.GetOutSeconds + 0.1f);
        Assert.Equal(1, c.PersonOutChk);
        Assert.True(c.CarOutPersonMan!.ActiveInHierarchy);
        Assert.Same(c.CarEnterCamera, ShowingCamera(world));
        Assert.False(c.CanvasCar!.ActiveInHierarchy);
        Assert.True(c.CharUi!.ActiveInHierarchy);

        // The character climbs back in through the car's interaction spot.
        scene.Car.IntCar!.perchk();
        world.RunFrames(2);
        Assert.Equal(0, c.PersonOutChk);
        Assert.Same(c.UpCamera, ShowingCamera(world));
        Assert.True(c.CanvasCar.ActiveInHierarchy);
        Assert.False(c.CarOutPersonMan.ActiveInHierarchy);
    }

    /// <summary>The one view camera drawing to the screen; the mirror camera draws into its pictures.</summary>
    internal static Camera ShowingCamera(World world) =>
        Assert.Single(world.Rendering.Cameras, cam => cam.TargetTexture is null && cam.IsActiveAndEnabled);
}
