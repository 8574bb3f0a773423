/*
 * Switches a set of three studio lamps on and off through the world's UI events and samples
 * positions and brightness between the staggered steps. Lamps builds the set, the light button and
 * the explode button, and a main camera only when a test asks for one. Each lamp waits at 2.5
 * times its place, flies in, and then its glow lights up. Off reverses this, and the set hides
 * itself once the last flight has ended. With a camera present, the glows are also drawn towards a
 * value that depends on its distance.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus.Showroom;

/// <summary>The studio lamps flying in and lighting up, flying out and going dark, and their glow by camera distance.</summary>
public sealed class LightFlareTests
{
    /// <summary>
    /// Scene places of the lamps. Waiting positions scale the whole vector, height included: (4, 2,
    /// 0) waits at (10, 5, 0).
    /// </summary>
    private static readonly Vector3[] Places = [new(4f, 2f, 0f), new(0f, 2f, 4f), new(-4f, 2f, 0f)];

    private sealed class Lamps
    {
        /// <param name="cameraZ">The main camera's local z under its pivot; null for no main camera, so no pull.</param>
        public Lamps(float? cameraZ = null, int flareCount = 3, int childCount = 3)
        {
            World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
            World.BuildDeferred(() =>
            {
                var root = World.CreateObject("StudioLamps");
                // Only the first flareCount lamps get a glow, and the set is given the first
                // childCount as movers, so a test can make the two lists unequal.
                Children = [.. Places.Select((p, i) => Lamp(root.Transform, i, p, i < flareCount))];
                Set = root.AddComponent<LightFlare>();
                Set.children = Children[..childCount];
                Flares = root.GetComponentsInChildren<LensFlare>(includeInactive: true);
                // Without a camera no Global is made either, and the glows then show the tweens'
                // values alone.
                if (cameraZ is { } z)
                {
                    var pivot = World.CreateObject("Pivot");
                    var camera = World.CreateObject("Camera", pivot.Transform).AddComponent<Camera>();
                    camera.Transform.LocalPosition = new Vector3(0f, 0f, z);
                    var global = World.CreateObject("Services").AddComponent<Global>();
                    (global.mainCamera, global.mainCameraTransform) = (camera, camera.Transform);
                }

                var button = World.CreateObject("LIGHTS");
                // Both buttons keep their own isOpened, which is what lets the light button fall
                // out of step with the lamps.
                Button = button.AddComponent<UILightFlare>();
                Explode = button.AddComponent<UIExplode>();
            });
            World.RunFrames(1);
        }

        public World World { get; }

        public Transform[] Children { get; private set; } = [];

        public LensFlare[] Flares { get; private set; } = [];

        public LightFlare Set { get; private set; } = null!;

        public UILightFlare Button { get; private set; } = null!;

        public UIExplode Explode { get; private set; } = null!;

        /// <summary>Whether each lamp has left where it waited: far out before a flight in, in place before a flight out.</summary>
        public bool[] Moved(bool outward) => [.. Children.Select((c, i) => c.Position != (outward ? Places[i] : Places[i] * 2.5f))];

        public float[] Brightness() => [.. Flares.Select(f => f.Brightness)];

        public void Run(float seconds) => World.RunSeconds(seconds);

        private Transform Lamp(Transform root, int i, Vector3 place, bool flare)
        {
            var lamp = World.CreateObject($"Lamp{i}", root);
            lamp.Transform.Position = place;
            if (flare)
            {
                // Starts dark, so that any brightness above 0 has come from the set.
                World.CreateObject("Glow", lamp.Transform).AddComponent<LensFlare>().Brightness = 0f;
            }

            return lamp.Transform;
        }
    }

    /// <summary>
    /// Lamp i starts flying at 0.05 · i and lights at 0.6 + 0.05 · i seconds. The checks at 0.04,
    /// 0.09 and 0.14 s, and then at 0.59, 0.62, 0.67 and 0.72 s, each fall between two of these
    /// moments.
    /// </summary>
    [Fact]
    public void Three_lamps_wait_hidden_far_out_then_fly_in_at_0_0_05_0_1_s_and_light_at_0_6_0_65_0_7_s()
    {
        var lamps = new Lamps();
        using var _ = lamps.World;
        Assert.False(lamps.Set.GameObject.ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Places[i] * 2.5f, lamps.Children[i].Position);
        }

        // The set hears the event although its object is inactive, and switches that object on at
        // once.
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        Assert.True(lamps.Set.GameObject.ActiveSelf);
        lamps.Run(0.04f);
        Assert.Equal([true, false, false], lamps.Moved(outward: false));
        lamps.Run(0.05f);
        Assert.Equal([true, true, false], lamps.Moved(outward: false));
        lamps.Run(0.05f);
        Assert.Equal([true, true, true], lamps.Moved(outward: false));

        lamps.Run(0.45f);
        Assert.Equal([0f, 0f, 0f], lamps.Brightness());
        lamps.Run(0.03f);
        Assert.Equal([true, false, false], lamps.Brightness().Select(b => b > 0f));
        lamps.Run(0.05f);
        Assert.Equal([true, true, false], lamps.Brightness().Select(b => b > 0f));
        lamps.Run(0.05f);
        Assert.Equal([true, true, true], lamps.Brightness().Select(b => b > 0f));

        // This is 1.02 s after the event. Flights and glows have ended, so both are compared
        // without slack.
        lamps.Run(0.3f);
        Assert.Equal([1f, 1f, 1f], lamps.Brightness());
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Places[i], lamps.Children[i].Position);
        }
    }

    /// <summary>
    /// Lamp i leaves at 0.2 + 0.05 · i seconds. The steps add up to 0.19, 0.22, 0.27, 0.32, 0.98,
    /// 1.02 and 1.24 s after the off event.
    /// </summary>
    [Fact]
    public void Off_they_fly_out_at_0_2_0_25_0_3_s_go_dark_and_hide_after_the_last()
    {
        var lamps = new Lamps();
        using var _ = lamps.World;
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        lamps.Run(1f);

        UIEvent.Of(lamps.World).RaiseLightFlare(false);
        lamps.Run(0.19f);
        Assert.Equal([false, false, false], lamps.Moved(outward: true));
        lamps.Run(0.03f);
        Assert.Equal([true, false, false], lamps.Moved(outward: true));
        lamps.Run(0.05f);
        Assert.Equal([true, true, false], lamps.Moved(outward: true));
        lamps.Run(0.05f);
        Assert.Equal([true, true, true], lamps.Moved(outward: true));

        // The last lamp's flight ends at 1.0 s; the glows go dark from 0.9, 0.95 and 1.0 s over 0.2 s.
        lamps.Run(0.66f);
        Assert.True(lamps.Set.GameObject.ActiveSelf);
        // The set counts as on until the last flight has ended, not just until off was asked for.
        Assert.True(lamps.Set.opened);
        lamps.Run(0.04f);
        Assert.False(lamps.Set.GameObject.ActiveSelf);
        Assert.False(lamps.Set.opened);
        // The glows go on fading after the set is hidden, the last until 1.2 s, so the tweens must
        // not stop with the inactive object.
        lamps.Run(0.22f);
        Assert.Equal([0f, 0f, 0f], lamps.Brightness());
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Places[i] * 2.5f, lamps.Children[i].Position);
        }
    }

    [Fact]
    public void After_the_exploded_view_put_the_lamps_out_the_light_button_takes_two_presses()
    {
        var lamps = new Lamps();
        using var _ = lamps.World;
        lamps.Button.ClickButton();
        lamps.Run(1f);
        // No exploded view exists in this world: the button's event alone puts the lamps out.
        lamps.Explode.ClickButton();
        // Flying out takes 1.0 s in all, so 1.1 s is enough for the set to hide and clear its
        // state.
        lamps.Run(1.1f);
        Assert.False(lamps.Set.opened);
        Assert.True(lamps.Button.isOpened);

        // Its own state still says on: the first press switches off what is already off.
        lamps.Button.ClickButton();
        lamps.Run(1.1f);
        Assert.False(lamps.Set.GameObject.ActiveSelf);
        lamps.Button.ClickButton();
        lamps.Run(1f);
        Assert.True(lamps.Set.opened);
        Assert.Equal([1f, 1f, 1f], lamps.Brightness());

        // Taking the exploded view back leaves the lamps as they are.
        lamps.Explode.ClickButton();
        lamps.Run(1.1f);
        Assert.True(lamps.Set.opened);
    }

    /// <summary>
    /// A camera at -40 gives 20 / 40 = 0.5 and one at -10 gives 20 / 10 = 2. A positive z, with the
    /// camera on the other side of its pivot, settles at 0.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0.5f)]
    [InlineData(-10f, 2f)]
    [InlineData(20f, 0f)]
    public void While_on_each_glow_settles_to_20_over_the_camera_distance(float cameraZ, float settled)
    {
        var lamps = new Lamps(cameraZ);
        using var _ = lamps.World;
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        lamps.Run(0.3f);
        // The glow tweens start at 0.6 s at the earliest, so any light at 0.3 s comes from the
        // camera's pull.
        Assert.All(lamps.Brightness(), b => Assert.True(b > 0f == settled > 0f));
        lamps.Run(2f);
        // At 2.3 s the tweens are long over and the pull has brought each glow to its value within
        // the slack.
        Assert.All(lamps.Brightness(), b => Assert.Equal(settled, b, 1e-3f));
    }

    /// <summary>
    /// At distance 0 the quotient 20 / 0 has no usable value, and the pull leaves the glows alone.
    /// They end at 1, as they do without a camera.
    /// </summary>
    [Fact]
    public void A_camera_standing_on_its_pivot_leaves_the_glows_as_the_tweens_set_them()
    {
        var lamps = new Lamps(cameraZ: 0f);
        using var _ = lamps.World;
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        lamps.Run(2f);
        Assert.Equal([1f, 1f, 1f], lamps.Brightness());
    }

    /// <summary>
    /// The set uses the smaller of the two numbers: 3 glows with 2 movers give 2, and 1 glow with 3
    /// movers gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(1, 3, 1)]
    public void Only_lamps_that_have_both_a_glow_and_a_mover_fly(int flares, int children, int flying)
    {
        var lamps = new Lamps(flareCount: flares, childCount: children);
        using var _ = lamps.World;
        Assert.Equal(flying, lamps.Set.count);
        // Only a lamp that takes part is moved out to wait; the others stay in their places from
        // the beginning.
        Assert.Equal(flying, Enumerable.Range(0, 3).Count(i => lamps.Children[i].Position == Places[i] * 2.5f));
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        lamps.Run(1f);
        // Holds for all three lamps, as some have flown in and the rest never left.
        Assert.All(lamps.Children.Select((c, i) => c.Position == Places[i]), Assert.True);
    }

    /// <summary>
    /// Hiding and clearing opened hang on the end of the last lamp's flight. With no glow the count
    /// is 0 and no flight ever ends, so the set stays as it was.
    /// </summary>
    [Fact]
    public void Off_without_any_lamps_leaves_the_set_shown_and_on()
    {
        var lamps = new Lamps(flareCount: 0);
        using var _ = lamps.World;
        UIEvent.Of(lamps.World).RaiseLightFlare(true);
        UIEvent.Of(lamps.World).RaiseLightFlare(false);
        lamps.Run(2f);
        Assert.True(lamps.Set.GameObject.ActiveSelf);
        Assert.True(lamps.Set.opened);
    }
}
