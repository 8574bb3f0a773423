using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>The fastest models driven flat out from the first start point at the city's north wall stay in the city.</summary>
public sealed class CityWallTests
{
    [Theory]
    [InlineData(5, 60)]
    [InlineData(5, 120)]
    [InlineData(16, 120)]
    [InlineData(22, 60)]
    public void A_fast_car_driven_flat_out_at_the_boundary_wall_stays_inside_it(int car, int fps)
    {
        using var d = Driver.Start(car, fps, onTrack: false);
        d.Lever(Game.Shared.GearPosition.D);
        d.Hold(Key.A);
        var furthest = float.MinValue;
        for (var i = 0; i < fps * 25; i++)
        {
            d.World.RunFrames(1);
            furthest = Math.Max(furthest, d.Car.Transform.Position.Z);
        }

        // The wall's inner face stands at z 299.5; the car's centre stays short of it and the car on the ground.
        Assert.True(furthest < 299.5f, $"car {car} reached z {furthest}");
        Assert.True(d.Car.Transform.Position.Y > -0.5f, $"car {car} fell to {d.Car.Transform.Position}");
    }
}
