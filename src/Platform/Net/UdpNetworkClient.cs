using System.Net;

namespace DrivingExam.Platform;

/// <summary>The networking client on UDP to a room server at one address.</summary>
public sealed class UdpNetworkClient(IPEndPoint server) : NetworkClient(() => new UdpClientTransport(server))
{
    public IPEndPoint Server { get; } = server;
}
