/*
 * Checks where elements land on the screen, from the canvas scale down through anchors, pivots,
 * offsets, parents, rotation and scale. Most tests use ScreenFixture, whose canvas unit is one
 * pixel and whose centre is (960, 540), so expected positions can be worked out by hand. Those
 * that depend on the screen size or the canvas scale build their own world instead. Results are
 * read straight after a property is set, except after a screen resize, where a frame runs first.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 0.6666667f)]
    [InlineData(1440, 1080, 0f, 0.75f)] // 4:3 following the width
    [InlineData(1440, 1080, 1f, 1f)] // 4:3 following the height
    [InlineData(3840, 1080, 0.5f, 1.4142135f)] // halfway in powers of two between 2 and 1
    public void The_scaler_follows_the_width_or_the_height_of_the_reference(int width, int height, float match, float expected)
    {
        using var world = World.CreateHeadless();
        world.Rendering.SetScreenSize(width, height);
        var canvas = world.Ui.CreateCanvas("Canvas");
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;

        // The reference is 1920x1080: 1280 / 1920 gives 0.6667, and 1440 / 1920 gives 0.75. In the
        // mixed case the width ratio is 2 and the height ratio 1, so halfway in powers of two is
        // the square root of 2.
        Assert.Equal(expected, canvas.ScaleFactor, 5);
        // The canvas measures the screen divided by the scale, so 1280x720 at 0.6667 is again
        // 1920x1080. The tolerance is wider than the default because the expected factor is itself
        // rounded.
        AssertNear(new Vector2(width, height) / expected, new Vector3(canvas.RectTransform.Rect.Size, 0f), 0.05f);
    }

    [Fact]
    public void An_element_anchored_to_a_corner_keeps_its_offset_from_that_corner_in_canvas_units_on_any_screen()
    {
        using var world = World.CreateHeadless();
        world.Rendering.SetScreenSize(1280, 720);
        var canvas = world.Ui.CreateCanvas("Canvas");
        var pause = world.Ui.CreateElement("Pause", canvas.Transform);
        pause.AnchorMin = Vector2.One;
        pause.AnchorMax = Vector2.One;
        pause.Pivot = Vector2.One;
        pause.SizeDelta = new Vector2(120f, 90f);
        pause.AnchoredPosition = new Vector2(-30f, -30f);
        var corners = new Vector3[4];

        pause.GetWorldCorners(corners);
        // The scale is 2/3 here, so the offset of 30 units becomes 20 pixels and the 120x90 size
        // becomes 80x60. Corner 2 is the top right at (1260, 700) and corner 0 the bottom left at
        // (1180, 640).
        AssertNear(new Vector2(1280f - 20f, 720f - 20f), corners[2]);
        AssertNear(new Vector2(1280f - 100f, 720f - 80f), corners[0]);

        world.Rendering.SetScreenSize(1920, 1080);
        // The canvas already exists when the screen changes, so a frame runs before the corners
        // are read again. At scale 1 the same offset is 30 pixels.
        world.RunFrames(1);
        pause.GetWorldCorners(corners);
        AssertNear(new Vector2(1920f - 30f, 1080f - 30f), corners[2]);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size_and_keeps_its_margins()
    {
        using var screen = new ScreenFixture();
        var panel = screen.World.Ui.CreateElement("Panel", screen.Canvas.Transform);
        panel.SizeDelta = new Vector2(400f, 200f);
        var inner = screen.World.Ui.CreateElement("Inner", panel.Transform);
        inner.AnchorMin = Vector2.Zero;
        inner.AnchorMax = Vector2.One;
        // Offsets are measured from the parent's edges: 400 - 10 - 10 leaves 380 and 200 - 20 - 20
        // leaves 160. Opposite margins are equal, so the centre stays on the panel's centre when
        // the panel grows.
        inner.OffsetMin = new Vector2(10f, 20f);
        inner.OffsetMax = new Vector2(-10f, -20f);

        Assert.Equal(new Vector2(380f, 160f), inner.Rect.Size);
        panel.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(580f, 260f), inner.Rect.Size);
        Assert.Equal(new Vector3(960f, 540f, 0f), inner.Position);
    }

    [Fact]
    public void A_new_element_sits_on_its_anchor_point_whatever_its_parents_pivot()
    {
        using var screen = new ScreenFixture();
        var panel = screen.World.Ui.CreateElement("Panel", screen.Canvas.Transform);
        // With this pivot the panel hangs from its top left corner at the canvas centre, covering
        // x 960..1360 and y 340..540. The fill takes the left half at full height, so its corners
        // are (960, 340) and (1160, 540).
        panel.Pivot = new Vector2(0f, 1f);
        panel.SizeDelta = new Vector2(400f, 200f);
        var fill = screen.World.Ui.CreateElement("Fill", panel.Transform);

        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0.5f, 1f);
        fill.SizeDelta = Vector2.Zero;
        var corners = new Vector3[4];
        fill.GetWorldCorners(corners);

        Assert.Equal(Vector2.Zero, fill.AnchoredPosition);
        AssertNear(new Vector2(960f, 540f - 200f), corners[0]);
        AssertNear(new Vector2(960f + 200f, 540f), corners[2]);
    }

    [Fact]
    public void The_transform_is_the_truth_a_position_set_on_it_moves_the_anchored_position()
    {
        using var screen = new ScreenFixture();
        var icon = screen.World.Ui.CreateElement("Icon", screen.Canvas.Transform);
        // Anchoring to the canvas's bottom left at scale 1 makes the anchored position equal the
        // screen position, so both directions can be compared directly.
        icon.AnchorMin = Vector2.Zero;
        icon.AnchorMax = Vector2.Zero;

        icon.Transform.Position = new Vector3(100f, 200f, 0f);
        Assert.Equal(new Vector2(100f, 200f), icon.AnchoredPosition);

        icon.AnchoredPosition = new Vector2(50f, 60f);
        Assert.Equal(new Vector3(50f, 60f, 0f), icon.Transform.Position);
    }

    [Fact]
    public void Moving_under_another_parent_keeps_the_anchored_position_unless_the_world_position_stays()
    {
        using var screen = new ScreenFixture();
        var left = screen.World.Ui.CreateElement("Left", screen.Canvas.Transform);
        left.AnchoredPosition = new Vector2(-500f, 0f);
        var right = screen.World.Ui.CreateElement("Right", screen.Canvas.Transform);
        right.AnchoredPosition = new Vector2(500f, 0f);
        var item = screen.World.Ui.CreateElement("Item", left.Transform);
        item.AnchoredPosition = new Vector2(10f, 10f);

        // The right parent is at 960 + 500 = 1460, so the kept offset of 10 puts the item at x
        // 1470.
        item.SetParent(right.Transform, worldPositionStays: false);
        Assert.Equal(new Vector2(10f, 10f), item.AnchoredPosition);
        Assert.Equal(new Vector3(1470f, 550f, 0f), item.Position);

        // The item now stays at x 1470 while its parent is at 960 - 500 = 460, so the anchored x
        // has to become 1010.
        item.SetParent(left.Transform, worldPositionStays: true);
        Assert.Equal(new Vector3(1470f, 550f, 0f), item.Position);
        Assert.Equal(new Vector2(1010f, 10f), item.AnchoredPosition);
    }

    [Fact]
    public void Corners_and_screen_points_go_through_rotation_and_scale()
    {
        using var screen = new ScreenFixture();
        var wheel = screen.World.Ui.CreateElement("Wheel", screen.Canvas.Transform);
        wheel.SizeDelta = new Vector2(200f, 100f);
        wheel.LocalRotation = Quat.Euler(0f, 0f, 90f);
        wheel.LocalScale = new Vector3(2f, 2f, 1f);
        var corners = new Vector3[4];

        wheel.GetWorldCorners(corners);
        // This goes the opposite way to the corners: (-50, 100) from the centre, turned back a
        // quarter, is (100, 50), and halving it for the scale gives (50, 25).
        Assert.True(wheel.ScreenPointToLocalPoint(new Vector2(960f - 50f, 540f + 100f), out var local));

        // Bottom-left (-100, -50) turned a quarter anticlockwise and doubled lands at (+100, -200) from the centre.
        Assert.Equal(960f + 100f, corners[0].X, 3);
        Assert.Equal(540f - 200f, corners[0].Y, 3);
        Assert.Equal(50f, local.X, 3);
        Assert.Equal(25f, local.Y, 3);
    }

    [Fact]
    public void A_canvas_under_a_moving_object_stays_on_the_screen()
    {
        using var world = World.CreateHeadless();
        var car = world.CreateObject("Car");
        car.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var canvas = world.Ui.CreateCanvas("MapCanvas");
        canvas.Transform.SetParent(car.Transform, false);
        var icon = world.Ui.CreateElement("Icon", canvas.Transform);

        // The car is moved, turned and tripled in size; if any of that reached the canvas, the
        // icon would leave the centre or the rectangle would change size.
        car.Transform.Position = new Vector3(500f, 20f, -300f);
        car.Transform.Rotation = Quat.Euler(0f, 90f, 0f);

        // No screen size is set, so this relies on the headless default, whose centre is (640,
        // 360).
        AssertNear(new Vector2(640f, 360f), icon.Position);
        Assert.Equal(0f, icon.Position.Z, 3);
        AssertNear(new Vector2(1920f, 1080f), new Vector3(canvas.RectTransform.Rect.Size, 0f), 0.05f);
    }

    /// <summary>
    /// Compares X and Y only and ignores Z, so a test that cares about depth must check it
    /// separately. Sizes are wrapped in a Vector3 to pass through here. A NaN coordinate fails,
    /// because comparisons with NaN are false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance,
            $"expected {expected}, got ({actual.X}, {actual.Y})");
    }
}
