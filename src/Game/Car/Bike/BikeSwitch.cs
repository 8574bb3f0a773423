using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>Hands the bike camera and the controls to one bike of a list; the others stand.</summary>
public sealed class BikeSwitch : Behaviour
{
    public List<Transform> Bikes = [];

    /// <summary>The object that holds the <see cref="BikeCamera"/>.</summary>
    public Transform? MyCamera;

    public void CurrentBikeActive(int current)
    {
        if (current < 0 || current >= Bikes.Count)
        {
            World.Log.Error($"There is no bike {current}: the list has {Bikes.Count}");
            return;
        }

        var camera = MyCamera?.GetComponent<BikeCamera>();
        for (var i = 0; i < Bikes.Count; i++)
        {
            if (Bikes[i].GetComponent<BikeControl>() is not { } bike)
            {
                continue;
            }

            bike.activeControl = i == current;
            if (i == current && camera is not null)
            {
                camera.target = Bikes[i];
                camera.Switch = 0;
                camera.cameraSwitchView = [.. bike.bikeSetting.cameraSwitchView];
                camera.BikerMan = bike.bikeSetting.bikerMan?.Transform;
            }
        }
    }
}
