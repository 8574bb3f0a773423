/*
 * Runs rooms end to end over loopback sockets: one UdpRoomServer per test, and clients that each
 * live in a headless world of their own. Client builds a world and adds it to the shared list, and
 * Run steps the worlds in that list while it polls a condition, so network traffic and game code
 * advance only inside Run. Each stage therefore waits for the state the next one needs before
 * going on. The tests cover a full session of three players, a peer that falls silent, and a
 * connect to a dead port.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using DrivingExam.RoomProtocol;
using DrivingExam.RoomServer;
using LiteNetLib;
using static DrivingExam.Platform.Tests.Net.RoomHarness;

namespace DrivingExam.Platform.Tests.Net;

/// <summary>The UDP server on 127.0.0.1 and clients of real worlds, stepped in real time with bounded waits.</summary>
public sealed class UdpRoundTripTests : IDisposable
{
    private readonly UdpRoomServer server = new();
    private readonly List<World> worlds = new();

    /// <summary>
    /// Port 0 lets the system pick a free port, which clients then read from server.Port, so test
    /// runs do not clash over a fixed number.
    /// </summary>
    public UdpRoundTripTests() => Assert.True(server.Start(new IPEndPoint(IPAddress.Loopback, 0)));

    public void Dispose()
    {
        // The worlds go first, while the server their clients talk to is still up.
        foreach (var w in worlds)
        {
            w.Dispose();
        }

        server.Dispose();
    }

    [Fact]
    public void Three_clients_meet_through_the_lobby_set_properties_call_and_see_each_others_cars_move()
    {
        var a = Client("kim");
        var b = Client("lee");
        var c = Client("park");
        foreach (var w in worlds)
        {
            w.Network.Connect();
        }

        Assert.True(Run(() => worlds.All(w => w.Network.State == ClientState.ConnectedToMaster), 5));
        // The watcher enters the lobby before the room is made, and its probe must see the room
        // listed with one player before the others try to join it by name.
        c.Network.JoinLobby();
        a.Network.CreateRoom("udp", 20);
        Assert.True(Run(() => ProbeOf(c).Events.Contains("rooms udp:1"), 5));
        b.Network.JoinRoom("udp");
        c.Network.JoinRoom("udp");
        Assert.True(Run(() => worlds.All(w => w.Network.PlayerList.Count == 3), 5));

        b.Network.SetLocalProperties(new Dictionary<string, object> { ["Stars"] = 6 });
        var car = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!;
        // Kinematic, so that gravity does not move the car and its position comes only from the
        // assignments below.
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        Assert.True(Run(() => RemoteCar(b) is not null && RemoteCar(c) is not null, 5));
        a.Network.Rpc(car.GetComponent<NetworkView>()!, "Wave", RpcTarget.AllViaServer, 3);
        var moved = Stopwatch.StartNew();
        // The condition also does the driving: each poll puts the car at as many metres as seconds
        // have passed. The remote copy can thus pass 1 m only after about a second of updates.
        Assert.True(Run(() =>
        {
            car.Transform.Position = At((float)moved.Elapsed.TotalSeconds);
            return RemoteCar(c)!.Transform.Position.X > 1f;
        }, 5));

        // AllViaServer includes the caller, so the sender's own world must log the call too.
        Assert.True(Run(() => worlds.All(w => w.FindObjectOfType<CarProbe>()!.Calls.Contains("Wave 3")), 5));
        Assert.All(worlds, w => Assert.Equal(6, w.Network.PlayerList.Single(p => p.NickName == "lee").CustomProperties["Stars"]));
        Assert.Equal(0, server.Drops.Total);
    }

    [Fact]
    public void A_peer_that_goes_silent_leaves_the_room_for_the_others()
    {
        var a = Client("kim");
        a.Network.Connect();
        Assert.True(Run(() => a.Network.State == ClientState.ConnectedToMaster, 5));
        a.Network.CreateRoom("udp", 20);
        Assert.True(Run(() => a.Network.InRoom, 5));

        // A bare peer that joins and then stops without a word, as a crashed game would.
        var listener = new EventBasedNetListener();
        // LiteNetLib raises its events from PollEvents, so the handler may be attached after
        // Connect without missing the connection.
        var silent = new NetManager(listener);
        silent.Start();
        var peer = silent.Connect(new IPEndPoint(IPAddress.Loopback, server.Port), "");
        listener.PeerConnectedEvent += p =>
        {
            // Hello has to arrive before the join; ReliableOrdered keeps the two in that order.
            p.Send(Codec.Encode(new Hello(Versions.Protocol, Versions.Game, "ghost")), DeliveryMethod.ReliableOrdered);
            p.Send(Codec.Encode(new JoinRoom("udp")), DeliveryMethod.ReliableOrdered);
        };
        Assert.True(Run(() => { silent.PollEvents(); return a.Network.PlayerList.Count == 2; }, 5));
        // With no disconnect message the server can only notice the loss by the silence, hence the
        // longer wait of 15 seconds below.
        silent.Stop(sendDisconnectMessages: false);

        Assert.True(Run(() => a.Network.PlayerList.Count == 1, 15));
        Assert.Equal(["gone 2"], ProbeOf(a).Starting("gone"));
        Assert.NotNull(peer);
    }

    [Fact]
    public void A_connect_to_a_port_nobody_listens_on_fails_within_five_seconds()
    {
        int deadPort;
        // Binding to port 0 and closing again yields a port number that was free a moment ago and
        // has no listener.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            deadPort = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        }

        var world = World.CreateHeadless(new WorldOptions { Network = new UdpNetworkClient(new IPEndPoint(IPAddress.Loopback, deadPort)) });
        worlds.Add(world);
        var probeComponent = world.CreateObject("Probe").AddComponent<Probe>();
        var clock = Stopwatch.StartNew();
        world.Network.Connect();

        // The wait is a second longer than the allowed time, so a late failure still arrives and
        // the next line reports how long it took.
        Assert.True(Run(() => probeComponent.Events.Contains("disconnected ConnectFailed"), 6));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
    }

    /// <summary>
    /// Every world registers the same "Car" template, because a car instantiated by one client is
    /// built in the others' worlds as well. The client is not connected yet; the caller does that.
    /// ThrowOnComponentException makes an error in a component fail the test.
    /// </summary>
    private World Client(string nick)
    {
        var client = new UdpNetworkClient(new IPEndPoint(IPAddress.Loopback, server.Port)) { NickName = nick };
        var world = World.CreateHeadless(new WorldOptions { Network = client, ThrowOnComponentException = true });
        world.Templates.Register("Car", w =>
        {
            var car = w.CreateObject("Car");
            car.AddComponent<NetworkView>();
            car.AddComponent<Rigidbody>();
            car.AddComponent<TransformSync>();
            car.AddComponent<CarProbe>();
            return car;
        });
        world.CreateObject("Probe").AddComponent<Probe>();
        worlds.Add(world);
        return world;
    }

    /// <summary>Steps every world about 60 times a second in real time until the condition holds or the time is up.</summary>
    private bool Run(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
            {
                return true;
            }

            foreach (var w in worlds)
            {
                w.Step(1f / 60);
            }

            Thread.Sleep(15);
        }

        // One last look, since the final step may have met the condition just as the time ran out.
        return condition();
    }
}
