using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Runs a controller's states on the object's hierarchy: plays states by name, cross-fades, follows transitions
/// on its parameters, fires clip events on the object's components, hands root motion over and runs the IK pass.
/// It steps once a frame after the routines, on game time unless told to use real time.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly List<AnimationEvent> pendingEvents = new();
    private readonly List<Behaviour> handlers = new();
    private AnimatorController? controller;
    private PoseBinder? binder;
    private Playback? current;
    private Playback? next;
    private float fadeElapsed;
    private float fadeDuration;
    private float speed = 1f;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }

            controller = value;
            current = null;
            next = null;
            ResetParameters();
        }
    }

    /// <summary>Multiplies the speed of every state; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value))
            {
                World.Log.Once($"anim-speed:{GetHashCode()}", LogLevel.Error, $"Animator on '{Name}': speed must be a finite number, not {value}");
                return;
            }

            speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>
    /// Moves the object by the motion of its own position and rotation tracks instead of setting them. A component of
    /// the object that overrides OnAnimatorMove takes the motion itself (from <see cref="DeltaPosition"/>).
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>This frame's root motion in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>This frame's root turn, applied on the object's own rotation.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public bool IsInTransition(int layer = 0) => next is not null;

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) => Info(current);

    public AnimatorStateInfo GetNextStateInfo(int layer = 0) => Info(next);

    /// <summary>
    /// Switches to a state at once. Asking for the state that already runs keeps its time; a normalized time
    /// (0 start, 1 end) starts the state there in any case.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var state = Resolve(stateName, layer);
        if (state is null)
        {
            return;
        }

        var restart = float.IsFinite(normalizedTime);
        if (!restart && current?.State == state)
        {
            next = null;
            return;
        }

        if (!restart && next?.State == state)
        {
            current = next;
            next = null;
            return;
        }

        current = new Playback(state, restart ? normalizedTime * state.Length : 0.0);
        next = null;
    }

    /// <summary>Fades from the running state into another over the given seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var state = Resolve(stateName, layer);
        if (state is null)
        {
            return;
        }

        var restart = float.IsFinite(normalizedTime);
        if (current is null || !(duration > 0f))
        {
            Play(stateName, layer, normalizedTime);
            return;
        }

        if (!restart && (current.State == state && next is null || next?.State == state))
        {
            return;
        }

        BeginFade(new Playback(state, restart ? normalizedTime * state.Length : 0.0), duration);
    }

    /// <summary>
    /// Starts over as if new: every animated value back to its value before the first clip touched it, the default
    /// state from its start, parameters at their defaults and bones found again.
    /// </summary>
    public void Rebind()
    {
        binder?.Rebind();
        current = null;
        next = null;
        DeltaPosition = Vector3.Zero;
        DeltaRotation = Quaternion.Identity;
        ResetParameters();
        ClearBones();
    }

    protected internal override void OnEnable() => World.Animation.Add(this);

    protected internal override void OnDisable() => World.Animation.Remove(this);

    internal override void OnRemoved() => World.Animation.Remove(this);

    internal void Step(float deltaTime)
    {
        if (controller is null)
        {
            return;
        }

        binder ??= new PoseBinder(Transform, "Animator");
        if (current is null)
        {
            if (controller.DefaultState is not { } first)
            {
                return;
            }

            current = new Playback(first, 0.0);
        }

        var scaled = deltaTime * speed;
        Advance(current, scaled);
        if (next is not null)
        {
            Advance(next, scaled);
            fadeElapsed += deltaTime;
        }

        CollectEvents(current);
        CollectEvents(next);
        if (next is not null && fadeElapsed >= fadeDuration)
        {
            current = next;
            next = null;
        }

        FollowTransitions();
        Sample();
        DispatchEvents();
    }

    private void Advance(Playback playback, float scaledDelta)
    {
        playback.Previous = playback.Time;
        var stateSpeed = playback.State.Speed;
        if (playback.State.SpeedParameter is { } parameter)
        {
            stateSpeed *= GetFloat(parameter);
        }

        playback.Time += scaledDelta * stateSpeed;
        if (playback.State.Clamps)
        {
            playback.Time = Math.Clamp(playback.Time, 0.0, playback.State.Length);
        }
    }

    private void CollectEvents(Playback? playback)
    {
        if (playback?.State.Clip is { } clip)
        {
            ClipTimeline.CollectEvents(clip, playback.Previous, playback.Time, playback.Fresh, pendingEvents);
        }

        if (playback is not null)
        {
            playback.Fresh = false;
        }
    }

    private void FollowTransitions()
    {
        if (next is not null || current is null || controller is null)
        {
            return;
        }

        // Indexed loops: a foreach over these read-only lists would allocate an enumerator every frame.
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.Destination == current.State && !HasTrigger(transition))
            {
                continue;
            }

            if (Ready(transition))
            {
                Take(transition);
                return;
            }
        }

        var own = current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Ready(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && current!.Time / current.State.Length < exit - 1e-6)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            ConsumeTrigger(condition.Parameter);
        }

        var entered = new Playback(transition.Destination, 0.0);
        if (transition.Duration > 0f)
        {
            BeginFade(entered, transition.Duration);
        }
        else
        {
            current = entered;
        }

        // The entered state shows its first pose (and fires its start events) in this same frame.
        CollectEvents(entered);
    }

    private void BeginFade(Playback entered, float duration)
    {
        next = entered;
        fadeElapsed = 0f;
        fadeDuration = duration;
    }

    private void Sample()
    {
        handlers.Clear();
        var components = GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b != this && b.TypeInfo.Overrides(nameof(OnAnimatorMove)))
            {
                handlers.Add(b);
            }
        }

        var rootMotion = ApplyRootMotion || handlers.Count > 0;
        var weight = next is null ? 0f : Mathx.Clamp01(fadeElapsed / fadeDuration);
        binder!.RootMotion = rootMotion;
        Accumulate(current!, 1f - weight);
        if (next is not null)
        {
            Accumulate(next, weight);
        }

        binder.Apply(this);
        if (rootMotion)
        {
            MoveRoot(weight);
        }

        RunIkPass();
    }

    private void Accumulate(Playback playback, float weight)
    {
        if (playback.State.Clip is { } clip)
        {
            binder!.Accumulate(clip, clip.LocalTime(playback.Time), weight);
        }
    }

    private void MoveRoot(float fadeWeight)
    {
        var (position, rotation) = RootDelta(current!);
        if (next is not null)
        {
            var (p2, r2) = RootDelta(next);
            position = Vector3.Lerp(position, p2, fadeWeight);
            rotation = Quaternion.Slerp(rotation, r2, fadeWeight);
        }

        DeltaPosition = Transform.Rotation.Rotate(position);
        DeltaRotation = rotation;
        if (handlers.Count > 0)
        {
            foreach (var handler in handlers)
            {
                if (handler.IsActiveAndEnabled && handler.Started)
                {
                    try
                    {
                        handler.OnAnimatorMove();
                    }
                    catch (Exception e)
                    {
                        World.ReportException(handler, e);
                    }
                }
            }
        }
        else
        {
            Transform.Position += DeltaPosition;
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * DeltaRotation);
        }
    }

    private (Vector3, Quaternion) RootDelta(Playback playback) =>
        playback.State.Clip is { } clip ? binder!.RootDelta(clip, playback.Previous, playback.Time) : (Vector3.Zero, Quaternion.Identity);

    private void DispatchEvents()
    {
        if (pendingEvents.Count == 0)
        {
            return;
        }

        var events = pendingEvents.ToArray();
        pendingEvents.Clear();
        AnimationEvents.Dispatch(this, events);
    }

    private AnimatorState? Resolve(string stateName, int layer)
    {
        if (controller is null)
        {
            World.Log.Once($"anim-nocontroller:{GetHashCode()}", LogLevel.Warning, $"Animator on '{Name}' has no controller to play '{stateName}'");
            return null;
        }

        if (layer > 0)
        {
            World.Log.Once($"anim-layer:{GetHashCode()}:{layer}", LogLevel.Warning, $"Animator on '{Name}' has one layer; layer {layer} does not exist");
            return null;
        }

        var state = controller.GetState(stateName);
        if (state is null)
        {
            World.Log.Once($"anim-state:{GetHashCode()}:{stateName}", LogLevel.Warning, $"Animator on '{Name}': controller '{controller.Name}' has no state '{stateName}'");
        }

        return state;
    }

    private static AnimatorStateInfo Info(Playback? playback) => playback is null
        ? default
        : new AnimatorStateInfo(playback.State.Name, (float)(playback.Time / playback.State.Length), playback.State.Length, playback.State.Speed, !playback.State.Clamps);

    /// <summary>One state as it plays: its running time this frame and the frame before.</summary>
    private sealed class Playback
    {
        public Playback(AnimatorState state, double time)
        {
            State = state;
            Time = time;
            Previous = time;
        }

        public AnimatorState State { get; }

        public double Time { get; set; }

        public double Previous { get; set; }

        /// <summary>Not sampled yet: events at its start time fire on the first step.</summary>
        public bool Fresh { get; set; } = true;
    }
}
