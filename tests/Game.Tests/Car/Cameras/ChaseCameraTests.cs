/*
 * Tests the chase cameras of the player's car and of an AI car in small simulated worlds. Most
 * player tests build a CameraRig, let the Chase helper add a linked Mav_Camera in a chosen scene
 * mode, set a speed, step the world and compare the camera's place or view with numbers worked out
 * by hand. The road test starts a whole DrivingScene instead, because there the intro flight has
 * to hand over to the chase camera. Links and speeds are set before the frames run, as the checks
 * read what those frames did.
 */
using System.Numerics;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Cameras;

/// <summary>The chase camera: its place per model, how it comes in at speed, widens its view, and swings round a hovering car backing up.</summary>
public sealed class ChaseCameraTests
{
    /// <summary>
    /// Car number, distance behind the car and height above it. 99 and -1 name no model, yet the
    /// camera still needs a usable place, so they expect 4.6 and 0.6.
    /// </summary>
    public static TheoryData<int, float, float> Places => new()
    {
        { 0, 4.32f, 0.68f }, { 1, 5.56f, 1.38f }, { 2, 13.6f, 3.6f }, { 3, 4.36f, 0.6f }, { 4, 4.02f, 0.6f },
        { 5, 4.26f, 0.4f }, { 6, 5.22f, 1.0f }, { 7, 4.42f, 0.4f }, { 8, 4.3f, 0.54f }, { 9, 4.35f, 0.71f },
        { 10, 4.3f, 0.38f }, { 11, 4.3f, 0.38f }, { 12, 4.6f, 0.6f }, { 13, 4.4f, 0.47f }, { 14, 4.8f, 0.93f },
        { 15, 4.4f, 0.6f }, { 16, 4.6f, 0.6f }, { 17, 4.36f, 0.6f }, { 18, 3.95f, 0.38f }, { 19, 3.91f, 0.35f },
        { 20, 4.32f, 0.46f }, { 21, 4.7f, 0.62f }, { 22, 4.6f, 0.6f }, { 23, 4.6f, 0.6f }, { 24, 4.2f, 0.46f },
        { 99, 4.6f, 0.6f }, { -1, 4.6f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_chase_camera_sits_at_its_models_distance_and_height(int car, float distance, float height)
    {
        using var rig = new CameraRig(car);
        var chase = Chase(rig, SceneMode.CourseTest);
        // The car number given to the rig decides the place, which is read after one frame and
        // compared exactly.
        rig.World.RunFrames(1);

        Assert.Equal(distance, chase.TPSDistance);
        Assert.Equal(height, chase.TPSHeight);
        Assert.Equal(8f, rig.World.Rendering.Quality.ShadowDistance);
    }

    /// <summary>
    /// The share is 1 - 0.25 * min(kmh / 300, 1): 150 km/h gives 1 - 0.125 = 0.875, and 400 km/h
    /// stays at 0.75. Distance and height shrink by the same share.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(150f, 0.875f)]
    [InlineData(300f, 0.75f)]
    [InlineData(400f, 0.75f)]
    public void At_speed_the_camera_comes_in_by_up_to_a_quarter(float kmh, float share)
    {
        using var rig = new CameraRig(CarNumber.G70);
        var chase = Chase(rig, SceneMode.CourseTest);
        var v = new Vector3(0f, 0f, kmh / 3.6f);
        rig.Rigidbody.Velocity = v;
        rig.World.RunFrames(10);

        // The camera was placed in the last physics step, before that step moved the car.
        var carThen = rig.Body.Transform.Position - rig.Rigidbody.Velocity * 0.02f;
        // At 150 km/h one 0.02 s step moves the car 0.83 m, so measuring from its present place
        // would miss the millimetre tolerance. The offset is then 0.525 up and 3.815 back.
        var expected = carThen + new Vector3(0f, 0.6f * share, -4.36f * share);
        // The velocity must have survived the ten frames unchanged, or both the step back and the
        // share would rest on a wrong speed.
        Assert.Equal(v, rig.Rigidbody.Velocity);
        Assert.True(Vector3.Distance(expected, chase.Transform.Position) < 1e-3f, $"camera at {chase.Transform.Position}, expected {expected}");
    }

    /// <summary>
    /// The view is 50 degrees at rest, reaches 70 by 150 km/h and grows no further at 300.
    /// </summary>
    [Theory]
    [InlineData(300f, 70f)]
    [InlineData(150f, 70f)]
    [InlineData(0f, 50f)]
    public void The_view_widens_with_the_smoothed_speed(float speed, float fieldOfView)
    {
        using var rig = new CameraRig();
        var chase = Chase(rig, SceneMode.CourseTest);
        // The smoothed speed only creeps towards the car's, so the car goes a little faster than the speed under test.
        rig.Car.currentSpeed = speed == 150f ? 151f : speed;
        rig.World.RunSeconds(4f);

        Assert.Equal(fieldOfView, chase.targetFieldOfView, 2);
        // The target is checked to two decimals, the camera's own view only to the whole degree,
        // which leaves room for a remainder of easing.
        Assert.Equal(fieldOfView, chase.thisCam!.FieldOfView, 0);
    }

    /// <summary>
    /// -4 m/s is 14.4 km/h backwards and -2 m/s is 7.2, one on each side of the limit. Without
    /// hover even -20 m/s, or 72 km/h, leaves the camera behind.
    /// </summary>
    [Theory]
    [InlineData(1, -4f, true)]
    [InlineData(1, -2f, false)]
    [InlineData(1, 10f, false)]
    [InlineData(0, -4f, false)]
    [InlineData(0, -20f, false)]
    public void Only_a_hovering_car_backing_faster_than_10_kmh_turns_the_camera_round(int hover, float speed, bool inFront)
    {
        using var rig = new CameraRig();
        var chase = Chase(rig, SceneMode.CourseTest);
        rig.Cockpit.Airhover = hover;
        rig.Rigidbody.Velocity = new Vector3(0f, 0f, speed);
        rig.World.RunSeconds(0.5f);

        // A positive dot product with the car's forward direction means the camera stands in front
        // of the car.
        var ahead = Vector3.Dot(chase.Transform.Position - rig.Body.Transform.Position, rig.Body.Transform.Forward) > 0f;
        Assert.Equal(inFront, ahead);
    }

    [Fact]
    public void In_the_road_test_the_chase_waits_for_the_intro_flight_then_shows_the_navigation_mirror_and_camera_button()
    {
        using var scene = DrivingScene.Start(CarNumber.Accent, SceneMode.RoadTest, 60, p => p.SetInt(PrefKeys.NaviActive, 1));
        var c = scene.Cockpit;
        var chase = c.GOUpCamera!.GetComponent<Mav_Camera>()!;
        var flight = c.GOUpCamera.GetComponent<CameraMoveFirstTime>()!;
        var world = scene.World;
        // The 20 second bound ends the loop if the flight does not finish, so the StopBrake check
        // below fails instead of the test hanging.
        while (flight.StopBrake == 0 && world.Time.TimeSinceSceneLoad < 20f)
        {
            // A target still at zero shows that the chase has not worked out a place while the
            // flight runs.
            Assert.Equal(Vector3.Zero, chase.targetPosition);
            Assert.False(scene.Car.BackMirror!.ActiveSelf);
            Assert.False(flight.CameraSW!.ActiveSelf);
            world.RunFrames(1);
        }

        Assert.Equal(1, flight.StopBrake);
        Assert.Equal(1, chase.StartGo);
        Assert.True(c.NaviUi1!.ActiveSelf);
        Assert.True(scene.Car.BackMirror!.ActiveSelf);
        Assert.True(flight.CameraSW!.ActiveInHierarchy);
        world.RunFrames(3);
        Assert.NotEqual(Vector3.Zero, chase.targetPosition);
    }

    /// <summary>
    /// Adds the camera object and links it to the rig before any frame runs. With TPSOffsetY at 0
    /// the expected places follow from distance and height alone.
    /// </summary>
    private static Mav_Camera Chase(CameraRig rig, int mode)
    {
        rig.Car.SceneCheckv = mode;
        var (go, _) = rig.CameraObject("UpCamera");
        var chase = go.AddComponent<Mav_Camera>();
        (chase.playerCarImt, chase.playerCar, chase.playerRigid, chase.TPSOffsetY) = (rig.Car, rig.Body, rig.Rigidbody, 0f);
        return chase;
    }
}

/// <summary>The chase camera of an AI car the character drives: the scene's AI rig, placed every step, never swinging.</summary>
public sealed class AIChaseCameraTests
{
    [Fact]
    public void The_AI_chase_camera_takes_the_AI_rig_places_it_behind_the_car_and_lets_it_go_when_switched_off()
    {
        using var rig = new CameraRig();
        var master = rig.World.CreateObject(Mav_CameraAI.RigName);
        var view = rig.World.CreateObject("UpCameraAI", master.Transform);
        var camera = view.AddComponent<Camera>();
        camera.Enabled = false;
        var ears = view.AddComponent<AudioListener>();
        ears.Enabled = false;
        var data = rig.World.CreateObject("AICarData");
        // The data object stays inactive, so the AI car does not run and currentSpeed keeps the 80
        // set below.
        data.SetActive(false);
        var ai = data.AddComponent<DrivingExam.Game.OpenWorld.AICAR>();
        ai.currentSpeed = 80f;

        var holder = rig.World.CreateObject("AICamera");
        // The holder is off while its component is added and linked, because switching it on is
        // what takes over the rig: camera and listener come on and the rig moves to the holder's
        // place.
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(0f, 5f, -20f);
        var chase = holder.AddComponent<Mav_CameraAI>();
        (chase.playerCarImt, chase.playerCar, chase.playerRigid, chase.TPSOffsetY) = (ai, rig.Body, rig.Rigidbody, 0f);
        rig.Rigidbody.Velocity = new Vector3(0f, 0f, -5f);
        holder.SetActive(true);
        Assert.True(camera.Enabled);
        Assert.True(ears.Enabled);
        Assert.Equal(new Vector3(0f, 5f, -20f), master.Transform.Position);

        rig.World.RunSeconds(1f);
        Assert.Equal(15f, rig.World.Rendering.Quality.ShadowDistance);
        var carThen = rig.Body.Transform.Position - rig.Rigidbody.Velocity * 0.02f;
        // Backing at 18 km/h the camera comes in by 1.5 %, and stays behind: an AI car never swings it round.
        Assert.True(Vector3.Distance(carThen + new Vector3(0f, 1.97f, -5.91f), master.Transform.Position) < 1e-3f, $"rig at {master.Transform.Position}");
        // playerSpeed climbs towards the AI car's currentSpeed of 80, not the body's 18 km/h, and
        // passes 70 within the second.
        Assert.True(chase.playerSpeed > 70f);

        chase.Enabled = false;
        Assert.False(camera.Enabled);
        Assert.False(ears.Enabled);
    }
}
