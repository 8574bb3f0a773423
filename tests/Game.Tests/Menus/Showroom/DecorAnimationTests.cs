/*
 * Builds small groups of decoration in a headless world, runs simulated time and checks how far
 * each item has grown. Side makes one group of strips, rings and captions with an animation for
 * each kind, and its Grown puts the seven items on one scale from 0 to 1, so one time check serves
 * all three kinds. The manager tests drive such groups by camera range, LightButton wires a
 * caption and a ring to one button, and the spinner tests build their own objects. Objects are
 * built inside BuildDeferred, and the world then runs before a test reads or drives them.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus.Showroom;

/// <summary>The decoration growing in and shrinking away, the light button's caption and ring, and the two spinners.</summary>
public sealed class DecorAnimationTests
{
    /// <summary>
    /// Slack for values that come out of a tween or a division. Where an item must sit exactly on a
    /// value, such as 0 after set-up, the tests compare without it.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The fixed seed makes the random delays and durations repeat from run to run, so a time
    /// window that holds once holds again.
    /// </summary>
    private static World NewWorld(int seed = 7) =>
        World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Seed = seed });

    /// <summary>A root with three strips, two rings (one beginning at 30°) and two captions, each kind under its group animation.</summary>
    private sealed class Side
    {
        /// <summary>
        /// Fills the properties inside the BuildDeferred callback, which has run by the time the
        /// constructor returns. A caller can therefore hand Root to another component straight
        /// away, as the manager tests do.
        /// </summary>
        public Side(World world, string name = "Side", bool animAtStart = false)
        {
            world.BuildDeferred(() =>
            {
                Root = world.CreateObject(name);
                // Grown divides by these same lengths, and by the end angles and caption scales
                // below, so a number changed here must be changed there too. A strip of scene
                // length 5 that now measures 2.5 counts as 0.5.
                Strips = [.. new[] { 4f, 5f, 6f }.Select((l, i) => Strip(world, Root.Transform, i, l))];
                Rings =
                [
                    Ring(world, Root.Transform, 0f, 90f),
                    Ring(world, Root.Transform, 30f, 180f),
                ];
                Captions = [Caption(world, Root.Transform, Vector3.One), Caption(world, Root.Transform, new(2f, 2f, 2f))];
                RectAnim = Root.AddComponent<RectMeshAnim>();
                RingAnim = Root.AddComponent<RingMeshAnim>();
                // Set in the same callback that adds the component, so the value is in place
                // before the group's start looks at it.
                RingAnim.animAtStart = animAtStart;
                TextAnim = Root.AddComponent<TextMeshAnim>();
            });
        }

        public GameObject Root { get; private set; } = null!;

        public RectMesh[] Strips { get; private set; } = [];

        public RingMesh[] Rings { get; private set; } = [];

        public Transform[] Captions { get; private set; } = [];

        public RectMeshAnim RectAnim { get; private set; } = null!;

        public RingMeshAnim RingAnim { get; private set; } = null!;

        public TextMeshAnim TextAnim { get; private set; } = null!;

        /// <summary>How far each item has grown: its present length, end angle or scale over the scene's.</summary>
        public float[] Grown() =>
        [
            .. Strips.Select((s, i) => s.length / new[] { 4f, 5f, 6f }[i]),
            .. Rings.Select((r, i) => r.AngleEnd / new[] { 90f, 180f }[i]),
            .. Captions.Select((c, i) => c.LocalScale.X / new[] { 1f, 2f }[i]),
        ];

        /// <summary>
        /// Starts the three kinds in the same frame, without a manager, so their delays count from
        /// one common moment.
        /// </summary>
        public void Play(bool forward)
        {
            RectAnim.StartAnimation(forward);
            RingAnim.StartAnimation(forward);
            TextAnim.StartAnimation(forward);
        }

        private static RectMesh Strip(World world, Transform parent, int i, float length)
        {
            var strip = world.CreateObject($"Strip{i}", parent).AddComponent<RectMesh>();
            (strip.m_Width, strip.m_Length) = (0.2f, length);
            return strip;
        }

        private static RingMesh Ring(World world, Transform parent, float begin, float end)
        {
            var ring = world.CreateObject("Ring", parent).AddComponent<RingMesh>();
            (ring.segment, ring._ringRadius, ring.ringWidth, ring._angleBegin, ring._angleEnd) = (24, 3f, 0.2f, begin, end);
            return ring;
        }

        private static Transform Caption(World world, Transform parent, Vector3 scale)
        {
            var text = world.CreateObject("Caption", parent).AddComponent<TextMesh>();
            text.Text = "POWER";
            text.Transform.LocalScale = scale;
            return text.Transform;
        }
    }

    /// <summary>
    /// The groups must read the scene values before they set the items to nothing: the stored
    /// arrays hold 4, 5, 6 while the strips themselves already measure 0. In the other order they
    /// would store zeros and have nothing to grow back to.
    /// </summary>
    [Fact]
    public void Set_up_keeps_the_scene_values_and_begins_from_nothing_with_every_begin_angle_reset()
    {
        using var world = NewWorld();
        var side = new Side(world);
        world.RunFrames(1);

        Assert.Equal([4f, 5f, 6f], side.RectAnim.lengths);
        Assert.Equal([90f, 180f], side.RingAnim.endAngles);
        Assert.Equal([Vector3.One, new(2f, 2f, 2f)], side.TextAnim.scales);
        Assert.Equal((3, 2, 2), (side.RectAnim.count, side.RingAnim.count, side.TextAnim.count));
        Assert.All(side.Grown(), g => Assert.Equal(0f, g));
        Assert.All(side.Rings, r => Assert.Equal(0f, r.AngleBegin));
        Assert.All(side.Captions, c => Assert.Equal(Vector3.Zero, c.LocalScale));

        // The ring that began at 30° sweeps out from 0 and stays there.
        side.Play(forward: true);
        // One second outlasts the longest delay and duration together, 0.1 + 0.7 = 0.8 s, so the
        // sweep is over and the end angle can be compared exactly.
        world.RunSeconds(1f);
        Assert.Equal(0f, side.Rings[1].AngleBegin);
        Assert.Equal(180f, side.Rings[1].AngleEnd);
    }

    /// <summary>
    /// The checks stand just inside the limits. The earliest possible end is 0 + 0.3 = 0.3 s and
    /// the latest 0.1 + 0.7 = 0.8 s, so 0.28 s and 0.81 s hold for whatever is drawn. Three seeds
    /// try the limits on different draws.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_item_grows_after_a_delay_up_to_0_1_s_over_0_3_to_0_7_s_and_shrinks_the_same_way(int seed)
    {
        using var world = NewWorld(seed);
        var side = new Side(world);
        world.RunFrames(1);

        // The order matters: shrinking starts from the fully grown items that the forward pass
        // leaves behind.
        foreach (var forward in new[] { true, false })
        {
            // Share of the way covered in the present direction, so both passes use the same
            // checks. An item shrunk to 0.9 has covered 0.1.
            float Far(float g) => forward ? g : 1f - g;
            side.Play(forward);

            // Every delay has passed by 0.15 s; no duration has ended before 0.28 s; all have by 0.81 s.
            world.RunSeconds(0.15f);
            Assert.All(side.Grown(), g => Assert.True(Far(g) > 0f, $"an item had not started at 0.15 s ({g})"));
            world.RunSeconds(0.13f);
            Assert.All(side.Grown(), g => Assert.True(Far(g) < 1f, $"an item ended before 0.28 s ({g})"));
            // 0.15 + 0.13 + 0.53 = 0.81 s since the start of this pass.
            world.RunSeconds(0.53f);
            Assert.All(side.Grown(), g => Assert.Equal(forward ? 1f : 0f, g, Tolerance));
        }

        // The items drew apart: seeded draws give each its own moment.
        side.Play(forward: true);
        world.RunSeconds(0.35f);
        // Seven items are compared, but by 0.35 s some may have ended and share the value 1, so
        // the check asks for more than three different values and not for seven.
        Assert.True(side.Grown().Distinct().Count() > 3);
    }

    /// <summary>
    /// The first sweep comes from the start-up flag alone, as nothing here calls Play. There and
    /// back means shrinking first, with the sweep out left to a delayed PlayForwardAnimation call.
    /// </summary>
    [Fact]
    public void A_ring_group_that_plays_at_start_sweeps_out_at_once_and_there_and_back_waits_0_8_s()
    {
        using var world = NewWorld();
        var side = new Side(world, animAtStart: true);
        world.RunSeconds(0.85f);
        Assert.Equal(90f, side.Rings[0].AngleEnd, Tolerance);
        Assert.Equal(180f, side.Rings[1].AngleEnd, Tolerance);

        side.RingAnim.StartAnimToAndBack();
        world.RunSeconds(0.78f);
        // IsInvoking is true while the delayed call waits. At 0.78 s it must still wait, and at
        // 0.83 s it must have been made.
        Assert.True(side.RingAnim.IsInvoking(nameof(RingMeshAnim.PlayForwardAnimation)), "swept out again before 0.8 s");
        // The same limit for both rings: under 90° the first has left its full angle, and the
        // second is below half of its 180°.
        Assert.All(side.Rings, r => Assert.True(r.AngleEnd < 90f));
        world.RunSeconds(0.05f);
        Assert.False(side.RingAnim.IsInvoking(nameof(RingMeshAnim.PlayForwardAnimation)), "not swept out again at 0.8 s");
        // The new sweep draws its own delays and durations, so it again needs more than 0.8 s to
        // end.
        world.RunSeconds(0.85f);
        Assert.Equal(90f, side.Rings[0].AngleEnd, Tolerance);
        Assert.Equal(180f, side.Rings[1].AngleEnd, Tolerance);
    }

    /// <summary>
    /// Range 0 belongs to the left side and 1 to the right. The rows for 2 and -1 show that a
    /// number outside these two grows neither side.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(-1, true, false, false)]
    public void The_manager_grows_the_side_of_range_0_or_1_only(int angleType, bool reach, bool leftGrows, bool rightGrows)
    {
        using var world = NewWorld();
        var left = new Side(world, "Left");
        var right = new Side(world, "Right");
        MeshAnimManager manager = null!;
        world.BuildDeferred(() =>
        {
            manager = world.CreateObject("MeshAnimManager").AddComponent<MeshAnimManager>();
            (manager.leftRoot, manager.rightRoot) = (left.Root, right.Root);
        });
        // The manager needs this frame to collect the animations under its roots and to be
        // listening before the event is raised.
        world.RunFrames(1);
        // One animation each for strips, rings and captions, as Side adds them to its root.
        Assert.Equal(3, manager.leftMeshAnims.Length);

        CameraEvent.Of(world).RaiseCameraReachAngle(angleType, reach);
        world.RunSeconds(0.85f);
        Assert.All(left.Grown(), g => Assert.Equal(leftGrows ? 1f : 0f, g, Tolerance));
        Assert.All(right.Grown(), g => Assert.Equal(rightGrows ? 1f : 0f, g, Tolerance));

        // Leaving the range must end with both sides at nothing, whether a side had grown or had
        // stayed at 0 throughout.
        CameraEvent.Of(world).RaiseCameraReachAngle(angleType, false);
        world.RunSeconds(0.85f);
        Assert.All([.. left.Grown(), .. right.Grown()], g => Assert.Equal(0f, g, Tolerance));
    }

    /// <summary>
    /// The missing root gives an empty array and not null, so reaching range 0 runs over nothing
    /// and does not throw. The handler is called directly here, without the event.
    /// </summary>
    [Fact]
    public void A_manager_without_a_left_root_animates_only_the_right()
    {
        using var world = NewWorld();
        var right = new Side(world, "Right");
        MeshAnimManager manager = null!;
        world.BuildDeferred(() =>
        {
            manager = world.CreateObject("MeshAnimManager").AddComponent<MeshAnimManager>();
            manager.rightRoot = right.Root;
        });
        world.RunFrames(1);

        manager.CameraReachAngle(0, true);
        manager.CameraReachAngle(1, true);
        world.RunSeconds(0.85f);
        Assert.Empty(manager.leftMeshAnims);
        Assert.All(right.Grown(), g => Assert.Equal(1f, g, Tolerance));
    }

    /// <summary>
    /// Builds the button with its caption and a ring of one segment, and runs one frame so that the
    /// ring group has taken 300° as its full angle. The world is returned undisposed: the calling
    /// test owns it and disposes it through its own using variable.
    /// </summary>
    private static (World World, ButtonAnim Anim, Text Text, RingMesh Ring) LightButton()
    {
        var world = NewWorld();
        ButtonAnim anim = null!;
        Text text = null!;
        RingMesh ring = null!;
        world.BuildDeferred(() =>
        {
            var canvas = world.Ui.CreateCanvas("Canvas");
            var caption = world.Ui.CreateElement("OnOff", canvas.Transform);
            text = caption.GameObject.AddComponent<Text>();
            text.Value = "OFF";
            var tween = caption.GameObject.AddComponent<TweenText>();
            var ringRoot = world.CreateObject("ButtonRing");
            ring = world.CreateObject("Segment", ringRoot.Transform).AddComponent<RingMesh>();
            (ring.segment, ring._ringRadius, ring.ringWidth, ring._angleEnd) = (12, 1f, 0.1f, 300f);
            var ringAnim = ringRoot.AddComponent<RingMeshAnim>();
            anim = world.CreateObject("LIGHTS").AddComponent<ButtonAnim>();
            (anim.tweenText, anim.ringMeshAnim) = (tween, ringAnim);
        });
        world.RunFrames(1);
        return (world, anim, text, ring);
    }

    /// <summary>
    /// One change takes a second: alpha falls until 0.5 s, the words change there, and alpha rises
    /// until 1 s. The checks at 0.45 s and 0.55 s stand on either side of the change.
    /// </summary>
    [Fact]
    public void The_caption_fades_out_changes_its_words_unseen_at_half_time_and_fades_back_in()
    {
        var (world, anim, text, _) = LightButton();
        using var _w = world;
        anim.Open();
        world.RunSeconds(0.45f);
        Assert.Equal("OFF", text.Value);
        Assert.True(text.Color.A < 0.1f, $"alpha {text.Color.A} at 0.45 s");
        world.RunSeconds(0.1f);
        Assert.Equal("ON", text.Value);
        Assert.True(text.Color.A < 0.5f);
        world.RunSeconds(0.5f);
        Assert.Equal(1f, text.Color.A);

        // Closed only after the opening fade has ended at full alpha, so the two do not overlap as
        // they do in the next test.
        anim.Close();
        world.RunSeconds(1.05f);
        Assert.Equal("OFF", text.Value);
    }

    [Fact]
    public void Two_quick_opens_overlap_their_fades_and_sweep_the_ring_twice()
    {
        var (world, anim, text, ring) = LightButton();
        using var _w = world;
        anim.Open();
        world.RunSeconds(0.1f);
        anim.Open();
        // Each Open leaves one delayed call waiting, and the second does not cancel the first.
        Assert.Equal(2, world.DelayedCalls.PendingCount);

        // One open alone is back at full alpha by 1.0 s; the second runs on to 1.1 s.
        world.RunSeconds(0.95f);
        // This is 0.1 + 0.95 = 1.05 s after the first Open, between the ends of the two fades.
        Assert.True(text.Color.A < 1f);
        Assert.Equal("ON", text.Value);
        world.RunSeconds(0.1f);
        Assert.Equal(1f, text.Color.A);

        // Leaves time for both sweeps to finish. The ring must come to rest at its full 300° with
        // no delayed call left over.
        world.RunSeconds(1f);
        Assert.Equal(300f, ring.AngleEnd, Tolerance);
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }

    /// <summary>
    /// The turn is a fixed step per frame, not scaled by time. A light that turned 12° in the first
    /// frame must stand at 36° after three. Three steps reach 90° at most, so the angle that is
    /// read does not wrap round.
    /// </summary>
    [Fact]
    public void Floor_lights_turn_10_to_30_degrees_a_frame_whatever_the_frame_rate()
    {
        using var world = NewWorld();
        world.Time.TargetFrameRate = 30;
        Transform[] lights = [];
        world.BuildDeferred(() =>
        {
            var ring = world.CreateObject("FloorLights");
            lights = [.. Enumerable.Range(0, 4).Select(i => world.CreateObject($"Light{i}", ring.Transform).Transform)];
            ring.AddComponent<RotateChildren>();
        });
        world.RunFrames(1);
        var first = lights.Select(l => l.LocalEulerAngles.Y).ToArray();
        world.RunFrames(2);
        for (var i = 0; i < lights.Length; i++)
        {
            Assert.InRange(first[i], 10f, 30f);
            Assert.Equal(3f * first[i], lights[i].LocalEulerAngles.Y, 0.01f);
        }

        // Each of the four lights has drawn a step of its own.
        Assert.Equal(4, first.Distinct().Count());
    }

    /// <summary>
    /// One swing lasts the duration of 1 s, so the badge is at 20° after 1 and 3 s and at 0° after
    /// 2 and 4 s. The second round shows that the rocking goes on.
    /// </summary>
    [Fact]
    public void The_badge_rocks_to_its_angle_back_and_again()
    {
        using var world = NewWorld();
        Transform badge = null!;
        world.BuildDeferred(() =>
        {
            badge = world.CreateObject("Badge").Transform;
            var yoyo = badge.GameObject.AddComponent<RotateYoyo>();
            (yoyo.targetAngle, yoyo.duration) = (new(0f, 0f, 20f), 1f);
        });
        world.RunFrames(1);

        // Brings an angle read as 0 to 360 into -180 to 180, so that a badge a hair below zero,
        // read as 359.9°, counts as -0.1° and stays within the slack around 0.
        static float Tilt(Transform t) => t.LocalEulerAngles.Z > 180f ? t.LocalEulerAngles.Z - 360f : t.LocalEulerAngles.Z;
        world.RunSeconds(0.5f);
        // The slack is wider in mid-swing, where a single frame moves the badge further than it
        // does near the ends.
        Assert.Equal(10f, Tilt(badge), 1f);
        world.RunSeconds(0.5f);
        Assert.Equal(20f, Tilt(badge), 0.2f);
        world.RunSeconds(1f);
        Assert.Equal(0f, Tilt(badge), 0.2f);
        world.RunSeconds(1f);
        Assert.Equal(20f, Tilt(badge), 0.2f);
        world.RunSeconds(1f);
        Assert.Equal(0f, Tilt(badge), 0.2f);
    }
}
