namespace DrivingExam.Game.Shared;

/// <summary>The cockpit's gear lever slider, moved in whole steps, and the manual stick of the truck and the bus.</summary>
public static class GearPosition
{
    public const float P = 0f;
    public const float R = 1f;
    public const float N = 2f;
    public const float D = 3f;

    public const int StickNeutral = 0;
    public const int StickFirst = 1;
    public const int StickFifth = 5;
    public const int StickReverse = 6;
}
