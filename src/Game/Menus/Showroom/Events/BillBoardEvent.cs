using DrivingExam.Platform;

namespace DrivingExam.Game.Menus.EventCenter;

public delegate void ShowBillBoardHandler(bool show);

public delegate void SetBillBoardTargetHandler(Transform[] targetTfs);

/// <summary>The part labels' events: shown or hidden with the exploded view, and the parts they point at. One per world.</summary>
public sealed class BillBoardEvent
{
    /// <summary>Joined and left directly by each label.</summary>
    public readonly HandlerList<ShowBillBoardHandler> ShowBillBoardEvent = new();

    public readonly HandlerList<SetBillBoardTargetHandler> SetBillBoardTargetEvent = new();

    public static BillBoardEvent Of(World world) => world.Shared<BillBoardEvent>();

    public void RaiseShowBillBoard(bool show) => ShowBillBoardEvent.Raise(h => h(show));

    public void RaiseSetBillBoardTarget(Transform[] targetTfs) => SetBillBoardTargetEvent.Raise(h => h(targetTfs));
}
