/*
 * Exercises networked objects across several game worlds sharing one room: creation, removal,
 * calls by name, pose updates and scene loads. A test brings worlds in through RoomHarness, acts
 * on one of them, lets virtual time pass with Run, and then inspects the copy that RemoteCar finds
 * in another. Without a Run after an action, nothing has reached the other worlds yet. The first
 * world to enter creates the room and is actor 1. CarProbe on the car template records the view
 * number at wake-up and the calls that ran.
 */
using System.Numerics;
using static DrivingExam.Platform.Tests.Net.RoomHarness;

namespace DrivingExam.Platform.Tests.Net;

public class NetworkObjectTests
{
    [Fact]
    public void An_instantiated_car_appears_everywhere_as_a_clone_numbered_before_waking_and_kinematic_on_the_others()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var car = a.Network.Instantiate("Car", At(3), Quaternion.Identity)!;
        // Gives the message time to pass through the server and the other world time to step.
        harness.Run(0.2);

        var copy = RemoteCar(b)!;
        Assert.Equal("Car(Clone)", car.Name);
        Assert.Equal("Car(Clone)", copy.Name);
        // Numbers start at a thousand times the actor number, so actor 1's first object is 1001
        // and actor 2's is 2001. The probe reads its number in Awake, so this fails if the number
        // is assigned after the object wakes.
        Assert.Equal(1001, car.GetComponent<CarProbe>()!.ViewIdAtAwake);
        Assert.Equal(1001, copy.GetComponent<CarProbe>()!.ViewIdAtAwake);
        Assert.Equal(3f, copy.Transform.Position.X);
        Assert.Equal("kim", copy.GetComponent<NetworkView>()!.Owner!.NickName);
        // The copy is posed from received states, so its own physics must not move it; the owner's
        // car stays under physics.
        Assert.True(copy.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void A_late_joiner_gets_the_cars_still_there_and_a_leavers_car_goes_everywhere()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var first = a.Network.Instantiate("Car", At(1), Quaternion.Identity)!;
        a.Network.Instantiate("Car", At(2), Quaternion.Identity);
        b.Network.Instantiate("Car", At(5), Quaternion.Identity);
        harness.Run(0.1);
        // Destroyed before park joins, so 1001 must be missing from what the late joiner gets.
        a.Network.Destroy(first);
        harness.Run(0.1);

        var c = harness.InRoom("park");
        // Sorted because the order in which objects are found is not under test.
        Assert.Equal([1002, 2001], c.FindObjectsOfType<NetworkView>().Select(v => v.ViewId).Order());

        a.Network.LeaveRoom();
        harness.Run(0.2);
        Assert.Equal([2001], c.FindObjectsOfType<NetworkView>().Select(v => v.ViewId));
        Assert.Equal([2001], b.FindObjectsOfType<NetworkView>().Select(v => v.ViewId));
        // The one who leaves also loses the copies of other players' cars, not just its own.
        Assert.Empty(a.FindObjectsOfType<NetworkView>());
    }

    [Fact]
    public void Calls_by_name_carry_every_argument_type_and_bad_ones_are_logged_and_dropped()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var view = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!.GetComponent<NetworkView>()!;
        harness.Run(0.1);

        // The cast matters: without it -2 would travel as an int and not match the short
        // parameter. RpcTarget.All runs the call on the sender too, so both probes are expected to
        // hold the same line.
        a.Network.Rpc(view, "Everything", RpcTarget.All, 7, (short)-2, 0.5f, true, "안녕", new Vector3(1, 2, 3), Quaternion.Identity, new[] { 4, 5 }, new[] { "x", "y" });
        // A string can be sent, so this call leaves and is refused by the receiver, whose Wave
        // takes an int. The unknown method name below is likewise found out and logged on the
        // receiving side.
        a.Network.Rpc(view, "Wave", RpcTarget.Others, "not an int");
        a.Network.Rpc(view, "Missing", RpcTarget.Others);
        // A bare object is not a type that can be sent, so the sender refuses it and the log line
        // appears in a, not b.
        a.Network.Rpc(view, "Wave", RpcTarget.Others, new object());
        harness.Run(0.1);

        var expected = "Everything 7 -2 0.5 True 안녕 <1, 2, 3> 1 4+5 x+y";
        // Exactly one entry also shows that none of the three bad calls ran.
        Assert.Equal([expected], view.GetComponent<CarProbe>()!.Calls);
        Assert.Equal([expected], RemoteCar(b)!.GetComponent<CarProbe>()!.Calls);
        Assert.Contains(b.Log.Lines, l => l.Text.Contains("no [NetRpc] method takes (String)"));
        Assert.Contains(b.Log.Lines, l => l.Text.Contains("call 'Missing'"));
        Assert.Contains(a.Log.Lines, l => l.Text.Contains("call 'Wave' not sent"));
    }

    [Fact]
    public void Calls_through_the_server_run_in_one_order_on_every_device()
    {
        using var harness = new RoomHarness();
        // The jitter is ten times the 0.005 s between calls, so calls can overtake one another on
        // the way to the server. The test therefore asks for the same order on the devices, not
        // for 0 to 5 in sequence.
        harness.Network.Jitter = 0.05;
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var c = harness.InRoom("park");
        a.Network.Instantiate("Car", At(0), Quaternion.Identity);
        harness.Run(0.1);

        for (var i = 0; i < 6; i++)
        {
            // The senders take turns, so the order cannot come from a single sender's stream.
            var sender = new[] { a, b, c }[i % 3];
            sender.Network.Rpc(sender.FindObjectOfType<NetworkView>()!, "Ordered", RpcTarget.AllViaServer, i);
            harness.Run(0.005);
        }

        harness.Run(0.3);
        var orders = new[] { a, b, c }.Select(w => string.Join(",", w.FindObjectOfType<CarProbe>()!.Calls)).ToArray();
        // Counting first makes sure that no call was lost; equal lists alone could all be missing
        // the same one.
        Assert.Equal(6, orders[0].Split(',').Length);
        Assert.All(orders, o => Assert.Equal(orders[0], o));
    }

    [Fact]
    public void A_moving_car_sends_30_states_a_second_and_once_still_one_more_then_none()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        harness.InRoom("lee");
        var car = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!;
        // Kinematic, so that gravity does not move the car and only the positions set here count
        // as movement.
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        var view = car.GetComponent<NetworkView>()!;
        harness.Run(0.5);

        // The count is taken after half a second of rest, so the states sent on creation do not
        // count.
        var before = view.SentSequence;
        for (var i = 0; i < 60; i++)
        {
            car.Transform.Position = At(i * 0.1f);
            harness.Run(1.0 / 60);
        }

        // Sixty frames of 1/60 s make one second, so about 30 states are due; one either way
        // allows for where the send moments fall at the edges.
        Assert.InRange(view.SentSequence - before, 29u, 31u);
        // Lets the closing state go out before the count is frozen. The full second that follows
        // must add nothing.
        harness.Run(0.1);
        var stopped = view.SentSequence;
        harness.Run(1);
        Assert.Equal(stopped, view.SentSequence);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void The_copy_follows_the_owner_two_send_intervals_behind(int rate)
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        // Both ends get the same rate, since the expected delay is counted in send intervals.
        a.Network.SerializationRate = rate;
        b.Network.SerializationRate = rate;
        var car = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        harness.Run(0.2);

        // 6 m/s for two seconds: the copy trails by two intervals plus the trip, never past the owner.
        for (var i = 0; i < 120; i++)
        {
            car.Transform.Position = At(i * 0.1f);
            harness.Run(1.0 / 60);
        }

        var copy = RemoteCar(b)!;
        var lag = car.Transform.Position.X - copy.Transform.Position.X;
        // At 6 m/s and 30 states a second, two intervals are 0.4 m, so the lag must lie between
        // 0.35 and 1.0 m. At 10 a second they are 1.2 m, which gives 1.15 to 1.8 m.
        Assert.InRange(lag, 6f * 2 / rate - 0.05f, 6f * (2f / rate + 0.1f));

        // With the owner standing still the copy has time to use up its delay and reach the same
        // place.
        harness.Run(1);
        Assert.Equal(car.Transform.Position.X, copy.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void States_that_arrive_after_newer_ones_are_dropped()
    {
        using var harness = new RoomHarness();
        // The jitter is longer than the 1/30 s between states, so newer states can overtake older
        // ones.
        harness.Network.Jitter = 0.1;
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        var car = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        harness.Run(0.2);

        for (var i = 0; i < 120; i++)
        {
            car.Transform.Position = At(i * 0.05f);
            harness.Run(1.0 / 60);
        }

        harness.Run(1);
        // Proves that states really did arrive out of order in this run; without it the position
        // check could pass with nothing dropped.
        Assert.True(((NetworkClient)b.Network).StaleStates > 0);
        Assert.Equal(car.Transform.Position.X, RemoteCar(b)!.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_car_made_while_a_slower_device_loads_the_rooms_scene_survives_the_load()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        // At 10 frames a second this world steps only every 0.1 s, so 0.05 s after a has loaded
        // the scene it is still in the old one.
        var b = harness.InRoom("lee", fps: 10);
        b.Network.AutomaticallySyncScene = true;

        a.Network.LoadLevel("Drive");
        Assert.True(harness.RunUntil(() => a.Scenes.ActiveSceneName == "Drive", 1));
        // Created while b still has Lobby loaded. The car must outlast b's own change to Drive,
        // which is what the last assertion checks.
        a.Network.Instantiate("Car", At(4), Quaternion.Identity);
        harness.Run(0.05);
        Assert.NotEqual("Drive", b.Scenes.ActiveSceneName);

        harness.Run(1);
        Assert.Equal("Drive", b.Scenes.ActiveSceneName);
        Assert.Equal(4f, RemoteCar(b)!.Transform.Position.X);
    }

    [Fact]
    public void A_master_who_leaves_and_then_loads_a_scene_loads_it_alone()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        // With this on, b would follow a scene load that reached the room, so staying in Lobby
        // means something.
        b.Network.AutomaticallySyncScene = true;

        // No time passes between leaving and loading, so the client must already count itself out
        // of the room when LoadLevel runs. Otherwise the scene would be written to the room
        // property net.scene and b would load it too.
        a.Network.LeaveRoom();
        a.Network.LoadLevel("Drive");
        harness.Run(1);

        Assert.Equal("Drive", a.Scenes.ActiveSceneName);
        Assert.Equal("Lobby", b.Scenes.ActiveSceneName);
        Assert.False(b.Network.CurrentRoom!.Properties.ContainsKey("net.scene"));
    }

    [Fact]
    public void A_late_joiner_sees_a_still_car_where_it_stopped()
    {
        using var harness = new RoomHarness();
        var a = harness.InRoom("kim");
        var car = a.Network.Instantiate("Car", At(0), Quaternion.Identity)!;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        harness.Run(0.2);
        // One move and then a second of rest, by which time the car has stopped sending. The late
        // joiner cannot wait for a fresh state, so the last position has to come with what it
        // receives on joining.
        car.Transform.Position = At(7);
        harness.Run(1);

        var late = harness.InRoom("lee");
        Assert.Equal(7f, RemoteCar(late)!.Transform.Position.X);
    }
}
