using System.Diagnostics;
using System.Net;
using DrivingExam.RoomProtocol;
using LiteNetLib;

namespace DrivingExam.RoomServer;

/// <summary>
/// The room service on UDP: LiteNetLib carries control frames reliable and ordered and state frames unreliable; one
/// logic thread takes every event in arrival order and ticks the rooms 30 times a second.
/// </summary>
public sealed class UdpRoomServer : IDisposable, IRoomOutput
{
    private const float DisconnectGraceSeconds = 0.25f;
    private const int StatsTicks = 300;

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly Dictionary<int, NetPeer> peers = new();
    private readonly List<(int Peer, double At)> closing = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double[] tickMicros = new double[StatsTicks];
    private readonly RoomService service;
    private Thread? thread;
    private volatile bool stopping;
    private int nextPeer;
    private long ticks;

    public UdpRoomServer(string gameVersion = Versions.Game)
    {
        service = new RoomService(this, gameVersion);
        manager = new NetManager(listener)
        {
            DisconnectTimeout = (int)(Limits.HeartbeatSeconds * 1000),
            UpdateTime = 5,
            AutoRecycle = true,
        };
        listener.ConnectionRequestEvent += request => request.Accept();
        listener.PeerConnectedEvent += peer =>
        {
            var id = ++nextPeer;
            peer.Tag = id;
            peers[id] = peer;
            service.Connected(id, Now);
        };
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            if (peer.Tag is int id && peers.Remove(id))
            {
                service.Disconnected(id);
            }
        };
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (peer.Tag is int id)
            {
                service.Receive(id, reader.GetRemainingBytesSpan(), Now);
            }
        };
    }

    public int Port => manager.LocalPort;

    /// <summary>Counted drops, read between ticks; the counts are written on the logic thread.</summary>
    public DropCounters Drops => service.Drops;

    /// <summary>Called on the logic thread every 10 s with a line of figures.</summary>
    public Action<string>? Stats { get; set; }

    private double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Binds the address (port 0 picks a free one) and starts the logic thread; false when the port is taken.</summary>
    public bool Start(IPEndPoint address)
    {
        var v6 = address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        manager.IPv6Enabled = v6;
        if (!manager.Start(v6 ? IPAddress.Any : address.Address, v6 ? address.Address : IPAddress.IPv6Any, address.Port))
        {
            return false;
        }

        thread = new Thread(Run) { Name = "Room server", IsBackground = true };
        thread.Start();
        return true;
    }

    public void Stop()
    {
        if (thread is null || stopping)
        {
            return;
        }

        stopping = true;
        thread.Join();
        manager.Stop(sendDisconnectMessages: true);
    }

    public void Dispose() => Stop();

    void IRoomOutput.Send(int peer, ReadOnlySpan<byte> frame, bool reliable)
    {
        if (peers.TryGetValue(peer, out var p))
        {
            p.Send(frame, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }
    }

    // The reliable goodbye is already queued; closing at once could lose it, so the peer goes a moment later.
    void IRoomOutput.Disconnect(int peer) => closing.Add((peer, Now + DisconnectGraceSeconds));

    private void Run()
    {
        var tickLength = 1.0 / Limits.TickRate;
        var nextTick = Now;
        var nextStats = Now + Limits.HeartbeatSeconds;
        while (!stopping)
        {
            manager.PollEvents();
            var now = Now;
            if (now >= nextTick)
            {
                var started = Stopwatch.GetTimestamp();
                service.Tick(now);
                tickMicros[ticks++ % StatsTicks] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;

                // After a stall, tick on from now rather than catching up in a burst.
                nextTick = Math.Max(nextTick + tickLength, now);
                CloseDue(now);
            }

            if (now >= nextStats)
            {
                nextStats += Limits.HeartbeatSeconds;
                Stats?.Invoke(StatsLine());
            }

            Thread.Sleep(1);
        }

        service.Shutdown();
        manager.PollEvents();
        Thread.Sleep(100);
    }

    private void CloseDue(double now)
    {
        for (var i = closing.Count - 1; i >= 0; i--)
        {
            if (closing[i].At <= now)
            {
                if (peers.Remove(closing[i].Peer, out var p))
                {
                    p.Disconnect();
                }

                closing.RemoveAt(i);
            }
        }
    }

    private string StatsLine()
    {
        var n = (int)Math.Min(ticks, StatsTicks);
        var sorted = tickMicros.Take(n).Order().ToArray();
        var p99 = n == 0 ? 0 : sorted[Math.Min(n - 1, (int)(n * 0.99))];
        var process = Process.GetCurrentProcess();
        return $"rooms {service.Rooms.Rooms.Count}, peers {service.SessionCount}, frames {service.FramesReceived}, "
            + $"tick p99 {p99:F0} µs, cpu {process.TotalProcessorTime.TotalSeconds:F1} s, memory {process.WorkingSet64 / (1024 * 1024)} MB; drops: {Drops}";
    }
}
