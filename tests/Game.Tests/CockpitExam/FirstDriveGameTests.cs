using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>A player's first drive in the free-driving city, with taps and held fingers only.</summary>
public sealed class FirstDriveGameTests
{
    private const int PedalFinger = 1;

    [Fact]
    public void Belt_brake_key_lever_to_D_parking_brake_off_and_the_accelerator_drive_the_car_and_the_key_switches_it_all_off()
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Accent);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
            p.SetInt(PrefKeys.FPSActive, 1);
        });
        var world = scene.World;
        var ui = world.Ui;
        var c = scene.Cockpit;
        var car = scene.Car;
        world.RunSeconds(1f);

        // Fasten the belt, hold the brake and turn the key.
        Assert.True(ui.Click(c.safeobject!.GameObject));
        Assert.Same(c.safeon, c.safeobject.Sprite);
        Assert.True(ui.PointerDown(car.BrakeBTn!.GameObject, PedalFinger));
        Assert.True(ui.Click(c.keyobject!.GameObject));
        Assert.Same(c.keyon, c.keyobject.Sprite);
        Assert.True(c.carenginAudio!.IsPlaying);

        // Drag the lever down to D, let go of the brake and release the parking brake.
        DragLever(world, c.slider!, 1f);
        Assert.Equal(GearPosition.D, c.slider!.Value);
        Assert.Equal(new Color(0f, 1f, 0f), c.textd!.Color);
        ui.PointerUp(PedalFinger);
        Assert.Same(c.sidegearoff, c.sidegearobject!.Sprite);
        Assert.True(ui.Click(c.sidegearobject.GameObject));
        Assert.Same(c.sidegearon, c.sidegearobject.Sprite);

        // The accelerator: the car drives up the street and the needle leaves its rest.
        var start = car.Transform.Position;
        var needle = world.FindObjectOfType<SpeedoMeter>()!.rectT!;
        Assert.True(ui.PointerDown(car.AccelBTn!.GameObject, PedalFinger));
        world.RunSeconds(3f);
        var travelled = Vector3.Dot(car.Transform.Position - start, car.Transform.Forward);
        Assert.True(travelled > 5f, $"the car drove {travelled} m");
        Assert.True(car.currentSpeed > 10f, $"the speed is {car.currentSpeed}");
        Assert.True(Quat.Angle(needle.Rotation, Quat.Euler(0f, 0f, SpeedoMeter.minAngle)) > 5f);
        Assert.True(car.IntCar!.FuelBar!.m_FillAmount < 1f);

        // Signal and dip the lights on the way, then stop with the key.
        Assert.True(ui.Click(c.arrow1!.GameObject));
        Assert.True(ui.Click(c.lightobject!.GameObject));
        Assert.True(c.headlightL!.Enabled);
        world.RunSeconds(0.5f);
        ui.PointerUp(PedalFinger);
        Assert.True(ui.Click(c.keyobject.GameObject));

        Assert.Equal(0, c.keyswnum);
        Assert.Same(c.keyoff, c.keyobject.Sprite);
        Assert.Same(c.sidegearoff, c.sidegearobject.Sprite);
        Assert.Same(c.lightoff, c.lightobject.Sprite);
        Assert.False(c.headlightL.Enabled);
        Assert.Same(c.arrowloff, c.arrow1.Sprite);
        world.RunSeconds(1f);
        Assert.False(c.LensFL!.Enabled || c.LensRL!.Enabled);
        Assert.Equal(0f, car.MotorInputTouch);

        // The parking brake and the idle brake hold the car: it comes to rest.
        world.RunSeconds(6f);
        Assert.True(car.rb!.Velocity.Length() < 0.5f, $"the car still rolls at {car.rb.Velocity.Length()} m/s");
    }

    /// <summary>A finger on the lever's knob dragged along the track to a fraction of its length (0 top, 1 bottom).</summary>
    private static void DragLever(World world, Slider lever, float fraction)
    {
        var ui = world.Ui;
        Span<Vector3> corners = stackalloc Vector3[4];
        lever.HandleRect!.Parent!.GetWorldCorners(corners);
        var top = (new Vector2(corners[1].X, corners[1].Y) + new Vector2(corners[2].X, corners[2].Y)) / 2f;
        var bottom = (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[3].X, corners[3].Y)) / 2f;
        Assert.True(ui.TryCentre(lever.HandleRect.GameObject, out var knob));
        ui.PointerDown(knob);
        for (var i = 1; i <= 6; i++)
        {
            ui.Drag(Vector2.Lerp(knob, Vector2.Lerp(top, bottom, fraction), i / 6f));
            world.RunFrames(1);
        }

        ui.PointerUp();
        world.RunFrames(1);
    }
}
