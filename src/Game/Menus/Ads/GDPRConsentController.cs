using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Menus.AdGateLines;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The ads service's consent flow at the hub's start: the consent update, the form when the service requires it,
/// and the privacy-options button, shown only where the player must be able to change the answer.
/// </summary>
public sealed class GDPRConsentController : Behaviour
{
    public GameObject? privacyButtonGO;

    private Action<AdError?>? privacyFormClosed;

    protected override void Start()
    {
        World.Log.Write(ConsentStarted);
        World.Ads.UpdateConsentInfo(OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(AdError? error)
    {
        if (error is not null)
        {
            World.Log.Write(ConsentUpdateFailed, error.Message);
            return;
        }

        World.Log.Write(ConsentConfirmed);
        World.Ads.LoadAndShowConsentFormIfRequired(OnConsentFormShown);
    }

    public void OnConsentFormShown(AdError? error)
    {
        if (error is not null)
        {
            World.Log.Write(ConsentFormFailed, error.Message);
        }

        World.Log.Write(CanRequestAds, World.Ads.CanRequestAds ? "True" : "False");
        UpdatePrivacyButtonVisibility();
    }

    public void UpdatePrivacyButtonVisibility() =>
        privacyButtonGO.SetActiveIfAlive(World.Ads.PrivacyOptionsRequirement == PrivacyOptionsRequirement.Required);

    public void ShowPrivacyOptionsForm()
    {
        privacyFormClosed ??= error =>
        {
            if (error is not null)
            {
                World.Log.Write(PrivacyFormFailed, error.Message);
            }
        };
        World.Ads.ShowPrivacyOptionsForm(privacyFormClosed);
    }
}
