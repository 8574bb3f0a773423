/*
 * Follows a click on the colour wheel through to the paint materials of a small car in a headless
 * world. The nested Car fixture builds the parts, the wave component and the swatches, then runs
 * one frame so that the set-up is over before a test acts. A test clicks a swatch, moves the
 * world's time on and reads three material values. _TargetColor shows that the click arrived,
 * _WaveOffset how far the wave has run, and _MainColor changes only once a wave commits. Tests
 * share nothing but the colour constants, since each builds and disposes its own car.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The colour wheel and the paint wave on a small car: which parts take the colour, when, and who is in charge.</summary>
public sealed class PaintWaveTests
{
    /// <summary>
    /// The colour the paints start with, so a _MainColor still equal to it means that no wave has
    /// committed.
    /// </summary>
    private static readonly Color Own = new(0.2f, 0.2f, 0.2f);
    /// <summary>
    /// Red is entry 0 and Blue entry 1 of the wheel's colours, so swatch "0" asks for Red and
    /// swatch "1" for Blue.
    /// </summary>
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f);

    /// <summary>
    /// A car with a wheel of swatches "0" and "1" and three badly named ones. Under the car: "Body00" whose paint is its
    /// second material, "Body01" with two "Body" materials, "Glass", a hidden "Body02" and "Body03" with no paint.
    /// </summary>
    private sealed class Car : IDisposable
    {
        /// <summary>
        /// With the defaults the wave is in charge: mode 1, and a stored car equal to the car's own
        /// number. The network goes in when the world is created, but the owner can be set only
        /// once the view exists.
        /// </summary>
        public Car(int sceneCheckv = 1, int thisCar = 13, int stored = 13, bool thisone = true, ScriptedNetworkClient? network = null, NetPlayer? owner = null)
        {
            World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Network = network });
            // Stored before the wave component is added, because its set-up decides by this number
            // whether it takes charge.
            World.Prefs.SetInt(PrefKeys.CarNum, stored);
            var root = World.CreateObject("Car");
            Part("Body00", root, new Material(ShaderKind.Lit, "Trim"), Paint("BodyRed"));
            Part("Body01", root, Paint("BodyFirst"), Paint("BodySecond"));
            Part("Glass", root, Paint("BodyGlass"));
            Part("Body02", root, Paint("BodyHidden")).SetActive(false);
            Part("Body03", root, new Material(ShaderKind.Lit, "Trim"));
            View = root.AddComponent<NetworkView>();
            Wave = root.AddComponent<CarBodyColor>();
            (Wave.SceneCheckv, Wave.ThisCarNum, Wave.myView) = (sceneCheckv, thisCar, View);
            Wave.Thisone = thisone ? root : null;

            var canvas = World.Ui.CreateCanvas("Canvas");
            var ring = World.Ui.CreateElement("Ring", canvas.Transform);
            var swatches = new List<Transform?>();
            // Only "0" and "1" index the two colours: "x" is no number, "2" is one past the end
            // and "-1" is below the start. Swatches 60 wide at steps of 100 leave gaps of 40, so a
            // click lands on one swatch only.
            foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("0", -300f), ("1", -200f), ("x", -100f), ("2", 0f), ("-1", 100f)])
            {
                var swatch = World.Ui.CreateElement(name, ring.Transform);
                swatch.AnchoredPosition = new Vector2(x, 0f);
                swatch.SizeDelta = new Vector2(60f, 60f);
                swatch.GameObject.AddComponent<Image>();
                swatches.Add(swatch.GameObject.Transform);
            }

            Wheel = canvas.GameObject.AddComponent<ColorWheel>();
            (Wheel.colorTfs, Wheel.colors, Wheel.rootTransform) = (swatches.ToArray(), [Red, Blue], ring.GameObject);
            // Ownership is settled before the first frame, so that frame already runs with the
            // right owner.
            network?.SetOwner(View, owner);
            World.RunFrames(1);
        }

        public World World { get; }

        public CarBodyColor Wave { get; }

        public ColorWheel Wheel { get; }

        public NetworkView View { get; }

        public void Click(string swatch) => World.Ui.Click(World.Find(swatch)!);

        /// <summary>The paint material a part's item holds, by the name the part's renderer gave it.</summary>
        public Material Material(string part, int slot) => Wave.Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.Materials[slot];

        public void Dispose() => World.Dispose();

        private static Material Paint(string name) => new(ShaderKind.Paint, name) { Color = Own };

        private GameObject Part(string name, GameObject parent, params Material[] materials)
        {
            var part = World.CreateObject(name, parent.Transform);
            part.AddComponent<MeshRenderer>().SharedMaterials = materials;
            return part;
        }
    }

    [Fact]
    public void The_parts_named_body_take_their_first_body_material_and_the_rest_are_left()
    {
        using var car = new Car();
        car.Click("0");

        // Body03 is listed because its name matches, though it has no paint. Glass fails on its
        // name and Body02 on being hidden.
        Assert.Equal(["Body00", "Body01", "Body03"], car.Wave.items.Select(i => i.Name));
        Assert.Equal(3, car.Wave.count);
        // Slot 1, because slot 0 of Body00 holds the "Trim" material.
        Assert.Equal(Red, car.Material("Body00", 1).GetColor("_TargetColor"));
        Assert.Equal(Red, car.Material("Body01", 0).GetColor("_TargetColor"));
        // Color.Clear is what an untouched paint reads, so this second "Body" material never
        // received the click.
        Assert.Equal(Color.Clear, car.Material("Body01", 1).GetColor("_TargetColor"));
        Assert.Equal(Color.Clear, car.Material("Glass", 0).GetColor("_TargetColor"));
        Assert.Equal(Color.Clear, car.Material("Body02", 0).GetColor("_TargetColor"));
        Assert.Null(car.Wave.items[2].material);
    }

    [Fact]
    public void A_click_reaches_everywhere_in_its_first_frame_and_commits_after_1_3_seconds()
    {
        using var car = new Car();
        var paint = car.Material("Body00", 1);
        car.Click("1");

        // Read straight after the click with no time run in between, so the offset has to be
        // written by the click itself and not by a later frame.
        Assert.Equal(239.31f, paint.GetFloat("_WaveOffset"), 0.01f);
        Assert.Equal(Blue, paint.GetColor("_TargetColor"));
        Assert.Equal(Own, paint.GetColor("_MainColor"));
        Assert.Equal(553.8f, car.Wave.OffsetAt(1.3f), 0.1f);

        // 1.2 s stops just short of the 1.3 s commit. The further 0.2 s makes 1.4 s, by which time
        // the colour has moved to _MainColor and the offset is back at its resting -5.5.
        car.World.RunSeconds(1.2f);
        Assert.Equal(Own, paint.GetColor("_MainColor"));
        Assert.True(paint.GetFloat("_WaveOffset") > 500f);
        car.World.RunSeconds(0.2f);
        Assert.Equal(Blue, paint.GetColor("_MainColor"));
        Assert.Equal(-5.5f, paint.GetFloat("_WaveOffset"));
    }

    [Fact]
    public void A_second_click_mid_wave_runs_twice_as_fast_and_commits_its_colour_once()
    {
        using var car = new Car();
        var paint = car.Material("Body01", 0);
        car.Click("0");
        car.World.RunSeconds(0.5f);
        car.Click("1");
        Assert.Equal(Blue, paint.GetColor("_TargetColor"));
        // The second click sets the wave time back to 0, so the 0.5 s already run does not count
        // towards the new commit.
        Assert.Equal(0f, car.Wave.i2);

        // Two steppers add each frame's time: 1.3 s of wave time in about 0.65 s.
        car.World.RunSeconds(0.6f);
        // 0.6 s with two steppers is 1.2 s of wave time, still under 1.3. The next 0.1 s brings it
        // to 1.4 and commits.
        Assert.Equal(Own, paint.GetColor("_MainColor"));
        car.World.RunSeconds(0.1f);
        Assert.Equal(Blue, paint.GetColor("_MainColor"));

        // Both stopped: nothing moves the wave again.
        var waveTime = car.Wave.i2;
        // A stepper that outlived the commit would keep adding to i2 during this second.
        car.World.RunSeconds(1f);
        Assert.Equal(waveTime, car.Wave.i2);
        Assert.Equal(-5.5f, paint.GetFloat("_WaveOffset"));
    }

    /// <summary>
    /// Mode 1 takes charge even when the stored car (5) is not this one (13). Mode 0 needs a match,
    /// otherwise the component switches itself off, yet a stored 16 is accepted by car 5. Mode 2
    /// leaves the component enabled but not in charge, so the click does not colour the paint.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 5, true, true)]
    [InlineData(0, 13, 13, true, true)]
    [InlineData(0, 13, 5, false, false)]
    [InlineData(0, 5, 16, true, true)]
    [InlineData(2, 13, 13, false, true)]
    public void The_set_up_takes_charge_by_mode_and_stored_car(int sceneCheckv, int thisCar, int stored, bool inCharge, bool enabled)
    {
        using var car = new Car(sceneCheckv, thisCar, stored);
        car.Click("1");

        Assert.Equal(inCharge, car.Material("Body00", 1).GetColor("_TargetColor") == Blue);
        Assert.Equal(enabled, car.Wave.Enabled);
        // In mode 0 a stored VenenoRs must also end up as the component's own car number.
        if (stored == CarNumber.VenenoRs && sceneCheckv == 0)
        {
            Assert.Equal(CarNumber.VenenoRs, car.Wave.ThisCarNum);
        }
    }

    /// <summary>
    /// The test compares these texts to choose its set-up, so a changed text must be changed there
    /// too.
    /// </summary>
    public static TheoryData<string> TargetOnlyCases() => ["disabled later", "no Thisone", "another device's car"];

    [Theory]
    [MemberData(nameof(TargetOnlyCases))]
    public void A_car_not_running_waves_takes_the_target_colour_only(string why)
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = true };
        var me = client.JoinLocalPlayer();
        var other = client.AddPlayer(2, "other");
        // Each case breaks one condition only: unless the case is about ownership the view belongs
        // to the local player, and unless it is about Thisone that field is set.
        using var car = new Car(sceneCheckv: 0, thisone: why != "no Thisone", network: client, owner: why == "another device's car" ? other : me);
        if (why == "disabled later")
        {
            // Switched off after the constructor's frame, so the set-up has already run and only
            // the wave is prevented.
            car.Wave.Enabled = false;
        }

        var paint = car.Material("Body00", 1);
        car.Click("1");
        // 2 s is well past the 1.3 s commit, so an unchanged _MainColor means that no wave ran
        // rather than that it was too early.
        car.World.RunSeconds(2f);

        Assert.Equal(Blue, paint.GetColor("_TargetColor"));
        Assert.Equal(Own, paint.GetColor("_MainColor"));
        // 0 and not -5.5, the value a finished wave leaves behind, so the offset was never
        // written.
        Assert.Equal(0f, paint.GetFloat("_WaveOffset"));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("2")]
    [InlineData("-1")]
    public void A_swatch_whose_name_is_no_colour_index_raises_nothing(string swatch)
    {
        using var car = new Car();
        car.Click(swatch);

        Assert.Equal(Color.Clear, car.Material("Body00", 1).GetColor("_TargetColor"));
        // The click is answered with a warning, and since component exceptions are set to throw, a
        // bad name must not cause one either.
        Assert.True(car.World.Log.Contains($"Colour swatch '{swatch}' names no colour", LogLevel.Warning));
    }

    [Fact]
    public void Hiding_the_car_mid_wave_ends_it_without_the_new_colour()
    {
        using var car = new Car();
        var paint = car.Material("Body00", 1);
        car.Click("1");
        car.World.RunSeconds(0.5f);
        car.Wave.GameObject.SetActive(false);
        // 0.5 s and 1.5 s make 2 s, past the commit time, so a wave that survived the hiding would
        // have changed the colour by now.
        car.World.RunSeconds(1.5f);

        Assert.Equal(Own, paint.GetColor("_MainColor"));
    }
}
