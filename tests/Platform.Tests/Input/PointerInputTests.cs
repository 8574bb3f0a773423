/*
 * Feeds raw mouse and key events into the input of a headless world and checks what game code
 * would read from it. Events set between frames take effect when RunFrames runs the next one, so
 * each test alternates between setting input and running frames. The same mouse state is read as
 * buttons, as touches and as axes, while keys drive the eased axes and the simulated tilt.
 * Expected values that depend on time assume 60 frames a second.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Input;

public class PointerInputTests
{
    [Fact]
    public void Mouse_buttons_have_edges_for_one_frame_and_a_click_shorter_than_a_frame_keeps_both()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;

        input.SetMouseButton(MouseButton.Left, true);
        world.RunFrames(1);
        Assert.True(input.GetMouseButtonDown(MouseButton.Left) && input.GetMouseButton(MouseButton.Left));
        world.RunFrames(1);
        Assert.False(input.GetMouseButtonDown(MouseButton.Left));

        input.SetMouseButton(MouseButton.Left, false);
        input.SetMouseButton(MouseButton.Right, true);
        // Press and release arrive between two frames. The next frame reports both Down and Up,
        // while the held state is already false, so a quick click is not lost.
        input.SetMouseButton(MouseButton.Right, false);
        world.RunFrames(1);
        Assert.True(input.GetMouseButtonUp(MouseButton.Left));
        Assert.True(input.GetMouseButtonDown(MouseButton.Right) && input.GetMouseButtonUp(MouseButton.Right));
        Assert.False(input.GetMouseButton(MouseButton.Right));
    }

    [Fact]
    public void The_left_button_is_finger_0_from_press_to_release_with_its_movement()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;
        var phases = new List<(TouchPhase Phase, Vector2 Position, Vector2 Delta)>();
        // Runs one frame and notes the touches seen in it; a frame without a touch adds nothing.
        // Of the six frames below, the one before the press and the one after Ended leave no
        // entry, so four remain.
        void Frame()
        {
            world.RunFrames(1);
            foreach (var t in input.Touches)
            {
                phases.Add((t.Phase, t.Position, t.DeltaPosition));
            }
        }

        input.SetMousePosition(new Vector2(100f, 100f));
        Frame();
        input.SetMouseButton(MouseButton.Left, true);
        Frame();
        Frame();
        input.SetMousePosition(new Vector2(130f, 90f));
        // The only frame with movement: from (100, 100) to (130, 90) the delta is (30, -10). The
        // finger then ends where it last was, with no delta.
        Frame();
        input.SetMouseButton(MouseButton.Left, false);
        Frame();
        Frame();

        Assert.Equal(
            new[]
            {
                (TouchPhase.Began, new Vector2(100f, 100f), Vector2.Zero),
                (TouchPhase.Stationary, new Vector2(100f, 100f), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(130f, 90f), new Vector2(30f, -10f)),
                (TouchPhase.Ended, new Vector2(130f, 90f), Vector2.Zero),
            },
            phases);
    }

    [Fact]
    public void A_right_drag_puts_a_second_finger_opposite_through_the_screen_centre_so_moving_out_spreads_them()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;
        // The screen is 1280 by 720, so its centre is (640, 360). A mouse at x 740 puts the second
        // finger at 540, 200 apart; at 840 it is at 440, 400 apart. Each finger moves 100, so the
        // gap grows by 200.
        input.SetMousePosition(new Vector2(740f, 360f));
        input.SetMouseButton(MouseButton.Right, true);
        world.RunFrames(1);
        var before = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);

        input.SetMousePosition(new Vector2(840f, 360f));
        world.RunFrames(1);
        var after = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);

        Assert.Equal(2, input.TouchCount);
        Assert.Equal(1, input.GetTouch(1).FingerId);
        Assert.Equal(new Vector2(1280f - 840f, 720f - 360f), input.GetTouch(1).Position);
        Assert.Equal(new Vector2(-100f, 0f), input.GetTouch(1).DeltaPosition);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(before + 200f, after, 3);
    }

    [Fact]
    public void Mouse_axes_measure_this_frames_movement_and_wheel()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;
        input.SetMousePosition(new Vector2(500f, 500f));
        // Takes in the starting position, so that only the following move of (20, -10) is
        // measured.
        world.RunFrames(1);

        input.SetMousePosition(new Vector2(520f, 490f));
        input.AddMouseScroll(1f);
        input.AddMouseScroll(2f);
        world.RunFrames(1);
        // Pointer axes give 0.1 per pixel, so 20 pixels read as 2. The two wheel steps add up to 3
        // within the frame and read as 0.3.
        Assert.Equal(2f, input.GetAxis("Mouse X"), 5);
        Assert.Equal(-1f, input.GetAxis("Mouse Y"), 5);
        Assert.Equal(0.3f, input.GetAxis("Mouse ScrollWheel"), 5);

        // Movement and wheel belong to a single frame and fall back to 0 when nothing new arrives.
        world.RunFrames(1);
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void Key_axes_ease_in_snap_to_zero_when_reversed_and_raw_axes_do_not_ease()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;

        input.Press(Key.Right);
        world.RunFrames(6);
        // The axis rises by 3 a second: six frames are 0.1 s, hence 0.3. After 60 more frames it
        // is held at 1.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 4);
        world.RunFrames(60);
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        input.Release(Key.Right);
        input.Press(Key.A);
        world.RunFrames(1);
        // Reversing drops the value to 0 first and then moves one frame the other way, -3 / 60 =
        // -0.05. Easing down from 1 would still have left it positive.
        Assert.Equal(-0.05f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));

        input.Press(Key.W);
        world.RunFrames(1);
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
        Assert.True(input.GetButton("Jump") is false);
        input.Press(Key.Space);
        world.RunFrames(1);
        Assert.True(input.GetButtonDown("Jump"));
    }

    [Fact]
    public void An_unknown_axis_or_button_name_is_a_programming_error()
    {
        using var world = World.CreateHeadless();

        // A misspelt name throws instead of reading as 0, so the mistake shows at the first call.
        Assert.Throws<ArgumentException>(() => world.Input.GetAxis("Mouse Z"));
        Assert.Throws<ArgumentException>(() => world.Input.GetButton("Fire1"));
    }

    [Fact]
    public void The_tilt_keys_turn_the_phone_and_it_comes_back_level_when_let_go()
    {
        using var world = World.CreateHeadless();
        var input = world.Input;
        // Held level, gravity points straight down the phone's y axis with length 1.
        Assert.Equal(new Vector3(0f, -1f, 0f), input.Acceleration);

        input.Press(Key.L);
        world.RunSeconds(0.5f);
        var tilted = input.Acceleration;
        // Angle between gravity and the phone's downward axis: 0 when level, and 45 when x and -y
        // are equal, as they are after holding the key for half a second.
        var angle = MathF.Atan2(tilted.X, -tilted.Y) * Mathx.Rad2Deg;
        Assert.Equal(45f, angle, 2);

        input.Release(Key.L);
        world.RunSeconds(1f);
        Assert.Equal(0f, input.TiltAngle);

        // An angle set directly stays where it is with no key held, unlike one reached with the
        // keys, which has just returned to 0.
        input.TiltAngle = 130f;
        world.RunSeconds(1f);
        Assert.Equal(130f, input.TiltAngle);
    }
}
