using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Plays clips from an object: its own clip (play, stop, pause, loop) and one-shots on top, with volume, pitch,
/// mute and 3D settings. Playback runs on real time times the pitch, so a frozen game still hears its sounds end;
/// the global pause holds every source where it is while it still counts as playing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaximumPitch = 3f;

    private readonly List<AudioVoice> oneShots = new();
    private AudioVoice? main;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private float dopplerLevel = 1f;
    private double pendingStart;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            // A new clip ends the one that plays.
            ReleaseMain();
            clip = value;
        }
    }

    /// <summary>0..1; values outside are held at the nearer end.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Finite(value, nameof(Volume)) ? Mathx.Clamp01(value) : volume;
    }

    /// <summary>Playback rate and pitch together, 0..3; 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Finite(value, nameof(Pitch)) ? Mathx.Clamp(value, 0f, MaximumPitch) : pitch;
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source while its time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source is enabled. Off unless a builder asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat wherever the listener is; 1 is fully placed in the scene (distance and side).</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Finite(value, nameof(SpatialBlend)) ? Mathx.Clamp01(value) : spatialBlend;
    }

    /// <summary>Within this distance a 3D sound plays at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Finite(value, nameof(MinDistance)) ? MathF.Max(0f, value) : minDistance;
    }

    /// <summary>Beyond this distance a 3D sound gets no quieter.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Finite(value, nameof(MaxDistance)) ? MathF.Max(0f, value) : maxDistance;
    }

    /// <summary>How strongly motion bends the pitch of a 3D sound (0 none, 1 natural).</summary>
    public float DopplerLevel
    {
        get => dopplerLevel;
        set => dopplerLevel = Finite(value, nameof(DopplerLevel)) ? Mathx.Clamp(value, 0f, 5f) : dopplerLevel;
    }

    /// <summary>True while the clip or a one-shot plays, also while the global pause holds it; false after <see cref="Pause"/>.</summary>
    public bool IsPlaying => !IsPausedBySource && (main is not null || oneShots.Count > 0);

    /// <summary>Seconds into the clip; setting it seeks (or sets where the next play starts). Hides the clock shorthand of behaviours.</summary>
    public new float Time
    {
        get => (float)(main?.Time ?? pendingStart);
        set
        {
            if (!Finite(value, nameof(Time)))
            {
                return;
            }

            var length = clip?.Length ?? 0f;
            var t = Math.Clamp(value, 0f, length);
            if (main is null)
            {
                pendingStart = t;
                return;
            }

            main.Time = t;
            World.Audio.Restart(main);
        }
    }

    internal bool IsPausedBySource { get; private set; }

    internal AudioVoice? MainVoice => main;

    internal List<AudioVoice> OneShots => oneShots;

    internal bool DestroyWhenDone { get; set; }

    internal bool HasVoices => main is not null || oneShots.Count > 0;

    private Vector3 lastPosition;
    private bool tracked;
    private Vector3 velocity;

    /// <summary>Motion of the source from frame to frame, for the Doppler shift; a jump counts as standing still.</summary>
    internal Vector3 TrackVelocity(Vector3 position, float gameDelta)
    {
        if (tracked && gameDelta > 0f)
        {
            velocity = (position - lastPosition) / gameDelta;
            if (velocity.Length() > AudioSpatial.SpeedOfSound * 0.9f)
            {
                velocity = Vector3.Zero;
            }
        }
        else if (!tracked)
        {
            velocity = Vector3.Zero;
        }

        lastPosition = position;
        tracked = true;
        return velocity;
    }

    /// <summary>Plays the clip from its start (or from a time set before).</summary>
    public void Play()
    {
        if (!CanPlay(clip, nameof(Play)))
        {
            return;
        }

        ReleaseMain();
        main = World.Audio.Begin(this, clip!, pendingStart, oneShot: false, volumeScale: 1f);
        pendingStart = 0.0;
        IsPausedBySource = false;
    }

    /// <summary>Plays a clip once over whatever the source plays, with its settings and a volume scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot, nameof(PlayOneShot)))
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Mathx.Clamp01(volumeScale) : 1f;
        oneShots.Add(World.Audio.Begin(this, oneShot!, 0.0, oneShot: true, volumeScale: scale));
    }

    public void Stop()
    {
        ReleaseMain();
        foreach (var voice in oneShots)
        {
            World.Audio.Release(voice);
        }

        oneShots.Clear();
        IsPausedBySource = false;
        pendingStart = 0.0;
    }

    public void Pause()
    {
        if (HasVoices)
        {
            IsPausedBySource = true;
        }
    }

    public void UnPause() => IsPausedBySource = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal override void OnRemoved() => Stop();

    /// <summary>The voice has played to its end.</summary>
    internal void Finished(AudioVoice voice)
    {
        if (voice == main)
        {
            main = null;
            IsPausedBySource = false;
        }
        else
        {
            oneShots.Remove(voice);
        }
    }

    private void ReleaseMain()
    {
        if (main is not null)
        {
            World.Audio.Release(main);
            main = null;
        }
    }

    private bool CanPlay(AudioClip? what, string operation)
    {
        if (what is null)
        {
            World.Log.Once($"audio-noclip:{GetHashCode()}:{operation}", LogLevel.Warning, $"AudioSource on '{Name}': {operation} without a clip");
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            World.Log.Once($"audio-inactive:{GetHashCode()}", LogLevel.Warning, $"AudioSource on '{Name}' cannot play while it or its object is disabled");
            return false;
        }

        return true;
    }

    private bool Finite(float value, string property)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        World.Log.Once($"audio-nan:{GetHashCode()}:{property}", LogLevel.Error, $"AudioSource on '{Name}': {property} must be a finite number, not {value}");
        return false;
    }
}

/// <summary>One playing clip of a source: the world's clock for it and the id the device knows it by.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(long id, AudioClip clip, double time, bool oneShot, float volumeScale, double realTime)
    {
        Id = id;
        StartedAt = realTime;
        Clip = clip;
        Time = time;
        OneShot = oneShot;
        VolumeScale = volumeScale;
    }

    public long Id { get; set; }

    public AudioClip Clip { get; }

    public double Time { get; set; }

    public bool OneShot { get; }

    public float VolumeScale { get; }

    /// <summary>The device has been told to start it.</summary>
    public bool Started { get; set; }

    /// <summary>Not stepped since it began (or was sought): its first step counts from <see cref="StartedAt"/>.</summary>
    public bool Fresh { get; set; } = true;

    /// <summary>The real time it began at, so a sound started between frames has played the time since.</summary>
    public double StartedAt { get; set; }
}
