/*
 * Drives whole journeys on the physics through a Driver, which works the keys, lever, stick and
 * steering wheel as a player would. The tests check outcomes such as top speed, stopping,
 * reversing, gear limits and leaning, where the model tests check single frames. A journey puts
 * the car in gear, holds a key, runs until a speed or time is reached, then watches further frames
 * for overshoot. Runs at both 60 and 120 frames a second keep the results from depending on the
 * frame rate, even though the pedals work by frames. The theory data walks the car numbers, so a
 * new model is covered as soon as the count grows.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>Drives on the real physics at 60 and 120 frames a second, with the keys and the on-screen controls.</summary>
public sealed class DrivingScenarioTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void In_D_the_car_reaches_its_top_speed_within_20_s_and_no_more_then_a_full_brake_stops_and_holds_it(int fps)
    {
        using var d = Driver.Start(CarNumber.Accent, fps);
        var car = d.Car;
        // Grip and parking sensor have one state at rest and another on the move. Both are checked
        // here, while driving and, for the sensor, again after the stop, so a switch that sticks
        // is caught.
        Assert.Equal(CarControleScriptAndroid.StandstillForwardStiffness, car.wheelRL!.ForwardFriction.Stiffness);
        Assert.True(car.ParkingSensor!.ActiveSelf);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        Assert.True(d.World.RunUntil(() => d.Speed >= 180f, 20f), $"only {d.Speed} after 20 s");
        Assert.Equal(CarControleScriptAndroid.RollingForwardStiffness, car.wheelRL.ForwardFriction.Stiffness);
        Assert.False(car.ParkingSensor.ActiveSelf);
        Assert.False(car.ParkingSensorFront!.ActiveSelf);
        var fastest = 0f;
        // Five more seconds on the accelerator. The drive is cut at the top speed, so the highest
        // rounded reading must be exactly 180, neither short of it nor over.
        for (var i = 0; i < 5 * fps; i++)
        {
            d.World.RunFrames(1);
            fastest = MathF.Max(fastest, d.Speed);
        }

        Assert.Equal(180f, fastest);
        Assert.True(car.Transform.Up.Y > 0.99f);

        // Full brake: the brake torque keeps growing while the pedal is held, and the car stops and stays put.
        d.Let(Key.A);
        d.Hold(Key.Z);
        Assert.True(d.World.RunUntil(() => d.Speed == 0f, 15f), $"still at {d.Speed}");
        Assert.True(car.ParkingSensor.ActiveSelf);
        var stopped = car.Transform.Position;
        // Twenty seconds of growing brake torque on a standing car test that the huge value
        // neither creeps, shakes nor breaks the physics.
        d.World.RunSeconds(20f);
        Assert.True(Vector3.Distance(stopped, car.Transform.Position) < 0.01f, $"moved {Vector3.Distance(stopped, car.Transform.Position)} m");
        // The standing time alone adds 80 a frame for 20 seconds, 96,000 at 60 frames a second,
        // and the braking before it puts the total above that.
        Assert.True(car.wheelFL!.BrakeTorque > 80f * 20f * fps);
        Assert.True(car.Transform.Position.IsFinite() && car.rb!.Velocity.IsFinite());
        Assert.Equal(0f, d.Speed);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void In_R_the_car_backs_up_and_in_N_it_revs_without_moving(int fps)
    {
        using var d = Driver.Start(CarNumber.Accent, fps);
        d.Lever(GearPosition.N);
        var parked = d.Car.Transform.Position;
        d.Hold(Key.A);
        d.World.RunSeconds(3f);
        // The held accelerator is registered in neutral, although the car must stay within a
        // centimetre of where it stood.
        Assert.Equal(1, d.Car.NAccelenter);
        Assert.True(Vector3.Distance(parked, d.Car.Transform.Position) < 0.01f, $"moved {Vector3.Distance(parked, d.Car.Transform.Position)} m");
        d.Let(Key.A);

        d.Lever(GearPosition.R);
        d.Hold(Key.A);
        d.World.RunSeconds(3f);
        // The signed speed is needed here, as a plain magnitude can't tell backing up from driving
        // forward.
        Assert.True(d.ForwardSpeed < -15f, $"backing at {d.ForwardSpeed}");
        Assert.True(d.Car.Transform.Position.Z < parked.Z - 5f);
        Assert.True(d.Car.wheelRL!.MotorTorque < 0f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void The_truck_driven_through_the_gate_from_1_to_5_is_held_near_each_gears_speed(int fps)
    {
        using var d = Driver.Start(CarNumber.Truck, fps);
        (int Gear, float Seconds, float Low, float High)[] gears = [(1, 8f, 29f, 34f), (2, 8f, 36f, 41f), (3, 10f, 64f, 71f), (4, 12f, 92f, 101f), (5, 40f, 178f, 191f)];
        // The windows lie around the speeds where the gear factors reach zero: 33, 40, 70, 100 and
        // 190. The gears must run in this order, since each starts from the speed the one before
        // it reached.
        foreach (var (gear, seconds, low, high) in gears)
        {
            // Off the accelerator, clutch in, stick into the gear, clutch out, accelerator on again.
            d.Let(Key.A);
            d.Shift(gear);
            Assert.Equal(gear, d.Car.imt6!.GearNum);
            Assert.Equal(GearPosition.D, d.Cockpit.slider!.Value);
            d.Hold(Key.A);
            d.World.RunSeconds(seconds);
            var fastest = 0f;
            // One more second at the limit catches a gear that swings past its window and is back
            // inside by the end.
            for (var i = 0; i < fps; i++)
            {
                d.World.RunFrames(1);
                fastest = MathF.Max(fastest, d.Speed);
            }

            Assert.InRange(d.Speed, low, high);
            Assert.True(fastest <= high, $"gear {gear} reached {fastest}");
        }

        // Into reverse at speed: the stick's reverse slows the truck instead of pushing it on.
        d.Let(Key.A);
        d.Shift(GearPosition.StickReverse);
        Assert.Equal(GearPosition.R, d.Cockpit.slider!.Value);
        d.Hold(Key.A);
        var before = d.Speed;
        d.World.RunSeconds(2f);
        // Fast forward travel leaves the reverse factor at its cap of 1, so the full reverse pull
        // works against the motion.
        Assert.True(d.Speed < before - 5f, $"from {before} to {d.Speed}");
    }

    public static TheoryData<int> AutomaticCars()
    {
        var cars = new TheoryData<int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            // Manual cars have no D-lever run to a table speed, and the motorbike is left out of
            // both lists.
            if (!CarNumber.IsManual(car) && car != CarNumber.Motorbike)
            {
                cars.Add(car);
            }
        }

        return cars;
    }

    [Theory]
    [MemberData(nameof(AutomaticCars))]
    public void Every_automatic_model_reaches_its_top_speed_on_the_flat_and_holds_it(int car)
    {
        using var d = Driver.Start(car, 60);
        var top = d.Car.carspeed[car];
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        // The reading is rounded, so the wait ends once the true speed is within about half a unit
        // of the limit.
        Assert.True(d.World.RunUntil(() => d.Speed >= top, 45f), $"car {car} only reached {d.Speed} of {top}");
        var fastest = 0f;
        for (var i = 0; i < 120; i++)
        {
            d.World.RunFrames(1);
            fastest = MathF.Max(fastest, d.Speed);
        }

        Assert.Equal(top, fastest);
    }

    public static TheoryData<int> AllCars()
    {
        var cars = new TheoryData<int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            if (car != CarNumber.Motorbike)
            {
                cars.Add(car);
            }
        }

        return cars;
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void No_model_tips_over_on_a_turn_at_40_with_the_wheel_half_turned(int car)
    {
        using var d = Driver.Start(car, 60);
        if (CarNumber.IsManual(car))
        {
            // Gear 1 is held near 33 and couldn't reach the 40 this test needs; gear 2 can.
            d.Shift(2);
        }
        else
        {
            d.Lever(GearPosition.D);
        }

        d.Hold(Key.A);
        Assert.True(d.World.RunUntil(() => d.Speed >= 40f, 20f));
        d.Let(Key.A);
        var heading = d.Car.Transform.EulerAngles.Y;
        d.TurnWheel(180f);
        var lowest = 1f;
        for (var i = 0; i < 180; i++)
        {
            d.World.RunFrames(1);
            // The up vector's Y is the cosine of the lean, so its lowest value over the three
            // seconds is the worst lean. The bound of 0.95 allows about 18 degrees.
            lowest = MathF.Min(lowest, d.Car.Transform.Up.Y);
        }

        Assert.True(lowest > 0.95f, $"car {car} leaned to {MathF.Acos(lowest) * Mathx.Rad2Deg} degrees");
        // Without a real turn the lean check would prove nothing. DeltaAngle takes the shortest
        // way round, so a heading that passes 360 still counts correctly, and a right turn is
        // positive.
        Assert.True(Mathx.DeltaAngle(heading, d.Car.Transform.EulerAngles.Y) > 30f);
        d.LetGoOfWheel();
    }
}
