/*
 * Drives a text field with simulated taps, typing, pasting and key presses, then checks its text,
 * focus and events. NameField builds the screen, and each test disposes it. Typed, pasted and
 * pressed input is followed by RunFrames before it is checked, while Ui.Click and values set by
 * code are checked without a frame.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class InputFieldTests
{
    private static (ScreenFixture Screen, InputField Field, Text Shown) NameField(int limit)
    {
        var screen = new ScreenFixture();
        var field = screen.Control<InputField>("Nickname", new Vector2(500f, 500f), new Vector2(400f, 60f));
        var text = screen.World.Ui.CreateElement("Text", field.Transform).GameObject.AddComponent<Text>();
        field.TextComponent = text;
        field.CharacterLimit = limit;
        return (screen, field, text);
    }

    [Fact]
    public void Typing_after_a_tap_fills_the_field_up_to_the_limit_and_backspace_takes_the_last_character()
    {
        var (screen, field, shown) = NameField(limit: 5);
        using var _ = screen;
        var world = screen.World;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        world.Input.TypeText("kim");
        world.RunFrames(1);
        Assert.Equal(string.Empty, field.Text); // not focused yet

        world.Ui.Click(field.GameObject);
        // Six characters meet a limit of 5, so the "c" is dropped. The whole burst arrives in one
        // frame and raises one change, "김민준ab"; the backspace raises the second.
        world.Input.TypeText("김민준abc");
        world.RunFrames(1);
        world.Input.Press(Key.Backspace);
        world.RunFrames(1);

        Assert.Equal("김민준a", field.Text);
        Assert.Equal("김민준a", shown.Value);
        Assert.True(shown.ShowCaret);
        Assert.Equal(new[] { "김민준ab", "김민준a" }, changes);
    }

    [Fact]
    public void Pasted_text_loses_its_line_breaks_and_is_cut_at_the_limit()
    {
        var (screen, field, _) = NameField(limit: 8);
        using var __ = screen;
        var world = screen.World;
        world.Ui.Click(field.GameObject);

        world.Input.TypeText("ab");
        // Typing and pasting share a frame and keep their order: "ab" plus "cdefghij" makes ten
        // characters, cut to eight.
        world.Input.Paste("cd\nefghij");
        world.RunFrames(1);

        Assert.Equal("abcdefgh", field.Text);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_the_edit_once_with_the_text()
    {
        // A limit of 0 does not cut: all six characters of "room 1" survive.
        var (screen, field, shown) = NameField(limit: 0);
        using var _ = screen;
        var world = screen.World;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        world.Ui.Click(field.GameObject);
        world.Input.TypeText("room 1");
        world.Input.Press(Key.Enter);
        world.RunFrames(1);
        world.Input.Release(Key.Enter);
        // This tap focuses the field again, so the tap outside ends a second edit. That gives two
        // entries, one for each way of ending.
        world.Ui.Click(field.GameObject);
        world.Ui.Click(new Vector2(1500f, 900f));

        Assert.Equal(new[] { "room 1", "room 1" }, ended);
        Assert.False(field.IsFocused);
        Assert.False(shown.ShowCaret);
    }

    [Fact]
    public void Text_set_by_code_is_cut_at_the_limit_and_a_lower_limit_cuts_it_again()
    {
        var (screen, field, _) = NameField(limit: 6);
        using var __ = screen;

        field.Text = "123456789";
        Assert.Equal("123456", field.Text);
        // Lowering the limit trims the stored text at once, with no focus and no frame.
        field.CharacterLimit = 3;
        Assert.Equal("123", field.Text);
    }
}
