/*
 * Follows rooms from creation to removal: who may enter, who is master, who may remove whom, and
 * what the lobby is told. Requests are answered at once, so most tests assert straight after
 * sending. The clock is moved where lobby changes or the silence timeout are under test. InRoom
 * creates a room for its first peer, who becomes master, and joins the later ones to it.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer.Tests;

public class RoomTests
{
    /// <summary>
    /// The limits are 1 to 32 characters and 1 to 20 seats. The alphabet with 012345 makes exactly
    /// 32 and passes; one more digit makes 33.
    /// </summary>
    [Theory]
    [InlineData("", 20, Refusal.InvalidName)]
    [InlineData("   ", 20, Refusal.InvalidName)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", 20, Refusal.None)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", 20, Refusal.InvalidName)]
    [InlineData("room", 0, Refusal.InvalidOptions)]
    [InlineData("room", 1, Refusal.None)]
    [InlineData("room", 21, Refusal.InvalidOptions)]
    public void Creating_checks_the_name_and_the_size(string name, int max, Refusal expected)
    {
        var server = new ServerFixture();
        var peer = server.Connect("kim");
        peer.Send(new CreateRoom(name, max, true, true));

        if (expected == Refusal.None)
        {
            Assert.Equal(1, peer.Last<Joined>().Actor);
        }
        else
        {
            Assert.Equal(expected, peer.Last<JoinRefused>().Reason);
            // A refused creation must not leave an empty room behind.
            Assert.Empty(server.Service.Rooms.Rooms);
        }
    }

    [Fact]
    public void Refusals_name_their_reason()
    {
        var server = new ServerFixture();
        // With one seat the creator alone fills the room.
        server.InRoom("kim", "full", max: 1);
        server.InRoom("lee", "closed").Send(new SetRoomProperties(new Dictionary<string, object> { [Limits.OpenProperty] = 0 }));

        var peer = server.Connect("park");
        peer.Send(new CreateRoom("full", 5, true, true));
        peer.Send(new JoinRoom("full"));
        peer.Send(new JoinRoom("closed"));
        peer.Send(new JoinRoom("missing"));

        // The list is in the order of the four requests, which also shows that a refusal leaves
        // the peer connected and free to try again.
        Assert.Equal([Refusal.NameTaken, Refusal.Full, Refusal.Closed, Refusal.NotFound], peer.All<JoinRefused>().Select(r => r.Reason));
    }

    [Fact]
    public void The_21st_of_20_is_turned_away_and_two_racing_for_the_last_seat_get_one()
    {
        var server = new ServerFixture();
        for (var i = 0; i < 19; i++)
        {
            server.InRoom($"p{i}");
        }

        // Both connect before either asks to join, with 19 seats taken. Frames are handled one
        // after another, so first gets seat 20 and second finds the room full.
        var first = server.Connect("first");
        var second = server.Connect("second");
        first.Send(new JoinRoom("room"));
        second.Send(new JoinRoom("room"));

        Assert.Equal(20, first.Last<Joined>().Actor);
        Assert.Equal(Refusal.Full, second.Last<JoinRefused>().Reason);
        Assert.Equal(20, server.Service.Rooms.Rooms.Single().Members.Count);
    }

    [Fact]
    public void The_master_hands_over_to_the_lowest_actor_once_and_actors_are_not_reused()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        var c = server.InRoom("c");

        a.Send(new LeaveRoom());
        b.Send(new LeaveRoom());
        b.Send(new JoinRoom("room"));

        // When a leaves, actor 2 takes over; when b leaves, actor 3 does. One message for each
        // change is expected, and b's return brings none.
        Assert.Equal([2, 3], c.All<MasterChanged>().Select(m => m.Actor));
        // b was actor 2 but comes back as 4, so messages about the old actor cannot be taken for
        // the new one. Its lower past number does not win back the master's role from 3.
        Assert.Equal(4, b.Last<Joined>().Actor);
        Assert.Equal(3, b.Last<Joined>().Master);
        Assert.IsType<LeftRoom>(a.Received.Last());
    }

    [Fact]
    public void The_last_leaver_takes_the_room_with_it()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        a.Send(new LeaveRoom());
        // Two ways out are mixed, a request and a lost connection, and both must count as leaving.
        server.Service.Disconnected(b.Id);

        Assert.Empty(server.Service.Rooms.Rooms);
        server.Connect("c").Send(new JoinRoom("room"));
    }

    [Fact]
    public void The_lobby_gets_the_full_list_then_changes_and_closed_hidden_or_empty_rooms_as_removed()
    {
        var server = new ServerFixture();
        var host = server.InRoom("host", "one");
        server.InRoom("x", "two");
        server.Tick();
        var lobby = server.Connect("l");
        lobby.Send(new JoinLobby());

        // The full list answers JoinLobby directly; later changes come with a tick.
        var full = lobby.Last<LobbyList>();
        Assert.True(full.Full);
        Assert.Equal(["one", "two"], full.Rooms.Select(r => r.Name));

        server.InRoom("guest", "one");
        server.Tick();
        // Only room "one" changed, so "two" must be absent. The values say two players of 20 and
        // not removed.
        Assert.Equal(new RoomInfo("one", 2, 20, false), Assert.Single(lobby.Last<LobbyList>().Rooms));

        host.Send(new SetRoomProperties(new Dictionary<string, object> { [Limits.VisibleProperty] = 0 }));
        server.Tick();
        // Hiding a room looks like its removal to the lobby, although host and guest are still in
        // it.
        Assert.True(Assert.Single(lobby.Last<LobbyList>().Rooms).Removed);
    }

    [Fact]
    public void The_lobby_lists_at_most_100_rooms()
    {
        var server = new ServerFixture();
        for (var i = 0; i < 120; i++)
        {
            server.InRoom($"p{i}", $"room {i}");
        }

        var lobby = server.Connect("l");
        lobby.Send(new JoinLobby());

        Assert.Equal(100, lobby.Last<LobbyList>().Rooms.Length);
    }

    [Fact]
    public void Only_the_master_kicks_and_only_another_member()
    {
        var server = new ServerFixture();
        var master = server.InRoom("m");
        var b = server.InRoom("b");
        var c = server.InRoom("c");

        b.Send(new Kick(c.Actor));
        master.Send(new Kick(master.Actor));
        master.Send(new Kick(99));
        // The three are a kick by someone who is not master, the master kicking itself, and actor
        // 99, who is not in the room.
        Assert.Equal(3, server.Service.Drops[DropKind.Unauthorised]);
        Assert.False(c.Closed);

        master.Send(new Kick(c.Actor));
        Assert.True(c.Closed);
        Assert.Equal(DisconnectCause.Kicked, c.Last<Disconnecting>().Cause);
        Assert.Equal(c.Actor, b.Last<PlayerLeft>().Actor);
    }

    [Fact]
    public void Ten_seconds_of_silence_drop_the_peer()
    {
        var server = new ServerFixture();
        var quiet = server.InRoom("quiet");
        var talker = server.InRoom("talker");

        for (var i = 0; i < 19; i++)
        {
            // 19 steps of 0.5 s make 9.5 s, just short of the limit. The next 1.1 s bring quiet to
            // 10.6 s, while talker has been silent for 1.1 s.
            server.Tick(0.5);
            talker.Send(new Ping(server.Now));
        }

        Assert.False(quiet.Closed);
        server.Tick(1.1);

        Assert.True(quiet.Closed);
        Assert.Equal(DisconnectCause.Timeout, quiet.Last<Disconnecting>().Cause);
        Assert.False(talker.Closed);
        // quiet was the first in the room and so its master; a timeout has to hand the role over
        // as leaving does.
        Assert.Equal(talker.Actor, talker.Last<MasterChanged>().Actor);
    }
}
