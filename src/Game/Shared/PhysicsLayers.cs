using DrivingExam.Platform;

namespace DrivingExam.Game.Shared;

/// <summary>The named physics layers of every driving scene.</summary>
public static class PhysicsLayers
{
    /// <summary>The player's car; hover thrusters' downward rays skip it.</summary>
    public const int MainCar = 8;

    /// <summary>Traffic cars; hover rays skip them too.</summary>
    public const int AICar = 9;

    /// <summary>The signals' stop barriers: solid to the traffic's sensor ray, colliding with nothing.</summary>
    public const int StopWall = 10;

    /// <summary>The motorbike's wheel colliders.</summary>
    public const int MainCarOne = 11;

    public const string MainCarName = "MainCar";
    public const string AICarName = "AICar";
    public const string StopWallName = "StopWall";
    public const string MainCarOneName = "MainCar-One";

    public static void Define(World world)
    {
        world.Layers.Define(MainCar, MainCarName);
        world.Layers.Define(AICar, AICarName);
        world.Layers.Define(StopWall, StopWallName);
        world.Layers.Define(MainCarOne, MainCarOneName);
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            world.Physics.IgnoreLayerCollision(StopWall, layer);
        }
    }
}
