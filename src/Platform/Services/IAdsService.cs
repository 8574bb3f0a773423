namespace DrivingExam.Platform;

/// <summary>What went wrong in the ads service, as its message.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>Whether the player must answer the consent form before ads may be requested.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public enum PrivacyOptionsRequirement
{
    Unknown,
    NotRequired,
    Required,
}

/// <summary>One loaded full-screen ad. Its events come on the main thread.</summary>
public interface IInterstitialAd
{
    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    bool CanShow { get; }

    /// <summary>What the service says about where the ad came from.</summary>
    string ResponseInfo { get; }

    /// <summary>The player closed the ad.</summary>
    event Action? Closed;

    /// <summary>The ad could not be put on the screen.</summary>
    event Action<AdError>? FailedToShow;

    void Show();

    /// <summary>Takes the ad off the screen, if it is there, without a <see cref="Closed"/> event, and releases it.</summary>
    void Destroy();
}

/// <summary>
/// The ads and consent service. Every callback and event comes on the main thread, in a later frame than
/// the call that asked for it.
/// </summary>
public interface IAdsService
{
    bool IsInitialized { get; }

    void Initialize(Action onInitialized);

    /// <summary>Loads an interstitial for the ad unit with one request keyword; the callback gets the ad, or null and the load error.</summary>
    void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, AdError?> onLoaded);

    ConsentStatus ConsentStatus { get; }

    /// <summary>A consent form exists for this player (known after the consent information update).</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Ads may be requested: consent is not required, or the player answered the form.</summary>
    bool CanRequestAds { get; }

    PrivacyOptionsRequirement PrivacyOptionsRequirement { get; }

    /// <summary>Asks whether consent is required; the callback gets null or the error.</summary>
    void UpdateConsentInfo(Action<AdError?> onUpdated);

    /// <summary>Shows the consent form when consent is required and not yet given; the callback comes when it is answered, or at once without a form.</summary>
    void LoadAndShowConsentFormIfRequired(Action<AdError?> onDismissed);

    /// <summary>Shows the privacy-options form, where the player can change the answer.</summary>
    void ShowPrivacyOptionsForm(Action<AdError?> onDismissed);
}
