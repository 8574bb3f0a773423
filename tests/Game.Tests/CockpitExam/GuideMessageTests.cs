/*
 * Checks the guide line by calling GearSwich methods directly on a seated cockpit instead of
 * driving the car into a trigger. Game time then moves on through p.Run, and the tests read back
 * the line or the flag tied to it. Where the text matters, "before" is planted first, so a call
 * that leaves the line alone differs from one that clears it.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The guide-line messages the rule triggers call: which line, and how long it stays.</summary>
public sealed class GuideMessageTests
{
    public static TheoryData<string, int, int, float?> Messages() => new()
    {
        // Message, scene mode, exam text shown (0: none), seconds until the line is cleared (null: it stays).
        { nameof(GearSwich.EndMessage), SceneMode.RoadTest, 61, null },
        { nameof(GearSwich.SchoolMessage), SceneMode.RoadTest, 62, null },
        { nameof(GearSwich.CrossMessage), SceneMode.RoadTest, 63, 10f },
        { nameof(GearSwich.CrossMessage), SceneMode.FreeDriving, 0, null },
        { nameof(GearSwich.SpeedMessage), SceneMode.RoadTest, 64, 5f },
        { nameof(GearSwich.SchoolMessage2), SceneMode.RoadTest, 65, 5f },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_shows_its_line_for_its_time(string message, int mode, int text, float? seconds)
    {
        using var p = Cockpit.Seated(CarNumber.Accent, mode);
        var c = p.C;
        c.helptext!.Value = "before";
        typeof(GearSwich).GetMethod(message)!.Invoke(c, null);
        var shown = text == 0 ? "before" : p.Text(text);
        Assert.Equal(shown, p.Guide);
        // Brackets the timeout from both sides: a 10 s line must still stand at 9.9 s and be blank
        // at 10.1 s. A line with no timeout is watched to 12.1 s, past the longest timeout in the
        // table.
        p.Run((seconds ?? 12f) - 0.1f);
        Assert.Equal(shown, p.Guide);
        p.Run(0.2f);
        Assert.Equal(seconds is null ? shown : "", p.Guide);
    }

    [Fact]
    public void The_speed_line_rearms_the_warning_when_it_clears()
    {
        using var p = Cockpit.Seated(CarNumber.Accent, SceneMode.RoadTest);
        p.C.speedchk = 1;
        p.C.SpeedMessage();
        p.Run(5.1f);
        Assert.Equal(0, p.C.speedchk);
    }

    /// <summary>
    /// The lever counts as R or P at 0 and 1. The value is set without notifying, so the explicit
    /// ValueChangeCheck2 call is what produces the hint.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 2f, false)]
    [InlineData(false, 3f, false)]
    public void The_brake_hint_shows_for_the_lever_at_R_or_P_without_the_brake(bool brake, float lever, bool shown)
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        p.C.slider!.SetValueWithoutNotify(lever);
        if (brake)
        {
            p.HoldBrake();
        }

        p.C.helptext!.Value = "before";
        p.C.ValueChangeCheck2();
        Assert.Equal(shown ? p.Text(60) : "before", p.Guide);
    }
}
