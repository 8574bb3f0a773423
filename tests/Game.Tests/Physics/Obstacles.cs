using System.Numerics;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>Walls and kerbs put on the test track in front of the driver's car, as thin as the city builds them.</summary>
internal static class Obstacles
{
    /// <summary>A wall 1 m thick and 1.2 m high across the track, its near face this far ahead of the car's centre.</summary>
    public static BoxCollider WallAhead(Driver d, float metres, float thickness = 1f)
    {
        var car = d.Car.Transform;
        var wall = d.World.CreateObject("Wall");
        wall.Transform.SetPositionAndRotation(
            new Vector3(car.Position.X, 0.6f, car.Position.Z + metres + thickness / 2f), Quaternion.Identity);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1.2f, thickness);
        return box;
    }

    /// <summary>
    /// Two walls meeting in a corner ahead: one across the track this far ahead, one along the track to the car's right,
    /// so that a car heading a little right of north runs into the corner.
    /// </summary>
    public static BoxCollider CornerAhead(Driver d, float metres)
    {
        var across = WallAhead(d, metres);
        var car = d.Car.Transform.Position;
        var along = d.World.CreateObject("Side wall");
        along.Transform.Position = new Vector3(car.X + 6f, 0.6f, across.Transform.Position.Z - 10f);
        along.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.2f, 21f);
        return across;
    }

    /// <summary>A raised pavement 15 cm high and 20 m deep across the track, its kerb this far ahead of the car's centre.</summary>
    public static void KerbAhead(Driver d, float metres)
    {
        var car = d.Car.Transform.Position;
        var pavement = d.World.CreateObject("Pavement");
        pavement.Transform.Position = new Vector3(car.X, 0.075f, car.Z + metres + 10f);
        pavement.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.15f, 20f);
    }

    /// <summary>The car pointed north along the track and moving at the speed (in the game's km/h) along its nose.</summary>
    public static void Launch(Driver d, float gameSpeed, float heading = 0f)
    {
        var car = d.Car;
        car.Transform.Rotation = Quat.Euler(0f, heading, 0f);
        car.rb!.Velocity = car.Transform.Forward * (gameSpeed / 3f);
        car.rb.AngularVelocity = Vector3.Zero;
    }
}
