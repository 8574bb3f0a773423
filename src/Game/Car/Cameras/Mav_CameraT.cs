namespace DrivingExam.Game.Car.Cameras;

/// <summary>The player car's look-at rig camera.</summary>
public sealed class Mav_CameraT : RigCamera
{
    public CarControleScriptAndroid? playerCar;
}
