using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>One connected peer: its nickname and properties, its room and actor, and what it has been caught sending.</summary>
public sealed class Session
{
    private readonly FrameWriter writer;
    private readonly IRoomOutput output;
    private readonly int[] badFrames = new int[(int)Limits.BadFrameWindowSeconds];
    private long badSecond = long.MinValue;
    private long rateSecond = long.MinValue;

    internal Session(int peer, IRoomOutput output, FrameWriter writer, double now)
    {
        Peer = peer;
        this.output = output;
        this.writer = writer;
        LastHeard = now;
    }

    public int Peer { get; }

    public bool Greeted { get; internal set; }

    public string NickName { get; internal set; } = "";

    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    public bool InLobby { get; internal set; }

    public Room? Room { get; internal set; }

    public int Actor { get; internal set; }

    public double LastHeard { get; internal set; }

    internal int StateFramesThisSecond { get; private set; }

    internal int CallsThisSecond { get; private set; }

    public void Send(Message message)
    {
        writer.Clear();
        Codec.Write(writer, message);
        output.Send(Peer, writer.Written, reliable: true);
    }

    public void SendFrame(ReadOnlySpan<byte> frame, bool reliable) => output.Send(Peer, frame, reliable);

    /// <summary>Counts a state frame or a call in the current second; false once over the limit.</summary>
    internal bool TakeRate(bool isState, double now)
    {
        var second = (long)Math.Floor(now);
        if (second != rateSecond)
        {
            rateSecond = second;
            StateFramesThisSecond = 0;
            CallsThisSecond = 0;
        }

        return isState ? ++StateFramesThisSecond <= Limits.StateFramesPerSecond : ++CallsThisSecond <= Limits.CallsPerSecond;
    }

    /// <summary>Counts a dropped frame; true when the last ten seconds hold enough of them to drop the peer.</summary>
    internal bool CountBadFrame(double now)
    {
        var second = (long)Math.Floor(now);
        if (badSecond == long.MinValue || second - badSecond >= badFrames.Length)
        {
            Array.Clear(badFrames);
        }
        else
        {
            for (var s = badSecond + 1; s <= second; s++)
            {
                badFrames[(int)(s % badFrames.Length)] = 0;
            }
        }

        badSecond = Math.Max(badSecond, second);
        badFrames[(int)(second % badFrames.Length)]++;
        return badFrames.Sum() >= Limits.BadFramesToDrop;
    }
}
