/*
 * Checks the horizontal stage strip of the course test by its position, its lock objects and the
 * panels around it. Exam.Course opens the course with a given stored progress, and Picker fetches
 * the component whose public fields the tests read and move. Stage n is centred when the strip
 * stands at minus n times Spacing, and nearly every expected position follows from that.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Tests.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The course test's stage picker: locks by progress, the opening scroll, snapping, taps and closing.</summary>
public sealed class StagePickerTests
{
    /// <summary>
    /// Distance between neighbouring buttons in strip units; stage 3, for instance, is centred at
    /// -510.
    /// </summary>
    private const float Spacing = 170f;

    private static ScrollRectSnap_CS Picker(Exam e) => e.World.FindObjectOfType<ScrollRectSnap_CS>()!;

    private static float StripX(ScrollRectSnap_CS picker) => picker.panel!.AnchoredPosition.X;

    /// <summary>
    /// Progress p unlocks stages 0 to p, which is p + 1 stages, capped at the nine there are: 0
    /// gives 1, 3 gives 4 and 9 gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(9, 9)]
    public void The_stages_up_to_the_stored_progress_are_unlocked(int progress, int unlocked)
    {
        using var e = Exam.Course(progress);
        var picker = Picker(e);
        Assert.Equal(9, picker.Lock.Length);
        for (var stage = 0; stage < 9; stage++)
        {
            Assert.True(picker.Lock[stage]!.ActiveSelf == stage >= unlocked, $"lock of stage {stage}");
        }
    }

    [Fact]
    public void With_progress_0_the_strip_stays_where_the_scene_put_it()
    {
        using var e = Exam.Course(0);
        var picker = Picker(e);
        Assert.Equal(0, picker.buttclickchk);
        Assert.Equal(0f, StripX(picker), 0.01f);
        Assert.Equal(0, picker.minButtonNum);
    }

    [Fact]
    public void With_progress_3_the_strip_opens_on_stage_3_and_enlarges_it()
    {
        using var e = Exam.Course(3);
        var picker = Picker(e);
        Assert.Equal((int)Spacing, picker.bttnDistance);
        Assert.Equal(-3f * Spacing, StripX(picker), 1f);
        Assert.Equal(3, picker.minButtonNum);
        Assert.Equal(1.3f, picker.bttn[3]!.Transform.LocalScale.X, 0.01f);
        Assert.Equal(1.3f, picker.bttn[3]!.Transform.LocalScale.Y, 0.01f);

        // The buttons the strip passed on its way are back at their size.
        foreach (var other in (int[])[0, 1, 2, 4])
        {
            Assert.Equal(1f, picker.bttn[other]!.Transform.LocalScale.X, 0.01f);
        }
    }

    /// <summary>
    /// Progress 9 has no button of its own, as the last is 8. The opening scroll still runs to
    /// -1530, and snapping then pulls the strip back to -1360.
    /// </summary>
    [Fact]
    public void With_progress_9_the_strip_scrolls_past_stage_8_and_snaps_back_to_it()
    {
        using var p = Cockpit.Seated(0, 1, prefs => prefs.SetInt("btnnum", 9), scene: "Car_Drive_Ginung");
        var picker = p.World.FindObjectOfType<ScrollRectSnap_CS>()!;
        // The flag is 1 while the opening scroll runs and suspends snapping; its return to 0 is
        // the moment to read the overshoot.
        Assert.Equal(1, picker.buttclickchk);
        p.World.RunUntil(() => picker.buttclickchk == 0, 2f);
        Assert.Equal(-9f * Spacing, picker.panel!.AnchoredPosition.X, 1f);
        p.World.RunSeconds(1f);
        Assert.Equal(-8f * Spacing, picker.panel.AnchoredPosition.X, 1f);
        Assert.Equal(8, picker.minButtonNum);
    }

    /// <summary>
    /// At -255 the strip is 85 from both button 1 (-170) and button 2 (-340), and the tie goes to
    /// 2.
    /// </summary>
    [Fact]
    public void Of_two_buttons_equally_near_the_centre_the_later_one_counts()
    {
        using var e = Exam.Course(0);
        var picker = Picker(e);
        // Dragging holds off snapping, which would otherwise move the strip away from the exact
        // midpoint during the frame.
        picker.StartDrag();
        picker.panel!.AnchoredPosition = picker.panel.AnchoredPosition with { X = -1.5f * Spacing };
        e.World.RunFrames(1);
        Assert.Equal(2, picker.minButtonNum);
    }

    [Fact]
    public void While_dragged_the_strip_does_not_snap_and_on_release_it_snaps_a_third_of_the_way_a_frame()
    {
        using var e = Exam.Course(0);
        var picker = Picker(e);
        picker.StartDrag();
        picker.panel!.AnchoredPosition = picker.panel.AnchoredPosition with { X = -300f };
        e.World.RunFrames(10);
        Assert.Equal(-300f, StripX(picker), 0.01f);

        // At 60 frames a second a frame's step is 20/60 of the way to the nearest button (2, at -340).
        picker.EndDrag();
        e.World.RunFrames(1);
        // A third of the 40 units to -340 is 13.3, so the strip stands at about -313.3 after one
        // frame.
        Assert.Equal(-300f + (-340f + 300f) / 3f, StripX(picker), 0.1f);
    }

    [Fact]
    public void Tapping_an_unlocked_stage_that_is_not_centred_scrolls_to_it_without_closing()
    {
        using var e = Exam.Course(3);
        var picker = Picker(e);
        e.Player.Tap(picker.bttn[1]);
        e.World.RunSeconds(1.5f);
        Assert.Equal(-Spacing, StripX(picker), 1f);
        Assert.True(picker.FullScroll!.ActiveSelf);
        Assert.False(picker.FadeInEnd!.ActiveSelf);
    }

    /// <summary>
    /// With progress 4, stage 5 is the first locked one. The first tap only centres it; the second
    /// is the one that would close the picker if the lock were ignored.
    /// </summary>
    [Fact]
    public void Tapping_the_centred_stage_when_it_is_locked_keeps_the_picker_open()
    {
        using var e = Exam.Course(4);
        var picker = Picker(e);
        e.Player.Tap(picker.bttn[5]);
        e.World.RunSeconds(1f);
        Assert.Equal(5, picker.minButtonNum);
        e.Player.Tap(picker.bttn[5]);
        e.World.RunSeconds(1.5f);
        Assert.True(picker.FullScroll!.ActiveSelf);
        Assert.Equal(-5f * Spacing, StripX(picker), 1f);
    }

    /// <summary>
    /// Stage 4 is already centred by the opening scroll, so a single tap is enough. The checks at
    /// 0.9 s and 1.1 s enclose the one-second delay.
    /// </summary>
    [Fact]
    public void Tapping_the_centred_unlocked_stage_fades_and_closes_the_picker_a_second_later()
    {
        using var e = Exam.Course(4);
        var picker = Picker(e);
        e.Player.Tap(picker.bttn[4]);
        Assert.True(picker.FadeInEnd!.ActiveSelf);
        Assert.False(picker.FadeOut!.ActiveSelf);
        e.World.RunSeconds(0.9f);
        Assert.True(picker.FullScroll!.ActiveSelf);
        e.World.RunSeconds(0.2f);
        Assert.False(picker.FullScroll.ActiveSelf);
        Assert.False(picker.FadeInEnd.ActiveSelf);
        Assert.True(picker.FadeOut.ActiveSelf);
    }
}
