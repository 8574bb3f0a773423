namespace DrivingExam.Platform;

/// <summary>Who a call by name reaches; the buffered kinds are also replayed to players who join later.</summary>
public enum RpcTarget
{
    All,
    AllBuffered,
    AllViaServer,
    AllBufferedViaServer,
    Others,
    OthersBuffered,
    MasterClient,
}
