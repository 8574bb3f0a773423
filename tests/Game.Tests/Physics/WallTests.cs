using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>Every model flat out into a 1 m wall: the wall holds it at 60 and at 120 frames a second.</summary>
public abstract class WallTestsBase
{
    /// <summary>Each model's top speed in the game's km/h, the speed it hits the wall at.</summary>
    private static readonly float[] TopSpeeds =
    [
        180f, 190f, 190f, 400f, 150f, 350f, 190f, 350f, 320f, 240f,
        340f, 350f, 0f, 390f, 210f, 355f, 355f, 270f, 290f, 330f,
        350f, 400f, 260f, 250f, 280f,
    ];

    protected static void DriveIntoWall(int car, int fps)
    {
        using var d = Driver.Start(car, fps);
        var wall = Obstacles.WallAhead(d, 30f);
        var nearFace = wall.Transform.Position.Z - 0.5f;
        d.Hold(Key.A);
        Obstacles.Launch(d, TopSpeeds[car]);
        var furthest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < fps * 3; i++)
        {
            d.World.RunFrames(1);
            var p = d.Car.Transform.Position;
            furthest = Math.Max(furthest, p.Z);
            lowest = Math.Min(lowest, p.Y);
        }

        // The car's centre never reaches the wall: it is at least half a car short of it.
        Assert.True(furthest < nearFace, $"car {car} at {fps} fps reached z {furthest} against a wall from z {nearFace}");
        Assert.True(lowest > -0.5f, $"car {car} at {fps} fps went down to y {lowest}");
    }

    /// <summary>Every car number but the motorbike's (12), which drives on a model of its own.</summary>
    public static TheoryData<int> AllCars
    {
        get
        {
            var data = new TheoryData<int>();
            for (var car = 0; car < 25; car++)
            {
                if (car != 12)
                {
                    data.Add(car);
                }
            }

            return data;
        }
    }
}

public sealed class WallTestsAt60 : WallTestsBase
{
    [Theory]
    [MemberData(nameof(AllCars))]
    public void Every_model_at_its_top_speed_is_held_by_a_1_m_wall(int car) => DriveIntoWall(car, 60);
}

public sealed class WallTestsAt120 : WallTestsBase
{
    [Theory]
    [MemberData(nameof(AllCars))]
    public void Every_model_at_its_top_speed_is_held_by_a_1_m_wall(int car) => DriveIntoWall(car, 120);
}
