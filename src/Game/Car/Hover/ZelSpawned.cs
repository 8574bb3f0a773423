using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

public delegate void ZelSpawned();

/// <summary>Raised at the end of every hover controller's set-up; one per world, so two worlds never hear each other.</summary>
public sealed class ZelSpawnedEvent
{
    public event ZelSpawned? Raised;

    public static ZelSpawnedEvent Of(World world) => world.Shared<ZelSpawnedEvent>();

    internal void Raise() => Raised?.Invoke();
}
