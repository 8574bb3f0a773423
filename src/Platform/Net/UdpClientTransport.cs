/*
 * Carries frames between the client and one server endpoint, turning LiteNetLib's callbacks into
 * ITransportEvents calls. The listener callbacks only queue closures in pending, because the
 * receiver of the events is known only while Poll runs; Poll pumps the library, then replays the
 * queue in order. Open starts the socket and the connect, whose outcome arrives through a later
 * Poll, so the caller must keep polling. After Close, Poll returns at once.
 */
using System.Net;
using DrivingExam.RoomProtocol;
using LiteNetLib;

namespace DrivingExam.Platform;

/// <summary>The client's UDP link through LiteNetLib: control frames reliable and ordered, state frames unreliable.</summary>
public sealed class UdpClientTransport : IClientTransport
{
    // Ten tries 0.4 s apart: a server that does not answer fails the connect within 5 s.
    private const int ConnectAttempts = 10;
    private const int ConnectRetryMilliseconds = 400;

    private readonly IPEndPoint server;
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly List<Action<ITransportEvents>> pending = new();
    private NetPeer? peer;
    private bool closed;

    public UdpClientTransport(IPEndPoint server)
    {
        this.server = server;
        manager = new NetManager(listener)
        {
            DisconnectTimeout = (int)(Limits.HeartbeatSeconds * 1000),
            MaxConnectAttempts = ConnectAttempts,
            ReconnectDelay = ConnectRetryMilliseconds,
            IPv6Enabled = server.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6,
            AutoRecycle = true,
        };
        listener.PeerConnectedEvent += _ => pending.Add(e => e.OnTransportConnected());
        listener.PeerDisconnectedEvent += (_, info) => pending.Add(e => e.OnTransportClosed(Cause(info.Reason)));
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            // AutoRecycle takes the reader back once this handler returns, so the bytes are copied
            // out before the queued closure uses them.
            var frame = reader.GetRemainingBytes();
            pending.Add(e => e.OnTransportFrame(frame));
        };
    }

    public void Open()
    {
        if (!manager.Start())
        {
            // Queued rather than raised here, so a failed start reaches the caller through Poll,
            // just as a failed connect does.
            pending.Add(e => e.OnTransportClosed(DisconnectCause.ConnectFailed));
            return;
        }

        peer = manager.Connect(server, "");
    }

    public void Send(ReadOnlySpan<byte> frame, bool reliable)
    {
        // Frames sent before the connect completes or after the link drops are discarded, reliable
        // ones included.
        if (peer is { ConnectionState: ConnectionState.Connected })
        {
            peer.Send(frame, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }
    }

    public void Close()
    {
        if (!closed)
        {
            closed = true;
            manager.DisconnectAll();
            manager.Stop();
        }
    }

    public void Poll(ITransportEvents events)
    {
        if (closed)
        {
            return;
        }

        manager.PollEvents();

        // A handler may close the link, which adds to the list; those wait for the next poll.
        var batch = pending.ToArray();
        pending.Clear();
        // The batch runs to its end even if one of its handlers calls Close.
        foreach (var e in batch)
        {
            e(events);
        }
    }

    public void Dispose() => Close();

    /// <summary>
    /// Reasons not listed, such as the remote side closing the connection, count as a server
    /// shutdown.
    /// </summary>
    private static DisconnectCause Cause(DisconnectReason reason) => reason switch
    {
        DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => DisconnectCause.ConnectFailed,
        DisconnectReason.Timeout => DisconnectCause.Timeout,
        DisconnectReason.DisconnectPeerCalled => DisconnectCause.ClientDisconnect,
        _ => DisconnectCause.ServerShutdown,
    };
}
