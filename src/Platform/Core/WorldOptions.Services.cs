namespace DrivingExam.Platform;

public sealed partial class WorldOptions
{
    /// <summary>
    /// The desktop implementations of the outside services (speech through espeak-ng, the local ad panel,
    /// the browser) instead of their recording fakes. Null: desktop worlds use them, headless worlds do not.
    /// </summary>
    public bool? DesktopServices { get; init; }

    /// <summary>The game's data folder (localisation tables, word lists, service settings); null: "Content" beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Service settings to use instead of the settings file.</summary>
    public ServiceSettings? ServiceSettings { get; init; }

    /// <summary>The networking client; null: offline.</summary>
    public INetworkClient? Network { get; init; }
}
