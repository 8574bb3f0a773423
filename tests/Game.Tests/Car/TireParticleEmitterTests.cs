/*
 * Calls EmitParticle directly on an emitter in a headless world and checks the particles it adds
 * and the time it answers. The Emitter helper builds the world, and the test that receives it has
 * to dispose it. Passing -1 as the last argument makes a call due at once, so a test can emit
 * repeatedly without running the clock.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class TireParticleEmitterTests
{
    private static (World World, TireParticleEmitter Emitter, ParticleSystem Particles) Emitter(Action<TireParticleEmitter>? setUp = null)
    {
        var world = World.CreateHeadless();
        var go = world.CreateObject("TireSmoke");
        var particles = go.AddComponent<ParticleSystem>();
        var emitter = go.AddComponent<TireParticleEmitter>();
        // Settings go in before the world first runs, so the emitter has them from its first
        // frame. The second that follows brings the game time to about 1, clear of the -1 the
        // tests pass as the last time.
        setUp?.Invoke(emitter);
        world.RunSeconds(1f);
        return (world, emitter, particles);
    }

    private static Particle[] Emitted(ParticleSystem system)
    {
        var into = new Particle[system.ParticleCount];
        system.GetParticles(into);
        return into;
    }

    [Fact]
    public void Its_particle_system_plays_nothing_by_itself()
    {
        var (world, _, particles) = Emitter();
        using var _w = world;
        world.RunSeconds(1f);
        Assert.False(particles.IsPlaying);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void Below_one_a_second_it_emits_nothing_and_answers_a_time_past()
    {
        var (world, emitter, particles) = Emitter(e => e.emissionRate = 0.5f);
        using var _w = world;
        var now = world.Time.GameTime;
        Assert.Equal(now - 2f, emitter.EmitParticle(Vector3.Zero, Vector3.One, Vector3.One, 1f, 0.22f, -1f), 4);
        Assert.Equal(0, particles.ParticleCount);
        // A last time ahead of the game time, 7 against about 1, comes back unchanged.
        Assert.Equal(7f, emitter.EmitParticle(Vector3.Zero, Vector3.One, Vector3.One, 1f, 0.22f, 7f));
    }

    /// <summary>
    /// With both bounds at 5 the span between them is zero and gives nothing to divide by. The
    /// wheel speed of 20 lies well above the bounds, so it is not slowness that stops the puff.
    /// </summary>
    [Fact]
    public void Equal_velocity_bounds_give_no_lifetime_and_no_puff()
    {
        var (world, emitter, particles) = Emitter(e =>
        {
            e.mode = TireEmissionMode.PressureAndVelocity;
            e.minVelocity = e.maxVelocity = 5f;
        });
        using var _w = world;
        Assert.Equal(-1f, emitter.EmitParticle(Vector3.Zero, new Vector3(20f, 0f, 0f), Vector3.One, 1f, 0.22f, -1f));
        Assert.Equal(0, particles.ParticleCount);
    }

    /// <summary>
    /// The two speeds are added as lengths, 4 + 3 = 7. The vectors stand at right angles, so the
    /// length of their sum would be 5 and give a base of 2 s instead of 3 s.
    /// </summary>
    [Fact]
    public void By_velocity_the_lifetime_grows_with_the_wheel_speed()
    {
        var (world, emitter, particles) = Emitter(e => e.mode = TireEmissionMode.PressureAndVelocity);
        using var _w = world;
        // (4 + 3 - 1) / (15 - 1) of 7 s at full pressure: 3 s, times 0.6..1.4 per puff.
        emitter.EmitParticle(Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 3f, 0f), 1f, 0.22f, -1f);
        Assert.Equal(10, particles.ParticleCount);
        Assert.All(Emitted(particles), p => Assert.InRange(p.StartLifetime, 1.8f, 4.2f));
    }

    [Fact]
    public void Random_colours_blend_white_to_grey()
    {
        var (world, emitter, particles) = Emitter(e => e.randomColor = true);
        using var _w = world;
        for (var i = 0; i < 20; i++)
        {
            emitter.EmitParticle(Vector3.Zero, Vector3.One, Vector3.One, 1f, 0.22f, -1f);
        }

        var greys = Emitted(particles).Select(p => p.Color).ToArray();
        Assert.Equal(200, greys.Length);
        Assert.All(greys, c =>
        {
            // The darkest shade is 0.5, and 0.5 * 255 = 127.5 rounds to 128.
            Assert.InRange(c.R, (byte)128, (byte)255);
            Assert.Equal(c.R, c.G);
            Assert.Equal(c.R, c.B);
            Assert.Equal(255, c.A);
        });
        // One shade per call could give at most 20 values from the 20 calls, so more than 20 shows
        // that the shade is drawn per puff.
        Assert.True(greys.Select(c => c.R).Distinct().Count() > 20);
    }

    /// <summary>
    /// A second generator with the same seed repeats the emitter's draws, so adding, dropping or
    /// reordering a draw shifts the values after it. A rate of 1 gives a single puff to compare.
    /// </summary>
    [Fact]
    public void Each_puff_draws_lifetime_size_rotation_colour_and_seed_in_that_order()
    {
        var (world, emitter, particles) = Emitter(e =>
        {
            e.emissionRate = 1f;
            e.randomColor = true;
        });
        using var _w = world;
        world.Random.Reseed(1234);
        var wheel = new Vector3(2f, 0f, 4f);
        var tire = new Vector3(0f, 0f, 1f);
        var next = emitter.EmitParticle(new Vector3(1f, 2f, 3f), wheel, tire, 0.5f, 0.22f, -1f);

        var expected = new GameRandom(1234);
        var life = 7f * 0.5f * 0.22f * expected.Range(0.6f, 1.4f);
        // Size builds on the life already drawn: the base of 0.77 s, varied to between 0.462 and
        // 1.078 s, is divided by 7 and then varied again.
        var size = life / 7f * expected.Range(0.8f, 1.4f);
        var rotation = expected.Range(0f, 360f);
        var grey = 1f + (0.5f - 1f) * expected.Value;
        var seed = (uint)expected.Range(0, 20000);
        var shuffle = expected.Range(-0f, 0f);

        var p = Assert.Single(Emitted(particles));
        Assert.Equal(new Vector3(1f, 2f, 3f), p.Position);
        Assert.Equal((0.9f * wheel + 0.5f * tire) * 0.1f, p.Velocity);
        Assert.Equal(life, p.StartLifetime, 5);
        Assert.Equal(size, p.Size, 5);
        Assert.Equal(rotation, p.Rotation, 4);
        Assert.Equal(0f, p.AngularVelocity);
        Assert.Equal((byte)MathF.Round(grey * 255f), p.Color.R);
        Assert.Equal(seed, p.RandomSeed);
        Assert.Equal(world.Time.GameTime + shuffle, next, 4);
    }

    /// <summary>
    /// Being disabled does not block a direct call, so EmitParticle has to check for it itself.
    /// </summary>
    [Fact]
    public void A_disabled_emitter_answers_minus_one()
    {
        var (world, emitter, particles) = Emitter();
        using var _w = world;
        emitter.Enabled = false;
        Assert.Equal(-1f, emitter.EmitParticle(Vector3.Zero, Vector3.One, Vector3.One, 1f, 0.22f, -1f));
        Assert.Equal(0, particles.ParticleCount);
    }
}
