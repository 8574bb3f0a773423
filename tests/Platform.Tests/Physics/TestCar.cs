using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Physics;

/// <summary>A box car on wheel colliders, laid out like the game's cars: a 1.6 x 1 x 4 body and wheels at its corners.</summary>
internal sealed class TestCar
{
    public required Rigidbody Body { get; init; }

    public required WheelCollider[] Wheels { get; init; }

    public WheelCollider FrontLeft => Wheels[0];

    public WheelCollider FrontRight => Wheels[1];

    public float Speed => Body.Velocity.Length();

    /// <summary>
    /// A car whose wheels touch the ground at y = 0 when it stands at <paramref name="position"/> with its suspension at rest;
    /// 2 wheels stand one in front of the other, more stand in pairs along the body.
    /// </summary>
    public static TestCar Build(World world, Vector3 position, float mass = 1400f, int wheels = 4, Quaternion? rotation = null,
        float radius = 0.35f, float suspension = 0.2f, float length = 4f)
    {
        var car = world.CreateObject("Car");
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.6f, 1f, length);
        box.Center = new Vector3(0f, 0.9f, 0f);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.CenterOfMass = new Vector3(0f, 0.6f, 0f);

        // The mount sits so that the wheel centre rests at the radius above the ground, half way along the travel.
        var mountHeight = radius + suspension * 0.5f;
        var list = new List<WheelCollider>();
        var rows = wheels == 2 ? 2 : wheels / 2;
        for (var i = 0; i < wheels; i++)
        {
            var row = wheels == 2 ? i : i / 2;
            var z = length * 0.4f - row * (length * 0.8f / Math.Max(1, rows - 1));
            var x = wheels == 2 ? 0f : (i % 2 == 0 ? -0.8f : 0.8f);
            var name = wheels == 2 ? (i == 0 ? "WheelF" : "WheelR") : $"Wheel{row}{(i % 2 == 0 ? "L" : "R")}";
            var go = world.CreateObject(name, car.Transform);
            go.Transform.LocalPosition = new Vector3(x, mountHeight, z);
            var wheel = go.AddComponent<WheelCollider>();
            wheel.Radius = radius;
            wheel.SuspensionDistance = suspension;
            list.Add(wheel);
        }

        car.Transform.Rotation = rotation ?? Quaternion.Identity;
        car.Transform.Position = position;
        return new TestCar { Body = rb, Wheels = list.ToArray() };
    }

    public void Motor(float torque)
    {
        foreach (var w in Wheels)
        {
            w.MotorTorque = torque;
        }
    }

    public void Brake(float torque)
    {
        foreach (var w in Wheels)
        {
            w.BrakeTorque = torque;
        }
    }

    public void Steer(float degrees)
    {
        FrontLeft.SteerAngle = degrees;
        FrontRight.SteerAngle = degrees;
    }

    public void ForwardStiffness(float stiffness)
    {
        foreach (var w in Wheels)
        {
            var f = w.ForwardFriction;
            f.Stiffness = stiffness;
            w.ForwardFriction = f;
        }
    }
}
