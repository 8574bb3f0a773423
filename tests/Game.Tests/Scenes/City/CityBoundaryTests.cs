/*
 * Holds the accelerator for 25 s from the city start and judges only the final pose: still on the
 * ground and within 300 m either way along z.
 */
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

public class CityBoundaryTests
{
    [Fact]
    public void A_car_driven_flat_out_down_the_main_road_stays_on_the_ground_at_the_city_edge()
    {
        using var driver = Driver.Start(0, 60, onTrack: false);
        var world = driver.World;
        // D stays down for two frames so the lever key is seen before its release.
        world.Input.Press(Key.D);
        world.RunFrames(2);
        world.Input.Release(Key.D);
        world.Input.Press(Key.A);

        world.RunSeconds(25f);

        var position = driver.Car.Transform.Position;
        Assert.True(position.Y > -0.5f, $"the car fell off the world: {position}");
        Assert.InRange(position.Z, -300f, 300f);
    }
}
