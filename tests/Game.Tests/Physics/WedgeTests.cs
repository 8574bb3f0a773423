/*
 * Runs car 5 into the corner from Obstacles.CornerAhead, checks that the wall held it, then
 * reverses out under power. Height and vertical speed are sampled after each frame, so a brief hop
 * or dip fails even if the car settles again.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>A car driven at 160 km/h into the corner of two walls and backed out of it at full lock for 10 s.</summary>
public sealed class WedgeTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void A_car_wedged_in_a_wall_corner_backs_out_at_full_lock_and_stays_on_the_ground(int fps)
    {
        using var d = Driver.Start(5, fps);
        var world = d.World;
        var wall = Obstacles.CornerAhead(d, 25f);
        d.Hold(Key.A);
        // Launch divides by 3, so 160 is about 53 m/s. At 20 degrees the centre drifts 5.5 m
        // right, to the side wall's face, in about 15 m, before the far wall at 25 m.
        Obstacles.Launch(d, 160f, heading: 20f);
        world.RunSeconds(3f);
        // CornerAhead returns the wall across the track, 1 m thick, so its near face is 0.5 m
        // before its centre.
        Assert.True(d.Car.Transform.Position.Z < wall.Transform.Position.Z - 0.5f, "the car went through the wall");
        d.Let(Key.A);
        d.Lever(GearPosition.R);
        d.TurnWheel(200f);
        d.Hold(Key.A);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var fastestUpOrDown = 0f;
        for (var i = 0; i < fps * 10; i++)
        {
            world.RunFrames(1);
            var p = d.Car.Transform.Position;
            lowest = Math.Min(lowest, p.Y);
            highest = Math.Max(highest, p.Y);
            fastestUpOrDown = Math.Max(fastestUpOrDown, MathF.Abs(d.Car.rb!.Velocity.Y));
        }

        Assert.True(lowest > -0.5f, $"the car went down to y {lowest}");
        Assert.True(highest < 2f, $"the car was thrown up to y {highest}");
        Assert.True(fastestUpOrDown < 3f, $"the car jumped at {fastestUpOrDown} m/s");
    }
}
