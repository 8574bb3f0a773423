using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam.RoadTest;

/// <summary>The scene controller with its real blackboard; its penalties and arrow calls are written down instead of shown.</summary>
internal sealed class RecordingScene : SceneJuhang
{
    public readonly List<int> Codes = new();
    public int Navi2Calls;

    public override void Gamjum(int num) => Codes.Add(num);

    public override void Navi2() => Navi2Calls++;
}

/// <summary>A cockpit whose signal switches and guide messages only flip and count.</summary>
internal sealed class FakeCockpit : GearSwich
{
    public readonly List<string> Calls = new();

    public override void allowlightSW()
    {
        Calls.Add(nameof(allowlightSW));
        arrowlight1 = arrowlight1 == 1 ? 0 : 1;
    }

    public override void allowlightSW2()
    {
        Calls.Add(nameof(allowlightSW2));
        arrowlight2 = arrowlight2 == 1 ? 0 : 1;
    }

    public override void SchoolMessage() => Calls.Add(nameof(SchoolMessage));

    public override void SchoolMessage2() => Calls.Add(nameof(SchoolMessage2));

    public override void CrossMessage() => Calls.Add(nameof(CrossMessage));

    public override void EndMessage() => Calls.Add(nameof(EndMessage));
}

/// <summary>The signals' timers as the examiner keeps them: from 4 down while a signal is on, back to 4 while it is off.</summary>
internal sealed class SignalTimers : Behaviour
{
    public GearSwich? Cockpit;

    protected override void Update()
    {
        if (Cockpit is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Cockpit.mytimerArrow1 = Cockpit.arrowlight1 == 1 ? Cockpit.mytimerArrow1 - dt : 4f;
        Cockpit.mytimerArrow2 = Cockpit.arrowlight2 == 1 ? Cockpit.mytimerArrow2 - dt : 4f;
    }
}

/// <summary>
/// Road-test volumes on a bare ground, with the real blackboard, a fake cockpit, the player car's speed and brake, a
/// car body on four wheel colliders that the test puts where it likes, and a traffic car that can follow it.
/// </summary>
internal sealed class RoadRig : IDisposable
{
    private RoadRig()
    {
        World = DrivingExam.Platform.World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        PhysicsLayers.Define(World);
        var hidden = World.CreateObject("Parts");
        hidden.SetActive(false);
        Scene = World.CreateObject("SceneJuhang", hidden.Transform).AddComponent<RecordingScene>();
        Cockpit = World.CreateObject("Cockpit", hidden.Transform).AddComponent<FakeCockpit>();
        Car = World.CreateObject("CarScript", hidden.Transform).AddComponent<CarControleScriptAndroid>();
        var lever = World.CreateObject("Lever");
        Cockpit.slider = lever.AddComponent<Slider>();
        Cockpit.slider.MaxValue = 3f;
        Cockpit.slider.Value = GearPosition.D;
        Cockpit.helptext = World.CreateObject("HelpText").AddComponent<Text>();
        Cockpit.mytimerArrow1 = 4f;
        Cockpit.mytimerArrow2 = 4f;
        World.CreateObject("Timers").AddComponent<SignalTimers>().Cockpit = Cockpit;
        Body = CarBody("Car", Tags.MainCar);
        Traffic = CarBody("AICar", Tags.AI);
        Scene.MainCar = Body;
        Park(Body);
        Park(Traffic);
    }

    public World World { get; }

    public RecordingScene Scene { get; }

    public FakeCockpit Cockpit { get; }

    public CarControleScriptAndroid Car { get; }

    public GameObject Body { get; }

    public GameObject Traffic { get; }

    public List<int> Codes => Scene.Codes;

    public static RoadRig Create() => new();

    /// <summary>A volume at (x, z) with its component linked to the rig's controller, cockpit and car.</summary>
    public T Volume<T>(float x, float z, float width = 4f, float length = 3f)
        where T : Component, new()
    {
        var go = World.CreateObject(typeof(T).Name);
        go.Transform.Position = new Vector3(x, 1f, z);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, 2f, length);
        var trigger = go.AddComponent<T>();
        Link(trigger);
        return trigger;
    }

    /// <summary>Links a trigger's controller, cockpit and car fields, whatever the class calls them.</summary>
    public void Link(Component trigger)
    {
        if (trigger is RoadTrigger road)
        {
            road.imt4 = Scene;
        }

        foreach (var field in trigger.GetType().GetFields())
        {
            if (field.FieldType == typeof(GearSwich))
            {
                field.SetValue(trigger, Cockpit);
            }
            else if (field.FieldType == typeof(CarControleScriptAndroid))
            {
                field.SetValue(trigger, Car);
            }
        }
    }

    /// <summary>Puts the car's centre at (x, z) and runs frames until a physics step has delivered its contacts there.</summary>
    public void MoveTo(float x, float z, GameObject? body = null)
    {
        (body ?? Body).Transform.Position = new Vector3(x, 1f, z);
        var step = World.Physics.StepCount;
        while (World.Physics.StepCount == step)
        {
            World.RunFrames(1);
        }
    }

    /// <summary>Takes a car far away from every volume.</summary>
    public void Park(GameObject body) => MoveTo(0f, -5000f, body);

    public void Seconds(float seconds) => World.RunSeconds(seconds);

    public void Dispose() => World.Dispose();

    private GameObject CarBody(string name, string tag)
    {
        var car = World.CreateObject(name);
        car.Tag = tag;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 4f);
        foreach (var (x, z) in new[] { (-0.8f, 1.4f), (0.8f, 1.4f), (-0.8f, -1.4f), (0.8f, -1.4f) })
        {
            var mount = World.CreateObject("Wheel", car.Transform);
            mount.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            mount.AddComponent<WheelCollider>().Radius = 0.33f;
        }

        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return car;
    }
}
