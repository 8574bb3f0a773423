/*
 * Turns the on-screen steering wheel by pointer, by tilt or by setting its angle, and checks the
 * angle it reaches, how it returns, the wheel model in the cabin and the path of the car. Positive
 * angles are clockwise and steer right, negative ones steer left. Pointer tests place the finger
 * on a circle around the wheel's centre, and each drag adds its change of direction to the angle.
 * The remaining tests set the state and then run at least one frame, since the wheel passes its
 * angle on as frames run.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The on-screen steering wheel, dragged with a finger or tilted, and the wheel inside the car that follows it.</summary>
public sealed class SteeringWheelTests
{
    /// <summary>
    /// Asserting the lookup makes a wheel that cannot be found fail here, not later through
    /// meaningless finger positions.
    /// </summary>
    private static Vector2 Centre(Driver d)
    {
        Assert.True(d.World.Ui.TryCentre(d.Car.imt3!.UI_Element!.GameObject, out var centre));
        return centre;
    }

    /// <summary>
    /// Degrees run clockwise from the top, hence sine for X and cosine for Y: 0 is above the
    /// centre, 90 to its right, 180 below. The default radius of 60 is well outside the 20 pixel
    /// dead circle.
    /// </summary>
    private static Vector2 OnCircle(Vector2 centre, float degrees, float radius = 60f)
    {
        var a = degrees * Mathx.Deg2Rad;
        return centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }

    [Fact]
    public void Dragged_clockwise_from_the_top_half_a_turn_gives_180_and_further_stops_at_200()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var wheel = d.Car.imt3!;
        var centre = Centre(d);
        var ui = d.World.Ui;
        ui.PointerDown(OnCircle(centre, 0f));
        for (var a = 15f; a <= 165f; a += 15f)
        {
            ui.Drag(OnCircle(centre, a));
        }

        // Just short of the bottom, on the right: the angle went up with the finger.
        Assert.Equal(165f, wheel.wheelAngle, 0.05f);
        Assert.True(wheel.wheelBeingHeld);
        // From 165 the drags add 20, 30 and 30, which would make 245; the angle is cut off at 200
        // instead.
        ui.Drag(OnCircle(centre, 185f));
        ui.Drag(OnCircle(centre, 215f));
        ui.Drag(OnCircle(centre, 245f));
        Assert.Equal(200f, wheel.wheelAngle);

        // Back anticlockwise on the left side turns it back.
        ui.Drag(OnCircle(centre, 215f));
        // Thirty degrees back from the limit gives 170 at once. The surplus dragged past 200 was
        // dropped, so the finger need not undo it first.
        Assert.Equal(170f, wheel.wheelAngle, 0.05f);
        // The finger is still down, so ten frames must not let the wheel spring back.
        d.World.RunFrames(10);
        Assert.Equal(170f, wheel.wheelAngle, 0.05f);
        // Clockwise on screen is a negative Z rotation, read back in the range 0 to 360: 190 - 360
        // = -170.
        Assert.Equal(-170f, wheel.rectT!.LocalEulerAngles.Z - 360f, 0.05f);
    }

    [Fact]
    public void Within_20_pixels_of_the_centre_the_wheel_keeps_its_angle_but_the_reference_follows()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var wheel = d.Car.imt3!;
        var centre = Centre(d);
        var ui = d.World.Ui;
        ui.PointerDown(OnCircle(centre, 0f));
        ui.Drag(OnCircle(centre, 30f));
        ui.Drag(OnCircle(centre, 60f));
        Assert.Equal(60f, wheel.wheelAngle, 0.05f);

        // Through the dead circle the finger comes out at 150 degrees without a jump.
        ui.Drag(OnCircle(centre, 90f, 15f));
        ui.Drag(OnCircle(centre, 150f, 15f));
        Assert.Equal(60f, wheel.wheelAngle, 0.05f);
        // Only the 10 degrees from 150 to 160 are added, giving 70. Had the reference stayed at
        // 60, the wheel would have jumped to 160.
        ui.Drag(OnCircle(centre, 160f));
        Assert.Equal(70f, wheel.wheelAngle, 0.05f);
    }

    [Theory]
    [InlineData(0f, true, 0f, 200f)]
    [InlineData(2f, false, 2f, 0f)]
    [InlineData(30f, false, 0.5f, 0f)]
    public void Let_go_it_springs_back_faster_the_faster_the_car_goes(float speed, bool brake, float seconds, float left)
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        var wheel = d.Car.imt3!;
        if (brake)
        {
            d.Hold(Key.Z);
        }
        else
        {
            d.Lever(GearPosition.N);
        }

        // The car's speed is held by putting the body's velocity back before each frame.
        var velocity = d.Car.Transform.Forward * (speed / 3f);
        wheel.wheelAngle = 200f;
        d.Car.rb!.Velocity = velocity;
        d.World.RunFrames(1);
        // Three spare frames absorb rounding and the first step: 2 s becomes 123 frames, and the
        // standing row still gets 3 in which the wheel must not move.
        var frames = (int)(seconds * 60f) + 3;
        for (var i = 0; i < frames; i++)
        {
            d.Car.rb.Velocity = velocity;
            d.World.RunFrames(1);
        }

        Assert.Equal(left, wheel.wheelAngle, 0.5f);
        if (speed <= 5f && !brake)
        {
            // With currentSpeedB near 2 this is about 100 degrees a second, enough to bring 200
            // degrees back in that row's 2 s.
            Assert.Equal(50f * d.Car.currentSpeedB, wheel.wheelReleasedSpeed, 1f);
        }
    }

    [Fact]
    public void Tilted_the_wheel_turns_three_times_the_tilt_and_no_further_than_a_dragged_wheel()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var wheel = d.Car.imt3!;
        wheel.TiltSelect();
        d.World.Input.TiltAngle = -30f;
        d.World.RunFrames(1);
        Assert.Equal(-90f, wheel.wheelAngle, 0.05f);

        // Three times 130 would be 390, so this value tests the limit.
        d.World.Input.TiltAngle = 130f;
        d.World.RunFrames(1);
        Assert.Equal(wheel.maximumSteeringAngle, wheel.wheelAngle);
        Assert.True(d.Car.wheelFR!.SteerAngle > d.Car.wheelFL!.SteerAngle, "turning right, the right front wheel steers more");
    }

    [Theory]
    [InlineData(CarNumber.Tesla, 8.75f, -180f)]
    [InlineData(CarNumber.LaFerrari, 8.145f, 0f)]
    [InlineData(CarNumber.N74, 8.145f, 0f)]
    [InlineData(CarNumber.Mustang, 8.145f, 0f)]
    public void The_wheel_inside_the_car_turns_with_the_one_on_screen(int car, float tilt, float yaw)
    {
        using var d = Driver.Start(car, 60, onTrack: false);
        var wheel = d.Car.imt3!;
        var handle = car switch
        {
            CarNumber.Tesla => wheel.TeslaHandle,
            CarNumber.LaFerrari => wheel.NoFarrariHandle,
            CarNumber.N74 => wheel.N74Handle,
            _ => wheel.MustangHandle,
        };
        Assert.NotNull(handle);
        // Marked as held so that the wheel does not spring back during the frame in which the
        // cabin wheel copies it.
        wheel.wheelBeingHeld = true;
        wheel.wheelAngle = 90f;
        d.World.RunFrames(1);
        var expected = Quat.Euler(tilt, yaw, -90f);
        // Compared as rotations, because different Euler angles can describe the same one.
        Assert.True(Quat.Angle(expected, handle.Transform.LocalRotation) < 0.01f, $"at {handle.Transform.LocalEulerAngles}");

        // Seen from the driver's seat, the top of the wheel has gone to the right.
        var top = handle.Transform.TransformPoint(new Vector3(0f, 0.19f, 0f)) - handle.Transform.Position;
        // Measured against the car's own right side, so the check holds whichever way a model's
        // handle is mounted.
        Assert.True(Vector3.Dot(top, d.Car.Transform.Right) > 0.15f, $"top at {top}");
    }

    [Fact]
    public void A_car_turns_right_and_left_on_the_wheel_dragged_by_a_finger()
    {
        foreach (var fps in (int[])[60, 120])
        {
            using var d = Driver.Start(CarNumber.Accent, fps);
            d.Lever(GearPosition.D);
            d.Hold(Key.A);
            d.World.RunUntil(() => d.Speed >= 30f, 10f);
            d.Let(Key.A);
            var heading = d.Car.Transform.EulerAngles.Y;
            d.TurnWheel(120f);
            d.World.RunSeconds(2f);
            // The signed shortest difference keeps a turn through north small: from 350 to 40
            // reads as 50, not -310.
            var right = Mathx.DeltaAngle(heading, d.Car.Transform.EulerAngles.Y);
            Assert.True(right > 30f, $"turned {right} degrees at {fps} frames a second");
            d.LetGoOfWheel();

            d.World.RunSeconds(1f);
            Assert.Equal(0f, d.Car.imt3!.wheelAngle);
            // Read again, because the car went on turning while the wheel was coming back.
            heading = d.Car.Transform.EulerAngles.Y;
            d.TurnWheel(-120f);
            d.World.RunSeconds(2f);
            var left = Mathx.DeltaAngle(heading, d.Car.Transform.EulerAngles.Y);
            Assert.True(left < -30f, $"turned {left} degrees at {fps} frames a second");
            d.LetGoOfWheel();
        }
    }
}
