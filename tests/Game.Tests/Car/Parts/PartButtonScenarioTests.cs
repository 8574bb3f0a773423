using System.Numerics;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

public class PartButtonScenarioTests
{
    [Fact]
    public void The_Aven_door_button_lifts_both_doors_and_lowers_them_after_the_lock_out()
    {
        using var driver = DrivingScene.Start(CarNumber.LamborAven, SceneMode.FreeDriving, 60);
        var world = driver.World;
        driver.WaitSeated();
        var body = driver.Car.carnum[CarNumber.LamborAven]!.Transform;
        var left = body.Find("DoorL")!;
        var right = body.Find("DoorR")!;
        var button = driver.Car.AvenDoorBtn!;
        Assert.False(button.ActiveInHierarchy);
        Assert.True(world.Ui.Click(driver.Car.AvenupBtn!));
        Assert.True(button.ActiveInHierarchy);

        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1.5f);
        Assert.InRange(left.LocalEulerAngles.X, 70f, 74f);
        Assert.InRange(right.LocalEulerAngles.X, 70f, 74f);
        world.RunSeconds(0.6f);
        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1.5f);
        Assert.InRange(Angle(left.LocalEulerAngles.X), -1f, 1f);
    }

    private static float Angle(float a) => a > 180f ? a - 360f : a;
}
