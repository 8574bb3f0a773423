namespace DrivingExam.Platform;

/// <summary>
/// One running tween: from the value its target has when it starts (after the delay) to the end value,
/// over its duration, shaped by its ease. Set it up with the chained setters right after creating it.
/// </summary>
public sealed class Tween
{
    /// <summary>Loop count for a tween that goes back and forth until it is killed.</summary>
    public const int Endless = -1;

    private readonly TweenSystem system;
    private readonly Action begin;
    private readonly Action<float> apply;
    private Action? onComplete;
    private double elapsed;

    internal Tween(TweenSystem system, object? target, float duration, Ease ease, int createdInFrame, Action begin, Action<float> apply)
    {
        this.system = system;
        Target = target;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Ease = ease;
        CreatedInFrame = createdInFrame;
        this.begin = begin;
        this.apply = apply;
    }

    /// <summary>What the tween acts on; <see cref="TweenSystem.Kill"/> cancels by it.</summary>
    public object? Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>How many times it runs, every second run backwards; <see cref="Endless"/> for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>Runs on real time, so a time scale of 0 does not hold it.</summary>
    public bool UsesUnscaledTime { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The frame it was made in; it takes its first step in the next one.</summary>
    internal int CreatedInFrame { get; }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Back-and-forth loops: 2 goes there and back; <see cref="Endless"/> never completes. Below 1 means 1.</summary>
    public Tween SetLoops(int loops)
    {
        Loops = loops == Endless ? Endless : Math.Max(1, loops);
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Called once, when the last loop has ended on its value.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its final value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            if (!IsStarted)
            {
                Start();
            }

            Finish();
        }
        else
        {
            IsKilled = true;
        }
    }

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < Delay)
        {
            return;
        }

        if (!IsStarted)
        {
            Start();
        }

        // A tween without duration ends at once, even an endless one.
        var time = elapsed - Delay;
        var segment = Duration > 0f ? Math.Floor(time / Duration) : double.PositiveInfinity;
        if (Duration == 0f || (Loops != Endless && segment >= Loops))
        {
            Finish();
            return;
        }

        var local = (float)((time - (segment * Duration)) / Duration);
        var forward = segment % 2 == 0;
        apply(Easing.Evaluate(Ease, forward ? local : 1f - local));
    }

    internal void MarkKilled() => IsKilled = true;

    private void Start()
    {
        IsStarted = true;
        begin();
    }

    // The last loop ends exactly on its value: the end after an odd count, the start after an even one.
    private void Finish()
    {
        apply(Loops == Endless || Loops % 2 == 1 ? 1f : 0f);
        IsComplete = true;
        if (onComplete is { } callback)
        {
            system.RunCompletion(this, callback);
        }
    }
}
