/*
 * Tests what a room remembers and whom it tells: properties, objects, buffered calls and view
 * states. Peers get actor numbers in joining order, and an actor's view ids start at its number
 * times 1000 plus 1, so 1001 is the first peer's and 2001 the second's. Calls and property changes
 * are relayed as they arrive, while states wait for a tick. Joining replays what the room has
 * kept, which is why several tests bring in a late peer.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer.Tests;

public class RoomStateTests
{
    private static Dictionary<string, object> Props(string key, object value) => new() { [key] = value };

    [Fact]
    public void Properties_set_before_joining_are_in_the_snapshot_and_changes_reach_everyone_with_the_sender()
    {
        var server = new ServerFixture();
        var a = server.Connect("a");
        a.Send(new SetPlayerProperties(Props("CarNum", 17)));
        a.Send(new CreateRoom("room", 20, true, true));
        var b = server.InRoom("b");

        // CarNum was set when a was in no room, so it must have been kept with the peer and
        // carried into the room.
        Assert.Equal(17, b.Last<Joined>().Players[0].Properties["CarNum"]);

        a.Send(new SetPlayerProperties(Props("ColorNum", 4)));
        foreach (var p in new[] { a, b })
        {
            var change = p.Last<PlayerPropertiesChanged>();
            Assert.Equal((1, 4), (change.Actor, (int)change.Values["ColorNum"]));
        }
    }

    [Theory]
    [InlineData(Limits.OpenProperty)]
    [InlineData(Limits.VisibleProperty)]
    [InlineData(Limits.SceneProperty)]
    public void Only_the_master_sets_open_visible_and_the_scene(string key)
    {
        var server = new ServerFixture();
        var master = server.InRoom("m");
        var guest = server.InRoom("g");
        // The scene property takes a string, the other two a number.
        object value = key == Limits.SceneProperty ? "Car_Drive_Juhang_Multi" : 0;

        guest.Send(new SetRoomProperties(Props(key, value)));
        Assert.Equal(1, server.Service.Drops[DropKind.Unauthorised]);
        // The guest's attempt must reach nobody, checked before the master sends the same change
        // and it goes to both.
        Assert.Empty(master.All<RoomPropertiesChanged>());

        master.Send(new SetRoomProperties(Props(key, value)));
        Assert.Equal(value, guest.Last<RoomPropertiesChanged>().Values[key]);
        Assert.Equal(value, master.Last<RoomPropertiesChanged>().Values[key]);
    }

    [Fact]
    public void A_forged_state_or_destroy_is_dropped_and_nothing_moves_elsewhere()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        var c = server.InRoom("c");
        a.Send(TestPeer.Car(1001));
        b.SendStates((1001, 5, [9, 9]));
        b.Send(new Destroy(1001));
        b.Send(TestPeer.Car(1002));
        server.Tick();

        // The three are b's state for a's view, b's destroy of a's car, and a car that b tries to
        // create under an id from a's range.
        Assert.Equal(3, server.Service.Drops[DropKind.Unauthorised]);
        Assert.Empty(c.States);
        Assert.Empty(c.All<Destroyed>());
        // The one car c has seen is a's own, so b's attempt to create 1002 was not relayed.
        Assert.Single(c.All<Instantiated>());
    }

    [Fact]
    public void A_leavers_objects_go_everywhere_and_a_late_joiner_gets_the_cache_without_what_was_removed()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        a.Send(TestPeer.Car(1001));
        a.Send(TestPeer.Car(1002));
        b.Send(TestPeer.Car(2001));
        a.Send(new Call(1001, "ShowEmoti", CallTarget.All, 0, true, ["smile"]));
        a.Send(new Call(1002, "Horn", CallTarget.Others, 0, true, []));
        a.Send(new Call(1002, "Flash", CallTarget.All, 0, false, []));
        // Destroying 1002 must also take its buffered Horn out of the cache, or a joiner would get
        // a call for a view it does not have.
        a.Send(new Destroy(1002));
        b.Send(new Call(2001, "Wave", CallTarget.AllOrdered, 0, true, [3]));
        b.Send(new Call(2001, "Wave", CallTarget.AllOrdered, 0, true, [4]));
        // Clears the buffered 3 and 4 but not the object, so 2001 is still replayed, followed by
        // the later 5.
        b.Send(new RemoveBufferedCalls(2001));
        b.Send(new Call(2001, "Wave", CallTarget.AllOrdered, 0, true, [5]));

        var c = server.InRoom("c");
        Assert.Equal([1001, 2001], c.All<Instantiated>().Select(i => i.ViewIds[0]));
        // Flash was not buffered, Horn went with its view, and Wave 3 and 4 were removed. No live
        // call follows c's joining, so this list is the replay alone.
        Assert.Equal([("ShowEmoti", (object)"smile"), ("Wave", 5)], c.All<CallReceived>().Select(r => (r.Method, r.Args[0])));

        // Losing the connection removes a's car for those present and also its buffered ShowEmoti,
        // so d is sent b's car and Wave alone.
        server.Service.Disconnected(a.Id);
        Assert.Equal(1001, b.Last<Destroyed>().ViewId);
        Assert.Equal(1001, c.Last<Destroyed>().ViewId);
        var d = server.InRoom("d");
        Assert.Equal([2001], d.All<Instantiated>().Select(i => i.ViewIds[0]));
        Assert.Equal(["Wave"], d.All<CallReceived>().Select(r => r.Method));
    }

    [Fact]
    public void Calls_reach_their_targets_and_ordered_calls_arrive_in_one_order_everywhere()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        var c = server.InRoom("c");
        a.Send(new Call(1001, "All", CallTarget.All, 0, false, []));
        a.Send(new Call(1001, "Others", CallTarget.Others, 0, false, []));
        b.Send(new Call(2001, "Master", CallTarget.Master, 0, false, []));
        a.Send(new Call(1001, "ToC", CallTarget.Player, c.Actor, false, []));
        // b and c take turns, so one common order has to be formed from two senders. View id 1
        // lies below the actors' ranges, and both may call on it.
        for (var i = 0; i < 5; i++)
        {
            (i % 2 == 0 ? b : c).Send(new Call(1, "Ordered", CallTarget.AllOrdered, 0, false, [i]));
        }

        // The sender gets neither All nor Others back, whereas AllOrdered returns to its sender
        // too: b and c each see all five. Master reaches a, the first to join.
        Assert.Equal(["Master", "Ordered", "Ordered", "Ordered", "Ordered", "Ordered"], a.All<CallReceived>().Select(r => r.Method));
        Assert.Equal(["All", "Others", "Ordered", "Ordered", "Ordered", "Ordered", "Ordered"], b.All<CallReceived>().Select(r => r.Method));
        Assert.Equal(["All", "Others", "ToC", "Ordered", "Ordered", "Ordered", "Ordered", "Ordered"], c.All<CallReceived>().Select(r => r.Method));
        var orders = new[] { a, b, c }.Select(p => string.Join(",", p.All<CallReceived>().Where(r => r.Method == "Ordered").Select(r => r.Args[0]))).ToArray();
        Assert.All(orders, o => Assert.Equal("0,1,2,3,4", o));
        Assert.Equal(a.Actor, c.All<CallReceived>().Single(r => r.Method == "ToC").Sender);
    }

    [Fact]
    public void Each_tick_sends_each_member_one_datagram_of_the_others_newest_states_and_nothing_when_idle()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        var c = server.InRoom("c");
        a.SendStates((1001, 1, [1]));
        a.SendStates((1001, 3, [3]));
        // Sequence 2 comes after 3 and must not replace it, since the newest state goes by
        // sequence and not by arrival.
        a.SendStates((1001, 2, [2]));
        b.SendStates((2001, 1, [7]));
        server.Tick();

        Assert.Equal([(1001, 3u), (2001, 1u)], c.States.Select(s => (s.View, s.Sequence)));
        Assert.Equal([3], c.States[0].Data);
        // Each sender is left out of its own states: a sees b's view, b sees a's, and c, who sent
        // nothing, sees both.
        Assert.Equal([(2001, 1u)], a.States.Select(s => (s.View, s.Sequence)));
        Assert.Equal([(1001, 3u)], b.States.Select(s => (s.View, s.Sequence)));

        server.Tick();
        server.Tick();
        // The two further ticks had no new states, so c's count stays at the two from the first.
        Assert.Equal(2, c.States.Count);
    }

    [Fact]
    public void The_master_drives_the_scenes_views_and_others_do_not()
    {
        var server = new ServerFixture();
        var master = server.InRoom("m");
        var guest = server.InRoom("g");
        // View 5 is in no actor's range, so the right to move it lies with the master; the same
        // frame is dropped from the guest and relayed from the master.
        guest.SendStates((5, 1, [1]));
        master.SendStates((5, 1, [2]));
        server.Tick();

        Assert.Equal(1, server.Service.Drops[DropKind.Unauthorised]);
        Assert.Equal([2], Assert.Single(guest.States).Data);
    }

    [Fact]
    public void A_late_joiner_gets_every_views_newest_state_even_of_still_ones()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        a.Send(TestPeer.Car(1001));
        a.SendStates((1001, 1, [1]));
        a.SendStates((1001, 2, [2]));
        server.Tick();
        server.Tick();

        var late = server.InRoom("late");
        // No tick follows the join, so the state came with the joining itself, although earlier
        // ticks had already sent it to those present.
        Assert.Equal([(1001, 2u)], late.States.Select(s => (s.View, s.Sequence)));
        Assert.Equal([2], late.States[0].Data);
    }

    [Fact]
    public void A_room_keeps_at_most_2000_events_for_joiners_and_refuses_more_to_buffer()
    {
        var server = new ServerFixture();
        var a = server.InRoom("a");
        var b = server.InRoom("b");
        for (var i = 0; i < 2001; i++)
        {
            a.Send(new Call(1001, "Wave", CallTarget.Others, 0, true, [i]));
            // Steps of 0.05 s make 20 calls a second, under the limit of 30. The loop lasts about
            // 100 s, so b has to ping to avoid the silence timeout.
            server.Tick(0.05);
            b.Send(new Ping(server.Now));
        }

        // The 2001st call is refused outright: it is not relayed without buffering either, so b
        // has heard 2000.
        Assert.Equal(1, server.Service.Drops[DropKind.Oversized]);
        Assert.Equal(2000, b.All<CallReceived>().Count());
        a.Send(new Call(1001, "Wave", CallTarget.Others, 0, false, [0]));
        a.Send(new RemoveBufferedCalls(1001));
        a.Send(new Call(1001, "Wave", CallTarget.Others, 0, true, [1]));
        // An unbuffered call still passes through a full room, making 2001. Clearing the buffer
        // makes space for another buffered one, making 2002, and that one is all a new joiner
        // receives.
        Assert.Equal(2002, b.All<CallReceived>().Count());
        Assert.Single(server.InRoom("c").All<CallReceived>());
    }
}
