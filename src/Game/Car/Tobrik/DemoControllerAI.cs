using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Tobrik;

/// <summary>Hands a traffic car's sound speed to the first electric-car sound on its object or below it.</summary>
public sealed class DemoControllerAI : Behaviour
{
    public ElectricCarSound[] allChildren = [];
    public CarSimulatorSampleAI? carSimulatorAI;

    protected override void Start() => allChildren = GetComponentsInChildren<ElectricCarSound>(includeInactive: true);

    protected override void Update()
    {
        if (allChildren.Length > 0 && carSimulatorAI.IsAlive())
        {
            allChildren[0].Speed = carSimulatorAI.speed;
        }
    }
}
