using System.Collections;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Menus.AdGateLines;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The ad gate of an intermediate scene: loads the driving scene in the background at once and lets it start after
/// one interstitial ad, or when the ad fails, or at the latest 10 s (of real time) after the ad loaded. A service that
/// never answers is given 10 s from the start as well, and without internet the gate moves on at once.
/// </summary>
public sealed class PlumoManager : Behaviour
{
    public const float FailSafeSeconds = 10f;

    public string SceneName = "";
    public string interId = "";
    public IInterstitialAd? interstitialAd;
    public AsyncOperation? asyncLoad;

    private Coroutine? waitForService;
    private bool moved;

    protected override void Awake()
    {
        if (interId.Length == 0)
        {
            interId = World.ServiceSettings.Ads.InterstitialAdUnitId;
        }
    }

    protected override void Start()
    {
        LoadNextSceneAsync();
        if (moved)
        {
            return;
        }

        if (World.Application.InternetReachability == InternetReachability.NotReachable)
        {
            World.Log.Write(NoInternet);
            MoveToNextScene();
            return;
        }

        waitForService = StartCoroutine(FailSafeTimer(FailSafeSeconds));
        World.Ads.Initialize(() =>
        {
            if (IsDestroyed)
            {
                return;
            }

            World.Log.Write(Initialised);
            LoadInterstitialAd();
        });
    }

    public void LoadNextSceneAsync()
    {
        if (asyncLoad is not null)
        {
            World.Log.Write(LoadRunning);
            return;
        }

        var load = World.Scenes.LoadSceneAsync(SceneName);
        if (load.IsDone)
        {
            // Not in the game: the load said so; the player goes home rather than waiting under the gate.
            moved = true;
            World.Scenes.LoadScene(SceneNames.Hub);
            return;
        }

        load.AllowSceneActivation = false;
        asyncLoad = load;
        World.Log.Write(LoadStarted);
    }

    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }

        World.Ads.LoadInterstitial(interId, World.ServiceSettings.Ads.Keyword, (ad, error) =>
        {
            // An answer after the gate's scene has gone would show an ad over the drive.
            if (IsDestroyed)
            {
                ad?.Destroy();
                return;
            }

            StopCoroutine(waitForService);
            if (ad is null || error is not null)
            {
                World.Log.Write(AdLoadFailed, error?.Message ?? "");
                MoveToNextScene();
                return;
            }

            World.Log.Write(AdLoaded, ad.ResponseInfo ?? "");
            interstitialAd = ad;
            InterstitialEvent(ad);
            ShowInterstitialAd();
        });
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd is { CanShow: true } ad)
        {
            ad.Show();
            return;
        }

        World.Log.Write(NotReady);
        MoveToNextScene();
    }

    public void InterstitialEvent(IInterstitialAd ad)
    {
        StartCoroutine(FailSafeTimer(FailSafeSeconds));
        ad.Closed += () =>
        {
            World.Log.Write(Closed);
            StopAllCoroutines();
            CleanupAd();
            MoveToNextScene();
        };
        ad.FailedToShow += error =>
        {
            World.Log.Write(FailedToOpen, error.Message);
            StopAllCoroutines();
            CleanupAd();
            MoveToNextScene();
        };
    }

    public IEnumerator FailSafeTimer(float waitTime)
    {
        yield return new WaitForSecondsRealtime(waitTime);
        World.Log.Write(TimedOut);
        MoveToNextScene();
    }

    public void CleanupAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
            World.Log.Write(Destroyed);
        }

        ReleaseMemory();
    }

    /// <summary>Leaves for the driving scene, once: a second call (a late event, the fail-safe) changes nothing.</summary>
    public void MoveToNextScene()
    {
        if (moved)
        {
            return;
        }

        moved = true;
        CleanupAd();
        if (asyncLoad is null || asyncLoad.AllowSceneActivation)
        {
            World.Log.Write(DirectLoad);
            ReleaseMemory();
            World.Scenes.LoadScene(SceneName);
            return;
        }

        ReleaseMemory();
        asyncLoad.AllowSceneActivation = true;
        World.Log.Write(ViaHeldLoad);
    }

    // The heavy driving scene comes next: what the gate and the ad leave behind goes first.
    private void ReleaseMemory()
    {
        GC.Collect();
        World.UnloadUnusedAssets();
    }
}
