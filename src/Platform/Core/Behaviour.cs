using System.Collections;
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// A component with a lifecycle. The world calls only the methods a type overrides:
/// Awake and OnEnable when it becomes active, Start once before its first Update,
/// Update, FixedUpdate and LateUpdate while active and enabled, OnDisable and OnDestroy at the end.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>OnEnable was delivered and OnDisable not yet.</summary>
    internal bool EnableDelivered { get; set; }

    internal BehaviourTypeInfo TypeInfo { get; set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world's clock, as components read it.</summary>
    protected Time Time => World.Time;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Calls the method after a delay in game seconds, keyed by the method's name so traces and tests can name it.
    /// A call asked for during a frame is due its delay after that frame's game time and runs in the first frame whose
    /// game time reaches it, so a chain of calls, each asking for the next, waits a whole number of frames per link,
    /// rounded up (0.34 s is 21 frames at 60 fps, 41 at 120). Routine waits keep the same rule.
    /// </summary>
    public void Invoke(Action method, float delay) => World.DelayedCalls.Schedule(this, method.Method.Name, method, delay, 0f);

    /// <inheritdoc cref="Invoke(Action, float)"/>
    public void Invoke(string operation, float delay)
    {
        var action = NamedOperations.Bind(this, operation);
        if (action is not null)
        {
            World.DelayedCalls.Schedule(this, operation, action, delay, 0f);
        }
    }

    /// <summary>
    /// Calls the method after <paramref name="time"/>, as <see cref="Invoke(Action, float)"/> does, then every
    /// <paramref name="repeatRate"/> seconds after that due time (not after the frame it ran in), so it never drifts.
    /// </summary>
    public void InvokeRepeating(Action method, float time, float repeatRate) =>
        World.DelayedCalls.ScheduleRepeating(this, method.Method.Name, method, time, repeatRate);

    /// <inheritdoc cref="InvokeRepeating(Action, float, float)"/>
    public void InvokeRepeating(string operation, float time, float repeatRate)
    {
        var action = NamedOperations.Bind(this, operation);
        if (action is not null)
        {
            World.DelayedCalls.ScheduleRepeating(this, operation, action, time, repeatRate);
        }
    }

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(Action method) => World.DelayedCalls.Cancel(this, method.Method.Name);

    public void CancelInvoke(string operation) => World.DelayedCalls.Cancel(this, operation);

    public bool IsInvoking() => World.DelayedCalls.IsPending(this, null);

    public bool IsInvoking(Action method) => World.DelayedCalls.IsPending(this, method.Method.Name);

    public bool IsInvoking(string operation) => World.DelayedCalls.IsPending(this, operation);

    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => World.Routines.Stop(this, routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // Shorthands components use often.
    protected void Destroy(GameObject? target, float delay = 0f) => World.Destroy(target, delay);

    protected void Destroy(Component? target, float delay = 0f) => World.Destroy(target, delay);

    protected GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);
}
