/*
 * Checks the marks, smoke, screech and track indicator of a wheel by feeding it hand-made
 * contacts, so the slips and speeds are exact and do not come from driving. In the first class Rig
 * links one wheel to its helpers, Run turns slip and speed into a series of Step calls, and the
 * tests read the results from the renderer, particle system, audio source and toggle. Strips carry
 * over from one Run to the next, so the order of runs within a test matters. The second class
 * checks the traffic car's variant, which must first be woken by running the world.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class WheelEffectsTests
{
    /// <summary>
    /// Seconds per step; with a speed of 3 it moves the contact point 0.06 along z each time.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>A wheel effect in a small scene: a mark renderer, a smoke emitter, the smoke slider and a screech, as a scene builder links them.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(bool renderer = true, bool emitter = true, int mode = SceneMode.FreeDriving)
        {
            // The mode has to be stored before the wheel is activated below, because it decides
            // whether the wheel links the track indicator.
            World.Prefs.SetInt(PrefKeys.SceneCheck, mode);
            if (renderer)
            {
                Marks = World.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>();
            }

            if (emitter)
            {
                var smoke = World.CreateObject("TireSmoke");
                Particles = smoke.AddComponent<ParticleSystem>();
                smoke.AddComponent<TireParticleEmitter>();
            }

            // The toggle exists in each mode, so a missing link in free driving comes from the
            // mode and not from a missing object.
            var toggle = World.CreateObject("Toggle1");
            Indicator = toggle.AddComponent<Toggle>();
            var slider = World.CreateObject("TireSliderSM").AddComponent<Slider>();
            slider.Value = 0.5f;

            var wheel = World.CreateObject("WheelFL");
            // The wheel stays inactive while its fields are filled in, so the component does not
            // wake with half of its links missing; activating it is the last step.
            wheel.SetActive(false);
            Wheel = wheel.AddComponent<WheelSkidmarks>();
            Wheel.Tsmokechk = 1;
            Wheel.TSmoke = slider;
            Wheel.TireChk = 1;
            Wheel.audioSource = wheel.AddComponent<AudioSource>();
            Wheel.audioSource.Clip = AudioClip.Noise("Screech", 0.5f);
            Wheel.audioSource.Loop = true;
            wheel.SetActive(true);
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the world is ready when the
        /// constructor first uses it.
        /// </summary>
        public World World { get; } = World.CreateHeadless();

        public SkidmarkRenderer? Marks { get; }

        public ParticleSystem? Particles { get; }

        public Toggle Indicator { get; }

        public WheelSkidmarks Wheel { get; }

        public void Dispose() => World.Dispose();

        /// <summary>A tyre on flat ground moving forward (+z) at a speed with the given slips.</summary>
        public void Run(float sideways, float forward, float speed, int steps = 1, bool grounded = true, bool outStreet = false, float z = 0f)
        {
            // The position restarts at z on each call and only advances within it. A second Run
            // therefore jumps back to z unless the caller passes a new one, as the strip test does
            // with 50.
            for (var i = 0; i < steps; i++)
            {
                var velocity = new Vector3(0f, 0f, speed);
                var contact = new WheelContact(
                    grounded, sideways, forward, new Vector3(0f, 0f, z + i * speed * Step), Vector3.UnitY, 3500f,
                    Vector3.UnitZ, Vector3.UnitX, outStreet, velocity, velocity + new Vector3(sideways * 2f, 0f, 0f), Vector3.UnitY, Vector3.UnitZ);
                Wheel.Step(contact, Step);
            }
        }
    }

    [Fact]
    public void A_sliding_tyre_marks_smokes_and_screeches()
    {
        using var rig = new Rig();
        rig.Run(0.25f, 0.1f, 3f, steps: 2);
        // The index counts from zero, so two sliding steps end at 1. Each segment owns four
        // vertices; +2 and +3 are the edge laid by the latest step, +0 and +1 the edge it starts
        // from.
        var index = rig.Wheel.lastSkidmark;
        Assert.Equal(1, index);

        // The segment is half a metre wide and as dark as pressure 0.8 times skid ratio 0.125 makes it (x 2.5 = 0.25).
        var p = rig.Marks!.Positions;
        Assert.Equal(0.5f, Vector3.Distance(p[index * 4 + 2], p[index * 4 + 3]), 4);
        Assert.Equal(64, rig.Marks.Colors[index * 4 + 2].A);
        // Each smoking step emits 10 particles here, so two steps give 20.
        Assert.Equal(20, rig.Particles!.ParticleCount);
        Assert.True(rig.Wheel.lastParticleTime >= 0f);
        Assert.True(rig.Wheel.audioSource!.IsPlaying);

        // The screech settles at (mean slip 0.175 - 0.1) x 0.8, a little lower in pitch.
        rig.Run(0.25f, 0.1f, 3f, steps: 200);
        Assert.Equal(0.06f, rig.Wheel.audioSource.Volume, 3);
        Assert.Equal(1f - 0.2f * 0.06f, rig.Wheel.audioSource.Pitch, 3);
    }

    /// <summary>
    /// The rows sit on either side of the limits: sideways slip must exceed 0.2 or forward slip 0.3
    /// to mark, a speed of 1 is too slow to mark while 1.5 is enough, and the screech needs more
    /// than 1.5. Smoke follows 0.9 times the sideways slip, so 0.25 gives 0.225 and smokes.
    /// </summary>
    [Theory]
    // sideways, forward, speed, marks, smoke, screech
    [InlineData(0.21f, 0f, 3f, true, false, true)]    // 0.21 x 0.9 = 0.189 is not above 0.2
    [InlineData(0f, 0.31f, 3f, true, false, true)]    // forward slip alone marks
    [InlineData(0.25f, 0f, 1.5f, true, true, false)]  // too slow to screech
    [InlineData(0.25f, 0f, 1f, false, false, false)]  // too slow to mark
    [InlineData(0.2f, 0.3f, 3f, false, false, false)] // at the start values, not above them
    public void Thresholds_mean_what_they_say(float sideways, float forward, float speed, bool marks, bool smoke, bool screech)
    {
        using var rig = new Rig();
        rig.Run(sideways, forward, speed, steps: 3);
        // An index of -1 stands for no current strip, so zero already counts as a mark.
        Assert.Equal(marks, rig.Wheel.lastSkidmark >= 0);
        Assert.Equal(smoke, rig.Particles!.ParticleCount > 0);
        Assert.Equal(screech, rig.Wheel.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_step_without_a_slide_ends_the_strip_and_the_screech()
    {
        using var rig = new Rig();
        rig.Run(0.5f, 0f, 5f, steps: 3);
        Assert.True(rig.Wheel.lastSkidmark >= 0);
        // A sideways slip of 0.05 is below the 0.2 start value while the speed stays at 5, so the
        // lost slip alone ends the strip.
        rig.Run(0.05f, 0f, 5f);
        Assert.Equal(-1, rig.Wheel.lastSkidmark);
        Assert.False(rig.Wheel.audioSource!.IsPlaying);
        Assert.Equal(0f, rig.Wheel.audioSource.Volume);

        // The next slide starts a new strip: its first point draws nothing back to the old one.
        rig.Run(0.5f, 0f, 5f, z: 50f);
        var first = rig.Wheel.lastSkidmark;
        Assert.Equal(0, rig.Marks!.Colors[first * 4].A);
    }

    [Fact]
    public void Smoke_needs_the_switch_and_the_slider()
    {
        using var rig = new Rig();
        // The slider blocks smoke at 0.05 and lets it through at 0.1. The second run already has
        // the slider at 0.1, so its zero count is due to the switch alone; the third changes only
        // the switch and gets 10 particles.
        rig.Wheel.TSmoke!.Value = 0.05f;
        rig.Run(0.5f, 0f, 5f);
        Assert.Equal(0, rig.Particles!.ParticleCount);
        Assert.Equal(-1f, rig.Wheel.lastParticleTime);
        rig.Wheel.TSmoke.Value = 0.1f;
        rig.Wheel.Tsmokechk = 0;
        rig.Run(0.5f, 0f, 5f);
        Assert.Equal(0, rig.Particles.ParticleCount);
        rig.Wheel.Tsmokechk = 1;
        rig.Run(0.5f, 0f, 5f);
        Assert.Equal(10, rig.Particles.ParticleCount);
    }

    [Fact]
    public void Without_a_renderer_or_emitter_a_slide_lays_and_emits_nothing()
    {
        // The slide is strong enough to mark and smoke, so the untouched -1 values come from the
        // missing helpers. The screech needs neither and still plays.
        using var rig = new Rig(renderer: false, emitter: false);
        rig.Run(0.5f, 0f, 5f, steps: 5);
        Assert.Equal(-1, rig.Wheel.lastSkidmark);
        Assert.Equal(-1f, rig.Wheel.lastParticleTime);
        Assert.True(rig.Wheel.audioSource!.IsPlaying);
    }

    [Fact]
    public void Track_indicator_follows_the_ground_and_keeps_its_state_in_the_air()
    {
        using var rig = new Rig(mode: SceneMode.RacingTrack);
        Assert.Same(rig.Indicator, rig.Wheel.OutChk);
        // Switched off first, so that the grounded step has to turn it on. Both airborne steps
        // carry the outStreet value opposite to the indicator's state, and would flip it if the
        // wheel read the ground while in the air.
        rig.Indicator.IsOn = false;
        rig.Run(0f, 0f, 10f);
        Assert.True(rig.Indicator.IsOn);
        rig.Run(0f, 0f, 10f, grounded: false, outStreet: true);
        Assert.True(rig.Indicator.IsOn);
        rig.Run(0f, 0f, 10f, outStreet: true);
        Assert.False(rig.Indicator.IsOn);
        rig.Run(0f, 0f, 10f, grounded: false);
        Assert.False(rig.Indicator.IsOn);
    }

    [Fact]
    public void Off_the_racing_track_there_is_no_indicator()
    {
        // The rig's default mode is free driving, and its toggle is there to be found, yet the
        // wheel must leave it alone.
        using var rig = new Rig();
        Assert.Null(rig.Wheel.OutChk);
    }
}

public class WheelEffectsAITests
{
    [Fact]
    public void The_traffic_twin_sleeps_until_the_player_drives_its_car()
    {
        using var world = World.CreateHeadless();
        var marks = world.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>();
        var car = world.CreateObject("TrafficCar");
        // The car is built inactive, so the wheel, its collider and the link to the driver
        // component are complete before anything wakes.
        car.SetActive(false);
        var ai = car.AddComponent<AICAR>();
        // The driving component is disabled and the body kinematic without gravity, so the car
        // stays put while the world runs and only AICarDrive changes.
        ai.Enabled = false;
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        ai.RGBDY = body;
        var wheel = world.CreateObject("WheelFL", car.Transform);
        wheel.AddComponent<WheelCollider>();
        var twin = wheel.AddComponent<WheelSkidmarksAI>();
        twin.imt = ai;
        car.SetActive(true);

        // Neither 0 nor 3 may wake the twin; only the value 1 set below does. The world must run
        // after each change, since the twin reads it while running.
        foreach (var drive in new[] { 0, 3 })
        {
            ai.AICarDrive = drive;
            world.RunSeconds(0.2f);
            Assert.Equal(0, twin.FirstImport);
            Assert.Null(twin.skidmarks);
        }

        ai.AICarDrive = 1;
        world.RunSeconds(0.1f);
        // FirstImport turns from 0 to 1 when the twin links itself to the renderer and to the
        // collider on its own object.
        Assert.Equal(1, twin.FirstImport);
        Assert.Same(marks, twin.skidmarks);
        Assert.Same(wheel.GetComponent<WheelCollider>(), twin.wheel_col);

        // Awake, it marks as the player's wheels do, without smoke.
        for (var i = 0; i < 3; i++)
        {
            var v = new Vector3(0f, 0f, 3f);
            twin.Step(new WheelContact(true, 0.25f, 0.1f, new Vector3(0f, 0f, i * 0.06f), Vector3.UnitY, 3500f, Vector3.UnitZ, Vector3.UnitX, false, v, v, Vector3.UnitY, Vector3.UnitZ), 0.02f);
        }

        Assert.True(twin.lastSkidmark >= 0);
        // The slips 0.25 and 0.1 are those of the player's wheel test, so the darkness must match
        // it at 64.
        Assert.Equal(64, marks.Colors[twin.lastSkidmark * 4 + 2].A);
    }

    [Fact]
    public void Without_a_renderer_the_twin_lays_nothing()
    {
        using var world = World.CreateHeadless();
        var twin = world.CreateObject("WheelFL").AddComponent<WheelSkidmarksAI>();
        var v = new Vector3(0f, 0f, 5f);
        twin.Step(new WheelContact(true, 0.5f, 0f, Vector3.Zero, Vector3.UnitY, 3500f, Vector3.UnitZ, Vector3.UnitX, false, v, v, Vector3.UnitY, Vector3.UnitZ), 0.02f);
        // Slipping shows that the slide was recognised, so the missing mark is due to the absent
        // renderer and not to a contact below the limits.
        Assert.True(twin.Slipping);
        Assert.Equal(-1, twin.lastSkidmark);
    }
}
