namespace DrivingExam.Platform;

/// <summary>Makes an object networked: it has a view number and an owner, whose device drives it.</summary>
public sealed class NetworkView : Behaviour
{
    private int viewId;

    /// <summary>The view's number; a scene may set it, otherwise the client gives one when the object wakes.</summary>
    public int ViewId
    {
        get
        {
            if (viewId == 0)
            {
                viewId = World.Network.AllocateViewId();
            }

            return viewId;
        }

        set => viewId = value;
    }

    public NetPlayer? Owner => World.Network.OwnerOf(this);

    /// <summary>True when the local player owns the view: offline, every view is the local player's.</summary>
    public bool IsMine => Owner is { IsLocal: true };

    protected internal override void Awake() => _ = ViewId;
}
