/*
 * Checks which object a pointer position finds when screen elements are turned, scaled, stacked,
 * masked or closed to pointers. Each test places boxes of known centre and size on a
 * ScreenFixture's canvas and compares the result of Raycast with the box expected on top, or with
 * null. Two tests also look at the list from PrepareDraw, since hits have to agree with what is
 * drawn.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class HitTestTests
{
    [Theory]
    // A 400 x 40 bar at (960, 540) turned 45 degrees anticlockwise runs from lower left to upper right.
    [InlineData(960f + 130f, 540f + 130f, true)] // along the turned bar, far outside the unturned one
    [InlineData(960f - 120f, 540f - 120f, true)]
    [InlineData(960f + 150f, 540f, false)] // inside the unturned bar, off the turned one
    [InlineData(960f + 140f, 540f - 140f, false)]
    public void A_turned_rectangle_is_hit_where_it_is_drawn(float x, float y, bool hit)
    {
        using var screen = new ScreenFixture();
        var bar = screen.Box("Bar", new Vector2(960f, 540f), new Vector2(400f, 40f));
        // Offsets of (130, 130) and (-120, -120) lie 184 and 170 along the turned bar, within its
        // half length of 200. The point (150, 0) is 106 across it and (140, -140) is 198, both
        // beyond its half height of 20.
        bar.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        Assert.Equal(hit ? bar.GameObject : null, screen.World.Ui.Raycast(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(270f)]
    public void A_rectangle_turned_edge_on_about_the_vertical_is_not_hit(float yaw)
    {
        using var screen = new ScreenFixture();
        var under = screen.Box("Under", new Vector2(960f, 540f), new Vector2(100f, 100f));
        var turned = screen.Box("Turned", new Vector2(960f, 540f), new Vector2(100f, 100f));
        // Edge on, the box has no width on screen. It was made after Under and would otherwise
        // take the hit, so finding Under proves it was passed over.
        turned.RectTransform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        Assert.Equal(under.GameObject, screen.World.Ui.Raycast(new Vector2(960f, 540f)));
    }

    [Fact]
    public void A_scaled_parent_scales_where_its_children_are_hit()
    {
        using var screen = new ScreenFixture();
        var panel = screen.World.Ui.CreateElement("Panel", screen.Canvas.Transform);
        panel.LocalScale = new Vector3(2f, 2f, 1f);
        var button = screen.Box("Button", new Vector2(960f, 540f), new Vector2(100f, 100f), panel.Transform);

        // The parent's scale of 2 widens the half width from 50 to 100: 90 from the centre hits,
        // though it is outside the unscaled box, and 110 misses.
        Assert.Equal(button.GameObject, screen.World.Ui.Raycast(new Vector2(960f + 90f, 540f)));
        Assert.Null(screen.World.Ui.Raycast(new Vector2(960f + 110f, 540f)));
    }

    [Fact]
    public void The_last_drawn_element_is_hit_first_and_moving_one_to_the_last_sibling_puts_it_on_top()
    {
        using var screen = new ScreenFixture();
        var under = screen.Box("Under", new Vector2(500f, 500f), new Vector2(100f, 100f));
        var over = screen.Box("Over", new Vector2(520f, 500f), new Vector2(100f, 100f));
        // Under spans 450 to 550 and Over 470 to 570, so this point lies in both and only their
        // order decides.
        var point = new Vector2(510f, 500f);

        Assert.Equal(over.GameObject, screen.World.Ui.Raycast(point));
        under.RectTransform.SetAsLastSibling();
        Assert.Equal(under.GameObject, screen.World.Ui.Raycast(point));
    }

    [Fact]
    public void A_canvas_of_a_higher_sorting_order_lies_over_one_made_later()
    {
        using var screen = new ScreenFixture();
        screen.Canvas.SortingOrder = 5;
        var top = screen.Box("Top", new Vector2(500f, 500f), new Vector2(100f, 100f));
        // This canvas is newer but has the lower sorting order, so creation order alone would give
        // the wrong winner.
        var later = screen.World.Ui.CreateCanvas("Later", sortingOrder: 1);
        screen.Box("Below", new Vector2(500f, 500f), new Vector2(100f, 100f), later.Transform);

        Assert.Equal(top.GameObject, screen.World.Ui.Raycast(new Vector2(500f, 500f)));
        // The draw list runs from back to front; its last entry is the topmost graphic and must be
        // the same box that was hit.
        Assert.Equal("Top", screen.World.Ui.PrepareDraw()[^1].Graphic.Name);
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("group lets pointers through")]
    [InlineData("raycaster disabled")]
    [InlineData("object inactive")]
    public void Pointers_pass_through_what_does_not_take_them_to_what_lies_beneath(string how)
    {
        using var screen = new ScreenFixture();
        // The lower sorting order puts this canvas behind the fixture's own, so Beneath can be hit
        // only when Cover lets the pointer through.
        var back = screen.World.Ui.CreateCanvas("Back", sortingOrder: -1);
        var beneath = screen.Box("Beneath", new Vector2(500f, 500f), new Vector2(300f, 300f), back.Transform);
        // Added in every case but changed in only one, so the other three show their own switch
        // working with the group at its defaults.
        var group = screen.Canvas.GameObject.AddComponent<CanvasGroup>();
        var cover = screen.Box("Cover", new Vector2(500f, 500f), new Vector2(100f, 100f));

        switch (how)
        {
            case "raycast target off":
                cover.RaycastTarget = false;
                break;
            case "group lets pointers through":
                group.BlocksRaycasts = false;
                break;
            case "raycaster disabled":
                // Acts on the whole canvas, unlike the raycast target switch, which belongs to the
                // one graphic.
                screen.Canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            // Serves "object inactive"; a newly added case without its own label would end up here
            // too.
            default:
                cover.GameObject.SetActive(false);
                break;
        }

        Assert.Equal(beneath.GameObject, screen.World.Ui.Raycast(new Vector2(500f, 500f)));
    }

    [Fact]
    public void A_mask_clips_its_children_for_pointers_as_for_drawing()
    {
        using var screen = new ScreenFixture();
        var window = screen.Box("Window", new Vector2(500f, 500f), new Vector2(100f, 100f));
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // The list reaches from 450 to 750 in height but its window only from 450 to 550. So 540
        // hits the list, while 700 lies on it but outside the mask and finds nothing.
        var list = screen.Box("List", new Vector2(500f, 600f), new Vector2(100f, 300f), window.Transform);

        Assert.Equal(list.GameObject, screen.World.Ui.Raycast(new Vector2(500f, 540f)));
        Assert.Null(screen.World.Ui.Raycast(new Vector2(500f, 700f)));
        var drawn = screen.World.Ui.PrepareDraw();
        // The hidden mask graphic keeps its place in the draw list, marked as not visible, and
        // still clips its child.
        Assert.False(drawn.Single(i => i.Graphic == window).Visible);
        // An item's Clip is an index into the Clips list; the list's clip is exactly the window's
        // rectangle, 450 to 550 each way.
        Assert.Equal(new Rect(450f, 450f, 100f, 100f), screen.World.Ui.Clips[drawn.Single(i => i.Graphic == list).Clip].ScreenRect);
    }
}
