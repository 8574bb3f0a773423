/*
 * Lays single course zones on empty grass and checks what the exam makes of a car set into them.
 * ZoneFixture.Start removes the course's own volumes, so the hand-laid ones do the judging. A test
 * first sets the state a zone will read (the cockpit's counters on C, the in and out memory on G),
 * then calls Put, which teleports the car and runs a few frames for the trigger to act. TakePanel
 * then reads the panel and taps OK where there is one, so a later check does not see the old panel
 * again. Numbers given to Text are panel codes, not points.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The course's zone volumes with the exam car driven into them: codes, the zones' memory and the timed rules.</summary>
public sealed class ZoneTriggerTests
{
    /// <summary>
    /// Vertical texture offsets of the sign's material, which is how a zone reads the light. Only
    /// Red raises 5 in the rows below; Fixed lets a turn without a signal pass that otherwise
    /// raises 6.
    /// </summary>
    private const float Green = 0.345f;
    private const float Yellow = 0.56f;
    private const float Red = 0.78f;
    private const float Fixed = 1.56f;

    /// <summary>
    /// A zone writes only its non-zero codes, so a 0 leaves that half of the memory as it was,
    /// whether or not a panel comes up. For example, out zone 111 entered with memory (222, 9) and
    /// the left signal on gives no panel, leaves (222, 111) and puts the signal out; the same entry
    /// without a signal raises 7.
    /// </summary>
    public static TheoryData<int, int, int, int, int, float?, int?, int, int, bool> Entries() => new()
    {
        // In, out, memory in, memory out, signal (1 left, 2 right), sign offset -> code, memory in, memory out, signal put out.
        { 222, 0, 0, 9, 0, Green, null, 222, 9, false },
        { 222, 0, 0, 9, 0, Yellow, null, 222, 9, false },
        { 222, 0, 0, 9, 0, Red, 5, 222, 9, false },
        { 111, 0, 0, 44, 0, Red, 5, 111, 44, false },
        { 0, 111, 222, 9, 1, null, null, 222, 111, true },
        { 0, 111, 222, 9, 0, null, 7, 222, 111, false },
        { 0, 111, 111, 10, 1, null, 6, 111, 111, false },
        { 0, 222, 222, 9, 0, null, 6, 222, 222, false },
        { 0, 444, 222, 9, 0, null, 6, 222, 444, false },
        { 333, 0, 0, 9, 0, Green, 6, 333, 9, false },
        { 444, 0, 0, 9, 0, null, 6, 444, 9, false },
        { 0, 333, 111, 44, 0, null, null, 111, 333, false },
        { 0, 333, 222, 44, 0, null, 6, 222, 333, false },
        { 0, 2, 9, 11, 0, null, null, 9, 2, false },
        { 1, 0, 0, 2, 2, null, null, 1, 2, true },
        { 2, 0, 0, 2, 0, null, 6, 2, 2, false },
        { 1, 0, 2, 0, 0, null, 6, 1, 0, false },
        { 1, 0, 2, 0, 0, Fixed, null, 1, 0, false },
        { 0, 1, 1, 10, 0, null, 6, 1, 1, false },
        { 10, 0, 1, 11, 0, null, 6, 10, 11, false },
        { 9, 9, 0, 4, 1, null, null, 9, 9, true },
        { 9, 9, 0, 4, 0, null, null, 9, 9, false },
        { 0, 10, 1, 2, 2, null, null, 1, 10, true },
        { 5, 0, 3, 3, 0, null, 8, 5, 3, false },
        { 0, 3, 6, 333, 0, null, 9, 6, 3, false },
        { 0, 3, 6, 44, 0, null, null, 6, 3, false },
        { 0, 44, 3, 333, 0, null, null, 3, 44, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_zone_entered_raises_its_code_writes_the_memory_and_puts_out_the_signal_of_a_finished_turn(
        int inColl, int outColl, int memoryIn, int memoryOut, int signal, float? offset, int? code, int afterIn, int afterOut, bool putOut)
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        if (signal == 1)
        {
            f.Run.P.Tap(c.arrow1);
        }
        else if (signal == 2)
        {
            f.Run.P.Tap(c.arrow2);
        }

        var zone = f.Zone(inColl, outColl);
        // Rows without an offset leave the zone with no sign at all, so no light can play a part
        // in their result.
        if (offset is { } y)
        {
            var sign = f.World.CreateObject("CrossSign");
            var renderer = sign.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = new Material(ShaderKind.Unlit, "Sign");
            renderer.Material.MainTextureOffset = new Vector2(0f, y);
            zone.CrossSign = sign;
            zone.UpC = renderer;
        }

        (f.G.GvarIn, f.G.GvarOut) = (memoryIn, memoryOut);
        // The memory has to be in place before this call, because entering the zone overwrites it.
        f.Put(ZoneFixture.Field);

        Assert.Equal(code is { } n ? f.Text(n) : null, f.TakePanel());
        Assert.Equal((afterIn, afterOut), (f.G.GvarIn, f.G.GvarOut));
        // Codes 7 and 8 take 5 points and the course goes on, while 5, 6 and 9 fail it outright
        // with the score still at 100.
        Assert.Equal(code is 7 or 8 ? 95 : 100, c.score);
        Assert.Equal(code is 5 or 6 or 9, c.CourseFailed);
        f.World.RunSeconds(0.4f);
        // Both lamps are also dark in rows that never signalled, so signal != 0 keeps those from
        // counting as put out.
        Assert.Equal(putOut, c.arrowlight1 + c.arrowlight2 == 0 && signal != 0);
    }

    /// <summary>
    /// The light starts at Green and runs by itself until the car is put in. Code 5 at 8 s shows it
    /// red by then; no panel at 5 s and 28 s shows only that it is not red, since yellow passes
    /// too.
    /// </summary>
    [Theory]
    [InlineData(5f, null)]
    [InlineData(8f, 5)]
    [InlineData(28f, null)]
    public void The_crossing_zone_reads_the_course_light_as_it_cycles(float seconds, int? code)
    {
        using var f = ZoneFixture.Start();
        var sign = f.World.CreateObject("CrossSign");
        sign.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Unlit, "Light");
        sign.AddComponent<SignLightAniDONGSI_Ginung>().vPos = Green;
        var zone = f.Zone(222, 0);
        zone.CrossSign = sign;
        zone.UpC = sign.GetComponent<MeshRenderer>();
        f.World.RunSeconds(seconds);
        f.Put(ZoneFixture.Field);

        Assert.Equal(code is { } n ? f.Text(n) : null, f.TakePanel());
    }

    /// <summary>
    /// The two scores sit on either side of the limit: 80 still gives the pass panel 45, and 79
    /// gives 46.
    /// </summary>
    [Theory]
    [InlineData(80, 45)]
    [InlineData(79, 46)]
    public void The_final_line_passes_at_80_points_whatever_the_stored_progress(int score, int code)
    {
        using var f = ZoneFixture.Start();
        f.C.score = score;
        f.Zone(0, 12);
        f.Put(ZoneFixture.Field);

        Assert.Equal(f.Text(code), f.TakePanel());
    }

    [Fact]
    public void The_slope_stop_needs_3_s_of_unbroken_braking_in_both_zones_and_then_30_s_to_leave()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        var timer = f.World.CreateObject("SlopeTimer").AddComponent<Text>();
        // The two zones are 4 m deep and meet at Field, so a car set down there stands in both at
        // once, which the stop requires.
        var before = f.Zone(7, 0, ZoneFixture.Field + new Vector3(0f, 0f, -2f), new Vector3(6f, 3f, 4f));
        var after = f.Zone(8, 0, ZoneFixture.Field + new Vector3(0f, 0f, 2f), new Vector3(6f, 3f, 4f));
        before.timertext = after.timertext = timer;
        f.Put(ZoneFixture.Field);
        Assert.Equal((1, 1), (c.UvarChk7, c.UvarChk8));
        Assert.Equal(f.Text(124), c.helptext!.Value);
        Assert.Equal(1, c.UvarChk3);

        // Two seconds of braking, the brake lifted, two more: the hold starts again and is not done.
        f.Run.P.HoldBrake();
        f.World.RunSeconds(2f);
        Assert.StartsWith("1:", timer.Value);
        f.Run.P.ReleaseBrake();
        f.World.RunFrames(1);
        // One frame without the brake is enough to restart the hold: 4 s have been braked in all
        // by the next check, but only 2 s unbroken, so Uvar is not yet 77, the mark of a finished
        // stop. The further 1.1 s bring this hold to 3.1 s.
        f.Run.P.HoldBrake();
        f.World.RunSeconds(2f);
        Assert.NotEqual(77, c.Uvar);

        f.World.RunSeconds(1.1f);
        Assert.Equal(77, c.Uvar);
        Assert.Equal(f.Text(121), timer.Value);
        f.Run.P.ReleaseBrake();

        // Leaving the slope within 30 s is free; after them it costs 15 (a failure without points).
        var exit = f.Zone(0, 4, ZoneFixture.Field + new Vector3(10f, 0f, 0f));
        // The 31 s run out before the car touches the exit zone, so the limit is already passed on
        // entry.
        f.World.RunSeconds(31f);
        f.Put(ZoneFixture.Field + new Vector3(10f, 0f, 0f));
        Assert.Equal(f.Text(15), f.TakePanel());
        Assert.Null(exit.timertext);
    }

    [Fact]
    public void Leaving_the_slope_without_the_stop_fails_with_10_once()
    {
        using var f = ZoneFixture.Start();
        f.Zone(0, 4);
        f.Put(ZoneFixture.Field);
        Assert.Equal(f.Text(10), f.TakePanel());
        Assert.True(f.C.CourseFailed);

        // Moving away ends the contact, so the next Put is a new entry and not a continued stay.
        f.Put(ZoneFixture.Away);
        f.Put(ZoneFixture.Field);
        Assert.Null(f.TakePanel());
    }

    [Fact]
    public void Rolling_back_after_the_stop_costs_10_at_the_near_strip_and_fails_at_the_far_one()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        (c.Uvar, c.UvarChk3) = (77, 1);
        // With the finished stop set by hand above, the strips can be tested without braking
        // first. They lie 10 m apart sideways so that the car touches one at a time.
        f.Zone(0, 5, ZoneFixture.Field);
        f.Zone(0, 6, ZoneFixture.Field + new Vector3(10f, 0f, 0f));
        f.Put(ZoneFixture.Field);
        Assert.Equal(f.Text(11), f.TakePanel());
        // The 10 in the test's name is the points taken; the panel's code is 11.
        Assert.Equal(90, c.score);

        f.Put(ZoneFixture.Field + new Vector3(10f, 0f, 0f));
        Assert.Equal(f.Text(12), f.TakePanel());
        Assert.True(c.CourseFailed);
    }

    /// <summary>
    /// Driving at 12 between stretches neither adds to the time nor clears it: 1 s and 1 s reach
    /// the 2 s, while 1 s and 0.9 s stop at 1.9 s and fall short, even at 25.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, 20f, false)]
    [InlineData(new[] { 1f, 0.9f }, 25f, true)]
    [InlineData(new[] { 2.1f }, 20f, false)]
    public void The_speed_section_adds_up_its_2_s_at_20_or_more_over_separate_stretches(float[] stretches, float speed, bool slow)
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        // The car starts in the middle of a 60 m zone, which leaves it 30 m ahead to drive all
        // stretches without leaving.
        f.Zone(11, 0, ZoneFixture.Field, new Vector3(8f, 3f, 60f));
        f.Put(ZoneFixture.Field);
        f.Run.P.Tap(c.sidegearobject);
        f.Run.Lever(Key.D);
        foreach (var stretch in stretches)
        {
            for (var t = 0f; t < stretch; t += 1f / 60f)
            {
                f.Run.Drive(speed);
            }

            for (var t = 0f; t < 0.5f; t += 1f / 60f)
            {
                f.Run.Drive(12f);
            }
        }

        // No panel here also shows that 25 is allowed inside the section, though the same speed
        // raises 16 outside it.
        Assert.Null(f.TakePanel());
        Assert.Equal(slow ? 0 : 1, c.SpeedVar);

        // Out of the section still above 20: its own verdict, then the examiner's speed limit in the next frame.
        f.Put(ZoneFixture.Away);
        Assert.Equal(slow ? f.Text(13) : null, f.TakePanel());
        Assert.Equal(0, c.SpeedVar2);
        f.Run.Drive(25f);
        f.Run.Drive(25f);
        Assert.Equal(f.Text(16), f.TakePanel());
    }

    [Fact]
    public void Standing_20_s_in_all_on_the_level_crossing_costs_5_once()
    {
        using var f = ZoneFixture.Start();
        f.Zone(888, 0, ZoneFixture.Field, new Vector3(8f, 3f, 40f));
        f.Put(ZoneFixture.Field);
        f.World.RunSeconds(12f);
        // The fixture starts with the parking brake on, so this tap releases it and the one after
        // the drive puts it back on.
        f.Run.P.Tap(f.C.sidegearobject);
        f.Run.Lever(Key.D);
        for (var t = 0f; t < 1f; t += 1f / 60f)
        {
            f.Run.Drive(6f);
        }

        f.Run.Lever(Key.P);
        f.Run.P.Tap(f.C.sidegearobject);

        // Standing again, the count goes on from the 12 s already stood: well before another 20 s.
        var stopped = 0f;
        // The first half of the condition is there for its side effect: it adds up the frame times
        // and comes before the && so that the sum grows on each check.
        Assert.True(f.World.RunUntil(() => (stopped += f.World.Time.DeltaTime) > 0f && f.C.PanelAnim!.ActiveSelf, 12f));
        // 20 s less the 12 s already stood leaves about 8 s; a count that had restarted would not
        // end within the 12 s allowed.
        Assert.InRange(stopped, 7f, 10f);
        Assert.Equal(f.Text(18), f.TakePanel());
        Assert.Equal(95, f.C.score);

        f.World.RunSeconds(25f);
        Assert.Null(f.TakePanel());
    }

    [Fact]
    public void T_parking_in_order_reversed_in_and_the_parking_brake_pass_and_leaving_unbraked_costs_10()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        var at = (int i) => ZoneFixture.Field + new Vector3(0f, 0f, i * 12f);
        f.Zone(3, 0, at(0));
        f.Zone(4, 0, at(1));
        f.Zone(5, 0, at(2));
        f.Zone(0, 44, at(3));
        f.Zone(6, 0, at(3) + new Vector3(0f, 0f, 0.5f));
        // Releases the parking brake for the whole test, which is what makes the exit at the end
        // an unbraked one.
        f.Run.P.Tap(c.sidegearobject);
        f.Put(at(0));
        f.Put(at(1));
        f.Put(at(2));
        Assert.Equal(3, c.Tvar);

        // In the bay with the road zone still under the car: not judged yet.
        f.Put(at(3), heading: 0f);
        Assert.Equal(4, c.Tvar);
        // Tvar has reached 4, yet the parking is not accepted while the car also touches the out
        // zone 44 laid over the bay.
        Assert.Equal(0, c.TparkingChk);

        // Driven in nose first it does not count; reversed in, it does.
        var bay = f.Zone(6, 0, at(5));
        f.Put(at(5), heading: 180f);
        Assert.True(c.pointer8!.ActiveSelf);
        Assert.Equal(f.Text(123), c.helptext!.Value);
        Assert.Equal(0, c.TparkingChk);
        // The car is turned on the spot without leaving the bay, so its heading is judged while it
        // stands there and not only on entry. Heading 0 is the reversed-in one here.
        f.Put(at(5), heading: 0f);
        Assert.Equal(1, c.TparkingChk);
        Assert.Equal(f.Text(122), c.helptext.Value);
        Assert.True(c.pointer3!.ActiveSelf);
        Assert.False(c.pointer8.ActiveSelf);
        Assert.True(c.Tok!.IsPlaying);

        // Out through the mouth without the parking brake: 202.
        f.Put(at(2));
        f.Put(ZoneFixture.Away);
        Assert.Equal(f.Text(22), f.TakePanel());
        Assert.Equal(90, c.score);
        Assert.NotNull(bay);
    }

    [Fact]
    public void A_parked_car_with_the_parking_brake_on_is_told_so()
    {
        using var f = ZoneFixture.Start();
        var c = f.C;
        (c.Tvar, c.TparkingChk) = (4, 0);
        f.Zone(6, 0);
        // The brake must be off on arrival so that TparkingChk stops at 1; the second tap puts it
        // on and takes the value to 2.
        f.Run.P.Tap(c.sidegearobject);
        f.Put(ZoneFixture.Field);
        Assert.Equal(1, c.TparkingChk);
        f.Run.P.Tap(c.sidegearobject);
        f.World.RunFrames(3);
        Assert.Equal(f.Text(77), f.TakePanel());
        Assert.Equal(2, c.TparkingChk);
        Assert.Equal(100, c.score);
    }

    [Fact]
    public void The_T_parking_costs_10_every_120_s_from_its_entrance_until_parked()
    {
        using var f = ZoneFixture.Start();
        var entrance = f.Zone(3, 0);
        f.Put(ZoneFixture.Field);
        // The clock starts at the entrance and keeps running after the car has left that zone.
        f.Put(ZoneFixture.Away);
        f.World.RunSeconds(119.5f);
        Assert.Null(f.TakePanel());
        f.World.RunSeconds(1f);
        Assert.Equal(f.Text(20), f.TakePanel());
        Assert.Equal(90, f.C.score);
        // Half a second over the period, so a second panel shows that the charge repeats.
        f.World.RunSeconds(120.5f);
        Assert.Equal(f.Text(20), f.TakePanel());
        Assert.Equal(1, entrance.TImsi);
    }

    [Fact]
    public void The_bay_mouth_entered_straight_after_the_entrance_costs_5()
    {
        using var f = ZoneFixture.Start();
        f.Zone(3, 0, ZoneFixture.Field);
        f.Zone(5, 0, ZoneFixture.Field + new Vector3(0f, 0f, 12f));
        f.Put(ZoneFixture.Field);
        f.Put(ZoneFixture.Field + new Vector3(0f, 0f, 12f));
        // Zone 3 has left 3 in the in memory, and zone 5 entered on top of that raises 8, as in
        // the table's row for 5. Passing zone 4 between them avoids it, and without it Tvar stays
        // at 1.
        Assert.Equal(f.Text(8), f.TakePanel());
        Assert.Equal(1, f.C.Tvar);
    }
}
