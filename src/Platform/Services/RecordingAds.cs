namespace DrivingExam.Platform;

/// <summary>
/// The ads service for tests: records every request and answers only when the test says so
/// (<see cref="CompleteInitialize"/>, <see cref="CompleteLoad"/>, <see cref="FailLoad"/>, ...).
/// Answers run at once, on the test's thread, through the world's reporting of callback faults.
/// </summary>
public sealed class RecordingAds : IAdsService
{
    private readonly World world;
    private readonly List<string> calls = new();
    private readonly List<Action> pendingInitialize = new();
    private readonly List<(string AdUnitId, string Keyword, Action<IInterstitialAd?, AdError?> Callback)> pendingLoads = new();
    private readonly List<Action<AdError?>> pendingConsentUpdates = new();
    private readonly List<Action<AdError?>> pendingForms = new();
    private readonly List<RecordingInterstitialAd> ads = new();

    internal RecordingAds(World world)
    {
        this.world = world;
    }

    /// <summary>The requests in order, e.g. "Initialize", "LoadInterstitial unit keyword", "Show", "Destroy".</summary>
    public IReadOnlyList<string> Calls => calls;

    public bool IsInitialized { get; private set; }

    public ConsentStatus ConsentStatus { get; set; }

    public bool IsConsentFormAvailable { get; set; }

    public bool CanRequestAds => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public PrivacyOptionsRequirement PrivacyOptionsRequirement { get; set; }

    public int PendingLoadCount => pendingLoads.Count;

    /// <summary>The ads handed out, in order.</summary>
    public IReadOnlyList<RecordingInterstitialAd> Ads => ads;

    public void Initialize(Action onInitialized)
    {
        calls.Add("Initialize");
        pendingInitialize.Add(onInitialized);
    }

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        calls.Add($"LoadInterstitial {adUnitId} {keyword}");
        pendingLoads.Add((adUnitId, keyword, onLoaded));
    }

    public void UpdateConsentInfo(Action<AdError?> onUpdated)
    {
        calls.Add("UpdateConsentInfo");
        pendingConsentUpdates.Add(onUpdated);
    }

    public void LoadAndShowConsentFormIfRequired(Action<AdError?> onDismissed)
    {
        calls.Add("LoadAndShowConsentFormIfRequired");
        pendingForms.Add(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<AdError?> onDismissed)
    {
        calls.Add("ShowPrivacyOptionsForm");
        pendingForms.Add(onDismissed);
    }

    public void CompleteInitialize()
    {
        IsInitialized = true;
        foreach (var callback in Take(pendingInitialize))
        {
            world.RunServiceCallback("Ads initialisation", callback);
        }
    }

    /// <summary>Answers the oldest load request with an ad; <paramref name="canShow"/> false makes one that cannot be shown.</summary>
    public RecordingInterstitialAd CompleteLoad(bool canShow = true)
    {
        var (adUnitId, _, callback) = TakeLoad();
        var ad = new RecordingInterstitialAd(this, world, adUnitId, canShow);
        ads.Add(ad);
        world.RunServiceCallback("Interstitial load", () => callback(ad, null));
        return ad;
    }

    public void FailLoad(string message)
    {
        var (_, _, callback) = TakeLoad();
        world.RunServiceCallback("Interstitial load", () => callback(null, new AdError(message)));
    }

    /// <summary>Answers the consent updates; <paramref name="error"/> null for success.</summary>
    public void CompleteConsentUpdate(string? error = null)
    {
        foreach (var callback in Take(pendingConsentUpdates))
        {
            world.RunServiceCallback("Consent update", () => callback(error is null ? null : new AdError(error)));
        }
    }

    /// <summary>Answers the shown forms; a form answered without error obtains consent where it was required.</summary>
    public void CompleteForm(string? error = null)
    {
        if (error is null && ConsentStatus == ConsentStatus.Required)
        {
            ConsentStatus = ConsentStatus.Obtained;
        }

        foreach (var callback in Take(pendingForms))
        {
            world.RunServiceCallback("Consent form", () => callback(error is null ? null : new AdError(error)));
        }
    }

    internal void Record(string call) => calls.Add(call);

    private (string, string, Action<IInterstitialAd?, AdError?>) TakeLoad()
    {
        if (pendingLoads.Count == 0)
        {
            throw new InvalidOperationException("No interstitial load is waiting for an answer");
        }

        var load = pendingLoads[0];
        pendingLoads.RemoveAt(0);
        return load;
    }

    private static List<T> Take<T>(List<T> pending)
    {
        var taken = pending.ToList();
        pending.Clear();
        return taken;
    }
}

/// <summary>An ad of <see cref="RecordingAds"/>: records its showing and raises its events when the test says so.</summary>
public sealed class RecordingInterstitialAd : IInterstitialAd
{
    private readonly RecordingAds ads;
    private readonly World world;
    private readonly bool showable;

    internal RecordingInterstitialAd(RecordingAds ads, World world, string adUnitId, bool showable)
    {
        this.ads = ads;
        this.world = world;
        this.showable = showable;
        ResponseInfo = $"Recorded ad for {adUnitId}";
    }

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public bool CanShow => showable && !IsShown && !IsDestroyed;

    public string ResponseInfo { get; }

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Show()
    {
        ads.Record("Show");
        IsShown = true;
    }

    public void Destroy()
    {
        ads.Record("Destroy");
        IsDestroyed = true;
    }

    /// <summary>The player closes the ad.</summary>
    public void Close() => world.RunServiceCallback("Interstitial closed", () => Closed?.Invoke());

    public void FailToShow(string message) =>
        world.RunServiceCallback("Interstitial failed to show", () => FailedToShow?.Invoke(new AdError(message)));
}
