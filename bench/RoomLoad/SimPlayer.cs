/*
 * Plays one client of the room server and records what it is shown, for the load run to check.
 * Other threads ask for things through a queue of actions; Pump, called by the one thread that
 * owns the player, runs them and then lets the network client work, which raises Receive on that
 * same thread. Sent and received sequences go to the shared LoadBook, which does the timing. Start
 * must be asked for first, and anything that uses ViewId has to wait until Actor is set by the
 * Joined reply.
 */
using System.Net;
using System.Numerics;
using DrivingExam.RoomProtocol;
using LiteNetLib;

namespace DrivingExam.RoomLoad;

/// <summary>
/// A simulated player speaking the room protocol on a LiteNetLib client in manual mode, so a few threads can run
/// hundreds: it joins its room, makes one car and then sends its pose 30 times a second, a call a second and a
/// property every 5 s, and keeps what it heard.
/// </summary>
internal sealed class SimPlayer
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    /// <summary>
    /// Reused for the frames this player builds, which is sound only because one thread does all
    /// its sending.
    /// </summary>
    private readonly FrameWriter writer = new(256);
    /// <summary>
    /// Highest sequence seen for each view; a view not heard yet counts as 0.
    /// </summary>
    private readonly Dictionary<int, uint> newest = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> asked = new();
    private NetPeer? peer;
    private uint sequence;

    public SimPlayer(string nick, int roomIndex, string room, bool creates, LoadBook book)
    {
        RoomIndex = roomIndex;
        Nick = nick;
        Room = room;
        Book = book;
        // AutoRecycle takes the reader back after the handler returns, so Receive must copy what
        // it keeps and not hold on to the span.
        manager = new NetManager(listener) { DisconnectTimeout = (int)(Limits.HeartbeatSeconds * 1000), AutoRecycle = true };
        listener.PeerConnectedEvent += p =>
        {
            // Both go out reliable and ordered, so the greeting arrives before the request for a
            // room.
            Send(new Hello(Versions.Protocol, Versions.Game, nick));
            Send(creates ? new CreateRoom(room, Limits.MaxRoomPlayers, true, true) : new JoinRoom(room));
        };
        // Stays null while no disconnect was reported; the load run treats any reason as a
        // failure.
        listener.PeerDisconnectedEvent += (_, info) => Dropped = info.Reason.ToString();
        listener.NetworkReceiveEvent += (_, reader, _, _) => Receive(reader.GetRemainingBytesSpan());
    }

    public string Nick { get; }

    public int RoomIndex { get; }

    public string Room { get; }

    public LoadBook Book { get; }

    /// <summary>
    /// 0 until the server's Joined message arrives, which is how the load run tells who is in.
    /// </summary>
    public int Actor { get; private set; }

    /// <summary>
    /// The first view id in the actor's own range. Before joining it is 1, which belongs to no
    /// actor.
    /// </summary>
    public int ViewId => Actor * Limits.ViewsPerActor + 1;

    public string? Dropped { get; private set; }

    public Joined? JoinedAs { get; private set; }

    public Dictionary<int, Dictionary<string, object>> Properties { get; } = new();

    public Dictionary<int, Vector3> Poses { get; } = new();

    public HashSet<int> Cars { get; } = new();

    public Vector3 Position { get; private set; }

    public int Stars { get; private set; }

    public long CallsHeard { get; private set; }

    /// <summary>How many bad frames this peer has thrown; it picks the kind of the next.</summary>
    public int BadFramesThrown { get; set; }

    // The main thread asks; the player's own thread acts at its next pump, since a client is not shared between threads.
    public void Start(IPEndPoint server) => asked.Enqueue(() =>
    {
        // Manual mode starts no threads of its own, and port 0 takes any free local port.
        manager.StartInManualMode(0);
        peer = manager.Connect(server, "");
    });

    public void Leave() => asked.Enqueue(() => Send(new LeaveRoom()));

    /// <summary>
    /// ViewId is read when the action runs, not when it is queued.
    /// </summary>
    public void MakeCar() => asked.Enqueue(() => Send(new Instantiate("Car", [ViewId], Vector3.Zero, Quaternion.Identity)));

    public void Pump(float elapsedMs)
    {
        while (asked.TryDequeue(out var action))
        {
            action();
        }

        // Before the queued Start has run there is no socket to serve, so the pump does nothing
        // more.
        if (manager.IsRunning)
        {
            manager.ManualUpdate(elapsedMs);
            // Raises the listener's events here, on the pumping thread, so the collections filled
            // by Receive have one writer.
            manager.PollEvents();
        }
    }

    public void Stop() => manager.Stop();

    /// <summary>
    /// Moves the car within 50 units of the origin on x and z; at time 0 with index 0 it stands at
    /// (0, 0, 50). The index shifts x so that the group's cars differ.
    /// </summary>
    public void SendPose(double now, int index)
    {
        Position = new Vector3(MathF.Sin((float)now + index) * 50, 0, MathF.Cos((float)now) * 50);
        // Raised before use, so the first pose is 1 and counts as newer than the receivers'
        // default of 0.
        sequence++;
        StateFrame.Begin(writer, MessageKind.State);
        // Three 4-byte floats in the machine's byte order; Receive reads them back at the same
        // offsets.
        Span<byte> pose = stackalloc byte[12];
        BitConverter.TryWriteBytes(pose, Position.X);
        BitConverter.TryWriteBytes(pose[4..], Position.Y);
        BitConverter.TryWriteBytes(pose[8..], Position.Z);
        StateFrame.Add(writer, ViewId, sequence, pose);
        StateFrame.End(writer, 1);
        // A lost pose is not sent again, since the next one replaces it.
        peer?.Send(writer.Written, DeliveryMethod.Unreliable);
        // The time is the start of the caller's pass, so delay within that pass counts against the
        // 100 ms.
        Book.Sent(LoadBook.Key(RoomIndex, ViewId), sequence, now);
    }

    public void SendCall() => Send(new Call(ViewId, "Honk", CallTarget.Others, 0, false, [Actor]));

    /// <summary>
    /// Stars goes up before it is sent, so the property equals the last value sent: 1, 2, 3. CarNum
    /// stays within 0 to 24.
    /// </summary>
    public void SendStars() => Send(new SetPlayerProperties(new Dictionary<string, object> { ["Stars"] = ++Stars, ["CarNum"] = Actor % 25 }));

    /// <summary>
    /// Does nothing while there is no peer.
    /// </summary>
    public void SendRaw(ReadOnlySpan<byte> frame, bool reliable) =>
        peer?.Send(frame, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    private void Send(Message message)
    {
        // The writer still holds the previous frame, which would otherwise go out in front of this
        // one.
        writer.Clear();
        Codec.Write(writer, message);
        peer?.Send(writer.Written, DeliveryMethod.ReliableOrdered);
    }

    private void Receive(ReadOnlySpan<byte> frame)
    {
        if (frame.Length > 0 && frame[0] == (byte)MessageKind.States)
        {
            var now = Book.Now;
            foreach (var e in StateFrame.Entries(frame))
            {
                var last = newest.GetValueOrDefault(e.ViewId);
                // Skips states that are repeated or out of order. When the newest goes from 4 to
                // 7, Covered is given both ends and credits 5, 6 and 7, as the newer state stands
                // in for the two skipped.
                if (e.Sequence > last)
                {
                    newest[e.ViewId] = e.Sequence;
                    Book.Covered(LoadBook.Key(RoomIndex, e.ViewId), last, e.Sequence, now);
                    Poses[e.ViewId] = new Vector3(BitConverter.ToSingle(e.Data), BitConverter.ToSingle(e.Data[4..]), BitConverter.ToSingle(e.Data[8..]));
                }
            }

            return;
        }

        if (!Codec.TryRead(frame, out var message, out _))
        {
            return;
        }

        switch (message)
        {
            case Joined j:
                JoinedAs = j;
                Actor = j.Actor;
                foreach (var p in j.Players)
                {
                    // A copy, because later property changes are written into it.
                    Properties[p.Actor] = new Dictionary<string, object>(p.Properties);
                }

                break;
            case PlayerEntered e:
                Properties[e.Player.Actor] = new Dictionary<string, object>(e.Player.Properties);
                break;
            case PlayerLeft l:
                Properties.Remove(l.Actor);
                break;
            case PlayerPropertiesChanged c:
                // Merges the changed keys and leaves the others as they were; changes for an
                // unknown actor are ignored.
                if (Properties.TryGetValue(c.Actor, out var props))
                {
                    foreach (var (k, v) in c.Values)
                    {
                        props[k] = v;
                    }
                }

                break;
            case Instantiated i:
                // MakeCar gives a car one view, so the first id names it; the set counts a
                // repeated id once.
                Cars.Add(i.ViewIds[0]);
                break;
            case Destroyed d:
                Cars.Remove(d.ViewId);
                // The pose goes with the car, so none is left for a view that was destroyed.
                Poses.Remove(d.ViewId);
                break;
            case CallReceived:
                CallsHeard++;
                break;
        }
    }
}
