namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Rigid bodies, colliders, triggers, joints, wheels and ray casts of this world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Ray casts against the flat colliders placed on screen elements.</summary>
    public Physics2D Physics2D { get; }
}
