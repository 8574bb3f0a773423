/*
 * Carries one ad through a single showing. Show puts up the panel and registers the ad as the
 * ShownAd of its LocalAds, whose step then drives the panel through Step. Close and Destroy both
 * end in TakeDown, but only Close raises the Closed event.
 */
namespace DrivingExam.Platform;

/// <summary>An ad of <see cref="LocalAds"/>: shown, it covers the screen with the game's "Advertisement" panel until the player closes it.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    private readonly LocalAds ads;
    private AdPanel? panel;

    internal LocalInterstitialAd(LocalAds ads, string adUnitId, string keyword)
    {
        this.ads = ads;
        ResponseInfo = $"Local ad for unit '{adUnitId}', keyword '{keyword}'";
    }

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public bool CanShow => !WasShown && !IsDestroyed;

    public string ResponseInfo { get; }

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The panel on the screen while the ad is shown.</summary>
    public AdPanel? Panel => panel;

    public void Show()
    {
        if (!CanShow)
        {
            var reason = IsDestroyed ? "The ad was destroyed" : "The ad was already shown";
            ads.After(0f, "Interstitial failed to show", () => FailedToShow?.Invoke(new AdError(reason)));
            return;
        }

        // WasShown is still false here, so an ad refused for this reason can be shown later.
        if (ads.ShownAd is not null)
        {
            ads.After(0f, "Interstitial failed to show", () => FailedToShow?.Invoke(new AdError("Another ad is on the screen")));
            return;
        }

        WasShown = true;
        ads.ShownAd = this;
        panel = AdPanel.Show(ads.World, ads.Settings.CloseButtonSeconds, Close);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        TakeDown();
    }

    internal void Step(float unscaledDeltaTime) => panel?.Step(unscaledDeltaTime);

    private void Close()
    {
        // The screen is freed before the event is raised, so a Closed handler can show another ad
        // straight away.
        TakeDown();
        ads.World.RunServiceCallback("Interstitial closed", () => Closed?.Invoke());
    }

    private void TakeDown()
    {
        panel?.Remove();
        panel = null;
        // Destroying an ad that isn't on the screen must not clear the registration of the one
        // that is.
        if (ads.ShownAd == this)
        {
            ads.ShownAd = null;
        }
    }
}
