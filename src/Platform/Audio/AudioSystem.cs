using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The world's sound: the active listener, the global pause and volume, the mixer, and every playing voice.
/// Once a frame (after LateUpdate) it advances voices on real time, ends the ones whose clip has run out,
/// and hands the device each voice's gain, pan and pitch from the source and the listener.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Entries kept in <see cref="PlayLog"/>; the oldest go first.</summary>
    public const int PlayLogCapacity = 4096;

    private readonly World world;
    private readonly List<AudioSource> playing = new();
    private readonly List<AudioListener> listeners = new();
    private readonly List<AudioPlay> playLog = new();
    private long nextVoice = 1;
    private float volume = 1f;
    private AudioListener? lastListener;
    private Vector3 listenerLastPosition;
    private Vector3 listenerVelocity;

    internal AudioSystem(World world, IAudioDevice device)
    {
        this.world = world;
        Device = device;
        Mixer = new AudioMixer(world.Log);
    }

    public IAudioDevice Device { get; }

    public AudioMixer Mixer { get; }

    /// <summary>Holds every source where it is; held sources still count as playing.</summary>
    public bool Paused { get; set; }

    /// <summary>The listener's volume over everything, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Mathx.Clamp01(value) : volume;
    }

    /// <summary>The listener sounds are heard from: the one enabled last that is still enabled.</summary>
    public AudioListener? Listener
    {
        get
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (listeners[i].IsActiveAndEnabled)
                {
                    return listeners[i];
                }
            }

            return null;
        }
    }

    /// <summary>Every clip started, in order, for tests and diagnostics.</summary>
    public IReadOnlyList<AudioPlay> PlayLog => playLog;

    public void ClearPlayLog() => playLog.Clear();

    /// <summary>Plays a clip once, fully placed at a point, on an object of its own that goes when the clip ends.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volumeScale = 1f)
    {
        var go = world.CreateObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volumeScale;
        source.DestroyWhenDone = true;
        source.Play();
        if (!source.HasVoices)
        {
            world.Destroy(go);
        }
    }

    public void Dispose()
    {
        foreach (var source in playing.ToArray())
        {
            source.Stop();
        }

        playing.Clear();
        Device.Dispose();
    }

    internal AudioVoice Begin(AudioSource source, AudioClip clip, double start, bool oneShot, float volumeScale)
    {
        var voice = new AudioVoice(nextVoice++, clip, start, oneShot, volumeScale, world.Time.UnscaledTimePrecise);
        if (!playing.Contains(source))
        {
            playing.Add(source);
        }

        if (playLog.Count >= PlayLogCapacity)
        {
            playLog.RemoveAt(0);
        }

        playLog.Add(new AudioPlay(clip.Name, source.GameObject, world.Time.RealTime, oneShot));
        return voice;
    }

    internal void Release(AudioVoice voice)
    {
        if (voice.Started)
        {
            Device.Stop(voice.Id);
            voice.Started = false;
        }
    }

    /// <summary>After a seek the device starts the voice again from its new time.</summary>
    internal void Restart(AudioVoice voice)
    {
        Release(voice);
        voice.Id = nextVoice++;
        voice.Fresh = true;
        voice.StartedAt = world.Time.UnscaledTimePrecise;
    }

    /// <summary>Starts a stream that the device pulls from the source; answers its id for <see cref="StopStream"/>.</summary>
    internal long StartStream(IAudioStreamSource source)
    {
        var id = nextVoice++;
        Device.StartStream(id, source);
        return id;
    }

    internal void StopStream(long stream) => Device.StopStream(stream);

    /// <summary>The world's output gain now: the listener's volume, the mixer and the global pause.</summary>
    internal float OutputGain => Paused ? 0f : Volume * Mixer.Gain;

    /// <summary>How much of a sound at a point the listener hears, by distance alone; 1 without a listener.</summary>
    internal float Rolloff(Vector3 position, float minDistance, float maxDistance) =>
        Listener is { } listener ? AudioSpatial.Rolloff(Vector3.Distance(listener.Transform.Position, position), minDistance, MathF.Max(minDistance, maxDistance)) : 1f;

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Step()
    {
        var time = world.Time;
        var realDelta = time.UnscaledDeltaTime;
        var gameDelta = time.DeltaTime;
        var listener = Listener;
        TrackListener(listener, gameDelta);
        var outputGain = Volume * Mixer.Gain;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (source.IsDestroyed || !source.HasVoices)
            {
                playing.RemoveAt(i);
                continue;
            }

            StepSource(source, listener, realDelta, gameDelta, outputGain);
            if (!source.HasVoices)
            {
                playing.RemoveAt(i);
                if (source.DestroyWhenDone)
                {
                    world.Destroy(source.GameObject);
                }
            }
        }

        Device.PumpStreams(realDelta);
    }

    private void StepSource(AudioSource source, AudioListener? listener, float realDelta, float gameDelta, float outputGain)
    {
        var position = source.Transform.Position;
        var velocity = source.TrackVelocity(position, gameDelta);
        var blend = source.SpatialBlend;
        var gain = outputGain * (source.Mute ? 0f : source.Volume);
        var pan = 0f;
        var rate = source.Pitch;
        if (listener is not null && blend > 0f)
        {
            var ears = listener.Transform.Position;
            var distance = Vector3.Distance(ears, position);
            var rolloff = AudioSpatial.Rolloff(distance, source.MinDistance, MathF.Max(source.MinDistance, source.MaxDistance));
            gain *= Mathx.Lerp(1f, rolloff, blend);
            pan = AudioSpatial.Pan(ears, listener.Transform.Right, position) * blend;
            var doppler = AudioSpatial.Doppler(ears, listenerVelocity, position, velocity, source.DopplerLevel * blend);
            rate *= doppler;
        }

        var held = Paused || source.IsPausedBySource;
        if (source.MainVoice is { } main)
        {
            StepVoice(source, main, source.Loop, held, realDelta, rate, gain, pan);
        }

        var shots = source.OneShots;
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            StepVoice(source, shots[i], loop: false, held, realDelta, rate, gain * shots[i].VolumeScale, pan);
        }
    }

    private void StepVoice(AudioSource source, AudioVoice voice, bool loop, bool held, float realDelta, float rate, float gain, float pan)
    {
        if (!held)
        {
            var elapsed = voice.Fresh ? world.Time.UnscaledTimePrecise - voice.StartedAt : realDelta;
            voice.Time += elapsed * rate;
        }

        voice.Fresh = false;
        var length = (double)voice.Clip.Length;
        if (voice.Time >= length - 1e-9)
        {
            if (!loop)
            {
                Release(voice);
                source.Finished(voice);
                return;
            }

            voice.Time %= length;
        }

        var settings = new VoiceSettings(gain, pan, rate, loop, held);
        if (voice.Started)
        {
            Device.Update(voice.Id, settings);
        }
        else
        {
            Device.Start(voice.Id, voice.Clip, (float)voice.Time, settings);
            voice.Started = true;
        }
    }

    private void TrackListener(AudioListener? listener, float gameDelta)
    {
        if (listener is null)
        {
            lastListener = null;
            listenerVelocity = Vector3.Zero;
            return;
        }

        var position = listener.Transform.Position;
        listenerVelocity = listener == lastListener && gameDelta > 0f ? (position - listenerLastPosition) / gameDelta : Vector3.Zero;
        if (listenerVelocity.Length() > AudioSpatial.SpeedOfSound * 0.9f)
        {
            // A jump (a camera cut), not motion.
            listenerVelocity = Vector3.Zero;
        }

        lastListener = listener;
        listenerLastPosition = position;
    }
}
