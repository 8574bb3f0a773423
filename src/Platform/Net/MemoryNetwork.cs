using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>The server end of a <see cref="MemoryNetwork"/>: the room service's four entry points.</summary>
public interface IMemoryServer
{
    void Connected(int peer, double now);

    void Receive(int peer, ReadOnlySpan<byte> frame, double now);

    void Disconnected(int peer);

    void Tick(double now);
}

/// <summary>
/// A network in memory for tests, on a virtual clock: one server and any number of clients, with a one-way latency,
/// loss and extra random delay (so reordering) for unreliable frames, and links that can be cut.
/// </summary>
public sealed class MemoryNetwork(int seed = 1)
{
    private const double ConnectTimeoutSeconds = 5;

    private readonly Random random = new(seed);
    private readonly List<Packet> inFlight = new();
    private readonly Dictionary<int, MemoryTransport> links = new();
    private int nextPeer;
    private double nextTick;

    public double Now { get; private set; }

    /// <summary>One-way delay of every frame, seconds.</summary>
    public double Latency { get; set; }

    /// <summary>Share of unreliable frames lost, 0 to 1.</summary>
    public double Loss { get; set; }

    /// <summary>Largest extra delay of an unreliable frame, seconds; frames overtake each other within it.</summary>
    public double Jitter { get; set; }

    public IMemoryServer? Server { get; set; }

    /// <summary>A client on this network's clock with a fresh link at each connect.</summary>
    public NetworkClient CreateClient() => new(() => new MemoryTransport(this), () => Now);

    /// <summary>Moves the clock on: due frames arrive, the server ticks 30 times a second.</summary>
    public void Advance(double seconds)
    {
        var end = Now + seconds;
        while (true)
        {
            var next = inFlight.Count == 0 ? double.MaxValue : inFlight.Min(p => p.At);
            var at = Math.Min(Math.Min(next, nextTick), end);
            Now = Math.Max(Now, at);
            if (at == nextTick && at <= end)
            {
                nextTick += 1.0 / Limits.TickRate;
                Server?.Tick(Now);
                continue;
            }

            if (next > end)
            {
                Now = end;
                return;
            }

            var due = inFlight.Where(p => p.At <= Now).OrderBy(p => p.At).ThenBy(p => p.Order).ToArray();
            inFlight.RemoveAll(p => p.At <= Now);
            foreach (var p in due)
            {
                p.Deliver();
            }
        }
    }

    /// <summary>The server sends a frame to a peer.</summary>
    public void ServerSend(int peer, ReadOnlySpan<byte> frame, bool reliable)
    {
        if (links.TryGetValue(peer, out var link) && !link.Cut)
        {
            var copy = frame.ToArray();
            Post(reliable, () => link.Arrive(copy));
        }
    }

    /// <summary>The server ends a peer's link.</summary>
    public void ServerDisconnect(int peer)
    {
        if (links.Remove(peer, out var link) && !link.Cut)
        {
            Post(true, () => link.Closed(DisconnectCause.ServerShutdown));
        }
    }

    /// <summary>Cuts a client's link both ways without telling either end, as a pulled cable would.</summary>
    public void Cut(NetworkClient client)
    {
        foreach (var link in links.Values)
        {
            if (link.Owner == client)
            {
                link.Cut = true;
            }
        }
    }

    private long order;

    private void Post(bool reliable, Action deliver)
    {
        if (!reliable && random.NextDouble() < Loss)
        {
            return;
        }

        var delay = Latency + (reliable ? 0 : random.NextDouble() * Jitter);
        inFlight.Add(new Packet(Now + delay, order++, deliver));
    }

    private sealed record Packet(double At, long Order, Action Deliver);

    private sealed class MemoryTransport(MemoryNetwork network) : IClientTransport
    {
        private readonly List<Action<ITransportEvents>> pending = new();
        private int peer;
        private bool open;

        public NetworkClient? Owner { get; private set; }

        public bool Cut { get; set; }

        public void Open()
        {
            if (network.Server is not { } server)
            {
                network.inFlight.Add(new Packet(network.Now + ConnectTimeoutSeconds, network.order++, () => Closed(DisconnectCause.ConnectFailed)));
                return;
            }

            peer = ++network.nextPeer;
            network.links[peer] = this;
            network.Post(true, () =>
            {
                server.Connected(peer, network.Now);
                network.Post(true, () =>
                {
                    open = true;
                    pending.Add(e => e.OnTransportConnected());
                });
            });
        }

        public void Send(ReadOnlySpan<byte> frame, bool reliable)
        {
            if (!open || Cut || network.Server is not { } server)
            {
                return;
            }

            var copy = frame.ToArray();
            var id = peer;
            network.Post(reliable, () => server.Receive(id, copy, network.Now));
        }

        public void Close()
        {
            if (!open)
            {
                return;
            }

            open = false;
            var id = peer;
            if (network.links.Remove(id) && !Cut)
            {
                network.Post(true, () => network.Server?.Disconnected(id));
            }
        }

        public void Poll(ITransportEvents events)
        {
            Owner ??= events as NetworkClient;
            var batch = pending.ToArray();
            pending.Clear();
            foreach (var e in batch)
            {
                e(events);
            }
        }

        public void Dispose() => Close();

        public void Arrive(byte[] frame)
        {
            if (open && !Cut)
            {
                pending.Add(e => e.OnTransportFrame(frame));
            }
        }

        public void Closed(DisconnectCause cause)
        {
            open = false;
            pending.Add(e => e.OnTransportClosed(cause));
        }
    }
}
