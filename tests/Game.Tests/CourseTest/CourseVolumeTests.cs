/*
 * Each test lays one or more course volumes in an empty field, moves the exam car onto them and
 * reads the outcome from the panel, the score or the exam's counters. The fixture's Put sets the
 * car at a spot for some frames, and Away lies clear of the volumes, so going there ends a
 * contact. TakePanel gives the text of the panel that came up, or null if none did. Taking it also
 * clears the way for the next check, so a second null proves that a penalty was not repeated.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The start area, kerbs, lines, sudden-stop spots and the end volumes, each met by the exam car's five colliders.</summary>
public sealed class CourseVolumeTests
{
    /// <summary>
    /// The volumes of the first test are 8 m deep and stand 12 m apart, which leaves 4 m free
    /// between neighbours: the first ends at 4 m, the second begins at 8 m.
    /// </summary>
    private static readonly Vector3 Second = ZoneFixture.Field + new Vector3(0f, 0f, 12f);
    private static readonly Vector3 Third = ZoneFixture.Field + new Vector3(0f, 0f, 24f);

    [Fact]
    public void Leaving_the_start_without_the_left_signal_costs_39_and_a_signal_left_on_costs_40_once_after_its_hint()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        // The counter z goes through the whole sequence here: 0 in the box, 1 once the car has
        // left it, 2 after the hint, 3 after the penalty.
        c.z = 0;
        foreach (var at in (Vector3[])[ZoneFixture.Field, Second, Third])
        {
            f.Volume<StartColGinung>(at, new Vector3(6f, 3f, 8f));
        }

        // Already inside the start box, the car leaves it without a signal.
        f.Put(ZoneFixture.Field, frames: 10);
        Assert.Null(f.TakePanel());
        f.Put(ZoneFixture.Away, frames: 10);
        Assert.Equal(f.Text(39), f.TakePanel());
        Assert.Equal(1, c.z);

        // Then with the left signal on down the lane: the hint first, the penalty at the next volume.
        f.Run.P.Tap(c.arrow1);
        f.Put(Second, frames: 10);
        Assert.Null(f.TakePanel());
        Assert.Equal(f.Text(125), c.helptext!.Value);
        Assert.Equal("Switch the left signal off.", c.helptext.Value);
        Assert.True(c.bbic!.IsPlaying);
        Assert.Equal(2, c.z);
        f.Put(Third, frames: 10);
        Assert.Equal(f.Text(40), f.TakePanel());
        Assert.Equal("", c.helptext.Value);
        Assert.False(c.pointer11!.ActiveSelf);
        Assert.Equal(90, c.score);
        Assert.Equal(3, c.z);
    }

    /// <summary>
    /// Starting at z = 1 skips the start box, so the first volume met gives the hint straight away.
    /// </summary>
    [Fact]
    public void The_left_signal_put_out_after_the_hint_clears_it()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;

        // Past the sudden stop, where the examiner no longer hides the left signal's marker itself.
        (c.z, c.audiovar) = (1, 28);
        f.Run.P.Tap(c.arrow1);
        f.Volume<StartColGinung>(ZoneFixture.Field, new Vector3(6f, 3f, 8f));
        f.Put(ZoneFixture.Field, frames: 10);
        Assert.True(c.pointer11!.ActiveSelf);

        // The same control toggles the signal, so this second tap puts it out; the marker and the
        // hint text go in the next frame.
        f.Run.P.Tap(c.arrow1);
        f.World.RunFrames(1);
        Assert.False(c.pointer11.ActiveSelf);
        Assert.Equal("", c.helptext!.Value);
    }

    [Fact]
    public void A_kerb_driven_into_fails_with_21_once_for_its_skin_the_wheels_and_the_collision()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        // The trigger skin is 1.8 m deep and the solid body added below only 1 m, both around the
        // same centre. The car therefore meets the skin 0.4 m before the body, and one strike
        // brings several contacts.
        var kerb = f.Volume<StonTuchiColl>(ZoneFixture.Field + new Vector3(0f, -0.35f, 3f), new Vector3(8f, 1.6f, 1.8f));
        kerb.GameObject.AddComponent<BoxCollider>().Size = new Vector3(8f, 1.2f, 1f);
        f.Put(ZoneFixture.Field - new Vector3(0f, 0f, 2f), frames: 30);
        f.World.Audio.ClearPlayLog();
        f.Run.P.Tap(c.sidegearobject);
        f.Run.Lever(Key.D);
        // Drive sets the speed anew and runs one frame, so the car keeps 9 / 3 = 3 m/s. The 1.5 s
        // limit allows about 4.5 m from its place 2 m behind the field's centre, and the loop ends
        // early once the panel shows.
        for (var t = 0f; t < 1.5f && !c.PanelAnim!.ActiveSelf; t += 1f / 60f)
        {
            f.Run.Drive(9f);
        }

        // The later contacts of the same strike get time to arrive before the panel is taken; the
        // sound's single entry in the log then shows they were merged.
        f.World.RunSeconds(0.5f);
        Assert.Equal(f.Text(21), f.TakePanel());
        f.World.RunSeconds(1f);
        Assert.Null(f.TakePanel());
        Assert.Single(f.World.Audio.PlayLog, p => p.Clip == "silkyuck");

        // Clear of the kerb and back onto it: a touch of its own.
        f.Put(ZoneFixture.Away);
        f.Put(ZoneFixture.Field + new Vector3(0f, 0f, 1f), frames: 20);
        Assert.Equal(f.Text(21), f.TakePanel());
    }

    [Theory]
    [InlineData(false, 14, 85)]
    [InlineData(true, 19, 90)]
    public void A_line_driven_on_twice_within_10_s_costs_once(bool bay, int code, int score)
    {
        using var f = ZoneFixture.Start();
        var size = new Vector3(6f, 3f, 6f);
        if (bay)
        {
            f.Volume<T_YellowLineColl>(ZoneFixture.Field, size);
        }
        else
        {
            f.Volume<YellowLineColl>(ZoneFixture.Field, size);
        }

        f.Put(ZoneFixture.Field);
        Assert.Equal(f.Text(code), f.TakePanel());
        f.Put(ZoneFixture.Away);
        f.Put(ZoneFixture.Field);
        Assert.Null(f.TakePanel());
        Assert.Equal(score, f.C.score);

        f.Put(ZoneFixture.Away);
        // Only after these 10 s does the same line count again; the return just before fell within
        // them and left the score alone.
        f.World.RunSeconds(10f);
        f.Put(ZoneFixture.Field);
        Assert.Equal(f.Text(code), f.TakePanel());
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void Only_the_drawn_sides_sudden_stop_spot_arms_the_drill(int draw, int spot, int armed)
    {
        using var f = ZoneFixture.Start();
        f.C.randomvar = draw;
        // The spot's side is set as the volume is made; it arms the drill only where it equals the
        // draw.
        f.Volume<DolBalColl>(ZoneFixture.Field, new Vector3(6f, 3f, 6f), d => d.DolBalChk = spot);
        f.Put(ZoneFixture.Field);
        Assert.Equal(armed, f.C.DolBalVar);
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(1, 41)]
    [InlineData(3, 41)]
    [InlineData(0, 41)]
    public void The_end_line_wants_the_right_signal_alone_and_gives_the_verdict_2_s_later(int signals, int? code)
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        f.Volume<endboxcollider>(Second, new Vector3(6f, 3f, 6f));
        f.Volume<EndCol2>(ZoneFixture.Field, new Vector3(6f, 3f, 6f));
        f.Put(Second);
        Assert.Equal(1, c.endboxc);

        // Both signals at once cannot be switched on; the flags are set as a faulty lamp would leave them.
        (c.arrowlight1, c.arrowlight2) = (signals & 1, signals >> 1);
        f.Put(ZoneFixture.Field);
        Assert.Equal(code is { } n ? f.Text(n) : null, f.TakePanel());
        // Just over the 2 s delay, so the verdict has replaced the penalty's panel.
        f.World.RunSeconds(2.1f);
        // With every stage unlocked 95 points still pass.
        Assert.Equal(f.Text(45), f.TakePanel());
    }

    [Fact]
    public void A_stage_end_marker_gives_the_verdict_at_once()
    {
        using var f = ZoneFixture.Start();
        f.Volume<End_Charo>(ZoneFixture.Field, new Vector3(6f, 3f, 6f));
        f.Put(ZoneFixture.Field);
        Assert.Equal(f.Text(45), f.TakePanel());
    }
}
