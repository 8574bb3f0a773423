/*
 * Checks where a car and its cockpit get their model and paint when the drive is networked, using
 * a scripted client in place of a real connection. Each test fills in player properties, loads a
 * driving scene with that client, gives the car's view an owner and runs one frame before reading
 * the results. The owner has to be set before that frame, since the numbers are expected to come
 * from that player.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>In a networked drive the car and its cockpit take their model from the player who owns the car.</summary>
public sealed class NetworkedIdentityTests
{
    [Fact]
    public void The_own_car_takes_the_local_players_car_number_and_this_devices_paint()
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = true };
        var me = client.JoinLocalPlayer();
        // The two sources of paint differ on purpose: the room property says 7 and the saved
        // preference for this model says 3. The expected SaveData2 of 3 shows that the preference
        // wins for the player's own car.
        client.SetProperty(me, PlayerProps.CarNum, CarNumber.Camaro);
        client.SetProperty(me, PlayerProps.ColorNum, 7);
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.CarColNum(CarNumber.Camaro), 3), client);
        client.SetOwner(scene.Car.myView!, me);
        scene.World.RunFrames(1);

        Assert.Equal(1, scene.Car.MultiChk);
        Assert.Equal(CarNumber.Camaro, scene.Car.SaveData);
        Assert.Equal(3, scene.Car.SaveData2);
        Assert.Equal(1, scene.Cockpit.MultiChk);
        Assert.Equal(CarNumber.Camaro, scene.Cockpit.SaveData2);
    }

    [Fact]
    public void A_remote_copy_reads_its_owner_even_when_nicknames_repeat_in_a_full_room()
    {
        var client = new ScriptedNetworkClient("player") { IsConnected = true };
        client.JoinLocalPlayer();
        NetPlayer? owner = null;
        // Numbers 2 to 20 make 19 others, 20 players with the local one. Each starts as a Spark
        // with paint 2 and number 20 is then overwritten with Bus and 5, so a lookup by nickname
        // would stop at an earlier player and give the wrong car.
        for (var i = 2; i <= 20; i++)
        {
            // Every other player is called "player" too; the owner is the 19th in the room's list.
            var other = client.AddPlayer(i, "player");
            client.SetProperty(other, PlayerProps.CarNum, CarNumber.Spark);
            client.SetProperty(other, PlayerProps.ColorNum, 2);
            if (i == 20)
            {
                owner = other;
                client.SetProperty(other, PlayerProps.CarNum, CarNumber.Bus);
                client.SetProperty(other, PlayerProps.ColorNum, 5);
            }
        }

        using var scene = DrivingScene.Load(_ => { }, client);
        client.SetOwner(scene.Car.myView!, owner);
        scene.World.RunFrames(1);

        Assert.Equal(0, scene.Car.MultiChk);
        Assert.Equal(CarNumber.Bus, scene.Car.SaveData);
        Assert.Equal(5, scene.Car.SaveData2);
        Assert.Null(scene.Car.ColNum);
        Assert.Equal(0, scene.Cockpit.MultiChk);
        Assert.Equal(CarNumber.Bus, scene.Cockpit.SaveData2);
        Assert.True(scene.Car.carnum[CarNumber.Bus]!.ActiveSelf);
    }

    [Fact]
    public void A_remote_players_numbers_out_of_range_give_a_valid_car_without_paint()
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = true };
        client.JoinLocalPlayer();
        var other = client.AddPlayer(2, "other");
        // Both numbers lie outside their ranges. The car falls back to the Accent and paint 0, and
        // each rejected number leaves its own warning in the log.
        client.SetProperty(other, PlayerProps.CarNum, 40);
        client.SetProperty(other, PlayerProps.ColorNum, 500);
        using var scene = DrivingScene.Load(_ => { }, client);
        client.SetOwner(scene.Car.myView!, other);
        scene.World.RunFrames(1);

        Assert.Equal(CarNumber.Accent, scene.Car.SaveData);
        Assert.Equal(0, scene.Car.SaveData2);
        Assert.Equal(CarNumber.Accent, scene.Cockpit.SaveData2);
        Assert.True(scene.World.Log.Contains("40 is not a car model", LogLevel.Warning));
        Assert.True(scene.World.Log.Contains("500 is not a paint swatch", LogLevel.Warning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_motorbike_is_renamed_in_the_networked_drive_only(bool connected)
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = connected };
        var me = client.JoinLocalPlayer();
        client.SetProperty(me, PlayerProps.CarNum, CarNumber.Motorbike);
        // The motorbike is set in the preferences as well as in the player's properties, so both
        // the connected and the unconnected case drive it.
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike), client);
        client.SetOwner(scene.Car.myView!, me);
        var car = scene.Car;
        // Held by reference before the frame runs, because the frame may change the names: when
        // connected, CarOBJ gives up the name "Car" and the bike takes it.
        var bike = car.MotorOBJ!;
        scene.World.RunFrames(1);

        Assert.Equal(connected ? "NoneCar" : "Car", car.CarOBJ!.Name);
        Assert.Equal(connected ? "Car" : "Motorbike1", bike.Name);
    }
}
