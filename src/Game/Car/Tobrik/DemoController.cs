using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Tobrik;

/// <summary>Hands the faster of two feeds' sound speeds to the first electric-car sound on its object or below it.</summary>
public sealed class DemoController : Behaviour
{
    public ElectricCarSound[] allChildren = [];
    public CarSimulatorSample? carSimulator;
    public CarSimulatorSample? carSimulator2;

    protected override void Start() => allChildren = GetComponentsInChildren<ElectricCarSound>(includeInactive: true);

    protected override void Update()
    {
        if (allChildren.Length == 0 || !carSimulator.IsAlive() || !carSimulator2.IsAlive())
        {
            return;
        }

        var first = carSimulator.speed;
        var second = carSimulator2.speed;
        if (first > second)
        {
            allChildren[0].Speed = first;
        }
        else if (first < second)
        {
            allChildren[0].Speed = second;
        }
    }
}
