using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

/// <summary>The entrance of the parking area: parking practice.</summary>
public sealed class ParkingEnter : SceneGate
{
    protected override int Mode => SceneMode.ParkingPractice;

    protected override string Scene => SceneNames.MiddleParking;
}
