/*
 * Checks the hover controller's physics and its mode switch, along with the thrusters and the
 * spawn event. The physics tests set pedal, gear and brake fields on a HoverFixture and measure
 * what one step of 0.02 s does to a 1000 kg body without gravity. The mode tests call Airm, which
 * enters hovering on one call and leaves it on the next, and compare flags, canvases and sounds
 * after each. Settings passed as configure reach the controller before its object is activated.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Hover;

public class HoverControllerTests
{
    /// <summary>
    /// Starts the engine in the configure callback, so the tests get thrust without going through
    /// Airm, which would also switch sounds and canvases and ramp the springs.
    /// </summary>
    private static HoverFixture Running(Action<Zel_HovercraftController>? configure = null) => new(configure: h =>
    {
        h.engineRunning = true;
        configure?.Invoke(h);
    });

    // 20000 × curve 1 on 1000 kg for one 0.02 s step: 0.4 m/s.
    [Theory]
    [InlineData(36f, 1, 0.1f, 0, -0.4f)]
    [InlineData(5.5f, 1, 0.1f, 0, -0.4f)]
    [InlineData(5f, 1, 0.1f, 0, 0f)]
    [InlineData(3f, 1, 0.1f, 0, 0f)]
    [InlineData(36f, 0, 1f, 0, 0.4f)]
    [InlineData(36f, 0, 0.1f, 0, 0f)]
    [InlineData(-36f, 0, -0.4f, 1, -0.1f)]
    [InlineData(0f, 0, -0.4f, 1, -0.1f)]
    [InlineData(-36f, 1, 0f, 1, 0.4f)]
    public void Thrust_follows_the_pedals_brake_and_reverse(float kmh, int brake, float pedal, int reverse, float change)
    {
        // The brake pushes against the motion, backwards in a forward gear and forwards in
        // reverse, and acts at 5.5 km/h but no longer at 5. A pedal of 0.1 lies in the dead zone
        // and gives nothing. In reverse gear a pedal of -0.4 gives a quarter of the full push, 0.1
        // of 0.4 m/s.
        using var fx = Running();
        (fx.Car.breakon, fx.Car.MotorInputTouch, fx.Car.gearRwork) = (brake, pedal, reverse);
        Assert.Equal(change, fx.ForwardChangeAt(kmh), 2);
    }

    [Fact]
    public void At_top_speed_there_is_no_thrust_but_steering_and_damping_still_act()
    {
        using var fx = Running(h => h.maximumSpeed = 50f);
        fx.Car.MotorInputTouch = 1f;
        // Stability is zeroed so that the yaw asserted below comes from the steered wheel;
        // ForwardChangeAt also clears any earlier spin before its step.
        fx.Hover.stability = 0f;
        var wheel = fx.World.CreateObject("WheelFL").AddComponent<WheelCollider>();
        wheel.SteerAngle = 10f;
        fx.Car.wheelFL = wheel;
        Assert.Equal(0f, fx.ForwardChangeAt(60f), 2);
        Assert.NotEqual(0f, fx.Body.AngularVelocity.Y);

        // Sideways drift loses 2 % a step.
        fx.Body.AngularVelocity = Vector3.Zero;
        // Spin and steering are cleared so that only the drift damping changes X: 10 × 0.98 = 9.8.
        fx.Body.Velocity = new Vector3(10f, 0f, 10f);
        wheel.SteerAngle = 0f;
        fx.World.RunFrames(1);
        Assert.Equal(9.8f, fx.Body.Velocity.X, 2);
    }

    [Fact]
    public void A_car_without_spin_is_stabilized_without_nan()
    {
        using var fx = Running();
        fx.Body.Transform.Rotation = Quat.Euler(0f, 0f, 20f);
        fx.Body.Velocity = new Vector3(0f, 0f, 20f);
        // Zero spin is the delicate input: dividing by its length would give NaN, which would then
        // spread through the body's rotation and position.
        fx.Body.AngularVelocity = Vector3.Zero;
        fx.World.RunFrames(1);
        var spin = fx.Body.AngularVelocity;
        Assert.True(float.IsFinite(spin.X) && float.IsFinite(spin.Y) && float.IsFinite(spin.Z));
        // The stabilizer turns the car back upright.
        Assert.True(spin.Length() > 0.01f);
    }

    [Fact]
    public void Springs_ramp_from_0_to_full_in_5_s_and_back()
    {
        using var fx = new HoverFixture(configure: h => (h.engineRunning, h.stabilizerConstant, h.stabilizerDamperConstant) = (false, 0f, 0f));
        // The spring gains 2000 a second and the damper 200, so 2.5 s gives 5000 and 500. Each
        // ramp ends in the first frame at or past its limit, which allows one frame's overshoot:
        // 40 for the spring and 4 for the damper. Starting from as much as 10040, the way back
        // takes up to 5.02 s, hence the 5.05 s below.
        fx.Hover.Airm();
        fx.World.RunSeconds(2.5f);
        Assert.Equal(5000f, fx.Hover.stabilizerConstant, 0);
        Assert.Equal(500f, fx.Hover.stabilizerDamperConstant, 0);
        fx.World.RunSeconds(2.5f);
        Assert.InRange(fx.Hover.stabilizerConstant, 10000f, 10000f + 2000f / 50f);
        fx.World.RunSeconds(1f);
        Assert.InRange(fx.Hover.stabilizerConstant, 10000f, 10000f + 2000f / 50f);
        fx.Hover.Airm();
        fx.World.RunSeconds(5.05f);
        Assert.InRange(fx.Hover.stabilizerConstant, -2000f / 50f, 0f);
        Assert.InRange(fx.Hover.stabilizerDamperConstant, -200f / 50f, 0f);
    }

    [Fact]
    public void A_thruster_pushes_with_spring_and_damper_times_its_fuel()
    {
        using var fx = new HoverFixture(configure: h => (h.engineRunning, h.Airmode, h.stableHeight) = (true, 1, 1f));
        var ground = fx.World.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var point = fx.World.CreateObject("Thruster", fx.Hover.Transform);
        var thruster = point.AddComponent<Zel_Thruster>();
        thruster.fuelInput = 0.5f;

        // The ground's top lies 1 m under the thruster: compression 1 - (1 - 0.5) = 0.5.
        fx.Body.IsKinematic = true;
        // The body is kinematic, so the forces cannot move it and the distance stays exact. Fuel
        // closes 2 % of its gap to 1 each step, 0.5 to 0.51. The forces are recorded without fuel:
        // the spring is 0.5 × 10000, and the damper takes the compression's rise from 0 to 0.5 in
        // one step, times 1000.
        fx.World.RunFrames(1);
        Assert.Equal(0.5f + 0.5f * 0.02f, thruster.fuelInput, 4);
        Assert.Equal(0.5f, thruster.currentLenght, 3);
        Assert.Equal(5000f, thruster.springForce, 0);
        Assert.Equal(0.5f / 0.02f * 1000f, thruster.damperForce, 0);

        fx.Body.Transform.Position = new Vector3(0f, -0.1f, 0f);
        // Lowered by 0.1, the thruster is 0.9 m above the ground: 1 - (0.9 - 0.5) = 0.6. The
        // damper now sees a rise of only 0.1.
        fx.World.RunFrames(1);
        Assert.Equal(0.6f, thruster.currentLenght, 3);
        Assert.Equal(0.1f / 0.02f * 1000f, thruster.damperForce, 0);
    }

    [Fact]
    public void A_thruster_without_a_controller_switches_itself_off()
    {
        using var world = World.CreateHeadless();
        var thruster = world.CreateObject("Loose").AddComponent<Zel_Thruster>();
        world.RunSeconds(0.1f);
        Assert.False(thruster.Enabled);
    }

    [Fact]
    public void The_spawn_event_belongs_to_its_world()
    {
        using var a = new HoverFixture();
        using var b = World.CreateHeadless();
        var heardA = 0;
        var heardB = 0;
        // The fixture's own controller has already spawned in its constructor, before this
        // subscription, so world a hears just the second one.
        ZelSpawnedEvent.Of(a.World).Raised += () => heardA++;
        ZelSpawnedEvent.Of(b).Raised += () => heardB++;
        a.World.CreateObject("Second").AddComponent<Zel_HovercraftController>();
        a.World.RunFrames(1);
        Assert.Equal((1, 0), (heardA, heardB));
    }

    [Theory]
    [InlineData(CarNumber.LaFerrari)]
    [InlineData(CarNumber.Lykan)]
    [InlineData(CarNumber.Veneno)]
    [InlineData(CarNumber.VenenoRs)]
    [InlineData(CarNumber.G70)]
    [InlineData(CarNumber.Camaro)]
    [InlineData(CarNumber.Mclaren)]
    [InlineData(CarNumber.Bolide)]
    [InlineData(CarNumber.Mustang)]
    public void Hovering_swaps_the_running_engine_for_the_jet_and_airm_twice_restores_everything(int car)
    {
        using var fx = new HoverFixture(car);
        // One object stands in all the models' engine fields, so the same assertions serve each
        // row, whichever field that model uses.
        var engine = fx.World.CreateObject("EngineSound");
        (fx.Cockpit.EngineSound_LaFerrari, fx.Cockpit.EngineSound_Lykan, fx.Cockpit.EngineSound_Veneno, fx.Cockpit.EngineSound_G70) = (engine, engine, engine, engine);
        (fx.Cockpit.EngineSound_Camaro, fx.Cockpit.EngineSound_Mclaren, fx.Cockpit.EngineSound_Bolide, fx.Cockpit.EngineSound_Mustang) = (engine, engine, engine, engine);
        var jet = fx.Hover.GameObject.AddComponent<AeroplaneAudio>();
        jet.Enabled = false;
        fx.Cockpit.keyswnum = 1;
        fx.Cockpit.SWCameraV = 0.5f;

        fx.Hover.Airm();
        Assert.Equal((1, 1, true, 1), (fx.Hover.Airmode, fx.Hover.Airchk, fx.Hover.engineRunning, fx.Cockpit.Airhover));
        Assert.False(fx.Cockpit.CanvasUP!.ActiveSelf);
        Assert.True(fx.Cockpit.CanvasDOWN!.ActiveSelf);
        Assert.False(engine.ActiveSelf);
        Assert.True(jet.Enabled);

        fx.Hover.Airm();
        Assert.Equal((0, 0, false, 0), (fx.Hover.Airmode, fx.Hover.Airchk, fx.Hover.engineRunning, fx.Cockpit.Airhover));
        Assert.True(fx.Cockpit.CanvasUP.ActiveSelf);
        Assert.True(engine.ActiveSelf);
        Assert.False(jet.Enabled);
    }

    [Theory]
    [InlineData(CarNumber.Sian, false, true)]
    [InlineData(CarNumber.Tesla, false, false)]
    [InlineData(CarNumber.Motorbike, false, true)]
    [InlineData(CarNumber.Sorento, false, true)]
    [InlineData(CarNumber.N74, false, true)]
    public void Other_models_change_only_flags_canvases_and_thrusters(int car, bool jetWhileHovering, bool jetAfter)
    {
        using var fx = new HoverFixture(car);
        var engine = fx.World.CreateObject("EngineSound");
        fx.Cockpit.EngineSoundG[car] = engine;
        fx.Cockpit.EngineSound_Bolide = engine;
        var jet = fx.Hover.GameObject.AddComponent<AeroplaneAudio>();
        fx.Cockpit.keyswnum = 1;
        // SWCameraV decides which canvas hovering shows: at 0 it is CanvasUP, while the 0.5 of the
        // test above brings up CanvasDOWN.
        fx.Cockpit.SWCameraV = 0f;
        var thruster = fx.World.CreateObject("Thruster", fx.Hover.Transform);
        thruster.SetActive(false);
        fx.Hover.stabilizerThrusters.Add(thruster.Transform);

        fx.Hover.Airm();
        Assert.False(fx.Cockpit.CanvasDOWN!.ActiveSelf);
        Assert.True(fx.Cockpit.CanvasUP!.ActiveSelf);
        Assert.True(thruster.ActiveSelf);
        // The jet starts enabled. Hovering turns it off for the Tesla and leaves it alone for the
        // others, so jetWhileHovering counts only in the Tesla row.
        Assert.Equal(car == CarNumber.Tesla ? jetWhileHovering : true, jet.Enabled);
        fx.Hover.Airm();
        Assert.True(fx.Cockpit.CanvasDOWN.ActiveSelf);
        Assert.True(thruster.ActiveSelf);
        Assert.True(engine.ActiveSelf);
        Assert.Equal(jetAfter, jet.Enabled);
    }

    [Fact]
    public void Entering_with_the_ignition_off_leaves_the_engine_sound_but_starts_the_jet()
    {
        using var fx = new HoverFixture(CarNumber.Camaro);
        var engine = fx.World.CreateObject("EngineSound_Camaro");
        engine.SetActive(false);
        fx.Cockpit.EngineSound_Camaro = engine;
        var jet = fx.Hover.GameObject.AddComponent<AeroplaneAudio>();
        jet.Enabled = false;
        // The key is left off and the engine sound starts inactive, so leaving hover mode must not
        // switch on a sound that was not running before.
        fx.Hover.Airm();
        Assert.False(engine.ActiveSelf);
        Assert.True(jet.Enabled);
        fx.Hover.Airm();
        Assert.False(engine.ActiveSelf);
    }
}
