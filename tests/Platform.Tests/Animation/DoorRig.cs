using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Animation;

/// <summary>Counts the clip events that reach it, by name, with the hinge angle at each.</summary>
internal sealed class EventLog : Behaviour
{
    public List<string> Calls { get; } = new();

    public List<object?> Arguments { get; } = new();

    public void Halfway() => Calls.Add(nameof(Halfway));

    public void Opened() => Calls.Add(nameof(Opened));

    public void Closed() => Calls.Add(nameof(Closed));

    public void Tick(int count)
    {
        Calls.Add(nameof(Tick));
        Arguments.Add(count);
    }

    public int Count(string name) => Calls.Count(c => c == name);
}

/// <summary>A car body with a door on a hinge, swung 0..90 degrees over one second by an animator.</summary>
internal sealed class DoorRig
{
    public DoorRig(WrapMode wrap = WrapMode.Once, string? speedParameter = "speed")
    {
        World = World.CreateHeadless();
        Body = World.CreateObject("Body");
        Hinge = World.CreateObject("Hinge", Body.Transform).Transform;
        Clip = new AnimationClip("DoorSwing", wrap)
            .SetCurve("Hinge", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .AddEvent(0.5f, nameof(EventLog.Halfway))
            .AddEvent(1f, nameof(EventLog.Opened));
        Controller = new AnimatorController("Door").AddFloat("speed", 0f);
        var swing = Controller.AddState("Swing", Clip);
        swing.SpeedParameter = speedParameter;
        Controller.AddState("Shut");
        Events = Body.AddComponent<EventLog>();
        Animator = Body.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public World World { get; }

    public GameObject Body { get; }

    public Transform Hinge { get; }

    public AnimationClip Clip { get; }

    public AnimatorController Controller { get; }

    public Animator Animator { get; }

    public EventLog Events { get; }

    /// <summary>The hinge's angle about y in (-180, 180].</summary>
    public float Angle => Mathx.DeltaAngle(0f, Hinge.LocalEulerAngles.Y);
}
