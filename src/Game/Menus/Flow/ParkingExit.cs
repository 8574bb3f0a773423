using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

/// <summary>The way out of the parking area: free driving from the parking exit.</summary>
public sealed class ParkingExit : SceneGate
{
    protected override int Mode => SceneMode.FreeFromParking;

    protected override string Scene => SceneNames.MiddleJuhang;
}
