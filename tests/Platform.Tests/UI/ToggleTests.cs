/*
 * Checks how a toggle changes by code and by click, each test on a fresh ScreenFixture. The
 * toggles start switched on, which the first assignment and the closing assertions rely on. Where
 * notifications matter, a list's Add is the listener, so the values heard can be compared in
 * order.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void Setting_the_state_by_code_tells_the_listeners_only_when_it_differs()
    {
        using var screen = new ScreenFixture();
        var toggle = screen.Control<Toggle>("Toggle", new Vector2(100f, 100f), new Vector2(50f, 50f));
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.IsOn = true; // already on
        toggle.IsOn = false;
        toggle.IsOn = false;
        // Puts the toggle back on without an entry in heard, so the next assignment is a real
        // change and adds the second false.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = false;

        Assert.Equal(new[] { false, false }, heard);
    }

    [Fact]
    public void A_click_flips_it_and_hides_or_shows_the_check_mark_without_touching_its_colour()
    {
        using var screen = new ScreenFixture();
        var toggle = screen.Control<Toggle>("Toggle", new Vector2(100f, 100f), new Vector2(50f, 50f));
        var mark = screen.Box("Check", new Vector2(100f, 100f), new Vector2(30f, 30f), toggle.Transform);
        mark.RaycastTarget = false;
        mark.Color = new Color(0.2f, 0.8f, 0.2f);
        toggle.Graphic = mark;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        Assert.True(screen.World.Ui.Click(toggle.GameObject));
        var drawn = screen.World.Ui.PrepareDraw().Single(i => i.Graphic == mark);

        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { false }, heard);
        // Hiding shows in the alpha of the prepared draw item, while the mark's own Color is
        // compared whole below.
        Assert.Equal(0f, drawn.Color.A);
        Assert.Equal(new Color(0.2f, 0.8f, 0.2f), mark.Color);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_toggle_locked_by_itself_or_by_a_canvas_group_above_it_ignores_clicks(bool ownLock, bool groupLock)
    {
        using var screen = new ScreenFixture();
        var panel = screen.World.Ui.CreateElement("Panel", screen.Canvas.Transform);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var toggle = screen.Control<Toggle>("Toggle", new Vector2(100f, 100f), new Vector2(50f, 50f), panel.Transform);
        toggle.Interactable = !ownLock;
        // Each case sets just one of the two locks, so neither can hide a failure of the other.
        group.Interactable = !groupLock;

        screen.World.Ui.Click(toggle.GameObject);

        Assert.True(toggle.IsOn);
    }
}
