/*
 * Turns preference entries into JSON on a stream and turns such JSON back into entries, holding no
 * state between calls. Write tags each value with its type, and TryRead hands each property to
 * TryReadValue, which accepts a value only when it fits its tag. Reading is all or nothing: one
 * bad entry discards the whole result, so a caller gets either the full list or a reason. The two
 * directions must change together, because whatever Write emits has to pass TryReadValue.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace DrivingExam.Platform;

/// <summary>
/// The JSON form of a preference table: one object per key holding its type and value,
/// {"carnum":{"t":"i","v":5},"TireF17":{"t":"f","v":0.3},"Language":{"t":"s","v":"ko"}},
/// so an int stays an int and a float reads back bit for bit.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// These names are the stored format itself; changing one makes TryReadValue refuse files
    /// already saved with the old name.
    /// </summary>
    private const string TypeField = "t";
    private const string ValueField = "v";
    private const string IntType = "i";
    private const string FloatType = "f";
    private const string StringType = "s";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keep Hangul and other text readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        // Disposing the writer at the end of the method flushes its buffered JSON to the stream;
        // the stream itself stays open for the caller.
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        // Sorted so that two saves of the same values give the same file.
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            // A new kind needs a case here and in TryReadValue; without one here its entry becomes
            // an empty object, which makes TryRead refuse the whole file.
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteString(TypeField, IntType);
                    writer.WriteNumber(ValueField, value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(TypeField, FloatType);
                    // JSON has no NaN or infinities; those go in as their invariant names.
                    if (float.IsFinite(value.Float))
                    {
                        // A whole float such as 5f is written as plain 5, so only the type field
                        // tells it from an int on reading.
                        writer.WriteNumber(ValueField, value.Float);
                    }
                    else
                    {
                        writer.WriteString(ValueField, NonFiniteName(value.Float));
                    }

                    break;
                case PreferenceKind.String:
                    writer.WriteString(TypeField, StringType);
                    writer.WriteString(ValueField, value.String);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads a whole file; on any fault gives no entries and a short reason.</summary>
    public static bool TryRead(
        ReadOnlyMemory<byte> bytes,
        out List<KeyValuePair<string, PreferenceValue>> entries,
        out string problem)
    {
        entries = new List<KeyValuePair<string, PreferenceValue>>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return false;
        }

        // The entries outlive the document because TryReadValue copies numbers out and GetString
        // creates new strings.
        using (document)
        {
            // EnumerateObject throws on anything but an object, so valid JSON such as [] or 5 is
            // turned away here.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the file does not hold an object of keys";
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadValue(property.Value, out var value))
                {
                    entries.Clear();
                    problem = $"the entry \"{property.Name}\" is not a stored int, float or string";
                    return false;
                }

                // A key that appears twice in the file is added twice, in file order;
                // PreferenceTable.Load then keeps the later one.
                entries.Add(new KeyValuePair<string, PreferenceValue>(property.Name, value));
            }
        }

        problem = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        // The order of the tests matters: TryGetProperty throws on an element that is not an
        // object, and GetString below throws on a type that is, say, a number.
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty(TypeField, out var type)
            || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty(ValueField, out var raw))
        {
            return false;
        }

        switch (type.GetString())
        {
            // An int out of range, such as 3000000000, fails this guard and falls to the default
            // case instead of being cut down to fit.
            case IntType when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case FloatType when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var f):
                value = PreferenceValue.Of(f);
                return true;
            // The pattern matches only a non-null result, so a float stored as "abc" is refused
            // while "NaN" passes.
            case FloatType when raw.ValueKind == JsonValueKind.String && NonFiniteValue(raw.GetString()) is float f:
                value = PreferenceValue.Of(f);
                return true;
            case StringType when raw.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(raw.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Expects a non-finite value. NaN is tested first because NaN &gt; 0 is false and would
    /// otherwise come out as "-Infinity".
    /// </summary>
    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity";

    /// <summary>
    /// Matches the exact spelling NonFiniteName produces, case included; anything else, null too,
    /// gives null.
    /// </summary>
    private static float? NonFiniteValue(string? name) => name switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
