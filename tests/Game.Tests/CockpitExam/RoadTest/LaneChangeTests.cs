/*
 * Checks how a road test judges lane changes, by teleporting a car between three trigger strips
 * and reading the recorded penalty codes. A test normally settles the car in one lane, sets a
 * signal, waits so that its timer runs down from 4, and then changes lane. The lane memory lives
 * on the shared scene object, so some tests write it directly to stand for an earlier crossing,
 * turn lane or underpass. Simulated time matters throughout, since several checks fire seconds
 * after the strip is entered.
 */
using DrivingExam.Game.CockpitExam;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

public class LaneChangeTests
{
    /// <summary>
    /// With strips 0.6 m wide this leaves a 2.9 m gap, so the 1.6 m wide car fits between two
    /// strips without touching either.
    /// </summary>
    private const float Pitch = 3.5f;

    /// <summary>Three lane strips 0.6 m wide, 3.5 m apart, running north from z 0 to 60; lane 1 is the westmost.</summary>
    private static RoadRig Road()
    {
        var rig = RoadRig.Create();
        for (var lane = 1; lane <= 3; lane++)
        {
            rig.Volume<CharoChange>(LaneX(lane), 30f, 0.6f, 60f).CharoColl = lane;
        }

        return rig;
    }

    private static float LaneX(int lane) => (lane - 2) * Pitch;

    /// <summary>Drives in a lane for a while, so its strip is the one last entered and the lane memory has settled.</summary>
    private static void Settle(RoadRig rig, int lane)
    {
        rig.MoveTo(LaneX(lane), 10f);
        rig.Seconds(5f);
    }

    /// <summary>Changes lane: out of the old strip, a moment between the strips, into the new one.</summary>
    private static void Change(RoadRig rig, int from, int to)
    {
        // Between lanes 1 and 2 the midpoint is x = -1.75. Stopping there for a physics step ends
        // the old contact before the new one begins; a direct jump would merge the two.
        rig.MoveTo((LaneX(from) + LaneX(to)) / 2f, 12f);
        rig.MoveTo(LaneX(to), 14f);
    }

    [Theory]
    [InlineData(1, 2, 0, 0, new[] { 32 })]
    [InlineData(1, 2, 1, 0, new[] { 32 })] // the left signal for a change to the right
    [InlineData(3, 2, 0, 0, new[] { 32 })]
    [InlineData(3, 2, 0, 1, new[] { 32 })]
    public void A_lane_change_without_its_signal_is_a_fault(int from, int to, int left, int right, int[] codes)
    {
        using var rig = Road();
        Settle(rig, from);
        (rig.Cockpit.arrowlight1, rig.Cockpit.arrowlight2) = (left, right);
        Change(rig, from, to);
        Assert.Equal(codes, rig.Codes);
        // After a change CRvarIn holds the lane the car is now in and CRvarOut the one it came
        // from.
        Assert.Equal((to, from), (rig.Scene.CRvarIn, rig.Scene.CRvarOut));
    }

    [Fact]
    public void A_signal_on_for_3_s_is_too_short_and_its_check_7_s_later_finds_it_on_10_s_which_passes()
    {
        using var rig = Road();
        Settle(rig, 1);
        rig.Cockpit.arrowlight2 = 1;
        rig.Seconds(3f);
        Change(rig, 1, 2);
        Assert.Equal([33], rig.Codes);
        // The wait runs just past the 7 s check. The signal has then been on for about 10 s, its
        // timer near -6, and no 34 joins the 33.
        rig.Seconds(7.2f);
        Assert.Equal([33], rig.Codes);
    }

    [Fact]
    public void A_signal_on_for_5_s_passes_and_left_on_15_s_in_the_new_lane_is_a_fault()
    {
        using var rig = Road();
        Settle(rig, 1);
        rig.Cockpit.arrowlight2 = 1;
        rig.Seconds(5f);
        Change(rig, 1, 2);
        Assert.Empty(rig.Codes);
        // The signal has now been on for about 15 s, 5 before the change and 10 after it.
        rig.Seconds(10.2f);
        Assert.Equal([34], rig.Codes);
    }

    [Fact]
    public void The_check_of_a_signal_left_on_is_cancelled_when_the_car_leaves_the_lane()
    {
        using var rig = Road();
        Settle(rig, 3);
        rig.Cockpit.arrowlight1 = 1;
        rig.Seconds(5f);
        Change(rig, 3, 2);
        rig.Seconds(3f);
        rig.MoveTo(LaneX(2) + 1.5f, 16f); // between the strips
        // The signal stays on all this time, so a check still pending from lane 2 would have
        // raised 34.
        rig.Seconds(20f);
        Assert.Empty(rig.Codes);
    }

    [Fact]
    public void Two_lanes_at_once_is_a_fault_of_its_own()
    {
        using var rig = Road();
        Settle(rig, 1);
        rig.Cockpit.arrowlight2 = 1;
        rig.Seconds(5f);
        Change(rig, 1, 2);
        Change(rig, 2, 3);
        // The signal was on long enough for both changes, so neither 32 nor 33 appears and the
        // double change stands alone as 35.
        rig.Seconds(2.2f);
        Assert.Equal([35], rig.Codes);
        Assert.Equal(0, rig.Scene.i);
    }

    [Fact]
    public void A_change_right_after_a_crossing_is_not_judged_and_a_change_back_is()
    {
        using var rig = Road();
        rig.Scene.CRvarOut = 0; // a crossing's volume cleared it
        rig.MoveTo(LaneX(2), 10f);
        Assert.Empty(rig.Codes);
        rig.Seconds(5f);
        Change(rig, 2, 3);
        Change(rig, 3, 2);
        Assert.Equal([32, 32], rig.Codes);
    }

    [Fact]
    public void After_a_left_turn_lane_no_change_is_judged_until_the_next_lane_clears_it_5_s_later()
    {
        using var rig = Road();
        Settle(rig, 1);
        // A spot numbered 701 leaves this value behind when a car passes it.
        rig.Scene.GvarOut = 701;
        Change(rig, 1, 2);
        Assert.Empty(rig.Codes);
        rig.Seconds(5.2f);
        Assert.Equal(0, rig.Scene.GvarOut);
        Change(rig, 2, 3);
        Assert.Equal([32], rig.Codes);
    }

    [Fact]
    public void Leaving_the_underpass_puts_the_lane_memory_in_lane_2_so_driving_on_in_lane_2_is_no_change()
    {
        using var rig = Road();
        rig.Volume<UnderTunnelFreezone>(LaneX(2), -20f, 3f, 20f);
        (rig.Scene.CRvarIn, rig.Scene.CRvarOut, rig.Scene.i, rig.Scene.doubleCRck1, rig.Scene.doubleCRck2, rig.Scene.doubleCRck3) = (3, 3, 2, 3, 3, 3);
        rig.MoveTo(LaneX(2), -20f);
        // The freezone ends at z -10 and the strips start at 0. At -5 the 4 m long car covers -7
        // to -3, so it has left the one and not reached the other.
        rig.MoveTo(LaneX(2), -5f);
        Assert.Equal((2, 2, 0, 1, 1, 0), (rig.Scene.CRvarIn, rig.Scene.CRvarOut, rig.Scene.i, rig.Scene.doubleCRck1, rig.Scene.doubleCRck2, rig.Scene.doubleCRck3));
        rig.MoveTo(LaneX(2), 10f);
        Assert.Empty(rig.Codes);
    }

    [Fact]
    public void A_traffic_car_changing_lanes_through_the_strips_leaves_the_lane_memory_alone()
    {
        using var rig = Road();
        Settle(rig, 2);
        var before = (rig.Scene.CRvarIn, rig.Scene.CRvarOut, rig.Scene.i, rig.Scene.doubleCRck1, rig.Scene.doubleCRck2, rig.Scene.doubleCRck3);
        foreach (var lane in new[] { 1, 2, 3, 2, 1 })
        {
            // The exam car stays in lane 2 at z 10, well clear of the traffic car at z 30.
            rig.MoveTo(LaneX(lane), 30f, rig.Traffic);
        }

        rig.Seconds(20f);
        Assert.Empty(rig.Codes);
        Assert.Equal(before, (rig.Scene.CRvarIn, rig.Scene.CRvarOut, rig.Scene.i, rig.Scene.doubleCRck1, rig.Scene.doubleCRck2, rig.Scene.doubleCRck3));
    }
}
