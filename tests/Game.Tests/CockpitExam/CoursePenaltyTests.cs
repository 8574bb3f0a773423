/*
 * Calls the cockpit's course penalty, gamjumwin, with a table of codes and with codes that have no
 * row, then checks score, panel text, buttons and the frozen clock. The table test runs its rows
 * in one course scene, so it sets the starting state before each call and closes the panel by
 * tapping OK before the next row. The other tests open a scene of their own, one for codes that
 * leave the text alone and one for the floor of the score.
 */
namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Course-test codes on the cockpit's panel: points, lines, buttons, the freeze and its acknowledgement.</summary>
public sealed class CoursePenaltyTests
{
    /// <summary>
    /// The value becomes three button checks in the loop: OK is expected unless it is HomeOnly,
    /// replay only for All, and home unless it is Ok.
    /// </summary>
    private enum Panel
    {
        Ok,
        All,
        HomeOnly,
    }

    // Code, score from 100 (codes 1 to 4 are deducted by the examiner around the call), text entry, amount, buttons.
    private static readonly (int Code, int Score, int Text, string Amount, Panel Buttons)[] Rows =
    [
        (1, 100, 1, "-5", Panel.Ok),
        (2, 100, 2, "-5", Panel.Ok),
        (3, 100, 3, "-5", Panel.Ok),
        (4, 100, 4, "-10", Panel.Ok),
        (5, 100, 5, "", Panel.All),
        (6, 100, 6, "", Panel.All),
        (7, 95, 7, "-5", Panel.Ok),
        (8, 95, 8, "-5", Panel.Ok),
        (9, 100, 9, "", Panel.All),
        (10, 100, 10, "", Panel.All),
        (11, 90, 11, "-10", Panel.Ok),
        (12, 100, 12, "", Panel.All),
        (13, 90, 13, "-10", Panel.Ok),
        (14, 85, 14, "-15", Panel.Ok),
        (15, 100, 15, "", Panel.Ok),
        (16, 97, 16, "-3", Panel.Ok),
        (17, 95, 17, "-5", Panel.Ok),
        (18, 95, 18, "-5", Panel.Ok),
        (19, 90, 19, "-10", Panel.Ok),
        (20, 90, 20, "-10", Panel.Ok),
        (21, 100, 21, "", Panel.All),
        (29, 95, 29, "-5", Panel.Ok),
        (39, 95, 39, "-5", Panel.Ok),
        (40, 95, 40, "-5", Panel.Ok),
        (41, 95, 41, "-5", Panel.Ok),
        (47, 100, 47, "", Panel.All),
        (48, 100, 48, "", Panel.All),
        (49, 100, 49, "", Panel.All),
        (50, 100, 50, "", Panel.All),
        (51, 97, 51, "-3", Panel.Ok),
        (52, 100, 52, "", Panel.All),
        (77, 100, 77, "", Panel.Ok),
        (202, 90, 22, "-10", Panel.Ok),
    ];

    [Fact]
    public void Every_course_code_deducts_shows_its_lines_and_buttons_and_freezes_until_OK()
    {
        using var e = Exam.Course(0);
        var c = e.C;
        foreach (var (code, score, text, amount, buttons) in Rows)
        {
            // Starting each row from 100 keeps deductions from adding up: code 16 must end at 97
            // whatever ran before it. The hint and gamjumokchk start switched on, so a call that
            // leaves them alone is caught.
            c.score = 100;
            c.scoretext!.Value = "100";
            c.pointer3!.SetActive(true);
            c.gamjumokchk = 1;
            c.gamjumwin(code);
            var what = $"code {code}";
            Assert.True(score == c.score, $"{what}: score {c.score}");
            Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), c.scoretext.Value);
            // The entry number matches the code except for 202, which shows entry 22.
            Assert.Equal(e.Player.Text(text), c.gamjumtxt!.Value);
            Assert.True(amount == c.gamjumtxt2!.Value, $"{what}: amount '{c.gamjumtxt2.Value}'");
            Assert.Equal(0, c.gamjumokchk);
            Assert.True(c.ButtonCh1!.ActiveSelf == (buttons != Panel.HomeOnly), $"{what}: OK");
            Assert.True(c.ButtonCh2!.ActiveSelf == (buttons == Panel.All), $"{what}: replay");
            Assert.True(c.ButtonCh3!.ActiveSelf == (buttons != Panel.Ok), $"{what}: home");
            Assert.True(c.pointer3.ActiveSelf == (code != 202), $"{what}: parking-brake hint");
            Assert.True(c.PanelAnim!.ActiveSelf, what);
            Assert.Equal(0f, e.World.Time.TimeScale);

            // Paused by hand so that the tap on OK has something to undo. The tap must also empty
            // both lines and restart the clock, which the next row relies on.
            e.World.Audio.Paused = true;
            e.Player.Tap(c.ButtonCh1);
            Assert.False(c.PanelAnim.ActiveSelf);
            Assert.Equal(1f, e.World.Time.TimeScale);
            Assert.False(e.World.Audio.Paused);
            Assert.Equal(1, c.gamjumokchk);
            Assert.Equal(0, c.gamjumkey);
            Assert.Equal("", c.gamjumtxt.Value);
            Assert.Equal("", c.gamjumtxt2.Value);
        }
    }

    [Theory]
    [InlineData(22)]
    [InlineData(30)]
    [InlineData(44)]
    [InlineData(60)]
    public void A_code_without_a_row_shows_the_panel_as_it_is_with_OK_only(int code)
    {
        using var e = Exam.Course(0);
        var c = e.C;
        // A known line in the field tells text left alone from text cleared or replaced.
        c.gamjumtxt!.Value = "earlier line";
        c.gamjumwin(code);
        Assert.Equal(100, c.score);
        Assert.Equal("earlier line", c.gamjumtxt.Value);
        Assert.True(c.ButtonCh1!.ActiveSelf);
        Assert.False(c.ButtonCh2!.ActiveSelf || c.ButtonCh3!.ActiveSelf);
        Assert.True(c.PanelAnim!.ActiveSelf);
        Assert.Equal(0f, e.World.Time.TimeScale);
    }

    [Fact]
    public void The_course_score_stays_at_0_or_more()
    {
        using var e = Exam.Course(0);
        // Code 51 takes 3, so 2 would become -1 and must stop at 0. Deducting 10 more from 0
        // checks the same floor on a direct call.
        e.C.score = 2;
        e.C.gamjumwin(51);
        Assert.Equal(0, e.C.score);
        e.C.Deduct(10);
        Assert.Equal(0, e.C.score);
        Assert.Equal("0", e.C.scoretext!.Value);
    }
}
