namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Rigid bodies, colliders, triggers, joints, wheels and ray casts of this world.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    /// <summary>Ray casts against the flat colliders placed on screen elements.</summary>
    public Physics2D Physics2D { get; private set; } = null!;

    partial void InitializePhysics()
    {
        Physics = new PhysicsWorld(this);
        Physics2D = new Physics2D(this);
    }

    partial void StepPhysics() => Physics.Step(Time.FixedDeltaTime);

    partial void DisposePhysics() => Physics.Release();
}
