/*
 * Drives the wheel colliders through whole-car scenes: settling, accelerating, braking, steering,
 * slopes, soft tyres and unusual wheel layouts. Most tests take a world and a TestCar from
 * CarOnPlane, let the suspension settle, set torques or angles through the car, step the world and
 * then compare position, speed, wheel rpm and ground hits with values worked out from the physics.
 * The car faces +Z with +X on its right. Torques and steer angles stay set until they are written
 * again, so each phase of a test must clear what the last one left on.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class WheelColliderTests
{
    /// <summary>
    /// The same tilt goes to the ground and the car, so all wheels meet a slope squarely. The car
    /// starts 0.05 m above its rest height. The world is handed over undisposed; callers put it in
    /// a using variable of their own, because a deconstructed tuple cannot be declared with using.
    /// </summary>
    private static (World World, TestCar Car) CarOnPlane(Quaternion? tilt = null)
    {
        var world = World.CreateHeadless();
        Ground(world, tilt: tilt);
        var car = TestCar.Build(world, new Vector3(0f, 0.05f, 0f), rotation: tilt);
        return (world, car);
    }

    [Fact]
    public void A_car_dropped_onto_its_wheels_settles_at_its_rest_height_without_bouncing_and_falls_asleep()
    {
        var (world, car) = CarOnPlane();
        using var owned = world;
        var highest = float.MinValue;
        // The start height of 0.05 m is itself the limit checked below, so the first steps must
        // pass before the highest point is tracked.
        Steps(world, 5);
        for (var i = 0; i < 150; i++)
        {
            Steps(world, 1);
            highest = Math.Max(highest, car.Body.Transform.Position.Y);
            Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        }

        // Resting half way along a 0.2 m travel puts the body origin on the ground line.
        Assert.True(highest < 0.05f, $"rose to {highest}");
        Assert.InRange(car.Body.Transform.Position.Y, -0.005f, 0.005f);
        Assert.True(car.Body.IsSleeping());
        Assert.True(car.FrontLeft.GetGroundHit(out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        // The mass centre lies midway between the axles, so each wheel carries a quarter of the
        // weight: 1400 x 9.81 / 4 = 3433.5 N, give or take 3 percent.
        Assert.InRange(hit.Force, 1400f * 9.81f / 4f * 0.97f, 1400f * 9.81f / 4f * 1.03f);
        Assert.True(hit.Normal.Y > 0.999f);
        car.FrontLeft.GetWorldPose(out var pose, out _);
        // On the ground the wheel centre is one radius, 0.35 m, above y = 0.
        Assert.InRange(pose.Y, 0.345f, 0.355f);
    }

    [Fact]
    public void Motor_torque_accelerates_the_car_straight_and_the_wheels_roll_with_the_ground()
    {
        var (world, car) = CarOnPlane();
        using var owned = world;
        // The car settles first, so that the drop does not disturb the measured run.
        Seconds(world, 1f);

        car.Motor(300f);
        Seconds(world, 3f);

        // 4 x 300 N m on 0.35 m wheels pushes 1,400 kg at about 2.4 m/s2.
        Assert.InRange(car.Speed, 6.5f, 7.6f);
        // 2.45 m/s2 held for 3 s gives about 7.3 m/s and 11 m; both ranges leave some room below
        // for losses.
        Assert.InRange(car.Body.Transform.Position.Z, 9f, 12f);
        Assert.True(MathF.Abs(car.Body.Transform.Position.X) < 0.02f);
        // Rpm of a wheel that rolls without slipping: speed over radius gives rad/s, and 60 / 2 pi
        // turns that into rpm. At 7 m/s this is 20 rad/s, or about 191 rpm.
        var rolling = car.Body.Velocity.Z / 0.35f * 60f / (2f * MathF.PI);
        Assert.All(car.Wheels, w => Assert.InRange(w.Rpm, rolling * 0.97f, rolling * 1.03f));
        // Slip is negative while the wheel pushes the car forward; staying above -0.3 shows that
        // the tyres grip rather than spin.
        Assert.True(car.FrontLeft.GetGroundHit(out var hit) && hit.ForwardSlip < 0f && hit.ForwardSlip > -0.3f);
    }

    /// <summary>
    /// The second case leaves the motor pushing against the brake, whose 3500 N m must win over
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(300f)]
    public void A_big_brake_torque_stops_the_car_and_holds_it_without_ever_driving_it_back(float motorStillOn)
    {
        var (world, car) = CarOnPlane();
        using var owned = world;
        Seconds(world, 0.5f);
        car.Motor(300f);
        Seconds(world, 3f);

        car.Motor(motorStillOn);
        car.Brake(3500f);
        // A running maximum checked after every step, so a short backward jerk is caught even if
        // the car ends up in the right place.
        var furthest = car.Body.Transform.Position.Z;
        for (var i = 0; i < 250; i++)
        {
            Steps(world, 1);
            furthest = Math.Max(furthest, car.Body.Transform.Position.Z);
            Assert.True(car.Body.Transform.Position.Z > furthest - 0.01f, "the car went back");
            Assert.All(car.Wheels, w => Assert.True(w.Rpm >= -0.5f, $"rpm {w.Rpm}"));
        }

        Assert.True(car.Speed < 0.01f);
        // An extreme torque on a standing car must still only hold it: a brake applied as a plain
        // force would throw the car about.
        car.Brake(1e9f);
        var held = car.Body.Transform.Position;
        Seconds(world, 2f);
        Assert.True(Vector3.Distance(held, car.Body.Transform.Position) < 0.002f);
    }

    [Fact]
    public void A_brake_on_a_wheel_spinning_in_the_air_stops_it_and_never_turns_it_back()
    {
        using var world = World.CreateHeadless();
        var car = TestCar.Build(world, new Vector3(0f, 10f, 0f));
        car.Body.IsKinematic = false;
        // With gravity off the car floats at 10 m and no ground force acts on the wheels.
        car.Body.UseGravity = false;
        car.Motor(200f);
        Seconds(world, 0.5f);
        Assert.True(car.FrontLeft.Rpm > 100f);
        Assert.False(car.FrontLeft.IsGrounded);

        car.Motor(0f);
        car.Brake(1e6f);
        Steps(world, 1);
        // Exactly zero after a single step: the brake may take away no more spin than the wheel
        // has, or this torque would carry it far past zero into reverse.
        Assert.Equal(0f, car.FrontLeft.Rpm);
        Steps(world, 10);
        Assert.Equal(0f, car.FrontLeft.Rpm);
    }

    [Fact]
    public void A_positive_steer_angle_turns_the_car_to_the_right()
    {
        var (world, car) = CarOnPlane();
        using var owned = world;
        Seconds(world, 0.5f);

        car.Steer(15f);
        car.Motor(300f);
        Seconds(world, 3f);

        Assert.True(car.Body.Transform.Position.X > 1f, $"at {car.Body.Transform.Position}");
        var heading = car.Body.Transform.Forward;
        // A heading X of 0.3 is a turn of about 17 degrees to the right.
        Assert.True(heading.X > 0.3f, $"heading {heading}");
        Assert.True(car.Body.AngularVelocity.Y > 0.1f);
        car.FrontLeft.GetWorldPose(out _, out var pose);
        // A turn to the right swings the wheel's right axis towards -Z; -0.2 corresponds to about
        // 11.5 degrees.
        Assert.True(pose.Rotate(Vec3.Right).Z < -0.2f, "the visible wheel turns with the steer angle");
    }

    [Fact]
    public void Held_by_its_brakes_on_a_15_percent_slope_the_car_does_not_creep_and_released_it_rolls_down()
    {
        // A slope of 0.15 is about 8.5 degrees. The negative angle about the right axis raises the
        // +Z end, so the car faces uphill and rolls towards -Z.
        var slope = Quat.AngleAxis(-MathF.Atan(0.15f) * Mathx.Rad2Deg, Vec3.Right);
        var (world, car) = CarOnPlane(slope);
        using var owned = world;
        car.Brake(3500f);
        Seconds(world, 1f);
        var parked = car.Body.Transform.Position;

        // The pedal code rewrites the brake every frame, which wakes the car each time: it must hold on its tyres alone.
        for (var i = 0; i < 300; i++)
        {
            // Alternating between 3500 and 3501 makes each write a real change of value.
            car.Brake(3500f + i % 2);
            Steps(world, 1);
        }

        Assert.True(Vector3.Distance(parked, car.Body.Transform.Position) < 0.005f, $"crept {Vector3.Distance(parked, car.Body.Transform.Position)} m");

        car.Brake(0f);
        Seconds(world, 2f);
        Assert.True(car.Body.Transform.Position.Z < parked.Z - 1f, "it rolls down the slope");
    }

    [Fact]
    public void A_car_leaning_on_its_springs_stays_put_on_the_flat()
    {
        var (world, car) = CarOnPlane();
        using var owned = world;

        // Weight forward of the middle: the nose sits lower, but free-rolling wheels must not let it roll away.
        car.Body.CenterOfMass = new Vector3(0f, 0.6f, 0.9f);
        Seconds(world, 1f);
        var parked = car.Body.Transform.Position;
        Seconds(world, 3f);
        // Confirms that the nose really dips; without the lean the check on rolling away would
        // prove nothing.
        Assert.True(car.Body.Transform.Forward.Y < -0.001f, $"forward {car.Body.Transform.Forward}");
        Assert.True(Vector3.Distance(parked, car.Body.Transform.Position) < 0.01f, $"rolled {Vector3.Distance(parked, car.Body.Transform.Position)} m");
    }

    [Fact]
    public void Wheels_spun_up_by_the_motor_on_soft_tyres_pull_the_car_up_a_slope_it_was_rolling_back_on()
    {
        var slope = Quat.AngleAxis(-MathF.Atan(0.1f) * Mathx.Rad2Deg, Vec3.Right);
        var (world, car) = CarOnPlane(slope);
        using var owned = world;
        car.Brake(3500f);
        Seconds(world, 1f);
        var start = car.Body.Transform.Position;

        // Far more torque than the soft tyres grip: they spin, and the car must still climb rather than hang there.
        car.ForwardStiffness(0.3f);
        car.Brake(0f);
        car.Motor(2000f);
        Seconds(world, 3f);
        // 300 rpm on a 0.35 m wheel is a rim speed of about 11 m/s.
        Assert.True(car.FrontLeft.Rpm > 300f);
        Assert.True(car.Body.Transform.Position.Z > start.Z + 2f, $"from {start} to {car.Body.Transform.Position}");
    }

    [Fact]
    public void A_soft_standstill_tyre_slides_further_under_the_brake_than_a_hard_one()
    {
        // Each call builds and disposes its own world, so the two slides share nothing but the
        // recipe.
        float SlideAt(float stiffness)
        {
            var (world, car) = CarOnPlane();
            using var owned = world;
            Seconds(world, 0.5f);
            car.Motor(300f);
            Seconds(world, 1.25f);
            car.Motor(0f);
            // Changed only after the run-up, so both cars start braking from the same speed, about
            // 3 m/s.
            car.ForwardStiffness(stiffness);
            var start = car.Body.Transform.Position.Z;
            car.Brake(3500f);
            Seconds(world, 2f);
            // The distance counts as a full slide only if the car has come to rest.
            Assert.True(car.Speed < 0.01f);
            return car.Body.Transform.Position.Z - start;
        }

        var soft = SlideAt(0.7f);
        var hard = SlideAt(2.5f);
        Assert.True(soft > hard * 2f, $"soft {soft} m, hard {hard} m");
    }

    /// <summary>
    /// Wheel count, mass in kg and motor torque per wheel. The load runs from 25 kg a wheel (200 on
    /// 8) to 1250 kg (5000 on 4), the two ends where stiff springs and strong torques are hardest
    /// to keep stable.
    /// </summary>
    public static TheoryData<int, float, float> Rigs => new()
    {
        { 2, 200f, 2000f },
        { 4, 200f, 2000f },
        { 4, 1400f, 2000f },
        { 4, 5000f, 2000f },
        { 6, 3000f, 2000f },
        { 8, 5000f, 2000f },
        { 8, 200f, 300f },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_wheel_layout_and_mass_stays_stable_under_full_torque_and_brake(int wheels, float mass, float torque)
    {
        using var world = World.CreateHeadless();
        Ground(world);
        // The longer body keeps the axles of the larger rigs apart: three rows stand 3.2 m from
        // each other, four rows about 2.1 m.
        var car = TestCar.Build(world, new Vector3(0f, 0.1f, 0f), mass, wheels, length: wheels >= 6 ? 8f : 4f);
        if (wheels == 2)
        {
            // A two-wheeler is held upright by its rider; here by a frozen roll.
            car.Body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        }

        // Settling happens outside Run, so the speed of the drop does not count as bouncing.
        Seconds(world, 1f);
        var maxVertical = 0f;
        // Steps one at a time so that a single bad step fails the test. The vertical maximum
        // carries over between calls, which is why it is compared right after the first, motorless
        // run. An Up.Y of 0.9 allows a lean of about 26 degrees.
        void Run(float seconds)
        {
            for (var i = 0; i < seconds / Step; i++)
            {
                Steps(world, 1);
                maxVertical = Math.Max(maxVertical, MathF.Abs(car.Body.Velocity.Y));
                Assert.True(car.Body.Transform.Position.IsFinite() && car.Body.Velocity.IsFinite());
                Assert.True(car.Body.Transform.Up.Y > 0.9f, $"tipped: up {car.Body.Transform.Up}");
                Assert.All(car.Wheels, w => Assert.True(float.IsFinite(w.Rpm)));
            }
        }

        Run(1f);
        Assert.True(maxVertical < 0.2f, $"bounced at rest: {maxVertical} m/s");
        car.Motor(torque);
        Run(2f);
        Assert.True(car.Speed > 2f);
        car.Motor(0f);
        car.Brake(3500f);
        Run(6f);
        Assert.True(car.Speed < 0.05f, $"still at {car.Speed} m/s");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void Wheel_settings_reject_bad_values_with_one_log_line_each()
    {
        using var world = World.CreateHeadless();
        var wheel = world.CreateObject("Wheel").AddComponent<WheelCollider>();

        wheel.Radius = 0f;
        wheel.Radius = -1f;
        wheel.MotorTorque = float.NaN;
        wheel.SuspensionSpring = new JointSpring(float.NaN, 1f, 0.5f);
        wheel.ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.5f, float.PositiveInfinity);

        // The refused writes leave the values the wheel started with.
        Assert.Equal(0.5f, wheel.Radius);
        Assert.Equal(0f, wheel.MotorTorque);
        Assert.Equal(35000f, wheel.SuspensionSpring.Spring);
        Assert.Equal(1f, wheel.ForwardFriction.Stiffness);
        // Five bad writes to four settings must give four lines, so a setting refused twice is
        // logged once.
        Assert.Equal(4, world.Log.Lines.Count(l => l.Text.Contains("for the WheelCollider of 'Wheel'")));
        // No step has run, so there is no contact to report.
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
    }
}
