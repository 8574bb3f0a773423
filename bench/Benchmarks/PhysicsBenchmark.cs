/*
 * Measures the physics step alone on a flat ground with a varying number of cars. Setup lays the
 * ground, gives each car a grid place with a trigger box there, and drives them all for 100 steps.
 * The measured steps then carry on from that state, so the cars keep moving from one call to the
 * next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One physics step (0.02 s) of 1, 10 or 50 box cars on four wheel colliders, driving in circles on one ground,
/// each with a trigger volume around its start.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private World world = null!;

    [Params(1, 10, 50)]
    public int Cars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        var ground = world.CreateObject("Ground");
        var slab = ground.AddComponent<BoxCollider>();
        slab.Size = new Vector3(600f, 1f, 600f);
        // Half the slab's height down, which puts its top at y = 0, the level the cars are placed
        // on.
        slab.Center = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < Cars; i++)
        {
            // Eight to a row, 30 apart: car 0 starts at (-105, -90) and car 49, in column 1 of row
            // 6, at (-75, 90), well inside the ground's 300 each way.
            var start = new Vector3((i % 8) * 30f - 105f, 0f, (i / 8) * 30f - 90f);
            var zone = world.CreateObject($"Zone {i}");
            zone.Transform.Position = start;
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(6f, 3f, 6f);
            box.IsTrigger = true;
            BuildCar(world, start);
        }

        // Let the cars settle and get going, so the step measured is a driving one.
        for (var i = 0; i < 100; i++)
        {
            world.Step(0.02f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Step() => world.Physics.Step(0.02f);

    private static void BuildCar(World world, Vector3 position)
    {
        var car = world.CreateObject("Car");
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.6f, 1f, 4f);
        body.Center = new Vector3(0f, 0.9f, 0f);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1400f;
        rb.CenterOfMass = new Vector3(0f, 0.6f, 0f);
        for (var w = 0; w < 4; w++)
        {
            var wheelObject = world.CreateObject($"Wheel {w}", car.Transform);
            // Even wheels go left and odd ones right; 0 and 1 are the front pair, which alone
            // steers, while all four drive.
            wheelObject.Transform.LocalPosition = new Vector3(w % 2 == 0 ? -0.8f : 0.8f, 0.45f, w < 2 ? 1.6f : -1.6f);
            var wheel = wheelObject.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.SuspensionDistance = 0.2f;
            wheel.MotorTorque = 150f;
            wheel.SteerAngle = w < 2 ? 20f : 0f;
        }

        // Moved only once the wheels are its children, so they go along with it.
        car.Transform.Position = position;
    }
}
