using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

/// <summary>
/// Drives the player's car along a rail of points at a set speed, kinematically: the car's own speed, the rule
/// volumes and the examiner see it move as a driven car would, without a driver at the wheel.
/// </summary>
internal sealed class RailDriver : Behaviour
{
    private readonly List<Vector3> rail = new();
    private int next;

    public Rigidbody? Body;

    /// <summary>Metres a second along the rail; 0 stands.</summary>
    public float Speed;

    public bool Arrived => next >= rail.Count;

    /// <summary>Sets out along new points (x, z) from where the car is.</summary>
    public void Follow(params Vector2[] points)
    {
        rail.Clear();
        rail.AddRange(points.Select(p => new Vector3(p.X, Body!.Transform.Position.Y, p.Y)));
        next = 0;
    }

    protected override void FixedUpdate()
    {
        if (Body is null || Arrived)
        {
            return;
        }

        var step = Speed * Time.DeltaTime;
        var at = Body.Transform.Position;
        while (step > 0f && !Arrived)
        {
            var to = rail[next] with { Y = at.Y };
            var gap = Vector3.Distance(at, to);
            if (gap <= step)
            {
                at = to;
                step -= gap;
                next++;
            }
            else
            {
                var heading = Vector3.Normalize(to - at);
                at += heading * step;
                Body.MoveRotation(Quat.LookRotation(heading));
                step = 0f;
            }
        }

        Body.MovePosition(at);
    }
}
