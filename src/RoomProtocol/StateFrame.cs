namespace DrivingExam.RoomProtocol;

/// <summary>
/// A batch of view states {view, sequence, bytes}: peers send their own views' latest states, the server sends each
/// member the others'. Read in place, so a tick that forwards states allocates nothing.
/// </summary>
public static class StateFrame
{
    public const int HeaderBytes = 3;
    public const int EntryOverhead = 10;

    public static void Begin(FrameWriter w, MessageKind kind)
    {
        w.Clear();
        w.Kind(kind);
        w.Short(0);
    }

    public static void Add(FrameWriter w, int viewId, uint sequence, ReadOnlySpan<byte> data)
    {
        w.Int(viewId);
        w.UInt(sequence);
        w.Bytes(data);
    }

    /// <summary>Writes the entry count into the header once the entries are in.</summary>
    public static void End(FrameWriter w, int count) => w.Patch(1, (short)count);

    public static int EntrySize(int dataLength) => EntryOverhead + dataLength;

    /// <summary>Checks the whole frame's shape before any entry is used: count, lengths, ids, nothing left over.</summary>
    public static bool Validate(ReadOnlySpan<byte> frame, out int count)
    {
        count = 0;
        var r = new FrameReader(frame);
        if (!r.Byte(out _) || !r.Count(Limits.MaxStatesPerFrame, out count))
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (!r.Int(out var view) || !r.UInt(out _) || !r.Bytes(Limits.MaxStateBytes, out _) || !Checks.IsViewId(view))
            {
                return false;
            }
        }

        return r.AtEnd;
    }

    /// <summary>Reads the entries of a frame that <see cref="Validate"/> accepted.</summary>
    public static Enumerator Entries(ReadOnlySpan<byte> frame) => new(frame);

    public readonly ref struct Entry
    {
        public Entry(int viewId, uint sequence, ReadOnlySpan<byte> data)
        {
            ViewId = viewId;
            Sequence = sequence;
            Data = data;
        }

        public int ViewId { get; }

        public uint Sequence { get; }

        public ReadOnlySpan<byte> Data { get; }
    }

    public ref struct Enumerator
    {
        private FrameReader reader;
        private int left;

        public Enumerator(ReadOnlySpan<byte> frame)
        {
            reader = new FrameReader(frame);
            reader.Byte(out _);
            reader.Count(Limits.MaxStatesPerFrame, out left);
            Current = default;
        }

        public Entry Current { get; private set; }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (left-- <= 0 || !reader.Int(out var view) || !reader.UInt(out var seq) || !reader.Bytes(Limits.MaxStateBytes, out var data))
            {
                return false;
            }

            Current = new Entry(view, seq, data);
            return true;
        }
    }
}
