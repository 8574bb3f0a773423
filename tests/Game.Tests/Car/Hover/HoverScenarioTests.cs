/*
 * Drives the N74 through a whole hover trip in the loaded game: click the button, rise,
 * accelerate, brake, click again and sink back. It uses real keys and the real button, so it
 * covers the wiring between cockpit, car and controller that the fixture tests set by hand. The
 * steps build on each other, and heights are measured against the starting height.
 */
using System.Numerics;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Hover;

public class HoverScenarioTests
{
    [Fact]
    public void Car_23_hovers_on_its_button_drives_counter_brakes_and_settles_after_leaving()
    {
        using var driver = Driver.Start(CarNumber.N74, 60);
        var world = driver.World;
        var body = driver.Car.rb!;
        var hover = world.FindObjectOfType<Zel_HovercraftController>()!;
        var groundY = body.Position.Y;

        var button = driver.Cockpit.N74HoverBtn!;
        Assert.True(button.ActiveInHierarchy, "the N74's hover button needs no unlock");
        Assert.True(world.Ui.Click(button));
        Assert.Equal((1, 1), (hover.Airmode, driver.Cockpit.Airhover));
        // The springs take 5 s to reach full strength, which leaves 2 s for the bobbing to die
        // down.
        world.RunSeconds(7f);
        Assert.InRange(body.Position.Y - groundY, 0.4f, 1.4f);
        Assert.InRange(MathF.Abs(body.Velocity.Y), 0f, 0.3f);

        driver.Lever(GearPosition.D);
        driver.Hold(Key.A);
        world.RunSeconds(3f);
        driver.Let(Key.A);
        var forward = Vector3.Dot(body.Velocity, body.Transform.Forward);
        Assert.True(forward > 5f, $"forward speed {forward}");
        driver.Hold(Key.Z);
        world.RunSeconds(1f);
        var braked = Vector3.Dot(body.Velocity, body.Transform.Forward);
        driver.Let(Key.Z);
        Assert.True(braked < forward - 3f, $"from {forward} to {braked}");

        // Leaving: the springs fade over 5 s.
        world.RunSeconds(3f);
        Assert.True(world.Ui.Click(button));
        Assert.Equal((0, 0), (hover.Airmode, driver.Cockpit.Airhover));
        var heights = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            world.RunSeconds(0.5f);
            heights.Add(body.Position.Y - groundY);
        }

        // The thrusters' power fades first (2 % a step), so it sinks over about a second and rests on its wheels.
        Assert.InRange(heights[0], 0.3f, 1.4f);
        // Samples are 0.5 s apart, so skipping four starts at 2.5 s; the full 7.5 s also outlast
        // the springs' fade, so their constant has reached 0.
        Assert.All(heights.Skip(4), h => Assert.InRange(h, -0.1f, 0.1f));
        Assert.InRange(body.Position.Y - groundY, -0.1f, 0.15f);
        Assert.True(hover.stabilizerConstant <= 0f);
    }
}
