/*
 * Checks how a particle system emits, ages, moves and limits its particles, and that it comes with
 * a renderer. System creates one and applies a test's settings before time runs. The test then
 * steps the world with RunSeconds and reads the result from ParticleCount or, for single
 * particles, by copying them out with GetParticles. Tests that need an exact number switch off
 * emission by rate and call Emit themselves.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class ParticleTests
{
    private static ParticleSystem System(World world, Action<ParticleSystem> setUp)
    {
        var go = world.CreateObject("Particles");
        var system = go.AddComponent<ParticleSystem>();
        // The component already exists when its settings are applied, but no frame has run yet, so
        // the first simulated step sees the configured values.
        setUp(system);
        return system;
    }

    [Fact]
    public void Emission_follows_the_rate_on_game_time_and_particles_expire_after_their_lifetime()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.EmissionRate = 30f;
            s.StartLifetime = 0.5f;
        });

        world.RunSeconds(0.4f);
        // 30 per second x 0.4 s = 12, and no particle has reached its 0.5 s yet. The lower bound
        // leaves room for one that falls due just after the last frame.
        Assert.InRange(system.ParticleCount, 11, 12);

        world.RunSeconds(1f);
        // In the steady state a particle lives 0.5 s, so about 15 are out at any moment.
        Assert.InRange(system.ParticleCount, 14, 16);

        system.Stop();
        // Stop ends emission but lets living particles finish. Waiting 0.55 s, a little more than
        // their 0.5 s lifetime, empties the system, and it then no longer counts as playing.
        world.RunSeconds(0.55f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Nothing_moves_or_expires_while_time_is_frozen()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.EmissionEnabled = false;
            s.StartLifetime = 0.1f;
        });
        system.Emit(5);

        world.Time.TimeScale = 0f;
        // One second is ten times the particles' lifetime, but at a time scale of 0 game time
        // stands still, so none of the five grows older.
        world.RunSeconds(1f);

        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void A_single_particle_keeps_the_values_it_was_emitted_with_and_moves_by_its_velocity()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.EmissionEnabled = false;
            s.SimulationSpace = ParticleSimulationSpace.World;
        });
        var parameters = new EmitParams
        {
            Position = new Vector3(1f, 2f, 3f),
            Velocity = new Vector3(0f, 0f, 2f),
            StartLifetime = 3f,
            StartSize = 0.4f,
            Rotation = 90f,
            StartColor = Color32.From(new Color(1f, 0.5f, 0f, 1f)),
            RandomSeed = 19999,
        };

        system.Emit(parameters, 1);
        // After one second z is 3 + 2 x 1 = 5, and 3 - 1 = 2 seconds of life remain.
        world.RunSeconds(1f);

        var particles = new Particle[4];
        // The buffer may be larger than the number of particles: the return value says how many
        // entries were filled, and only those may be read.
        Assert.Equal(1, system.GetParticles(particles));
        var p = particles[0];
        Assert.Equal(1f, p.Position.X, 4);
        Assert.Equal(5f, p.Position.Z, 3);
        Assert.Equal(2f, p.RemainingLifetime, 3);
        Assert.Equal(0.4f, p.Size);
        Assert.Equal(90f, p.Rotation);
        // The green channel is 0.5 x 255 = 127.5, which rounds up to 128.
        Assert.Equal(new Color32(255, 128, 0, 255), p.Color);
        Assert.Equal(19999u, p.RandomSeed);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_after_its_duration()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.Loop = false;
            s.Duration = 0.5f;
            s.EmissionRate = 20f;
            s.StartLifetime = 0.2f;
        });

        // Emission ends at 0.5 s and the last particle dies at about 0.7 s, so two seconds leave
        // ample time for the system to run empty and stop by itself.
        world.RunSeconds(2f);

        Assert.False(system.IsEmitting);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_the_cone_sends_them_along_the_object_s_forward_axis()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.EmissionEnabled = false;
            // Zero angle and zero radius take the spread out of the cone: the particle starts at
            // the object's position and flies exactly along its forward axis, which makes the
            // height predictable.
            s.ShapeAngle = 0f;
            s.ShapeRadius = 0f;
            s.StartSpeed = 4f;
            s.GravityModifier = 1f;
            s.SimulationSpace = ParticleSimulationSpace.World;
        });
        system.Transform.EulerAngles = new Vector3(-90f, 0f, 0f); // forward points up

        system.Emit(1);
        world.RunSeconds(0.5f);

        var particles = new Particle[1];
        system.GetParticles(particles);
        // v0 = 4 up: after 0.5 s the particle rose about 4 x 0.5 - 9.81 x 0.5² / 2 = 0.77 m and now falls.
        Assert.InRange(particles[0].Position.Y, 0.7f, 0.85f);
        Assert.True(particles[0].Velocity.Y < 0f);
    }

    [Fact]
    public void The_particle_count_never_passes_the_maximum()
    {
        using var world = World.CreateHeadless();
        var system = System(world, s =>
        {
            s.MaxParticles = 10;
            s.EmissionRate = 1000f;
        });

        // At 1000 per second this would call for 500 particles, and Emit then asks for 100 more.
        // The limit of 10 must hold for both ways of emitting.
        world.RunSeconds(0.5f);
        system.Emit(100);

        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void A_system_gets_its_renderer_when_it_wakes_so_its_particles_are_drawn()
    {
        using var world = World.CreateHeadless();
        var system = System(world, _ => { });

        // The test added no renderer, so the one found here was brought in by the system itself.
        var renderer = system.GetComponent<ParticleSystemRenderer>();

        Assert.NotNull(renderer);
        Assert.Same(system, renderer.System);
        Assert.Contains(renderer, world.Rendering.Renderers);
    }
}
