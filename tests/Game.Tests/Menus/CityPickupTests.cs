/*
 * Places the player's car on top of a pickup in the running city and checks what is stored and
 * where the player ends up. Hover gifts unlock a button and leave the drive running, while a car
 * gift leads back to the hub. DrivingScene supplies the loaded city with the first frame already
 * run.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The unlock pickups of the city: there in free driving only, and collected by driving the player's car into them.</summary>
public sealed class CityPickupTests
{
    /// <summary>
    /// Modes 4 and 7 keep the pickups; 2 and 0 have none.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_pickups_are_there_in_free_driving_only(int mode, bool there)
    {
        using var s = DrivingScene.Start(CarNumber.VenenoRs, mode, 60);
        Assert.Equal(there, s.World.Find("Pickups") is not null);
        if (there)
        {
            // Of the hover gifts only the driven car's is left.
            s.World.RunFrames(1);
            // The car driven is the VenenoRs, so its own hover gift stays and the G70's goes. The
            // Lykan gift is no hover gift and is unaffected by the choice of car.
            Assert.NotNull(s.World.Find("Pickups/CarGift_VenenoHover"));
            Assert.Null(s.World.Find("Pickups/CarGift_G70Hover"));
            Assert.NotNull(s.World.Find("Pickups/CarGift_Lykan"));
        }
    }

    [Fact]
    public void Driving_the_venenors_into_its_hover_gift_earns_it_shows_the_button_and_the_drive_goes_on()
    {
        using var s = DrivingScene.Start(CarNumber.VenenoRs, SceneMode.FreeDriving, 60);
        s.World.RunFrames(1);
        var gift = s.World.Find("Pickups/CarGift_VenenoHover")!;
        // Hidden beforehand, so its appearance below is due to the pickup.
        Assert.False(s.Cockpit.VenenoHoverBtn!.ActiveSelf);
        s.Car.Transform.SetPositionAndRotation(gift.Transform.Position + new Vector3(0f, -0.4f, 0f), Quaternion.Identity);
        // Moving the car collects nothing by itself; the contact is noticed while frames run.
        s.World.RunFrames(5);
        Assert.Equal(17, s.World.Prefs.GetInt("CarGift14"));
        Assert.True(s.Cockpit.VenenoHoverBtn.ActiveSelf);
        Assert.Null(s.World.Find("Pickups/CarGift_VenenoHover"));
        Assert.Equal(CarDriveJuhangScene.Name, s.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Driving_into_a_car_gift_earns_the_car_and_goes_home()
    {
        using var s = DrivingScene.Start(CarNumber.Accent, SceneMode.FreeDriving, 60);
        var gift = s.World.Find("Pickups/CarGift_Mclaren")!;
        s.Car.Transform.SetPositionAndRotation(gift.Transform.Position + new Vector3(0f, -0.4f, 0f), Quaternion.Identity);
        s.World.RunFrames(5);
        // Read after the scene has changed: the preferences belong to the world and outlive the
        // city.
        Assert.Equal(16, s.World.Prefs.GetInt("CarGift10"));
        Assert.Equal(SceneNames.Hub, s.World.Scenes.ActiveSceneName);
    }
}
