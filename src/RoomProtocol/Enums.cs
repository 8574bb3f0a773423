namespace DrivingExam.RoomProtocol;

/// <summary>Why the server turned a peer's hello, create or join down.</summary>
public enum Refusal : byte
{
    None = 0,
    VersionMismatch = 1,
    InvalidName = 2,
    NameTaken = 3,
    InvalidOptions = 4,
    Full = 5,
    Closed = 6,
    NotFound = 7,
    AlreadyInRoom = 8,
}

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause : byte
{
    None = 0,
    ClientDisconnect = 1,
    Timeout = 2,
    Kicked = 3,
    TooManyBadFrames = 4,
    ServerShutdown = 5,
    Refused = 6,
    ConnectFailed = 7,
}

/// <summary>Why a frame was dropped; the server counts each kind.</summary>
public enum DropKind
{
    Malformed,
    Oversized,
    OutOfRange,
    TooFrequent,
    Unauthorised,
}

/// <summary>Who a call by name reaches.</summary>
public enum CallTarget : byte
{
    /// <summary>Everyone: the sender runs it at once, the others through the server.</summary>
    All = 0,

    /// <summary>Everyone, the sender included, in the order the server received the calls.</summary>
    AllOrdered = 1,
    Others = 2,
    Master = 3,
    Player = 4,
}
