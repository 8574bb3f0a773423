using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Hover;

/// <summary>
/// A body of 1000 kg without gravity carrying a hover controller, beside a car controller and a cockpit that never set
/// themselves up, so a test writes their pedal and key fields as the driving model would.
/// </summary>
internal sealed class HoverFixture : IDisposable
{
    public HoverFixture(int carNumber = 23, bool gravity = false, Action<Zel_HovercraftController>? configure = null)
    {
        var go = World.CreateObject("Car");
        go.SetActive(false);
        Body = go.AddComponent<Rigidbody>();
        Body.Mass = 1000f;
        Body.UseGravity = gravity;
        Car = go.AddComponent<CarControleScriptAndroid>();
        Car.Enabled = false;
        Car.SaveData = carNumber;
        Cockpit = World.CreateObject("Cockpit").AddComponent<GearSwich>();
        Cockpit.Enabled = false;
        Cockpit.CanvasUP = World.CreateObject("CanvasUP");
        Cockpit.CanvasDOWN = World.CreateObject("CanvasDOWN");
        Car.imt2 = Cockpit;
        Hover = go.AddComponent<Zel_HovercraftController>();
        Hover.engineTorqueCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(300f, 1f));
        configure?.Invoke(Hover);
        // One physics step a frame.
        World.Time.TargetFrameRate = 50;
        go.SetActive(true);
        World.RunFrames(1);
    }

    public World World { get; } = World.CreateHeadless();

    public Rigidbody Body { get; }

    public CarControleScriptAndroid Car { get; }

    public GearSwich Cockpit { get; }

    public Zel_HovercraftController Hover { get; }

    /// <summary>Sets the body moving at a speed in km/h along its forward axis and returns the forward speed change of one physics step, in m/s.</summary>
    public float ForwardChangeAt(float kmh)
    {
        Body.Velocity = Body.Transform.Forward * (kmh / 3.6f);
        Body.AngularVelocity = Vector3.Zero;
        var before = Vector3.Dot(Body.Velocity, Body.Transform.Forward);
        World.RunFrames(1);
        return Vector3.Dot(Body.Velocity, Body.Transform.Forward) - before;
    }

    public void Dispose() => World.Dispose();
}
