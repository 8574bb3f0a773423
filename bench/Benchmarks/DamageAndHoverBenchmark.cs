using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Damage and hover on the player car in the free-driving city: one impact batch denting every panel of the model and
/// rebuilding its collision shell, one frame of a repair (its rate slowed so it never ends), and one hover physics
/// step with its four thrusters.
/// </summary>
[MemoryDiagnoser]
public class DamageAndHoverBenchmark
{
    private World world = null!;
    private Action impact = null!;
    private Action repairFrame = null!;
    private Action hoverStep = null!;
    private Action[] thrusterSteps = [];

    /// <summary>The Tesla and the Camaro carry the most panel vertices once subdivided; the N74 hovers.</summary>
    [Params(CarNumber.Camaro, CarNumber.Tesla, CarNumber.N74)]
    public int Car { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.DrivingCity(Car, SceneMode.FreeDriving, p => p.SetInt(PrefKeys.DamageActive, 1));
        world.RunFrames(2);

        var hover = world.FindObjectOfType<Zel_HovercraftController>()!;
        hover.Airm();
        world.RunSeconds(6f);
        hoverStep = BenchScenes.Bind(hover, "FixedUpdate");
        thrusterSteps = [.. hover.stabilizerThrusters.Select(t => BenchScenes.Bind(t.GetComponent<Zel_Thruster>()!, "FixedUpdate"))];

        // One hit on the nose fills the sums that each batch then dents with (after the hover's run, whose physics steps would take them).
        var damage = world.FindObjectOfType<VehicleDamage>()!;
        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        var shell = damage.colliders[0];
        var front = car.Transform.TransformPoint(new Vector3(0f, 0.2f, 2f));
        var contact = new ContactPoint(front, -car.Transform.Forward, 0f, shell, shell);
        damage.ProcessContacts(new CollisionContacts(world.CreateObject("Wall"), null, car.Transform.Forward * -30f, [contact]), forceImpact: true);
        impact = BenchScenes.Bind(damage, "ProcessImpact");
        impact();
        damage.vertexRepairRate = 1e-6f;
        repairFrame = BenchScenes.Bind(damage, "ProcessRepair");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void ImpactBatch() => impact();

    [Benchmark]
    public void RepairFrame() => repairFrame();

    [Benchmark]
    public void HoverPhysicsStep()
    {
        hoverStep();
        foreach (var step in thrusterSteps)
        {
            step();
        }
    }
}
