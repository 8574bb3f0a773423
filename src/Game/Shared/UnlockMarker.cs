namespace DrivingExam.Game.Shared;

/// <summary>
/// The exact values an unlock key must hold for its unlock to count; any other value, 0 included, means locked.
/// </summary>
public static class UnlockMarker
{
    /// <summary>The hover keys "CarGift11".."CarGift16" and "CarGift18H".</summary>
    public const int Hover = 17;

    public static bool IsUnlocked(int stored, int marker) => stored == marker;
}
