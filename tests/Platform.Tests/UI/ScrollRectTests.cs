/*
 * Checks how a scrolling view moves its content through code, a finger, gliding, springing back
 * and the mouse wheel. VerticalList builds one view and list for all the tests, and each test
 * disposes the returned screen. A drag moves the content at once, while the glide, the spring and
 * the wheel need frames to run.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A view 200 high at y 400..600 over a list 1000 high whose top starts at the view's top.</summary>
    private static (ScreenFixture Screen, ScrollRect View, RectTransform Content) VerticalList()
    {
        var screen = new ScreenFixture();
        var view = screen.Control<ScrollRect>("View", new Vector2(500f, 500f), new Vector2(300f, 200f));
        view.GameObject.AddComponent<Mask>();
        view.Horizontal = false;
        var content = screen.World.Ui.CreateElement("Content", view.Transform);
        // Anchors and pivot sit on the view's top edge, so AnchoredPosition.Y is 0 at the top and
        // grows as the list scrolls down. The width is stretched, so a SizeDelta.X of 0 means as
        // wide as the view.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 1000f);
        view.Content = content;
        screen.Box("Backdrop", new Vector2(500f, 500f), new Vector2(300f, 1000f), content.Transform);
        return (screen, view, content);
    }

    [Fact]
    public void The_normalised_position_is_1_at_the_top_and_0_at_the_bottom_and_setting_it_moves_the_content()
    {
        var (screen, view, content) = VerticalList();
        using var _ = screen;

        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
        view.VerticalNormalizedPosition = 0f;
        // The list is 1000 high and the view 200, leaving 800 to travel. Position 0 uses all of
        // it; 0.25 is three quarters of the way down, 600.
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);
        view.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, view.NormalizedPosition.Y, 4);
    }

    [Fact]
    public void A_flick_keeps_the_list_gliding_after_the_release_slower_and_slower_and_reports_each_move()
    {
        var (screen, view, content) = VerticalList();
        using var _ = screen;
        var world = screen.World;
        var reported = new List<float>();
        view.OnValueChanged.AddListener(p => reported.Add(p.Y));
        world.RunFrames(1);

        world.Ui.PointerDown(new Vector2(500f, 450f));
        for (var i = 1; i <= 5; i++)
        {
            world.Ui.Drag(new Vector2(500f, 450f + 20f * i));
            // A frame between steps spreads the movement over time, 20 pixels a frame, giving the
            // release a speed to glide with.
            world.RunFrames(1);
        }

        world.Ui.PointerUp();
        var atRelease = content.AnchoredPosition.Y;
        world.RunFrames(1);
        var firstStep = content.AnchoredPosition.Y - atRelease;
        world.RunFrames(30);
        var later = content.AnchoredPosition.Y;
        world.RunFrames(1);
        var laterStep = content.AnchoredPosition.Y - later;

        Assert.Equal(100f, atRelease, 3);
        Assert.True(firstStep > 5f, $"should glide on after the release, moved {firstStep}");
        // The glide may have stopped by now, so 0 is accepted, but the step must be at most half
        // the first one.
        Assert.InRange(laterStep, 0f, firstStep / 2f);
        // Five drag steps and at least one glide step are reported. The values fall because
        // scrolling down goes from 1 towards 0.
        Assert.True(reported.Count >= 6);
        Assert.True(reported[^1] < reported[0]);
    }

    [Fact]
    public void A_list_pulled_past_its_top_follows_less_than_the_finger_and_springs_back()
    {
        var (screen, view, content) = VerticalList();
        using var _ = screen;
        var world = screen.World;
        // Without inertia the return after the release comes from the spring alone.
        view.Inertia = false;

        world.Ui.PointerDown(new Vector2(500f, 550f));
        world.Ui.Drag(new Vector2(500f, 450f));
        var pulled = content.AnchoredPosition.Y;
        world.Ui.PointerUp();
        world.RunSeconds(1f);

        // The finger moves 100 down, and the content must follow by less than that. Negative means
        // pulled below its resting place.
        Assert.InRange(pulled, -99f, -1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_down()
    {
        var (screen, _, content) = VerticalList();
        using var __ = screen;
        var world = screen.World;
        world.Input.SetMousePosition(new Vector2(500f, 500f));

        world.Input.AddMouseScroll(-2f);
        world.RunFrames(1);

        // A scroll of -2 moves the content by 40, so one unit of wheel is worth 20 here.
        Assert.Equal(40f, content.AnchoredPosition.Y, 3);
    }
}
