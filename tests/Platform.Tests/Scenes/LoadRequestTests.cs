/*
 * Checks the moment at which a requested scene replaces the current one, for requests made in a
 * click listener, in Awake, in Update and in a scene builder. Waker, Repeater and ClickOnce each
 * place a call inside one particular callback. The scene builders leave a marker object or a name
 * in a list, and the tests look for these before and after a counted number of frames.
 * SceneWithHomeButton also returns the list its listener fills straight after asking for the load.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Scenes;

/// <summary>When a load asked for by game code happens: never while that code still runs.</summary>
public class LoadRequestTests
{
    private sealed class Waker : Behaviour
    {
        public string? LoadOnAwake { get; set; }

        protected internal override void Awake()
        {
            if (LoadOnAwake is { } name)
            {
                World.Scenes.LoadScene(name);
            }
        }
    }

    private sealed class Repeater : Behaviour
    {
        /// <summary>
        /// Asks again in every frame it lives, whether or not the same scene is already waiting in
        /// the queue.
        /// </summary>
        protected internal override void Update() => World.Scenes.LoadScene("Menu");
    }

    /// <summary>A scene with one full-screen button whose listener loads "Menu" and notes what it saw afterwards.</summary>
    private static (World World, List<string> Seen) SceneWithHomeButton()
    {
        var world = World.CreateHeadless();
        var seen = new List<string>();
        world.Scenes.Register("Drive", 5, w =>
        {
            w.Rendering.SetScreenSize(1920, 1080);
            var canvas = w.Ui.CreateCanvas("Canvas");
            var rect = w.Ui.CreateElement("Home", canvas.Transform);
            rect.SizeDelta = new Vector2(400f, 200f);
            rect.GameObject.AddComponent<Image>();
            var button = rect.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() =>
            {
                w.Scenes.LoadScene("Menu");
                // Written after LoadScene has returned, so the text shows whether the scene or the
                // button changed under the running listener.
                seen.Add($"{w.Scenes.ActiveSceneName}, button {(button.IsDestroyed ? "gone" : "there")}");
            });
        });
        world.Scenes.Register("Menu", 0, w => w.CreateObject("menu"));
        // Called directly between frames, this load is finished on return, so the caller receives
        // a world already in Drive.
        world.Scenes.LoadScene("Drive");
        return (world, seen);
    }

    [Fact]
    public void A_click_between_frames_finishes_on_the_old_scene_and_the_load_happens_after_the_next_frame()
    {
        var (world, seen) = SceneWithHomeButton();

        // Click runs the listener before it returns, which is why the list is filled without a
        // frame. The load still waits: a request from a listener is put off even between frames.
        Assert.True(world.Ui.Click(world.Find("Home")!));
        Assert.Equal(["Drive, button there"], seen);
        Assert.Equal("Drive", world.Scenes.ActiveSceneName);

        world.RunFrames(1);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.Find("menu"));
        Assert.Null(world.Find("Home"));
    }

    [Fact]
    public void A_click_during_a_frame_loads_at_that_frames_end()
    {
        var (world, seen) = SceneWithHomeButton();
        // Created after Drive was loaded, so the clicker belongs to the running scene and clicks
        // from its Update in the next frame.
        var clicker = world.CreateObject("clicker").AddComponent<ClickOnce>();
        clicker.Target = world.Find("Home");

        world.RunFrames(1);

        Assert.Equal(["Drive, button there"], seen);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_load_asked_for_in_Awake_of_a_load_between_frames_waits_for_the_next_frames_end()
    {
        var world = World.CreateHeadless();
        var builds = new List<string>();
        world.Scenes.Register("Gate", 1, w =>
        {
            builds.Add("Gate");
            // The name is set only after AddComponent returns. This works because objects made in
            // a builder wake after the builder has finished; an earlier Awake would find null and
            // ask for nothing.
            w.CreateObject("gate").AddComponent<Waker>().LoadOnAwake = "Menu";
        });
        world.Scenes.Register("Menu", 0, w => builds.Add("Menu"));

        // Gate is built and its objects are woken before this returns, yet the request from Awake
        // stays queued although no frame is running.
        world.Scenes.LoadScene("Gate");
        Assert.Equal(["Gate"], builds);
        Assert.Equal("Gate", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.Find("gate"));

        world.RunFrames(1);
        Assert.Equal(["Gate", "Menu"], builds);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_load_asked_for_by_a_builder_happens_after_that_build()
    {
        var world = World.CreateHeadless();
        world.Scenes.Register("Intro", 1, w =>
        {
            w.CreateObject("intro");
            w.Scenes.LoadScene("Menu");
        });
        world.Scenes.Register("Menu", 0, w => w.CreateObject("menu"));

        world.Scenes.LoadScene("Intro");
        // The object still exists here, so the builder's request was queued and did not replace
        // the scene during its own build.
        Assert.NotNull(world.Find("intro"));

        world.RunFrames(1);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        Assert.Null(world.Find("intro"));
    }

    [Fact]
    public void A_scene_asked_for_every_frame_while_the_queue_is_held_loads_once()
    {
        var world = World.CreateHeadless();
        world.Scenes.Register("Drive", 5, w => w.CreateObject("drive").AddComponent<Repeater>());
        world.Scenes.Register("Menu", 0, w => w.CreateObject("menu"));
        var loads = 0;
        // The event comes for the loads of Drive too, so only Menu adds 1.
        world.Scenes.SceneLoaded += scene => loads += scene.Name == "Menu" ? 1 : 0;
        world.Scenes.LoadScene("Drive");
        // Stands first in the queue, so the Menu requests from 30 frames pile up behind it.
        var held = world.Scenes.LoadSceneAsync("Drive");
        held.AllowSceneActivation = false;

        world.RunFrames(30);
        held.AllowSceneActivation = true;
        // The first frame activates Drive, whose new Repeater asks for Menu again, and the second
        // loads Menu. The third gives a duplicate request the chance to show up as a second load.
        world.RunFrames(3);

        Assert.Equal(1, loads);
    }

    private sealed class ClickOnce : Behaviour
    {
        public GameObject? Target { get; set; }

        protected internal override void Update()
        {
            if (Target is not null)
            {
                // The load asked for by the listener waits for the frame's end, so this component
                // still exists when Target is cleared below.
                World.Ui.Click(Target);
                Target = null;
            }
        }
    }
}
