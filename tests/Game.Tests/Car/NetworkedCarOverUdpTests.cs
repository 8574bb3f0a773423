/*
 * Runs a UDP room server and two headless worlds in one process, and checks that a car
 * instantiated by one client appears in the other with the owner's car number, paint and nickname.
 * Game builds each world with its own network client and registers the same car template in both,
 * so each side can build the car from its name. The worlds advance inside Run, so connecting,
 * creating, joining and instantiating are each followed by a Run that waits for the effect before
 * the test goes on.
 */
using System.Diagnostics;
using System.Net;
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using DrivingExam.RoomServer;

namespace DrivingExam.Game.Tests.Car;

/// <summary>Two games and the room server on 127.0.0.1: a player's car made in one game is set up as that player's in the other.</summary>
public sealed class NetworkedCarOverUdpTests
{
    private const string CarTemplate = "CarLoading Origin";

    [Fact]
    public void A_car_made_in_one_world_is_set_up_in_the_other_from_its_owners_car_and_paint()
    {
        using var server = new UdpRoomServer();
        // Port 0 lets the system pick a free port; the clients take the real one from server.Port.
        Assert.True(server.Start(new IPEndPoint(IPAddress.Loopback, 0)));
        using var owner = Game("kim", server.Port);
        using var viewer = Game("lee", server.Port);
        World[] both = [owner, viewer];
        foreach (var w in both)
        {
            w.Network.Connect();
        }

        Assert.True(Run(both, () => both.All(w => w.Network.State == ClientState.ConnectedToMaster)));
        owner.Network.SetLocalProperties(new Dictionary<string, object> { [PlayerProps.CarNum] = 17, [PlayerProps.ColorNum] = 4 });
        owner.Network.CreateRoom("drive", 20);
        Assert.True(Run(both, () => owner.Network.InRoom));
        viewer.Network.JoinRoom("drive");
        Assert.True(Run(both, () => viewer.Network.PlayerList.Count == 2));

        owner.Network.Instantiate(CarTemplate, new Vector3(0, 1, 0), Quaternion.Identity);
        // Gives null until the copy has arrived, which makes the pattern in the wait below false
        // instead of throwing. Inactive objects are searched too, so a copy that is not yet
        // switched on is found.
        CarControleScriptAndroid? RemoteCar() =>
            viewer.FindObjectsOfType<CarControleScriptAndroid>(includeInactive: true).FirstOrDefault(c => c.myView is { IsMine: false });
        Assert.True(Run(both, () => RemoteCar() is { SaveData: 17 }));

        var copy = RemoteCar()!;
        Assert.Equal(17, copy.SaveData);
        Assert.Equal(4, copy.SaveData2);
        Assert.Equal("kim", copy.myView!.Owner!.NickName);
        Assert.Equal(CarTemplate + "(Clone)", copy.Transform.Root.GameObject.Name);
    }

    private static World Game(string nick, int port)
    {
        var world = World.CreateHeadless(new WorldOptions
        {
            ThrowOnComponentException = true,
            Network = new UdpNetworkClient(new IPEndPoint(IPAddress.Loopback, port)) { NickName = nick },
        });
        world.Templates.Register(CarTemplate, w =>
        {
            var start = w.CreateObject("Start");
            var anchors = new PlayerCarAnchors([start], start, start);
            return PlayerCarBuilder.Build(w, Vector3.Zero, Quaternion.Identity, anchors).Car.Transform.Root.GameObject;
        });
        return world;
    }

    /// <summary>
    /// Polls in real time, because the datagrams need it: each round steps both worlds by 1/60 s
    /// and then sleeps 10 ms.
    /// </summary>
    private static bool Run(World[] worlds, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (condition())
            {
                return true;
            }

            foreach (var w in worlds)
            {
                w.Step(1f / 60);
            }

            Thread.Sleep(10);
        }

        // Catches a condition that the last step before the time limit made true.
        return condition();
    }
}
