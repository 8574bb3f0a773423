/*
 * Tests the engine sound component around the model: gear shifts that trigger backfires, and the
 * copying of volumes and pitches to audio sources. The Engine helper builds a world with a
 * recording car and sixteen looping tones. Most tests then call Step directly with a wheel rpm,
 * which keeps the input exact. The pedal and traffic tests run world frames instead, so the
 * component has to read its pedal, lever or wheel itself.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class EngineSoundTests
{
    /// <summary>A car that is never set up and only notes which shift backfire was asked for.</summary>
    private sealed class BackfireCar : CarControleScriptAndroid
    {
        public List<string> Calls { get; } = new();

        public override void BackfireInvokeG() => Calls.Add(nameof(BackfireInvokeG));

        public override void BackfireInvokeG2() => Calls.Add(nameof(BackfireInvokeG2));

        public override void BackfireInvokeG3() => Calls.Add(nameof(BackfireInvokeG3));

        public override void BackfireInvokeG4() => Calls.Add(nameof(BackfireInvokeG4));
    }

    private static (World World, EngineSound Engine, BackfireCar Car) Engine(int car, int nitro)
    {
        var world = World.CreateHeadless();
        // The model number must be stored before the engine wakes, because it ends up in SaveData
        // and selects the backfire.
        world.Prefs.SetInt(PrefKeys.CarNum, car);
        var body = world.CreateObject("Car").AddComponent<BackfireCar>();
        // The car is only a receiver for calls here, so its own frame code is kept from running.
        body.Enabled = false;
        body.NitroChk = nitro;
        var go = world.CreateObject("EngineSound");
        // Ratios, shift points and clips are filled in while the object sleeps; waking it at the
        // end starts the sources with their clips in place.
        go.SetActive(false);
        var engine = go.AddComponent<EngineSound>();
        engine.imt = body;
        engine.Model.gearRatio = [20f, 10f, 5f];
        engine.Model.gearUpRPM = 400f;
        engine.Model.gearDownRPM = 150f;
        for (var k = 0; k < engine.Audio.Length; k++)
        {
            engine.Audio[k] = go.AddComponent<AudioSource>();
            engine.Audio[k]!.Clip = AudioClip.Tone("Layer" + k, 100f + k * 10f, 0.5f);
            engine.Audio[k]!.Loop = true;
        }

        go.SetActive(true);
        return (world, engine, body);
    }

    /// <summary>Wheel rpm up from 0 to 240 and back, a frame at a time: up through gears 1 and 2 and down again.</summary>
    private static void SweepUpAndDown(EngineSound engine)
    {
        // Gear 0 reaches the up point of 400 at 60 * 20 / 3 and gear 1 at 120 * 10 / 3. On the way
        // down gear 2 meets 150 around 90 and gear 1 around 45. Each shift lands between 150 and
        // 400, so the gearbox does not hunt back and forth.
        for (var w = 0; w <= 240; w += 2)
        {
            engine.Step(w, neutral: false, 1f / 60f);
        }

        for (var w = 240; w >= 0; w -= 2)
        {
            engine.Step(w, neutral: false, 1f / 60f);
        }
    }

    [Theory]
    [InlineData(CarNumber.Mclaren, "BackfireInvokeG")]
    [InlineData(CarNumber.Bolide, "BackfireInvokeG2")]
    [InlineData(CarNumber.Mustang, "BackfireInvokeG3")]
    [InlineData(CarNumber.LaFerrari, "BackfireInvokeG4")]
    public void With_nitro_each_shift_backfires(int car, string call)
    {
        var (world, engine, body) = Engine(car, nitro: 1);
        using var _ = world;
        Assert.Equal(car, engine.SaveData);
        SweepUpAndDown(engine);
        // Up 0 -> 1 -> 2, down 2 -> 1 -> 0.
        Assert.Equal(4, body.Calls.Count);
        // Only the model's own backfire may appear; one call to another variant fails the test.
        Assert.All(body.Calls, c => Assert.Equal(call, c));
        Assert.Equal(0, engine.Model.currentGear);
    }

    /// <summary>
    /// The first case lacks nitro on a model that backfires, the second has nitro on a model that
    /// does not, so each condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Mclaren, 0)]
    [InlineData(CarNumber.Lykan, 1)]
    public void Without_nitro_or_on_another_model_shifts_are_quiet(int car, int nitro)
    {
        var (world, engine, body) = Engine(car, nitro);
        using var _ = world;
        SweepUpAndDown(engine);
        Assert.Empty(body.Calls);
    }

    [Fact]
    public void Revving_in_N_with_nitro_backfires_every_frame()
    {
        // The standing car's gear-0 rpm (0) is always under the up point while the free rev is above it.
        var (world, engine, body) = Engine(CarNumber.Mclaren, nitro: 1);
        using var _ = world;
        engine.BtnDown();
        for (var i = 0; i < 60; i++)
        {
            engine.Step(0f, neutral: true, 1f / 60f);
        }

        Assert.Equal(600f, engine.Model.engineRPM, 2);
        // The climb passes 400 after about 0.22 s, or 14 frames, which leaves some 46 of the 60
        // frames to backfire; 40 allows for a frame or two either way.
        Assert.True(body.Calls.Count >= 40);
    }

    [Fact]
    public void The_sources_play_what_the_model_says()
    {
        var (world, engine, _) = Engine(CarNumber.Mclaren, nitro: 0);
        using var _w = world;
        Assert.All(engine.Audio, a => Assert.True(a!.IsPlaying));
        // A ratio of 3 cancels the division by three, so engine rpm equals wheel rpm. 72 is the
        // second layer's normal point, where volume and pitch are both 1, and the first layer has
        // faded out by then.
        engine.Model.gearRatio = [3f];
        engine.Step(72f, neutral: false, 1f / 60f);
        Assert.Equal(72f, engine.Model.engineRPM);
        Assert.Equal(1f, engine.Audio[1]!.Volume);
        Assert.Equal(1f, engine.Audio[1]!.Pitch);
        Assert.Equal(0f, engine.Audio[0]!.Volume);
    }

    [Fact]
    public void The_pedal_mark_drives_the_free_rev()
    {
        var (world, engine, _) = Engine(CarNumber.Mclaren, nitro: 0);
        using var _w = world;
        var pedal = world.CreateObject("AccelBTn").AddComponent<Image>();
        var lever = world.CreateObject("Lever").AddComponent<Slider>();
        lever.MaxValue = 3f;
        lever.Value = GearPosition.N;
        engine.AccelBTn = pedal;
        engine.slider = lever;
        // Only the first colour channel drops to 0.3; that is what marks the pedal as held, and
        // white marks it as released.
        pedal.Color = new Color(0.3f, 1f, 1f);
        world.RunSeconds(0.5f);
        Assert.Equal(600f, engine.Model.engineRPM, 2);
        pedal.Color = Color.White;
        world.RunSeconds(1f);
        // One second into the two-second fall the rpm is near 300.5; the range absorbs a few
        // frames of difference.
        Assert.InRange(engine.Model.engineRPM, 280f, 320f);
    }

    [Fact]
    public void The_traffic_twin_plays_its_layers_from_its_second_wheel()
    {
        using var world = World.CreateHeadless();
        var go = world.CreateObject("EngineSoundAI");
        go.SetActive(false);
        var engine = go.AddComponent<EngineSoundAI>();
        // The first entry is null on purpose: the engine has to take its rpm from the second wheel
        // and cope with the empty slot.
        engine.Fly = [null, world.CreateObject("WheelRL").AddComponent<WheelCollider>()];
        for (var k = 0; k < engine.Audio.Length; k++)
        {
            engine.Audio[k] = go.AddComponent<AudioSource>();
            engine.Audio[k]!.Clip = AudioClip.Tone("Layer" + k, 100f + k * 10f, 0.5f);
        }

        go.SetActive(true);
        world.RunFrames(2);
        Assert.All(engine.Audio, a => Assert.True(a!.IsPlaying));
        Assert.Equal(0f, engine.Model.engineRPM);
        // A standing wheel gives 0 rpm, where only the lowest layer sounds, at its idle volume of
        // 0.7.
        Assert.Equal(0.7f, engine.Audio[0]!.Volume);
        Assert.All(engine.Audio.Skip(1), a => Assert.Equal(0f, a!.Volume));
    }
}
