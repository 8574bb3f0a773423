/*
 * Checks how a slider stores its value, whom it tells and how it follows the pointer. NewSlider
 * builds one 400 pixels wide around x 960, and listeners are added afterwards, so they do not hear
 * the setup. Values set by code and by the pointer take effect without a frame. Most tests collect
 * what the listeners hear in a list, which shows missing, extra and misplaced calls alike.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class SliderTests
{
    private static Slider NewSlider(ScreenFixture screen, float min, float max, bool whole, float value)
    {
        var slider = screen.Control<Slider>("Slider", new Vector2(960f, 540f), new Vector2(400f, 40f));
        // The range and rounding are set before the value, so the starting value is judged by the
        // limits the test asked for and not by those the slider had before.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = value;
        return slider;
    }

    /// <summary>
    /// Each row gives the range, rounding, start, value set and what is heard. For 3.5 in 0..3 the
    /// result is 3 whether rounding or clamping comes first. NaN is ignored and the 5 stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 5f, 5f, new float[0])] // same value
    [InlineData(0f, 10f, false, 10f, 12f, new float[0])] // clamped to the maximum it already holds
    [InlineData(0f, 10f, true, 2f, 2.4f, new float[0])] // rounds back to 2
    [InlineData(0f, 10f, true, 2f, 2.6f, new[] { 3f })]
    [InlineData(0f, 10f, true, 2f, 2.5f, new float[0])] // halves to even: no change
    [InlineData(0f, 3f, true, 0f, 3.5f, new[] { 3f })]
    [InlineData(0f, 10f, false, 5f, -1f, new[] { 0f })]
    [InlineData(0f, 10f, false, 5f, float.NaN, new float[0])]
    public void The_listeners_run_only_when_the_stored_value_changes(float min, float max, bool whole, float start, float set, float[] expected)
    {
        using var screen = new ScreenFixture();
        var slider = NewSlider(screen, min, max, whole, start);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = set;

        Assert.Equal(expected, heard);
        // With nothing heard the slider must still hold its start; otherwise it holds the last
        // value heard.
        Assert.Equal(expected.Length > 0 ? expected[^1] : start, slider.Value);
    }

    [Fact]
    public void A_listener_can_set_its_own_slider_and_another_one_and_every_change_is_heard_in_order()
    {
        using var screen = new ScreenFixture();
        var brake = NewSlider(screen, 0f, 10f, true, 0f);
        var accel = NewSlider(screen, 0f, 10f, true, 4f);
        var heard = new List<string>();
        brake.OnValueChanged.AddListener(v =>
        {
            heard.Add($"brake {v}");
            accel.Value = 0f;
            // Setting 9 brings the listener here, and setting 10 runs it again from inside the
            // first call. In that inner run the accelerator is already 0 and the brake already 10,
            // so both assignments change nothing and the nesting ends.
            if (v > 8f)
            {
                brake.Value = 10f;
            }
        });
        accel.OnValueChanged.AddListener(v => heard.Add($"accel {v} with brake at {brake.Value}"));

        brake.Value = 9f;

        // The value is stored before the listeners run, so the accelerator's listener sees the brake at 9.
        Assert.Equal(new[] { "brake 9", "accel 0 with brake at 9", "brake 10" }, heard);
        Assert.Equal(10f, brake.Value);
        Assert.Equal(0f, accel.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_tells_the_listeners_and_a_silent_set_tells_nobody()
    {
        using var screen = new ScreenFixture();
        var slider = NewSlider(screen, 0f, 10f, false, 8f);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The stored 8 no longer fits, so it becomes 5 and is heard. The silent set then stores 1
        // without adding to the list.
        slider.MaxValue = 5f;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal(new[] { 5f }, heard);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Dragging_along_the_slider_sets_the_value_from_the_pointer_without_a_drag_threshold()
    {
        using var screen = new ScreenFixture();
        var slider = NewSlider(screen, 0f, 3f, true, 0f);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The slider spans x 760..1160; a press at 1050 is 72.5 % along: 2.175 rounds to 2.
        screen.World.Ui.PointerDown(new Vector2(1050f, 540f));
        // This is (1155 - 760) / 400 = 98.75 % along: 2.96 rounds to 3. The next step lies far
        // past the end and off the slider's height, but the value stays clamped at 3, so nothing
        // more is heard.
        screen.World.Ui.Drag(new Vector2(1155f, 545f));
        screen.World.Ui.Drag(new Vector2(2000f, 600f));
        screen.World.Ui.PointerUp();

        Assert.Equal(new[] { 2f, 3f }, heard);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        using var screen = new ScreenFixture();
        var slider = NewSlider(screen, 0f, 10f, false, 0f);
        var fill = screen.World.Ui.CreateElement("Fill", slider.Transform);
        var handle = screen.World.Ui.CreateElement("Handle", slider.Transform);
        slider.FillRect = fill;
        slider.HandleRect = handle;

        slider.Value = 2.5f;

        // A value of 2.5 in 0..10 is a quarter of the way. The fill's right anchor and the
        // handle's anchor both move to 0.25, which is 100 of the 400 pixels from the left edge at
        // x 760.
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), handle.AnchorMin);
        Assert.Equal(760f + 100f, handle.Position.X, 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var screen = new ScreenFixture();
        var slider = NewSlider(screen, 0f, 10f, false, 0f);
        slider.Interactable = false;

        // The tap lands in the middle, which would give 5 on a working slider, so a value of 0
        // shows that it was ignored.
        screen.World.Ui.Click(slider.GameObject);

        Assert.Equal(0f, slider.Value);
    }
}
