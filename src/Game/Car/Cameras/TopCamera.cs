using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The camera straight above the car, turned with its heading; parking practice sees it the other way up.</summary>
public sealed class TopCamera : Behaviour
{
    public Transform? car;
    public float heightS;
    public int SceneCheckv;

    protected override void OnEnable() => SceneCheckv = World.Prefs.GetInt(PrefKeys.SceneCheck);

    protected override void FixedUpdate()
    {
        if (!car.IsAlive())
        {
            return;
        }

        var yaw = car.EulerAngles.Y;
        Transform.Position = car.Position;
        Transform.LocalEulerAngles = new(90f, SceneCheckv == SceneMode.ParkingPractice ? yaw - 180f : yaw, 0f);
        Transform.Position = Transform.Position with { Y = car.Position.Y + heightS };
    }
}
