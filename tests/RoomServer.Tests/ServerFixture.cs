/*
 * Runs a RoomService inside the test, with ServerFixture as its output and its clock. A TestPeer
 * encodes messages and hands the bytes to Service.Receive; replies come back through
 * IRoomOutput.Send to the peer's Take, which decodes and stores them. Timed work such as relaying
 * states happens when a test calls Tick.
 */
using System.Numerics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer.Tests;

/// <summary>A room service with peers that speak raw frames and keep what the server sends them.</summary>
internal sealed class ServerFixture : IRoomOutput
{
    private readonly Dictionary<int, TestPeer> peers = new();
    private int nextPeer;

    public ServerFixture() => Service = new RoomService(this);

    public RoomService Service { get; }

    public double Now { get; set; } = 100;

    public TestPeer Connect(string? nick = null)
    {
        var peer = new TestPeer(this, ++nextPeer);
        // Registered before the service hears of the peer, because Send ignores ids it does not
        // know and an early reply would be lost.
        peers[peer.Id] = peer;
        Service.Connected(peer.Id, Now);
        if (nick is not null)
        {
            peer.Send(new Hello(Versions.Protocol, Versions.Game, nick));
        }

        return peer;
    }

    /// <summary>A greeted peer in the room, creating it when it does not exist.</summary>
    public TestPeer InRoom(string nick, string room = "room", int max = 20)
    {
        var peer = Connect(nick);
        // max applies only when this call creates the room. Joining a full or closed room is
        // refused, yet the peer is returned all the same.
        peer.Send(Service.Rooms.Rooms.Any(r => r.Name == room) ? new JoinRoom(room) : new CreateRoom(room, max, true, true));
        return peer;
    }

    public void Tick(double seconds = 1.0 / 30)
    {
        Now += seconds;
        Service.Tick(Now);
    }

    void IRoomOutput.Send(int peer, ReadOnlySpan<byte> frame, bool reliable)
    {
        if (peers.TryGetValue(peer, out var p))
        {
            p.Take(frame);
        }
    }

    void IRoomOutput.Disconnect(int peer)
    {
        if (peers.TryGetValue(peer, out var p))
        {
            // The peer is just marked and stays registered, so a test can still read its last
            // messages or send more frames after the close.
            p.Closed = true;
        }
    }
}

internal sealed class TestPeer(ServerFixture server, int id)
{
    public int Id { get; } = id;

    public List<Message> Received { get; } = new();

    public List<(int View, uint Sequence, byte[] Data)> States { get; } = new();

    public bool Closed { get; set; }

    /// <summary>
    /// Taken from the latest Joined, so it follows a rejoin; 0 means that no room has been joined
    /// yet.
    /// </summary>
    public int Actor => Received.OfType<Joined>().LastOrDefault()?.Actor ?? 0;

    public void Send(Message message) => SendRaw(Codec.Encode(message));

    public void SendRaw(byte[] frame) => server.Service.Receive(Id, frame, server.Now);

    public void SendStates(params (int View, uint Sequence, byte[] Data)[] entries) => SendRaw(StateBytes(entries));

    public static byte[] StateBytes(params (int View, uint Sequence, byte[] Data)[] entries)
    {
        var w = new FrameWriter();
        StateFrame.Begin(w, MessageKind.State);
        foreach (var (view, seq, data) in entries)
        {
            StateFrame.Add(w, view, seq, data);
        }

        StateFrame.End(w, entries.Length);
        return w.ToArray();
    }

    /// <summary>
    /// Throws when no such message has arrived, so a missing reply fails the test here.
    /// </summary>
    public T Last<T>() where T : Message => Received.OfType<T>().Last();

    public IEnumerable<T> All<T>() where T : Message => Received.OfType<T>();

    public void Take(ReadOnlySpan<byte> frame)
    {
        // State frames have their own layout and are not Messages, so they go to States and do not
        // show up in Received.
        if (frame[0] == (byte)MessageKind.States)
        {
            Assert.True(StateFrame.Validate(frame, out _));
            foreach (var e in StateFrame.Entries(frame))
            {
                // The data must be copied out, as the frame is a span that cannot be kept beyond
                // this call.
                States.Add((e.ViewId, e.Sequence, e.Data.ToArray()));
            }

            return;
        }

        // Checks the server's own output too: a frame that cannot be decoded fails the test that
        // caused it.
        Assert.True(Codec.TryRead(frame, out var m, out var problem), $"server sent a frame it cannot read back: {problem}");
        Received.Add(m!);
    }

    public static Instantiate Car(int viewId) => new("Car", [viewId], new Vector3(1, 0, 2), Quaternion.Identity);
}
