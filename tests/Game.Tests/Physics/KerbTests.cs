using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;
using Xunit.Abstractions;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>
/// Cars rolling in D with the pedal up (the small coasting drive) at a 15 cm kerb, square on and at 30 degrees: the
/// kerb never throws a car, whether it climbs the kerb or (slowly, or at an angle) its body strikes it. Measured over the table, no step gains
/// more than about 1.1 kJ (the coasting drive at speed, a spring letting go); the bound is the energy of lifting the car
/// by the whole kerb in one step.
/// </summary>
public abstract class KerbTestsBase(ITestOutputHelper output)
{
    private const float KerbHeight = 0.15f;

    /// <summary>How much faster than it met the kerb a rolling car may go, in the game's km/h: what the coasting drive adds in 4 s (car 5 from 20 to 29).</summary>
    private const float SpeedSlack = 10f;

    protected void Coast(int car, int fps, float speed, float angle)
    {
        using var d = Driver.Start(car, fps);
        if (!CarNumber.IsManual(car))
        {
            d.Lever(GearPosition.D);
        }

        Obstacles.KerbAhead(d, 12f);
        var kerb = d.Car.Transform.Position.Z + 12f;
        Obstacles.Launch(d, speed, angle);
        var rb = d.Car.rb!;
        var energy = Energy(rb);
        var fastest = 0f;
        var biggestGain = float.MinValue;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < fps * 4; i++)
        {
            d.World.RunFrames(1);
            var e = Energy(rb);
            biggestGain = Math.Max(biggestGain, e - energy);
            energy = e;
            fastest = Math.Max(fastest, d.Speed);
            var y = d.Car.Transform.Position.Y;
            lowest = Math.Min(lowest, y);
            highest = Math.Max(highest, y);
        }

        output.WriteLine($"car {car} at {speed} km/h, {angle} degrees, {fps} fps: fastest {fastest}, biggest gain {biggestGain:0} J, y {lowest:0.00}..{highest:0.00}");
        Assert.True(fastest <= speed + SpeedSlack, $"the kerb sped the car up from {speed} to {fastest}");
        var lift = rb.Mass * 9.81f * KerbHeight;
        Assert.True(biggestGain <= lift, $"the car gained {biggestGain} J in one step, more than the {lift} J of lifting it up the kerb");
        Assert.True(lowest > 0f, $"the car sank to y {lowest}");
        Assert.True(highest < 1.5f, $"the car was thrown up to y {highest}");

        // Square on at 120 every car rides up onto the pavement and on over it; it does not strike the kerb like a wall.
        if (speed >= 120f && angle == 0f)
        {
            Assert.True(d.Car.Transform.Position.Z > kerb + 20f, $"the car stopped at z {d.Car.Transform.Position.Z - kerb} from the kerb");
        }
    }

    private static float Energy(Rigidbody rb) =>
        0.5f * rb.Mass * rb.Velocity.LengthSquared() + rb.Mass * 9.81f * rb.WorldCenterOfMass.Y;

    public static TheoryData<int, float, float> Cases()
    {
        var data = new TheoryData<int, float, float>();
        foreach (var car in new[] { 0, 5, 22, 2 })
        {
            foreach (var speed in new[] { 20f, 60f, 120f })
            {
                data.Add(car, speed, 0f);
                data.Add(car, speed, 30f);
            }
        }

        return data;
    }
}

public sealed class KerbTestsAt60(ITestOutputHelper output) : KerbTestsBase(output)
{
    public static TheoryData<int, float, float> All => Cases();

    [Theory]
    [MemberData(nameof(All))]
    public void A_kerb_never_throws_a_coasting_car(int car, float speed, float angle) => Coast(car, 60, speed, angle);
}

public sealed class KerbTestsAt120(ITestOutputHelper output) : KerbTestsBase(output)
{
    public static TheoryData<int, float, float> All => Cases();

    [Theory]
    [MemberData(nameof(All))]
    public void A_kerb_never_throws_a_coasting_car(int car, float speed, float angle) => Coast(car, 120, speed, angle);
}
