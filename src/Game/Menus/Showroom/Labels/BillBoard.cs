using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The part labels on the screen: one per target, shown with the exploded view and kept on their targets while shown.</summary>
public sealed class BillBoard : Behaviour
{
    /// <summary>The words that mark a target object as a label's; the rest of its name is the label.</summary>
    public const string TargetPrefix = "Billboard_";

    /// <summary>The label made for each target.</summary>
    public Template? itemObject;
    public Transform? cacheTransform;
    public Transform[] targetTfs = [];
    public int count;
    public BillBoardItem[] billBoardItems = [];
    public bool showBillBoard;

    protected override void Awake()
    {
        cacheTransform = Transform;
        var events = BillBoardEvent.Of(World);
        events.ShowBillBoardEvent.Add(ShowBillBoard);
        events.SetBillBoardTargetEvent.Add(SetBillBoardTarget);
    }

    protected override void OnDestroy()
    {
        var events = BillBoardEvent.Of(World);
        events.ShowBillBoardEvent.Remove(ShowBillBoard);
        events.SetBillBoardTargetEvent.Remove(SetBillBoardTarget);
    }

    /// <summary>Makes a new set of labels; an earlier set stays where it is, no longer shown or followed.</summary>
    public void SetBillBoardTarget(Transform[] targets)
    {
        targetTfs = targets;
        count = targets.Length;
        billBoardItems = new BillBoardItem[count];
        for (var i = 0; i < count; i++)
        {
            var copy = itemObject is null ? null : World.Instantiate(itemObject);
            if (copy?.GetComponent<BillBoardItem>() is not { } item)
            {
                World.Log.Error($"The label board '{Name}' has no label to copy");
                World.DestroyIfAlive(copy);
                (billBoardItems, count) = ([], 0);
                return;
            }

            billBoardItems[i] = item;
            if (item.uiText is not null)
            {
                item.uiText.Value = targets[i].Name.Replace(TargetPrefix, "", StringComparison.Ordinal);
            }

            copy.Transform.SetParent(cacheTransform, worldPositionStays: true);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    public void ShowBillBoard(bool show)
    {
        showBillBoard = show;
        foreach (var item in billBoardItems)
        {
            item.TweenAnim(show);
        }
    }

    protected override void Update()
    {
        if (showBillBoard)
        {
            SetPosition();
        }
    }

    public void SetPosition()
    {
        if (Global.Instance(World)?.mainCamera is not { } camera || !camera.IsAlive())
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            if (targetTfs[i].IsAlive() && billBoardItems[i].IsAlive())
            {
                billBoardItems[i].SetPosition(camera.WorldToScreenPoint(targetTfs[i].Position));
            }
        }
    }
}
