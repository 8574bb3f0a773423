using DrivingExam.Game.OpenWorld;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The roadside camera of an AI car the character has taken over.</summary>
public sealed class Mav_FixedCameraAI : RoadsideCamera
{
    public AICAR? playerCar;

    protected override float LookAheadSpeed => playerCar.IsAlive() ? playerCar.currentSpeedB : 0f;
}
