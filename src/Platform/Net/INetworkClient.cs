using System.Numerics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>
/// The room-based networking client as the game reads it: the connection, the lobby, rooms and their players in actor
/// order with their properties, networked objects and their owners, calls by name and the server's clock. Whatever it
/// hears is delivered to enabled components' callback interfaces at the frame's networking step.
/// </summary>
public interface INetworkClient
{
    ClientState State { get; }

    bool IsConnected { get; }

    bool InRoom { get; }

    bool InLobby { get; }

    /// <summary>The nickname sent with the next connect.</summary>
    string NickName { get; set; }

    /// <summary>When set, members load the scene that the room's master loads through <see cref="LoadLevel"/>.</summary>
    bool AutomaticallySyncScene { get; set; }

    /// <summary>State datagrams a second, 10 to 30.</summary>
    int SendRate { get; set; }

    /// <summary>How often owned views take their state a second, 10 to 30.</summary>
    int SerializationRate { get; set; }

    /// <summary>The server's clock in seconds, the same on every device and never going back.</summary>
    double Time { get; }

    NetPlayer LocalPlayer { get; }

    /// <summary>The room's players in actor order; empty outside a room.</summary>
    IReadOnlyList<NetPlayer> PlayerList { get; }

    NetPlayer? MasterClient { get; }

    bool IsMasterClient { get; }

    NetRoom? CurrentRoom { get; }

    /// <summary>Allows this client, as master, to close other players' connections.</summary>
    bool EnableCloseConnection { get; set; }

    /// <summary>Starts connecting; false unless disconnected.</summary>
    bool Connect();

    void Disconnect();

    bool JoinLobby();

    bool CreateRoom(string name, int maxPlayers, bool isOpen = true, bool isVisible = true);

    bool JoinRoom(string name);

    /// <summary>Leaves at once: from this call on the client is no longer in the room.</summary>
    bool LeaveRoom();

    /// <summary>Loads the scene here; the master's load also takes the room's members there when they sync scenes.</summary>
    void LoadLevel(string sceneName);

    /// <summary>Sets the local player's properties (ints and strings); in a room, every member hears of the change.</summary>
    void SetLocalProperties(IReadOnlyDictionary<string, object> values);

    bool CloseConnection(NetPlayer player);

    /// <summary>Creates a registered template here and on every member's device, owned by the local player.</summary>
    GameObject? Instantiate(string templateName, Vector3 position, Quaternion rotation);

    /// <summary>Destroys a networked object everywhere; only its owner (the master for the scene's views) may.</summary>
    void Destroy(GameObject target);

    void Rpc(NetworkView view, string method, RpcTarget target, params object[] args);

    void Rpc(NetworkView view, string method, NetPlayer target, params object[] args);

    void RemoveBufferedRpcs(NetworkView view);

    /// <summary>The player who owns the view, or null when nobody does (its owner left).</summary>
    NetPlayer? OwnerOf(NetworkView view);

    NetworkView? FindView(int viewId);

    /// <summary>Gives a scene view that has none a number unique on this device.</summary>
    int AllocateViewId();
}
