/*
 * Checks when delayed calls, repeating calls and coroutine waits run, and how they are frozen,
 * cancelled and ended. Small behaviours schedule work on themselves and count or note what ran,
 * while the tests move the world by frames, by seconds or by one long step. Most expectations
 * depend on the due time being measured in game time from the moment of asking, so the point at
 * which a test calls Begin or Invoke matters.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Timing;

public class DelayedCallTests
{
    /// <summary>Seven calls of one rhythm, begun in its first frame, noting the frame each lands in.</summary>
    private sealed class Rhythm : Behaviour
    {
        public string Kind { get; set; } = "";

        public float Delay { get; set; }

        public List<int> Frames { get; } = new();

        /// <summary>
        /// Kind and Delay are set after AddComponent, so scheduling has to wait for Start, which
        /// runs in the first frame. "routine" has no case of its own and reaches the coroutine
        /// through the default.
        /// </summary>
        protected internal override void Start()
        {
            switch (Kind)
            {
                case "chain":
                    Invoke(Link, Delay);
                    break;
                case "repeat":
                    InvokeRepeating(Tick, Delay, Delay);
                    break;
                default:
                    StartCoroutine(Blink());
                    break;
            }
        }

        /// <summary>
        /// Asks for the next call from inside the current one, so its delay counts from the frame
        /// it landed in and the rounding up adds to each link.
        /// </summary>
        private void Link()
        {
            if (Note())
            {
                Invoke(Link, Delay);
            }
        }

        /// <summary>
        /// Ignores the result and goes on repeating after the seventh note; the limit in Note keeps
        /// the list at seven.
        /// </summary>
        private void Tick() => Note();

        /// <summary>
        /// Waits before each note, so the first note comes one delay after Start, as with the other
        /// two kinds.
        /// </summary>
        private System.Collections.IEnumerator Blink()
        {
            do
            {
                yield return new WaitForSeconds(Delay);
            }
            while (Note());
        }

        /// <summary>
        /// Returns whether more notes are wanted: the seventh call still adds its frame but returns
        /// false, which ends the chain and the coroutine.
        /// </summary>
        private bool Note()
        {
            if (Frames.Count < 7)
            {
                Frames.Add(Time.FrameCount);
            }

            return Frames.Count < 7;
        }
    }

    // A call or wait asked for during a frame is due its delay after that frame's game time and runs in the first
    // frame that reaches it, so each link of a chain waits a whole number of frames, rounded up (0.34 s is 21 frames
    // at 60 fps, 41 at 120). A repeating call is due every rate after its first, so it never drifts.
    [Theory]
    [InlineData("chain", 0.34f, 60, new[] { 22, 43, 64, 85, 106, 127, 148 })]
    [InlineData("chain", 0.34f, 120, new[] { 42, 83, 124, 165, 206, 247, 288 })]
    [InlineData("chain", 1.417f, 60, new[] { 87, 173, 259, 345, 431, 517, 603 })]
    [InlineData("chain", 1.417f, 120, new[] { 172, 343, 514, 685, 856, 1027, 1198 })]
    [InlineData("routine", 0.34f, 60, new[] { 22, 43, 64, 85, 106, 127, 148 })]
    [InlineData("routine", 0.34f, 120, new[] { 42, 83, 124, 165, 206, 247, 288 })]
    [InlineData("routine", 1.417f, 60, new[] { 87, 173, 259, 345, 431, 517, 603 })]
    [InlineData("routine", 1.417f, 120, new[] { 172, 343, 514, 685, 856, 1027, 1198 })]
    [InlineData("repeat", 0.34f, 60, new[] { 22, 42, 63, 83, 103, 124, 144 })]
    [InlineData("repeat", 0.34f, 120, new[] { 42, 83, 124, 165, 205, 246, 287 })]
    [InlineData("repeat", 1.417f, 60, new[] { 87, 172, 257, 342, 427, 512, 597 })]
    [InlineData("repeat", 1.417f, 120, new[] { 172, 342, 512, 682, 852, 1022, 1192 })]
    public void Calls_and_waits_land_in_the_first_frame_that_reaches_their_due_time(string kind, float delay, int fps, int[] frames)
    {
        var world = World.CreateHeadless();
        world.Time.TargetFrameRate = fps;
        var rhythm = world.CreateObject("lamp").AddComponent<Rhythm>();
        rhythm.Kind = kind;
        rhythm.Delay = delay;

        // Enough for the slowest case: 1.417 s at 120 fps is 170.04 frames, rounded up to 171, and
        // 1 + 7 x 171 = 1198.
        world.RunFrames(1300);

        // For "repeat" at 0.34 s and 60 fps the rate is 20.4 frames, so calls are due at 1 + 20.4,
        // 1 + 40.8 and 1 + 61.2 and land in frames 22, 42 and 63. The chain takes 21 frames each
        // time and reaches 64 instead.
        Assert.Equal(frames, rhythm.Frames);
    }

    /// <summary>
    /// Keeps one counter for each way a behaviour is run, so a test can tell which of them a zero
    /// time scale holds back.
    /// </summary>
    private sealed class Frozen : Behaviour
    {
        public int Updates { get; private set; }

        public int FixedSteps { get; private set; }

        public int Calls { get; private set; }

        public int RoutineSteps { get; private set; }

        /// <summary>
        /// Called by the test between frames, so the call and the wait both start from the same
        /// game time and fall due 0.5 s later.
        /// </summary>
        public void Begin()
        {
            Invoke(Call, 0.5f);
            StartCoroutine(Routine());
        }

        private void Call() => Calls++;

        private System.Collections.IEnumerator Routine()
        {
            yield return new WaitForSeconds(0.5f);
            RoutineSteps++;
        }

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate() => FixedSteps++;
    }

    [Fact]
    public void At_time_scale_zero_update_runs_while_calls_routines_and_fixed_steps_wait_and_then_resume()
    {
        var world = World.CreateHeadless();
        var frozen = world.CreateObject("f").AddComponent<Frozen>();
        world.RunFrames(1);
        frozen.Begin();
        // Half the delay passes before the freeze, which lets the later checks tell resuming from
        // starting again.
        world.RunSeconds(0.25f);
        var fixedBefore = frozen.FixedSteps;

        world.Time.TimeScale = 0f;
        var updatesBefore = frozen.Updates;
        world.RunSeconds(2f);
        // Two real seconds at 60 fps are 120 updates, all of them run while game time stands
        // still.
        Assert.Equal(updatesBefore + 120, frozen.Updates);
        Assert.Equal(fixedBefore, frozen.FixedSteps);
        Assert.Equal(0, frozen.Calls);
        Assert.Equal(0, frozen.RoutineSteps);

        world.Time.TimeScale = 1f;
        world.RunSeconds(0.2f);
        // Only 0.25 + 0.2 = 0.45 s of game time has passed. The next 0.1 s reaches 0.55 and runs
        // both; a delay started afresh would still be waiting.
        Assert.Equal(0, frozen.Calls);
        world.RunSeconds(0.1f);
        Assert.Equal(1, frozen.Calls);
        Assert.Equal(1, frozen.RoutineSteps);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Fifty_fixed_steps_run_per_second(int fps)
    {
        var world = World.CreateHeadless();
        world.Time.TargetFrameRate = fps;
        var frozen = world.CreateObject("f").AddComponent<Frozen>();
        world.RunSeconds(1f);
        // Steps follow game time and not frames: 1 / 0.02 = 50, so at 60 as at 120 fps some frames
        // run none.
        Assert.Equal(50, frozen.FixedSteps);
        Assert.Equal(0.02f, world.Time.FixedDeltaTime);
    }

    private sealed class Door : Behaviour
    {
        public int DoorTimes { get; private set; }

        public int Blinks { get; private set; }

        public void DoorTime() => DoorTimes++;

        public void Blink() => Blinks++;
    }

    [Fact]
    public void Calls_are_keyed_by_name_and_can_be_cancelled_by_name_or_by_method()
    {
        var world = World.CreateHeadless();
        var door = world.CreateObject("d").AddComponent<Door>();
        // One call is asked for by method and the other by name, then each is looked up the other
        // way round, which works only if both forms share one key.
        door.Invoke(door.DoorTime, 0.5f);
        door.InvokeRepeating(nameof(Door.Blink), 0f, 0.34f);
        Assert.True(door.IsInvoking(nameof(Door.DoorTime)));
        Assert.True(door.IsInvoking(door.Blink));

        world.RunSeconds(1f);
        Assert.Equal(1, door.DoorTimes);
        // Blinks fall at 0, 0.34 and 0.68 s; the fourth, due at 1.02 s, is still pending when it
        // is cancelled below.
        Assert.Equal(3, door.Blinks);
        Assert.False(door.IsInvoking(door.DoorTime));

        door.CancelInvoke(nameof(Door.Blink));
        world.RunSeconds(1f);
        Assert.Equal(3, door.Blinks);
        Assert.False(door.IsInvoking());

        door.Invoke("NoSuchOperation", 0.1f);
        // No frame runs in between, so an unknown name must be reported when the call is asked
        // for, not when it falls due.
        Assert.True(world.Log.Contains("NoSuchOperation", LogLevel.Error));
    }

    private sealed class Switchboard : Behaviour
    {
        public List<string> Journal { get; } = new();

        public void Begin()
        {
            // Alarm and Horn are due at the same moment, and Alarm is expected first as the one
            // asked for first. Swapping these two lines would let Horn sound before it can be
            // cancelled.
            Invoke(Alarm, 0.1f);
            Invoke(Horn, 0.1f);
            InvokeRepeating(Blink, 0.05f, 1f);
        }

        /// <summary>
        /// Cancels a call that is due in the same frame but has not yet run, and a repeating one
        /// that has already run once.
        /// </summary>
        private void Alarm()
        {
            Journal.Add(nameof(Alarm));
            CancelInvoke(Horn);
            CancelInvoke(Blink);
        }

        private void Horn() => Journal.Add(nameof(Horn));

        private void Blink() => Journal.Add(nameof(Blink));
    }

    [Fact]
    public void Calls_due_in_one_frame_run_earliest_first_and_a_call_can_cancel_those_after_it()
    {
        var world = World.CreateHeadless();
        var board = world.CreateObject("board").AddComponent<Switchboard>();
        world.RunFrames(1);
        board.Begin();

        // A single 0.2 s frame makes all three due at once; Blink, asked for last but due at 0.05
        // s, must come first.
        world.Step(0.2f);
        // Two more seconds pass Blink's next turn at 1.05 s, so a repeat that outlived its
        // cancelling would appear in the journal.
        world.RunFrames(120);

        Assert.Equal(["Blink", "Alarm"], board.Journal);
        Assert.False(board.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_end_with_their_object()
    {
        var world = World.CreateHeadless();
        var door = world.CreateObject("d").AddComponent<Door>();
        door.Invoke(door.DoorTime, 0.1f);
        world.Destroy(door.GameObject);
        world.RunSeconds(0.5f);
        Assert.Equal(0, door.DoorTimes);
        // The count shows that the entry itself is gone, not just that the method was skipped when
        // it came due.
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }
}
