/*
 * Gives each frame its kind number, 1 to 14 from peers and 64 to 80 from the server.
 * FrameWriter.Kind puts the number on the wire as one byte, so renumbering a member breaks peers
 * built with the old value.
 */
namespace DrivingExam.RoomProtocol;

/// <summary>The first byte of every frame.</summary>
public enum MessageKind : byte
{
    // Peer to server.
    Hello = 1,
    JoinLobby = 2,
    CreateRoom = 3,
    JoinRoom = 4,
    LeaveRoom = 5,
    SetPlayerProperties = 6,
    SetRoomProperties = 7,
    Instantiate = 8,
    Destroy = 9,
    Call = 10,
    RemoveBufferedCalls = 11,
    State = 12,
    Kick = 13,
    Ping = 14,

    // Server to peer.
    Welcome = 64,
    HelloRefused = 65,
    LobbyList = 66,
    Joined = 67,
    JoinRefused = 68,
    PlayerEntered = 69,
    PlayerLeft = 70,
    MasterChanged = 71,
    PlayerProperties = 72,
    RoomProperties = 73,
    Instantiated = 74,
    Destroyed = 75,
    CallReceived = 76,
    States = 77,
    LeftRoom = 78,
    Disconnecting = 79,
    Pong = 80,
}
