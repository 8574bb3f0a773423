namespace DrivingExam.Platform;

/// <summary>Makes an object networked: it has a view number and an owner, whose device drives it and sends its observed state.</summary>
public sealed class NetworkView : Behaviour
{
    private readonly List<IViewState> observed = new();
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

    public ViewSynchronization Synchronization { get; set; } = ViewSynchronization.UnreliableOnChange;

    public IReadOnlyList<IViewState> Observed => observed;

    /// <summary>The newest state sequence taken from the owner; older ones arriving late are dropped.</summary>
    internal uint LastSequence { get; set; }

    internal uint SentSequence { get; set; }

    /// <summary>Adds a component to what the view sends; a component already observed is not added again.</summary>
    public void Observe(IViewState component)
    {
        if (!observed.Contains(component))
        {
            observed.Add(component);
        }
    }

    protected internal override void Awake()
    {
        _ = ViewId;
        (World.Network as NetworkClient)?.Register(this);
    }

    protected internal override void OnDestroy() => (World.Network as NetworkClient)?.Unregister(this);
}
