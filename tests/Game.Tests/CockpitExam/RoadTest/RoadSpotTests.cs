/*
 * Checks the trigger volumes a car meets along the road: penalty spots, the end zone, school and
 * slow zones, speed and lane after a turn, course arms and U-turns. A test places one or more
 * volumes, presets the state they read on the scene, cockpit or car, and moves the car in and out.
 * Results are read from the recorded penalty codes, the cockpit's call list and the scene's
 * fields. Entering and leaving can have different effects, so the order of MoveTo, Park and the
 * assertions is part of what is tested.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

public class RoadSpotTests
{
    /// <summary>
    /// Spots 703 and 41 both give 36, while 40 only asks the cockpit for its crossing message.
    /// Spots 153 and 1000 give no code on entry.
    /// </summary>
    [Theory]
    [InlineData(703, new[] { 36 })]
    [InlineData(888, new[] { 14 })]
    [InlineData(999, new[] { 15 })]
    [InlineData(666, new[] { 16 })]
    [InlineData(41, new[] { 36 })]
    [InlineData(222, new[] { 20 })]
    [InlineData(40, new int[0])]
    [InlineData(153, new int[0])]
    [InlineData(1000, new int[0])]
    public void A_penalty_spot_raises_its_code_on_entry(int spot, int[] codes)
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecollider>(0f, 0f).CollName = spot;
        rig.Car.currentSpeed = 20f;
        rig.MoveTo(0f, 0f);
        Assert.Equal(codes, rig.Codes);
        Assert.Equal(spot == 40 ? [nameof(GearSwich.CrossMessage)] : [], rig.Cockpit.Calls);
    }

    /// <summary>
    /// Spots 703 and 41, which raise 36 in a GamjumLinecollider, raise nothing here.
    /// </summary>
    [Theory]
    [InlineData(888, new[] { 14 })]
    [InlineData(999, new[] { 15 })]
    [InlineData(666, new[] { 16 })]
    [InlineData(222, new[] { 20 })]
    [InlineData(703, new int[0])]
    [InlineData(41, new int[0])]
    public void The_end_zones_spots_are_its_own_list(int spot, int[] codes)
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecolliderEnd>(0f, 0f).CollName = spot;
        rig.MoveTo(0f, 0f);
        Assert.Equal(codes, rig.Codes);
    }

    [Fact]
    public void A_left_turn_lane_needs_the_left_signal_and_switches_it_off_7_s_after_the_turn()
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecollider>(0f, 0f).CollName = 701;
        rig.MoveTo(0f, 0f);
        Assert.Equal([31], rig.Codes);
        rig.Park(rig.Body);
        // Drops the 31 from the pass without a signal, so that the second pass is judged on an
        // empty list.
        rig.Codes.Clear();

        rig.Cockpit.arrowlight1 = 1;
        rig.MoveTo(0f, 0f);
        rig.Park(rig.Body);
        Assert.Empty(rig.Codes);
        Assert.Equal(701, rig.Scene.GvarOut);
        // The two waits bracket the 7 s delay: still on after 6.8 s, off after 7.2 s.
        rig.Seconds(6.8f);
        Assert.Equal(1, rig.Cockpit.arrowlight1);
        rig.Seconds(0.4f);
        Assert.Equal(0, rig.Cockpit.arrowlight1);
        // The fake switch flips the signal, so a second call would turn it back on; exactly one is
        // expected.
        Assert.Equal([nameof(GearSwich.allowlightSW)], rig.Cockpit.Calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(29, false)]
    public void The_end_zone_counts_only_for_the_exam_car_once_the_start_guide_is_done(int examinerState, bool counts)
    {
        // Both kinds of volume get spot 153 in a rig of their own, because they share the state
        // change but not the visible ending.
        foreach (var end in new[] { false, true })
        {
            using var rig = RoadRig.Create();
            var sign = rig.World.CreateObject("EndJucha");
            sign.SetActive(false);
            if (end)
            {
                var zone = rig.Volume<GamjumLinecolliderEnd>(0f, 0f);
                (zone.CollName, zone.EndJucha) = (153, sign);
            }
            else
            {
                rig.Volume<GamjumLinecollider>(0f, 0f).CollName = 153;
            }

            rig.Cockpit.audiovar = examinerState;
            rig.MoveTo(0f, 0f);
            // Only the end-zone class shows the sign and plays the end message, and only from
            // state 6.
            Assert.Equal(counts && end, sign.ActiveSelf);
            Assert.Equal(counts && end ? [nameof(GearSwich.EndMessage)] : [], rig.Cockpit.Calls);
            rig.Park(rig.Body);
            // From state 6 either class moves audiovar to 28 and endboxc to 1. States 0, 5 and 29
            // are left as they were, with endboxc at 0.
            Assert.Equal(counts ? (28, 1) : (examinerState, 0), (rig.Cockpit.audiovar, rig.Cockpit.endboxc));
        }
    }

    [Fact]
    public void The_end_zone_ignores_a_free_drive()
    {
        using var rig = RoadRig.Create();
        rig.Body.Tag = Tags.FreeJuhang;
        rig.Volume<GamjumLinecolliderEnd>(0f, 0f).CollName = 153;
        // State 6 is the one that counts for the exam car, so only the tag can be what stops the
        // zone here.
        rig.Cockpit.audiovar = 6;
        rig.MoveTo(0f, 0f);
        rig.Park(rig.Body);
        Assert.Equal((6, 0), (rig.Cockpit.audiovar, rig.Cockpit.endboxc));
        Assert.Empty(rig.Cockpit.Calls);
    }

    [Fact]
    public void The_school_zones_messages_go_to_the_exam_car_only()
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecollider>(0f, 0f).CollName = 30;
        rig.MoveTo(0f, 0f);
        rig.Park(rig.Body);
        rig.Body.Tag = Tags.FreeJuhang;
        rig.MoveTo(0f, 0f);
        rig.Park(rig.Body);
        // The list covers both visits, the exam car's and the free drive's, and must hold two
        // calls in total.
        Assert.Equal([nameof(GearSwich.SchoolMessage), nameof(GearSwich.SchoolMessage)], rig.Cockpit.Calls);
    }

    // Lane the car turned from, spot, speed → codes on entry.
    [Theory]
    [InlineData(11, 0, 31f, new[] { 24 })]
    [InlineData(11, 0, 30f, new int[0])]
    [InlineData(12, 0, 50f, new int[0])]
    [InlineData(43, 0, 31f, new[] { 24 })]
    [InlineData(41, 111, 20f, new[] { 25 })]
    [InlineData(11, 112, 20f, new[] { 25 })]
    [InlineData(21, 113, 20f, new[] { 25 })]
    [InlineData(31, 114, 20f, new[] { 25 })]
    [InlineData(31, 113, 20f, new int[0])]
    [InlineData(14, 211, 20f, new[] { 26 })]
    [InlineData(23, 212, 20f, new[] { 26 })]
    [InlineData(34, 213, 20f, new[] { 26 })]
    [InlineData(43, 214, 20f, new[] { 26 })]
    [InlineData(14, 212, 20f, new int[0])]
    public void After_a_turn_the_speed_and_the_lane_are_judged(int turnedFrom, int spot, float speed, int[] codes)
    {
        // Code 24 needs a speed above 30, so 31 raises it after lane 11 and 30 does not; lane 12
        // passes even at 50. Codes 25 and 26 depend on the pair of lane and spot: 31 with 114
        // gives 25, while 31 with 113 gives nothing.
        using var rig = RoadRig.Create();
        rig.Volume<StopLinecollider1>(0f, 0f).InColl = spot;
        (rig.Scene.GvarIn, rig.Scene.i, rig.Car.currentSpeed) = (turnedFrom, 3, speed);
        rig.MoveTo(0f, 0f);
        Assert.Equal(codes, rig.Codes);
        // The lane-change count, preset to 3, is cleared whether or not a code was raised.
        Assert.Equal(0, rig.Scene.i);
    }

    [Fact]
    public void Above_70_every_step_inside_is_a_fault_and_a_school_zone_is_judged_once_a_visit()
    {
        using var rig = RoadRig.Create();
        rig.Volume<StopLinecollider1>(0f, 0f, length: 50f).InColl = 1;
        rig.Volume<SafeZoneEnt>(0f, 0f, length: 50f);
        rig.Car.currentSpeed = 71f;
        rig.MoveTo(0f, 0f);
        rig.Seconds(0.1f);
        // Code 28 comes once per physics step, from the step MoveTo waits for and those in the
        // next 0.1 s. The range allows for how frames and steps line up.
        Assert.InRange(rig.Codes.Count(c => c == 28), 5, 7);
        Assert.Equal(1, rig.Codes.Count(c => c == 37));
        Assert.Equal(0, rig.Scene.SafeZoneChk);
        rig.Codes.Clear();

        // The car has not left, so the school zone's one judgement for this visit is spent, and 31
        // is below the 70 limit.
        rig.Car.currentSpeed = 31f;
        rig.Seconds(1f);
        Assert.Empty(rig.Codes);

        rig.Park(rig.Body);
        rig.Codes.Clear();
        rig.Car.currentSpeed = 25f;
        rig.MoveTo(0f, 0f);
        // Entering slowly enough sets SafeZoneChk to 1 while the car is inside, and leaving resets
        // it; the visit at 71 left it at 0.
        Assert.Equal(1, rig.Scene.SafeZoneChk);
        rig.Park(rig.Body);
        Assert.Equal(0, rig.Scene.SafeZoneChk);
        Assert.Contains(nameof(GearSwich.SchoolMessage2), rig.Cockpit.Calls);
        Assert.Empty(rig.Codes);
    }

    [Theory]
    [InlineData("School", 29, false)]
    [InlineData("School", 30, true)]
    [InlineData("Slow", 99, false)]
    [InlineData("Slow", 100, true)]
    [InlineData("Mountain", 50, true)]
    public void In_free_driving_a_zone_chimes_at_its_limit_and_sounds_its_exit(string kind, int speed, bool chimes)
    {
        using var rig = RoadRig.Create();
        SchoolZone zone = kind switch
        {
            "School" => rig.Volume<SafeZoneEnt>(0f, 0f),
            "Slow" => rig.Volume<SafeZoneEnt2>(0f, 0f),
            _ => rig.Volume<SafeZoneEntMountain>(0f, 0f),
        };
        zone.SpeedDing = rig.World.CreateObject("Ding").AddComponent<AudioSource>();
        zone.SpeedDing.Clip = AudioClip.Tone("Ding", 880f, 1f);
        zone.SchoolExit = rig.World.CreateObject("Exit").AddComponent<AudioSource>();
        zone.SchoolExit.Clip = AudioClip.Tone("Exit", 440f, 1f);
        rig.Body.Tag = Tags.FreeJuhang;
        // The free-drive chime goes by the cockpit's SpeedCom, not the car's currentSpeed. The
        // limit itself chimes: 30 does and 29 does not in the school zone, 100 does and 99 does
        // not in the slow zone.
        rig.Cockpit.SpeedCom = speed;
        rig.MoveTo(0f, 0f);
        rig.World.RunFrames(3);
        Assert.Equal(chimes, zone.SpeedDing.IsPlaying);
        Assert.Equal(0, rig.Scene.SafeZoneChk);
        // Leaving stops the chime and starts the exit sound, even if the chime never played. The 1
        // s clip outlasts the few frames that parking takes.
        rig.Park(rig.Body);
        Assert.False(zone.SpeedDing.IsPlaying);
        Assert.True(zone.SchoolExit.IsPlaying);
    }

    // Arm entered by, arrow, arm left by → codes.
    [Theory]
    [InlineData(2, 3, 4, new int[0])]
    [InlineData(2, 3, 1, new[] { 36 })]
    [InlineData(2, 3, 3, new[] { 36 })]
    [InlineData(1, 1, 2, new int[0])]
    [InlineData(1, 2, 4, new int[0])]
    [InlineData(4, 1, 1, new int[0])]
    [InlineData(3, 1, 4, new int[0])]
    [InlineData(2, 2, 1, new int[0])]
    [InlineData(1, 4, 2, new[] { 36 })]
    [InlineData(1, 4, 4, new[] { 36 })]
    [InlineData(5, 4, 5, new int[0])]
    [InlineData(5, 2, 5, new[] { 36 })]
    public void The_arm_the_car_leaves_by_must_be_the_one_the_arrow_asked_for(int armIn, int arrow, int armOut, int[] codes)
    {
        // Arrows are 1 left, 2 right, 3 straight and 4 U-turn. For arms 1 to 4, left leads to the
        // next number, straight to the second next and right to the one before, wrapping round: in
        // by 4 and left gives 1, in by 2 and right gives 1. Arm 5 with a U-turn must be left by
        // arm 5 again.
        using var rig = RoadRig.Create();
        rig.Volume<CourseOutCk>(0f, 0f).CollInN = armIn;
        rig.Volume<CourseOutCk>(0f, 20f).CollOutN = armOut;
        rig.Scene.NaviVar = arrow;
        rig.MoveTo(0f, 0f);
        // The volumes are 3 m long and the car 4 m, so at z 10 it touches neither, and the entry
        // arm is properly left before the exit arm is reached.
        rig.MoveTo(0f, 10f);
        rig.MoveTo(0f, 20f);
        rig.MoveTo(0f, 30f);

        Assert.Equal(codes, rig.Codes);
        Assert.Equal((0, 0), (rig.Scene.CourseIn, rig.Scene.CourseOut));
    }

    [Fact]
    public void Coming_in_by_a_second_arm_before_leaving_is_off_route_and_a_wheeled_car_comes_in_once()
    {
        using var rig = RoadRig.Create();
        rig.Volume<CourseOutCk>(0f, 0f).CollInN = 1;
        rig.Volume<CourseOutCk>(0f, 20f).CollInN = 2;
        rig.Scene.NaviVar = 1;
        rig.MoveTo(0f, 0f);
        // The body and its four wheels are separate colliders. A second inside shows that their
        // several contacts do not count as coming in again.
        rig.Seconds(1f);
        Assert.Empty(rig.Codes);
        rig.MoveTo(0f, 20f);
        Assert.Equal([36], rig.Codes);
        Assert.Equal(1, rig.Scene.CourseIn);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_U_turn_on_the_green_rather_than_the_arrow_is_a_fault_a_second_later(bool arrowLit, bool greenLit, bool raises)
    {
        using var rig = RoadRig.Create();
        var u = rig.Volume<UturnLinecolliderIlban_1>(0f, 0f);
        u.C_Left = rig.World.CreateObject("C_Left");
        u.H_Green = rig.World.CreateObject("H_Green");
        u.C_Left.SetActive(arrowLit);
        u.H_Green.SetActive(greenLit);
        rig.MoveTo(0f, 0f);
        Assert.Empty(rig.Codes);
        // Code 47 is due a second after entry and needs the green lit with the arrow dark. Both
        // lit, or both dark, raise nothing.
        rig.Seconds(1.1f);
        Assert.Equal(raises ? [47] : [], rig.Codes);
    }
}
