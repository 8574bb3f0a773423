using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests: a ground, boxes, cars on wheel colliders.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    /// <summary>A static slab whose top face is at the given height, tilted by the rotation about its top centre.</summary>
    public static BoxCollider Ground(World world, float top = 0f, float size = 400f, Quaternion? tilt = null)
    {
        var go = world.CreateObject("Ground");
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        box.Center = new Vector3(0f, -0.5f, 0f);
        go.Transform.Position = new Vector3(0f, top, 0f);
        go.Transform.Rotation = tilt ?? Quaternion.Identity;
        return box;
    }

    public static Rigidbody Box(World world, string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static void Steps(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(Step);
        }
    }

    public static void Seconds(World world, float seconds) => Steps(world, (int)MathF.Round(seconds / Step));
}
