namespace DrivingExam.Platform;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its type; the type decides which getter sees it.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
