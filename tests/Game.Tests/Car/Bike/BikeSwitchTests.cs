/*
 * Checks that choosing a bike by index moves the camera's target, its list of views, the followed
 * rider and the control flag over together, and that the former bike loses control. The test
 * builds a bare second bike, adds it to the switch's list, changes over and back, and then tries
 * indices outside the list.
 */
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>The bike switch of the free-driving city, with a second bike added beside the scene's one.</summary>
public sealed class BikeSwitchTests
{
    [Fact]
    public void The_switch_hands_camera_views_rider_and_controls_to_the_chosen_bike()
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        var world = scene.World;
        world.RunSeconds(1f);
        var bikes = world.FindObjectOfType<BikeSwitch>()!;
        var first = world.FindObjectOfType<BikeControl>()!;
        var camera = world.FindObjectOfType<BikeCamera>()!;
        Assert.Equal([first.Transform], bikes.Bikes);
        Assert.Same(camera.Transform, bikes.MyCamera);

        // A second bike beside the first, with a view and a rider of its own.
        var other = world.CreateObject("Motorbike2");
        other.Transform.Position = first.Transform.Position + new System.Numerics.Vector3(4f, 0f, 0f);
        // A kinematic body keeps the second bike where it was put, since it has no wheels to stand
        // on.
        other.AddComponent<Rigidbody>().IsKinematic = true;
        var second = other.AddComponent<BikeControl>();
        var view = world.CreateObject("View", other.Transform).Transform;
        second.bikeSetting.cameraSwitchView = [view];
        second.bikeSetting.bikerMan = world.CreateObject("Rider2", other.Transform);
        bikes.Bikes.Add(other.Transform);
        // A view number other than 0 is set first, so that the reset by the switch can be seen.
        camera.Switch = 2;

        bikes.CurrentBikeActive(1);
        Assert.Same(other.Transform, camera.target);
        Assert.Equal(0, camera.Switch);
        Assert.Equal([view], camera.cameraSwitchView);
        Assert.Same(second.bikeSetting.bikerMan.Transform, camera.BikerMan);
        Assert.True(second.activeControl);
        Assert.False(first.activeControl);
        // The camera's bikeScript is only compared after frames have run, while the values above
        // are already in place when the call returns.
        world.RunFrames(2);
        Assert.Same(second, camera.bikeScript);

        bikes.CurrentBikeActive(0);
        Assert.Same(first.Transform, camera.target);
        Assert.Equal(first.bikeSetting.cameraSwitchView, camera.cameraSwitchView);
        Assert.True(first.activeControl);
        Assert.False(second.activeControl);

        // With two bikes, 2 is one past the end and -1 lies before the start. Both must log an
        // error and leave the first bike in control.
        foreach (var outside in (int[])[2, -1])
        {
            bikes.CurrentBikeActive(outside);
            Assert.Same(first.Transform, camera.target);
            Assert.True(first.activeControl);
            Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"no bike {outside}", StringComparison.Ordinal));
        }
    }
}
