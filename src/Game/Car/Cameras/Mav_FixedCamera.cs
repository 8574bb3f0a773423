/*
 * Passes the car's currentSpeedB to the roadside camera; without a live car, zero stops its
 * look-ahead and drift.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The player car's roadside camera.</summary>
public sealed class Mav_FixedCamera : RoadsideCamera
{
    public CarControleScriptAndroid? playerCar;

    protected override float LookAheadSpeed => playerCar.IsAlive() ? playerCar.currentSpeedB : 0f;
}
