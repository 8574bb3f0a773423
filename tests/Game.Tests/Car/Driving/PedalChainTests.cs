/*
 * Drives a car in a simulated world and checks effects that take time to play out: backfire bangs
 * and flames, flashing brake lamps, a turn signal that cancels itself, reports about a traffic
 * car, and crash sounds. A typical test starts a Driver, brings the car into a state with keys,
 * lever or wheel, advances the world by frames or seconds, then reads fields of the car and
 * cockpit. Spans add up over successive runs, so one check just before a limit and one just after
 * it bracket the limit. Bangs counts sound starts by sampling after each frame, so while it counts
 * the world has to be advanced through its Run.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The timed chains of the pedals on the virtual clock, and the hooks that report to the cockpit.</summary>
public sealed class PedalChainTests
{
    /// <summary>Counts the starts of a sound, frame by frame.</summary>
    private sealed class Bangs(AudioSource source)
    {
        /// <summary>
        /// Playback position at the previous sample; a lower position now means the clip has jumped
        /// back to its beginning.
        /// </summary>
        private float lastTime;
        private bool wasPlaying;

        /// <summary>
        /// Grows for the life of the object and is not reset, so silence is proved by comparing
        /// with an earlier reading.
        /// </summary>
        public int Count { get; private set; }

        /// <summary>
        /// A start is either silence turning into playing, or a playing clip whose position has
        /// dropped. Positions 0.10 then 0.12 add nothing; 0.10 then 0.02 add one. Two restarts
        /// between samples would count as one.
        /// </summary>
        public void Sample()
        {
            if (source.IsPlaying && (!wasPlaying || source.Time < lastTime))
            {
                Count++;
            }

            // Stored on silent frames too: after one, the next playing frame counts as a start
            // whatever its position.
            wasPlaying = source.IsPlaying;
            lastTime = source.Time;
        }

        public void Run(World world, float seconds)
        {
            // Rounding picks the nearest whole frame: 0.18 s at 60 frames a second is 10.8, so 11
            // frames run instead of 10.
            var frames = (int)MathF.Round(seconds * world.Time.TargetFrameRate);
            for (var i = 0; i < frames; i++)
            {
                world.RunFrames(1);
                Sample();
            }
        }
    }

    /// <summary>
    /// Run at two frame rates because the delays are meant in seconds: a chain that counted frames
    /// would pass at one rate and fail at the other.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Revving_in_N_backfires_after_2_s_and_bangs_on_every_015_to_03_s(int fps)
    {
        using var d = Driver.Start(CarNumber.Bolide, fps, onTrack: false);
        var flame = d.Car.BackfireBolide!;
        var bangs = new Bangs(d.Car.BackfireSound!);
        d.Lever(GearPosition.N);
        d.Hold(Key.A);
        // Silence at 1.9 s and one bang at 2.1 s place the first bang around 2 s. The second
        // cannot come before 2.15 s, so exactly one is expected.
        bangs.Run(d.World, 1.9f);
        Assert.Equal(0, bangs.Count);
        Assert.False(flame.ActiveSelf);
        bangs.Run(d.World, 0.2f);
        Assert.Equal(1, bangs.Count);
        Assert.True(flame.ActiveSelf);
        bangs.Run(d.World, 1.5f);
        // In 1.5 s, gaps of 0.3 s give 5 more bangs and gaps of 0.15 s give 10, both on top of the
        // first one.
        Assert.InRange(bangs.Count, 1 + 5, 1 + 10);

        d.Let(Key.A);
        Assert.False(flame.ActiveSelf);
        var after = bangs.Count;
        // One second is more than three times the longest gap, so a chain still running would be
        // heard.
        bangs.Run(d.World, 1f);
        Assert.Equal(after, bangs.Count);
    }

    [Fact]
    public void A_rev_let_go_before_its_first_bang_leaves_the_next_rev_free_to_backfire()
    {
        using var d = Driver.Start(CarNumber.Mustang, 60, onTrack: false);
        var bangs = new Bangs(d.Car.BackfireSound!);
        d.Lever(GearPosition.N);
        d.Hold(Key.A);
        // Let go at 1 s and then left for 2 s, the run passes the moment at which the first rev
        // would have backfired. Silence there shows that the abandoned wait starts nothing.
        bangs.Run(d.World, 1f);
        d.Let(Key.A);
        bangs.Run(d.World, 2f);
        Assert.Equal(0, bangs.Count);
        Assert.Equal(0, d.Car.BackfireActive);

        d.Hold(Key.A);
        // The second rev has to wait its own 2 s; a flag left over from the first would block it
        // or make it bang early.
        bangs.Run(d.World, 2.1f);
        Assert.Equal(1, bangs.Count);
        Assert.True(d.Car.BackfireMustang!.ActiveSelf);
    }

    [Fact]
    public void Into_D_with_the_pedal_held_the_revving_flame_goes_and_the_car_drives()
    {
        using var d = Driver.Start(CarNumber.LaFerrari, 60, onTrack: false);
        var flame = d.Car.BackfireNoFarrari!;
        var bangs = new Bangs(d.Car.BackfireSound!);
        d.Lever(GearPosition.N);
        d.Hold(Key.A);
        // Past the 2 s start, so the flame is already burning when the lever moves.
        bangs.Run(d.World, 2.3f);
        Assert.True(flame.ActiveSelf);

        d.Tap(Key.D);
        Assert.Equal(GearPosition.D, d.Cockpit.slider!.Value);
        Assert.False(flame.ActiveSelf);
        Assert.Equal(0, d.Car.BackfireActive);
        // The accelerator was not pressed again: the change of lever alone has to turn the held
        // pedal into full drive.
        Assert.Equal(1f, d.Car.MotorInputTouch);
        var count = bangs.Count;
        bangs.Run(d.World, 1f);
        Assert.Equal(count, bangs.Count);
        Assert.False(flame.ActiveSelf);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void A_gear_shift_backfire_is_one_flame_of_03_s_and_four_bangs_and_none_while_a_flame_shows(int fps)
    {
        using var d = Driver.Start(CarNumber.Mustang, fps, onTrack: false);
        var flame = d.Car.BackfireMustang!;
        var bangs = new Bangs(d.Car.BackfireSound!);
        d.Car.BackfireInvokeG3();
        // Sampled before a frame runs, so a bang begun inside the call itself is recorded at once.
        bangs.Sample();
        Assert.True(flame.ActiveSelf);
        bangs.Run(d.World, 0.1f);
        // Called while the flame still shows, so it has to be ignored. The flame is lit at 0.28 s
        // and out at 0.33 s; a restart here would have kept it burning until 0.4 s, and its bangs
        // would push the total past four.
        d.Car.BackfireInvokeG3();
        bangs.Run(d.World, 0.18f);
        Assert.True(flame.ActiveSelf);
        bangs.Run(d.World, 0.05f);
        Assert.False(flame.ActiveSelf);
        bangs.Run(d.World, 0.5f);
        Assert.Equal(4, bangs.Count);

        // Another model's shift does nothing to this one.
        d.Car.BackfireInvokeG();
        Assert.False(flame.ActiveSelf);
    }

    [Fact]
    public void A_hard_stop_from_speed_flashes_the_brake_lamps_three_times_and_leaves_them_lit_while_braking()
    {
        using var d = Driver.Start(CarNumber.LaFerrari, 60);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        // The flashing needs a stop from high speed, so the car is first brought to 105, with 20 s
        // allowed for it.
        d.World.RunUntil(() => d.Speed >= 105f, 20f);
        d.Let(Key.A);
        var lamp = d.Car.CarMaterial_11L!;
        d.Hold(Key.Z);
        Assert.True(lamp.ActiveSelf);
        // DangerBrakeint falls to 0 when the flashing is triggered. At that moment the rear brake
        // torque has reached its threshold and the lamp has just gone dark.
        d.World.RunUntil(() => d.Car.DangerBrakeint == 0, 2f);
        Assert.True(d.Car.wheelRL!.BrakeTorque >= CarControleScriptAndroid.DangerBrakeTorque);
        var offs = 0;
        var wasLit = lamp.ActiveSelf;
        Assert.False(wasLit);
        // Only changes from lit to dark are counted, over one second of frames. The dark phase
        // already under way at the start is therefore left out of the count.
        for (var i = 0; i < 60; i++)
        {
            d.World.RunFrames(1);
            if (wasLit && !lamp.ActiveSelf)
            {
                offs++;
            }

            wasLit = lamp.ActiveSelf;
        }

        // Off at the trigger, then twice more; armed again after 0.9 s, lit because the brake is still held.
        Assert.Equal(2, offs);
        Assert.Equal(1, d.Car.DangerBrakeint);
        Assert.True(lamp.ActiveSelf);
        Assert.True(d.Car.CarMaterial_11R!.ActiveSelf);
    }

    [Fact]
    public void Models_without_the_flashing_are_never_armed_for_it()
    {
        // Asked by car number alone, so no world has to be started.
        Assert.True(CarControleScriptAndroid.HasDangerBrake(CarNumber.Bolide));
        Assert.True(CarControleScriptAndroid.HasDangerBrake(CarNumber.N74));
        Assert.False(CarControleScriptAndroid.HasDangerBrake(CarNumber.Mustang));
        Assert.False(CarControleScriptAndroid.HasDangerBrake(CarNumber.Accent));
    }

    [Fact]
    public void A_lit_signal_goes_off_03_s_after_the_wheels_come_back_straight_and_counts_for_5_s()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        var cockpit = d.Cockpit;
        Assert.True(d.World.Ui.Click(cockpit.arrow1!.GameObject));
        Assert.Equal(1, cockpit.arrowlight1);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        d.World.RunSeconds(1f);
        d.Let(Key.A);
        // A negative angle turns left, the side of the signal that was clicked.
        d.TurnWheel(-120f);
        d.World.RunSeconds(1f);
        // While wheelAngleChk is 1 the car is in the turn and the signal must stay lit; its return
        // to 0 starts the countdown below.
        Assert.Equal(1, d.Car.wheelAngleChk);
        Assert.Equal(1, cockpit.arrowlight1);

        d.LetGoOfWheel();
        d.World.RunUntil(() => d.Car.wheelAngleChk == 0, 2f);
        // Lit at 0.25 s and dark at 0.35 s after straightening brackets the 0.3 s delay.
        d.World.RunSeconds(0.25f);
        Assert.Equal(1, cockpit.arrowlight1);
        d.World.RunSeconds(0.1f);
        Assert.Equal(0, cockpit.arrowlight1);
        Assert.Equal(1, cockpit.arrowLChk);
        // The 5 s run from the lamp going out, not from the wheels coming straight: the end falls
        // near 5.3 s, between the checks at 5.15 s and 5.45 s.
        d.World.RunSeconds(4.8f);
        Assert.Equal(1, cockpit.arrowLChk);
        d.World.RunSeconds(0.3f);
        Assert.Equal(0, cockpit.arrowLChk);
    }

    [Fact]
    public void The_road_test_car_driving_at_a_traffic_car_ahead_is_reported_once_per_approach_and_once_for_touching_it()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, mode: SceneMode.RoadTest);
        Assert.Equal(1, d.Car.TagVar);
        var traffic = d.TrafficCarAhead(14f);
        // No accelerator is used; in D the car creeps towards the traffic car by itself.
        d.Lever(GearPosition.D);
        d.World.RunUntil(() => d.PanelShows(CarControleScriptAndroid.TrafficCarAheadCode), 10f);
        Assert.True(d.Speed >= 2f);
        d.AcknowledgePanel();

        // Still ahead on the next steps: not raised again.
        d.World.RunSeconds(0.3f);
        Assert.False(d.PanelUp);

        // Gone from the ray and back: a new approach.
        traffic.Transform.Position += new System.Numerics.Vector3(20f, 0f, 0f);
        d.World.RunSeconds(0.1f);
        traffic.Transform.Position -= new System.Numerics.Vector3(20f, 0f, 0f);
        d.World.RunSeconds(0.1f);
        Assert.True(d.PanelShows(CarControleScriptAndroid.TrafficCarAheadCode));
        d.AcknowledgePanel();

        // The car keeps creeping until it touches. The 0.3 s after the acknowledgement leave it
        // time to raise the same code again, which it must not do.
        d.World.RunUntil(() => d.PanelShows(CarControleScriptAndroid.CollisionWithTrafficCode), 10f);
        d.AcknowledgePanel();
        d.World.RunSeconds(0.3f);
        Assert.False(d.PanelShows(CarControleScriptAndroid.CollisionWithTrafficCode));
    }

    [Fact]
    public void Braking_or_steering_at_the_traffic_car_ahead_is_not_reported_and_free_driving_has_no_front_sensor()
    {
        using (var d = Driver.Start(CarNumber.Accent, 60, mode: SceneMode.RoadTest))
        {
            d.Lever(GearPosition.D);
            d.Hold(Key.A);
            d.World.RunUntil(() => d.Speed >= 20f, 5f);
            d.Let(Key.A);
            d.Hold(Key.Z);
            // Placed only once the brake is down, so no frame sees the traffic car ahead of an
            // unbraked car.
            d.TrafficCarAhead(9f);
            d.World.RunSeconds(1f);
            Assert.False(d.PanelShows(CarControleScriptAndroid.TrafficCarAheadCode));
        }

        using (var d = Driver.Start(CarNumber.Accent, 60, mode: SceneMode.RoadTest))
        {
            d.Lever(GearPosition.D);
            d.Hold(Key.A);
            d.World.RunUntil(() => d.Speed >= 15f, 5f);
            d.Let(Key.A);
            d.TurnWheel(40f);
            d.TrafficCarAhead(8f);
            d.World.RunSeconds(0.3f);
            // These two checks rule out other reasons for silence: the car is moving fast enough,
            // and the ray does strike the traffic car. What remains is the steering.
            Assert.True(d.Speed >= 2f);
            Assert.Equal("TrafficCar", d.Car.hit.Collider.Name);
            Assert.False(d.PanelShows(CarControleScriptAndroid.TrafficCarAheadCode));
        }

        using (var d = Driver.Start(CarNumber.Accent, 60))
        {
            // Started without the road test mode, where creeping at the same obstacle must raise
            // neither code.
            d.TrafficCarAhead(9f);
            d.Lever(GearPosition.D);
            d.World.RunSeconds(3f);
            Assert.False(d.PanelShows(CarControleScriptAndroid.TrafficCarAheadCode));
            Assert.False(d.PanelShows(CarControleScriptAndroid.CollisionWithTrafficCode));
        }
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(0f, false)]
    public void A_crash_sounds_louder_the_faster_the_car_hits(float speed, bool heard)
    {
        using var d = Driver.Start(CarNumber.Accent, 60);

        // A wall far ahead for the fast run; a wall just ahead to creep into for the slow one.
        var wall = d.TrafficCarAhead(heard ? 60f : 5.5f);
        // Retagged so that the obstacle is a plain wall to the car and not a traffic car.
        wall.Tag = Tags.Untagged;
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        // For the slow row the target speed is 0, which is met from the outset, so the car arrives
        // at little more than a creep.
        d.World.RunUntil(() => d.Speed >= speed, 10f);
        d.Let(Key.A);
        var hit = d.World.RunUntil(() => d.Car.CarCrash.Any(c => c!.IsPlaying), 8f);
        Assert.Equal(heard, hit);
        if (heard)
        {
            var crash = d.Car.CarCrash.First(c => c!.IsPlaying)!;
            // Volume follows speed: a target of 50 allows 0.6 to 0.75, the margin covering the
            // difference between the target and the speed at impact.
            Assert.InRange(crash.Volume, speed / 100f + 0.1f, speed / 100f + 0.25f);
            Assert.NotSame(d.Car.CarCrash[3], crash);
        }
        else
        {
            // Silence proves something only if the car got to the wall; a car that had stayed put
            // would also be silent.
            Assert.True(d.Car.Transform.Position.Z > wall.Transform.Position.Z - 4.5f, "the car reached the wall");
        }

        Assert.False(d.PanelShows(CarControleScriptAndroid.CollisionWithTrafficCode));
    }
}
