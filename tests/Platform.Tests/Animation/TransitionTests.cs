/*
 * Checks how an Animator moves between states on bools, triggers and exit times, and how it damps
 * float parameters. Each test starts from the Walker state machine, already resting in Idle, sets
 * a parameter, steps the world and reads the current or next state. Parameter changes take effect
 * only when the world runs, so a frame must follow each one before the state is checked.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

public class TransitionTests
{
    /// <summary>A walker: Idle, Walk by the bool "IsMove", a "Jump" trigger from any state into Jump, which returns to Idle at its end.</summary>
    private static (World World, Animator Animator) Walker()
    {
        var world = World.CreateHeadless();
        var controller = new AnimatorController("Walker")
            .AddBool("IsMove")
            .AddTrigger("Jump")
            .AddFloat("Vertical");
        var idle = new AnimationClip("Idle", WrapMode.Loop) { Length = 1f };
        var walk = new AnimationClip("Walk", WrapMode.Loop) { Length = 1f };
        var jump = new AnimationClip("Jump") { Length = 0.5f };
        controller.AddState("Idle", idle);
        controller.AddState("Walk", walk);
        controller.AddState("Jump", jump);
        // The only transition here given a duration. The way back from Walk has none and is
        // complete within one frame, which the bool test relies on.
        controller.AddTransition("Idle", "Walk").When("IsMove", AnimatorConditionMode.If).WithDuration(0.1f);
        controller.AddTransition("Walk", "Idle").When("IsMove", AnimatorConditionMode.IfNot);
        controller.AddAnyStateTransition("Jump").When("Jump", AnimatorConditionMode.If);
        // Exit time is a fraction of the clip, so 1 means the end of Jump, 0.5 s after it starts.
        controller.AddTransition("Jump", "Idle").AfterExitTime(1f);
        var animator = world.CreateObject("Walker").AddComponent<Animator>();
        animator.Controller = controller;
        // Lets the animator enter its first state, so tests begin in Idle and not before any state
        // is active.
        world.RunFrames(1);
        return (world, animator);
    }

    private static string State(Animator a) => a.GetCurrentStateInfo().Name;

    [Fact]
    public void A_bool_moves_between_states_and_back()
    {
        var (world, animator) = Walker();
        Assert.Equal("Idle", State(animator));

        animator.SetBool("IsMove", true);
        world.RunFrames(1);
        Assert.True(animator.IsInTransition());
        Assert.Equal("Walk", animator.GetNextStateInfo().Name);

        // Longer than the 0.1 s blend, so Walk has become the current state.
        world.RunSeconds(0.2f);
        Assert.Equal("Walk", State(animator));

        animator.SetBool("IsMove", false);
        world.RunFrames(1);
        Assert.Equal("Idle", State(animator));
        Assert.False(animator.IsInTransition());
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up_then_the_exit_time_returns()
    {
        var (world, animator) = Walker();

        animator.SetTrigger("Jump");
        world.RunFrames(1);
        Assert.Equal("Jump", State(animator));
        // A trigger left set would match the any-state transition again and keep restarting Jump.
        Assert.False(animator.IsTriggerSet("Jump"));

        world.RunSeconds(0.3f);
        Assert.Equal("Jump", State(animator));

        // About 0.57 s have now passed since the trigger, beyond Jump's 0.5 s.
        world.RunSeconds(0.25f);
        Assert.Equal("Idle", State(animator));
    }

    [Fact]
    public void A_trigger_from_any_state_restarts_the_state_it_leads_to()
    {
        var (world, animator) = Walker();
        animator.SetTrigger("Jump");
        world.RunSeconds(0.3f);
        // About 0.6, from 0.3 s of a 0.5 s clip. A restart drops it close to zero, while carrying
        // on would raise it.
        var before = animator.GetCurrentStateInfo().NormalizedTime;

        animator.SetTrigger("Jump");
        world.RunFrames(1);

        Assert.Equal("Jump", State(animator));
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime < before);
    }

    [Fact]
    public void A_damped_float_approaches_its_target_without_overshooting()
    {
        var (world, animator) = Walker();
        var seen = new List<float>();
        // Sixty frames are about one second, ten times the 0.1 s damping time, so the last value
        // should have settled. The sixth sample must still be on its way, which rules out a jump
        // straight to the target.
        for (var i = 0; i < 60; i++)
        {
            animator.SetFloat("Vertical", 1f, 0.1f, world.Time.DeltaTime);
            seen.Add(animator.GetFloat("Vertical"));
            world.RunFrames(1);
        }

        Assert.InRange(seen[5], 0.1f, 0.9f);
        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal(1f, seen[^1], 0.01f);
    }
}
