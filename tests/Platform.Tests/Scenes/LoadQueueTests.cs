/*
 * Steps a headless world frame by frame and compares the order in which scenes are built with the
 * order in which they were asked for. ThreeScenes registers builders that only note their name, so
 * the builds list is the record the tests compare. TwoLoads asks for loads from inside a frame,
 * and Waiter suspends a coroutine on a load. Scenes advance only through RunFrames, which makes
 * the frame counts in the asserts exact.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Scenes;

/// <summary>Loads wait in one queue: a background load held at 0.9 holds everything asked for after it.</summary>
public class LoadQueueTests
{
    private static World ThreeScenes(List<string> builds)
    {
        var world = World.CreateHeadless();
        foreach (var (name, index) in new[] { ("Hub", 0), ("Middle", 1), ("Drive", 5) })
        {
            world.Scenes.Register(name, index, w => builds.Add(name));
        }

        // With nothing queued and no frame running, Hub is built before LoadScene returns, so the
        // Clear below removes its entry and the tests see only later builds.
        world.Scenes.LoadScene("Hub");
        builds.Clear();
        return world;
    }

    [Fact]
    public void Loads_asked_for_behind_a_held_one_wait_until_it_is_activated_then_follow_in_order()
    {
        var builds = new List<string>();
        var world = ThreeScenes(builds);
        var gate = world.Scenes.LoadSceneAsync("Middle");
        gate.AllowSceneActivation = false;
        var later = world.Scenes.LoadSceneAsync("Drive");
        // An ordinary load between frames would happen at once, but behind the held one it has to
        // queue as well.
        world.Scenes.LoadScene("Hub");

        world.RunFrames(20);
        Assert.Equal(0.9f, gate.Progress);
        // A load further back makes no progress while it waits; only the first in the queue
        // advances.
        Assert.Equal(0f, later.Progress);
        Assert.False(later.IsDone);
        Assert.Empty(builds);
        Assert.Equal("Hub", world.Scenes.ActiveSceneName);

        gate.AllowSceneActivation = true;
        world.RunFrames(1);
        Assert.True(gate.IsDone);
        Assert.Equal(["Middle"], builds);

        // The next background load starts from nothing once first in the queue: four frames to 0.9, then it happens.
        world.RunFrames(3);
        Assert.Equal(["Middle"], builds);
        Assert.False(later.IsDone);
        world.RunFrames(1);
        Assert.True(later.IsDone);
        Assert.Equal(["Middle", "Drive"], builds);

        // The ordinary load has no progress to build up, so a single frame after Drive is enough
        // for it.
        world.RunFrames(1);
        Assert.Equal(["Middle", "Drive", "Hub"], builds);
        Assert.Equal("Hub", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_cancelled_held_load_never_happens_and_lets_the_next_go_ahead()
    {
        var builds = new List<string>();
        var world = ThreeScenes(builds);
        var gate = world.Scenes.LoadSceneAsync("Middle");
        gate.AllowSceneActivation = false;
        world.Scenes.LoadScene("Drive");
        world.RunFrames(10);

        gate.Cancel();
        world.RunFrames(1);
        // Allowing activation after the cancel must not bring the load back, so Middle stays out
        // of the list and IsDone stays false.
        gate.AllowSceneActivation = true;
        world.RunFrames(10);

        Assert.Equal(["Drive"], builds);
        Assert.False(gate.IsDone);
    }

    [Fact]
    public void A_routine_waiting_on_a_background_load_resumes_when_it_is_cancelled()
    {
        var builds = new List<string>();
        var world = ThreeScenes(builds);
        var keeper = world.CreateObject("keeper");
        world.DontDestroyOnLoad(keeper);
        var waiter = keeper.AddComponent<Waiter>();
        var gate = world.Scenes.LoadSceneAsync("Middle");
        gate.AllowSceneActivation = false;
        waiter.StartCoroutine(waiter.WaitFor(gate));

        // Four frames bring the load to 0.9, so by the fifth it is only being held, and the
        // routine must still wait.
        world.RunFrames(5);
        Assert.False(waiter.Resumed);
        gate.Cancel();
        // A cancelled load never becomes done, so the routine has to be released by the cancel
        // itself.
        world.RunFrames(1);
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public void An_ordinary_load_waits_for_one_asked_for_before_it_and_both_happen_one_a_frame()
    {
        var builds = new List<string>();
        var world = ThreeScenes(builds);
        var loader = world.CreateObject("loader").AddComponent<TwoLoads>();
        // Without this the load of Middle would destroy the loader, and its second Update would
        // never raise Frames to 2.
        world.DontDestroyOnLoad(loader.GameObject);

        world.RunFrames(1);
        Assert.Equal(["Middle"], builds);
        world.RunFrames(1);
        Assert.Equal(["Middle", "Drive"], builds);
        Assert.Equal(2, loader.Frames);
    }

    private sealed class TwoLoads : Behaviour
    {
        public int Frames { get; private set; }

        protected internal override void Update()
        {
            // The comparison uses the value before the increment, so only the first Update asks
            // for loads while later ones just count.
            if (Frames++ == 0)
            {
                World.Scenes.LoadScene("Middle");
                World.Scenes.LoadScene("Drive");
            }
        }
    }

    private sealed class Waiter : Behaviour
    {
        public bool Resumed { get; private set; }

        public System.Collections.IEnumerator WaitFor(AsyncOperation operation)
        {
            yield return operation;
            Resumed = true;
        }
    }
}
