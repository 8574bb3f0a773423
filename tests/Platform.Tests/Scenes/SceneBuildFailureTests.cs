/*
 * Registers a scene whose builder fails partway and checks what is left in the world afterwards.
 * Noter writes its object's name to a list when it wakes, which shows which objects got as far as
 * Awake. The rethrow flag decides whether a failed build is only logged or also thrown to the
 * caller.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Scenes;

/// <summary>A scene builder that throws leaves the game on the scene it had.</summary>
public class SceneBuildFailureTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> awakes = new();

    private World WorldWithBrokenScene(bool rethrow)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = rethrow });
        world.Scenes.Register("Hub", 0, w => w.CreateObject("hub").AddComponent<Noter>().Awakes = awakes);
        world.Scenes.Register("Broken", 4, w =>
        {
            w.CreateObject("half built").AddComponent<Noter>().Awakes = awakes;
            // The NaN frequency makes Tone throw. C# evaluates the left side first, so both
            // objects and the AudioSource already exist by then and have to be removed again.
            w.CreateObject("engine").AddComponent<AudioSource>().Clip = AudioClip.Tone("engine", float.NaN, 1f);
        });
        return world;
    }

    [Fact]
    public void A_desktop_world_logs_the_scene_and_stays_on_the_one_it_had()
    {
        var world = WorldWithBrokenScene(rethrow: false);
        world.Scenes.LoadScene("Hub");
        var loader = world.CreateObject("loader").AddComponent<Loader>();
        loader.Target = "Broken";

        world.RunFrames(3);

        Assert.Equal("Hub", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.Find("hub"));
        Assert.Null(world.Find("half built"));
        Assert.Null(world.Find("engine"));
        // The second "hub" comes from building Hub again after the failure: the old scene is
        // rebuilt, not kept. "half built" is missing because a failed build never wakes its
        // objects.
        Assert.Equal(["hub", "hub"], awakes);
        Assert.True(world.Log.Contains("Scene 'Broken' could not be built: ArgumentOutOfRangeException", LogLevel.Error));
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_leaves_an_empty_world_that_runs_on()
    {
        var world = WorldWithBrokenScene(rethrow: false);
        world.Scenes.LoadScene("Broken");
        world.RunFrames(2);

        // There is no earlier scene to go back to, so the name stays empty, while frames still
        // count.
        Assert.Equal("", world.Scenes.ActiveSceneName);
        Assert.Empty(world.Objects);
        Assert.Empty(awakes);
        Assert.Equal(2, world.Time.FrameCount);
    }

    [Fact]
    public void A_headless_world_rethrows_where_the_build_failed()
    {
        var world = WorldWithBrokenScene(rethrow: true);
        world.Scenes.LoadScene("Hub");

        // Between frames the load runs inside this call, so the exception reaches the caller
        // directly, after the error was logged.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadScene("Broken"));
        Assert.True(world.Log.Contains("Scene 'Broken' could not be built", LogLevel.Error));
    }

    private sealed class Noter : Behaviour
    {
        public List<string> Awakes { get; set; } = new();

        protected internal override void Awake() => Awakes.Add(Name);
    }
}
