/*
 * Checks when clip events fire, first on the bare timeline and then through a running animator.
 * The theory passes a from/to window of play time to ClipTimeline.CollectEvents and compares the
 * names gathered. The other tests let a DoorRig swing for a few laps, then read its EventLog or
 * the world's log.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

public class ClipEventTimingTests
{
    private static AnimationClip Clip(WrapMode wrap) => new AnimationClip("Clip", wrap) { Length = 1f }
        .AddEvent(0f, "A")
        .AddEvent(0.5f, "B")
        .AddEvent(1f, "C");

    /// <summary>
    /// The start of a window is exclusive unless fresh is true, and the end is inclusive, so
    /// adjoining windows never fire an event twice: 0.5 to 0.7 gives nothing, 0.7 to 0.5 gives B. A
    /// loop meets C and A at the same instant, in play order: 0.9 to 1.6 gives C, A, B, and
    /// backwards B, A, C.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.0, 0.6, false, "B")]
    [InlineData(WrapMode.Once, 0.0, 0.1, true, "A")]
    [InlineData(WrapMode.Once, 0.6, 0.2, false, "B")]
    [InlineData(WrapMode.Once, 0.3, 0.0, false, "A")]
    [InlineData(WrapMode.Once, 0.9, 1.0, false, "C")]
    [InlineData(WrapMode.Once, 1.0, 1.0, false, "")]
    [InlineData(WrapMode.Once, 0.5, 0.7, false, "")]
    [InlineData(WrapMode.Once, 0.7, 0.5, false, "B")]
    [InlineData(WrapMode.Loop, 0.9, 1.6, false, "C,A,B")]
    [InlineData(WrapMode.Loop, 1.6, 0.9, false, "B,A,C")]
    [InlineData(WrapMode.Loop, 0.0, 3.0, false, "B,C,A,B,C,A,B,C,A")]
    [InlineData(WrapMode.Loop, -0.2, 0.2, false, "C,A")]
    [InlineData(WrapMode.PingPong, 0.8, 1.3, false, "C")]
    [InlineData(WrapMode.PingPong, 1.3, 1.6, false, "B")]
    [InlineData(WrapMode.PingPong, 1.6, 2.2, false, "A")]
    public void Events_fire_once_for_each_crossing_in_the_order_played(WrapMode wrap, double from, double to, bool fresh, string expected)
    {
        var fired = new List<AnimationEvent>();

        ClipTimeline.CollectEvents(Clip(wrap), from, to, fresh, fired);

        Assert.Equal(expected, string.Join(",", fired.Select(e => e.FunctionName)));
    }

    [Fact]
    public void A_looping_animator_fires_its_events_every_lap_and_passes_their_arguments()
    {
        var door = new DoorRig(WrapMode.Loop, speedParameter: null);
        door.Clip.AddEvent(0.25f, nameof(EventLog.Tick), 7);
        door.Animator.Play("Swing");

        door.World.RunSeconds(2.9f);

        // In 2.9 s Tick falls at 0.25, 1.25 and 2.25 and Halfway at 0.5, 1.5 and 2.5, but Opened
        // only at 1 and 2.
        Assert.Equal(3, door.Events.Count(nameof(EventLog.Tick)));
        Assert.Equal(3, door.Events.Count(nameof(EventLog.Halfway)));
        Assert.Equal(2, door.Events.Count(nameof(EventLog.Opened)));
        Assert.All(door.Events.Arguments, a => Assert.Equal(7, a));
    }

    [Fact]
    public void An_event_without_a_receiver_is_reported_once()
    {
        var door = new DoorRig(WrapMode.Loop, speedParameter: null);
        door.Clip.AddEvent(0.1f, "Squeak");
        door.Animator.Play("Swing");

        // Squeak comes due at 0.1, 1.1 and 2.1 s, so a report for each lap would leave three
        // lines.
        door.World.RunSeconds(2.5f);

        Assert.Single(door.World.Log.Lines, l => l.Text.Contains("'Squeak'") && l.Text.Contains("no receiver"));
    }
}
