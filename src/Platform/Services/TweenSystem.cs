using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The world's tweens, stepped once a frame after LateUpdate, on scaled time unless a tween asks for real time.
/// A tween takes its start value when its delay has passed, ends exactly on its end value, and is dropped
/// without completing when its target is destroyed.
/// </summary>
public sealed class TweenSystem
{
    private readonly World world;
    private readonly List<Tween> tweens = new();

    internal TweenSystem(World world)
    {
        this.world = world;
    }

    /// <summary>The ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int ActiveCount => tweens.Count(t => t.IsActive);

    /// <summary>Moves the world position's x to <paramref name="to"/>, leaving y and z as they are at each step.</summary>
    public Tween MoveX(Transform target, float to, float duration) => MoveAxis(target, 0, to, duration);

    public Tween MoveY(Transform target, float to, float duration) => MoveAxis(target, 1, to, duration);

    public Tween MoveZ(Transform target, float to, float duration) => MoveAxis(target, 2, to, duration);

    public Tween LocalMoveY(Transform target, float to, float duration)
    {
        var from = 0f;
        return Add(target, duration, () => from = target.LocalPosition.Y, p =>
        {
            var v = target.LocalPosition;
            target.LocalPosition = v with { Y = Mix(from, to, p) };
        });
    }

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration)
    {
        var from = Vector3.One;
        return Add(target, duration, () => from = target.LocalScale, p => target.LocalScale = p switch
        {
            0f => from,
            1f => to,
            _ => from + ((to - from) * p),
        });
    }

    public Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>Turns the local rotation to the Euler angles (degrees) along the shortest path.</summary>
    public Tween LocalRotate(Transform target, Vector3 eulerDegrees, float duration)
    {
        var from = Quaternion.Identity;
        var to = Quat.Euler(eulerDegrees);
        return Add(target, duration, () => from = target.LocalRotation, p => target.LocalRotation = p switch
        {
            0f => from,
            1f => to,
            _ => Quaternion.Normalize(Quaternion.Slerp(from, to, p)),
        });
    }

    /// <summary>Tweens any float through its getter and setter; <paramref name="target"/> is what <see cref="Kill"/> cancels it by.</summary>
    public Tween Float(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        var from = 0f;
        return Add(target, duration, () => from = getter(), p => setter(Mix(from, to, p)));
    }

    /// <summary>Fades an alpha through its getter and setter; the alpha stays within 0 and 1 even where an ease overshoots.</summary>
    public Tween Fade(Func<float> getAlpha, Action<float> setAlpha, float to, float duration, object? target = null)
    {
        var from = 0f;
        var end = Mathx.Clamp01(to);
        return Add(target, duration, () => from = getAlpha(), p => setAlpha(Mathx.Clamp01(Mix(from, end, p))));
    }

    /// <summary>Fades a canvas group's alpha, and with it everything below the group.</summary>
    public Tween Fade(CanvasGroup group, float to, float duration) => Fade(() => group.Alpha, a => group.Alpha = a, to, duration, group);

    /// <summary>Fades the alpha of a text's (or any screen graphic's) colour, keeping its red, green and blue.</summary>
    public Tween Fade(Graphic graphic, float to, float duration) =>
        Fade(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), to, duration, graphic);

    /// <summary>Cancels every tween of the target; with <paramref name="complete"/> each first jumps to its end and completes. Answers how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var tween in tweens.ToArray())
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                count++;
            }
        }

        return count;
    }

    public bool IsTweening(object target) => tweens.Any(t => t.IsActive && ReferenceEquals(t.Target, target));

    internal void Step()
    {
        var time = world.Time;
        var frame = time.FrameCount;
        try
        {
            // Tweens made during this loop (completion callbacks) join it at the end and wait for the next frame.
            for (var i = 0; i < tweens.Count; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive || tween.CreatedInFrame == frame)
                {
                    continue;
                }

                if (tween.Target is IDestroyable { IsDestroyed: true })
                {
                    tween.MarkKilled();
                    continue;
                }

                try
                {
                    tween.Advance(tween.UsesUnscaledTime ? time.UnscaledDeltaTime : time.FrameDeltaTime);
                }
                catch (Exception e)
                {
                    tween.MarkKilled();
                    world.ReportServiceException($"Tween of {Describe(tween.Target)}", e);
                }
            }
        }
        finally
        {
            tweens.RemoveAll(t => !t.IsActive);
        }
    }

    internal void RunCompletion(Tween tween, Action callback) =>
        world.RunServiceCallback($"Completion of the tween of {Describe(tween.Target)}", callback);

    private Tween MoveAxis(Transform target, int axis, float to, float duration)
    {
        var from = 0f;
        return Add(target, duration, () => from = Component(target.Position, axis), p =>
        {
            var position = target.Position;
            target.Position = axis switch
            {
                0 => position with { X = Mix(from, to, p) },
                1 => position with { Y = Mix(from, to, p) },
                _ => position with { Z = Mix(from, to, p) },
            };
        });
    }

    private Tween Add(object? target, float duration, Action begin, Action<float> apply)
    {
        // Inside a frame the tween starts counting with the next one; between frames, with the next step.
        var frame = world.InFrame ? world.Time.FrameCount : -1;
        var tween = new Tween(this, target, duration, DefaultEase, frame, begin, apply);
        tweens.Add(tween);
        return tween;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    // Exact at both ends, so a finished tween sits on its value.
    private static float Mix(float from, float to, float p) => p switch
    {
        0f => from,
        1f => to,
        _ => from + ((to - from) * p),
    };

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        Component c when !c.IsDestroyed => $"'{c.Name}'",
        _ => target.GetType().Name,
    };
}
