namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 17's trunk, the second panel's variant.</summary>
public sealed class G70TrunkF : AnimDoor
{
    protected override PartMotion Motion => PartMotions.G70TrunkF;
}
