/*
 * Takes behaviours from registration through Awake, OnEnable, Start and OnDisable to OnDestroy,
 * and removes objects and components. Register or BuildDeferred leads to Wake, which calls Awake
 * once and then DeliverEnable; that queues the behaviour for FlushStarts, which the frame step
 * calls before updates. Changes of activity come in through RefreshActivation and RefreshEnabled.
 * Destroy requests wait in pendingDestroys until ProcessDestroys, which also purges the world's
 * lists; until then destroyed entries stay there, marked IsDestroyed. Exceptions from these
 * callbacks go to ReportException.
 */
using System.Runtime.ExceptionServices;

namespace DrivingExam.Platform;

public sealed partial class World
{
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> fixedUpdaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private readonly List<Behaviour> pendingAwake = new();
    private readonly List<Behaviour> pendingStart = new();
    /// <summary>
    /// Due is in game seconds, on the clock of Time.GameTimePrecise.
    /// </summary>
    private readonly List<(IDestroyable Target, double Due)> pendingDestroys = new();
    /// <summary>
    /// Counts nested BuildDeferred calls; above 0, newly registered behaviours are not woken.
    /// </summary>
    private int deferDepth;
    /// <summary>
    /// Set by both DestroyNow methods, so that ProcessDestroys scans the lists only when something
    /// went.
    /// </summary>
    private bool anyDestroyed;

    private void Register(Behaviour b)
    {
        b.TypeInfo = BehaviourTypeInfo.Of(b.GetType());
        if (b.TypeInfo.HasUpdate)
        {
            updaters.Add(b);
        }

        if (b.TypeInfo.HasFixedUpdate)
        {
            fixedUpdaters.Add(b);
        }

        if (b.TypeInfo.HasLateUpdate)
        {
            lateUpdaters.Add(b);
        }

        // While a build is deferred, even behaviours on inactive objects are queued; activity is
        // judged at its end. Outside one, a behaviour on an inactive object waits for
        // RefreshActivation to wake it.
        if (deferDepth > 0)
        {
            pendingAwake.Add(b);
        }
        else if (b.GameObject.ActiveInHierarchy)
        {
            Wake(b);
        }
    }

    /// <summary>
    /// Builds objects with their wake-up held back: every Awake (and OnEnable) runs after the whole build,
    /// in creation order, as a scene load or an instantiation expects.
    /// </summary>
    public void BuildDeferred(Action build)
    {
        using var busy = EnterBusy();
        deferDepth++;
        try
        {
            build();
        }
        finally
        {
            deferDepth--;
        }

        // An inner build leaves its behaviours to the outermost one: from depth 2 the count has
        // dropped to 1 here, and nothing wakes yet.
        if (deferDepth > 0)
        {
            return;
        }

        // The active flags must be current before the batch tests them.
        RefreshAllActivation();
        // Copied and cleared first, because an Awake may run a deferred build of its own, which
        // fills and empties this list again.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var b in batch)
        {
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy)
            {
                Wake(b);
            }
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the call, so a nested Wake or an exception cannot make Awake run twice.
            b.Awoken = true;
            try
            {
                b.Awake();
            }
            catch (Exception e)
            {
                ReportException(b, e);
            }
        }

        // Tested after Awake, which may have disabled or destroyed the behaviour. A disabled one
        // stays awake without OnEnable until it is enabled.
        if (b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            DeliverEnable(b);
        }
    }

    private void DeliverEnable(Behaviour b)
    {
        // EnableDelivered pairs the calls: OnEnable is not repeated without a disable between, and
        // DeliverDisable does nothing for a behaviour that was not enabled.
        if (b.EnableDelivered)
        {
            return;
        }

        b.EnableDelivered = true;
        if (!b.Started)
        {
            pendingStart.Add(b);
        }

        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            ReportException(b, e);
        }
    }

    private void DeliverDisable(Behaviour b)
    {
        if (!b.EnableDelivered)
        {
            return;
        }

        b.EnableDelivered = false;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            ReportException(b, e);
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.Awoken || b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (b.Enabled)
        {
            DeliverEnable(b);
        }
        else
        {
            DeliverDisable(b);
        }
    }

    internal void OnReparented(Transform t) => RefreshActivation(t);

    /// <summary>Recomputes active-in-hierarchy below a transform and delivers enable and disable calls.</summary>
    internal void RefreshActivation(Transform root)
    {
        var subtree = new List<Transform>();
        Collect(root, subtree);
        // Parents come before children in the list, so each child reads a parent flag already
        // updated. The list is built beforehand, since callbacks may change the hierarchy.
        foreach (var t in subtree)
        {
            var go = t.GameObject;
            var parentActive = t.Parent?.GameObject.ActiveInHierarchyCached ?? true;
            var now = go.ActiveSelf && parentActive;
            if (now == go.ActiveInHierarchyCached)
            {
                continue;
            }

            go.ActiveInHierarchyCached = now;
            // During a deferred build only the flag changes here; BuildDeferred does the waking
            // afterwards.
            if (deferDepth > 0)
            {
                continue;
            }

            // Loops over a copy, because callbacks may add or remove components.
            foreach (var c in go.components.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed)
                {
                    continue;
                }

                if (now)
                {
                    Wake(b);
                }
                else
                {
                    DeliverDisable(b);
                    Routines.StopAll(b);
                }
            }
        }
    }

    private void RefreshAllActivation()
    {
        foreach (var go in objects.ToArray())
        {
            if (go.Transform.Parent is null && !go.IsDestroyed)
            {
                RefreshActivation(go.Transform);
            }
        }
    }

    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var child in t.Children)
        {
            Collect(child, into);
        }
    }

    private void FlushStarts()
    {
        // Start may enable further behaviours, so batches repeat until the queue is empty.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var b in batch)
            {
                // The queue can hold a behaviour twice if it was disabled and enabled again before
                // its Start. One that is inactive now is dropped, and DeliverEnable queues it
                // again later.
                if (b.Started || !b.IsActiveAndEnabled)
                {
                    continue;
                }

                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    ReportException(b, e);
                }
            }
        }
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(GameObject? target, float delay = 0f) => QueueDestroy(target, delay);

    /// <summary>Removes a component at the end of the frame; destroying a transform destroys its object.</summary>
    public void Destroy(Component? target, float delay = 0f) => QueueDestroy(target is Transform t ? t.GameObject : target, delay);

    private void QueueDestroy(IDestroyable? target, float delay)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is GameObject go)
        {
            go.DestroyQueued = true;
        }

        // A negative or non-finite delay counts as 0. At game time 10, a delay of 2.5 is due at
        // 12.5.
        pendingDestroys.Add((target, Time.GameTimePrecise + Math.Max(0f, float.IsFinite(delay) ? delay : 0f)));
    }

    /// <summary>Destroys at once; for builders that strip what a scene does not need.</summary>
    public void DestroyImmediate(GameObject go) => DestroyNow(go);

    public void DestroyImmediate(Component c)
    {
        if (c is Transform t)
        {
            DestroyNow(t.GameObject);
        }
        else
        {
            DestroyNow(c);
        }
    }

    private void ProcessDestroys()
    {
        if (pendingDestroys.Count > 0)
        {
            // Targets due up to 0.00001 seconds ahead count as due, which absorbs rounding in the
            // times.
            var now = Time.GameTimePrecise + 1e-5;
            var due = pendingDestroys.Where(p => p.Due <= now).ToList();
            // Taken off the queue before the callbacks run; what an OnDestroy queues waits for a
            // later call.
            pendingDestroys.RemoveAll(p => p.Due <= now || p.Target.IsDestroyed);
            foreach (var (target, _) in due)
            {
                switch (target)
                {
                    case GameObject go:
                        DestroyNow(go);
                        break;
                    case Component c:
                        DestroyNow(c);
                        break;
                }
            }
        }

        if (anyDestroyed)
        {
            anyDestroyed = false;
            objects.RemoveAll(o => o.IsDestroyed);
            components.RemoveAll(c => c.IsDestroyed);
            updaters.RemoveAll(b => b.IsDestroyed);
            fixedUpdaters.RemoveAll(b => b.IsDestroyed);
            lateUpdaters.RemoveAll(b => b.IsDestroyed);
            DelayedCalls.DropDestroyedOwners();
            Routines.DropDestroyedOwners();
            faults.DropDestroyedOwners();
        }
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var subtree = new List<Transform>();
        Collect(go.Transform, subtree);
        var behaviours = subtree.SelectMany(t => t.GameObject.components.OfType<Behaviour>()).Where(b => !b.IsDestroyed).ToList();
        // OnDisable reaches the whole subtree before the first OnDestroy, and objects are marked
        // destroyed after both, so callbacks still find their neighbours unmarked.
        foreach (var b in behaviours)
        {
            DeliverDisable(b);
        }

        foreach (var b in behaviours)
        {
            // OnDestroy answers Awake: a behaviour that was not woken gets neither.
            if (b.Awoken)
            {
                try
                {
                    b.OnDestroy();
                }
                catch (Exception e)
                {
                    ReportException(b, e);
                }
            }
        }

        foreach (var t in subtree)
        {
            t.GameObject.IsDestroyed = true;
            foreach (var c in t.GameObject.components)
            {
                if (!c.IsDestroyed)
                {
                    c.IsDestroyed = true;
                    c.OnRemoved();
                }
            }
        }

        // Only the top is unlinked; the links inside the destroyed subtree stay.
        go.Transform.DetachFromParent();
        anyDestroyed = true;
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            DeliverDisable(b);
            if (b.Awoken)
            {
                try
                {
                    b.OnDestroy();
                }
                catch (Exception e)
                {
                    ReportException(b, e);
                }
            }
        }

        c.IsDestroyed = true;
        // Unlike destroying a whole object, this takes the component off its object's list at
        // once.
        c.GameObject.components.Remove(c);
        c.OnRemoved();
        anyDestroyed = true;
    }

    /// <summary>Destroys every object of the scene; objects kept across loads stay unless asked.</summary>
    internal void UnloadScene(bool includePersistent = false)
    {
        foreach (var go in objects.ToArray())
        {
            // Children go with their root, so only roots are tested, and KeepAcrossLoads counts on
            // the root alone.
            if (!go.IsDestroyed && go.Transform.Parent is null && (includePersistent || !go.KeepAcrossLoads))
            {
                DestroyNow(go);
            }
        }

        pendingDestroys.RemoveAll(p => p.Target.IsDestroyed);
        pendingStart.RemoveAll(b => b.IsDestroyed);
        pendingAwake.RemoveAll(b => b.IsDestroyed);
        // Purges the lists now; it also carries out destroys already due for objects that stay.
        ProcessDestroys();
        Rendering.ResetSceneSettings();
    }

    internal void SafeCall(Behaviour owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportException(owner, e);
        }
    }

    /// <summary>Logs a component's exception; headless worlds rethrow it so the test fails where it happened.</summary>
    internal void ReportException(Behaviour owner, Exception e)
    {
        // Reflection wraps the real exception; one layer is taken off so that the log and the
        // rethrow show the cause.
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        faults.Report(owner, $"{owner.GetType().Name} on '{owner.GameObject.Name}'", inner);
        if (ThrowOnComponentException)
        {
            // Throws out of the callers' catch blocks, so their remaining work is skipped. The
            // capture keeps the original stack trace.
            ExceptionDispatchInfo.Capture(inner).Throw();
        }
    }
}
