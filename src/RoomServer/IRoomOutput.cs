namespace DrivingExam.RoomServer;

/// <summary>Where the room logic's frames go: the UDP host sends them, tests collect them.</summary>
public interface IRoomOutput
{
    /// <summary>Control frames go reliable and ordered; state frames unreliable.</summary>
    void Send(int peer, ReadOnlySpan<byte> frame, bool reliable);

    /// <summary>Ends the peer's connection; the logic has already forgotten it.</summary>
    void Disconnect(int peer);
}
