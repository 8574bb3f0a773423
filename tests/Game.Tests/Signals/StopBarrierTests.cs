/*
 * Checks that the stop barriers for traffic cars switch a wall object on and off by the signal
 * they watch. Each test builds a headless world, links a barrier to its signal, its wall
 * (CollinderN) and a rule number (CollName), lets game time run, and reads the wall's ActiveSelf,
 * where active means closed. Lights are kept from running by themselves, so the phase in vPos is
 * the one the test wrote. World time must pass before an assertion, because barriers sample on a
 * timer.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Signals;

public class StopBarrierTests
{
    // Closed (true), open (false) or left as it was (null), by rule and phase.
    public static TheoryData<string, int, float, bool?> Rules => new()
    {
        { "Up", 42, 0.21f, false }, { "Up", 42, 0.01f, true }, { "Up", 42, 0.415f, true }, { "Up", 42, 0.6f, true }, { "Up", 42, 0.79f, true },
        { "Up", 43, 0.21f, false }, { "Up", 43, 0.6f, true },
        { "Up", 41, 0.415f, false }, { "Up", 41, 0.21f, true }, { "Up", 41, 0.01f, true }, { "Up", 41, 0.6f, true }, { "Up", 41, 0.79f, true },
        { "Up", 31, 0.21f, null }, { "Up", 31, 0.79f, null }, // the simultaneous rule on an ordinary light never acts
        { "Up", 55, 0.21f, null },
        { "Up2", 31, 0.345f, false }, { "Up2", 31, 0.56f, true }, { "Up2", 31, 0.78f, true },
        { "Up3", 32, 0.345f, false }, { "Up3", 32, 0.56f, true }, { "Up3", 32, 0.78f, true },
        { "Up3", 42, 0.345f, null },
        { "Up2", 31, 0.3f, null }, // a phase in neither column
        { "3Way", 41, 0.125f, false }, { "3Way", 42, 0.415f, true }, { "3Way", 43, 0.71f, true }, { "3Way", 31, 0.71f, null },
    };

    /// <summary>
    /// The kind picks both the light class and the barrier class that reads it, so the two switch
    /// expressions must stay in step; a kind they don't list falls to the 3Way pair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_barrier_opens_closes_or_stays_by_its_rule_and_the_phase_it_reads(string kind, int rule, float phase, bool? closed)
    {
        // Both starting states are tried: a wall already in the expected state would prove
        // nothing, and a null row must leave true as true and false as false.
        foreach (var start in new[] { true, false })
        {
            using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
            var wall = world.CreateObject("Wall");
            wall.SetActive(start);
            var head = world.CreateObject("Head");
            head.SetActive(false); // a still light: the test sets its phase
            TrafficLight light = kind switch
            {
                "Up" => head.AddComponent<SignLightAniILBAN>(),
                "Up2" => head.AddComponent<SignLightAniDONGSI1>(),
                "Up3" => head.AddComponent<SignLightAniDONGSI2>(),
                _ => head.AddComponent<SignLightAni_3Way_L>(),
            };
            light.vPos = phase;
            var barrierObject = world.CreateObject("Barrier");
            StopBarrier barrier = kind switch
            {
                "Up" => barrierObject.AddComponent<AiCarStopCollUp>(),
                "Up2" => barrierObject.AddComponent<AiCarStopCollUp2>(),
                "Up3" => barrierObject.AddComponent<AiCarStopCollUp3>(),
                _ => barrierObject.AddComponent<AiCarStopCollUp3Way4_2>(),
            };
            // Each barrier class takes its own light type in imtS, so the link can't be made
            // through the shared StopBarrier type.
            switch (barrier)
            {
                case AiCarStopCollUp b: b.imtS = (SignLightAniILBAN)light; break;
                case AiCarStopCollUp2 b: b.imtS = (SignLightAniDONGSI1)light; break;
                case AiCarStopCollUp3 b: b.imtS = (SignLightAniDONGSI2)light; break;
                case AiCarStopCollUp3Way4_2 b: b.imtS = (SignLightAni_3Way_L)light; break;
            }

            barrier.CollinderN = wall;
            barrier.CollName = rule;
            // With samples at 0.1 s and 0.4 s, half a second covers two readings, so a rule that
            // flips the wall back on the second would show.
            world.RunSeconds(0.5f);

            Assert.Equal(closed ?? start, wall.ActiveSelf);
        }
    }

    [Fact]
    public void A_barrier_samples_its_light_first_after_0_1_s_then_every_0_3_s_so_it_follows_within_0_3_s()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var light = world.CreateObject("Head").AddComponent<SignLightAniILBAN>();
        light.Enabled = false;
        light.vPos = 0.79f;
        var wall = world.CreateObject("Wall");
        wall.SetActive(false);
        var barrier = world.CreateObject("Barrier").AddComponent<AiCarStopCollUp>();
        (barrier.imtS, barrier.CollinderN, barrier.CollName) = (light, wall, 42);

        // Steps in 0.01 s slices until the wall reaches the wanted state and returns the game time
        // that took; 0 if it is there already.
        float Until(bool closed)
        {
            var start = world.Time.GameTime;
            while (wall.ActiveSelf != closed)
            {
                world.Step(0.01f);
            }

            return world.Time.GameTime - start;
        }

        Assert.InRange(Until(closed: true), 0.1f, 0.125f);
        world.RunSeconds(1f);
        light.vPos = 0.21f;
        // The one-second run leaves the sampling at no particular point of its cycle, so the wait
        // may be anything up to a full 0.3 s.
        var opened = Until(closed: false);
        Assert.InRange(opened, 0f, 0.305f);
        light.vPos = 0.01f; // a yellow closes as red does
        // The wall has just opened on a sample, so the next one is a whole period away and the
        // lower bound can be tight as well.
        Assert.InRange(Until(closed: true), 0.29f, 0.305f);
    }

    [Fact]
    public void The_right_turn_barrier_is_closed_exactly_while_its_crosswalk_shows_walk()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var dontWalk = world.CreateObject("HidenSignDown");
        var wall = world.CreateObject("Wall");
        var barrier = world.CreateObject("Barrier").AddComponent<AiCarStopColl>();
        (barrier.WalkSignDown, barrier.CollinderN, barrier.CollName) = (dontWalk, wall, 33);
        world.RunSeconds(0.2f);
        Assert.False(wall.ActiveSelf);

        dontWalk.SetActive(false);
        world.RunSeconds(0.3f);
        Assert.True(wall.ActiveSelf);

        barrier.CollName = 32; // not a rule of its class: left as it is
        // Under rule 33 the shown sign would open the wall, so a wall that stays closed proves
        // rule 32 was ignored.
        dontWalk.SetActive(true);
        world.RunSeconds(0.3f);
        Assert.True(wall.ActiveSelf);
    }
}
