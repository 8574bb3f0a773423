/*
 * Plays two headless worlds, kim as host and lee as guest, against a UdpRoomServer on the loopback
 * address. The constructor starts the server first, because both clients are built with its port,
 * and Player then loads the network yard for each. The worlds advance only while Run steps them,
 * and it polls a condition until that holds or the time is up. The tests compare a player's own
 * box with its copy in the other world.
 */
using System.Diagnostics;
using System.Net;
using DrivingExam.Platform;
using DrivingExam.RoomProtocol;
using DrivingExam.RoomServer;

namespace DrivingExam.Samples.Gallery.Tests;

/// <summary>Two players in the network yard through the room server on 127.0.0.1, playing as they would in the windows.</summary>
public sealed class NetworkYardTests : IDisposable
{
    private readonly UdpRoomServer server = new();
    private readonly World host;
    private readonly World guest;

    public NetworkYardTests()
    {
        // Port 0 lets the system pick a free port, which Player then reads from server.Port, so
        // test runs do not compete for a fixed one.
        Assert.True(server.Start(new IPEndPoint(IPAddress.Loopback, 0)));
        host = Player("kim");
        guest = Player("lee");
    }

    /// <summary>
    /// The worlds go first, so the clients shut down while the server is still there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Each_player_drives_a_box_the_other_sees_move_with_its_owners_name_and_a_wave()
    {
        Assert.True(Run(() => Cars(host).Length == 2 && Cars(guest).Length == 2), "both players' boxes in both yards");
        var mine = Lobby(guest).OwnCar!;
        var start = mine.Transform.Position;

        guest.Input.Press(Key.Up);
        // A condition that is never true turns Run into a timer: both worlds play on for half a
        // second with the key held.
        Run(() => false, 0.5);
        guest.Input.Release(Key.Up);
        var copy = Cars(host).Single(c => c.View!.Owner!.NickName == "lee");
        Assert.True(Run(() => copy.Transform.Position.Z - start.Z > 2f), "the guest's box moved on the host's screen");
        // Passing 2 shows that the copy moves at all; this second wait shows that it settles
        // within 0.01 of the owner's box once the key is up.
        Assert.True(Run(() => Math.Abs(copy.Transform.Position.Z - mine.Transform.Position.Z) < 0.01f), "and stopped where the guest stopped it");
        Assert.Equal("lee", copy.Label!.Text);
        Assert.Equal("kim", Cars(guest).Single(c => !c.View!.IsMine).Label!.Text);

        guest.Ui.Click(guest.Find("Yard Canvas/Wave")!);
        Assert.True(Run(() => copy.Waving && mine.Waving), "the wave shows on both screens");
        Assert.Equal(YardCar.WaveText, copy.WaveMark!.Text);
        Assert.Equal("lee", copy.WavedBy);
    }

    [Fact]
    public void A_burst_of_bad_frames_is_counted_by_the_server_and_play_goes_on()
    {
        Assert.True(Run(() => Cars(host).Length == 2 && Cars(guest).Length == 2), "both players' boxes in both yards");
        guest.Ui.Click(guest.Find("Yard Canvas/Bad Frames")!);
        // The count has to be exactly 20, the same number the guest's status text is checked for
        // at the end.
        Assert.True(Run(() => server.Drops[DropKind.Malformed] == 20), "the server counted the burst");

        host.Input.Press(Key.Up);
        Run(() => false, 0.3);
        host.Input.Release(Key.Up);
        var hostCar = Lobby(host).OwnCar!;
        var copy = Cars(guest).Single(c => !c.View!.IsMine);
        Assert.True(Run(() => Math.Abs(copy.Transform.Position.Z - hostCar.Transform.Position.Z) < 0.01f && hostCar.Transform.Position.Z > 1f));
        Assert.Equal(ClientState.InRoom, guest.Network.State);
        Assert.Contains("bad thrown 20", guest.Find("Yard Canvas/Status")!.GetComponent<Text>()!.Value);
    }

    private World Player(string nick)
    {
        var world = World.CreateHeadless(new WorldOptions
        {
            ThrowOnComponentException = true,
            Network = new UdpNetworkClient(new IPEndPoint(IPAddress.Loopback, server.Port)),
        });
        GalleryScenes.RegisterAll(world);
        world.Prefs.SetString(YardLobby.NickPref, nick);
        world.Scenes.LoadScene(GalleryScenes.NetworkYard);
        // Steps the new world alone, since the fields are not both set yet: while kim's world is
        // being built, host and guest are still null.
        Run(() => false, 0.2, world);
        return world;
    }

    private static YardLobby Lobby(World world) => world.FindObjectOfType<YardLobby>()!;

    private static YardCar[] Cars(World world) => world.FindObjectsOfType<YardCar>();

    /// <summary>
    /// Checks the condition, steps each world by 1/60 s, then sleeps 16 ms, so game time roughly
    /// follows the wall clock and packets have time to arrive. The limit is wall time: 0.5 s allows
    /// about 31 steps, fewer when stepping or sleeping takes longer.
    /// </summary>
    private bool Run(Func<bool> condition, double seconds = 10, World? only = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
            {
                return true;
            }

            foreach (var w in only is null ? new[] { host, guest } : [only])
            {
                w.Step(1f / 60);
            }

            Thread.Sleep(16);
        }

        // One last look, because the final step may have met the condition just as the time ran
        // out.
        return condition();
    }
}
