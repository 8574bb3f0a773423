/*
 * Checks the motor sound that ElectricCarSound generates from its speed, by measuring the samples
 * sent to the device. Playing runs a world for half a second, Heard fetches what the silent device
 * recorded for the stream, and Pitch and Peak measure the last 0.2 s of it. Heard needs a live
 * StreamId, so it must be called before the sound is disabled.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

public class ElectricCarSoundTests
{
    private static (World World, ElectricCarSound Sound) Playing(float speed)
    {
        var world = World.CreateHeadless();
        var sound = world.CreateObject("Motor").AddComponent<ElectricCarSound>();
        sound.Speed = speed;
        world.RunSeconds(0.5f);
        return (world, sound);
    }

    private static float[] Heard(World world, ElectricCarSound sound) => ((SilentAudioDevice)world.Audio.Device).Recorded(sound.StreamId);

    /// <summary>Cycles a second over the last 0.2 s: rises through a fifth of the peak after a fall below minus a fifth, so noise cannot count twice.</summary>
    private static float Pitch(float[] samples)
    {
        // 8820 samples are 0.2 s at 44100 a second. A shorter recording would make the range
        // throw.
        var tail = samples[^8820..];
        var level = Peak(samples) / 5f;
        var crossings = 0;
        var low = false;
        foreach (var s in tail)
        {
            if (s < -level)
            {
                low = true;
            }
            else if (low && s > level)
            {
                low = false;
                crossings++;
            }
        }

        // One crossing more or less changes the result by 5 Hz, so the expected ranges are wider
        // than that.
        return crossings / 0.2f;
    }

    private static float Peak(float[] samples) => samples[^8820..].Max(MathF.Abs);

    [Theory]
    [InlineData(0f)]
    [InlineData(-50f)]
    public void Silent_at_zero_and_below(float speed)
    {
        var (world, sound) = Playing(speed);
        using var _ = world;
        var heard = Heard(world, sound);
        // Shows that a stream really ran, since a check on every sample would also pass on an
        // empty recording.
        Assert.True(heard.Length > 8820);
        Assert.All(heard, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Pitch_and_loudness_follow_the_speed()
    {
        var (world, sound) = Playing(100f);
        using var _ = world;
        var slow = Heard(world, sound);
        sound.Speed = 400f;
        // The measured tail starts 0.3 s after the change, which leaves time for the sound to
        // settle.
        world.RunSeconds(0.5f);
        var fast = Heard(world, sound);

        // 90 + 0.8 s Hz.
        Assert.InRange(Pitch(slow), 160f, 200f);
        Assert.InRange(Pitch(fast), 400f, 440f);
        Assert.True(Peak(fast) > Peak(slow) * 2f);
        Assert.InRange(Peak(fast), 0.3f, 0.55f);
    }

    [Fact]
    public void Stops_when_its_object_goes()
    {
        var (world, sound) = Playing(200f);
        using var _ = world;
        // Kept beforehand because disabling resets StreamId to -1.
        var id = sound.StreamId;
        Assert.NotEmpty(Heard(world, sound));
        sound.GameObject.SetActive(false);
        Assert.Equal(-1, sound.StreamId);
        Assert.Empty(((SilentAudioDevice)world.Audio.Device).Recorded(id));
    }

    [Fact]
    public void The_global_pause_silences_it()
    {
        var (world, sound) = Playing(300f);
        using var _ = world;
        world.Audio.Paused = true;
        // Longer than the 0.2 s that Peak examines, so no sound from before the pause is measured.
        // The recording must go on with zeros, or the old tail would still be heard.
        world.RunSeconds(0.5f);
        Assert.Equal(0f, Peak(Heard(world, sound)));
    }
}
