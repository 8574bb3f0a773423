using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CarDriveJuhangScene
{
    private const int CarsPerLoop = 5;

    /// <summary>
    /// Two loops of traffic through X1, both turning right only: north up arm 1 and 3, round the ring's north-east
    /// quarter and back up arm 1; west along arms 4 and 2, round the ring's north half and back along arm 4.
    /// </summary>
    private static readonly Vector2[][] Loops =
    [
        [
            new(5.25f, -200f), new(5.25f, -100f), new(5.25f, -30f), new(5.25f, 30f), new(5.25f, 120f), new(5.25f, 232f),
            new(8f, 240f), new(16f, 244.5f), new(30f, 245.75f), new(130f, 245.75f), new(232f, 245.75f),
            new(240f, 243f), new(244.5f, 236f), new(245.75f, 220f), new(245.75f, 100f), new(245.75f, -100f), new(245.75f, -232f),
            new(243f, -240f), new(236f, -244.5f), new(220f, -245.75f), new(120f, -245.75f), new(30f, -245.75f),
            new(16f, -244.5f), new(8f, -240f), new(5.25f, -232f),
        ],
        [
            new(200f, 5.75f), new(100f, 5.75f), new(30f, 5.75f), new(-30f, 5.75f), new(-100f, 5.75f), new(-232f, 5.75f),
            new(-240f, 8f), new(-244.5f, 16f), new(-245.75f, 30f), new(-245.75f, 130f), new(-245.75f, 232f),
            new(-243f, 240f), new(-236f, 244.5f), new(-220f, 245.75f), new(-100f, 245.75f), new(100f, 245.75f), new(232f, 245.75f),
            new(240f, 243f), new(244.5f, 236f), new(245.75f, 220f), new(245.75f, 100f), new(245.75f, 30f),
            new(244.5f, 16f), new(240f, 8f), new(232f, 5.75f),
        ],
    ];

    /// <summary>The traffic's cruise, slow enough to take the ring's corners and the T-junctions' turns in lane.</summary>
    private const float TrafficCruise = 40f;

    private static void BuildTraffic(World world, Transform parent, Transform player)
    {
        var looks = new AICarBuilder.Looks();
        for (var loop = 0; loop < Loops.Length; loop++)
        {
            var route = world.CreateObject($"Loop{loop + 1}", parent);
            var points = new List<Transform>();
            foreach (var p in Loops[loop])
            {
                var point = world.CreateObject($"Way{points.Count}", route.Transform);
                point.Transform.Position = new Vector3(p.X, 0f, p.Y);
                points.Add(point.Transform);
            }

            // Spread along the loop, each heading for the waypoint after its own.
            for (var car = 0; car < CarsPerLoop; car++)
            {
                var at = car * points.Count / CarsPerLoop;
                var next = (at + 1) % points.Count;
                var heading = Quat.LookRotation(points[next].Position - points[at].Position).ToEuler().Y;
                AICarBuilder.Build(world, looks, $"AICar{loop + 1}_{car}", points[at].Position, heading, points, next, loop * 2 + car, player, cruise: TrafficCruise, parent: parent);
            }
        }
    }
}
