/*
 * Lets the road exam's world run with nobody driving the player's car, and watches the traffic.
 * One test shows that traffic crossing the junction volumes leaves the judge's state untouched,
 * the other that cars queue at arm 1's red light.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;

namespace DrivingExam.Game.Tests.Scenes;

public sealed class RoadCityTrafficTests
{
    [Fact]
    public void Two_minutes_of_traffic_through_X1_and_its_volumes_judge_nothing_and_the_cars_keep_going()
    {
        using var e = Exam.Road();
        var j = e.J;
        var traffic = e.World.FindObjectsOfType<AICAR>();
        Assert.Equal(10, traffic.Length);
        // ToArray takes the values now; a lazy query would read them after the run and compare
        // each with itself.
        var start = traffic.Select(t => t.currentPathObj).ToArray();

        e.World.RunSeconds(120f);

        Assert.Equal(100, j.score);
        // A penalty panel stops time at scale 0, so 1 means none is up.
        Assert.Equal(1f, e.World.Time.TimeScale);
        Assert.Equal((0, 0, 0, 0, 0, 0), (j.GvarIn, j.GvarOut, j.CourseIn, j.CourseOut, j.CRvarIn, j.CRvarOut));
        Assert.Equal((0, 0, 0), (j.NaviVar, j.CollName, j.SafeZoneChk));

        // Every car has got on round its loop, so they queue at the reds and go again.
        Assert.All(traffic.Zip(start), t => Assert.NotEqual(t.Second, t.First.currentPathObj));
        Assert.All(traffic, t => Assert.True(t.Transform.Position.Y > -0.5f, $"{t.Name} fell through the road"));
    }

    [Fact]
    public void A_traffic_car_on_arm_1_waits_behind_its_barrier_while_the_ordinary_light_is_red()
    {
        using var e = Exam.Road();
        var light = e.World.Find("X1_Arm1")!.GetComponent<SignLightAniILBAN>()!;
        Assert.True(e.World.RunUntil(() => light.vPos == SignalPhase.Red, 60f));
        // Gives cars time to reach the queue and stop while the light is red.
        e.World.RunSeconds(40f);

        // Loop 1 runs up arm 1's second lane: whoever is on the approach stands before the stop line.
        var waiting = e.World.FindObjectsOfType<AICAR>()
            .Where(t => t.Transform.Position.X is > 3.5f and < 7f && t.Transform.Position.Z is > -60f and < -17f).ToArray();
        // Assert.All passes on an empty array, so the queue must first be shown to exist; the
        // message lists where each car was.
        Assert.True(waiting.Length > 0, string.Join(" ", e.World.FindObjectsOfType<AICAR>().Select(t => $"{t.Name}@{t.Transform.Position.X:0},{t.Transform.Position.Z:0} v{t.currentSpeed} p{t.currentPathObj}")) + $" t {e.World.Time.GameTime}");
        Assert.All(waiting, t => Assert.Equal(0f, t.currentSpeed));
        // The filter reaches to z -17, so a car stopped too far forward, say at -19, is still
        // picked up and fails here.
        Assert.All(waiting, t => Assert.True(t.Transform.Position.Z < -18f - 2f));
    }
}
