namespace DrivingExam.Platform;

/// <summary>
/// Writes a fault of game code with its stack the first time; the same fault again (same component or service, same
/// exception type) is counted and written as a count at most every few seconds of real time, so a component that
/// throws every frame does not flood the log.
/// </summary>
internal sealed class FaultLog(Log log, Time time)
{
    private const double CountInterval = 5.0;

    private readonly Dictionary<(object Source, Type Kind), Repeats> seen = new();

    public void Report(object source, string who, Exception e)
    {
        var now = time.UnscaledTimePrecise;
        var key = (source, e.GetType());
        if (!seen.TryGetValue(key, out var repeats))
        {
            seen[key] = new Repeats { Since = now };
            log.Error($"{who}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return;
        }

        repeats.Count++;
        if (now - repeats.Since >= CountInterval)
        {
            log.Error($"{who}: {e.GetType().Name} {repeats.Count} more times in {now - repeats.Since:0} s");
            repeats.Count = 0;
            repeats.Since = now;
        }
    }

    public void DropDestroyedOwners()
    {
        if (seen.Count > 0)
        {
            foreach (var key in seen.Keys.Where(k => k.Source is Component { IsDestroyed: true }).ToList())
            {
                seen.Remove(key);
            }
        }
    }

    private sealed class Repeats
    {
        public double Since { get; set; }

        public int Count { get; set; }
    }
}
