/*
 * Checks that clips move what they are bound to, whether played by the simple clip player or by an
 * Animator. Each running test builds a headless world, attaches the player and its clip, steps
 * time past chosen keys and reads back transforms, component members or parameters. The last test
 * needs no world, because bad bindings are refused while the clip is being built.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Offers one writable float and one writable bool, the two kinds of member that a typed curve
    /// can drive.
    /// </summary>
    private sealed class Lamp : Behaviour
    {
        public float Brightness { get; set; }

        public bool Lit { get; set; }
    }

    [Fact]
    public void A_clip_player_plays_a_named_clip_to_its_end_and_reports_when_it_stops()
    {
        var world = World.CreateHeadless();
        var door = world.CreateObject("DoorFL");
        var log = door.AddComponent<EventLog>();
        // The Platform prefix is needed because a bare Animation would resolve to the enclosing
        // test namespace instead of the component.
        var player = door.AddComponent<Platform.Animation>();
        player.AddClip(new AnimationClip("DoorIn")
            .SetCurve("", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 0.8f, 70f))
            .AddEvent(0.8f, nameof(EventLog.Opened)));

        Assert.True(player.Play("DoorIn"));
        world.RunSeconds(0.5f);
        Assert.True(player.IsPlaying);

        // The total of 0.9 s passes the 0.8 s end. The door must keep the last key's 70 degrees
        // after play stops, and the event on the very last instant must still fire, once.
        world.RunSeconds(0.4f);
        Assert.False(player.IsPlaying);
        Assert.Equal(70f, door.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(new[] { "Opened" }, log.Calls);

        Assert.False(player.Play("DoorOut"));
        Assert.True(world.Log.Contains("no clip 'DoorOut'", LogLevel.Warning));
    }

    [Fact]
    public void The_default_clip_plays_by_itself_when_the_player_starts()
    {
        var world = World.CreateHeadless();
        var popup = world.CreateObject("Emote");
        var player = popup.AddComponent<Platform.Animation>();
        // Nothing calls Play here. ClampForever keeps the player counted as playing at 0.5 s,
        // although the curve ended at 0.2 s, and holds the final scale.
        player.Clip = new AnimationClip("Pop", WrapMode.ClampForever).SetCurve("", "localScale.x", AnimationCurve.Linear(0f, 0f, 0.2f, 1f));

        world.RunSeconds(0.5f);

        Assert.True(player.IsPlaying);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Clips_drive_component_members_the_active_flag_and_animator_parameters()
    {
        var world = World.CreateHeadless();
        var car = world.CreateObject("Car");
        var blinker = world.CreateObject("Blinker", car.Transform);
        var lamp = blinker.AddComponent<Lamp>();
        // Curve paths are relative to the object with the Animator, here the car. The bool and the
        // active flag are driven by float keys, 1 for on and 0 for off, with keys set close
        // together to make a sharp switch.
        var clip = new AnimationClip("Blink", WrapMode.Loop) { Length = 1f }
            .SetCurve("Blinker", typeof(Lamp), nameof(Lamp.Brightness), AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .SetCurve("Blinker", typeof(Lamp), nameof(Lamp.Lit), new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.49f, 1f), new Keyframe(0.5f, 0f)))
            .SetCurve("Blinker", "active", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.7f, 1f), new Keyframe(0.71f, 0f)))
            .SetParameterCurve("FootstepCurve", AnimationCurve.Linear(0f, -1f, 1f, 1f));
        var controller = new AnimatorController("Blinker").AddFloat("FootstepCurve");
        controller.AddState("Blink", clip);
        var animator = car.AddComponent<Animator>();
        animator.Controller = controller;

        // A quarter of the way along, Brightness is 2 x 0.25 = 0.5 and the parameter is -1 + 2 x
        // 0.25 = -0.5.
        world.RunSeconds(0.25f);
        Assert.Equal(0.5f, lamp.Brightness, 0.01f);
        Assert.True(lamp.Lit);
        Assert.Equal(-0.5f, animator.GetFloat("FootstepCurve"), 0.01f);
        Assert.True(blinker.ActiveSelf);

        // At 0.8 s both switches are past their off keys, at 0.5 for Lit and 0.71 for the active
        // flag.
        world.RunSeconds(0.55f);
        Assert.False(lamp.Lit);
        Assert.False(blinker.ActiveSelf);
    }

    [Fact]
    public void A_track_on_a_member_that_cannot_be_animated_is_refused_when_the_clip_is_built()
    {
        var clip = new AnimationClip("Bad");

        // Assert.Throws needs this exact exception type, not a derived one. The message must name
        // the missing member so that a mistyped binding can be found.
        var e = Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(Lamp), "Colour", AnimationCurve.Constant(0f, 1f, 1f)));
        Assert.Contains("no writable float or bool member 'Colour'", e.Message);
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", "position.x", AnimationCurve.Constant(0f, 1f, 1f)));
    }
}
