/*
 * Runs the speech and ad demos behind the two service buttons and reports their progress on one
 * shared status line, where the latest message replaces the one before. Speech is a coroutine that
 * takes the languages in turn. An ad moves through callbacks: initialise if needed, load, show,
 * then Finish.
 */
using System.Collections;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// The gallery's service buttons: one speaks a Korean and then an English sentence, one shows an interstitial ad;
/// a status line says what the services answered.
/// </summary>
public sealed class GalleryServices : Behaviour
{
    public const string GreetingTerm = "GalleryGreeting";

    /// <summary>
    /// True from the click until the ad closes or fails, so further clicks are ignored meanwhile.
    /// An ending that left it set would block the button.
    /// </summary>
    private bool busy;

    public Text? Status { get; set; }

    /// <summary>The ad last loaded, while it is on the screen.</summary>
    public IInterstitialAd? Ad { get; private set; }

    public void SpeakGreetings()
    {
        // A click during a turn drops what is left of it and begins again with Korean.
        StopAllCoroutines();
        StartCoroutine(SpeakInTurn("ko", "en"));
    }

    public void ShowAd()
    {
        if (busy)
        {
            return;
        }

        busy = true;
        Say("Ad: loading");
        var ads = World.Ads;
        if (ads.IsInitialized)
        {
            Load();
        }
        else
        {
            ads.Initialize(Load);
        }

        void Load()
        {
            var settings = World.ServiceSettings.Ads;
            ads.LoadInterstitial(settings.InterstitialAdUnitId, settings.Keyword, (ad, error) =>
            {
                if (ad is null || !ad.CanShow)
                {
                    busy = false;
                    Say($"Ad: failed to load ({error?.Message ?? "not ready"})");
                    return;
                }

                // Set before Show, because Finish destroys the ad through this property.
                Ad = ad;
                ad.Closed += () => Finish("Ad: closed");
                ad.FailedToShow += e => Finish($"Ad: failed to show ({e.Message})");
                ad.Show();
                Say("Ad: shown");
            });
        }

        void Finish(string message)
        {
            Ad?.Destroy();
            Ad = null;
            busy = false;
            Say(message);
        }
    }

    private IEnumerator SpeakInTurn(params string[] languages)
    {
        var speech = World.Speech;
        foreach (var language in languages)
        {
            var voices = speech.GetVoices(language);
            if (voices.Count == 0)
            {
                Say($"Speech: no voice for '{language}'");
                continue;
            }

            // The sentence of this language, whatever language the gallery shows.
            var shown = World.Localization.CurrentLanguage;
            // Translate follows the current language, so it is switched for this one lookup and
            // put back before the coroutine yields.
            World.Localization.CurrentLanguage = language;
            var sentence = World.Localization.Translate(GreetingTerm);
            World.Localization.CurrentLanguage = shown;

            Say($"Speech ({voices[0].Name}): {sentence}");
            speech.Speak(sentence, voices[0]);
            // Holds the next language back until this sentence has been spoken.
            yield return new WaitWhile(() => speech.IsSpeaking);
        }
    }

    private void Say(string message)
    {
        if (Status.IsAlive())
        {
            Status.Value = message;
        }
    }
}
