/*
 * Follows one coroutine through each kind of wait: next frame, game time, real time, condition,
 * nested routine and fixed step. The routine adds a word to Steps after each wait, so the last
 * word tells which wait it has passed. The tests run the world just short of or just beyond a wait
 * and read that word, also after the object is disabled or the time scale is zero.
 */
using System.Collections;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Timing;

public class RoutineTests
{
    private sealed class Blinker : Behaviour
    {
        public List<string> Steps { get; } = new();

        public bool Go { get; set; }

        public IEnumerator Blink()
        {
            Steps.Add("start");
            yield return null;
            Steps.Add("frame");
            yield return new WaitForSeconds(0.34f);
            Steps.Add("scaled");
            yield return new WaitForSecondsRealtime(0.1f);
            Steps.Add("real");
            // Holds the routine until a test sets Go, so everything up to "real" can be checked
            // before the rest runs.
            yield return new WaitUntil(() => Go);
            Steps.Add("until");
            // The nested routine must finish before this one goes on, hence "inner" comes ahead of
            // "end".
            yield return Inner();
            Steps.Add("end");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForFixedUpdate();
            Steps.Add("inner");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_then_step_by_step()
    {
        var world = World.CreateHeadless();
        var blinker = world.CreateObject("b").AddComponent<Blinker>();
        var routine = blinker.StartCoroutine(blinker.Blink());
        Assert.Equal(new[] { "start" }, blinker.Steps);

        world.RunFrames(1);
        Assert.Equal("frame", blinker.Steps[^1]);
        // The 0.34 s wait began in the first frame, so 0.3 s more is too short. A further 0.2 s
        // covers the remainder and the 0.1 s real-time wait after it.
        world.RunSeconds(0.3f);
        Assert.Equal("frame", blinker.Steps[^1]);
        world.RunSeconds(0.2f);
        Assert.Equal("real", blinker.Steps[^1]);
        blinker.Go = true;
        world.RunFrames(3);
        Assert.Equal(new[] { "start", "frame", "scaled", "real", "until", "inner", "end" }, blinker.Steps);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Disabling_the_object_stops_its_routines()
    {
        var world = World.CreateHeadless();
        var blinker = world.CreateObject("b").AddComponent<Blinker>();
        blinker.StartCoroutine(blinker.Blink());
        blinker.GameObject.SetActive(false);
        // Switching the object on again must not revive the routine: only "start" remains and
        // nothing is left running.
        blinker.GameObject.SetActive(true);
        world.RunSeconds(1f);
        Assert.Equal(new[] { "start" }, blinker.Steps);
        Assert.Equal(0, world.Routines.RunningCount);
    }

    [Fact]
    public void Real_time_waits_go_on_while_the_game_is_frozen()
    {
        var world = World.CreateHeadless();
        var blinker = world.CreateObject("b").AddComponent<Blinker>();
        blinker.StartCoroutine(blinker.Blink());
        // The game-time wait ends about 0.37 s in and the real-time wait would end near 0.47 s, so
        // the freeze falls in the middle of the latter.
        world.RunSeconds(0.4f);
        Assert.Equal("scaled", blinker.Steps[^1]);
        world.Time.TimeScale = 0f;
        world.RunSeconds(0.2f);
        Assert.Equal("real", blinker.Steps[^1]);
    }
}
