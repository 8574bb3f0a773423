namespace DrivingExam.Platform;

/// <summary>
/// The room-based networking client as the game reads it: the connection, the local player,
/// the room's players in order and the owner of each networked object's view.
/// </summary>
public interface INetworkClient
{
    bool IsConnected { get; }

    NetPlayer LocalPlayer { get; }

    /// <summary>The room's players in the order the room lists them (the order they joined); empty outside a room.</summary>
    IReadOnlyList<NetPlayer> PlayerList { get; }

    /// <summary>The player who owns the view, or null when nobody does (its owner left).</summary>
    NetPlayer? OwnerOf(NetworkView view);

    /// <summary>Gives a view that has none a number unique on this device.</summary>
    int AllocateViewId();
}
