/*
 * Joins a real RoomService to headless worlds over a MemoryNetwork, with the harness as the link
 * in both directions. As IMemoryServer it hands network events to the service, and as IRoomOutput
 * it hands the service's frames back to the network. Tests enter through InRoom, which builds on
 * Connected and that on Join. Time moves only inside RunUntil, which advances the network in small
 * slices and steps the worlds that are due, so runs do not depend on the real clock.
 */
using System.Numerics;
using DrivingExam.RoomServer;

namespace DrivingExam.Platform.Tests.Net;

/// <summary>A room server and headless game worlds on one in-memory network and one virtual clock.</summary>
internal sealed class RoomHarness : IDisposable, IRoomOutput, IMemoryServer
{
    /// <summary>
    /// A quarter of a frame at 60 frames a second, so messages can arrive between frames.
    /// </summary>
    private const double Slice = 1.0 / 240;
    /// <summary>
    /// NextFrame is the virtual time at which the world is next due to step.
    /// </summary>
    private readonly List<(World World, double NextFrame)> worlds = new();

    public RoomHarness(double latency = 0.01)
    {
        Network = new MemoryNetwork { Latency = latency };
        Service = new RoomService(this);
        Network.Server = this;
    }

    public MemoryNetwork Network { get; }

    public RoomService Service { get; }

    /// <summary>A world whose client is connected and greeted, with a "Car" template (a view and a pose sync) and two scenes.</summary>
    public World Join(string nick, int fps = 60)
    {
        var client = Network.CreateClient();
        client.NickName = nick;
        // Exceptions in components are thrown, so that they fail the test.
        var world = World.CreateHeadless(new WorldOptions { Network = client, ThrowOnComponentException = true });
        world.Time.TargetFrameRate = fps;
        world.Templates.Register("Car", w =>
        {
            var car = w.CreateObject("Car");
            car.AddComponent<NetworkView>();
            car.AddComponent<Rigidbody>();
            car.AddComponent<TransformSync>();
            car.AddComponent<CarProbe>();
            return car;
        });
        world.Scenes.Register("Lobby", 0, w => w.CreateObject("Lobby").AddComponent<Probe>());
        world.Scenes.Register("Drive", 1, w => w.CreateObject("Drive").AddComponent<Probe>());
        world.Scenes.LoadScene("Lobby");
        // Due at once, so the world takes its first step in the next slice.
        worlds.Add((world, Network.Now));
        return world;
    }

    public World Connected(string nick, int fps = 60)
    {
        var world = Join(nick, fps);
        world.Network.Connect();
        Assert.True(RunUntil(() => world.Network.State == ClientState.ConnectedToMaster, 2), $"{nick} did not connect");
        return world;
    }

    /// <summary>A connected world in the room, which it creates when nobody has yet.</summary>
    public World InRoom(string nick, string room = "room", int fps = 60)
    {
        var world = Connected(nick, fps);
        // Asks the service directly, so the world need not have joined the lobby to know whether
        // the room exists.
        if (Service.Rooms.Rooms.Any(r => r.Name == room))
        {
            world.Network.JoinRoom(room);
        }
        else
        {
            world.Network.CreateRoom(room, 20);
        }

        Assert.True(RunUntil(() => world.Network.InRoom, 2), $"{nick} did not get into {room}");
        // Lets the worlds already in the room hear of the newcomer before the test goes on.
        Run(0.1);
        return world;
    }

    /// <summary>Runs every world at its own frame rate and the network between, for that long on the virtual clock.</summary>
    public void Run(double seconds) => RunUntil(() => false, seconds);

    /// <summary>
    /// The condition is tested before each slice and once more when time is up, so a result from
    /// the last slice still counts. With zero seconds it is simply tested once.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Network.Now + maxSeconds;
        while (Network.Now < end)
        {
            if (condition())
            {
                return true;
            }

            Network.Advance(Slice);
            for (var i = 0; i < worlds.Count; i++)
            {
                var (world, next) = worlds[i];
                // The small margin absorbs rounding from adding up slices, which could otherwise
                // push a due frame one slice later.
                if (Network.Now + 1e-9 >= next)
                {
                    world.Step(1f / world.Time.TargetFrameRate);
                    // Counts on from the due time and not from Now, so lateness does not add up.
                    // At 60 frames a second a world steps every fourth slice, at 10 every
                    // twenty-fourth.
                    worlds[i] = (world, next + 1.0 / world.Time.TargetFrameRate);
                }
            }
        }

        return condition();
    }

    public static Probe ProbeOf(World world) => world.FindObjectOfType<Probe>()!;

    /// <summary>
    /// Gives the first car owned by someone else, or null when no copy has arrived, so with several
    /// remote cars it does not choose between them.
    /// </summary>
    public static GameObject? RemoteCar(World world) =>
        world.FindObjectsOfType<NetworkView>().FirstOrDefault(v => !v.IsMine && v.GameObject.Name == "Car(Clone)")?.GameObject;

    public static Vector3 At(float x) => new(x, 0, 0);

    public void Dispose()
    {
        foreach (var (world, _) in worlds)
        {
            world.Dispose();
        }
    }

    void IRoomOutput.Send(int peer, ReadOnlySpan<byte> frame, bool reliable) => Network.ServerSend(peer, frame, reliable);

    void IRoomOutput.Disconnect(int peer) => Network.ServerDisconnect(peer);

    void IMemoryServer.Connected(int peer, double now) => Service.Connected(peer, now);

    void IMemoryServer.Receive(int peer, ReadOnlySpan<byte> frame, double now) => Service.Receive(peer, frame, now);

    void IMemoryServer.Disconnected(int peer) => Service.Disconnected(peer);

    void IMemoryServer.Tick(double now) => Service.Tick(now);
}
