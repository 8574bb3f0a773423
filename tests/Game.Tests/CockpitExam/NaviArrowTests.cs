/*
 * Drives SceneJuhang.Navi2 by hand in a road exam that has a voice. A test sets the direction
 * NaviVar, the command Navi2Var and, where speech matters, NaviDistance, calls Navi2, and checks
 * the arrow object, its texture strip or the recorded speech. The command picks between two strips
 * for a direction, or hides the arrow, while the distance decides whether a sentence is spoken.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The road test's navigation arrow: the strip shown by direction and command, and the direction spoken by distance.</summary>
public sealed class NaviArrowTests
{
    /// <summary>
    /// Speech comes at 10, 100 and 300; at 50 the strip shows in silence. Direction 4 with command
    /// 4 uses the same strip as direction 1 with command 4, but says nothing.
    /// </summary>
    public static TheoryData<int, int, int, float, int> Shown() => new()
    {
        // NaviVar, Navi2Var, distance, strip y (all strips are 0, y, 1, 0.15), sentence (0: none).
        { 1, 3, 10, 0.03f, 5 },
        { 1, 3, 100, 0.03f, 12 },
        { 1, 4, 300, 0.51f, 11 },
        { 2, 3, 10, 0.35f, 4 },
        { 2, 4, 100, 0.83f, 10 },
        { 2, 4, 300, 0.83f, 9 },
        { 3, 3, 10, 0.19f, 15 },
        { 3, 4, 100, 0.67f, 14 },
        { 3, 3, 300, 0.19f, 13 },
        { 4, 4, 300, 0.51f, 0 },
        { 1, 3, 50, 0.03f, 0 },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void The_arrow_shows_the_direction_strip_and_speaks_it_at_its_distance(int naviVar, int command, int distance, float stripY, int sentence)
    {
        using var e = Exam.Road();
        var j = e.J;
        // The recording may already hold sentences from the exam's start, so silence is tested as
        // an unchanged count and not as an empty list.
        var spoken = e.Speech.Spoken.Count;
        (j.NaviVar, j.Navi2Var, j.NaviDistance) = (naviVar, command, distance);
        j.Navi2();
        Assert.True(j.navi2!.ActiveSelf);
        Assert.Equal(new Rect(0f, stripY, 1f, 0.15f), j.Navi2RawImg!.UvRect);
        if (sentence == 0)
        {
            Assert.Equal(spoken, e.Speech.Spoken.Count);
        }
        else
        {
            Assert.Equal(e.C.NvoiceText[sentence], e.Speech.Spoken[^1].Text);
        }
    }

    [Fact]
    public void A_U_turn_with_the_near_command_neither_shows_nor_hides_the_arrow()
    {
        using var e = Exam.Road();
        var j = e.J;
        (j.NaviVar, j.Navi2Var) = (4, 3);
        j.Navi2();
        Assert.False(j.navi2!.ActiveSelf);

        // Repeated with the arrow visible: this pair must leave either state alone, and one
        // starting state couldn't show that.
        j.navi2.SetActive(true);
        j.Navi2();
        Assert.True(j.navi2.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void Command_11_hides_the_arrow_whatever_the_direction(int naviVar)
    {
        using var e = Exam.Road();
        var j = e.J;
        j.navi2!.SetActive(true);
        (j.NaviVar, j.Navi2Var) = (naviVar, 11);
        j.Navi2();
        Assert.False(j.navi2.ActiveSelf);
    }

    [Fact]
    public void The_strips_default_to_six_pictures_stacked_and_a_seventh_above_the_texture()
    {
        using var e = Exam.Road();
        var j = e.J;
        // Strips run from the top down in steps of 0.16 with a height of 0.15, leaving a gap of
        // 0.01: 0.83, 0.67, and so on to 0.03.
        Assert.Equal(new Rect(0f, 0.83f, 1f, 0.15f), j.uvRect1);
        Assert.Equal(new Rect(0f, 0.67f, 1f, 0.15f), j.uvRect2);
        Assert.Equal(new Rect(0f, 0.51f, 1f, 0.15f), j.uvRect3);
        Assert.Equal(new Rect(0f, 0.35f, 1f, 0.15f), j.uvRect4);
        Assert.Equal(new Rect(0f, 0.19f, 1f, 0.15f), j.uvRect5);
        Assert.Equal(new Rect(0f, 0.03f, 1f, 0.15f), j.uvRect6);
        Assert.Equal(new Rect(0f, 1f, 1f, 0.15f), j.uvRect7);
    }
}
