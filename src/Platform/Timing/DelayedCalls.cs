namespace DrivingExam.Platform;

/// <summary>Delayed and repeating calls on scaled game time, keyed by owner and operation name.</summary>
public sealed class DelayedCalls
{
    private const double Tolerance = 1e-5;
    private const int MaxRepeatsPerFrame = 100;

    private readonly World world;
    private readonly List<Entry> entries = new();
    private long sequence;

    internal DelayedCalls(World world)
    {
        this.world = world;
    }

    public int PendingCount => entries.Count;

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
        if (!(repeatRate > 0f) || !float.IsFinite(repeatRate))
        {
            world.Log.Once($"invoke-rate:{name}", LogLevel.Error, $"Ignored a repeating call of {name}: its rate must be above 0");
            return;
        }

        Schedule(owner, name, action, time, repeatRate);
    }

    internal void Cancel(Behaviour owner, string? name) =>
        entries.RemoveAll(e => e.Owner == owner && (name is null || e.Name == name));

    internal bool IsPending(Behaviour owner, string? name) =>
        entries.Exists(e => e.Owner == owner && (name is null || e.Name == name));

    /// <summary>Runs the calls that are due, oldest due first; calls scheduled meanwhile wait for a later frame.</summary>
    internal void RunDue()
    {
        var now = world.Time.GameTimePrecise + Tolerance;
        if (AnyDue(now))
        {
            RunCalls(now);
        }
    }

    // Apart from the check, so the usual frame with nothing due allocates nothing (the query's closure lives here).
    private void RunCalls(double now)
    {
        var due = entries.Where(e => e.Due <= now).OrderBy(e => e.Due).ThenBy(e => e.Sequence).ToList();
        foreach (var entry in due)
        {
            if (!entries.Contains(entry))
            {
                continue; // cancelled by an earlier call this frame
            }

            if (entry.Owner.IsDestroyed)
            {
                entries.Remove(entry);
                continue;
            }

            if (entry.RepeatRate > 0f)
            {
                var runs = 0;
                while (entry.Due <= now && runs++ < MaxRepeatsPerFrame && entries.Contains(entry))
                {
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
                entries.Remove(entry);
                world.SafeCall(entry.Owner, entry.Action);
            }
        }
    }

    private bool AnyDue(double now)
    {
        foreach (var e in entries)
        {
            if (e.Due <= now)
            {
                return true;
            }
        }

        return false;
    }

    internal void DropDestroyedOwners() => entries.RemoveAll(e => e.Owner.IsDestroyed);

    private sealed class Entry(Behaviour owner, string name, Action action, double due, float repeatRate, long sequence)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float RepeatRate { get; } = repeatRate;

        public long Sequence { get; } = sequence;
    }
}
