/*
 * Feeds penalty codes to the road-test controller through Gamjum and checks what each does to the
 * score, the voice, the panel and the running of the street. The Rows table holds the expected
 * outcome per code, and one long test plays all of it on a single controller, so each pass must
 * leave the panel closed and time running for the next. A shown panel sets the time scale to 0;
 * its OK button or gamjumokwin sets it back to 1 and marks gamjumokchk as 1. The other tests cover
 * codes without a row, the exemption for code 35, free driving, the floor of the score, and what
 * stops and resumes around a panel.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Road-test codes on the road-test controller: points, sentence, panel lines and buttons, the frozen street.</summary>
public sealed class RoadPenaltyTests
{
    /// <summary>
    /// Names the set of buttons a row expects: OK alone, replay with home, or home alone. None
    /// means that no panel opens at all.
    /// </summary>
    private enum Panel
    {
        None,
        Ok,
        ReplayAndHome,
        HomeOnly,
    }

    /// <summary>
    /// Positive values are indexes into the cockpit's NvoiceText, the sentence that must be spoken.
    /// </summary>
    private const int Deduction = 16;
    private const int Disqualification = 17;
    /// <summary>
    /// Negative values are not indexes: they mark rows that speak nothing and play an end clip
    /// instead, endment2 for a pass and endment3 for a fail. The test tells the two kinds apart by
    /// sign.
    /// </summary>
    private const int PassClip = -1;
    private const int FailClip = -2;

    // Code, score from 100, panel entry, amount shown, buttons, what is heard.
    private static readonly (int Code, int Score, int Entry, string Amount, Panel Buttons, int Voice)[] Rows =
    [
        (1, 90, 1, "-10", Panel.Ok, Deduction),
        (5, 95, 2, "-5", Panel.Ok, Deduction),
        (10, 90, 0, "", Panel.None, Deduction),
        (12, 0, 12, "", Panel.ReplayAndHome, Disqualification),
        (14, 95, 14, "-5", Panel.Ok, Deduction),
        (15, 0, 15, "", Panel.ReplayAndHome, Disqualification),
        (16, 0, 16, "", Panel.ReplayAndHome, Disqualification),
        (17, 95, 17, "-5", Panel.Ok, Deduction),
        (18, 0, 18, "", Panel.ReplayAndHome, Disqualification),
        (19, 93, 19, "-7", Panel.Ok, Deduction),
        (20, 93, 20, "-7", Panel.Ok, Deduction),
        (21, 93, 21, "-7", Panel.Ok, Deduction),
        (22, 95, 22, "-5", Panel.Ok, Deduction),
        (23, 90, 23, "-10", Panel.Ok, Deduction),
        (24, 90, 24, "-10", Panel.Ok, Deduction),
        (25, 93, 25, "-7", Panel.Ok, Deduction),
        (26, 93, 26, "-7", Panel.Ok, Deduction),
        (28, 0, 28, "", Panel.ReplayAndHome, Disqualification),
        (29, 93, 29, "-7", Panel.Ok, Deduction),
        (30, 93, 30, "-7", Panel.Ok, Deduction),
        (31, 93, 31, "-7", Panel.Ok, Deduction),
        (32, 93, 32, "-7", Panel.Ok, Deduction),
        (33, 93, 33, "-7", Panel.Ok, Deduction),
        (34, 93, 34, "-7", Panel.Ok, Deduction),
        (35, 93, 35, "-7", Panel.Ok, Deduction),
        (36, 0, 36, "", Panel.ReplayAndHome, Disqualification),
        (37, 0, 37, "", Panel.ReplayAndHome, Disqualification),
        (38, 0, 38, "", Panel.ReplayAndHome, Disqualification),
        (39, 95, 39, "-5", Panel.Ok, Deduction),
        (40, 97, 40, "-3", Panel.Ok, Deduction),
        (41, 97, 41, "-3", Panel.Ok, Deduction),
        (42, 0, 42, "", Panel.ReplayAndHome, Disqualification),
        (43, 97, 43, "-3", Panel.Ok, Deduction),
        (44, 95, 44, "-5", Panel.Ok, Deduction),
        (45, 100, 45, "", Panel.HomeOnly, PassClip),
        (46, 100, 46, "", Panel.HomeOnly, FailClip),
        (47, 0, 47, "", Panel.ReplayAndHome, Disqualification),
    ];

    /// <summary>
    /// Every row starts again from 100, so the expected score is 100 less the one deduction: code
    /// 19 takes 7 and leaves 93. A disqualification leaves 0 and shows no amount. The panel entry
    /// mostly equals the code, but code 5 shows entry 2.
    /// </summary>
    [Fact]
    public void Every_road_code_deducts_speaks_and_shows_its_panel_and_OK_resumes_the_street()
    {
        using var e = Exam.Road();
        var j = e.J;
        var carsound = j.Carsound!;
        foreach (var (code, expectedScore, entry, amount, buttons, voice) in Rows)
        {
            // The controller is shared by all the rows, so without this reset the deductions would
            // add up.
            j.score = 100;
            var spoken = e.Speech.Spoken.Count;
            j.Gamjum(code);

            var what = $"code {code}";
            Assert.True(expectedScore == j.score, $"{what}: score {j.score}");
            Assert.Equal(expectedScore.ToString(System.Globalization.CultureInfo.InvariantCulture), j.scoretext!.Value);
            // A row that closed its panel left this at 1, so the 0 shows that the new code has
            // cleared it.
            Assert.Equal(0, j.gamjumokchk);
            if (voice > 0)
            {
                Assert.True(e.Speech.Spoken.Count == spoken + 1, $"{what}: {e.Speech.Spoken.Count - spoken} sentences");
                Assert.Equal(e.C.NvoiceText[voice], e.Speech.Spoken[^1].Text);
            }
            else
            {
                Assert.True(e.Speech.Spoken.Count == spoken, $"{what} speaks");
                Assert.True((voice == PassClip ? j.endment2 : j.endment3)!.IsPlaying, $"{what}: no end clip");
            }

            // Code 10 is the one row that deducts and speaks without a panel. Time goes on and
            // there is nothing to acknowledge, so the row ends here; the button checks below would
            // also expect a home button for None.
            if (buttons == Panel.None)
            {
                Assert.False(j.PanelAnim!.ActiveSelf, what);
                Assert.Equal(1f, e.World.Time.TimeScale);
                Assert.True(carsound.ActiveSelf, what);
                continue;
            }

            Assert.True(j.PanelAnim!.ActiveSelf, what);
            Assert.Equal(0f, e.World.Time.TimeScale);
            Assert.False(carsound.ActiveSelf, what);
            Assert.Equal(j.gamjumtxtGp[entry]!.Value, j.gamjumtxt!.Value);
            // Guards the comparison above, which would also succeed if both the table entry and
            // the panel were empty.
            Assert.False(string.IsNullOrEmpty(j.gamjumtxt.Value), $"{what}: no text");
            Assert.True(amount == j.gamjumtxt2!.Value, $"{what}: amount '{j.gamjumtxt2.Value}'");
            // The three checks together fix the whole set. For ReplayAndHome, OK is hidden and the
            // other two are shown; for HomeOnly just ButtonCh3 is left.
            Assert.True(j.ButtonCh!.ActiveSelf == (buttons == Panel.Ok), $"{what}: OK");
            Assert.True(j.ButtonCh2!.ActiveSelf == (buttons == Panel.ReplayAndHome), $"{what}: replay");
            Assert.True(j.ButtonCh3!.ActiveSelf == (buttons != Panel.Ok), $"{what}: home");

            // The panel's OK (or, where it has none, the same acknowledge) lets the street run on.
            if (buttons == Panel.Ok)
            {
                e.Player.Tap(j.ButtonCh);
            }
            else
            {
                j.gamjumokwin();
            }

            Assert.False(j.PanelAnim.ActiveSelf);
            Assert.Equal(1f, e.World.Time.TimeScale);
            Assert.True(carsound.ActiveSelf);
            // The texts must be emptied on closing, so what the next row reads was written by its
            // own code.
            Assert.Equal("", j.gamjumtxt.Value);
            Assert.Equal("", j.gamjumtxt2.Value);
            Assert.Equal(1, j.gamjumokchk);
        }
    }

    /// <summary>
    /// The numbers are gaps in the table, with 0 and 48 lying just outside its two ends.
    /// gamjumokchk is set to 1 beforehand, because otherwise the 0 afterwards would prove nothing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(27)]
    [InlineData(0)]
    [InlineData(48)]
    public void A_code_without_a_row_only_marks_the_panel_unacknowledged(int code)
    {
        using var e = Exam.Road();
        var j = e.J;
        j.gamjumokchk = 1;
        var spoken = e.Speech.Spoken.Count;
        j.Gamjum(code);
        Assert.Equal(0, j.gamjumokchk);
        Assert.Equal(100, j.score);
        Assert.False(j.PanelAnim!.ActiveSelf);
        Assert.Equal(spoken, e.Speech.Spoken.Count);
        Assert.Equal(1f, e.World.Time.TimeScale);
    }

    /// <summary>
    /// The exemption hangs on GvarOut being 701. It is tried first, while the score is untouched,
    /// so the 93 after 702 comes from a single deduction of 7.
    /// </summary>
    [Fact]
    public void Code_35_is_passed_over_after_the_left_turn_lane_and_counts_elsewhere()
    {
        using var e = Exam.Road();
        var j = e.J;
        j.GvarOut = 701;
        j.Gamjum(35);
        Assert.Equal(100, j.score);
        Assert.False(j.PanelAnim!.ActiveSelf);

        j.GvarOut = 702;
        j.Gamjum(35);
        Assert.Equal(93, j.score);
    }

    /// <summary>
    /// One deducting and one disqualifying code are tried. Unlike a code without a row in the road
    /// test, they do not even touch gamjumokchk, which stays at 1.
    /// </summary>
    [Fact]
    public void In_free_driving_the_car_is_not_the_exam_car_and_a_code_changes_nothing()
    {
        using var e = Exam.Road(mode: SceneMode.FreeDriving);
        var j = e.J;
        Assert.Equal(Tags.FreeJuhang, j.MainCar!.Tag);
        var spoken = e.Speech.Spoken.Count;
        j.gamjumokchk = 1;
        j.Gamjum(1);
        j.Gamjum(12);
        Assert.Equal(100, j.score);
        Assert.Equal(1, j.gamjumokchk);
        Assert.False(j.PanelAnim!.ActiveSelf);
        Assert.Equal(spoken, e.Speech.Spoken.Count);
    }

    /// <summary>
    /// 8 less 10 must give 0 and not -2, and a further deduction from 0 must change nothing. The
    /// second code is 10, which opens no panel, so no acknowledgement is needed after it.
    /// </summary>
    [Fact]
    public void The_score_stays_at_0_or_more_under_repeated_deductions()
    {
        using var e = Exam.Road();
        var j = e.J;
        j.score = 8;
        j.Gamjum(1);
        Assert.Equal(0, j.score);
        j.gamjumokwin();
        j.Gamjum(10);
        Assert.Equal(0, j.score);
        Assert.Equal("0", j.scoretext!.Value);
    }

    /// <summary>
    /// Tells apart what hangs on game time (the car, delayed calls, the blinking signal) from the
    /// cockpit's frame step, which goes on while the panel is up.
    /// </summary>
    [Fact]
    public void A_penalty_freezes_the_drive_and_OK_lets_it_go_on()
    {
        using var e = Exam.Road();
        var p = e.Player;
        p.Tap(e.C.safeobject);
        p.HoldBrake();
        p.Tap(e.C.keyobject);
        e.C.slider!.Value = GearPosition.D;
        p.ReleaseBrake();
        p.Tap(e.C.sidegearobject);
        Assert.True(e.World.Ui.PointerDown(p.Car.AccelBTn!.GameObject, 3));
        e.World.RunSeconds(2f);
        var speed = p.Car.rb!.Velocity.Length();
        // The car has to be moving before the freeze, or an unchanged position afterwards would
        // show nothing.
        Assert.True(speed > 2f, $"speed {speed}");

        p.Tap(e.C.arrow1);
        e.World.RunSeconds(0.5f);
        e.J.Gamjum(1);
        var arrow = e.C.arrow1!.Sprite;
        var position = p.Car.Transform.Position;
        var counted = e.World.Time.GameTime;
        // The delay counts in game time, so the call is still pending after 60 frozen frames and
        // has run by one second after OK.
        e.C.Invoke(e.C.helptextClear, 0.5f);
        e.World.RunFrames(60);
        Assert.Equal(position, p.Car.Transform.Position);
        Assert.Equal(counted, e.World.Time.GameTime);
        Assert.True(e.C.IsInvoking(e.C.helptextClear));

        // The signal's blinking stands with the rest.
        Assert.Same(arrow, e.C.arrow1.Sprite);

        // The cockpit's frame step still runs while frozen: a signal switched off has its counter reset at once.
        e.C.mytimerArrow2 = 1f;
        // The right signal is off and its counter was just set to 1, so a single frame must bring
        // it back to 4 even though the time scale is 0.
        e.World.RunFrames(1);
        Assert.Equal(4f, e.C.mytimerArrow2);

        // The accelerator was never let go, so the car moves off again without further input.
        p.Tap(e.J.ButtonCh);
        e.World.RunSeconds(1f);
        Assert.NotEqual(position, p.Car.Transform.Position);
        Assert.False(e.C.IsInvoking(e.C.helptextClear));
    }

    /// <summary>
    /// ActiveInHierarchy is read because it also turns false when a parent object is switched off.
    /// The playing source is checked separately, both before and after, since an active object need
    /// not be sounding.
    /// </summary>
    [Fact]
    public void The_panel_silences_the_running_engine_and_OK_brings_it_back()
    {
        using var e = Exam.Road(CarNumber.Bugatti);
        var p = e.Player;
        p.Tap(e.C.safeobject);
        p.Run(0.1f);
        p.HoldBrake();
        p.Tap(e.C.keyobject);
        p.Run(4f);
        var engine = e.C.EngineSoundG[CarNumber.Bugatti]!;
        Assert.True(engine.ActiveInHierarchy);
        Assert.Contains(engine.GetComponentsInChildren<DrivingExam.Platform.AudioSource>(), s => s.IsPlaying);

        e.J.Gamjum(1);
        Assert.False(engine.ActiveInHierarchy);
        p.Tap(e.J.ButtonCh);
        p.Run(0.5f);
        Assert.True(engine.ActiveInHierarchy);
        Assert.Contains(engine.GetComponentsInChildren<DrivingExam.Platform.AudioSource>(), s => s.IsPlaying);
    }
}
