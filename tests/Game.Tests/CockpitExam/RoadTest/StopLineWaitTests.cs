/*
 * Checks the zones at stop lines that time a standing car and raise codes 22, 23 and 17. Each test
 * places a zone, sets its CollName, the lever and the brake, and lets Stand run the world frame by
 * frame, noting when each code arrives. Light supplies a signal head frozen at one phase for the
 * tests that watch a light. Parking the body ends a visit, which lets the tests check what a zone
 * clears behind it.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

public class StopLineWaitTests
{
    /// <summary>
    /// The head is disabled so that its own animation cannot move vPos on, and the phase stays
    /// where the test puts it.
    /// </summary>
    private static T Light<T>(RoadRig rig, float phase)
        where T : TrafficLight, new()
    {
        var head = rig.World.CreateObject("Head").AddComponent<T>();
        head.Enabled = false;
        head.vPos = phase;
        return head;
    }

    /// <summary>Seconds after which each code came, for a car standing inside from the start.</summary>
    private static List<(int Code, float At)> Stand(RoadRig rig, float seconds)
    {
        var seen = new List<(int, float)>();
        // The clock is read before the car is moved in, so the times count from the start of the
        // visit.
        var start = rig.World.Time.GameTime;
        rig.MoveTo(0f, 0f);
        while (rig.World.Time.GameTime - start < seconds)
        {
            // Codes may already hold entries and one frame may add several, so the ones from this
            // index on are those the frame raised.
            var before = rig.Codes.Count;
            rig.World.RunFrames(1);
            for (var i = before; i < rig.Codes.Count; i++)
            {
                seen.Add((rig.Codes[i], rig.World.Time.GameTime - start));
            }
        }

        return seen;
    }

    // Class, lever, brake → the standing faults in 20 s and whether the wait counts for a right turn on red.
    [Theory]
    [InlineData(1, 2f, 1, new float[0], true)]
    [InlineData(1, 3f, 1, new[] { 5f, 11f, 17f }, false)]
    [InlineData(1, 2f, 0, new[] { 5f, 11f, 17f }, false)]
    [InlineData(2, 2f, 1, new float[0], true)]
    [InlineData(2, 3f, 1, new[] { 5f, 11f, 17f }, false)]
    [InlineData(3, 3f, 1, new float[0], true)] // the second simultaneous light's zone: the brake alone will do
    [InlineData(3, 2f, 0, new[] { 5f, 11f, 17f }, false)]
    public void Standing_at_a_signalled_stop_line_is_waiting_only_in_N_with_the_brake(int kind, float lever, int brake, float[] faults, bool waited)
    {
        using var rig = RoadRig.Create();
        RoadTrigger zone = kind switch
        {
            1 => rig.Volume<GamjumLinecolliderNChk1>(0f, 0f),
            2 => rig.Volume<GamjumLinecolliderNChk2>(0f, 0f),
            _ => rig.Volume<GamjumLinecolliderNChk3>(0f, 0f),
        };
        // CollName is set through the concrete type, which is why the zone is matched a second
        // time after being created as a RoadTrigger.
        switch (zone)
        {
            case GamjumLinecolliderNChk1 z: z.CollName = 1000; break;
            case GamjumLinecolliderNChk2 z: z.CollName = 1000; break;
            case GamjumLinecolliderNChk3 z: z.CollName = 1000; break;
        }

        rig.Cockpit.slider!.Value = lever;
        rig.Car.breakon = brake;

        // The first fault comes after 5 s and the following ones 6 s apart, so 20 s holds those at
        // 5, 11 and 17, and the next would fall at 23.
        var seen = Stand(rig, 20f);

        Assert.All(seen, s => Assert.Equal(22, s.Code));
        Assert.Equal(faults.Length, seen.Count);
        for (var i = 0; i < faults.Length; i++)
        {
            // The 0.1 s of slack covers the frame in which the countdown runs out.
            Assert.InRange(seen[i].At, faults[i], faults[i] + 0.1f);
        }

        Assert.Equal(1000, rig.Scene.CollName);
        // Rightturn becomes 7 only in the rows without a fault; a wait out of N or off the brake
        // leaves it at 0.
        Assert.Equal(waited ? 7 : 0, rig.Cockpit.Rightturn);
        // Leaving the zone has to clear both values, or the wait would still count after the car
        // has gone.
        rig.Park(rig.Body);
        Assert.Equal((0, 0), (rig.Scene.CollName, rig.Cockpit.Rightturn));
    }

    [Fact]
    public void A_zone_that_is_not_a_stop_line_does_nothing()
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecolliderNChk1>(0f, 0f).CollName = 999;
        // Rightturn starts at 7 so that a zone that wrongly cleared it on leaving would be
        // noticed.
        rig.Cockpit.Rightturn = 7;
        // 8 s is longer than the 5 s after which a real stop line raises its first fault.
        Stand(rig, 8f);
        rig.Park(rig.Body);
        Assert.Empty(rig.Codes);
        Assert.Equal((0, 7), (rig.Scene.CollName, rig.Cockpit.Rightturn));
    }

    // The watched phase held for 40 s, which no plan of the city's lights gives: 20 s is the longest of these phases.
    [Theory]
    [InlineData(1, 3, 0.21f, true)]
    [InlineData(1, 2, 0.415f, true)]
    [InlineData(1, 3, 0.415f, false)]
    [InlineData(2, 1, 0.345f, true)]
    [InlineData(3, 1, 0.345f, true)]
    [InlineData(2, 1, 0.78f, false)]
    [InlineData(1, 4, 0.21f, false)]
    public void Standing_30_s_through_the_watched_phase_raises_23(int kind, int watched, float phase, bool raises)
    {
        using var rig = RoadRig.Create();
        // Each zone class is paired with its own type of light, so the three cases cannot share
        // one assignment.
        switch (kind)
        {
            case 1:
                var a = rig.Volume<GamjumLinecolliderNChk1>(0f, 0f);
                (a.CollName, a.CollName2, a.imtS) = (1000, watched, Light<SignLightAniILBAN>(rig, phase));
                break;
            case 2:
                var b = rig.Volume<GamjumLinecolliderNChk2>(0f, 0f);
                (b.CollName, b.CollName2, b.imtS) = (1000, watched, Light<SignLightAniDONGSI1>(rig, phase));
                break;
            default:
                var c = rig.Volume<GamjumLinecolliderNChk3>(0f, 0f);
                (c.CollName, c.CollName2, c.imtS) = (1000, watched, Light<SignLightAniDONGSI2>(rig, phase));
                break;
        }

        (rig.Cockpit.slider!.Value, rig.Car.breakon) = (2f, 1);
        // N with the brake on keeps code 22 away, so code 23 stands alone in the list.
        var seen = Stand(rig, 40f);

        // The phase must fit the watched number: for kind 1, 0.415 raises the code with 2 but not
        // with 3. It comes once, at 30 s, and is not repeated in the 10 s that remain.
        Assert.Equal(raises ? [23] : [], seen.Select(s => s.Code));
        if (raises)
        {
            Assert.InRange(seen[0].At, 30f, 30.1f);
        }
    }

    [Theory]
    [InlineData(2f, 1, new float[0])]
    [InlineData(3f, 1, new[] { 5f, 10f, 15f })]
    [InlineData(2f, 0, new[] { 5f, 10f, 15f })]
    public void At_the_yards_stop_line_standing_is_a_fault_every_5_s_unless_in_N_with_the_brake(float lever, int brake, float[] faults)
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecollider>(0f, 0f).CollName = 1000;
        (rig.Cockpit.slider!.Value, rig.Car.breakon) = (lever, brake);
        // The yard's zone repeats every 5 s, not every 6: 17 s holds the faults at 5, 10 and 15,
        // and the next would come at 20.
        var seen = Stand(rig, 17f);

        Assert.Equal(faults.Length, seen.Count);
        for (var i = 0; i < faults.Length; i++)
        {
            Assert.Equal(22, seen[i].Code);
            Assert.InRange(seen[i].At, faults[i], faults[i] + 0.1f);
        }

        // Rolling, the countdown holds.
        rig.Codes.Clear();
        rig.Car.currentSpeed = 5f;
        // The car is still inside the zone, and 12 s would be enough for two faults if it were
        // standing.
        rig.Seconds(12f);
        Assert.Empty(rig.Codes);
    }

    [Fact]
    public void A_strip_not_to_stand_in_raises_17_every_5_s_inside_and_starts_again_on_the_next_visit()
    {
        using var rig = RoadRig.Create();
        rig.Volume<GamjumLinecollider>(0f, 0f).CollName = 555;
        // The car rolls at 3 and is still faulted, unlike at the stop line with CollName 1000,
        // where rolling holds the countdown.
        rig.Car.currentSpeed = 3f;
        var seen = Stand(rig, 12f);
        Assert.Equal([17, 17], seen.Select(s => s.Code));
        Assert.InRange(seen[0].At, 5f, 5.1f);
        rig.Park(rig.Body);
        rig.Codes.Clear();
        // The first visit ended about 2 s into its third countdown. Had that been kept, a fault
        // would come some 3 s into this visit, so 4.9 s without one proves a fresh start.
        seen = Stand(rig, 4.9f);
        Assert.Empty(seen);
    }
}
