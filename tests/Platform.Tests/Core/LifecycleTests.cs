/*
 * Pins down the order in which a world calls Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy. Most tests attach a Recorder to an object, give it a list, drive the world by scene
 * loads or frames, and compare the list with the exact expected sequence. When the list is
 * assigned matters: on an active object outside a scene or template build, waking happens inside
 * AddComponent, before the list is set. The last test checks that one failing component does not
 * stop another.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Core;

public class LifecycleTests
{
    private static (World World, List<string> Journal) SceneWithTwoRecorders()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        world.Scenes.Register("Two", 0, w =>
        {
            // Objects built by a scene wake only after the builder has run, so the journal is set
            // in time to catch Awake.
            w.CreateObject("a").AddComponent<Recorder>().Journal = journal;
            w.CreateObject("b").AddComponent<Recorder>().Journal = journal;
        });
        return (world, journal);
    }

    [Fact]
    public void A_scene_load_wakes_everything_before_any_start_and_starts_before_the_first_update()
    {
        var (world, journal) = SceneWithTwoRecorders();
        world.Scenes.LoadScene("Two");
        world.RunFrames(1);

        // Awake and OnEnable run as a pair for each object, while Start and Update are separate
        // passes over both. Code in Start may therefore rely on every object of the scene being
        // awake.
        Assert.Equal(
            new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" },
            journal);
    }

    [Fact]
    public void Unloading_a_scene_disables_and_destroys_its_objects_but_keeps_the_persistent_ones()
    {
        var (world, journal) = SceneWithTwoRecorders();
        world.Scenes.Register("Empty", 1, _ => { });
        world.Scenes.LoadScene("Two");
        // Marks b to survive the next load, so neither OnDisable nor OnDestroy is expected from
        // it.
        world.DontDestroyOnLoad(world.Find("b")!);
        world.RunFrames(1);
        journal.Clear();

        // The old scene is torn down within this call; the checks below need no further frame.
        world.Scenes.LoadScene("Empty");

        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.Null(world.Find("a"));
        Assert.NotNull(world.Find("b"));
    }

    [Fact]
    public void Deactivation_disables_at_once_and_reactivation_enables_without_a_second_start()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        child.AddComponent<Recorder>().Journal = journal;
        world.RunFrames(1);
        journal.Clear();

        // Switching off the parent disables the child's component immediately. The child's own
        // flag stays true, and only ActiveInHierarchy reflects the parent.
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.RunFrames(2);
        Assert.Single(journal);

        parent.SetActive(true);
        world.RunFrames(1);
        // Start runs once in a component's life, so coming back brings OnEnable and Update but no
        // second Start.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_activates()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        var go = world.CreateObject("x");
        // Must come before AddComponent, or the recorder would wake straight away, before it had
        // its journal.
        go.SetActive(false);
        go.AddComponent<Recorder>().Journal = journal;
        world.RunFrames(1);
        Assert.Empty(journal);

        go.SetActive(true);
        world.RunFrames(1);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        // The object is active, so Awake and OnEnable run here and go to the recorder's own first
        // list, not to the journal.
        var recorder = world.CreateObject("x").AddComponent<Recorder>();
        recorder.Journal = journal;
        journal.Clear();
        // Disabled before its first frame, the recorder has not started yet. Start stays pending
        // and runs in the first frame after it is enabled.
        recorder.Enabled = false;
        world.RunFrames(2);
        Assert.Equal(new[] { "x.OnDisable" }, journal);

        recorder.Enabled = true;
        world.RunFrames(1);
        Assert.Equal(new[] { "x.OnDisable", "x.OnEnable", "x.Start", "x.Update" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_after_a_delay()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        var now = world.CreateObject("now");
        now.AddComponent<Recorder>().Journal = journal;
        var later = world.CreateObject("later");

        world.Destroy(now);
        world.Destroy(later, 0.5f);
        // Destroy only queues the object. It still gets its Start and Update in the coming frame
        // and is torn down at the end of that frame.
        Assert.False(now.IsDestroyed);
        world.RunFrames(1);

        Assert.True(now.IsDestroyed);
        Assert.False(now.IsAlive());
        Assert.Equal(new[] { "now.Start", "now.Update", "now.OnDisable", "now.OnDestroy" }, journal);
        Assert.False(later.IsDestroyed);
        world.RunSeconds(0.5f);
        Assert.True(later.IsDestroyed);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Counts its updates, to show whether frames still reach it while another component throws.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void On_the_desktop_a_failing_component_is_logged_and_the_others_still_run()
    {
        // With these options an exception from a component is logged instead of leaving RunFrames,
        // so the counter reaches 3 although the other object throws in each frame.
        var world = World.Create(new WorldOptions());
        world.CreateObject("bad").AddComponent<Thrower>();
        var counter = world.CreateObject("good").AddComponent<Counter>();

        world.RunFrames(3);

        Assert.Equal(3, counter.Updates);
        Assert.True(world.Log.Contains("boom", LogLevel.Error));
    }
}
