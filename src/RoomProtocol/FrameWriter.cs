using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace DrivingExam.RoomProtocol;

/// <summary>Writes one frame into a buffer it keeps, so a writer reused for every frame allocates nothing once grown.</summary>
public sealed class FrameWriter
{
    private byte[] buffer;

    public FrameWriter(int capacity = 256) => buffer = new byte[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public byte[] ToArray() => Written.ToArray();

    public void Clear() => Length = 0;

    /// <summary>Cuts the frame back to an earlier length, to undo an entry that did not fit.</summary>
    public void Truncate(int length) => Length = Math.Clamp(length, 0, Length);

    /// <summary>Overwrites a 16-bit value written earlier, such as a count known only at the end.</summary>
    public void Patch(int offset, short value) => BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(offset, 2), value);

    public void Kind(MessageKind kind) => Byte((byte)kind);

    public void Byte(byte value) => Reserve(1)[0] = value;

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Short(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(2), value);

    public void Int(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void UInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    public void Vector(Vector3 v)
    {
        Float(v.X);
        Float(v.Y);
        Float(v.Z);
    }

    public void Rotation(Quaternion q)
    {
        Float(q.X);
        Float(q.Y);
        Float(q.Z);
        Float(q.W);
    }

    /// <summary>UTF-8 with a 16-bit byte count.</summary>
    public void String(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        Short((short)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    public void Bytes(ReadOnlySpan<byte> value)
    {
        Short((short)value.Length);
        value.CopyTo(Reserve(value.Length));
    }

    private Span<byte> Reserve(int count)
    {
        if (Length + count > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        }

        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
