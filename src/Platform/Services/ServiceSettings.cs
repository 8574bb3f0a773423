using System.Net;

namespace DrivingExam.Platform;

/// <summary>How the local ads stand-in answers a load request.</summary>
public enum AdsMode
{
    /// <summary>The ad loads after the load time and shows as the game's own full-screen panel.</summary>
    Succeed,

    /// <summary>Every load fails at once, as without a network.</summary>
    Offline,

    /// <summary>Every load fails after the load time, as when the network has no ad to give.</summary>
    Fail,
}

/// <summary>What the OS reports about the network; the ad gate skips its ad without one.</summary>
public enum InternetReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalAreaNetwork,
}

/// <summary>Settings of the ads and consent stand-in.</summary>
public sealed record AdsSettings
{
    public string InterstitialAdUnitId { get; init; } = "local-interstitial";

    /// <summary>The one keyword an interstitial request carries.</summary>
    public string Keyword { get; init; } = "driving";

    public AdsMode Mode { get; init; } = AdsMode.Succeed;

    /// <summary>Seconds a load takes in the succeed and fail modes.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>Seconds of real time before a shown interstitial offers its close button.</summary>
    public float CloseButtonSeconds { get; init; } = 3f;

    /// <summary>Whether the consent form must be answered before ads may be requested.</summary>
    public bool ConsentRequired { get; init; }

    public bool PrivacyOptionsRequired { get; init; }
}

/// <summary>Settings of the video stand-in and the game's video addresses.</summary>
public sealed record VideoSettings
{
    /// <summary>Seconds the placeholder takes to buffer before it is prepared.</summary>
    public float PrepareSeconds { get; init; } = 1f;

    /// <summary>Length in seconds of the placeholder that stands in for every streamed video.</summary>
    public float PlaceholderSeconds { get; init; } = 8f;

    /// <summary>The unlock video of each language number, entry 0 for language 1.</summary>
    public IReadOnlyList<string> UnlockVideoUrls { get; init; } = [];
}

/// <summary>Settings of the OS queries that a desktop cannot answer itself.</summary>
public sealed record SystemSettings
{
    public InternetReachability InternetReachability { get; init; } = InternetReachability.NotReachable;
}

/// <summary>Where the networked mode meets: the room server's address, which the desktop hosts itself unless told to join another.</summary>
public sealed record NetworkSettings
{
    public const int DefaultPort = 27560;

    public IPEndPoint Server { get; init; } = new(IPAddress.Loopback, DefaultPort);
}

/// <summary>The web pages the game's link buttons open in the system browser.</summary>
public sealed record LinkSettings
{
    /// <summary>The video channel's pages, one per language group in the game's order.</summary>
    public IReadOnlyList<string> ChannelPageUrls { get; init; } = [];

    /// <summary>The store page of the makers' other app.</summary>
    public string StorePageUrl { get; init; } = "";
}

/// <summary>The settings of the outside services, read from the game's settings file.</summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public AdsSettings Ads { get; init; } = new();

    public VideoSettings Video { get; init; } = new();

    public SystemSettings System { get; init; } = new();

    public NetworkSettings Network { get; init; } = new();

    public LinkSettings Links { get; init; } = new();
}
