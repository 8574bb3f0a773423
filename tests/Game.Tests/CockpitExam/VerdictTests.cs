/*
 * Checks the verdict that EndInvoke gives at the end of a test and what it writes to the
 * preferences. Each test sets the score and, for the course, the chosen stage and the end box,
 * then calls EndInvoke and reads the panel's text and the stored progress. Text 45 stands for a
 * pass and 46 for a fail.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The verdict of both tests and the progress it stores.</summary>
public sealed class VerdictTests
{
    [Theory]
    [InlineData(70, SceneMode.RoadTest, true, 1)]
    [InlineData(69, SceneMode.RoadTest, false, 0)]
    [InlineData(100, SceneMode.FreeDriving, true, 0)]
    public void The_road_test_passes_at_70_and_stores_the_licence_only_in_the_road_test_mode(int score, int mode, bool pass, int stored)
    {
        using var e = Exam.Road(mode: mode);
        e.J.score = score;
        // EndInvoke belongs to the cockpit in both tests, although the road test's score is held
        // by e.J.
        e.C.EndInvoke();
        Assert.True(e.C.PanelAnim!.ActiveSelf);
        Assert.Equal(e.Player.Text(pass ? 45 : 46), e.C.gamjumtxt!.Value);
        Assert.Equal(e.Player.Text(pass ? 118 : 119), e.C.gamjumtxt2!.Value);
        // After the verdict there is nothing to continue or repeat, so just the third button is
        // offered.
        Assert.False(e.C.ButtonCh1!.ActiveSelf || e.C.ButtonCh2!.ActiveSelf);
        Assert.True(e.C.ButtonCh3!.ActiveSelf);
        Assert.Equal(0f, e.World.Time.TimeScale);
        Assert.Equal(stored, e.World.Prefs.GetInt(PrefKeys.FreeJuhang2));
    }

    /// <summary>
    /// Stored progress decides the pass mark: at 8 it is 80, while at 3 or 9 it is 100, so 90 fails
    /// once everything is passed. A pass raises the progress by one when the stage played equals
    /// it: 3 on stage 3 gives 4, but 3 on stage 1 stays 3. The licence needs progress 8, a pass and
    /// the end box, whatever the stage, as the row with stage 5 shows.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, int, int> Course() => new()
    {
        // Stored progress, stage played, score, end box reached, pass, progress and course licence stored.
        { "all unlocked, 80 on stage 3", 8, 3, 80, 0, true, 8, 0 },
        { "all unlocked, 79", 8, 3, 79, 1, false, 8, 0 },
        { "all unlocked, 80 on stage 8 with the end box", 8, 8, 80, 1, true, 9, 1 },
        { "all unlocked, 95 on stage 5 with the end box", 8, 5, 95, 1, true, 8, 1 },
        { "progress 3, stage 3 at 100", 3, 3, 100, 0, true, 4, 0 },
        { "progress 3, stage 1 at 100", 3, 1, 100, 0, true, 3, 0 },
        { "progress 3, 99", 3, 3, 99, 0, false, 3, 0 },
        { "progress 3, no stage chosen", 3, 100, 100, 0, true, 3, 0 },
        { "progress 0, stage 0 at 100", 0, 0, 100, 0, true, 1, 0 },
        { "everything passed, stage 8 at 100", 9, 8, 100, 1, true, 9, 0 },
        { "everything passed, 90", 9, 8, 90, 1, false, 9, 0 },
    };

    [Theory]
    [MemberData(nameof(Course))]
    public void The_course_test_passes_at_80_with_every_stage_unlocked_and_otherwise_only_at_100(string _, int progress, int stage, int score, int endBox, bool pass, int storedProgress, int licence)
    {
        using var e = Exam.Course(progress);
        e.C.Buttoncheck = stage;
        e.C.score = score;
        e.C.endboxc = endBox;
        e.C.EndInvoke();
        Assert.True(e.C.PanelAnim!.ActiveSelf);
        Assert.Equal(e.Player.Text(pass ? 45 : 46), e.C.gamjumtxt!.Value);
        Assert.Equal(storedProgress, e.World.Prefs.GetInt(PrefKeys.BtnNum));
        Assert.Equal(licence, e.World.Prefs.GetInt(PrefKeys.FreeJuhang1));
    }

    [Fact]
    public void The_first_verdict_stands_when_a_second_end_trigger_asks_again()
    {
        using var e = Exam.Course(8);
        e.C.Buttoncheck = 8;
        e.C.score = 85;
        e.C.endboxc = 1;
        e.C.EndInvoke();
        Assert.Equal(9, e.World.Prefs.GetInt(PrefKeys.BtnNum));

        // Judged again from the 9 just stored, 85 would fail.
        e.C.EndInvoke();
        Assert.Equal(e.Player.Text(45), e.C.gamjumtxt!.Value);
        Assert.Equal(9, e.World.Prefs.GetInt(PrefKeys.BtnNum));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(21)]
    [InlineData(47)]
    [InlineData(52)]
    public void A_course_failure_code_fails_the_test_even_after_OK_and_at_full_points(int code)
    {
        using var e = Exam.Course(3);
        // Stage 3 at progress 3 with 100 points would pass and store 4, so the fail and the
        // unchanged 3 are due to the code alone.
        e.C.Buttoncheck = 3;
        e.C.gamjumwin(code);
        Assert.True(e.C.ButtonCh1!.ActiveSelf && e.C.ButtonCh2!.ActiveSelf && e.C.ButtonCh3!.ActiveSelf);
        e.Player.Tap(e.C.ButtonCh1);
        // The failure code takes no points, which means the score by itself cannot show that the
        // test is lost.
        Assert.Equal(100, e.C.score);
        e.C.EndInvoke();
        Assert.Equal(e.Player.Text(46), e.C.gamjumtxt!.Value);
        Assert.Equal(3, e.World.Prefs.GetInt(PrefKeys.BtnNum));
    }
}
