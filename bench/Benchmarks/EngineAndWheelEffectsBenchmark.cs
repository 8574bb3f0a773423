using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The layered engine sound's frame step (sixteen sources, the gearbox shifting as the wheel speeds up and slows),
/// four sliding wheels' effects step (a mark each and ten puffs each), and the smoke of four sliding wheels in the
/// steady state: a physics step's puffs and one simulation step of the particles alive.
/// </summary>
[MemoryDiagnoser]
public class EngineAndWheelEffectsBenchmark
{
    private const float Step = 0.02f;

    private readonly WheelSkidmarks[] wheels = new WheelSkidmarks[4];
    private readonly WheelContact[] contacts = new WheelContact[4];
    private World world = null!;
    private EngineSound engine = null!;
    private ParticleSystem smoke = null!;
    private float wheelRpm;
    private float rpmStep = 3f;
    private float z;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        var go = world.CreateObject("EngineSound");
        go.SetActive(false);
        engine = go.AddComponent<EngineSound>();
        engine.Model.gearRatio = [40f, 20f, 10f, 5f, 2.5f, 1.25f];
        engine.Model.gearUpRPM = 720f;
        engine.Model.gearDownRPM = 300f;
        for (var k = 0; k < engine.Audio.Length; k++)
        {
            var layer = go.AddComponent<AudioSource>();
            layer.Clip = AudioClip.Tone("Layer" + k, 60f + 12f * k, 0.5f);
            layer.Loop = true;
            engine.Audio[k] = layer;
        }

        go.SetActive(true);

        world.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>();
        var smokeObject = world.CreateObject("TireSmoke");
        smoke = smokeObject.AddComponent<ParticleSystem>();
        smoke.MaxParticles = 6000;
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smokeObject.AddComponent<TireParticleEmitter>().randomColor = true;
        var slider = world.CreateObject("TireSliderSM").AddComponent<Slider>();
        slider.Value = 1f;
        for (var i = 0; i < 4; i++)
        {
            var wheel = world.CreateObject("Wheel" + i);
            wheel.SetActive(false);
            var effects = wheel.AddComponent<WheelSkidmarks>();
            effects.Tsmokechk = 1;
            effects.TSmoke = slider;
            effects.audioSource = wheel.AddComponent<AudioSource>();
            effects.audioSource.Clip = AudioClip.Noise("Screech", 0.5f);
            effects.audioSource.Loop = true;
            wheel.SetActive(true);
            wheels[i] = effects;
        }

        world.RunFrames(2);

        // Warm up: the particle store and the mark ring reach their steady size.
        for (var i = 0; i < 200; i++)
        {
            EffectsStep();
            smoke.Simulate(Step);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void EngineFrameStep()
    {
        wheelRpm += rpmStep;
        if (wheelRpm is > 300f or < 0f)
        {
            rpmStep = -rpmStep;
        }

        engine.Step(wheelRpm, neutral: false, 1f / 60f);
    }

    [Benchmark]
    public void FourWheelEffectsStep() => EffectsStep();

    /// <summary>One physics step of four smoking wheels and the particles' own step; about 3,000 to 4,000 stay alive.</summary>
    [Benchmark]
    public int SmokeOfFourWheels()
    {
        EffectsStep();
        smoke.Simulate(Step);
        return smoke.ParticleCount;
    }

    private void EffectsStep()
    {
        z += 0.3f;
        var velocity = new Vector3(4f, 0f, 15f);
        for (var i = 0; i < 4; i++)
        {
            contacts[i] = new WheelContact(
                true, 0.5f, 0.1f, new Vector3(i * 1.5f, 0f, z), Vector3.UnitY, 3500f, Vector3.UnitZ, Vector3.UnitX, false,
                velocity, velocity, Vector3.UnitY, Vector3.UnitZ);
            wheels[i].Step(contacts[i], Step);
        }
    }
}
