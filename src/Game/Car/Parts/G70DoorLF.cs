namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 17's doors, the second panel's variant.</summary>
public sealed class G70DoorLF : AnimDoor
{
    protected override PartMotion Motion => PartMotions.G70DoorLF;
}
