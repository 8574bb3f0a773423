/*
 * Checks an orbit camera that keeps a target angle and distance apart from the current ones and
 * closes the gap frame by frame. Rig builds a pivot that carries the rotation, with the camera as
 * its child carrying the distance, and records each range event from the camera's hub. Tests feed
 * mouse input through Rig, run frames, then compare the target, which moves at once, with the
 * eased value, which needs seconds to settle. Zoom works on the same orbit through a second
 * component on the pivot.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The showroom's orbit camera: dragging round the car, the yaw ranges it reports, and zoom by wheel and pinch.</summary>
public sealed class CameraOrbitTests
{
    /// <summary>A pivot at the origin with its camera 50 m behind, starting at the given angles, and what the hub heard.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Vector3 start, float[] mins, float[] maxs, bool limitYaw = false)
        {
            World = World.CreateHeadless();
            // Subscribed before the scene loads; otherwise the reports of the first frame would be
            // missed.
            CameraEvent.Of(World).SubscribeCameraReachAngle((k, reach) => Heard.Add((k, reach)));
            World.Scenes.Register("Orbit", -1, w =>
            {
                var pivot = w.CreateObject("Pivot");
                var camera = w.CreateObject("Camera", pivot.Transform);
                camera.Transform.LocalPosition = new Vector3(0f, 0f, -50f);
                Orbit = pivot.AddComponent<CameraOrbit>();
                (Orbit.cameraRootTf, Orbit.cameraTf) = (pivot.Transform, camera.Transform);
                Orbit.freeOrbitParameter = new CameraParameter
                {
                    limitXAngle = true, minXAngle = 5f, maxXAngle = 40f, limitYAngle = limitYaw, minYAngle = 0f, maxYAngle = 120f,
                    orbitSensitive = 5f, mouseMoveRotio = 0.5f,
                };
                // Current and target angles start equal, so the camera is at rest until a test
                // moves one of them.
                Orbit.eulerAngle = Orbit.targetEulerAngle = start;
                (Orbit.yMinAngles, Orbit.yMaxAngles) = (mins, maxs);
                pivot.AddComponent<OrbitZoom>().orbit = Orbit;
            });
            World.Scenes.LoadScene("Orbit");
            World.RunFrames(1);
        }

        public World World { get; }

        public CameraOrbit Orbit { get; private set; } = null!;

        public List<(int Range, bool Reach)> Heard { get; } = new();

        /// <summary>
        /// The camera sits on the pivot's negative Z axis, so the sign is turned to give a positive
        /// distance: -50 reads as 50.
        /// </summary>
        public float Distance => -Orbit.cameraTf!.LocalPosition.Z;

        /// <summary>
        /// Read back from the transform, where whole turns drop out, unlike the orbit's own angles,
        /// which go on counting past 360.
        /// </summary>
        public float Yaw => Orbit.cameraRootTf!.LocalEulerAngles.Y;

        /// <summary>A left-button drag from one point to another in a few steps, then the release.</summary>
        public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, bool release = true)
        {
            var input = World.Input;
            input.SetMousePosition(from);
            input.SetMouseButton(button, true);
            // A frame with the button down at the starting point, so that movement is measured
            // from there and not from an earlier pointer position.
            World.RunFrames(1);
            for (var i = 1; i <= 4; i++)
            {
                // Quarter steps: from x 100 to 2100 the pointer stops at 600, 1100, 1600 and 2100,
                // one frame each.
                input.SetMousePosition(Vector2.Lerp(from, to, i / 4f));
                World.RunFrames(1);
            }

            // Without the release the button stays down after the call, and the caller has to lift
            // it.
            if (release)
            {
                input.SetMouseButton(button, false);
                World.RunFrames(1);
            }
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_first_frame_reports_each_range_holding_the_starting_yaw()
    {
        using var rig = new Rig(new(12f, 90f, 0f), [45f, 80f, 225f], [135f, 100f, 315f]);
        // 90 lies within 45 to 135 and 80 to 100 but outside 225 to 315, so range 2 stays silent.
        Assert.Equal([(0, true), (1, true)], rig.Heard);
    }

    [Fact]
    public void Ranges_exclude_their_bounds_overlap_in_index_order_and_never_open_when_empty()
    {
        // Ranges: 0 is (10, 20), 1 is (15, 30), 2 is (40, 40) and 3 is (50, 45), which can never hold a yaw.
        using var rig = new Rig(new(12f, 0f, 0f), [10f, 15f, 40f, 50f], [20f, 30f, 40f, 45f]);
        // Each step builds on the ranges left open by the one before. At 16 both 0 and 1 open; 20
        // is the upper bound of 0 and closes it while 1 still holds; 30 closes 1. 40 and 47 open
        // nothing, and the jump from 17 to 5 closes both, lower index first.
        var steps = new (float Yaw, (int, bool)[] Events)[]
        {
            (10f, []),
            (16f, [(0, true), (1, true)]),
            (20f, [(0, false)]),
            (30f, [(1, false)]),
            (40f, []),
            (47f, []),
            (17f, [(0, true), (1, true)]),
            (5f, [(0, false), (1, false)]),
        };
        foreach (var (yaw, events) in steps)
        {
            // Leaves just the changes of this step to compare; the orbit itself still remembers
            // which ranges are open.
            rig.Heard.Clear();
            rig.Orbit.FireEvent(yaw);
            Assert.Equal(events, rig.Heard);
        }
    }

    [Fact]
    public void A_drag_turns_the_target_without_bound_and_the_camera_eases_after_the_release()
    {
        using var rig = new Rig(new(12f, 0f, 0f), [270f], [290f]);

        // 2,000 px right is 1,000 degrees of yaw; 400 px down would pitch 200 degrees but stops at 40.
        rig.Drag(new(100f, 500f), new(2100f, 100f));
        // Yaw has no limit in this rig, so the target keeps nearly three full turns instead of
        // wrapping.
        Assert.Equal(1000f, rig.Orbit.targetEulerAngle.Y, 0.01f);
        Assert.Equal(40f, rig.Orbit.targetEulerAngle.X);
        var easing = rig.Orbit.eulerAngle.Y;
        // Still on its way a few frames after the drag: the bounds rule out both a standstill and
        // a jump to the target.
        Assert.InRange(easing, 1f, 990f);

        // The pointer moving with no button held changes nothing; the camera keeps closing on its target.
        rig.World.Input.SetMousePosition(new(0f, 0f));
        rig.World.RunSeconds(5f);
        Assert.Equal(1000f, rig.Orbit.targetEulerAngle.Y, 0.01f);
        Assert.Equal(1000f, rig.Orbit.eulerAngle.Y, 0.1f);
        // 1000 less two full turns of 360 is 280, which lies inside the range from 270 to 290 and
        // gives the one event below.
        Assert.Equal(280f, rig.Yaw, 0.1f);
        Assert.Equal(40f, rig.Orbit.cameraRootTf!.LocalEulerAngles.X, 0.1f);
        Assert.Equal([(0, true)], rig.Heard);
    }

    [Fact]
    public void A_limited_yaw_stops_at_its_bound()
    {
        using var rig = new Rig(new(12f, 100f, 0f), [], [], limitYaw: true);
        rig.Drag(new(100f, 300f), new(300f, 300f));
        // 200 px at 0.5 degrees each would take the yaw from 100 to 200; the limit holds it at
        // 120.
        Assert.Equal(120f, rig.Orbit.targetEulerAngle.Y);
    }

    /// <summary>
    /// A notch is worth 10 m, forward bringing the camera nearer: 50 becomes 40 or 60. Five notches
    /// from 50 would reach 0 but stop at 30.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f, 40f)]
    [InlineData(50f, -1f, 60f)]
    [InlineData(50f, 5f, 30f)]
    [InlineData(90f, -1f, 100f)]
    public void A_wheel_notch_sets_the_target_distance_and_the_camera_closes_on_it(float from, float notches, float target)
    {
        using var rig = new Rig(new(12f, 0f, 0f), [], []);
        rig.Orbit.cameraTf!.LocalPosition = new Vector3(0f, 0f, -from);

        rig.World.Input.AddMouseScroll(notches);
        rig.World.RunFrames(1);
        Assert.Equal(target, rig.Orbit.targetCameraDistance, 0.001f);

        // Each frame closes 5 x 0.02 of the gap that is left.
        Assert.Equal(from + (target - from) * 0.1f, rig.Distance, 0.001f);
        rig.World.RunFrames(1);
        // The second frame takes a tenth of the remaining 0.9, so 0.19 of the gap is closed in
        // all: from 50 towards 40 that is 49, then 48.1.
        Assert.Equal(from + (target - from) * 0.19f, rig.Distance, 0.001f);

        rig.World.RunSeconds(5f);
        // Easing of this kind only approaches its target, hence a tolerance and not equality.
        Assert.InRange(MathF.Abs(rig.Distance - target), 0f, 0.1f);
    }

    [Fact]
    public void A_pinch_apart_brings_the_camera_in_and_holds_its_turn_until_the_fingers_lift()
    {
        using var rig = new Rig(new(12f, 30f, 0f), [], []);
        // Leaves a turn of 60 degrees pending, so that a yaw standing still during the pinch means
        // it is being held.
        rig.Orbit.targetEulerAngle.Y = 90f;
        var centre = new Vector2(640f, 360f);

        // The right button puts a second finger opposite the first: 200 px apart, then 300.
        rig.Drag(centre + new Vector2(100f, 0f), centre + new Vector2(150f, 0f), MouseButton.Right, release: false);
        // The same 30 m at which the wheel stops.
        Assert.Equal(30f, rig.Orbit.targetCameraDistance);
        Assert.Equal(30f, rig.Yaw, 0.01f);
        rig.World.Input.SetMouseButton(MouseButton.Right, false);
        rig.World.RunSeconds(5f);
        // The camera arrives from above, so a distance under 30 would mean it had overshot.
        Assert.InRange(rig.Distance, 30f, 30.1f);
        Assert.Equal(90f, rig.Yaw, 0.1f);
    }
}
