/*
 * Checks how a world turns the placement and settings of an AudioSource into the gain, pan and
 * pitch that reach the device. Each test builds a Scene, changes the source, listener or mixer,
 * then calls PlayAt, which moves the source, runs one frame and returns the settings the recording
 * device received. Results therefore depend on where the previous call left the source, which
 * matters for Doppler. The mixer test with unknown names reads the world log instead.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

public class SpatialSoundTests
{
    private sealed class Scene
    {
        /// <summary>
        /// The listener stays at the origin facing +z. Doppler is off so that moving the source
        /// between calls does not alter the pitch, and looping keeps one voice alive across the
        /// frames of a test.
        /// </summary>
        public Scene()
        {
            Device = new RecordingAudioDevice();
            World = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, AudioDevice = Device });
            Ears = World.CreateObject("Camera").AddComponent<AudioListener>();
            Source = World.CreateObject("Horn").AddComponent<AudioSource>();
            Source.Clip = AudioClip.EngineLoop("horn", 400f, 1f, 1f, 0.5f);
            Source.Loop = true;
            Source.SpatialBlend = 1f;
            Source.MinDistance = 2f;
            Source.MaxDistance = 50f;
            Source.DopplerLevel = 0f;
        }

        public World World { get; }

        public RecordingAudioDevice Device { get; }

        public AudioListener Ears { get; }

        public AudioSource Source { get; }

        public VoiceSettings PlayAt(Vector3 position)
        {
            Source.Transform.Position = position;
            // Play is called just for the first position; later calls move the same voice, so
            // Device.Only still finds a single entry.
            if (!Source.IsPlaying)
            {
                Source.Play();
            }

            World.RunFrames(1);
            return Device.Only.Settings;
        }
    }

    /// <summary>
    /// Gain is the minimum distance over the distance, with the distance held between 2 and 50: 4 m
    /// gives 2 / 4 = 0.5 and 200 m gives 2 / 50 = 0.04. The blend mixes this with full volume, so
    /// at 20 m a blend of 0.5 gives 0.5 * 1 + 0.5 * 0.1 = 0.55. The source is straight ahead, hence
    /// no pan.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(4f, 1f, 0.5f)]
    [InlineData(20f, 1f, 0.1f)]
    [InlineData(200f, 1f, 0.04f)]
    [InlineData(20f, 0.5f, 0.55f)]
    [InlineData(20f, 0f, 1f)]
    public void Volume_falls_off_with_distance_between_the_minimum_and_maximum(float distance, float blend, float expectedGain)
    {
        var scene = new Scene();
        scene.Source.SpatialBlend = blend;

        var settings = scene.PlayAt(new Vector3(0f, 0f, distance));

        Assert.Equal(expectedGain, settings.Gain, 0.001f);
        Assert.Equal(0f, settings.Pan, 0.001f);
    }

    [Fact]
    public void The_side_a_sound_is_on_follows_the_listener_turning()
    {
        var scene = new Scene();
        var right = scene.PlayAt(new Vector3(10f, 0f, 0f));
        // A sound exactly to one side pans by 0.75, not 1, so the far ear still hears some of it.
        // Turning the listener by 180 degrees flips the sign, and a blend of 0 removes the pan.
        Assert.Equal(0.75f, right.Pan, 0.001f);

        scene.Ears.Transform.Rotation = Quat.Euler(0f, 180f, 0f);
        var turned = scene.PlayAt(new Vector3(10f, 0f, 0f));
        Assert.Equal(-0.75f, turned.Pan, 0.001f);

        scene.Source.SpatialBlend = 0f;
        var flat = scene.PlayAt(new Vector3(10f, 0f, 0f));
        Assert.Equal(0f, flat.Pan);
    }

    [Fact]
    public void The_listener_enabled_last_is_the_one_heard_from()
    {
        var scene = new Scene();
        // Adding an enabled listener makes it current at once. The sound sits on top of this one,
        // giving gain 1; once it is disabled, hearing falls back to the listener at the origin, 20
        // m away, giving 0.1.
        var chase = scene.World.CreateObject("ChaseCamera").AddComponent<AudioListener>();
        chase.Transform.Position = new Vector3(0f, 0f, 20f);
        Assert.Same(chase, scene.World.Audio.Listener);
        Assert.Equal(1f, scene.PlayAt(new Vector3(0f, 0f, 20f)).Gain, 0.001f);

        chase.Enabled = false;
        Assert.Same(scene.Ears, scene.World.Audio.Listener);
        Assert.Equal(0.1f, scene.PlayAt(new Vector3(0f, 0f, 20f)).Gain, 0.001f);
    }

    [Fact]
    public void Volume_mute_listener_volume_and_the_mixer_multiply_into_the_gain()
    {
        var scene = new Scene();
        // A blend of 0 takes distance out of the product, leaving only the volumes.
        scene.Source.SpatialBlend = 0f;
        // Values above 1 are cut to 1 when set.
        scene.Source.Volume = 1.7f;
        Assert.Equal(1f, scene.Source.Volume);
        scene.Source.Volume = 0.8f;
        scene.World.Audio.Volume = 0.5f;
        scene.World.Audio.Mixer.ExposeVolume("MasterVolume");
        Assert.True(scene.World.Audio.Mixer.SetFloat("MasterVolume", -20f));

        // -20 dB is a factor of 0.1, so the gain is 0.8 * 0.5 * 0.1 = 0.04.
        Assert.Equal(0.04f, scene.PlayAt(Vector3.Zero).Gain, 0.0001f);

        // -80 dB counts as full silence: the gain is exactly 0, not the tiny factor 0.0001 that
        // the decibel formula would give.
        scene.World.Audio.Mixer.SetFloat("MasterVolume", -80f);
        Assert.Equal(0f, scene.PlayAt(Vector3.Zero).Gain);

        scene.World.Audio.Mixer.SetFloat("MasterVolume", 0f);
        scene.Source.Mute = true;
        Assert.Equal(0f, scene.PlayAt(Vector3.Zero).Gain);
        // Muting only zeroes the gain. The source goes on playing and its voice stays on the
        // device.
        Assert.True(scene.Source.IsPlaying);
    }

    [Fact]
    public void The_mixer_reads_back_its_decibels_and_refuses_names_it_does_not_expose()
    {
        var scene = new Scene();
        var mixer = scene.World.Audio.Mixer;
        // A name has to be exposed before SetFloat or GetFloat accepts it; otherwise they return
        // false and a warning is logged. Values below -80 are stored as -80.
        mixer.ExposeVolume("MasterVolume");

        mixer.SetFloat("MasterVolume", -40f);
        Assert.True(mixer.GetFloat("MasterVolume", out var db));
        Assert.Equal(-40f, db);

        mixer.SetFloat("MasterVolume", -200f);
        mixer.GetFloat("MasterVolume", out db);
        Assert.Equal(-80f, db);

        Assert.False(mixer.SetFloat("Music", 0f));
        Assert.False(mixer.GetFloat("Music", out _));
        Assert.True(scene.World.Log.Contains("no exposed parameter 'Music'", LogLevel.Warning));
    }

    [Fact]
    public void A_sound_coming_closer_plays_higher_and_one_moving_away_lower()
    {
        var scene = new Scene();
        scene.Source.DopplerLevel = 1f;
        // Gives the source a previous position, without which the next frame would have no
        // meaningful speed. Half a metre in a frame of 1/60 s is 30 m/s.
        scene.PlayAt(new Vector3(0f, 0f, 40f));

        // 30 m/s towards the listener, then away.
        var closing = scene.PlayAt(new Vector3(0f, 0f, 39.5f)).Pitch;
        // Holds the source still for one frame between approaching and leaving.
        scene.PlayAt(new Vector3(0f, 0f, 39.5f));
        var leaving = scene.PlayAt(new Vector3(0f, 0f, 40f)).Pitch;

        Assert.Equal(343f / (343f - 30f), closing, 0.01f);
        Assert.Equal(343f / (343f + 30f), leaving, 0.01f);
        // The Doppler factor goes only into the settings sent to the device; the source's own
        // Pitch is untouched.
        Assert.Equal(1f, scene.Source.Pitch);
    }
}
