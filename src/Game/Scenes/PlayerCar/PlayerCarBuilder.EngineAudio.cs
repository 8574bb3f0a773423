using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Tobrik;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Forward gears of every layered model's gearbox; each is half the ratio of the one below.</summary>
    private const int EngineGears = 6;

    private const float EngineGearStep = 0.5f;

    /// <summary>Shift points: an up-shift at 720 lands at 360, above the down point, so the box never hunts.</summary>
    private const float EngineUpRpm = 720f;

    private const float EngineDownRpm = 300f;

    /// <summary>Engine rpm in top gear at the model's top speed, just under the up point.</summary>
    private const float EngineTopRpm = 700f;

    /// <summary>Engine rpm per unit of game speed at gear ratio 1 on a wheel of 1 m: rpm/3 of a wheel rolling at speed/3 m/s.</summary>
    private static readonly float EngineRpmPerSpeed = 60f / (2f * MathF.PI) / 9f;

    /// <summary>The layered and electric running-engine sounds, linked to the car, its wheels and the pedals once the cockpit stands.</summary>
    private static void BuildEngineAudio(World world, CarControleScriptAndroid car, GearSwich cockpit)
    {
        foreach (var (number, voice) in EngineVoice.ByCar)
        {
            if (cockpit.EngineSoundG[number] is { } go && car.WheelColliderG[number] is { } wheelSet)
            {
                BuildLayeredEngine(go, number, voice, wheelSet, car, cockpit);
            }
        }

        var pedals = new ScreenKit(world, Color.White);
        foreach (var number in new[] { CarNumber.Tesla, CarNumber.N74 })
        {
            if (cockpit.EngineSoundG[number] is { } go)
            {
                BuildElectricMotor(world, go, car, cockpit, pedals);
            }
        }
    }

    private static void BuildLayeredEngine(GameObject go, int number, EngineVoice voice, GameObject wheelSet, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var wheels = wheelSet.GetComponentsInChildren<WheelCollider>(includeInactive: true);
        var recordings = go.AddComponent<EngineRecordings>();
        var engine = go.AddComponent<EngineSound>();
        recordings.Voice = voice;
        recordings.Engine = engine;
        engine.imt = car;
        engine.slider = cockpit.slider;
        engine.AccelBTn = car.AccelBTn;

        // By drive layout: 1 a rear wheel, 2 a front wheel, 0 and 3 any.
        engine.Fly = [wheels[0], wheels[2], wheels[1], wheels[3]];
        var top = EngineTopRpm * wheels[0].Radius / (EngineRpmPerSpeed * car.carspeed[number]);
        var ratios = new float[EngineGears];
        for (var i = 0; i < EngineGears; i++)
        {
            ratios[i] = top / MathF.Pow(EngineGearStep, EngineGears - 1 - i);
        }

        engine.Model.gearRatio = ratios;
        engine.Model.gearUpRPM = EngineUpRpm;
        engine.Model.gearDownRPM = EngineDownRpm;
        for (var k = 0; k < engine.Audio.Length; k++)
        {
            var layer = go.AddComponent<AudioSource>();
            layer.Loop = true;
            layer.Volume = 0f;
            layer.SpatialBlend = 1f;
            layer.MinDistance = 4f;
            layer.MaxDistance = 150f;
            engine.Audio[k] = layer;
        }
    }

    /// <summary>
    /// The motor whine: two feeds, one on each accelerator (touch and slide), and the synthesiser they drive. Both
    /// feeds also follow key A; the slide pedal's ramps are a little softer, so the two never move as one (two equal
    /// feeds would leave the motor unfed).
    /// </summary>
    private static void BuildElectricMotor(World world, GameObject go, CarControleScriptAndroid car, GearSwich cockpit, ScreenKit pedals)
    {
        var touch = go.AddComponent<CarSimulatorSample>();
        var slide = go.AddComponent<CarSimulatorSample>();
        touch.imt = car;
        slide.imt = car;
        slide.accelerationSpeed = 900f;
        slide.decelerationSpeed = 1100f;
        var controller = go.AddComponent<DemoController>();
        controller.carSimulator = touch;
        controller.carSimulator2 = slide;
        world.CreateObject("ElectricMotor", go.Transform).AddComponent<ElectricCarSound>();
        if (car.AccelBTn.IsAlive() && car.AccelBTn.Transform.Parent is { } touchPedal)
        {
            pedals.Press(touchPedal.GameObject, touch.onPointerDownRaceButton, touch.onPointerUpRaceButton);
        }

        if (cockpit.Accelslider.IsAlive())
        {
            pedals.Press(cockpit.Accelslider.GameObject, slide.onPointerDownRaceButton, slide.onPointerUpRaceButton);
        }
    }
}
