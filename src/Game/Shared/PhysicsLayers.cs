using DrivingExam.Platform;

namespace DrivingExam.Game.Shared;

/// <summary>The named physics layers of every driving scene.</summary>
public static class PhysicsLayers
{
    /// <summary>The player's car; hover thrusters' downward rays skip it.</summary>
    public const int MainCar = 8;

    /// <summary>Traffic cars; hover rays skip them too.</summary>
    public const int AICar = 9;

    public const string MainCarName = "MainCar";
    public const string AICarName = "AICar";

    public static void Define(World world)
    {
        world.Layers.Define(MainCar, MainCarName);
        world.Layers.Define(AICar, AICarName);
    }
}
