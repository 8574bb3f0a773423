using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>The server's counts of dropped frames by kind and of peers dropped for them.</summary>
public sealed class DropCounters
{
    private readonly long[] counts = new long[Enum.GetValues<DropKind>().Length];

    public long this[DropKind kind] => Interlocked.Read(ref counts[(int)kind]);

    public long Total => counts.Sum();

    public long PeersDropped { get; private set; }

    internal void Count(DropKind kind) => Interlocked.Increment(ref counts[(int)kind]);

    internal void CountPeerDropped() => PeersDropped++;

    public override string ToString() =>
        string.Join(", ", Enum.GetValues<DropKind>().Select(k => $"{k} {this[k]}")) + $"; peers dropped {PeersDropped}";
}
