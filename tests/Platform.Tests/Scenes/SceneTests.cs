/*
 * Covers the basic rules of scene loading: choosing a scene by name or index, the end-of-frame
 * switch, unknown scenes, background loads and the clocks. TwoScenes only registers its scenes, so
 * each test loads its own first one. Loads called directly between frames finish at once, while
 * those made by the Loader component or in the background need RunFrames.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Scenes;

public class SceneTests
{
    private static World TwoScenes()
    {
        var world = World.CreateHeadless();
        // The Loader lets a test ask from inside a frame: it calls LoadScene in its next Update
        // after Target is set.
        world.Scenes.Register("First", 0, w => w.CreateObject("first").AddComponent<Loader>());
        world.Scenes.Register("Second", 1, w => w.CreateObject("second"));
        return world;
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var world = TwoScenes();
        world.Scenes.LoadScene(0);
        world.FindObjectOfType<Loader>()!.Target = "Second";
        world.RunFrames(1);

        Assert.Equal("Second", world.Scenes.ActiveSceneName);
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
        Assert.NotNull(world.Find("second"));
        Assert.Null(world.Find("first"));
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        var world = TwoScenes();
        world.Scenes.LoadScene("First");
        world.Scenes.LoadScene("Nowhere");
        // Neither kind of unknown scene throws; each logs an error that contains the name or index
        // asked for.
        world.Scenes.LoadScene(42);

        Assert.Equal("First", world.Scenes.ActiveSceneName);
        Assert.True(world.Log.Contains("Nowhere", LogLevel.Error));
        Assert.True(world.Log.Contains("42", LogLevel.Error));
        Assert.NotNull(world.Find("first"));
    }

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        var world = TwoScenes();
        world.Scenes.LoadScene("First");
        var operation = world.Scenes.LoadSceneAsync("Second");
        operation.AllowSceneActivation = false;

        var progress = new List<float>();
        // A background load needs four frames to reach 0.9, so eight frames include several in
        // which it is only held.
        for (var i = 0; i < 8; i++)
        {
            world.RunFrames(1);
            progress.Add(operation.Progress);
        }

        Assert.True(progress[0] < 0.9f, "progress rises over several frames");
        // Compared without tolerance, so progress has to stop on exactly 0.9f.
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(operation.IsDone);
        Assert.Equal("First", world.Scenes.ActiveSceneName);

        operation.AllowSceneActivation = true;
        world.RunFrames(1);
        Assert.True(operation.IsDone);
        Assert.Equal("Second", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_time_scale_survives_a_load_and_the_scene_clock_restarts()
    {
        var world = TwoScenes();
        world.Scenes.LoadScene("First");
        world.RunSeconds(1f);
        world.Time.TimeScale = 0.5f;
        world.Scenes.LoadScene("Second");

        Assert.Equal(0.5f, world.Time.TimeScale);
        // No frame has run since the load, so the clock must read exactly zero.
        Assert.Equal(0f, world.Time.TimeSinceSceneLoad);
        world.RunSeconds(1f);
        // The scene clock follows the time scale: 1 s at 0.5 gives 0.5. Three decimals allow for
        // the error of adding up frame steps.
        Assert.Equal(0.5f, world.Time.TimeSinceSceneLoad, 3);
    }
}
