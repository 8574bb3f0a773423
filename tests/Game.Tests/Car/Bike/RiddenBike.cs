using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>Car 12 in the free-driving city, a second after the scene started.</summary>
internal static class RiddenBike
{
    /// <summary><paramref name="beforeStart"/> changes the bike before its first frame (its control mode, its settings).</summary>
    public static DrivingScene Load(out BikeControl bike, out BikeCamera camera, Action<BikeControl>? beforeStart = null)
    {
        var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        bike = scene.World.FindObjectOfType<BikeControl>(includeInactive: true)!;
        camera = scene.World.FindObjectOfType<BikeCamera>(includeInactive: true)!;
        beforeStart?.Invoke(bike);
        scene.World.RunSeconds(1f);
        return scene;
    }
}
