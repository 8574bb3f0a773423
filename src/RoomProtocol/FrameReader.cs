/*
 * Walks a frame from front to back, with numbers in little-endian order. Each typed read ends in
 * Take, the one place that checks the remaining length and moves the position, and Fail sets the
 * flag that makes Take refuse from then on. Pass the reader by ref: a copy keeps its own position
 * and flag, and the caller would not see its progress.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text.Unicode;

namespace DrivingExam.RoomProtocol;

/// <summary>
/// Reads a frame from a peer. Every read answers false instead of throwing once the frame is short or wrong,
/// and after the first failure every later read fails too, so a decoder can read on and test once.
/// </summary>
public ref struct FrameReader
{
    private readonly ReadOnlySpan<byte> data;
    private int position;

    public FrameReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
        Failed = false;
    }

    public bool Failed { get; private set; }

    /// <summary>
    /// Can be true after a failure, for instance when the last byte is a Bool of 2, so decoders
    /// must test Failed as well.
    /// </summary>
    public bool AtEnd => position == data.Length;

    public bool Byte(out byte value)
    {
        value = 0;
        if (!Take(1, out var s))
        {
            return false;
        }

        value = s[0];
        return true;
    }

    public bool Bool(out bool value)
    {
        value = false;
        if (!Byte(out var b))
        {
            return false;
        }

        // Only 0 and 1 are valid; the byte has been consumed by then, but the failure stops later
        // reads.
        if (b > 1)
        {
            return Fail();
        }

        value = b == 1;
        return true;
    }

    public bool Short(out short value)
    {
        value = 0;
        if (!Take(2, out var s))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt16LittleEndian(s);
        return true;
    }

    public bool Int(out int value)
    {
        value = 0;
        if (!Take(4, out var s))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(s);
        return true;
    }

    public bool UInt(out uint value)
    {
        value = 0;
        if (!Take(4, out var s))
        {
            return false;
        }

        value = BinaryPrimitives.ReadUInt32LittleEndian(s);
        return true;
    }

    public bool Float(out float value)
    {
        value = 0;
        if (!Take(4, out var s))
        {
            return false;
        }

        value = BinaryPrimitives.ReadSingleLittleEndian(s);
        return true;
    }

    public bool Double(out double value)
    {
        value = 0;
        if (!Take(8, out var s))
        {
            return false;
        }

        value = BinaryPrimitives.ReadDoubleLittleEndian(s);
        return true;
    }

    public bool Vector(out Vector3 value)
    {
        // & reads every component even after a failure, so x, y and z are assigned; those that
        // failed are 0.
        var ok = Float(out var x) & Float(out var y) & Float(out var z);
        value = new Vector3(x, y, z);
        return ok && !Failed;
    }

    public bool Rotation(out Quaternion value)
    {
        var ok = Float(out var x) & Float(out var y) & Float(out var z) & Float(out var w);
        value = new Quaternion(x, y, z, w);
        return ok && !Failed;
    }

    /// <summary>A count before a list: negative or larger than the limit fails.</summary>
    public bool Count(int max, out int count)
    {
        if (!Short(out var c))
        {
            count = 0;
            return false;
        }

        count = c;
        return c >= 0 && c <= max || Fail();
    }

    /// <summary>Strict UTF-8 of at most maxLength UTF-16 units; invalid bytes fail rather than being replaced.</summary>
    public bool String(int maxLength, out string value)
    {
        value = "";
        // The prefix counts bytes, not characters. One UTF-16 unit needs at most 3 bytes of UTF-8,
        // so a limit of 10 allows 30 bytes.
        if (!Count(maxLength * 3, out var count) || !Take(count, out var bytes))
        {
            return false;
        }

        // UTF-8 never decodes to more UTF-16 units than it has bytes, so count chars are enough.
        var chars = ArrayPool<char>.Shared.Rent(Math.Max(count, 1));
        try
        {
            // The byte limit alone is too loose: 30 ASCII bytes pass it for a limit of 10 but
            // decode to 30 units, which fails here.
            if (Utf8.ToUtf16(bytes, chars, out _, out var written, replaceInvalidSequences: false) != OperationStatus.Done || written > maxLength)
            {
                return Fail();
            }

            value = new string(chars, 0, written);
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>
    /// The result is a view into the frame, not a copy, so it is valid only as long as the frame's
    /// memory.
    /// </summary>
    public bool Bytes(int maxLength, out ReadOnlySpan<byte> value)
    {
        value = default;
        return Count(maxLength, out var count) && Take(count, out value);
    }

    /// <summary>
    /// Public so that decoders can reject a value that was readable but wrong; returns false to
    /// allow "return Fail()".
    /// </summary>
    public bool Fail()
    {
        Failed = true;
        return false;
    }

    private bool Take(int count, out ReadOnlySpan<byte> span)
    {
        span = default;
        // With 6 bytes and position 4, an Int needs 8 and fails, leaving the position at 4.
        if (Failed || count < 0 || position + count > data.Length)
        {
            return Fail();
        }

        span = data.Slice(position, count);
        position += count;
        return true;
    }
}
