/*
 * Feeds a room service bytes that a well-behaved client would not send and checks what is dropped,
 * how it is counted and who loses the connection. The theory pairs each case name with a DropKind,
 * and Frame turns the name into bytes. The other tests cover frequency, the limit on bad frames
 * per peer, and random damage. Time stands still between calls to Tick, so whatever a loop sends
 * without ticking falls at a single moment.
 */
using System.Numerics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer.Tests;

public class BadFrameTests
{
    /// <summary>
    /// The names are keys into the switch in Frame. A name missing there falls to its default arm
    /// and tests the oversized state instead, so a new row needs its own arm.
    /// </summary>
    public static TheoryData<string, DropKind> Cases() => new()
    {
        { "truncated", DropKind.Malformed },
        { "unknown kind", DropKind.Malformed },
        { "bytes left over", DropKind.Malformed },
        { "NaN", DropKind.OutOfRange },
        { "far position", DropKind.OutOfRange },
        { "unnormalised rotation", DropKind.OutOfRange },
        { "long string", DropKind.Malformed },
        { "invalid UTF-8", DropKind.Malformed },
        { "many arguments", DropKind.Malformed },
        { "foreign id", DropKind.Unauthorised },
        { "negative count", DropKind.Malformed },
        { "5 KiB", DropKind.Oversized },
        { "server kind", DropKind.Unauthorised },
        { "big state", DropKind.Malformed },
    };

    private static byte[] Frame(string name)
    {
        var call = Codec.Encode(new Call(1001, "Wave", CallTarget.All, 0, false, [1, "x"]));
        // Kept valid so that "negative count" can overwrite just bytes 7 and 8 with 0xFF, which
        // read as a signed 16-bit number give -1.
        var car = Codec.Encode(new Instantiate("Car", [1001], Vector3.One, Quaternion.Identity));
        // Most arms break one thing in an otherwise good message. In "invalid UTF-8" the last two
        // bytes, "ab", become 0xC3 0x28: a two-byte lead followed by a byte that cannot continue
        // it, with the length unchanged. "foreign id" uses 2001, while the sender is actor 1 and
        // its ids start at 1001. The default arm serves "big state" with 65 data bytes.
        return name switch
        {
            "truncated" => call[..^3],
            "unknown kind" => [200, 0, 0],
            "bytes left over" => [.. call, 0],
            "NaN" => Codec.Encode(new Instantiate("Car", [1001], new Vector3(float.NaN, 0, 0), Quaternion.Identity)),
            "far position" => Codec.Encode(new Instantiate("Car", [1001], new Vector3(0, 0, 100_001), Quaternion.Identity)),
            "unnormalised rotation" => Codec.Encode(new Instantiate("Car", [1001], Vector3.One, new Quaternion(0, 0, 0, 2))),
            "long string" => Codec.Encode(new Call(1001, "Wave", CallTarget.All, 0, false, [new string('x', 300)])),
            "invalid UTF-8" => Codec.Encode(new JoinRoom("ab")) is var j ? [.. j[..^2], 0xC3, 0x28] : [],
            "many arguments" => Codec.Encode(new Call(1001, "Wave", CallTarget.All, 0, false, Enumerable.Repeat((object)1, 17).ToArray())),
            "foreign id" => Codec.Encode(new Instantiate("Car", [2001], Vector3.One, Quaternion.Identity)),
            "negative count" => [.. car[..7], 0xFF, 0xFF, .. car[9..]],
            "5 KiB" => [(byte)MessageKind.Ping, .. new byte[5 * 1024]],
            "server kind" => Codec.Encode(new PlayerLeft(2)),
            _ => TestPeer.StateBytes((1001, 1, new byte[65])),
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_frame_is_dropped_and_counted_and_the_peer_kept(string name, DropKind kind)
    {
        var server = new ServerFixture();
        var sender = server.InRoom("bad");
        var other = server.InRoom("other");
        // Counted after both have joined, so join traffic does not blur the check that nothing of
        // the bad frame was passed on.
        var before = other.Received.Count;

        sender.SendRaw(Frame(name));
        // States are relayed on a tick, so without this one a wrongly accepted "big state" would
        // go unnoticed.
        server.Tick();

        Assert.Equal(1, server.Service.Drops[kind]);
        // The total shows that the frame was not also counted under a second kind.
        Assert.Equal(1, server.Service.Drops.Total);
        Assert.Equal(before, other.Received.Count);
        Assert.False(sender.Closed);
        // The connection must still work, not merely be open: a good call has to reach the other
        // peer.
        sender.Send(new Call(1001, "Wave", CallTarget.Others, 0, false, []));
        Assert.Equal("Wave", other.Last<CallReceived>().Method);
    }

    [Fact]
    public void Over_60_state_frames_or_30_calls_in_a_second_are_too_frequent()
    {
        var server = new ServerFixture();
        var peer = server.InRoom("fast");
        // All 61 frames arrive at the same Now, with rising sequence numbers, so the frequency
        // limit is what stops the last one.
        for (var i = 0; i < 61; i++)
        {
            peer.SendStates((1001, (uint)i + 1, [1]));
        }

        for (var i = 0; i < 31; i++)
        {
            peer.Send(new Call(1001, "Wave", CallTarget.Others, 0, false, []));
        }

        // One drop is the 61st state frame and the other the 31st call; the two limits are counted
        // apart.
        Assert.Equal(2, server.Service.Drops[DropKind.TooFrequent]);
        // A second later calls are allowed again, so the total stays at 2.
        server.Tick(1);
        peer.Send(new Call(1001, "Wave", CallTarget.Others, 0, false, []));
        Assert.Equal(2, server.Service.Drops.Total);
    }

    [Fact]
    public void A_hundred_bad_frames_in_ten_seconds_drop_that_peer_only()
    {
        var server = new ServerFixture();
        var bad = server.InRoom("bad");
        var good = server.InRoom("good");
        var slow = server.InRoom("slow");

        // 99 do not drop, nor does one more once the first have aged out of the ten seconds; 100 at once do.
        for (var i = 0; i < 99; i++)
        {
            slow.SendRaw([200]);
            bad.SendRaw([200]);
            // Keeps good from going silent for ten seconds, which would also end its connection.
            good.Send(new Ping(server.Now));
            server.Tick(0.05);
        }

        // The loop took 99 × 0.05 = 4.95 s, so the clock now stands 10.95 s after the first bad
        // frame. About nineteen have aged out, and slow's next one makes roughly 81.
        server.Tick(6);
        slow.SendRaw([200]);
        Assert.False(slow.Closed);
        Assert.False(bad.Closed);

        // Some eighty earlier frames still count, so the limit is reached inside this loop and the
        // remaining frames come from a peer already closed.
        for (var i = 0; i < 100; i++)
        {
            bad.SendRaw([200]);
        }

        Assert.True(bad.Closed);
        Assert.Equal(DisconnectCause.TooManyBadFrames, bad.Last<Disconnecting>().Cause);
        Assert.Equal(1, server.Service.Drops.PeersDropped);
        Assert.False(good.Closed);
        Assert.False(slow.Closed);
        Assert.Equal(bad.Actor, good.Last<PlayerLeft>().Actor);
    }

    [Fact]
    public void Ten_thousand_mutated_frames_throw_nothing_and_the_rest_are_served()
    {
        var server = new ServerFixture();
        var good = server.InRoom("good");
        var watcher = server.InRoom("watcher");
        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(7);
        // The view ids belong to actor 3, the first m peer, since good and watcher take 1 and 2.
        Message[] seeds =
        [
            new Instantiate("Car", [3001, 3002], Vector3.One, Quaternion.Identity),
            new Call(3001, "Wave", CallTarget.All, 0, true, [1, 2.5f, "hi", new[] { 1, 2 }, Vector3.UnitY, Quaternion.Identity, new short[] { 3 }]),
            new SetPlayerProperties(new Dictionary<string, object> { ["CarNum"] = 3, ["name"] = "x" }),
            new SetRoomProperties(new Dictionary<string, object> { ["k"] = 1 }),
            new CreateRoom("r", 4, true, true),
            new Destroy(3001),
            new Kick(1),
            new Hello(1, "1.0", "n"),
        ];

        var peers = 0;
        for (var i = 0; i < 10_000; i++)
        {
            if (i % 50 == 0)
            {
                // A fresh attacker now and then, as the threshold drops them.
                server.InRoom($"m{peers++}");
            }

            var frame = i % 7 == 0 ? TestPeer.StateBytes((3001, (uint)i, [1, 2, 3])) : Codec.Encode(seeds[i % seeds.Length]);
            // The upper bound is exclusive, so a frame gets one to three changes: a byte
            // overwritten, the end cut off, or a byte added.
            for (var k = random.Next(1, 4); k > 0; k--)
            {
                switch (random.Next(3))
                {
                    case 0: frame[random.Next(frame.Length)] = (byte)random.Next(256); break;
                    case 1: frame = frame[..random.Next(frame.Length)]; break;
                    default: frame = [.. frame, (byte)random.Next(256)]; break;
                }

                // A cut can leave nothing, and a following overwrite would then index an empty
                // array and throw in the test itself.
                if (frame.Length == 0)
                {
                    frame = [0];
                }
            }

            // Refused or dropped m peers are not in a room, so the sender is looked up among the
            // members seated now; with none, the frame is skipped.
            var attacker = server.Service.Rooms.Rooms.SelectMany(r => r.Members).LastOrDefault(m => m.NickName.StartsWith('m'));
            if (attacker is not null)
            {
                server.Service.Receive(attacker.Peer, frame, server.Now);
            }

            // This gives 100 ticks of 1/30 s, about 3.3 s, so good and watcher can stay silent
            // through the loop without timing out.
            if (i % 100 == 0)
            {
                server.Tick();
            }
        }

        good.Send(new Call(1001, "Still", CallTarget.Others, 0, false, []));
        Assert.Equal("Still", watcher.Last<CallReceived>().Method);
        Assert.False(good.Closed);
        Assert.False(watcher.Closed);
    }
}
