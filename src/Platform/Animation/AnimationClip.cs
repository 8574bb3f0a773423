namespace DrivingExam.Platform;

/// <summary>The value a clip track drives.</summary>
internal enum TrackChannel
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    EulerX,
    EulerY,
    EulerZ,
    RotationX,
    RotationY,
    RotationZ,
    RotationW,
    Active,
    Member,
    Parameter,
}

/// <summary>One curve of a clip and what it drives: a transform channel, the active flag or a member on a child path.</summary>
internal sealed record ClipTrack(string Path, TrackChannel Channel, AnimationCurve Curve, AnimatedMember? Member = null, string? Parameter = null);

/// <summary>
/// Keyframed tracks on child paths of the animated object ("" is the object itself, "Door/Hinge" a descendant):
/// local position, rotation (Euler angles or quaternion components) and scale, the active flag, float or bool members
/// of components, and animator parameters; plus events at clip times. Clips are shared data: any number of
/// animators and clip players may play one clip.
/// </summary>
public sealed class AnimationClip
{
    private static readonly Dictionary<string, TrackChannel> TransformChannels = new(StringComparer.Ordinal)
    {
        ["localPosition.x"] = TrackChannel.PositionX,
        ["localPosition.y"] = TrackChannel.PositionY,
        ["localPosition.z"] = TrackChannel.PositionZ,
        ["localScale.x"] = TrackChannel.ScaleX,
        ["localScale.y"] = TrackChannel.ScaleY,
        ["localScale.z"] = TrackChannel.ScaleZ,
        ["localEulerAngles.x"] = TrackChannel.EulerX,
        ["localEulerAngles.y"] = TrackChannel.EulerY,
        ["localEulerAngles.z"] = TrackChannel.EulerZ,
        ["localRotation.x"] = TrackChannel.RotationX,
        ["localRotation.y"] = TrackChannel.RotationY,
        ["localRotation.z"] = TrackChannel.RotationZ,
        ["localRotation.w"] = TrackChannel.RotationW,
        ["active"] = TrackChannel.Active,
    };

    private readonly List<ClipTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; set; }

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Seconds; unless set, the time of the last key or event (at least a frame, so times stay finite).</summary>
    public float Length
    {
        get => length ?? MathF.Max(1f / 60f, LastTime());
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Clip '{Name}' needs a positive length");
            }

            length = value;
        }
    }

    public IReadOnlyList<AnimationEvent> Events => events;

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>
    /// Animates a transform channel or the active flag of the object at the path: "localPosition.x", "localScale.y",
    /// "localEulerAngles.z", "localRotation.w", "active" (above 0.5 is active).
    /// </summary>
    public AnimationClip SetCurve(string path, string property, AnimationCurve curve)
    {
        if (!TransformChannels.TryGetValue(property, out var channel))
        {
            throw new ArgumentException($"Clip '{Name}': '{property}' is not an animatable property; use one of {string.Join(", ", TransformChannels.Keys)}", nameof(property));
        }

        return Add(new ClipTrack(path, channel, curve));
    }

    /// <summary>Animates a float or bool field or property of the component of that type on the object at the path.</summary>
    public AnimationClip SetCurve(string path, Type componentType, string member, AnimationCurve curve)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
        {
            throw new ArgumentException($"Clip '{Name}': {componentType.Name} is not a component", nameof(componentType));
        }

        var animated = AnimatedMember.Find(componentType, member)
            ?? throw new ArgumentException($"Clip '{Name}': {componentType.Name} has no writable float or bool member '{member}'", nameof(member));
        return Add(new ClipTrack(path, TrackChannel.Member, curve, animated));
    }

    /// <summary>Drives a float parameter of the animator that plays the clip (for curves game code reads back, like a footstep curve).</summary>
    public AnimationClip SetParameterCurve(string parameter, AnimationCurve curve) =>
        Add(new ClipTrack(string.Empty, TrackChannel.Parameter, curve, Parameter: parameter));

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        if (!(time >= 0f) || !float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}': event '{functionName}' needs a time of 0 or more");
        }

        events.Add(new AnimationEvent(time, functionName, argument));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The local time within the clip for a running time, by the wrap mode.</summary>
    internal float LocalTime(double time)
    {
        var l = Length;
        return WrapMode switch
        {
            WrapMode.Loop => Mathx.Repeat((float)(time - Math.Floor(time / l) * l), l),
            WrapMode.PingPong => Mathx.PingPong((float)(time - Math.Floor(time / (2.0 * l)) * 2.0 * l), l),
            _ => Mathx.Clamp((float)time, 0f, l),
        };
    }

    private AnimationClip Add(ClipTrack track)
    {
        tracks.RemoveAll(t => t.Path == track.Path && t.Channel == track.Channel && t.Member == track.Member && t.Parameter == track.Parameter);
        tracks.Add(track);
        return this;
    }

    private float LastTime()
    {
        var last = 0f;
        foreach (var track in tracks)
        {
            if (track.Curve.Length > 0)
            {
                last = MathF.Max(last, track.Curve.Keys[^1].Time);
            }
        }

        foreach (var e in events)
        {
            last = MathF.Max(last, e.Time);
        }

        return last;
    }

    public override string ToString() => $"AnimationClip {Name} ({Length:0.###} s, {WrapMode})";
}
