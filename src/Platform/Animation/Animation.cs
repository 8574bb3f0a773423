namespace DrivingExam.Platform;

/// <summary>
/// A simple clip player: plays one named clip of its own at a time on the object's hierarchy, with the clip's
/// wrap mode and events. A once-clip stops at its end and keeps its last pose.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> pendingEvents = new();
    private PoseBinder? binder;
    private AnimationClip? clip;
    private AnimationClip? playing;
    private double time;
    private bool fresh;

    /// <summary>The clip <see cref="Play()"/> plays; it is added to the player's clips under its name.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null)
            {
                clips[value.Name] = value;
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the component starts.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying => playing is not null;

    public void AddClip(AnimationClip newClip, string? name = null) => clips[name ?? newClip.Name] = newClip;

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public bool Play() => clip is not null ? Play(clip.Name) : Missing("(default clip)");

    /// <summary>Plays a clip from its start; the clip that already plays goes on from where it is.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var found))
        {
            return Missing(name);
        }

        if (playing == found)
        {
            return true;
        }

        playing = found;
        time = 0.0;
        fresh = true;
        return true;
    }

    public void Stop() => playing = null;

    protected internal override void Start()
    {
        if (PlayAutomatically && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnEnable() => World.Animation.Add(this);

    protected internal override void OnDisable() => World.Animation.Remove(this);

    internal override void OnRemoved() => World.Animation.Remove(this);

    internal void Step(float deltaTime)
    {
        if (playing is not { } running)
        {
            return;
        }

        binder ??= new PoseBinder(Transform, "Animation");
        var previous = time;
        time += deltaTime;
        var ended = false;
        if (!running.IsLooping && time >= running.Length)
        {
            time = running.Length;
            ended = running.WrapMode == WrapMode.Once;
        }

        ClipTimeline.CollectEvents(running, previous, time, fresh, pendingEvents);
        fresh = false;
        binder.Accumulate(running, running.LocalTime(time), 1f);
        binder.Apply(null);
        if (ended && playing == running)
        {
            playing = null;
        }

        if (pendingEvents.Count > 0)
        {
            var events = pendingEvents.ToArray();
            pendingEvents.Clear();
            AnimationEvents.Dispatch(this, events);
        }
    }

    private bool Missing(string name)
    {
        World.Log.Once($"anim-clip:{GetHashCode()}:{name}", LogLevel.Warning, $"Animation on '{Name}' has no clip '{name}'");
        return false;
    }
}
