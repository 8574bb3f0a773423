/*
 * Holds back callbacks until the world's game time reaches their due time, once or at a steady
 * interval. Scheduling adds an entry to one list; RunDue copies the entries that have come due
 * into a second list, sorts it and runs from that copy, so callbacks may schedule or cancel freely
 * while it works. An entry cancelled meanwhile is still in the copy, and its Removed flag is what
 * stops it from running.
 */
namespace DrivingExam.Platform;

/// <summary>Delayed and repeating calls on scaled game time, keyed by owner and operation name.</summary>
public sealed class DelayedCalls
{
    /// <summary>
    /// Added to the current time in RunDue, so a call due within 0.00001 seconds runs now and
    /// rounding does not push it back a frame.
    /// </summary>
    private const double Tolerance = 1e-5;
    private const int MaxRepeatsPerFrame = 100;

    /// <summary>
    /// Equal due times fall back to the sequence number, so such calls run in the order they were
    /// scheduled; List.Sort alone does not keep that order.
    /// </summary>
    private static readonly Comparison<Entry> Earliest = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly World world;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private long sequence;

    internal DelayedCalls(World world)
    {
        this.world = world;
    }

    public int PendingCount => entries.Count;

    /// <summary>
    /// A negative delay counts as 0, and a repeatRate of 0 or below makes the call run once.
    /// </summary>
    internal void Schedule(Behaviour owner, string name, Action action, float delay, float repeatRate)
    {
        if (!float.IsFinite(delay))
        {
            world.Log.Once($"invoke-delay:{name}", LogLevel.Error, $"Ignored a delayed call of {name} with an invalid delay");
            return;
        }

        entries.Add(new Entry(owner, name, action, world.Time.GameTimePrecise + Math.Max(0f, delay), repeatRate, sequence++));
    }

    internal void ScheduleRepeating(Behaviour owner, string name, Action action, float time, float repeatRate)
    {
        // The negated comparison also rejects NaN, which fails every comparison.
        if (!(repeatRate > 0f) || !float.IsFinite(repeatRate))
        {
            world.Log.Once($"invoke-rate:{name}", LogLevel.Error, $"Ignored a repeating call of {name}: its rate must be above 0");
            return;
        }

        Schedule(owner, name, action, time, repeatRate);
    }

    // Loops rather than queries: game code may ask every frame, and the frame allocates nothing.
    internal void Cancel(Behaviour owner, string? name)
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner == owner && (name is null || entries[i].Name == name))
            {
                entries[i].Removed = true;
                entries.RemoveAt(i);
            }
        }
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && (name is null || e.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the calls that are due, oldest due first; calls scheduled meanwhile wait for a later frame.</summary>
    internal void RunDue()
    {
        // Cleared first too: a call that threw in a headless world left the last frame's list behind.
        var now = world.Time.GameTimePrecise + Tolerance;
        due.Clear();
        foreach (var e in entries)
        {
            if (e.Due <= now)
            {
                due.Add(e);
            }
        }

        if (due.Count == 0)
        {
            return;
        }

        due.Sort(Earliest);
        foreach (var entry in due)
        {
            if (entry.Removed)
            {
                continue; // cancelled by an earlier call this frame
            }

            if (entry.Owner.IsDestroyed)
            {
                Remove(entry);
                continue;
            }

            if (entry.RepeatRate > 0f)
            {
                var runs = 0;
                while (entry.Due <= now && runs++ < MaxRepeatsPerFrame && !entry.Removed)
                {
                    // Steps from the previous due time, not from now, to keep the rhythm: due at
                    // 1.0 with rate 0.5 and now at 2.1, it runs three times and is next due at
                    // 2.5.
                    entry.Due += entry.RepeatRate;
                    world.SafeCall(entry.Owner, entry.Action);
                }

                if (entry.Due <= now)
                {
                    entry.Due = world.Time.GameTimePrecise + entry.RepeatRate; // fell behind: skip the backlog
                }
            }
            else
            {
                // Removed before it runs, so the callback no longer finds itself pending and can
                // schedule itself again under the same name.
                Remove(entry);
                world.SafeCall(entry.Owner, entry.Action);
            }
        }

        due.Clear();
    }

    private void Remove(Entry entry)
    {
        entry.Removed = true;
        entries.Remove(entry);
    }

    /// <summary>
    /// RunDue notices a destroyed owner only once its entry is due; this also clears those still
    /// waiting, which would otherwise count in PendingCount and keep their owner referenced.
    /// </summary>
    internal void DropDestroyedOwners()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner.IsDestroyed)
            {
                entries[i].Removed = true;
                entries.RemoveAt(i);
            }
        }
    }

    private sealed class Entry(Behaviour owner, string name, Action action, double due, float repeatRate, long sequence)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float RepeatRate { get; } = repeatRate;

        public long Sequence { get; } = sequence;

        /// <summary>Out of the list: run, cancelled or its owner destroyed.</summary>
        public bool Removed { get; set; }
    }
}
