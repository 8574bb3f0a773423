namespace DrivingExam.Platform;

/// <summary>A named state of a controller that plays one clip (or none, holding the pose).</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of the state; negative runs it backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed (1 runs forwards, -1 backwards, 0 holds), or null.</summary>
    public string? SpeedParameter { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds the state takes at speed 1; a state without a clip counts one second.</summary>
    public float Length => Clip?.Length ?? 1f;

    internal bool Clamps => Clip is null || !Clip.IsLooping;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(this, destination);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => $"AnimatorState {Name}";
}
