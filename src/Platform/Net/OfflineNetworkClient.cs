namespace DrivingExam.Platform;

/// <summary>The client of a game without a networking service: never connected, and every view is the local player's.</summary>
public sealed class OfflineNetworkClient : INetworkClient
{
    private int lastViewId;

    public bool IsConnected => false;

    public NetPlayer LocalPlayer { get; } = new(1, "", isLocal: true);

    public IReadOnlyList<NetPlayer> PlayerList => [];

    public NetPlayer? OwnerOf(NetworkView view) => LocalPlayer;

    public int AllocateViewId() => ++lastViewId;
}
