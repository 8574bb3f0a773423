/*
 * Turns a transport's events into sessions, replies and room work. Connected opens a session,
 * Receive passes each frame of a known peer to Handle, and Tick removes silent peers before it
 * sends lobby changes and lets the rooms fan out. Handle returns null for a frame it dealt with,
 * or the DropKind that Receive counts against the peer. A session ends through Drop, Disconnected
 * or a refused greeting, and each takes it out of both collections and out of its room. Nothing
 * here locks, so calls must come one at a time, as from the UDP server's logic thread.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>
/// The server's logic, a plain class without threads or sockets: greets peers, keeps the lobby, hands room work to
/// the room host and checks every frame. Whatever a peer sends, it answers or drops and counts; it never throws.
/// </summary>
public sealed class RoomService
{
    private readonly Dictionary<int, Session> sessions = new();
    /// <summary>
    /// Holds the same sessions as the dictionary, in order of connection; the two must change
    /// together, since loops run over this list and lookups use the dictionary.
    /// </summary>
    private readonly List<Session> order = new();
    private readonly IRoomOutput output;
    /// <summary>
    /// Shared with the sessions, which clear it on each Send, so written bytes last only until the
    /// next message and an output must be done with the span when it returns.
    /// </summary>
    private readonly FrameWriter writer = new(1024);
    private readonly string gameVersion;

    public RoomService(IRoomOutput output, string gameVersion = Versions.Game)
    {
        this.output = output;
        this.gameVersion = gameVersion;
        Rooms = new LocalRoomHost(s => Drop(s, DisconnectCause.Kicked));
    }

    public LocalRoomHost Rooms { get; }

    public DropCounters Drops { get; } = new();

    public int SessionCount => sessions.Count;

    public long FramesReceived { get; private set; }

    /// <summary>
    /// A repeated id keeps its existing session. LastHeard starts at now, so a peer that connects
    /// and stays silent still times out.
    /// </summary>
    public void Connected(int peer, double now)
    {
        if (!sessions.ContainsKey(peer))
        {
            var session = new Session(peer, output, writer, now);
            sessions[peer] = session;
            order.Add(session);
        }
    }

    /// <summary>The connection ended from the peer's side or the transport's: it leaves its room.</summary>
    public void Disconnected(int peer)
    {
        if (sessions.Remove(peer, out var session))
        {
            order.Remove(session);
            Rooms.Leave(session);
        }
    }

    /// <summary>
    /// Frames from an unknown id are ignored and not counted; they can arrive from a dropped peer
    /// while the transport waits to close it.
    /// </summary>
    public void Receive(int peer, ReadOnlySpan<byte> frame, double now)
    {
        if (!sessions.TryGetValue(peer, out var session))
        {
            return;
        }

        FramesReceived++;
        // Set before the frame is judged, so even a bad frame counts as a sign of life, and Greet
        // can send this value as the server's time.
        session.LastHeard = now;
        var problem = Handle(session, frame, now);
        if (problem is { } kind)
        {
            Drops.Count(kind);
            if (session.CountBadFrame(now))
            {
                Drops.CountPeerDropped();
                Drop(session, DisconnectCause.TooManyBadFrames);
            }
        }
    }

    /// <summary>Every 1/30 s: silent peers go, the lobby hears what changed, every room fans out its states.</summary>
    public void Tick(double now)
    {
        // Runs backwards because Drop removes the entry from the list. Timeouts come first, so
        // those peers have left their rooms before the listing changes are taken.
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (now - order[i].LastHeard > Limits.HeartbeatSeconds)
            {
                Drop(order[i], DisconnectCause.Timeout);
            }
        }

        var changes = Rooms.TakeListingChanges();
        if (changes.Count > 0)
        {
            SendToLobby(new LobbyList(false, changes.Take(Limits.MaxLobbyRooms).ToArray()));
        }

        Rooms.Tick();
    }

    /// <summary>Tells every peer the server is going and forgets them.</summary>
    public void Shutdown()
    {
        // Works on a copy, since Drop changes the list during the loop.
        foreach (var s in order.ToArray())
        {
            Drop(s, DisconnectCause.ServerShutdown);
        }
    }

    private DropKind? Handle(Session session, ReadOnlySpan<byte> frame, double now)
    {
        if (frame.Length > Limits.MaxFrameBytes)
        {
            return DropKind.Oversized;
        }

        // State frames skip the codec: they are validated and routed as raw bytes. The length test
        // keeps an empty frame from being indexed and leaves it to Codec.TryRead.
        if (frame.Length > 0 && frame[0] == (byte)MessageKind.State)
        {
            if (!StateFrame.Validate(frame, out _))
            {
                return DropKind.Malformed;
            }

            // Comes after validation, so a malformed frame uses up none of the second's allowance.
            if (!session.TakeRate(isState: true, now))
            {
                return DropKind.TooFrequent;
            }

            return Rooms.RouteStates(session, frame);
        }

        if (!Codec.TryRead(frame, out var message, out var problem))
        {
            return problem;
        }

        // Leans on the order of MessageKind: Welcome and every kind numbered after it are refused
        // when a client sends them, so a new client message must be numbered below Welcome.
        if (message!.Kind >= MessageKind.Welcome)
        {
            return DropKind.Unauthorised;
        }

        if (message is Hello hello)
        {
            return Greet(session, hello);
        }

        if (!session.Greeted)
        {
            return DropKind.Unauthorised;
        }

        switch (message)
        {
            case Ping p:
                session.Send(new Pong(p.ClientTime, now));
                return null;
            case JoinLobby:
                session.InLobby = true;
                // The flag true marks the full listing; Tick later sends only changes, with false.
                session.Send(new LobbyList(true, Rooms.Listed().Take(Limits.MaxLobbyRooms).ToArray()));
                return null;
            case CreateRoom c:
                // A refused room is an answer, not a bad frame: Enter replies and returns null, so
                // nothing is counted against the peer.
                return Enter(session, Rooms.Create(session, c));
            case JoinRoom j:
                return Enter(session, Rooms.Join(session, j.Name));
            case LeaveRoom:
                if (session.Room is null)
                {
                    return DropKind.Unauthorised;
                }

                Rooms.Leave(session);
                session.Send(new LeftRoom());
                return null;
            case SetPlayerProperties p when session.Room is null:
                // Before a room they are only kept, and go with the player into the room's snapshot.
                foreach (var (k, v) in p.Values)
                {
                    session.Properties[k] = v;
                }

                return session.Properties.Count > Limits.MaxProperties ? DropKind.Oversized : null;
            case Call:
                return session.TakeRate(isState: false, now) ? Rooms.Route(session, message) : DropKind.TooFrequent;
            default:
                return Rooms.Route(session, message);
        }
    }

    private DropKind? Greet(Session session, Hello hello)
    {
        if (session.Greeted)
        {
            return DropKind.Unauthorised;
        }

        // Versions are tested first, so a peer with both a wrong version and a bad name hears
        // VersionMismatch.
        var refusal = hello.Version != Versions.Protocol || hello.GameVersion != gameVersion ? Refusal.VersionMismatch
            : Checks.Name(hello.NickName, Limits.MaxNickNameLength) is null ? Refusal.InvalidName
            : Refusal.None;
        if (refusal != Refusal.None)
        {
            // The refusal is sent before the disconnect is asked for, and null is returned because
            // the peer has had its answer.
            session.Send(new HelloRefused(refusal));
            Forget(session);
            output.Disconnect(session.Peer);
            return null;
        }

        session.Greeted = true;
        session.NickName = Checks.Name(hello.NickName, Limits.MaxNickNameLength)!;
        session.Send(new Welcome(session.LastHeard));
        return null;
    }

    private static DropKind? Enter(Session session, Refusal refusal)
    {
        if (refusal == Refusal.None)
        {
            session.InLobby = false;
        }
        else
        {
            session.Send(new JoinRefused(refusal));
        }

        return null;
    }

    /// <summary>
    /// Encodes once and sends the same bytes to each lobby member. Calling Session.Send inside the
    /// loop would clear the shared writer and spoil the frame for the rest.
    /// </summary>
    private void SendToLobby(Message message)
    {
        writer.Clear();
        Codec.Write(writer, message);
        foreach (var s in order)
        {
            if (s.InLobby)
            {
                output.Send(s.Peer, writer.Written, reliable: true);
            }
        }
    }

    private void Drop(Session session, DisconnectCause cause)
    {
        session.Send(new Disconnecting(cause));
        Forget(session);
        output.Disconnect(session.Peer);
    }

    /// <summary>
    /// Does its work only if the session was still listed, so a second call, or a later
    /// Disconnected for the same peer, does not leave the room twice.
    /// </summary>
    private void Forget(Session session)
    {
        if (sessions.Remove(session.Peer))
        {
            order.Remove(session);
            Rooms.Leave(session);
        }
    }
}
