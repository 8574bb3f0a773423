/*
 * Checks how an Animator plays, holds, reverses, restarts and blends its states over world time.
 * Nearly all tests use a DoorRig whose Swing clip turns the door 90 degrees in one second, so an
 * expected angle is 90 times the clip time played; the cross-fade test builds its own box and
 * controller. A call such as Play shows in the pose only once the world has run, so tests advance
 * it before reading an angle. With speedParameter null, Swing runs at its own rate; otherwise the
 * "speed" parameter drives it and must be set.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

public class AnimatorPlaybackTests
{
    [Fact]
    public void The_speed_parameter_runs_a_clip_forwards_holds_it_and_runs_it_back_clamped_at_both_ends()
    {
        var door = new DoorRig();
        door.Animator.SetFloat("speed", 1f);
        door.Animator.Play("Swing");

        // 0.45 s at 90 degrees a second is 40.5, just short of the halfway event.
        door.World.RunSeconds(0.45f);
        Assert.Equal(40.5f, door.Angle, 0.1f);
        Assert.Empty(door.Events.Calls);

        door.World.RunSeconds(0.1f);
        Assert.Equal(new[] { "Halfway" }, door.Events.Calls);

        // Past the end the clip holds its last pose and its end event has fired once.
        door.World.RunSeconds(1.5f);
        Assert.Equal(90f, door.Angle, 3);
        Assert.Equal(1f, door.Animator.GetCurrentStateInfo().NormalizedTime, 5);
        Assert.Equal(new[] { "Halfway", "Opened" }, door.Events.Calls);

        door.Animator.SetFloat("speed", 0f);
        door.World.RunSeconds(1f);
        Assert.Equal(90f, door.Angle, 3);

        // Playing the running state again keeps its time, so the door swings back from where it stands.
        door.Animator.SetFloat("speed", -1f);
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.3f);
        // 0.3 s backwards from the end takes off 27 degrees. Leaving the end must not fire its
        // event again.
        Assert.Equal(63f, door.Angle, 0.1f);
        Assert.Equal(new[] { "Halfway", "Opened" }, door.Events.Calls);

        door.World.RunSeconds(0.3f);
        // At 36 degrees the door has crossed the middle once more, and events fire in reverse play
        // too.
        Assert.Equal(new[] { "Halfway", "Opened", "Halfway" }, door.Events.Calls);

        door.World.RunSeconds(2f);
        Assert.Equal(0f, door.Angle, 3);
        Assert.Equal(0f, door.Animator.GetCurrentStateInfo().NormalizedTime, 5);
        Assert.Equal(3, door.Events.Calls.Count);
    }

    [Fact]
    public void Held_mid_swing_the_door_stays_where_the_clip_left_it()
    {
        var door = new DoorRig();
        door.Animator.SetFloat("speed", 1f);
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.25f);
        var stopped = door.Angle;

        door.Animator.SetFloat("speed", 0f);
        door.World.RunSeconds(2f);

        Assert.Equal(stopped, door.Angle, 4);
        // Shows that the hold was tested in mid swing, near 22.5 degrees; a door that never moved
        // would pass the equality alone.
        Assert.InRange(stopped, 20f, 25f);
    }

    [Fact]
    public void A_normalized_time_restarts_the_running_state_where_asked()
    {
        var door = new DoorRig(speedParameter: null);
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.5f);

        // Unlike Play with just a name, which keeps the running state's time, an explicit time
        // moves it there.
        door.Animator.Play("Swing", 0, 0f);
        door.World.RunFrames(1);
        // One frame at 60 a second turns the door 1.5 degrees, so the range means a start from 0;
        // below, 0.9 gives 81 + 1.5 = 82.5.
        Assert.InRange(door.Angle, 1f, 2f);

        door.Animator.Play("Swing", 0, 0.9f);
        door.World.RunFrames(1);
        Assert.InRange(door.Angle, 82f, 83f);
    }

    [Fact]
    public void Another_state_starts_from_its_beginning_and_an_empty_state_leaves_the_pose()
    {
        var door = new DoorRig(speedParameter: null);
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.6f);
        var left = door.Angle;

        door.Animator.Play("Shut");
        door.World.RunSeconds(0.5f);
        // Shut has no motion to write, so the door stays near 54 degrees instead of snapping to
        // zero.
        Assert.Equal(left, door.Angle, 4);
        Assert.True(door.Animator.GetCurrentStateInfo().IsName("Shut"));

        door.Animator.Play("Swing");
        door.World.RunFrames(1);
        // Swing begins again at its start, not at the 0.6 s it had reached or at the angle the
        // door was left with.
        Assert.InRange(door.Angle, 1f, 2f);
    }

    /// <summary>
    /// RunSeconds still advances real time at a time scale of 0, so an unscaled animator plays its
    /// half second and reaches 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 45f)]
    public void A_frozen_game_freezes_animators_unless_they_run_on_real_time(AnimatorUpdateMode mode, float expectedAngle)
    {
        var door = new DoorRig(speedParameter: null);
        door.Animator.UpdateMode = mode;
        door.World.Time.TimeScale = 0f;
        door.Animator.Play("Swing");

        door.World.RunSeconds(0.5f);

        Assert.Equal(expectedAngle, door.Angle, 0.1f);
    }

    [Fact]
    public void The_animator_speed_scales_every_state_and_a_disabled_animator_holds_its_pose()
    {
        var door = new DoorRig(speedParameter: null);
        door.Animator.Speed = 2f;
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.25f);
        Assert.Equal(45f, door.Angle, 0.1f);

        door.Animator.Enabled = false;
        door.World.RunSeconds(0.5f);
        Assert.Equal(45f, door.Angle, 0.1f);

        door.Animator.Enabled = true;
        door.World.RunSeconds(0.1f);
        // Play resumes from the held pose and does not catch up the disabled time: 45 + 0.1 * 2 *
        // 90 = 63.
        Assert.Equal(63f, door.Angle, 0.1f);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states_over_its_duration()
    {
        var world = World.CreateHeadless();
        var box = world.CreateObject("Box");
        // Constant curves make the height depend on the blend weight alone, not on either clip's
        // time.
        var up = new AnimationClip("Up", WrapMode.ClampForever).SetCurve("", "localPosition.y", AnimationCurve.Constant(0f, 1f, 2f));
        var aside = new AnimationClip("Aside", WrapMode.ClampForever).SetCurve("", "localPosition.y", AnimationCurve.Constant(0f, 1f, 0f));
        var controller = new AnimatorController("Box");
        controller.AddState("Up", up);
        controller.AddState("Aside", aside);
        var animator = box.AddComponent<Animator>();
        animator.Controller = controller;
        // No state is played by name; Up, added first, runs by default.
        world.RunFrames(2);
        Assert.Equal(2f, box.Transform.LocalPosition.Y, 4);

        animator.CrossFade("Aside", 0.5f);
        world.RunSeconds(0.25f);
        Assert.True(animator.IsInTransition());
        // Halfway through the 0.5 s fade both states weigh the same: (2 + 0) / 2 = 1.
        Assert.Equal(1f, box.Transform.LocalPosition.Y, 0.05f);

        world.RunSeconds(0.3f);
        Assert.False(animator.IsInTransition());
        Assert.True(animator.GetCurrentStateInfo().IsName("Aside"));
        Assert.Equal(0f, box.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Rebind_puts_the_animated_values_back_and_starts_the_default_state_again()
    {
        var door = new DoorRig(speedParameter: null);
        // An offset set on the hinge that has to survive the rebind, so resetting the whole
        // transform to zero would fail.
        door.Hinge.LocalPosition = new Vector3(0.8f, 0f, 0f);
        // The default differs from the state being played, so the last assertion can tell a return
        // to the default from a restart of Swing.
        door.Controller.SetDefaultState("Shut");
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.7f);

        door.Animator.Rebind();

        // Read before any frame runs: Rebind itself must restore the angle.
        Assert.Equal(0f, door.Angle, 4);
        Assert.Equal(new Vector3(0.8f, 0f, 0f), door.Hinge.LocalPosition);
        door.World.RunFrames(1);
        Assert.True(door.Animator.GetCurrentStateInfo().IsName("Shut"));
    }

    [Fact]
    public void Unknown_states_and_parameters_are_reported_once_and_change_nothing()
    {
        var door = new DoorRig(speedParameter: null);
        door.Animator.Play("Swing");
        door.World.RunSeconds(0.2f);

        door.Animator.Play("Slam");
        door.Animator.Play("Slam");
        door.Animator.SetFloat("sped", 1f);
        // The name exists but as a Float, so this is the wrong-type case, reported differently
        // from the unknown name above.
        door.Animator.SetBool("speed", true);
        door.World.RunFrames(1);

        Assert.True(door.Animator.GetCurrentStateInfo().IsName("Swing"));
        // Exactly one line may match although Slam was asked for twice.
        Assert.Single(door.World.Log.Lines, l => l.Text.Contains("no state 'Slam'"));
        Assert.True(door.World.Log.Contains("no parameter 'sped'", LogLevel.Warning));
        Assert.True(door.World.Log.Contains("'speed' is a Float, not a Bool", LogLevel.Warning));
    }
}
