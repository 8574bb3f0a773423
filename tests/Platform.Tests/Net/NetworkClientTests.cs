/*
 * Covers who owns a network view, which number it gets and how player properties read, without a
 * room server. One group of tests uses the offline client that a headless world gets by default.
 * The other passes a ScriptedNetworkClient through WorldOptions, and the test itself sets up
 * players, properties and owners before reading them back through the world and its views.
 */
namespace DrivingExam.Platform.Tests.Net;

public class NetworkClientTests
{
    [Fact]
    public void Offline_the_client_is_not_connected_and_every_view_is_the_local_players()
    {
        using var world = World.CreateHeadless();
        var car = world.CreateObject("CarLoading Origin0").AddComponent<NetworkView>();
        var star = world.CreateObject("Star").AddComponent<NetworkView>();

        Assert.IsType<OfflineNetworkClient>(world.Network);
        Assert.False(world.Network.IsConnected);
        Assert.Empty(world.Network.PlayerList);
        Assert.True(car.IsMine);
        Assert.True(star.IsMine);
        // Offline, a view belongs to the local player without anyone assigning it.
        Assert.Same(world.Network.LocalPlayer, car.Owner);
        Assert.NotEqual(car.ViewId, star.ViewId);
    }

    [Fact]
    public void The_scripted_client_answers_the_players_properties_and_owners_the_test_sets()
    {
        var net = new ScriptedNetworkClient("kim") { IsConnected = true };
        var lee = net.AddPlayer(2, "lee");
        // The local player joins after lee, and PlayerList is expected in that order below.
        net.JoinLocalPlayer();
        var park = net.AddPlayer(3, "park");
        net.SetProperty(lee, "CarNum", 17);
        net.SetProperty(lee, "ColorNum", 4);
        net.SetProperty(net.LocalPlayer, "CarNum", 5);
        using var world = World.CreateHeadless(new WorldOptions { Network = net });
        var own = world.CreateObject("Car").AddComponent<NetworkView>();
        var remote = world.CreateObject("Car").AddComponent<NetworkView>();
        var orphan = world.CreateObject("Car").AddComponent<NetworkView>();
        net.SetOwner(remote, lee);
        net.SetOwner(orphan, park);
        // Park leaves after being made an owner, so orphan now points at a player who is gone. Its
        // Owner must read as null and IsMine as false; it must not fall back to the local player
        // as the unassigned view does.
        net.RemovePlayer(park);

        Assert.True(world.Network.IsConnected);
        Assert.Equal(["lee", "kim"], world.Network.PlayerList.Select(p => p.NickName));
        Assert.True(own.IsMine);
        Assert.False(remote.IsMine);
        Assert.Equal("lee", remote.Owner?.NickName);
        Assert.Null(orphan.Owner);
        Assert.False(orphan.IsMine);
        Assert.True(remote.Owner!.CustomProperties.TryGetInt("CarNum", out var carNumber));
        Assert.Equal(17, carNumber);
        Assert.True(world.Network.LocalPlayer.CustomProperties.TryGetInt("CarNum", out var ownNumber));
        Assert.Equal(5, ownNumber);
    }

    [Fact]
    public void A_property_that_is_missing_or_of_the_other_type_reads_as_absent()
    {
        var net = new ScriptedNetworkClient();
        var other = net.AddPlayer(2, "lee");
        // The number is stored as text on purpose: TryGetInt does not parse it, returns false and
        // leaves 0 in the out value.
        net.SetProperty(other, "CarNum", "17");
        net.SetProperty(other, "Stars", 3);
        var properties = other.CustomProperties;

        Assert.False(properties.TryGetInt("CarNum", out var number));
        Assert.Equal(0, number);
        Assert.False(properties.TryGetInt("ColorNum", out _));
        Assert.False(properties.TryGetString("Stars", out _));
        Assert.True(properties.TryGetString("CarNum", out var text));
        Assert.Equal("17", text);
        Assert.Equal(2, properties.Count);
        // Actor number 2 is already lee's, so a second player with it is refused whatever the
        // name.
        Assert.Throws<ArgumentException>(() => net.AddPlayer(2, "again"));
    }

    [Fact]
    public void A_view_number_set_by_the_scene_is_kept()
    {
        using var world = World.CreateHeadless();
        var go = world.CreateObject("Spawner");
        var view = go.AddComponent<NetworkView>();
        var fixedView = world.CreateObject("Fixed");
        // The object is inactive while the number is set, so 900 is in place before activation,
        // which must not replace it with an automatic number. The view on the active object takes
        // the first automatic number, 1.
        fixedView.SetActive(false);
        var scened = fixedView.AddComponent<NetworkView>();
        scened.ViewId = 900;
        fixedView.SetActive(true);

        Assert.Equal(900, scened.ViewId);
        Assert.Equal(1, view.ViewId);
    }
}
