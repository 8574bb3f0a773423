using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>How a client's frames reach the server: UDP for play, in memory for tests.</summary>
public interface IClientTransport : IDisposable
{
    /// <summary>Starts connecting; the outcome arrives through <see cref="Poll"/>.</summary>
    void Open();

    void Send(ReadOnlySpan<byte> frame, bool reliable);

    /// <summary>Ends the connection without waiting.</summary>
    void Close();

    /// <summary>Hands over what happened since the last call, in arrival order.</summary>
    void Poll(ITransportEvents events);
}

public interface ITransportEvents
{
    void OnTransportConnected();

    void OnTransportFrame(ReadOnlySpan<byte> frame);

    void OnTransportClosed(DisconnectCause cause);
}
