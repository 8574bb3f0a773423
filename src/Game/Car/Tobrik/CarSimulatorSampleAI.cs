using DrivingExam.Game.OpenWorld;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Tobrik;

/// <summary>Turns a traffic car's speed and the accelerator into the sound speed of its electric motor.</summary>
public sealed class CarSimulatorSampleAI : Behaviour
{
    public bool gasPedalPressing;

    /// <summary>The sound speed.</summary>
    public float speed;

    public float accelerationSpeed = 1000f;
    public float decelerationSpeed = 1200f;
    public AICAR? imt;

    public void onPointerDownRaceButton() => gasPedalPressing = true;

    public void onPointerUpRaceButton() => gasPedalPressing = false;

    protected override void Update()
    {
        ElectricFeed.Step(World.Input, ref gasPedalPressing, ref speed, imt.IsAlive() ? imt.currentSpeed : 0f, accelerationSpeed, decelerationSpeed, Time.DeltaTime);
    }
}
