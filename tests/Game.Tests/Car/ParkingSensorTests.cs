/*
 * Checks when the rear and front parking sensors beep, with a running cockpit and real colliders
 * placed in the sensor volumes. InGear starts the car and sets the lever, Obstacle puts a tagged
 * box into a sensor's volume, and each change is followed by a few frames so that physics and the
 * sensor can react. The tests then read the beep, the obstacle count and the marks. Silence is
 * mostly tested with an obstacle still in place, so that gear, engine or tag must be the cause.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>The parking sensors beep at obstacles in their volume while the lever is in their gear and the engine runs.</summary>
public sealed class ParkingSensorTests
{
    /// <summary>
    /// Places the box at the centre of the sensor's volume. The collider's centre is in the
    /// sensor's own space, so TransformPoint turns it into a world position, and sideways then
    /// shifts the box along the sensor's right axis. Offsets of -0.5 and 0.5 leave two 0.3 wide
    /// boxes clear of each other.
    /// </summary>
    private static GameObject Obstacle(Cockpit p, string tag, GameObject sensor, float sideways = 0f)
    {
        var box = p.World.CreateObject("Obstacle " + tag);
        box.Tag = tag;
        var volume = sensor.GetComponent<BoxCollider>()!;
        box.Transform.Position = sensor.Transform.TransformPoint(volume.Center) + sensor.Transform.Right * sideways;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        return box;
    }

    private static Cockpit InGear(int car, float lever)
    {
        var p = Cockpit.Running(car);
        // The lever is moved after the engine is already running, and the frames let the new gear
        // take hold before an obstacle is added.
        p.C.slider!.Value = lever;
        p.World.RunFrames(3);
        return p;
    }

    [Theory]
    [InlineData(GearPosition.R, true, false)]
    [InlineData(GearPosition.D, false, true)]
    [InlineData(GearPosition.N, false, false)]
    public void Each_sensor_beeps_in_its_own_gear(float lever, bool rearBeeps, bool frontBeeps)
    {
        using var p = InGear(CarNumber.Accent, lever);
        var rear = p.Car.ParkingSensor!.GetComponent<ParkingSensor>()!;
        var front = p.Car.ParkingSensorFront!.GetComponent<ParkingSensorFRont>()!;
        // Both sensors get an obstacle in each case, so a silent one is silent because of the
        // gear. The two tags also show that an AI car and an untagged object both count.
        Obstacle(p, Tags.AI, rear.GameObject);
        Obstacle(p, Tags.Untagged, front.GameObject);
        p.World.RunFrames(3);
        Assert.Equal(rearBeeps, rear.Beep!.IsPlaying);
        Assert.Equal(frontBeeps, front.Beep!.IsPlaying);
    }

    [Fact]
    public void The_beep_stops_when_the_lever_moves_away_and_the_marks_come_back_when_the_obstacle_leaves()
    {
        using var p = InGear(CarNumber.Accent, GearPosition.R);
        var rear = p.Car.ParkingSensor!.GetComponent<ParkingSensor>()!;
        // Stand-alone objects serve as the three marks, so their hiding and showing can be read
        // directly from ActiveSelf.
        var marks = new[] { "Sensor1", "Sensor2", "Sensor3" }.Select(n => p.World.CreateObject(n)).ToArray();
        (rear.Sensor1, rear.Sensor2, rear.Sensor3) = (marks[0], marks[1], marks[2]);
        var car = Obstacle(p, Tags.AI, rear.GameObject);
        p.World.RunFrames(3);
        Assert.True(rear.Beep!.IsPlaying);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));

        // The obstacle stays where it is, so the beep stops because of the lever alone. The marks
        // come back after the obstacle is destroyed, although the lever is still in N.
        p.C.slider!.Value = GearPosition.N;
        p.World.RunFrames(3);
        Assert.False(rear.Beep.IsPlaying);

        p.World.Destroy(car);
        p.World.RunFrames(3);
        Assert.All(marks, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void Two_obstacles_keep_the_beep_until_the_last_one_leaves()
    {
        using var p = InGear(CarNumber.Accent, GearPosition.R);
        var rear = p.Car.ParkingSensor!.GetComponent<ParkingSensor>()!;
        var first = Obstacle(p, Tags.AI, rear.GameObject, -0.5f);
        var second = Obstacle(p, Tags.Untagged, rear.GameObject, 0.5f);
        p.World.RunFrames(3);
        Assert.True(rear.Beep!.IsPlaying);

        // Destroying a box has to count as its leaving the volume. With one of two gone the beep
        // goes on, which a plain inside/outside flag cleared by the first exit would fail.
        p.World.Destroy(first);
        p.World.RunFrames(3);
        Assert.True(rear.Beep.IsPlaying);
        p.World.Destroy(second);
        p.World.RunFrames(3);
        Assert.False(rear.Beep.IsPlaying);
    }

    [Fact]
    public void A_person_or_a_volume_is_no_obstacle_and_the_engine_off_silences_the_sensor()
    {
        using var p = InGear(CarNumber.Accent, GearPosition.R);
        var rear = p.Car.ParkingSensor!.GetComponent<ParkingSensor>()!;
        Obstacle(p, Tags.Player, rear.GameObject);
        Obstacle(p, Tags.Untagged, rear.GameObject, -0.4f).GetComponent<BoxCollider>()!.IsTrigger = true; // a rule volume
        p.World.RunFrames(3);
        Assert.False(rear.Beep!.IsPlaying);
        Assert.Equal(0, rear.ObstacleCount);

        // A real obstacle next to the two ignored ones shows that gear and engine did allow a
        // beep, so the earlier silence came from what the boxes were.
        Obstacle(p, Tags.AI, rear.GameObject, 0.4f);
        p.World.RunFrames(3);
        Assert.True(rear.Beep.IsPlaying);
        // Tapping the key stops the engine with the AI box still inside the volume.
        p.Tap(p.C.keyobject);
        p.World.RunFrames(3);
        Assert.False(rear.Beep.IsPlaying);
    }

    [Fact]
    public void Switched_off_above_walking_speed_the_sensor_falls_silent()
    {
        using var p = InGear(CarNumber.Accent, GearPosition.R);
        var rear = p.Car.ParkingSensor!.GetComponent<ParkingSensor>()!;
        Obstacle(p, Tags.AI, rear.GameObject);
        p.World.RunFrames(3);
        // Checked without running a frame, and the box has not moved: switching the sensor off
        // must itself stop the beep and set the count back to 0.
        rear.GameObject.SetActive(false);
        Assert.False(rear.Beep!.IsPlaying);
        Assert.Equal(0, rear.ObstacleCount);
    }
}
