/*
 * Goes through the car models on one stand, the motorbike excepted, and works each part member
 * listed in LockOuts once open and once closed. For each member it records the pose, presses,
 * waits out the lock-out and checks that its animators have finished, then presses again and
 * checks that the pose has come back. Members are found by type name, and their animators and
 * operation by reflection, so the test needs no code for a single type. A new member with moving
 * parts has to be entered in LockOuts to be tested.
 */
using System.Numerics;
using System.Reflection;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

/// <summary>Every model's part members on its showroom body: each state is there, ends inside its lock-out, and the part comes to rest closed.</summary>
public class PartClipTableTests
{
    /// <summary>The lock-out in seconds of each member with moving parts (the two lids that rise 1.1 s late included).</summary>
    private static readonly Dictionary<string, float> LockOuts = new()
    {
        ["AvenDoorL"] = 2f, ["AvenDoorR"] = 2f, ["R8DoorL"] = 2f, ["R8DoorR"] = 2f,
        ["FerrariDoorL"] = 2f, ["FerrariDoorR"] = 2f, ["LaFerrariDoorL"] = 2f, ["LaFerrariDoorR"] = 2f,
        ["LykanDoorL"] = 2f, ["LykanDoorR"] = 2f, ["VenenoDoorL"] = 2f, ["VenenoDoorR"] = 2f,
        ["G70DoorLF"] = 2f, ["G70Sunroof"] = 2f, ["G70TrunkF"] = 5f,
        ["MclarenDoor"] = 3f, ["MclarenWindows"] = 3f, ["MclarenOpen"] = 10f, ["MclarenTrunk"] = 3f,
        ["SianDoor"] = 3f, ["SianTrunk"] = 3f, ["BolideDoor"] = 3f, ["TeslaDoor"] = 2f,
        ["TeslaWindows"] = 3f, ["TeslaOpen"] = 3f, ["TeslaTrunk"] = 5f, ["N74Door"] = 3f,
        ["MustangDoor"] = 2f, ["MustangTrunk"] = 4f, ["SianWindow"] = 2f, ["BolideWindow"] = 2f,
        ["CamaroDoor"] = 2f, ["CamaroWindow"] = 2f, ["CamaroOpenCar"] = 12.5f, ["BugattiSpoiler"] = 2f,
        ["LykanSpoiler"] = 1f, ["LaferrariSpoilerFirst"] = 2f, ["MclarenSpoilerFirst"] = 2f,
        ["SianSpoiler"] = 2f, ["TeslaSpoilerFirst"] = 2f, ["MustangGun"] = 1.18f, ["SianOpen"] = 1f,
    };

    [Fact]
    public void Every_moving_part_plays_its_named_states_inside_its_lock_out_and_rests_closed_when_the_button_re_arms()
    {
        using var world = World.CreateHeadless();
        var stand = world.CreateObject("Stand").Transform;
        // Collects the names met on any model, for the comparison with the table at the end.
        var seen = new HashSet<string>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            if (car == CarNumber.Motorbike)
            {
                continue;
            }

            var built = PlayerCarBuilder.BuildShowroomModel(world, stand, car);
            var model = built.Model;
            model.SetActive(true);
            // One frame lets the newly activated model wake before its members are read and
            // pressed.
            world.RunFrames(1);
            var body = built.PaintBody.Transform;
            var members = body.GameObject.GetComponents<Behaviour>().Where(b => LockOuts.ContainsKey(b.GetType().Name)).ToList();
            foreach (var member in members)
            {
                var name = member.GetType().Name;
                seen.Add(name);
                var lockOut = LockOuts[name];
                // Taken anew for each member, so every part is compared with the body as it stood
                // just before its own press.
                var closed = Pose(body);
                var animators = Animators(member);
                Assert.NotEmpty(animators);

                // The Sian's roof finishes its move in its re-arming step, with a 0.7 s state, and its windows stay
                // locked for 2 s, ignoring a roof that closes sooner.
                var settle = member is SianOpen ? 1.05f : 0.05f;
                // The wait is the lock-out plus a small margin, 2.05 s for a 2 s door. SianOpen
                // gets 1 + 1.05 = 2.05 s, which also passes the 2 s lock of its windows.
                Press(member);
                world.RunSeconds(lockOut + settle);
                Assert.All(animators, a => AssertFinished(a, name, "open"));
                // Without this check a press that moved nothing would pass, because the closing
                // comparison would hold as well. Parts that become hidden or shown count as a
                // change too, since Pose lists what is active.
                Assert.NotEqual(closed, Pose(body));

                Press(member);
                world.RunSeconds(lockOut + 1f);
                Assert.All(animators, a => AssertFinished(a, name, "close"));
                AssertSamePose(closed, Pose(body), name);
            }

            // Hidden before the next model is built, so that one car at a time is active on the
            // stand.
            model.SetActive(false);
        }

        // The names in seen come from the table, so this fails when an entry was found on no
        // model, for example after a member was renamed.
        Assert.Equal(LockOuts.Keys.Order(), seen.Order());
    }

    /// <summary>
    /// Being in "Closed" means that the press started no clip on this animator, and that is refused
    /// after closing as well. Either end of the state counts as finished, so a clip that runs
    /// backwards to 0 passes like one that runs forwards to 1.
    /// </summary>
    private static void AssertFinished(Animator animator, string member, string way)
    {
        var state = animator.GetCurrentStateInfo();
        Assert.True(state.Name != "Closed", $"{member} {way}: {animator.Name} plays no state of its own");
        Assert.True(state.NormalizedTime >= 0.999f || state.NormalizedTime <= 0.001f, $"{member} {way}: {animator.Name} still in {state.Name} at {state.NormalizedTime}");
    }

    /// <summary>
    /// Reads the public instance fields of type Animator. Fields left null are dropped, and the
    /// caller's NotEmpty check fails a member with none set.
    /// </summary>
    private static List<Animator> Animators(Behaviour member) =>
        member.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Animator))
            .Select(f => f.GetValue(member) as Animator)
            .OfType<Animator>()
            .ToList();

    /// <summary>
    /// Calls the member's parameterless Door, OpenCar or Open. The order of the names gives no
    /// priority: a member with two of them would be pressed through whichever reflection lists
    /// first, and one with none makes First throw.
    /// </summary>
    private static void Press(Behaviour member)
    {
        var operation = (string[])["Door", "OpenCar", "Open"];
        member.GetType().GetMethods().First(m => operation.Contains(m.Name) && m.GetParameters().Length == 0).Invoke(member, null);
    }

    /// <summary>
    /// Lists path and local position, rotation and scale of each active transform below the body,
    /// parents before children. Local values keep a moved parent from showing up as a change in its
    /// children.
    /// </summary>
    private static List<(string, Vector3, Quaternion, Vector3)> Pose(Transform body)
    {
        var pose = new List<(string, Vector3, Quaternion, Vector3)>();
        void Walk(Transform t, string path)
        {
            for (var i = 0; i < t.ChildCount; i++)
            {
                var c = t.GetChild(i);
                var p = path + "/" + c.GameObject.Name;
                // What is hidden may rest anywhere (the Sian's open body sinks away before it hides).
                if (c.GameObject.ActiveInHierarchy)
                {
                    pose.Add((p, c.LocalPosition, c.LocalRotation, c.LocalScale));
                }

                Walk(c, p);
            }
        }

        Walk(body, body.GameObject.Name);
        return pose;
    }

    /// <summary>
    /// Compares the parts visible both before and after; one that is hidden in either list is
    /// skipped. Paths serve as dictionary keys, so two active siblings with the same name would
    /// throw in ToDictionary.
    /// </summary>
    private static void AssertSamePose(List<(string, Vector3, Quaternion, Vector3)> closed, List<(string, Vector3, Quaternion, Vector3)> now, string member)
    {
        var shown = now.ToDictionary(n => n.Item1);
        foreach (var (path, p0, r0, s0) in closed.Where(c => shown.ContainsKey(c.Item1)))
        {
            var (_, p1, r1, s1) = shown[path];
            // Small tolerances take up what a clip leaves at its end: a door 0.001 away from its
            // place passes, one 0.01 away fails.
            Assert.True(Vector3.Distance(p0, p1) < 0.002f && Quat.Angle(r0, r1) < 0.3f && Vector3.Distance(s0, s1) < 0.002f, $"{member}: {path} did not come back closed");
        }
    }
}
