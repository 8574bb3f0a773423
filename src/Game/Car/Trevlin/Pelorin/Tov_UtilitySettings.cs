namespace DrivingExam.Game.Car.Trevlin.Pelorin;

/// <summary>The driver pose's settings, read from the content file of that name.</summary>
public sealed class Tov_UtilitySettings
{
    /// <summary>The content file, in the game's content folder.</summary>
    public const string FileName = nameof(Tov_UtilitySettings) + ".json";

    public bool useMobileController { get; init; }
}
