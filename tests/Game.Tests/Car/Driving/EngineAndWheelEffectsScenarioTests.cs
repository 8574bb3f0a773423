/*
 * Drives two cars on the physics and compares what is heard and drawn with what the car does. The
 * McLaren run follows the layered engine model through acceleration with nitro, gear changes and
 * revving in neutral, sampling it after every frame because shifts and full-volume layers pass
 * quickly. The Tesla run follows motor sound, skid marks, smoke and screech through a launch, a
 * straight and a hard turn. The sound components become active some time after the start, so both
 * tests wait for them before measuring. Later steps build on the speed and state left by earlier
 * ones, so their order can't be changed.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The engine sound and the tyre effects on the real physics, driven as a player would.</summary>
public class EngineAndWheelEffectsScenarioTests
{
    /// <summary>
    /// The press and the release must name the same finger, or the boost button would stay held.
    /// </summary>
    private const int BoostFinger = 3;

    [Fact]
    public void McLaren_with_nitro_climbs_the_layers_shifts_with_backfires_and_revs_in_N()
    {
        using var driver = Driver.Start(CarNumber.Mclaren, 60);
        var world = driver.World;
        var car = driver.Car;
        var engine = driver.Cockpit.EngineSoundG[CarNumber.Mclaren]!.GetComponent<EngineSound>()!;
        world.RunUntil(() => engine.IsActiveAndEnabled, 5f);
        Assert.True(engine.IsActiveAndEnabled);
        Assert.All(engine.Audio, a => Assert.True(a!.IsPlaying));
        Assert.True(world.Ui.Click(car.MclarenupBtn!));
        var boost = world.Find("MclarenBoostBtn")!;


        driver.Lever(GearPosition.D);
        // Sounds from before the launch are dropped, so the backfires counted later belong to this
        // drive.
        world.Audio.ClearPlayLog();
        var gears = new List<int> { engine.Model.currentGear };
        var sounded = new HashSet<int>();
        driver.Hold(Key.A);
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            world.RunFrames(1);
            // NitroChk turns 1 on the press, which keeps the finger from going down again in later
            // frames.
            if (car.NitroChk == 0 && driver.Speed >= 60f)
            {
                // The boost button holds nitro while the finger is on it.
                Assert.True(world.Ui.PointerDown(boost, BoostFinger));
                Assert.Equal((1, 1800f), (car.NitroChk, car.maxTorque));
            }

            // A gear is noted when it differs from the last one noted, so the list holds the order
            // of shifts and not one entry per frame.
            if (engine.Model.currentGear != gears[^1])
            {
                gears.Add(engine.Model.currentGear);
            }

            for (var k = 0; k < EngineSoundModel.LayerCount; k++)
            {
                // Layers fade into one another. Exactly 1 means that a layer was fully heard, not
                // merely mixed in.
                if (engine.Model.Volumes[k] == 1f)
                {
                    sounded.Add(k);
                }
            }
        }

        driver.Let(Key.A);
        var backfires = world.Audio.PlayLog.Count(p => p.Clip == car.BackfireSound!.Clip!.Name);
        // The launch spins the wheels through the box and back; then it climbs gear by gear to the top.
        Assert.Equal([1, 2, 3, 4, 5], gears.TakeLast(5));
        Assert.True(backfires >= 1, $"{backfires} backfires over the gears {string.Join(",", gears)}");
        Assert.True(sounded.Count >= 12, $"layers at full volume: {string.Join(",", sounded.Order())}");

        // Nitro off, stopped, lever in N: the pedal revs it to 600 and it falls back to 1 when let go.
        world.Ui.PointerUp(BoostFinger);
        Assert.Equal((0, 500f), (car.NitroChk, car.maxTorque));
        driver.Hold(Key.Z);
        world.RunUntil(() => driver.Speed == 0f, 30f);
        driver.Let(Key.Z);
        driver.Lever(GearPosition.N);
        // With the pedal up in neutral the value must rest, so it is compared exactly after a
        // second.
        var held = engine.Model.engineRPM;
        world.RunSeconds(1f);
        Assert.Equal(held, engine.Model.engineRPM);
        driver.Hold(Key.A);
        world.RunSeconds(0.5f);
        Assert.Equal(600f, engine.Model.engineRPM, 1);
        driver.Let(Key.A);
        world.RunSeconds(1f);
        // From 600 it loses about 300 a second, which leaves some 300 here. After 2.2 seconds in
        // all it has had time to run out, and it rests on the floor of 1, not 0.
        Assert.InRange(engine.Model.engineRPM, 250f, 350f);
        world.RunSeconds(1.2f);
        Assert.Equal(1f, engine.Model.engineRPM);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Tesla_turned_hard_at_60_lays_chained_marks_smokes_and_screeches_with_the_slip(int fps)
    {
        using var driver = Driver.Start(CarNumber.Tesla, fps);
        var world = driver.World;
        var marks = world.FindObjectOfType<SkidmarkRenderer>()!;
        var smoke = driver.Cockpit.TireSmoke!.GetComponent<ParticleSystem>()!;
        var motor = world.FindObjectOfType<ElectricCarSound>()!;
        // Inactive skid components are filtered out, leaving one for each of the four wheels.
        var wheels = world.FindObjectsOfType<WheelSkidmarks>().Where(w => w.IsActiveAndEnabled).ToArray();
        Assert.Equal(4, wheels.Length);
        world.RunUntil(() => motor.IsActiveAndEnabled, 5f);
        Assert.True(motor.IsActiveAndEnabled);
        // Released from the start, the feeds sit just below 0: silent.
        Assert.True(motor.Speed <= 0f);

        driver.Lever(GearPosition.D);
        driver.Hold(Key.A);
        world.RunSeconds(0.6f);
        // The motor sound's feed builds up with the time the pedal is held, not with the car's
        // speed; 0.6 seconds after release it is below zero again.
        Assert.InRange(motor.Speed, 400f, 480f);
        world.RunUntil(() => driver.Speed >= 60f, 20f);

        // Straight ahead at speed the tyres grip: no new marks (the launch may leave some).
        var launch = marks.Count;
        world.RunSeconds(1f);
        Assert.Equal(launch, marks.Count);
        Assert.All(wheels, w => Assert.False(w.audioSource!.IsPlaying));

        driver.Let(Key.A);
        world.RunSeconds(0.6f);
        Assert.True(motor.Speed < 0f);
        driver.TurnWheel(200f);
        var screech = new List<(float Slip, float Volume)>();
        // This is 1.5 seconds at either rate: 90 frames at 60 and 180 at 120. Multiplying before
        // dividing keeps the whole-number result exact.
        for (var i = 0; i < 90 * fps / 60; i++)
        {
            world.RunFrames(1);
            // Slip and volume are taken together after the same frame; pairing values from
            // different frames would break the formula checked at the end.
            screech.AddRange(wheels.Select(w => (w.totalSlip, w.audioSource!.Volume)));
        }

        driver.LetGoOfWheel();
        Assert.True(marks.Count > launch + 100, $"{marks.Count - launch} marks in the turn");
        Assert.Contains(wheels, w => w.lastSkidmark >= 0);
        // A mark has four colour entries, and the first stands for it here. An alpha of 0 means
        // that it isn't joined to an earlier mark, as at the start of a trail, so more than half
        // must be joined.
        var drawn = Enumerable.Range(0, marks.Count).Count(s => marks.Colors[s * 4].A > 0);
        Assert.True(drawn > marks.Count / 2, $"{drawn} of {marks.Count} points joined to the one before");
        Assert.True(smoke.ParticleCount > 100, $"{smoke.ParticleCount} puffs");

        // The screech follows the wheel's slip: (slip - 0.1) x 0.8 whenever it plays.
        Assert.Contains(screech, s => s.Volume > 0.05f);
        // A slip of 0.5 gives 0.4 x 0.8 = 0.32, and from 1.1 upwards the volume stays at 0.8.
        // Silent samples are skipped, since a wheel that isn't screeching needn't follow the
        // formula.
        Assert.All(screech.Where(s => s.Volume > 0f), s => Assert.Equal(Math.Clamp(s.Slip - 0.1f, 0f, 1f) * 0.8f, s.Volume, 3));
    }
}
