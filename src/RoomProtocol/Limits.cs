namespace DrivingExam.RoomProtocol;

/// <summary>The numbers both sides hold each other to.</summary>
public static class Limits
{
    /// <summary>The largest frame a peer may send; bigger ones are dropped unread.</summary>
    public const int MaxFrameBytes = 4096;

    /// <summary>A state datagram must fit one unfragmented UDP packet.</summary>
    public const int MaxStateDatagramBytes = 1200;

    public const int MinRoomPlayers = 1;
    public const int MaxRoomPlayers = 20;
    public const int MaxNickNameLength = 20;
    public const int MaxRoomNameLength = 32;
    public const int MaxTemplateNameLength = 64;
    public const int MaxKeyLength = 32;
    public const int MaxStringValueLength = 256;
    public const int MaxProperties = 32;
    public const int MaxCallArguments = 16;
    public const int MaxArrayLength = 64;
    public const int MaxViewsPerObject = 16;
    public const int MaxStateBytes = 64;
    public const int MaxStatesPerFrame = 32;
    public const int MaxLobbyRooms = 100;

    /// <summary>Instantiations and buffered calls a room keeps for joiners; past it, more are refused, so no room grows without end.</summary>
    public const int MaxCachedEvents = 2000;

    /// <summary>View ids of an actor are actor × 1000 + n; ids below 1000 are the scene's.</summary>
    public const int ViewsPerActor = 1000;

    /// <summary>Actors count up from 1 and are never reused; view ids must stay within an int.</summary>
    public const int MaxActor = 2_000_000;

    public const float MaxCoordinate = 100_000f;

    /// <summary>How far a rotation's length may be from 1 and still count as a unit quaternion.</summary>
    public const float UnitQuaternionTolerance = 0.01f;

    public const int StateFramesPerSecond = 60;
    public const int CallsPerSecond = 30;
    public const int BadFramesToDrop = 100;
    public const float BadFrameWindowSeconds = 10f;

    public const int TickRate = 30;
    public const float HeartbeatSeconds = 10f;
    public const float PingIntervalSeconds = 1f;

    public const string SceneProperty = "net.scene";
    public const string OpenProperty = "net.open";
    public const string VisibleProperty = "net.visible";
}
