using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Hands the points of the car that the part labels name to every label board, once at the start.</summary>
public sealed class BillBoardEngine : Behaviour
{
    public Transform[] billBoardTfs = [];

    protected override void Start() => BillBoardEvent.Of(World).RaiseSetBillBoardTarget(billBoardTfs);
}
