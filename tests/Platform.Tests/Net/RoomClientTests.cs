/*
 * Follows the client through its connection, lobby and room, checking both its state and the
 * callbacks that components receive. Most tests run several worlds against a real room service
 * through RoomHarness, where Join, Connected and InRoom bring a world to successive stages.
 * Requests such as CreateRoom only return whether they were started; the answer comes back during
 * a later Run and is read from the Probe as text. Actor numbers follow the order of entry, so the
 * order of the InRoom calls decides who is master.
 */
using DrivingExam.RoomProtocol;
using static DrivingExam.Platform.Tests.Net.RoomHarness;

namespace DrivingExam.Platform.Tests.Net;

public class RoomClientTests
{
    [Fact]
    public void Offline_a_connect_fails_on_the_next_frame_and_a_second_press_while_connecting_does_nothing()
    {
        using var world = World.CreateHeadless();
        var probe = world.CreateObject("Probe").AddComponent<Probe>();

        Assert.True(world.Network.Connect());
        // Refused because the first attempt is still pending. Its failure is delivered by the next
        // frame, so the state stays Connecting until then.
        Assert.False(world.Network.Connect());
        Assert.Equal(ClientState.Connecting, world.Network.State);
        world.RunFrames(1);

        Assert.Equal(["disconnected ConnectFailed"], probe.Events);
        // After the failure the client is free to try again.
        Assert.True(world.Network.Connect());
    }

    [Fact]
    public void Without_a_server_the_connect_fails_within_five_seconds()
    {
        using var harness = new RoomHarness();
        // Taken away before Connect, so nothing ever answers and only the client's own time limit
        // can end the attempt. The 5.1 s leaves a little room for the frame that reports it.
        harness.Network.Server = null;
        var world = harness.Join("kim");
        world.Network.Connect();

        Assert.True(harness.RunUntil(() => ProbeOf(world).Events.Contains("disconnected ConnectFailed"), 5.1));
        Assert.Equal(ClientState.Disconnected, world.Network.State);
    }

    [Fact]
    public void A_refused_nickname_ends_the_connection_with_its_cause()
    {
        using var harness = new RoomHarness();
        // A name of spaces only. The callback carries just the general cause Refused; the reason
        // InvalidName is found in the log.
        var world = harness.Join("   ");
        world.Network.Connect();

        Assert.True(harness.RunUntil(() => ProbeOf(world).Events.Contains("disconnected Refused"), 1));
        Assert.Contains(world.Log.Lines, l => l.Text.Contains("InvalidName"));
    }

    [Fact]
    public void Three_players_meet_in_actor_order_with_one_master_and_one_callback_each()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var c = harness.InRoom("park");

        foreach (var w in new[] { a, b, c })
        {
            Assert.Equal(["kim", "lee", "park"], w.Network.PlayerList.Select(p => p.NickName));
            Assert.Equal([1, 2, 3], w.Network.PlayerList.Select(p => p.ActorNumber));
            Assert.Equal(1, w.Network.MasterClient!.ActorNumber);
            Assert.Equal("room", w.Network.CurrentRoom!.Name);
            Assert.Equal(3, w.Network.CurrentRoom.PlayerCount);
        }

        Assert.True(a.Network.IsMasterClient);
        Assert.False(b.Network.IsMasterClient);
        // A player hears only of those who enter after it. Park, the last one in, gets the others
        // through PlayerList and no callback.
        Assert.Equal(["entered 2", "entered 3"], ProbeOf(a).Starting("entered"));
        Assert.Equal(["entered 3"], ProbeOf(b).Starting("entered"));
        Assert.Empty(ProbeOf(c).Starting("entered"));
    }

    [Fact]
    public void Refusals_reach_the_matchmaking_callback_and_the_client_can_try_again()
    {
        using var harness = new RoomHarness();
        // Creates "room", so that lee's attempt to create the same name collides.
        harness.InRoom("kim");
        var b = harness.Connected("lee");
        b.Network.CreateRoom("room", 20);
        // Waiting after each request lets its refusal arrive before the next one is made.
        harness.Run(0.1);
        b.Network.JoinRoom("nowhere");
        harness.Run(0.1);
        // 33 characters are refused as a name, and the 21 players below as an option; 20 is
        // accepted elsewhere in these tests.
        b.Network.CreateRoom(new string('r', 33), 20);
        harness.Run(0.1);
        b.Network.CreateRoom("mine", 21);
        harness.Run(0.1);

        Assert.Equal(["create failed NameTaken", "join failed NotFound", "create failed InvalidName", "create failed InvalidOptions"],
            ProbeOf(b).Events.Where(e => e.Contains("failed")));
        // A refusal leaves the connection up, back in the state from which a room can be joined.
        Assert.Equal(ClientState.ConnectedToMaster, b.Network.State);
        Assert.True(b.Network.JoinRoom("room"));
    }

    [Fact]
    public void The_lobby_lists_rooms_and_hears_of_changes()
    {
        using var harness = new RoomHarness();
        harness.InRoom("kim", "one");
        var watcher = harness.Connected("lee");
        // Joined after "one" exists, so the first update lists it. Later updates carry only what
        // changed, which is why "one" is missing from the lines about "two".
        watcher.Network.JoinLobby();
        harness.Run(0.1);
        var other = harness.InRoom("park", "two");
        // Park was alone in "two", so leaving empties the room and the lobby hears of its removal.
        other.Network.LeaveRoom();
        harness.Run(0.2);

        Assert.Equal(["rooms one:1", "rooms two:1", "rooms two:0x"], ProbeOf(watcher).Starting("rooms"));
        Assert.True(watcher.Network.InLobby);
    }

    [Fact]
    public void Properties_set_before_the_room_are_in_its_snapshot_and_each_change_is_heard_once_in_one_order()
    {
        using var harness = new RoomHarness();
        var a = harness.Connected("kim");
        // Set before there is a room, so the values travel with the player on entering. They
        // produce no "props" event, and the expected list below starts with Stars.
        a.Network.SetLocalProperties(new Dictionary<string, object> { ["CarNum"] = 17, ["ColorNum"] = 4 });
        a.Network.CreateRoom("room", 20);
        harness.Run(0.2);
        var b = harness.InRoom("lee");
        var c = harness.InRoom("park");

        Assert.Equal(17, c.Network.PlayerList[0].CustomProperties["CarNum"]);
        Assert.Equal(4, b.Network.PlayerList[0].CustomProperties["ColorNum"]);

        a.Network.SetLocalProperties(new Dictionary<string, object> { ["Stars"] = 1 });
        b.Network.SetLocalProperties(new Dictionary<string, object> { ["Stars"] = 2 });
        a.Network.SetLocalProperties(new Dictionary<string, object> { ["Stars"] = 3, ["playerAvatar"] = 2 });
        // Inside a room a change is not applied locally at once; it waits for the server to send
        // it back. That is how the sender sees changes in the same order as the others.
        Assert.False(a.Network.LocalPlayer.CustomProperties.ContainsKey("Stars"));
        harness.Run(0.2);

        // The two changes by actor 1 stay separate, with actor 2's between them, and a change of
        // two keys arrives as one event.
        var expected = new[] { "props 1 Stars=1", "props 2 Stars=2", "props 1 Stars=3,playerAvatar=2" };
        foreach (var w in new[] { a, b, c })
        {
            Assert.Equal(expected, ProbeOf(w).Starting("props"));
            Assert.Equal(3, w.Network.PlayerList[0].CustomProperties["Stars"]);
        }
    }

    [Fact]
    public void Leaving_ends_the_room_at_once_the_master_passes_on_once_and_actors_are_not_reused()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var c = harness.InRoom("park");

        Assert.True(a.Network.LeaveRoom());
        // Checked before any time passes: the client clears its room without waiting for the
        // server.
        Assert.False(a.Network.InRoom);
        Assert.Empty(a.Network.PlayerList);
        harness.Run(0.2);

        // Only the last two are taken, because the first connection already logged a "master"
        // line.
        Assert.Equal(["left", "master"], ProbeOf(a).Events.Where(e => e is "left" or "master").TakeLast(2));
        Assert.Equal(["gone 1"], ProbeOf(b).Starting("gone"));
        Assert.Equal(["master is 2"], ProbeOf(c).Starting("master is"));
        Assert.True(b.Network.IsMasterClient);

        a.Network.JoinRoom("room");
        harness.Run(0.2);
        // Kim comes back under the same name but as actor 4; number 1 is not handed out again.
        Assert.Equal(4, a.Network.LocalPlayer.ActorNumber);
        Assert.Equal([2, 3, 4], c.Network.PlayerList.Select(p => p.ActorNumber));
    }

    [Fact]
    public void Only_a_master_that_allowed_it_closes_another_players_connection()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var lee = a.Network.PlayerList[1];

        // Kim is master but has not switched the option on. The next call fails because lee is not
        // master, and the one after the switch because a master cannot close its own connection.
        Assert.False(a.Network.CloseConnection(lee));
        Assert.False(b.Network.CloseConnection(b.Network.PlayerList[0]));
        a.Network.EnableCloseConnection = true;
        Assert.False(a.Network.CloseConnection(a.Network.LocalPlayer));
        Assert.True(a.Network.CloseConnection(lee));
        harness.Run(0.2);

        Assert.Contains("disconnected Kicked", ProbeOf(b).Events);
        Assert.Equal(["kim"], a.Network.PlayerList.Select(p => p.NickName));
    }

    [Fact]
    public void Ten_seconds_of_silence_either_way_end_the_connection_on_both_sides()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        // Cut stops the traffic without telling either end, so client and server must each notice
        // the silence for themselves.
        harness.Network.Cut((NetworkClient)b.Network);

        // The two runs fall on either side of the ten-second limit: at 9.5 s lee still counts as
        // present on both sides, and at 10.5 s both have given up.
        harness.Run(9.5);
        Assert.True(b.Network.InRoom);
        Assert.Equal(2, a.Network.PlayerList.Count);

        harness.Run(1);
        Assert.Contains("disconnected Timeout", ProbeOf(b).Events);
        Assert.Equal(["gone 2"], ProbeOf(a).Starting("gone"));
        Assert.Equal(ClientState.Disconnected, b.Network.State);
    }

    /// <summary>
    /// Values inside the range are kept and others move to the nearest limit: 60 becomes 30 and 5
    /// becomes 10.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(30, 30)]
    [InlineData(20, 20)]
    [InlineData(10, 10)]
    [InlineData(5, 10)]
    public void Send_and_serialisation_rates_stay_within_10_to_30(int asked, int kept)
    {
        using var world = World.CreateHeadless();
        world.Network.SendRate = asked;
        world.Network.SerializationRate = asked;

        Assert.Equal(kept, world.Network.SendRate);
        Assert.Equal(kept, world.Network.SerializationRate);
    }

    [Fact]
    public void Callbacks_reach_enabled_components_only()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        // Both extra probes are in place before lee enters, so they would log "entered 2" if
        // callbacks ignored a disabled component or an inactive object.
        var off = a.CreateObject("Off").AddComponent<Probe>();
        off.Enabled = false;
        var hidden = a.CreateObject("Hidden").AddComponent<Probe>();
        hidden.GameObject.SetActive(false);
        harness.InRoom("lee");

        Assert.Equal(["entered 2"], ProbeOf(a).Starting("entered"));
        Assert.Empty(off.Events);
        Assert.Empty(hidden.Events);
    }
}
