/*
 * Packs the arguments of a call by name into a frame and unpacks them again. Each argument is a
 * tag byte followed by its value, or by a count and that many values when the tag marks an array.
 * Codec calls Write and Read as the last step of its two call messages. Read answers null for a
 * broken list but only raises outOfRange for a bad number, so decoding goes on and the caller
 * decides.
 */
using System.Numerics;

namespace DrivingExam.RoomProtocol;

/// <summary>The argument types a call by name may carry: int, short, float, bool, string, Vector3, Quaternion and arrays of each.</summary>
public static class CallArguments
{
    /// <summary>
    /// A type's index here is its tag in the frame, and ReadOne switches on the same numbers.
    /// Reordering or inserting entries changes the wire format and breaks that switch.
    /// </summary>
    private static readonly Type[] Types =
    [
        typeof(int), typeof(short), typeof(float), typeof(bool), typeof(string), typeof(Vector3), typeof(Quaternion),
    ];

    /// <summary>
    /// Set on top of the element type's tag: an int[] is 0x80, a Vector3[] (index 5) is 0x85.
    /// </summary>
    private const byte ArrayFlag = 0x80;

    /// <summary>
    /// Arrays of arrays are refused, because the element type must itself be in Types.
    /// </summary>
    public static bool IsSupported(Type type) =>
        Array.IndexOf(Types, type) >= 0 || type.IsArray && Array.IndexOf(Types, type.GetElementType()) >= 0;

    /// <summary>
    /// Expects arguments that IsSupported accepts, since the tag is a plain lookup in Types.
    /// </summary>
    public static void Write(FrameWriter w, object[] args)
    {
        w.Short((short)args.Length);
        foreach (var arg in args)
        {
            if (arg is Array array)
            {
                w.Byte((byte)(Array.IndexOf(Types, array.GetType().GetElementType()) | ArrayFlag));
                w.Short((short)array.Length);
                foreach (var item in array)
                {
                    WriteOne(w, item);
                }
            }
            else
            {
                w.Byte((byte)Array.IndexOf(Types, arg.GetType()));
                WriteOne(w, arg);
            }
        }
    }

    /// <summary>Null when the list is malformed; a non-finite float or vector, a far position or a bad rotation sets outOfRange.</summary>
    public static object[]? Read(ref FrameReader r, ref bool outOfRange)
    {
        if (!r.Count(Limits.MaxCallArguments, out var count))
        {
            return null;
        }

        var args = new object[count];
        for (var i = 0; i < count; i++)
        {
            if (!r.Byte(out var tag))
            {
                return null;
            }

            // Clears the array bit, so 0x85 gives type 5; what is left must be an index into
            // Types, and 7 or more fails.
            var type = tag & ~ArrayFlag;
            if (type >= Types.Length)
            {
                r.Fail();
                return null;
            }

            if ((tag & ArrayFlag) == 0)
            {
                if (ReadOne(ref r, type, ref outOfRange) is not { } one)
                {
                    return null;
                }

                args[i] = one;
                continue;
            }

            if (!r.Count(Limits.MaxArrayLength, out var length))
            {
                return null;
            }

            var array = Array.CreateInstance(Types[type], length);
            for (var j = 0; j < length; j++)
            {
                if (ReadOne(ref r, type, ref outOfRange) is not { } item)
                {
                    return null;
                }

                array.SetValue(item, j);
            }

            args[i] = array;
        }

        return args;
    }

    private static void WriteOne(FrameWriter w, object? value)
    {
        switch (value)
        {
            case int v: w.Int(v); break;
            case short v: w.Short(v); break;
            case float v: w.Float(v); break;
            case bool v: w.Bool(v); break;
            case string v: w.String(v); break;
            case Vector3 v: w.Vector(v); break;
            case Quaternion v: w.Rotation(v); break;
            // Reached by a null inside a string array, which therefore arrives as an empty string.
            default: w.String(""); break;
        }
    }

    /// <summary>
    /// Null means the reader failed. The default case is type 6, the rotation, as Read has already
    /// turned away larger tags.
    /// </summary>
    private static object? ReadOne(ref FrameReader r, int type, ref bool outOfRange)
    {
        switch (type)
        {
            case 0: return r.Int(out var i) ? i : null;
            case 1: return r.Short(out var s) ? s : null;
            case 2:
                if (!r.Float(out var f))
                {
                    return null;
                }

                outOfRange |= !float.IsFinite(f);
                return f;
            case 3: return r.Bool(out var b) ? b : null;
            case 4: return r.String(Limits.MaxStringValueLength, out var str) ? str : null;
            case 5:
                if (!r.Vector(out var v))
                {
                    return null;
                }

                outOfRange |= !Checks.Position(v);
                return v;
            default:
                if (!r.Rotation(out var q))
                {
                    return null;
                }

                outOfRange |= !Checks.Rotation(q);
                return q;
        }
    }
}
