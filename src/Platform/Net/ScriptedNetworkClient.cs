namespace DrivingExam.Platform;

/// <summary>
/// A networking client for tests: the test sets the connection, the room's players with their properties
/// and the owner of each view. Views whose owner was never set belong to the local player.
/// </summary>
public sealed class ScriptedNetworkClient : NetworkClient
{
    private readonly List<NetPlayer> players = new();
    private readonly Dictionary<int, int?> owners = new();
    private bool connected;

    public ScriptedNetworkClient(string localNickName = "", int localActorNumber = 1)
        : base(makeTransport: null)
    {
        LocalPlayer.NickName = localNickName;
        LocalPlayer.ActorNumber = localActorNumber;
    }

    public new bool IsConnected
    {
        get => connected;
        set => connected = value;
    }

    public override IReadOnlyList<NetPlayer> PlayerList => players;

    protected override bool ConnectedNow => connected;

    /// <summary>Puts the local player into the room's list, after those already in it.</summary>
    public NetPlayer JoinLocalPlayer()
    {
        if (!players.Contains(LocalPlayer))
        {
            players.Add(LocalPlayer);
        }

        return LocalPlayer;
    }

    /// <summary>Adds another device's player at the end of the room's list.</summary>
    public NetPlayer AddPlayer(int actorNumber, string nickName)
    {
        if (players.Any(p => p.ActorNumber == actorNumber) || actorNumber == LocalPlayer.ActorNumber)
        {
            throw new ArgumentException($"Actor number {actorNumber} is already in use", nameof(actorNumber));
        }

        var player = new NetPlayer(actorNumber, nickName, isLocal: false);
        players.Add(player);
        return player;
    }

    public void RemovePlayer(NetPlayer player) => players.Remove(player);

    public void SetProperty(NetPlayer player, string key, int value) => player.CustomProperties.Set(key, value);

    public void SetProperty(NetPlayer player, string key, string value) => player.CustomProperties.Set(key, value);

    public void SetNickName(NetPlayer player, string nickName) => player.NickName = nickName;

    /// <summary>Makes the player the view's owner; null leaves the view without one.</summary>
    public void SetOwner(NetworkView view, NetPlayer? owner) => owners[view.ViewId] = owner?.ActorNumber;

    public override NetPlayer? OwnerOf(NetworkView view)
    {
        if (!owners.TryGetValue(view.ViewId, out var actor))
        {
            return LocalPlayer;
        }

        if (actor == LocalPlayer.ActorNumber)
        {
            return LocalPlayer;
        }

        return players.FirstOrDefault(p => p.ActorNumber == actor);
    }
}
