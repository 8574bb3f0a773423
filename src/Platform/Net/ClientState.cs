namespace DrivingExam.Platform;

/// <summary>Where the networking client stands.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Greeted by the server and outside a room: may join the lobby, create or join a room.</summary>
    ConnectedToMaster,
    Joining,
    InRoom,

    /// <summary>Left the room locally; waiting for the server to confirm.</summary>
    Leaving,
}
