/*
 * Adds two lights to the base button's open and close steps. They are switched within the press
 * itself, so on closing they go out as the doors start to move, not after the 3 s lock-out.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 23's doors, with the sill lights lit while they are open.</summary>
public sealed class N74Door : McanimCar
{
    public GameObject? DoorLedL;
    public GameObject? DoorLedR;

    protected override PartMotion Motion => PartMotions.N74Door;

    protected override void Opened()
    {
        base.Opened();
        DoorLedL.SetActiveIfAlive(true);
        DoorLedR.SetActiveIfAlive(true);
    }

    protected override void Closed()
    {
        base.Closed();
        DoorLedL.SetActiveIfAlive(false);
        DoorLedR.SetActiveIfAlive(false);
    }
}
