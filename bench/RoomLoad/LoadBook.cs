using System.Diagnostics;

namespace DrivingExam.RoomLoad;

/// <summary>
/// When each pose was sent and how many of the room's other players had a state at least that new within 100 ms:
/// the server forwards the newest state a tick, so a newer state covers the older ones it replaced.
/// </summary>
internal sealed class LoadBook
{
    public const double OnTimeSeconds = 0.1;

    private readonly double[][] sentAt;
    private readonly Dictionary<int, int> slots = new();
    private readonly int maxSequence;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long onTime;

    /// <summary>Every view that can send is known from the start, so the players' threads only read the table.</summary>
    public LoadBook(int rooms, int actorsPerRoom, int maxSequence)
    {
        this.maxSequence = maxSequence;
        for (var r = 0; r < rooms; r++)
        {
            for (var a = 1; a <= actorsPerRoom; a++)
            {
                slots[Key(r, a * DrivingExam.RoomProtocol.Limits.ViewsPerActor + 1)] = slots.Count;
            }
        }

        sentAt = Enumerable.Range(0, slots.Count).Select(_ => new double[maxSequence + 2]).ToArray();
    }

    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>View ids repeat from room to room; the room's index tells them apart.</summary>
    public static int Key(int room, int viewId) => room * 100_000 + viewId;

    public long OnTime => Interlocked.Read(ref onTime);

    /// <summary>Window of sends that count: the ones after the start and before the end, when every member is in.</summary>
    public (double From, double To) Window { get; set; } = (double.MaxValue, double.MinValue);

    public void Sent(int key, uint sequence, double now)
    {
        if (Slot(key) is { } slot && sequence <= maxSequence)
        {
            sentAt[slot][sequence] = now;
        }
    }

    /// <summary>Counts every sequence from after the previous newest up to this one whose send lay in the window and is now at most 100 ms old.</summary>
    public void Covered(int key, uint previous, uint newest, double now)
    {
        if (Slot(key) is not { } slot)
        {
            return;
        }

        var times = sentAt[slot];
        var count = 0;
        for (var s = previous + 1; s <= Math.Min(newest, (uint)maxSequence); s++)
        {
            var t = times[s];
            if (t >= Window.From && t <= Window.To && now - t <= OnTimeSeconds)
            {
                count++;
            }
        }

        Interlocked.Add(ref onTime, count);
    }

    /// <summary>Sends in the window, each owed to every other member of its room.</summary>
    public long Owed(int key, int othersInRoom)
    {
        if (Slot(key) is not { } slot)
        {
            return 0;
        }

        return sentAt[slot].Count(t => t >= Window.From && t <= Window.To) * (long)othersInRoom;
    }

    private int? Slot(int key) => slots.TryGetValue(key, out var s) ? s : null;
}
