/*
 * Checks where the replay and home buttons of the result panels lead. Each test raises a failure
 * code to open the panel, taps a button and runs two frames for the load to take place. It then
 * reads the active scene, and three of the tests also look the cockpit up again to prove that the
 * scene was rebuilt.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The panels' replay and home buttons load the test again or go home, with time running again.</summary>
public sealed class SceneLoadTests
{
    [Fact]
    public void Replay_on_a_disqualification_loads_the_road_test_again_with_time_running()
    {
        using var e = Exam.Road();
        var first = e.C;
        e.J.Gamjum(12);
        // The disqualification stops time, so the 1 read after the tap shows that the button
        // started it again.
        Assert.Equal(0f, e.World.Time.TimeScale);
        e.Player.Tap(e.J.ButtonCh2);
        e.World.RunFrames(2);
        Assert.Equal(1f, e.World.Time.TimeScale);
        Assert.Equal(SceneNames.RoadTest, e.World.Scenes.ActiveSceneName);
        // e.C still refers to the cockpit of the first scene, so the new one has to be searched
        // for.
        var again = e.World.FindObjectOfType<GearSwich>()!;
        Assert.NotSame(first, again);
        Assert.Equal(100, e.World.FindObjectOfType<SceneJuhang>()!.score);
    }

    [Fact]
    public void Replay_in_the_course_test_loads_the_course_test_again()
    {
        using var e = Exam.Course(0);
        var first = e.C;
        e.C.gamjumwin(21);
        e.Player.Tap(e.C.ButtonCh2);
        e.World.RunFrames(2);
        Assert.Equal(SceneNames.CourseTest, e.World.Scenes.ActiveSceneName);
        Assert.NotSame(first, e.World.FindObjectOfType<GearSwich>());
    }

    [Fact]
    public void Home_from_the_course_test_panel_starts_the_course_test_again_while_the_pause_menu_is_closed()
    {
        using var e = Exam.Course(0);
        var first = e.C;
        e.C.gamjumwin(46);
        // The closed pause menu is the condition under which home leads back to the course test.
        Assert.False(e.C.CONTINUEButton!.ActiveInHierarchy);
        e.Player.Tap(e.C.ButtonCh3);
        // The fade and the time scale change with the tap itself, before any frame of the load has
        // run.
        Assert.True(e.C.FadeInEnd!.ActiveSelf);
        Assert.Equal(1f, e.World.Time.TimeScale);
        e.World.RunFrames(2);
        Assert.Equal(SceneNames.CourseTest, e.World.Scenes.ActiveSceneName);
        Assert.NotSame(first, e.World.FindObjectOfType<GearSwich>());
    }

    [Fact]
    public void Home_from_the_road_test_goes_to_the_hub()
    {
        using var e = Exam.Road();
        e.J.Gamjum(12);
        e.Player.Tap(e.J.ButtonCh3);
        e.World.RunFrames(2);
        Assert.Equal(SceneNames.Hub, e.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, e.World.Time.TimeScale);
    }
}
