/*
 * Drives two menu cameras frame by frame in headless worlds: cameraMoveTest, which flies from
 * point to point and shows licence badges, and MouseOrbit, which circles a target by drag and
 * scroll. The nested Flight and Orbit classes each build a one-scene world around their camera,
 * and the tests then run frames or feed input and read the camera's fields. A frame lasts a
 * sixtieth of a second, and many of the expected numbers are worked out from that.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The hub's camera flight and badges, and the touch orbit camera.</summary>
public sealed class MenuCameraTests
{
    private sealed class Flight : IDisposable
    {
        /// <summary>
        /// Builds and loads the hub scene, running no frame, so a test can look at the state right
        /// after loading. All points share the same angles. The default leg of 100 seconds keeps
        /// the flight slow enough to observe.
        /// </summary>
        public Flight(Vector3[] points, Vector3 start, Action<IPreferences>? prefs = null, float lerpTime = 100f, Vector3? startAngles = null, Vector3? pointAngles = null)
        {
            World = World.CreateHeadless();
            // Stored before the scene loads, because the badges are already decided by the time
            // loading returns.
            prefs?.Invoke(World.Prefs);
            World.Scenes.Register("Hub", -1, w =>
            {
                var go = w.CreateObject("Camera1");
                go.Transform.Position = start;
                go.Transform.EulerAngles = startAngles ?? Vector3.Zero;
                Camera = go.AddComponent<cameraMoveTest>();
                Camera.LerpTime = lerpTime;
                Camera.ToCamera = points.Select((p, i) =>
                {
                    var point = w.CreateObject($"Point{i}");
                    point.Transform.Position = p;
                    point.Transform.EulerAngles = pointAngles ?? Vector3.Zero;
                    return (GameObject?)point;
                }).ToArray();
                Camera.FadeShowAni = w.CreateObject("FadeShowAni");
                Camera.Driverlicense1 = w.CreateObject("Driverlicense1");
                Camera.Driverlicense2 = w.CreateObject("Driverlicense2");
                // Hidden at first, so a badge seen later was shown by the component. FadeShowAni
                // is left active for the opposite reason: the component has to hide it.
                Camera.Driverlicense1.SetActive(false);
                Camera.Driverlicense2.SetActive(false);
            });
            World.Scenes.LoadScene("Hub");
        }

        public World World { get; }

        public cameraMoveTest Camera { get; private set; } = null!;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The columns are the two stored results and the badge each should light. Only the value 1
    /// counts as passed, so 2 and 7 light nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(2, 7, false, false)]
    public void A_badge_shows_for_each_test_passed(int course, int road, bool badge1, bool badge2)
    {
        using var f = new Flight([new(0f, 0f, 50f)], Vector3.Zero, p =>
        {
            p.SetInt(PrefKeys.FreeJuhang1, course);
            p.SetInt(PrefKeys.FreeJuhang2, road);
        });
        Assert.Equal(badge1, f.Camera.Driverlicense1!.ActiveSelf);
        Assert.Equal(badge2, f.Camera.Driverlicense2!.ActiveSelf);
        Assert.False(f.Camera.FadeShowAni!.ActiveSelf);
    }

    [Fact]
    public void After_one_second_of_a_100_second_leg_t_is_a_hundredth_and_the_camera_has_barely_moved()
    {
        using var f = new Flight([new(0f, 0f, 100f)], Vector3.Zero);
        f.World.RunSeconds(1f);
        Assert.Equal(1f, f.Camera.currentLerptime, 2);
        Assert.Equal(0.01f, f.Camera.currentLerptime / f.Camera.LerpTime, 4);
        // The lower bound proves that the camera moves at all, the upper one that it is still far
        // from the point at 100.
        Assert.InRange(f.Camera.Transform.Position.Z, 0.1f, 40f);
        Assert.Equal(0, f.Camera.i);
    }

    [Fact]
    public void Arriving_fades_once_then_the_next_leg_starts_with_its_clock_at_zero_and_the_last_point_leads_back_to_the_first()
    {
        Vector3[] points = [new(0f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, 0f)];
        using var f = new Flight(points, new(0f, 0f, 4.88f), lerpTime: 100f);
        var fade = f.Camera.FadeShowAni!;

        // 0.12 away: inside the fade's reach, not yet at the point.
        f.World.RunFrames(1);
        Assert.True(fade.ActiveSelf);
        Assert.Equal(1, f.Camera.SWvar);
        Assert.Equal(0, f.Camera.i);

        // Follows the flight until the leg index has changed four times, with a cap of 3600
        // frames, one minute of game time, so that a stuck camera fails the test instead of
        // hanging it.
        var legs = new List<int>();
        var fades = 0;
        // Starts as shown because the first fade is already running; only fades that begin from
        // here on are counted.
        var wasShown = true;
        for (var frame = 0; frame < 60 * 60 && legs.Count < 4; frame++)
        {
            // Taken before the frame, so that a change made during the frame can be noticed after
            // it.
            var leg = f.Camera.i;
            f.World.RunFrames(1);
            if (fade.ActiveSelf && !wasShown)
            {
                fades++;
            }

            wasShown = fade.ActiveSelf;
            if (f.Camera.i != leg)
            {
                // Reset in Update, then the flight's own step of this frame.
                legs.Add(f.Camera.i);
                Assert.Equal(1f / 60f, f.Camera.currentLerptime, 5);
            }
        }

        // With three points the index wraps from 2 to 0. The arrivals at points 1, 2 and 0 each
        // bring a new fade before the fourth change, hence at least three; the range allows one
        // more.
        Assert.Equal([1, 2, 0, 1], legs);
        Assert.InRange(fades, 3, 4);
    }

    [Fact]
    public void The_fade_of_an_arrival_ends_2_seconds_later()
    {
        // The camera starts 0.13 short of the first point, near enough to fade on the first frame.
        // The second point is 50 units away, so no new arrival relights the fade while its end is
        // being timed.
        using var f = new Flight([new(0f, 0f, 50f), new(0f, 0f, 0f)], new(0f, 0f, 49.87f));
        f.World.RunFrames(1);
        Assert.True(f.Camera.FadeShowAni!.ActiveSelf);
        // Brackets the end of the fade: after one frame and 1.9 seconds it still shows, and 0.2
        // seconds later, at about 2.1, it is gone and SWvar is back to 0.
        f.World.RunSeconds(1.9f);
        Assert.True(f.Camera.FadeShowAni.ActiveSelf);
        f.World.RunSeconds(0.2f);
        Assert.False(f.Camera.FadeShowAni.ActiveSelf);
        Assert.Equal(0, f.Camera.SWvar);
    }

    [Fact]
    public void From_350_to_10_degrees_the_camera_turns_20_degrees_forward_not_340_back()
    {
        // A leg of two frames: half the way in the first.
        using var f = new Flight([new(0f, 0f, 50f)], Vector3.Zero, lerpTime: 2f / 60f, startAngles: new(0f, 350f, 0f), pointAngles: new(0f, 10f, 0f));
        f.World.RunFrames(1);
        var yaw = f.Camera.Transform.EulerAngles.Y;
        // Half of the short way from 350 to 10 degrees is 0, which rounding may report as just
        // under 360, so both sides are accepted. Turning the long way would give about 180.
        Assert.True(yaw < 0.01f || yaw > 359.99f, $"yaw {yaw}");
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 1)]
    [InlineData(RuntimePlatform.Desktop, 0)]
    [InlineData(RuntimePlatform.IPhone, 0)]
    public void The_back_key_leaves_the_game_on_android_only(RuntimePlatform platform, int quits)
    {
        using var f = new Flight([new(0f, 0f, 50f)], Vector3.Zero);
        var app = (RecordingApplication)f.World.Application;
        // Set before the frame that sees the key press, as the platform decides whether that press
        // quits.
        app.Platform = platform;
        f.World.Input.Press(Key.Escape);
        f.World.RunFrames(1);
        f.World.Input.Release(Key.Escape);
        Assert.Equal(quits, app.QuitCount);
    }

    private sealed class Orbit : IDisposable
    {
        /// <summary>
        /// Puts the target at the origin and the camera 5 units behind it. The optional wall stands
        /// between them: centred at -2 and 0.2 thick, its face towards the target lies 1.9 units
        /// away.
        /// </summary>
        public Orbit(bool wall = false)
        {
            World = World.CreateHeadless();
            World.Scenes.Register("Orbit", -1, w =>
            {
                var target = w.CreateObject("Target");
                if (wall)
                {
                    var block = w.CreateObject("Wall");
                    block.Transform.Position = new Vector3(0f, 0f, -2f);
                    block.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 0.2f);
                }

                var camera = w.CreateObject("OrbitCamera");
                camera.Transform.Position = new Vector3(0f, 0f, -5f);
                Camera = camera.AddComponent<MouseOrbit>();
                Camera.target = target.Transform;
            });
            World.Scenes.LoadScene("Orbit");
            // This frame without a touch is needed: the camera ignores a drag until it has seen
            // one.
            World.RunFrames(1);
        }

        public World World { get; }

        public MouseOrbit Camera { get; private set; } = null!;

        public void Drag(Vector2 by, int frames)
        {
            // The pointer is placed and the button held for one frame before any movement, so the
            // jump to the starting position is not taken as part of the drag.
            World.Input.SetMousePosition(new Vector2(600f, 300f));
            World.Input.SetMouseButton(MouseButton.Left, true);
            World.RunFrames(1);
            for (var i = 0; i < frames; i++)
            {
                World.Input.SetMousePosition(World.Input.MousePosition + by);
                World.RunFrames(1);
            }

            World.Input.SetMouseButton(MouseButton.Left, false);
            // Frames with the button up let the next Drag count as a fresh touch.
            World.RunFrames(2);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_drag_turns_the_camera_but_the_pitch_stays_within_its_limits()
    {
        using var o = new Orbit();
        o.Drag(new Vector2(10f, 0f), 3);
        // Three steps of 10 at 2.4 degrees per unit make 72 degrees. The two vertical drags below
        // are long enough to run into the pitch limits, 80 and then -20.
        Assert.Equal(3 * 10f * 120f * 0.02f, o.Camera.x, 2);
        o.Drag(new Vector2(0f, -100f), 10);
        Assert.Equal(80f, o.Camera.y);
        o.Drag(new Vector2(0f, 100f), 10);
        Assert.Equal(-20f, o.Camera.y);
    }

    [Fact]
    public void A_finger_already_moving_before_a_touch_free_frame_turns_nothing()
    {
        using var world = World.CreateHeadless();
        MouseOrbit? camera = null;
        world.Input.SetMousePosition(new Vector2(600f, 300f));
        // The button is already held when the scene is created, so the camera never gets a
        // touch-free frame. The Orbit class cannot be used here because its constructor runs one.
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.Scenes.Register("Orbit", -1, w =>
        {
            camera = w.CreateObject("OrbitCamera").AddComponent<MouseOrbit>();
            camera.target = w.CreateObject("Target").Transform;
        });
        world.Scenes.LoadScene("Orbit");
        for (var i = 0; i < 5; i++)
        {
            world.Input.SetMousePosition(world.Input.MousePosition + new Vector2(20f, 0f));
            world.RunFrames(1);
        }

        Assert.Equal(0f, camera!.x);
    }

    /// <summary>
    /// A scroll of 10 moves the camera 5 units, and the range is 0.5 to 15. From 5 it would reach 0
    /// and stops at 0.5; from 12 a scroll of -10 would reach 17 and stops at 15.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 0.5f)]
    [InlineData(10f, 3f, 0.5f)]
    [InlineData(-10f, 5f, 10f)]
    [InlineData(-10f, 12f, 15f)]
    public void A_wheel_notch_of_the_scroll_axis_brings_the_camera_5_units_closer_within_its_range(float notches, float from, float to)
    {
        using var o = new Orbit();
        o.Camera.distance = from;
        o.World.Input.AddMouseScroll(notches);
        o.World.RunFrames(1);
        Assert.Equal(to, o.Camera.distance, 3);
    }

    [Fact]
    public void An_obstacle_brings_the_camera_in_front_of_it_without_ratcheting_the_distance()
    {
        using var o = new Orbit(wall: true);
        o.World.RunFrames(30);
        // The wanted distance stays at 5 while the wall shortens only the position shown. If the
        // shortened value were written back, the camera could not return to its distance once the
        // view cleared.
        Assert.Equal(5f, o.Camera.distance);
        var shown = Vector3.Distance(o.Camera.Transform.Position, Vector3.Zero);
        Assert.InRange(shown, 1.8f, 2f);
    }

    /// <summary>
    /// One full turn is taken off or added first: 380 becomes 20 and is in range, -400 becomes -40
    /// and is then clamped to -20. An angle within a turn, such as 100, is only clamped.
    /// </summary>
    [Theory]
    [InlineData(100f, -20f, 80f, 80f)]
    [InlineData(-400f, -20f, 80f, -20f)]
    [InlineData(380f, -20f, 80f, 20f)]
    [InlineData(30f, -20f, 80f, 30f)]
    public void ClampAngle_wraps_beyond_a_turn_then_clamps(float angle, float min, float max, float result) =>
        Assert.Equal(result, MouseOrbit.ClampAngle(angle, min, max));
}
