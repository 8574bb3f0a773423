/*
 * Places the trigger volumes of a crossing in a small road rig, moves a car body through them and
 * checks the penalty codes raised and the lanes recorded. An approach lane entered on its go phase
 * is stored in GvarIn; exit lanes and crosswalks then judge the car by that value, and a legal
 * exit is stored in GvarOut. Member builds a volume by name and ties it to a signal head frozen at
 * the wanted phase, so the outcome never depends on a running light. Judging happens as the body
 * enters or leaves, so volumes, phases and cockpit state must be set before the car is moved.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

/// <summary>
/// Lane numbers have two digits. The lanes judged as right lanes are 14, 34, 23 and 43, while the
/// single digits 1 to 4 are crosswalks.
/// </summary>
public class IntersectionTests
{
    /// <summary>A signal head held at one phase: disabled, so it never switches.</summary>
    private static T Head<T>(RoadRig rig, float phase)
        where T : SignalHead, new()
    {
        // The phase is written straight into vPos. With the component left enabled, its own
        // switching could change the phase between setup and the car's entry.
        var head = rig.World.CreateObject(typeof(T).Name).AddComponent<T>();
        head.Enabled = false;
        head.vPos = phase;
        return head;
    }

    /// <summary>
    /// A volume takes an approach lane or crosswalk in inColl and an exit lane in outColl, with 0
    /// for the one it does not have. Names outside the list, such as "CrossOut", give an exit
    /// volume, which has no signal, so the phase is ignored for it.
    /// </summary>
    private static StopLineTrigger Member(RoadRig rig, string member, float phase, int inColl, int outColl = 0)
    {
        StopLineTrigger t = member switch
        {
            "Ilban" => Linked<StopLinecolliderIlban, SignLightAniILBAN>(rig, phase),
            "DongSi1" => Linked<StopLinecolliderDongSi1, SignLightAniDONGSI1>(rig, phase),
            "DongSi2" => Linked<StopLinecolliderDongSi2, SignLightAniDONGSI2>(rig, phase),
            "Walk1" => Linked<StopLinecolliderDongSiWalk1, SignWalk>(rig, phase),
            "Walk2" => Linked<StopLinecolliderDongSiWalk2, SignWalk_hiden_1>(rig, phase),
            "IlbanWalk" => Linked<StopLinecolliderIlbanWalk, SignWalk_4_2>(rig, phase),
            "IlbanWalk2" => Linked<StopLinecolliderIlbanWalk2, SignWalk_4_1>(rig, phase),
            _ => rig.Volume<StopLinecolliderCrossOut>(0f, 0f),
        };
        (t.InColl, t.OutColl) = (inColl, outColl);
        return t;
    }

    /// <summary>
    /// The type constraints tie each volume to the kind of head it reads, so a wrong pair in the
    /// table above would not compile.
    /// </summary>
    private static TMember Linked<TMember, TSignal>(RoadRig rig, float phase)
        where TMember : StopLineTrigger<TSignal>, new()
        where TSignal : SignalHead, new()
    {
        var member = rig.Volume<TMember>(0f, 0f);
        member.imtS = Head<TSignal>(rig, phase);
        return member;
    }

    // Member, lane, phase, GvarIn before, Rightturn → codes, GvarIn after.
    public static TheoryData<string, int, float, int, int, int[], int> Entries => new()
    {
        { "Ilban", 11, 0.415f, 0, 0, [], 11 },
        { "Ilban", 11, 0.21f, 33, 0, [1], 33 },
        { "Ilban", 12, 0.21f, 0, 0, [], 12 },
        { "Ilban", 13, 0.6f, 41, 0, [1], 41 },
        { "Ilban", 32, 0.01f, 0, 0, [1], 0 },
        { "Ilban", 14, 0.21f, 5, 0, [], 5 }, // a light never shows 0 or 0.5: a right lane neither records nor raises
        { "Ilban", 14, 0.79f, 0, 0, [47], 0 }, // right on red, not waited for
        { "Ilban", 14, 0.79f, 0, 7, [], 0 }, // waited at the stop line
        { "Ilban", 34, 0.6f, 0, 0, [], 0 }, // the yellow after the arrow is not red
        { "Ilban", 34, 0.01f, 0, 0, [47], 0 },
        { "Ilban", 34, 0.415f, 0, 0, [47], 0 },
        { "DongSi1", 21, 0.345f, 0, 0, [], 21 },
        { "DongSi1", 22, 0.78f, 0, 0, [1], 0 },
        { "DongSi1", 23, 0.78f, 0, 0, [47], 0 },
        { "DongSi1", 23, 0.56f, 0, 0, [], 0 },
        { "DongSi2", 43, 0.78f, 0, 7, [], 0 },
        { "DongSi2", 41, 0.345f, 0, 0, [], 41 },
        { "DongSi2", 42, 0.21f, 0, 0, [1], 0 },
        { "Walk1", 14, 0.5f, 0, 0, [], 14 },
        { "Walk1", 14, 0f, 0, 0, [1], 0 },
        { "Walk2", 34, 0.5f, 0, 0, [], 34 },
        { "IlbanWalk2", 23, 0.5f, 0, 0, [], 23 },
        { "IlbanWalk", 43, 0f, 0, 0, [1], 0 },
        { "Walk1", 12, 0.5f, 0, 0, [1], 0 }, // a walk signal never shows a light's go phase
        { "IlbanWalk", 41, 0f, 0, 0, [1], 0 },
        { "Walk1", 4, 0f, 0, 0, [12], 0 }, // crosswalk 4 while its pedestrians walk
        { "Walk1", 4, 0.5f, 0, 0, [], 0 },
    };

    /// <summary>
    /// The rows show that a phase is good or bad only for a given lane: at 0.21 lane 12 is
    /// recorded, while lane 11 raises 1 and leaves the 33 in GvarIn as it was. A right lane at a
    /// light raises 47 on red unless Rightturn is 7, and a crosswalk raises 12 while its
    /// pedestrians walk. CRvarOut starts at 3 so that the final 0 proves the entry cleared it,
    /// whatever the verdict.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void An_approach_lane_or_crosswalk_judges_its_phase_on_entry(string member, int lane, float phase, int gvarIn, int rightTurn, int[] codes, int gvarInAfter)
    {
        using var rig = RoadRig.Create();
        Member(rig, member, phase, lane);
        (rig.Scene.GvarIn, rig.Scene.CRvarOut, rig.Cockpit.Rightturn) = (gvarIn, 3, rightTurn);
        rig.MoveTo(0f, 0f);

        Assert.Equal(codes, rig.Codes);
        Assert.Equal(gvarInAfter, rig.Scene.GvarIn);
        Assert.Equal(0, rig.Scene.CRvarOut);
    }

    // Exit lane, the lane the car came in by → codes, GvarOut.
    [Theory]
    [InlineData(21, 11, new int[0], 21)]
    [InlineData(21, 41, new int[0], 21)]
    [InlineData(21, 12, new[] { 5 }, 0)]
    [InlineData(11, 32, new int[0], 11)]
    [InlineData(12, 33, new int[0], 12)]
    [InlineData(13, 23, new int[0], 13)]
    [InlineData(13, 22, new[] { 5 }, 0)]
    [InlineData(23, 34, new int[0], 23)]
    [InlineData(31, 12, new int[0], 31)]
    [InlineData(32, 13, new int[0], 32)]
    [InlineData(33, 43, new int[0], 33)]
    [InlineData(41, 31, new int[0], 41)]
    [InlineData(42, 22, new int[0], 42)]
    [InlineData(43, 14, new int[0], 43)]
    [InlineData(43, 34, new[] { 5 }, 0)]
    public void An_exit_lane_is_legal_only_from_the_approaches_that_lead_into_it(int exit, int cameBy, int[] codes, int gvarOut)
    {
        using var rig = RoadRig.Create();
        var volume = Member(rig, "CrossOut", 0f, 0, exit);
        (volume.StopLineY, volume.StopLineX) = (-1f, -1f);
        // Stands in for the approach: the exit compares its own lane with this one. Exit 21
        // accepts 11 and 41, but 12 leads into 31, so coming from 12 raises 5 and GvarOut stays at
        // 0.
        rig.Scene.GvarIn = cameBy;
        rig.MoveTo(0f, 0f);

        Assert.Equal(codes, rig.Codes);
        Assert.Equal(gvarOut, rig.Scene.GvarOut);
    }

    /// <summary>
    /// One mistake at the approach brings three codes. Entering lane 11 on the wrong phase raises
    /// 1, leaving it raises 47, and exit 21 then finds 33 in GvarIn, which leads into 12, and
    /// raises 5. The volumes stand 30 apart so the car is in one at a time, and the codes come in
    /// that order.
    /// </summary>
    [Fact]
    public void A_lane_entered_on_the_wrong_phase_keeps_the_last_crossings_lane_and_the_exit_then_fails_too()
    {
        using var rig = RoadRig.Create();
        var approach = Member(rig, "Ilban", 0.79f, 11);
        approach.Transform.Position = new(0f, 1f, 0f);
        var exit = Member(rig, "CrossOut", 0f, 0, 21);
        exit.Transform.Position = new(0f, 1f, 30f);
        rig.Scene.GvarIn = 33; // from the crossing before
        rig.MoveTo(0f, 0f);
        rig.Park(rig.Body);
        rig.MoveTo(0f, 30f);

        Assert.Equal([1, 47, 5], rig.Codes);
        Assert.Equal(33, rig.Scene.GvarIn);
    }

    // Lane, phase, brake, lever → whether leaving the lane raises 47.
    [Theory]
    [InlineData("Ilban", 12, 0.79f, 0, 3f, true)]
    [InlineData("Ilban", 12, 0.79f, 1, 3f, false)]
    [InlineData("Ilban", 12, 0.79f, 0, 2f, false)]
    [InlineData("Ilban", 12, 0.79f, 0, 1f, false)]
    [InlineData("Ilban", 12, 0.21f, 0, 3f, false)]
    [InlineData("Ilban", 31, 0.21f, 0, 3f, true)]
    [InlineData("DongSi1", 21, 0.56f, 0, 3f, true)]
    [InlineData("Walk1", 14, 0f, 0, 3f, true)]
    [InlineData("Walk1", 14, 0.5f, 0, 3f, false)]
    [InlineData("Ilban", 14, 0.79f, 0, 3f, false)] // a light's phase is never the walk a right lane waits for
    public void Leaving_an_approach_lane_in_D_without_the_brake_on_another_phase_is_going_through(string member, int lane, float phase, int brake, float lever, bool raises)
    {
        using var rig = RoadRig.Create();
        Member(rig, member, phase, lane);
        rig.Cockpit.Rightturn = 7;
        rig.MoveTo(0f, 0f);
        // Entering on a wrong phase raises a code of its own, so the list is emptied and only the
        // leaving is judged.
        rig.Codes.Clear();
        // Brake and lever are set after the entry because it is their state on leaving that
        // counts. Either the brake held or a lever other than 3 is enough to keep 47 away.
        rig.Cockpit.breakon = brake;
        rig.Cockpit.slider!.Value = lever;
        rig.Park(rig.Body);

        // At phase 0.21 lane 12 leaves without a code while lane 31 raises 47, so the lane's own
        // go phase is checked here as well.
        Assert.Equal(raises ? [47] : [], rig.Codes);
    }

    // Crosswalk, the lane the car came in by, left and right signal, self-cancelled marks → whether 29 follows.
    [Theory]
    [InlineData(2, 11, 0, 0, 0, 0, true)]
    [InlineData(2, 11, 1, 0, 0, 0, false)]
    [InlineData(2, 11, 0, 0, 1, 0, false)] // the car cancelled the signal itself just now: it counts as shown
    [InlineData(2, 34, 0, 0, 0, 0, true)]
    [InlineData(2, 34, 0, 1, 0, 0, false)]
    [InlineData(1, 41, 0, 0, 0, 0, true)]
    [InlineData(1, 23, 0, 0, 0, 1, false)]
    [InlineData(3, 21, 0, 0, 0, 0, true)]
    [InlineData(4, 14, 1, 0, 0, 0, true)] // the wrong side's signal
    [InlineData(4, 12, 0, 0, 0, 0, false)] // a straight lane does not cross it
    public void A_turner_crossing_the_exit_crosswalk_needs_its_signal(int crosswalk, int cameBy, int left, int right, int leftCancelled, int rightCancelled, bool raises)
    {
        using var rig = RoadRig.Create();
        var member = crosswalk switch { 1 => "IlbanWalk2", 2 => "Walk2", 3 => "IlbanWalk", _ => "Walk1" };
        // Phase 0.5 keeps the pedestrians off the crosswalk. At 0 the entry would raise 12 and
        // hide what is being tested.
        Member(rig, member, 0.5f, crosswalk);
        rig.Scene.GvarIn = cameBy;
        (rig.Cockpit.arrowlight1, rig.Cockpit.arrowlight2, rig.Cockpit.arrowLChk, rig.Cockpit.arrowRChk) = (left, right, leftCancelled, rightCancelled);
        rig.MoveTo(0f, 0f);
        // The signal is not judged at the moment of entry: nothing may be raised yet, and 29 has
        // to follow within the next 0.4 s. Lanes 11, 41 and 21 need the left signal, 34, 23 and 14
        // the right one.
        Assert.Empty(rig.Codes);
        rig.Seconds(0.4f);

        Assert.Equal(raises ? [29] : [], rig.Codes);
    }

    /// <summary>
    /// All the volumes lie on the same spot, so one move enters them together. The traffic body
    /// goes in, stays a second and leaves, which covers entry, stay and exit, and the three lane
    /// values must come out as they went in.
    /// </summary>
    [Fact]
    public void A_traffic_car_through_every_volume_of_the_crossing_changes_nothing_and_the_player_car_enters_each_once()
    {
        using var rig = RoadRig.Create();
        var volumes = new List<StopLineTrigger>
        {
            Member(rig, "Ilban", 0.79f, 14), Member(rig, "Walk1", 0f, 4), Member(rig, "CrossOut", 0f, 0, 21),
            Member(rig, "DongSi1", 0.78f, 23),
        };
        (rig.Scene.GvarIn, rig.Scene.CRvarOut) = (12, 2);
        rig.MoveTo(0f, 0f, rig.Traffic);
        rig.Seconds(1f);
        rig.Park(rig.Traffic);
        Assert.Empty(rig.Codes);
        Assert.Equal((12, 2, 0), (rig.Scene.GvarIn, rig.Scene.CRvarOut, rig.Scene.GvarOut));

        rig.MoveTo(0f, 0f);
        rig.Seconds(1f);
        // Lanes 14 and 23 each give 47, crosswalk 4 gives 12, and exit 21 gives 5 because the car
        // came by 12. The codes are sorted since the order in which overlapping volumes answer is
        // not under test, and a second spent inside must not add any code twice.
        Assert.Equal([5, 12, 47, 47], rig.Codes.Order());
        Assert.All(volumes, v => Assert.True(v.Holds(rig.Body)));
    }
}
