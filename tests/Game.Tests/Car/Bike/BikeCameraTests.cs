/*
 * Tests BikeCamera on a bike that RiddenBike.Load puts into the free-driving city, handing back
 * the scene, the bike and its camera. The dashboard tests set the bike's fields directly and call
 * ShowBikeUI once, so no riding is needed. The others look at the camera's place, or run the world
 * to see the view widen, the reset lock count down or the touch handlers move the bike. The scene
 * is disposed at the end of each test.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>The bike camera of car 12 in the free-driving city: its views, dashboard and control handlers.</summary>
public sealed class BikeCameraTests
{
    private static DrivingScene Bike(out BikeControl bike, out BikeCamera camera, Action<BikeControl>? beforeStart = null) =>
        RiddenBike.Load(out bike, out camera, beforeStart);

    /// <summary>
    /// Supplies loose widgets of the test's own, so ShowBikeUI writes to objects the asserts can
    /// read without looking them up on the bike's screen.
    /// </summary>
    private static BikeCamera.BikeUIClass Dashboard(World world) => new()
    {
        tachometerNeedle = world.CreateObject("Needle").AddComponent<Image>(),
        barShiftGUI = world.CreateObject("BoostBar").AddComponent<Image>(),
        speedText = world.CreateObject("Speed").AddComponent<Text>(),
        GearText = world.CreateObject("Gear").AddComponent<Text>(),
    };

    [Fact]
    public void The_chase_view_follows_behind_and_above_the_bike()
    {
        using var scene = Bike(out var bike, out var camera);
        Assert.Same(bike.Transform, camera.target);
        // In the bike's own space Z points forward and Y up, so the check holds whichever way the
        // bike faces in the city.
        var offset = bike.Transform.InverseTransformPoint(camera.Transform.Position);
        Assert.True(offset.Z < -2f && offset.Y > 1f, $"camera at {offset} from the bike");
        Assert.Equal(camera.Angle, camera.Transform.EulerAngles.X, 0.01f);
    }

    /// <summary>
    /// The rows fit 60 + speed / 10, held at 90: 150 gives 75, while 400 would give 100 and stops
    /// at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(150f, 75f)]
    [InlineData(400f, 90f)]
    public void The_field_of_view_widens_with_speed_from_60_to_90(float speed, float fov)
    {
        using var scene = Bike(out var bike, out var camera);
        // Dividing by 2.7 turns the row's speed into the body velocity that gives it: 150 needs
        // about 55.6 along the bike's forward direction.
        bike.myRigidbody!.Velocity = bike.Transform.Forward * (speed / 2.7f);
        scene.World.RunFrames(3);
        Assert.Equal(fov, camera.GetComponent<Camera>()!.FieldOfView, 0.5f);
    }

    /// <summary>
    /// Gear 0 can read as N or R. An automatic bike shows N standing and R moving; a manual one
    /// goes by NeutralGear, so it shows R in gear 0 even at speed 0. N is white, R red and a
    /// forward gear green.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, 0f, "N", 1f, 1f, 1f)]
    [InlineData(true, 0, false, 5f, "R", 1f, 0f, 0f)]
    [InlineData(true, 3, false, 5f, "3", 0f, 1f, 0f)]
    [InlineData(false, 0, true, 5f, "N", 1f, 1f, 1f)]
    [InlineData(false, 0, false, 0f, "R", 1f, 0f, 0f)]
    [InlineData(false, 2, false, 0f, "2", 0f, 1f, 0f)]
    public void The_gear_text_shows_the_gear_in_its_colour(bool automatic, int gear, bool neutral, float speed, string text, float r, float g, float b)
    {
        using var scene = Bike(out var bike, out var camera);
        camera.BikeUI = Dashboard(scene.World);
        bike.bikeSetting.automaticGear = automatic;
        (bike.currentGear, bike.NeutralGear, bike.speed) = (gear, neutral, speed);
        camera.ShowBikeUI();
        Assert.Equal(text, camera.BikeUI.GearText!.Value);
        Assert.Equal(new Color(r, g, b, 1f), camera.BikeUI.GearText.Color);
    }

    /// <summary>
    /// The angle is -(rpm / 20 - 175), with the bracket held between -180 and 90, and is read back
    /// as 0 to 360. So 4000 gives -25, read as 335; -200 would give 185 and stops at 180; 6000
    /// would give -125 and stops at -90, read as 270.
    /// </summary>
    [Theory]
    [InlineData(-200f, 180f)]
    [InlineData(0f, 175f)]
    [InlineData(3500f, 0f)]
    [InlineData(4000f, 335f)]
    [InlineData(6000f, 270f)]
    public void The_needle_turns_with_the_engine_speed_within_its_dial(float rpm, float angle)
    {
        using var scene = Bike(out var bike, out var camera);
        camera.BikeUI = Dashboard(scene.World);
        bike.motorRPM = rpm;
        // A boost of 40 out of 100 scales the bar to 0.4 in X alone. The speed of 42.7 below shows
        // as 42, because it is cut and not rounded.
        bike.powerShift = 40f;
        bike.speed = 42.7f;
        camera.ShowBikeUI();
        Assert.Equal(angle, camera.BikeUI.tachometerNeedle!.RectTransform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(0.4f, 1f, 1f), camera.BikeUI.barShiftGUI!.RectTransform.LocalScale);
        Assert.Equal("42", camera.BikeUI.speedText!.Value);
    }

    [Fact]
    public void Camera_switch_walks_the_fixed_views_and_back_to_the_chase()
    {
        using var scene = Bike(out var bike, out var camera);
        var views = bike.bikeSetting.cameraSwitchView;
        Assert.NotEmpty(views);
        // Switch is 0 for the chase and counts the fixed views from 1, so view n stands at views[n
        // - 1]. The camera is compared after a frame has been run to take it there.
        for (var n = 1; n <= views.Length; n++)
        {
            camera.CameraSwitch();
            Assert.Equal(n, camera.Switch);
            scene.World.RunFrames(1);
            Assert.True(Vector3.Distance(views[n - 1].Position, camera.Transform.Position) < 0.01f);
        }

        // One press more than there are views wraps Switch round to 0.
        camera.CameraSwitch();
        Assert.Equal(0, camera.Switch);
    }

    [Fact]
    public void The_reset_hops_the_bike_level_and_locks_for_2_s()
    {
        using var scene = Bike(out var bike, out var camera);
        var world = scene.World;
        camera.RestBike();
        Assert.Equal(2f, camera.restTime);
        world.RunSeconds(0.1f);
        Assert.True(bike.myRigidbody!.Velocity.Y > 2f, $"the bike did not hop: {bike.myRigidbody.Velocity}");
        world.RunSeconds(1.5f);
        // restTime doubles as a lock. After 0.1 + 1.5 s about 0.4 of the 2 is left, and this
        // second call has to leave it there instead of setting 2 again.
        camera.RestBike();
        Assert.InRange(camera.restTime, 0.3f, 0.5f);
        // Another 0.5 s uses up the last 0.4. The timer stops at exactly 0, and from then on a
        // reset is accepted again.
        world.RunSeconds(0.5f);
        Assert.Equal(0f, camera.restTime);
        camera.RestBike();
        Assert.Equal(2f, camera.restTime);
    }

    [Fact]
    public void In_touch_mode_the_control_handlers_ride_the_bike()
    {
        using var scene = Bike(out var bike, out var camera, b => b.controlMode = ControlMode.touch);
        var world = scene.World;
        // A handler's value stays in force until the next call, like a button held down, so
        // throttle and steering are given once here and set back to 0 before the brake is tried.
        camera.BikeAccelForward(1f);
        camera.BikeSteer(1f);
        world.RunSeconds(3f);
        Assert.True(bike.speed > 15f, $"speed {bike.speed}");
        Assert.Equal(1f, bike.steer);
        camera.BikeShift(true);
        Assert.True(bike.shift);
        camera.BikeAccelForward(0f);
        camera.BikeSteer(0f);
        camera.BikeAccelBack(-1f);
        world.RunUntil(() => bike.speed < 1f, 10f);
        // RunUntil can also end at its 10 s limit, so the speed is asserted separately.
        Assert.True(bike.speed < 1f);
        camera.BikeAccelBack(0f);
        camera.BikeHandBrake(true);
        Assert.True(bike.brake);
    }
}
