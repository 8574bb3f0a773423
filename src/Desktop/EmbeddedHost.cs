using System.Net;
using DrivingExam.Platform;
using DrivingExam.RoomServer;

namespace DrivingExam.Desktop;

/// <summary>
/// The room server run inside the game on a thread of its own. Started with --host, or by default at the first
/// connect, at the address services.json names; when another game on this machine already listens there, this one joins it.
/// </summary>
public sealed class EmbeddedHost(IPEndPoint address, Action<string> print) : IDisposable
{
    private UdpRoomServer? server;

    /// <summary>The address a client here reaches the server at: any-address listeners are reached on loopback.</summary>
    public IPEndPoint ClientAddress =>
        address.Address.Equals(IPAddress.Any) ? new IPEndPoint(IPAddress.Loopback, address.Port)
        : address.Address.Equals(IPAddress.IPv6Any) ? new IPEndPoint(IPAddress.IPv6Loopback, address.Port)
        : address;

    /// <summary>The client for this game: UDP to the address, starting the server first when it is not running yet.</summary>
    public static NetworkClient Client(NetworkRole? role, NetworkSettings settings, Action<string> print, out EmbeddedHost? host)
    {
        if (role is { Hosts: false } join)
        {
            host = null;
            return new UdpNetworkClient(join.Address);
        }

        var embedded = new EmbeddedHost(role?.Address ?? settings.Server, print);
        host = embedded;
        return new NetworkClient(() =>
        {
            embedded.TryStart();
            return new UdpClientTransport(embedded.ClientAddress);
        });
    }

    /// <summary>Starts listening; false when the address cannot be taken (printed).</summary>
    public bool TryStart()
    {
        if (server is not null)
        {
            return true;
        }

        var candidate = new UdpRoomServer { Stats = line => print($"room server: {line}") };
        if (!candidate.Start(address))
        {
            candidate.Dispose();
            print($"room server: cannot listen on {address} (UDP); joining whoever does");
            return false;
        }

        server = candidate;
        print($"room server: listening on {address.Address}:{candidate.Port} (UDP)");
        return true;
    }

    /// <summary>The server's dropped-frame counts, or nothing when it is not running here.</summary>
    public string? DropStats => server?.Drops.ToString();

    public void Dispose()
    {
        server?.Dispose();
        server = null;
    }
}
