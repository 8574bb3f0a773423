using DrivingExam.Game.OpenWorld;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The look-at rig camera of an AI car the character has taken over.</summary>
public sealed class Mav_CameraTAI : RigCamera
{
    public AICAR? playerCar;
}
