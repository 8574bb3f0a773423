/*
 * Checks which object hears a press, drag, release or click, and in what order. Most tests call
 * Ui.PointerDown, Drag and PointerUp directly, which deliver their events without a frame, while
 * the mouse test goes through World.Input and needs frames to run. PointerLog records the event
 * names in Journal and their data in Events at the same index, so a position in one can be looked
 * up in the other. Controls are placed by centre and size in screen pixels.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_tap_presses_releases_and_clicks_with_the_pointer_id_and_positions()
    {
        using var screen = new ScreenFixture();
        var log = screen.Control<PointerLog>("Pad", new Vector2(300f, 300f), new Vector2(100f, 100f));

        screen.World.Ui.PointerDown(new Vector2(310f, 290f), pointerId: 3);
        screen.World.Ui.PointerUp(pointerId: 3);

        // Enter comes before down, and exit after the click once the finger is lifted. Index 1 is
        // therefore the down event, whose press position is the exact point touched and not the
        // pad's centre.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, log.Journal);
        Assert.All(log.Events, e => Assert.Equal(3, e.Id));
        Assert.Equal(new Vector2(310f, 290f), log.Events[1].Press);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_does_not_click_it()
    {
        using var screen = new ScreenFixture();
        var button = screen.Control<Button>("Button", new Vector2(300f, 300f), new Vector2(100f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        screen.World.Ui.PointerDown(button.GameObject);
        // The button covers 250..350 on both axes, so this release is well outside. It must also
        // clear the pressed state, not just withhold the click.
        screen.World.Ui.PointerUp(new Vector2(800f, 800f));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_carries_the_movement_of_each_step()
    {
        using var screen = new ScreenFixture();
        var wheel = screen.Control<PointerLog>("Wheel", new Vector2(500f, 500f), new Vector2(300f, 300f));

        screen.World.Ui.PointerDown(new Vector2(500f, 600f));
        // Five pixels from the press is still within the threshold, so this step leaves nothing in
        // the journal. The next one raises begin and drag together.
        screen.World.Ui.Drag(new Vector2(505f, 600f));
        screen.World.Ui.Drag(new Vector2(530f, 590f));
        screen.World.Ui.Drag(new Vector2(560f, 570f));
        screen.World.Ui.PointerUp();

        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "up", "click", "end", "exit" }, wheel.Journal);
        // Event 3 is the first drag. Its delta counts from the previous step, not from the press:
        // 530 - 505 = 25 and 590 - 600 = -10.
        Assert.Equal(new Vector2(25f, -10f), wheel.Events[3].Delta);
        Assert.Equal(new Vector2(560f, 570f), wheel.Events[4].Position);
    }

    [Fact]
    public void Dragging_a_list_from_one_of_its_buttons_scrolls_the_list_and_cancels_the_button()
    {
        using var screen = new ScreenFixture();
        var view = screen.Control<ScrollRect>("View", new Vector2(500f, 500f), new Vector2(400f, 200f));
        view.GameObject.AddComponent<Mask>();
        var content = screen.World.Ui.CreateElement("Content", view.Transform);
        content.SizeDelta = new Vector2(400f, 1000f);
        // The content is anchored at the view's centre, y 500, so -400 puts its own centre at 100
        // and its top at 600, level with the view's top.
        content.AnchoredPosition = new Vector2(0f, -400f); // top of the content at the top of the view
        view.Content = content;
        view.Horizontal = false;
        var button = screen.Control<Button>("Item", new Vector2(500f, 550f), new Vector2(300f, 80f), content.Transform);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        screen.World.Ui.PointerDown(button.GameObject);
        screen.World.Ui.Drag(new Vector2(500f, 600f));
        screen.World.Ui.Drag(new Vector2(500f, 650f));
        screen.World.Ui.PointerUp();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        // The press was at y 550 and the last step at 650, so the content moves the full 100, from
        // -400 to -300. The distance spent reaching the threshold is not lost.
        Assert.Equal(-300f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_between_siblings_but_not_to_their_common_parent()
    {
        using var screen = new ScreenFixture();
        var panel = screen.Control<PointerLog>("Panel", new Vector2(500f, 500f), new Vector2(400f, 400f));
        var left = screen.Control<PointerLog>("Left", new Vector2(400f, 500f), new Vector2(100f, 100f), panel.Transform);
        var right = screen.Control<PointerLog>("Right", new Vector2(600f, 500f), new Vector2(100f, 100f), panel.Transform);

        screen.World.Ui.PointerDown(new Vector2(400f, 500f));
        screen.World.Ui.Drag(new Vector2(600f, 500f));

        // Down and drag entries are filtered out, since only the crossings matter. The panel
        // contains both children, so it is entered once and not left; the finger is still down, so
        // no final exit has come.
        Assert.Equal(new[] { "enter", "exit" }, left.Journal.Where(j => j is "enter" or "exit"));
        Assert.Equal(new[] { "enter" }, right.Journal.Where(j => j is "enter" or "exit"));
        Assert.Equal(new[] { "enter" }, panel.Journal.Where(j => j is "enter" or "exit"));
    }

    [Fact]
    public void A_test_tap_on_a_covered_button_goes_to_the_cover_as_the_players_would()
    {
        using var screen = new ScreenFixture();
        var button = screen.Control<Button>("Key", new Vector2(300f, 300f), new Vector2(100f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Created after the button and under the same parent, this box covers it: the button spans
        // 250..350 and the panel 50..550.
        screen.Box("Panel", new Vector2(300f, 300f), new Vector2(500f, 500f));

        Assert.False(screen.World.Ui.Click(button.GameObject));
        Assert.Equal(0, clicks);
        Assert.True(screen.World.Log.Contains("landed on 'Panel'"));
    }

    [Fact]
    public void The_mouse_clicks_through_the_frames_as_finger_0_and_a_non_interactable_button_stays_silent()
    {
        using var screen = new ScreenFixture();
        var world = screen.World;
        var button = screen.Control<Button>("Button", new Vector2(300f, 300f), new Vector2(100f, 100f));
        var clicks = new List<int>();
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        // The trigger records the pointer id and OnClick records 100, so one list shows both which
        // events came and their order.
        trigger.AddListener(EventTriggerType.PointerDown, e => clicks.Add(e.PointerId));
        button.OnClick.AddListener(() => clicks.Add(100));

        world.Input.SetMousePosition(new Vector2(310f, 320f));
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.RunFrames(1);
        world.Input.SetMouseButton(MouseButton.Left, false);
        world.RunFrames(1);
        // Being non-interactable silences OnClick but not the separate trigger on the same object,
        // so the second click adds only a 0.
        button.Interactable = false;
        world.Input.SetMouseButton(MouseButton.Left, true);
        // Both changes happen before a frame runs, yet the press must still be noticed.
        world.Input.SetMouseButton(MouseButton.Left, false); // a click within one frame
        world.RunFrames(2);

        Assert.Equal(new[] { 0, 100, 0 }, clicks);
    }

    [Fact]
    public void A_handler_that_throws_fails_a_headless_test_where_it_happened()
    {
        using var screen = new ScreenFixture();
        var button = screen.Control<Button>("Button", new Vector2(300f, 300f), new Vector2(100f, 100f));
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));

        // The exception comes out of Click itself with its own type, and the log names the
        // component and the object whose handler failed.
        var e = Assert.Throws<InvalidOperationException>(() => screen.World.Ui.Click(button.GameObject));
        Assert.Equal("boom", e.Message);
        Assert.True(screen.World.Log.Contains("Button on 'Button'"));
    }
}
