/*
 * Runs enumerator-based routines for behaviours, one step at a time. Start runs the first step at
 * once through Advance, which records on the coroutine what the yielded value asks to wait for.
 * RunDue and RunAfterFixedStep then pick from the running list: the first takes routines whose
 * frame, time and condition limits are met, the second those waiting for a fixed step. Every
 * ending, whether by completion, exception, stop or destroyed owner, goes through Finish, which
 * releases routines waiting on that coroutine.
 */
using System.Collections;

namespace DrivingExam.Platform;

/// <summary>A running routine; yield it from another routine to wait until it finishes.</summary>
public sealed class Coroutine : IYieldCondition
{
    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    public bool IsFinished { get; internal set; }

    bool IYieldCondition.KeepWaiting => !IsFinished;

    internal Behaviour Owner { get; }

    /// <summary>
    /// Kept apart from the stack so that a stop by enumerator still matches while a nested one is
    /// on top.
    /// </summary>
    internal IEnumerator Root { get; }

    /// <summary>
    /// The innermost enumerator is on top, and only it is stepped; those below wait for it to end.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    /// <summary>
    /// Negative infinity means no time limit, since any clock reading is past it.
    /// </summary>
    internal double ResumeAtGameTime { get; set; } = double.NegativeInfinity;

    internal double ResumeAtRealTime { get; set; } = double.NegativeInfinity;

    internal bool WaitingForFixedStep { get; set; }

    internal IYieldCondition? Condition { get; set; }

    /// <summary>A routine never resumes in the frame in which it yielded.</summary>
    internal int ResumeAfterFrame { get; set; }
}

/// <summary>Runs routines: the first step at once, then each after what it yielded.</summary>
public sealed class Routines
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> scratch = new();

    internal Routines(World world)
    {
        this.world = world;
    }

    public int RunningCount => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // The coroutine comes back already finished, so a routine that yields it is not held
            // forever.
            world.Log.Error($"Coroutine couldn't be started because '{owner.Name}' is inactive");
            coroutine.IsFinished = true;
            return coroutine;
        }

        // Listed before the first step, so a routine that ends within that step is removed again
        // by Finish.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            Finish(coroutine);
        }
    }

    internal void Stop(Behaviour owner, IEnumerator routine)
    {
        // Matches the same enumerator object, not another run of the same method. The list is
        // copied because Finish removes from it.
        foreach (var c in running.Where(c => c.Owner == owner && c.Root == routine).ToList())
        {
            Finish(c);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in running.Where(c => c.Owner == owner).ToList())
        {
            Finish(c);
        }
    }

    /// <summary>Resumes the routines whose wait is over (frame phase after Update).</summary>
    internal void RunDue()
    {
        // A copy, since a step may start or stop routines; reused so a frame allocates nothing.
        scratch.Clear();
        scratch.AddRange(running);
        foreach (var c in scratch)
        {
            // The copy may still hold routines that an earlier step in this pass stopped.
            if (!c.IsFinished && !c.WaitingForFixedStep && IsDue(c))
            {
                Advance(c);
            }
        }
    }

    /// <summary>Resumes the routines waiting for the fixed step that just ran.</summary>
    internal void RunAfterFixedStep()
    {
        scratch.Clear();
        scratch.AddRange(running);
        foreach (var c in scratch)
        {
            if (!c.IsFinished && c.WaitingForFixedStep)
            {
                // Cleared before the step, which may set it again. Frame and time limits are not
                // checked here, so a routine can advance once per fixed step, several times in a
                // frame.
                c.WaitingForFixedStep = false;
                Advance(c);
            }
        }
    }

    internal void DropDestroyedOwners()
    {
        foreach (var c in running.Where(c => c.Owner.IsDestroyed).ToList())
        {
            Finish(c);
        }
    }

    private bool IsDue(Coroutine c)
    {
        // The tolerance absorbs rounding: a 0.5 s wait begun at game time 2.0 is due from 2.49999,
        // but no earlier than the next frame.
        if (world.Time.FrameCount <= c.ResumeAfterFrame || world.Time.GameTimePrecise + 1e-5 < c.ResumeAtGameTime || world.Time.UnscaledTimePrecise + 1e-5 < c.ResumeAtRealTime)
        {
            return false;
        }

        return c.Condition is null || !c.Condition.KeepWaiting;
    }

    private void Advance(Coroutine c)
    {
        c.ResumeAtGameTime = double.NegativeInfinity;
        c.ResumeAtRealTime = double.NegativeInfinity;
        c.Condition = null;
        c.ResumeAfterFrame = world.Time.FrameCount;
        while (!c.IsFinished)
        {
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Finished before reporting, so a routine that throws is never stepped again.
                Finish(c);
                world.ReportException(c.Owner, e);
                return;
            }

            if (c.IsFinished)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0)
                {
                    Finish(c);
                    return;
                }

                // The outer enumerator goes on in the same frame, without an extra frame of delay.
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    c.ResumeAtGameTime = world.Time.GameTimePrecise + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    c.ResumeAtRealTime = world.Time.UnscaledTimePrecise + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    c.WaitingForFixedStep = true;
                    return;
                // A nested enumerator takes its first step immediately.
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                // A yielded Coroutine also lands here and holds this one until it is finished.
                case IYieldCondition condition:
                    c.Condition = condition;
                    return;
                // An unrecognised value waits one frame, as null does.
                default:
                    return;
            }
        }
    }

    private void Finish(Coroutine c)
    {
        c.IsFinished = true;
        running.Remove(c);
    }
}
