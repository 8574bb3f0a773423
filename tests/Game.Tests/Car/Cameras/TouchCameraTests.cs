/*
 * Tests the orbit camera, the look-around inside the car and the touch areas that switch their
 * dragging on and off. Mouse input is fed to the world and takes effect when a frame runs, so each
 * test sets a position or button, steps the world and then reads distance or angle. Orbit and
 * LookAround return a camera that has already run its first frame. Drag moves the pointer and
 * leaves the left button held, so a test that needs a release does it itself.
 */
using System.Numerics;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Cameras;

/// <summary>The orbit camera and the inside look-around under the player's mouse: one finger turns, the right drag pinches.</summary>
public sealed class TouchCameraTests
{
    /// <summary>
    /// The expected numbers fit 0.2 m for each pixel of pointer travel. The first 50 pixels add 10
    /// to the starting 6, although they close the fingers.
    /// </summary>
    [Fact]
    public void The_first_pinch_always_moves_the_orbit_camera_out_and_a_big_pinch_stops_at_half_a_metre()
    {
        using var rig = new CameraRig();
        var orbit = Orbit(rig);
        var input = rig.World.Input;
        input.SetMousePosition(new Vector2(900f, 400f));
        input.SetMouseButton(MouseButton.Right, true);
        rig.World.RunFrames(1);

        // Towards the centre: the fingers close, yet the first move counts as a spread (from 0).
        input.SetMousePosition(new Vector2(850f, 400f));
        rig.World.RunFrames(1);
        Assert.Equal(16f, orbit.distance, 3);

        // 200 pixels inwards would take off 40 and give 16 - 40 = -24, which the lower bound turns
        // into 0.5.
        input.SetMousePosition(new Vector2(650f, 400f));
        rig.World.RunFrames(1);
        Assert.Equal(orbit.minDistance, orbit.distance);
        Assert.Equal(0.5f, orbit.minDistance);
        // The limit has to hold for the camera's real place as well, not only for the distance
        // field.
        Assert.True(Vector3.Distance(orbit.Transform.Position, rig.Body.Transform.Position) > 0.45f);

        // Spread again: out from the half metre, with no upper bound.
        input.SetMousePosition(new Vector2(1250f, 400f));
        rig.World.RunFrames(1);
        // 600 pixels outwards add 120 to the half metre.
        Assert.Equal(120.5f, orbit.distance, 3);
    }

    /// <summary>
    /// One notch is worth 2 m, counted from the starting distance of 6.
    /// </summary>
    [Theory]
    [InlineData(-1f, 8f)]
    [InlineData(1f, 4f)]
    public void The_mouse_wheel_brings_the_orbit_camera_nearer_or_takes_it_away(float notches, float distance)
    {
        using var rig = new CameraRig();
        var orbit = Orbit(rig);
        rig.World.Input.AddMouseScroll(notches);
        rig.World.RunFrames(1);
        Assert.Equal(distance, orbit.distance, 3);
    }

    /// <summary>
    /// A pixel turns the view 3.5 degrees, so 10 give 35. The longer drags would pass the limit by
    /// far: 55 pixels make 192.5 degrees, behind the car, and 100 make 350, which read as an angle
    /// looks like 10 degrees to the other side. They must still stop on the side dragged to; 280.01
    /// is -79.99.
    /// </summary>
    [Theory]
    [InlineData(10f, 35f)]
    [InlineData(30f, 79.99f)]
    [InlineData(55f, 79.99f)]
    [InlineData(100f, 79.99f)]
    [InlineData(-10f, 325f)]
    [InlineData(-30f, 280.01f)]
    [InlineData(-55f, 280.01f)]
    [InlineData(-100f, 280.01f)]
    public void The_look_around_holds_at_80_degrees_however_far_one_drag_overshoots_and_still_turns_back(float dx, float yaw)
    {
        using var rig = new CameraRig();
        var (look, camera) = LookAround(rig);
        Drag(rig, dx);
        Assert.Equal(yaw, look.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(0.1f, camera.NearClipPlane);

        // Ten pixels back turns the view 35 degrees back, wherever the drag left it.
        Drag(rig, dx > 0f ? -10f : 10f, press: false);
        // From the limit the result is 79.99 - 35 = 44.99, so no overshoot may be stored up.
        // Repeat brings 325 + 35 = 360 back to 0.
        Assert.Equal(Mathx.Repeat(yaw + (dx > 0f ? -35f : 35f), 360f), look.Transform.LocalEulerAngles.Y, 1);
    }

    /// <summary>
    /// 20 pixels turn the view by 70 degrees, except on the motorbike, where it stays ahead. After
    /// release the near clip rests at 0.17, or at 0.1 while the wipers run.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.G70, 0, 0.17f)]
    [InlineData(CarNumber.G70, 1, 0.1f)]
    [InlineData(CarNumber.Motorbike, 0, 0.17f)]
    public void Letting_go_snaps_the_view_ahead_and_rests_the_near_clip_unless_the_wipers_run(int car, int wipers, float nearClip)
    {
        using var rig = new CameraRig(car);
        var (look, camera) = LookAround(rig);
        rig.Cockpit.wipersw2 = wipers;
        look.imt2 = rig.Cockpit;
        var drag = rig.World.CreateObject("Area").AddComponent<DragCamera2>();
        drag.cm = look;
        rig.World.RunFrames(2);
        drag.EnableDrag(true);
        Drag(rig, 20f);
        var turned = car != CarNumber.Motorbike;
        Assert.Equal(turned ? 70f : 0f, look.Transform.LocalEulerAngles.Y, 1);

        rig.World.Input.SetMouseButton(MouseButton.Left, false);
        // The button goes up and the area ends its drag before the frame runs, so that single
        // frame has to bring the view back.
        drag.EnableDrag(false);
        rig.World.RunFrames(1);
        Assert.Equal(0f, look.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(nearClip, camera.NearClipPlane);
        Assert.Equal(0, look.DownCameraV);
    }

    [Fact]
    public void A_touch_area_without_a_linked_camera_takes_the_one_on_Camera_Touch_or_switches_itself_off()
    {
        using var rig = new CameraRig();
        var lonely = rig.World.CreateObject("Area").AddComponent<DragCamera>();
        rig.World.RunFrames(2);
        Assert.False(lonely.Enabled);

        // A second world is needed because the first has no object of the name the area looks for;
        // here it exists and is found without a link.
        using var other = new CameraRig();
        var orbit = other.World.CreateObject(DragCamera.TouchCameraName).AddComponent<CameraMove>();
        var linked = other.World.CreateObject("Area").AddComponent<DragCamera>();
        other.World.RunFrames(2);
        Assert.True(linked.Enabled);
        Assert.Same(orbit, linked.cm);
        linked.EnableDrag(true);
        Assert.True(orbit.canDrag);
    }

    /// <summary>
    /// Starts 6 m from the car with a pinch speed of 1, the base of the distances expected above.
    /// The frame run here gets the start-up out of the way before any input.
    /// </summary>
    private static CameraMove Orbit(CameraRig rig)
    {
        var (go, _) = rig.CameraObject(DragCamera.TouchCameraName);
        go.Transform.Position = new Vector3(0f, 3f, -6f);
        var orbit = go.AddComponent<CameraMove>();
        (orbit.target, orbit.distance, orbit.pinchSpeed, orbit.canDrag) = (rig.Body.Transform, 6f, 1f, true);
        rig.World.RunFrames(1);
        return orbit;
    }

    private static (CameraMoveTouch Look, Camera Camera) LookAround(CameraRig rig)
    {
        var go = rig.World.CreateObject("DownCamera", rig.Body.Transform);
        var camera = go.AddComponent<Camera>();
        // 0.05 is none of the near clips the tests expect, so a matching value must have been
        // written by the camera's own code.
        camera.NearClipPlane = 0.05f;
        var look = go.AddComponent<CameraMoveTouch>();
        (look.target, look.MainCar, look.canDrag) = (rig.Body.Transform, rig.Body, true);
        rig.World.RunFrames(1);
        return (look, camera);
    }

    /// <summary>One frame's drag of the left button by dx pixels.</summary>
    private static void Drag(CameraRig rig, float dx, bool press = true)
    {
        var input = rig.World.Input;
        // A pointer at zero counts as not placed yet and starts at (600, 300); otherwise the drag
        // goes on from where the last one ended.
        var from = input.MousePosition == Vector2.Zero ? new Vector2(600f, 300f) : input.MousePosition;
        // A new press gets a frame of its own at the starting point, so the move that follows is
        // measured from there. Without it the button is taken as still held.
        if (press)
        {
            input.SetMousePosition(from);
            input.SetMouseButton(MouseButton.Left, true);
            rig.World.RunFrames(1);
        }

        input.SetMousePosition(from + new Vector2(dx, 0f));
        rig.World.RunFrames(1);
    }
}
