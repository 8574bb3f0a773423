namespace DrivingExam.Platform;

/// <summary>
/// The desktop's ads and consent service: no ad network is contacted. Depending on the settings' mode a
/// load fails at once (offline), fails after the load time, or gives an ad that shows as the game's own
/// full-screen "Advertisement" panel, whose close button appears after a few seconds of real time.
/// Consent is required only when the settings say so; its form is a panel of the game as well.
/// </summary>
public sealed class LocalAds : IAdsService, IServiceStep
{
    internal const string NoInternet = "No internet connection";
    internal const string NoFill = "No ad to show";

    private readonly World world;
    private readonly AdsSettings settings;
    private readonly List<(float Left, int Frame, Action Deliver)> timers = new();
    private bool consentInfoUpdated;

    internal LocalAds(World world, AdsSettings settings)
    {
        this.world = world;
        this.settings = settings;
    }

    public bool IsInitialized { get; private set; }

    public ConsentStatus ConsentStatus { get; private set; }

    public bool IsConsentFormAvailable => consentInfoUpdated && settings.ConsentRequired;

    public bool CanRequestAds => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public PrivacyOptionsRequirement PrivacyOptionsRequirement { get; private set; }

    /// <summary>The player's answer on the consent form, or null before one was given.</summary>
    public bool? ConsentGiven { get; private set; }

    /// <summary>The consent form on the screen, if any.</summary>
    public ConsentPanel? ShownConsentForm { get; private set; }

    /// <summary>The ad on the screen, if any.</summary>
    public LocalInterstitialAd? ShownAd { get; internal set; }

    internal AdsSettings Settings => settings;

    internal World World => world;

    public void Initialize(Action onInitialized) => After(0f, "Ads initialisation", () =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            After(0f, "Interstitial load", () => onLoaded(null, new AdError("No ad unit id")));
            return;
        }

        switch (settings.Mode)
        {
            case AdsMode.Offline:
                After(0f, "Interstitial load", () => onLoaded(null, new AdError(NoInternet)));
                break;
            case AdsMode.Fail:
                After(settings.LoadSeconds, "Interstitial load", () => onLoaded(null, new AdError(NoFill)));
                break;
            default:
                After(settings.LoadSeconds, "Interstitial load", () => onLoaded(new LocalInterstitialAd(this, adUnitId, keyword), null));
                break;
        }
    }

    public void UpdateConsentInfo(Action<AdError?> onUpdated) => After(0f, "Consent update", () =>
    {
        if (settings.Mode == AdsMode.Offline)
        {
            onUpdated(new AdError(NoInternet));
            return;
        }

        consentInfoUpdated = true;
        if (ConsentStatus != ConsentStatus.Obtained)
        {
            ConsentStatus = settings.ConsentRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
        }

        PrivacyOptionsRequirement = settings.PrivacyOptionsRequired ? PrivacyOptionsRequirement.Required : PrivacyOptionsRequirement.NotRequired;
        onUpdated(null);
    });

    public void LoadAndShowConsentFormIfRequired(Action<AdError?> onDismissed)
    {
        if (ConsentStatus != ConsentStatus.Required)
        {
            After(0f, "Consent form", () => onDismissed(null));
            return;
        }

        ShowConsentForm(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<AdError?> onDismissed)
    {
        if (PrivacyOptionsRequirement != PrivacyOptionsRequirement.Required)
        {
            After(0f, "Privacy options form", () => onDismissed(new AdError("Privacy options are not required")));
            return;
        }

        ShowConsentForm(onDismissed);
    }

    void IServiceStep.Step(float unscaledDeltaTime)
    {
        // An answer comes in a later frame than its request, and after its time has passed.
        var frame = world.Time.FrameCount;
        var due = new List<Action>();
        for (var i = 0; i < timers.Count; i++)
        {
            var (left, asked, deliver) = timers[i];
            if (asked == frame)
            {
                continue;
            }

            left -= unscaledDeltaTime;
            if (left <= 0f)
            {
                due.Add(deliver);
                timers.RemoveAt(i--);
            }
            else
            {
                timers[i] = (left, asked, deliver);
            }
        }

        foreach (var deliver in due)
        {
            deliver();
        }

        ShownAd?.Step(unscaledDeltaTime);
    }

    internal void After(float seconds, string source, Action callback) =>
        timers.Add((seconds, world.InFrame ? world.Time.FrameCount : -1, () => world.RunServiceCallback(source, callback)));

    private void ShowConsentForm(Action<AdError?> onDismissed)
    {
        if (ShownConsentForm is not null)
        {
            After(0f, "Consent form", () => onDismissed(new AdError("The consent form is already shown")));
            return;
        }

        ShownConsentForm = ConsentPanel.Show(world, answer =>
        {
            ShownConsentForm = null;
            ConsentGiven = answer;
            ConsentStatus = ConsentStatus.Obtained;
            world.RunServiceCallback("Consent form", () => onDismissed(null));
        });
    }
}
