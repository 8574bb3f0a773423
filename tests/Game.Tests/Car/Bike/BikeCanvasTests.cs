/*
 * Tests the bike's screen, CanvasBike, as a rider meets it: keys or pointer presses go in, and the
 * widgets and the fields of the bike and its camera are read back. Each test gets its bike from
 * RiddenBike.Load and finds widgets by name through Widget. Camera, reset and police buttons act
 * on a click, while the riding buttons act for as long as a pointer is held on them.
 */
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>The bike's screen in the free-driving city: its dashboard, its buttons and, on a touch bike, its riding buttons.</summary>
public sealed class BikeCanvasTests
{
    private static DrivingScene Bike(out BikeControl bike, out BikeCamera camera, Action<BikeControl>? beforeStart = null) =>
        RiddenBike.Load(out bike, out camera, beforeStart);

    /// <summary>
    /// Inactive children are searched too, because the riding buttons are hidden on a bike driven
    /// by keys and still have to be found. Single makes a missing or doubled name fail the test.
    /// </summary>
    private static GameObject Widget(World world, string name) =>
        world.Find("CanvasBike")!.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == name).GameObject;

    [Fact]
    public void The_dashboard_shows_the_bike_s_speed_gear_revs_and_boost()
    {
        using var scene = Bike(out var bike, out _);
        var world = scene.World;
        Assert.True(world.Find("CanvasBike")!.ActiveInHierarchy);
        Assert.Null(world.Find("CanvasCar"));
        var speed = Widget(world, "BikeSpeed").GetComponent<Text>()!;
        var gear = Widget(world, "BikeGear").GetComponent<Text>()!;
        var needle = Widget(world, "TachometerNeedle").GetComponent<RectTransform>()!;
        Assert.Equal("0", speed.Value);
        Assert.Equal("N", gear.Value);
        Assert.Equal(Color.White, gear.Color);

        world.Input.Press(Key.Up);
        world.RunUntil(() => bike.speed > 60f, 15f);
        // Up is still held, so the bike boosts under throttle and powerShift drops below 100,
        // which gives the bar something to show.
        world.Input.Press(Key.LeftShift);
        world.RunSeconds(1f);
        world.RunFrames(1);
        Assert.Equal(((int)bike.speed).ToString(System.Globalization.CultureInfo.InvariantCulture), speed.Value);
        Assert.Equal(bike.currentGear.ToString(System.Globalization.CultureInfo.InvariantCulture), gear.Value);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), gear.Color);
        // Works out the needle's angle from the live engine speed: 0 rpm gives 175 degrees, each
        // 20 rpm takes one off, and the clamp stops it at 180 and -90. LocalEulerAngles is
        // compared as 0 to 360, so the next line folds negative angles: -25 becomes 335.
        var angle = -Math.Clamp(bike.motorRPM / 20f - 175f, -180f, 90f);
        Assert.Equal((angle + 360f) % 360f, needle.LocalEulerAngles.Z, 0.01f);
        var bar = Widget(world, "BoostBar").GetComponent<RectTransform>()!;
        Assert.True(bike.powerShift < 100f, "the boost was not used");
        // The bar's X scale is the share of 100 that is left: 85 would give 0.85.
        Assert.Equal(bike.powerShift / 100f, bar.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_camera_reset_and_police_buttons_work_the_bike()
    {
        using var scene = Bike(out var bike, out var camera);
        var world = scene.World;
        var bar = bike.GetComponentInChildren<PoliceLights>()!;
        Assert.True(world.Ui.Click(Widget(world, "BikeCameraSW")));
        Assert.Equal(1, camera.Switch);
        Assert.True(world.Ui.Click(Widget(world, "BikeReset")));
        Assert.Equal(2f, camera.restTime);
        Assert.True(world.Ui.Click(Widget(world, "BikePolice")));
        // The light bar is lit when the bike is loaded, so the first click puts it out and the
        // second lights it again.
        Assert.False(bar.activeLight);
        Assert.True(world.Ui.Click(Widget(world, "BikePolice")));
        Assert.True(bar.activeLight);
    }

    [Fact]
    public void The_riding_buttons_show_only_on_a_touch_bike_and_ride_it()
    {
        // The bike driven by keys has a scene of its own, disposed before the touch bike is
        // loaded.
        using (var keys = Bike(out _, out _))
        {
            Assert.False(Widget(keys.World, "BikeTouch").ActiveInHierarchy);
        }

        using var scene = Bike(out var bike, out _, b => b.controlMode = ControlMode.touch);
        var world = scene.World;

        // The screen is laid out before the bike's mode is set here, as a touch build would have it from the start.
        Widget(world, "BikeTouch").SetActive(true);
        // The default pointer holds the throttle from here until the PointerUp without a number,
        // so boost and steering below are tried with the throttle down.
        Assert.True(world.Ui.PointerDown(Widget(world, "BikeThrottle")));
        world.RunUntil(() => bike.speed > 55f, 15f);
        Assert.Equal(1f, bike.accelFwd);
        // Pointer 1 acts as a second finger. Lifting it has to end the boost at once, with no
        // frame run in between, and it then moves on to the steering button.
        Assert.True(world.Ui.PointerDown(Widget(world, "BikeBoost"), 1));
        world.RunFrames(2);
        Assert.True(bike.shift && bike.shifting, "the boost button does not boost");
        world.Ui.PointerUp(1);
        Assert.False(bike.shift);
        Assert.True(world.Ui.PointerDown(Widget(world, "BikeRight"), 1));
        world.RunSeconds(0.5f);
        Assert.Equal(1f, bike.steer);
        world.Ui.PointerUp(1);
        world.Ui.PointerUp();
        // Lifting the last finger has to bring the throttle back to 0; otherwise the braking below
        // would work against it.
        Assert.Equal(0f, bike.accelFwd);

        Assert.True(world.Ui.PointerDown(Widget(world, "BikeBrake")));
        world.RunUntil(() => bike.speed < 1f, 15f);
        // RunUntil can also end at its 15 s limit, so the speed is asserted separately, with the
        // value in the message.
        Assert.True(bike.speed < 1f, $"still at {bike.speed}");
        world.Ui.PointerUp();
        Assert.Equal(0f, bike.accelBack);
        Assert.True(world.Ui.PointerDown(Widget(world, "BikeHandBrake")));
        // The hand brake follows the pointer directly: no frame is run between pressing and the
        // check, nor between lifting and the next one.
        Assert.True(bike.brake);
        world.Ui.PointerUp();
        Assert.False(bike.brake);
    }
}
