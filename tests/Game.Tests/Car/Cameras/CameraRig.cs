using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Cameras;

/// <summary>
/// A bare world with a car body floating without gravity or drag, its controller and cockpit as data only (never set
/// up), for driving one camera component at a time.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(int carNumber = 0)
    {
        World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        World.Prefs.SetInt("carnum", carNumber);
        Body = World.CreateObject("Car");
        Rigidbody = Body.AddComponent<Rigidbody>();
        Rigidbody.UseGravity = false;
        Rigidbody.Drag = 0f;
        Rigidbody.AngularDrag = 0f;
        var data = World.CreateObject("CarData");
        data.SetActive(false);
        Car = data.AddComponent<DrivingExam.Game.Car.CarControleScriptAndroid>();
        Cockpit = data.AddComponent<GearSwich>();
        Car.imt2 = Cockpit;
    }

    public World World { get; }

    public GameObject Body { get; }

    public Rigidbody Rigidbody { get; }

    public DrivingExam.Game.Car.CarControleScriptAndroid Car { get; }

    public GearSwich Cockpit { get; }

    public (GameObject Go, Camera Camera) CameraObject(string name)
    {
        var go = World.CreateObject(name);
        return (go, go.AddComponent<Camera>());
    }

    public void Dispose() => World.Dispose();
}
