using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Timing;

public class DelayedCallTests
{
    private sealed class Chain : Behaviour
    {
        public List<float> FiredAt { get; } = new();

        public void Begin() => Invoke(Link, 0.15f);

        private void Link()
        {
            FiredAt.Add(Time.GameTime);
            if (FiredAt.Count < 7)
            {
                Invoke(Link, 0.15f);
            }
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void A_chain_of_seven_calls_fires_on_time(int fps)
    {
        var world = World.CreateHeadless();
        world.Time.TargetFrameRate = fps;
        var chain = world.CreateObject("chain").AddComponent<Chain>();
        world.RunFrames(1);
        chain.Begin();
        var start = world.Time.GameTime;

        world.RunSeconds(1.2f);

        Assert.Equal(7, chain.FiredAt.Count);
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(start + 0.15f * (i + 1), chain.FiredAt[i], 3);
        }
    }

    private sealed class Frozen : Behaviour
    {
        public int Updates { get; private set; }

        public int FixedSteps { get; private set; }

        public int Calls { get; private set; }

        public int RoutineSteps { get; private set; }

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
        world.RunSeconds(0.25f);
        var fixedBefore = frozen.FixedSteps;

        world.Time.TimeScale = 0f;
        var updatesBefore = frozen.Updates;
        world.RunSeconds(2f);
        Assert.Equal(updatesBefore + 120, frozen.Updates);
        Assert.Equal(fixedBefore, frozen.FixedSteps);
        Assert.Equal(0, frozen.Calls);
        Assert.Equal(0, frozen.RoutineSteps);

        world.Time.TimeScale = 1f;
        world.RunSeconds(0.2f);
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
        door.Invoke(door.DoorTime, 0.5f);
        door.InvokeRepeating(nameof(Door.Blink), 0f, 0.34f);
        Assert.True(door.IsInvoking(nameof(Door.DoorTime)));
        Assert.True(door.IsInvoking(door.Blink));

        world.RunSeconds(1f);
        Assert.Equal(1, door.DoorTimes);
        Assert.Equal(3, door.Blinks);
        Assert.False(door.IsInvoking(door.DoorTime));

        door.CancelInvoke(nameof(Door.Blink));
        world.RunSeconds(1f);
        Assert.Equal(3, door.Blinks);
        Assert.False(door.IsInvoking());

        door.Invoke("NoSuchOperation", 0.1f);
        Assert.True(world.Log.Contains("NoSuchOperation", LogLevel.Error));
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
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }
}
