/*
 * Measures a room server's tick in memory, with no network. Setup connects the members, puts them
 * in one room and gives each a car. Each measured tick then feeds one pose frame per member to the
 * service and calls Tick, whose output ends in Sink. Clock and sequence live in fields and keep
 * rising across calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.RoomProtocol;
using DrivingExam.RoomServer;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One server tick of a full room: the 20 members' pose frames arrive and are checked, then each member is sent one
/// datagram with the other 19 poses.
/// </summary>
[MemoryDiagnoser]
public class RoomTickBenchmark
{
    private const int Members = 20;
    private readonly byte[][] poses = new byte[Members][];
    private readonly FrameWriter writer = new();
    private RoomService service = null!;
    private double now = 100;
    private uint sequence;

    [GlobalSetup]
    public void Setup()
    {
        service = new RoomService(new Sink());
        for (var peer = 1; peer <= Members; peer++)
        {
            service.Connected(peer, now);
            service.Receive(peer, Codec.Encode(new Hello(Versions.Protocol, Versions.Game, $"p{peer}")), now);
            // Peer 1 must come first: it creates the room that the other 19 join by name.
            service.Receive(peer, Codec.Encode(peer == 1 ? new CreateRoom("room", Members, true, true) : new JoinRoom("room")), now);
            // The view number has to match the one FullRoomTick writes for this peer.
            service.Receive(peer, Codec.Encode(new Instantiate("Car", [peer * Limits.ViewsPerActor + 1], Vector3.Zero, Quaternion.Identity)), now);
            poses[peer - 1] = new byte[StateFrame.HeaderBytes + StateFrame.EntrySize(44)];
        }
    }

    [Benchmark]
    public void FullRoomTick()
    {
        // Moves the clock on by exactly one tick period, so simulated time does not depend on how
        // fast the benchmark runs.
        now += 1.0 / Limits.TickRate;
        sequence++;
        for (var peer = 1; peer <= Members; peer++)
        {
            // One writer serves all members, so each frame is cleared, built and received before
            // the next begins.
            writer.Clear();
            StateFrame.Begin(writer, MessageKind.State);
            StateFrame.Add(writer, peer * Limits.ViewsPerActor + 1, sequence, poses[peer - 1].AsSpan(0, 44));
            StateFrame.End(writer, 1);
            service.Receive(peer, writer.Written, now);
        }

        service.Tick(now);
    }

    /// <summary>
    /// Adds up the frame lengths and keeps no frame, so delivery costs next to nothing in the
    /// measurement.
    /// </summary>
    private sealed class Sink : IRoomOutput
    {
        public long Bytes { get; private set; }

        public void Send(int peer, ReadOnlySpan<byte> frame, bool reliable) => Bytes += frame.Length;

        public void Disconnect(int peer)
        {
        }
    }
}
