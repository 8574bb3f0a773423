using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Turns each direct child about its own up axis at its own speed, in degrees a frame.</summary>
public sealed class RotateChildren : Behaviour
{
    public float minSpeed = 10f;
    public float maxSpeed = 30f;
    public Transform[] children = [];
    public float[] speeds = [];
    public int count;

    protected override void Start()
    {
        children = [.. Transform.Children];
        count = children.Length;
        speeds = new float[count];
        for (var i = 0; i < count; i++)
        {
            speeds[i] = World.Random.Range(minSpeed, maxSpeed);
        }
    }

    // Per frame, not per second, as the showroom always runs at one frame rate.
    protected override void Update()
    {
        for (var i = 0; i < count; i++)
        {
            if (children[i].IsAlive())
            {
                children[i].Rotate(new Vector3(0f, speeds[i], 0f));
            }
        }
    }
}
