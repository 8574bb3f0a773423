/*
 * Checks the timing of traffic lights and walk signals by stepping a headless world and comparing
 * each head with a written timetable. Build creates the heads of both crossings with stand-alone
 * lamp objects, and a Plan says which phase a head should have at a given second. The long test
 * compares phase and lamps over 200 s; the others cover the exact switching frame, an unknown
 * phase, disabling, the walking figures and the course light. Phases are plain floats in vPos, and
 * LampOf ties those of the lights to lamp names.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Signals;

public class SignalHeadTests
{
    /// <summary>A head's plan: its phase before its cycle starts, the second the cycle starts, then (seconds, phase) in turn.</summary>
    private sealed record Plan(string Head, float Before, float CycleStart, float Cycle, (float Seconds, float Phase)[] Steps)
    {
        public float At(float t)
        {
            if (t < CycleStart)
            {
                return Before;
            }

            // Reduces the time to a position in the cycle, then takes off each step's length until
            // the rest fits. For DONGSI1 at 70 s that is 70 - 48 = 22; after the first 20 s step 2
            // s remain, which is inside the 4 s step, so the phase is 0.56.
            var into = (t - CycleStart) % Cycle;
            foreach (var (seconds, phase) in Steps)
            {
                if (into < seconds)
                {
                    return phase;
                }

                into -= seconds;
            }

            throw new InvalidOperationException("steps do not fill the cycle");
        }

        /// <summary>Whether t lies within the tolerance of a switch, where a frame's lateness per switch may show.</summary>
        public bool NearSwitch(float t, float tolerance)
        {
            if (MathF.Abs(t - CycleStart) < tolerance)
            {
                return true;
            }

            var edge = CycleStart;
            // Lists the switch times from the cycle start onwards and runs one cycle past t, so a
            // switch just after t is found even across the cycle's end. For ILBAN at 95.8 s, the
            // edge at 96 s is 0.2 s away and counts as near with a tolerance of 0.3 s.
            while (edge < t + Cycle)
            {
                foreach (var (seconds, _) in Steps)
                {
                    if (MathF.Abs(t - edge) < tolerance)
                    {
                        return true;
                    }

                    edge += seconds;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The plans share one clock. ILBAN shows its last phase from 48 to 96 s, and in that time
    /// DONGSI1 runs its first two steps from 48 to 72 s and DONGSI2 from 72 to 96 s. SignWalk_4_1
    /// and SignWalk_4_2 start with those same two moments, so a change to one time usually affects
    /// several rows.
    /// </summary>
    private static readonly Plan[] FourArm =
    [
        new("ILBAN", 0f, 0f, 96f, [(20f, 0.21f), (4f, 0.01f), (20f, 0.415f), (4f, 0.6f), (48f, 0.79f)]),
        new("DONGSI1", 0.78f, 48f, 96f, [(20f, 0.345f), (4f, 0.56f), (72f, 0.78f)]),
        new("DONGSI2", 0.78f, 72f, 96f, [(20f, 0.345f), (4f, 0.56f), (72f, 0.78f)]),
        new("SignWalk", 0f, 0f, 96f, [(20f, 0f), (76f, 0.5f)]),
        new("SignWalk_Girl", 0f, 0f, 96f, [(20f, 0f), (76f, 0.5f)]),
        new("SignWalk_hiden_1", 0f, 0f, 96f, [(20f, 0f), (76f, 0.5f)]),
        new("SignWalk_4_1", 0.5f, 48f, 96f, [(20f, 0f), (76f, 0.5f)]),
        new("SignWalk_4_2", 0.5f, 72f, 96f, [(20f, 0f), (76f, 0.5f)]),
    ];

    /// <summary>
    /// This crossing repeats after 64 s, but its heads join the cycle at different moments. 3Way_L2
    /// holds its Before phase until 24 s, just when 3Way_L enters its 40 s step, and then keeps its
    /// own first phase for those 40 s.
    /// </summary>
    private static readonly Plan[] ThreeWay =
    [
        new("3Way_L", 0f, 0f, 64f, [(20f, 0.125f), (4f, 0.415f), (40f, 0.71f)]),
        new("3Way_L2", 0.71f, 24f, 64f, [(40f, 0.125f), (4f, 0.415f), (20f, 0.71f)]),
        new("SignWalk_3Way_L", 0.5f, 44f, 64f, [(20f, 0f), (44f, 0.5f)]),
        new("SignWalk_3Way_L_2", 0f, 24f, 64f, [(44f, 0.5f), (20f, 0f)]),
    ];

    /// <summary>
    /// Keeps heads by name and lamps by "head/lamp", since lamp names such as R and Y repeat from
    /// head to head.
    /// </summary>
    private sealed class Crossing
    {
        public readonly Dictionary<string, SignalHead> Heads = new();
        public readonly Dictionary<string, GameObject> Lamps = new();

        public GameObject Lamp(World world, GameObject head, string name)
        {
            var lamp = world.CreateObject(name, head.Transform);
            Lamps[$"{head.Name}/{name}"] = lamp;
            return lamp;
        }
    }

    /// <summary>Every head of the Part's four-arm and three-way crossings, with lamps and figures, enabled in one frame.</summary>
    private static Crossing Build(World world)
    {
        var c = new Crossing();
        // Fields are assigned after AddComponent, yet the heads need their phase and lamps when
        // they are enabled. Building inside the deferred block leaves the enabling until the whole
        // crossing is wired, and starts the countdowns together.
        world.BuildDeferred(() =>
        {
            T Head<T>(string name)
                where T : SignalHead, new()
            {
                var go = world.CreateObject(name);
                var head = go.AddComponent<T>();
                c.Heads[name] = head;
                // Walk signals share the same three objects, so they are wired here; the lights
                // have differing lamp fields and are wired one by one below.
                if (head is WalkSignal walk)
                {
                    walk.HidenSignUp = c.Lamp(world, go, "Up");
                    walk.HidenSignDown = c.Lamp(world, go, "Down");
                    walk.BlueBoy = c.Lamp(world, go, "Boy");
                }

                return head;
            }

            var ilban = Head<SignLightAniILBAN>("ILBAN");
            // This is the plan's phase at 0 s. The scene value picks where the light starts, so a
            // different number here would shift or stop its cycle.
            ilban.vPos = 0.21f;
            (ilban.Ilban_R, ilban.Ilban_Y, ilban.Ilban_R_Left, ilban.Ilban_G, ilban.Ilban_R_Y) =
                (c.Lamp(world, ilban.GameObject, "R"), c.Lamp(world, ilban.GameObject, "Y"), c.Lamp(world, ilban.GameObject, "RLeft"),
                 c.Lamp(world, ilban.GameObject, "G"), c.Lamp(world, ilban.GameObject, "RY"));
            foreach (var name in new[] { "DONGSI1", "DONGSI2" })
            {
                // The variable has the shared base type because the two branches create different
                // classes, and the wiring that follows uses only members of that base.
                SignLightAniDONGSI d = name == "DONGSI1" ? Head<SignLightAniDONGSI1>(name) : Head<SignLightAniDONGSI2>(name);
                d.vPos = 0.78f;
                (d.Ilban_R, d.Ilban_Y, d.Dongsi_Left_G) = (c.Lamp(world, d.GameObject, "R"), c.Lamp(world, d.GameObject, "Y"), c.Lamp(world, d.GameObject, "LeftG"));
            }

            Head<SignWalk>("SignWalk");
            Head<SignWalk_Girl>("SignWalk_Girl");
            Head<SignWalk_hiden_1>("SignWalk_hiden_1");
            Head<SignWalk_4_1>("SignWalk_4_1");
            Head<SignWalk_4_2>("SignWalk_4_2");
            var left = Head<SignLightAni_3Way_L>("3Way_L");
            (left.HidenSignLeft_R_Left, left.HidenSignLeft_Y, left.HidenSignLeft_R) =
                (c.Lamp(world, left.GameObject, "RLeft"), c.Lamp(world, left.GameObject, "Y"), c.Lamp(world, left.GameObject, "R"));
            var through = Head<SignLightAni_3Way_L2>("3Way_L2");
            (through.HidenSignLeft_R, through.HidenSignLeft_Y, through.HidenSignLeft_G) =
                (c.Lamp(world, through.GameObject, "R"), c.Lamp(world, through.GameObject, "Y"), c.Lamp(world, through.GameObject, "G"));
            Head<SignWalk_3Way_L>("SignWalk_3Way_L");
            Head<SignWalk_3Way_L_2>("SignWalk_3Way_L_2");
        });
        return c;
    }

    // Which lamp each light shows with each phase.
    private static readonly Dictionary<(string Head, float Phase), string> LampOf = new()
    {
        [("ILBAN", 0.21f)] = "G", [("ILBAN", 0.01f)] = "RY", [("ILBAN", 0.415f)] = "RLeft", [("ILBAN", 0.6f)] = "Y", [("ILBAN", 0.79f)] = "R",
        [("DONGSI1", 0.345f)] = "LeftG", [("DONGSI1", 0.56f)] = "Y", [("DONGSI1", 0.78f)] = "R",
        [("DONGSI2", 0.345f)] = "LeftG", [("DONGSI2", 0.56f)] = "Y", [("DONGSI2", 0.78f)] = "R",
        [("3Way_L", 0.125f)] = "RLeft", [("3Way_L", 0.415f)] = "Y", [("3Way_L", 0.71f)] = "R",
        [("3Way_L2", 0.125f)] = "G", [("3Way_L2", 0.415f)] = "Y", [("3Way_L2", 0.71f)] = "R",
    };

    /// <summary>
    /// Steps 12,000 frames of 1/60 s and compares each head with its plan away from the switches.
    /// Differences are collected rather than asserted at once, so a failure shows how the drift
    /// goes on.
    /// </summary>
    [Fact]
    public void Every_head_of_both_crossings_follows_its_phase_plan_for_200_s_with_the_lamps_of_its_phase()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var c = Build(world);
        const float dt = 1f / 60f;
        var mismatches = new List<string>();
        for (var frame = 1; frame <= 200 * 60; frame++)
        {
            world.Step(dt);
            // Time is computed from the frame number, not summed up, so the reference clock
            // gathers no rounding error of its own.
            var t = frame * dt;
            foreach (var plan in FourArm.Concat(ThreeWay))
            {
                var head = c.Heads[plan.Head];

                // Each switch may come a frame late, and the lateness adds up over the switches of 200 s.
                if (plan.NearSwitch(t, 0.3f))
                {
                    continue;
                }

                // Exact comparison of floats works here because a phase is a set constant and is
                // not calculated.
                if (head.vPos != plan.At(t))
                {
                    mismatches.Add($"{plan.Head} at {t:0.00} s: {head.vPos}, planned {plan.At(t)}");
                }

                // The lamp is looked up by the phase the head really has, so lamps and phase are
                // judged apart. Walk signals have no entry in LampOf and skip this part.
                if (LampOf.TryGetValue((plan.Head, head.vPos), out var lamp))
                {
                    // The slash in the prefix matters: without it "3Way_L" would also pick up the
                    // lamps of "3Way_L2".
                    var shown = c.Lamps.Where(l => l.Key.StartsWith(plan.Head + "/") && l.Value.ActiveSelf).Select(l => l.Key).ToArray();
                    if (shown.Length != 1 || shown[0] != $"{plan.Head}/{lamp}")
                    {
                        mismatches.Add($"{plan.Head} at {t:0.00} s shows [{string.Join(", ", shown)}], phase lamp {lamp}");
                    }
                }
            }
        }

        // Keeps a failure message to ten entries; the check still fails on a single mismatch.
        Assert.Empty(mismatches.Take(10));
    }

    /// <summary>
    /// A step of 0.25 s is exact in binary, so the countdown really lands on 0 and shows how each
    /// class treats that moment. 48 s is 192 steps: SignWalk_4_1 switches in frame 192, while
    /// DONGSI1 waits for a value below 0 and switches in frame 193.
    /// </summary>
    [Theory]
    [InlineData("ILBAN", 80)] // 20 s: switches in the frame the countdown reaches 0
    [InlineData("DONGSI2", 288)] // 72 s, the same
    [InlineData("DONGSI1", 193)] // 48 s: only once the countdown is below 0
    [InlineData("3Way_L", 81)]
    [InlineData("3Way_L2", 97)]
    [InlineData("SignWalk", 81)] // tests before counting down, so it sees the 0 a frame later
    [InlineData("SignWalk_4_1", 192)] // counts down first, switches at 0
    [InlineData("SignWalk_4_2", 288)]
    [InlineData("SignWalk_3Way_L_2", 97)] // counts down first, switches below 0
    public void A_head_switches_in_the_frame_its_class_says_when_the_countdown_lands_exactly_on_0(string head, int frame)
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var signal = Build(world).Heads[head];
        var first = signal.vPos;
        var frames = 0;
        // The limit of 400 lies above the largest expected frame, 288, and ends the loop for a
        // head that does not switch, which then fails the comparison.
        while (signal.vPos == first && frames < 400)
        {
            world.Step(0.25f);
            frames++;
        }

        Assert.Equal(frame, frames);
    }

    [Fact]
    public void A_light_whose_scene_phase_is_not_in_its_table_never_switches_and_keeps_its_enable_lamps()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var c = Build(world);
        // The phase is changed after Build, when the head has already lit G for 0.21. G must
        // therefore still be the only lamp on after 200 s.
        c.Heads["ILBAN"].vPos = 0.3f;
        for (var i = 0; i < 200 * 60; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(0.3f, c.Heads["ILBAN"].vPos);
        Assert.Equal(["ILBAN/G"], c.Lamps.Where(l => l.Key.StartsWith("ILBAN/") && l.Value.ActiveSelf).Select(l => l.Key));
    }

    /// <summary>
    /// At 30 s the phase that began at 24 s has 14 s of its 20 left. Had the 50 s switched off
    /// counted, the light would be at 80 s of its plan, in phase 0.79; instead both the phase and
    /// the 14 s must be unchanged.
    /// </summary>
    [Fact]
    public void A_head_disabled_and_enabled_again_goes_on_from_where_it_froze_and_shows_the_lamp_of_its_phase()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var c = Build(world);
        var ilban = c.Heads["ILBAN"];
        world.RunSeconds(30f); // red with left arrow since 24 s
        ilban.GameObject.SetActive(false);
        world.RunSeconds(50f);
        ilban.GameObject.SetActive(true);
        world.RunFrames(1);

        Assert.Equal(0.415f, ilban.vPos);
        Assert.InRange(ilban.mytimerSign, 13.8f, 14.1f);
        Assert.True(c.Lamps["ILBAN/RLeft"].ActiveSelf);
        Assert.False(c.Lamps["ILBAN/G"].ActiveSelf);
    }

    /// <summary>
    /// Follows SignWalk_4_1 through its opening 48 s of don't walk and the 20 s of walk after it.
    /// The checks fall at about 37.8, 38.2, 48.4 and 68.6 s, a little to one side of each change so
    /// that late frames do not matter.
    /// </summary>
    [Fact]
    public void The_pedestrians_wait_at_the_kerb_for_the_last_10_s_of_dont_walk_and_cross_on_walk()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var c = Build(world);
        var boy = c.Lamps["SignWalk_4_1/Boy"];
        var ups = c.Lamps["SignWalk_4_1/Up"];
        Assert.False(boy.ActiveSelf);

        world.RunSeconds(37.8f);
        Assert.False(boy.ActiveSelf);
        world.RunSeconds(0.4f); // 10 s left at 38 s
        Assert.True(boy.ActiveSelf);
        Assert.Equal(0.5f, c.Heads["SignWalk_4_1"].vPos);

        world.RunSeconds(10.2f); // walk from 48 s
        Assert.Equal(0f, c.Heads["SignWalk_4_1"].vPos);
        Assert.True(boy.ActiveSelf);
        Assert.True(ups.ActiveSelf);
        Assert.False(c.Lamps["SignWalk_4_1/Down"].ActiveSelf);

        world.RunSeconds(20.2f); // don't walk from 68 s: the figure goes
        Assert.False(boy.ActiveSelf);
        Assert.False(ups.ActiveSelf);
        Assert.True(c.Lamps["SignWalk_4_1/Down"].ActiveSelf);
    }

    /// <summary>
    /// The head starts in phase 0 and leaves it in the first frame with about 44 s to count. That
    /// is why its plan gives 0.5 from the start: by the first comparison the walk phase is already
    /// over.
    /// </summary>
    [Fact]
    public void The_first_three_way_walk_signal_shows_walk_for_one_frame_and_its_first_walk_finds_dont_walk()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var c = Build(world);
        var left = c.Heads["SignWalk_3Way_L"];
        Assert.Equal(0f, left.vPos);
        world.RunFrames(1);
        Assert.Equal(0.5f, left.vPos);
        Assert.InRange(left.mytimerSign, 43.9f, 44f);

        world.RunSeconds(4.5f);
        Assert.False(c.Lamps["SignWalk_3Way_L/Boy"].ActiveSelf);

        // The second head still shows walk when its first walk comes, so its figure crosses.
        Assert.True(c.Lamps["SignWalk_3Way_L_2/Boy"].ActiveSelf);
    }

    /// <summary>
    /// Records only changes of phase over 60 s, and at each one checks that the material's vertical
    /// offset has followed in the same step.
    /// </summary>
    [Fact]
    public void The_course_tests_light_draws_its_phase_as_the_texture_offset_on_a_44_s_cycle()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        SignLightAniDONGSI_Ginung light = null!;
        // The light is used as soon as this call returns, so the block must have run by then; the
        // null before it is only there to satisfy the compiler.
        world.BuildDeferred(() =>
        {
            var go = world.CreateObject("Ginung");
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material();
            light = go.AddComponent<SignLightAniDONGSI_Ginung>();
            light.vPos = 0.345f;
        });

        var seen = new List<(float Second, float Phase)>();
        for (var frame = 1; frame <= 60 * 60; frame++)
        {
            var before = light.vPos;
            world.Step(1f / 60f);
            if (light.vPos != before)
            {
                seen.Add((frame / 60f, light.vPos));
                Assert.Equal(new System.Numerics.Vector2(0f, light.vPos), light.WalkR!.Material.GetTextureOffset("_MainTex"));
            }
        }

        // The opening phase lasts only 3 s; after that the steps are 4, 20 and 20 s, which makes
        // 44. So 0.56 comes at 3 s and again at 3 + 44 = 47 s.
        var expected = new[] { (3f, 0.56f), (7f, 0.78f), (27f, 0.345f), (47f, 0.56f), (51f, 0.78f) };
        Assert.Equal(expected.Length, seen.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item2, seen[i].Phase);
            // A switch may be up to 0.1 s late, six frames, but not early. Comparing the counts
            // first catches an extra or missing switch before the entries are paired by index.
            Assert.InRange(seen[i].Second, expected[i].Item1, expected[i].Item1 + 0.1f);
        }
    }
}
