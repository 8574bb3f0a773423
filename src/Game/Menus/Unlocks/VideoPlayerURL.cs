/*
 * Plays the unlock clip whose address is picked by the saved language number. Start only chooses
 * the address and begins preparing; the player's Prepared event then hides the loading object and
 * starts playback, and LoopPointReached brings up the confirm button.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The unlock video: streamed in the player's language, the confirm button shown once it has played to the end.</summary>
public sealed class VideoPlayerURL : Behaviour
{
    public const string NotSet = "VideoPlayer or videoURL is not set.";
    public const string Buffered = "비디오 버퍼링 완료!";

    public VideoPlayer? videoPlayer;
    public string m_strFileName = "";
    public GameObject? Loading;
    public GameObject? OkBtn;

    protected override void Start()
    {
        var language = World.Prefs.GetInt(PrefKeys.Language);
        World.Application.SleepTimeout = SleepTimeout.NeverSleep;
        var addresses = World.ServiceSettings.Video.UnlockVideoUrls;
        // Languages count from 1, so 3 reads addresses[2]. A number outside either list leaves
        // m_strFileName at the value it already had.
        if (language >= 1 && language <= LanguageTable.Rows.Length && language <= addresses.Count)
        {
            m_strFileName = addresses[language - 1];
        }

        if (!videoPlayer.IsAlive() || string.IsNullOrEmpty(m_strFileName))
        {
            World.Log.Error(NotSet);
            return;
        }

        videoPlayer.Url = m_strFileName;
        // Subscribed before Prepare, so a quick completion cannot pass unheard.
        videoPlayer.Prepared += OnPrepareCompleted;
        videoPlayer.Prepare();
        videoPlayer.LoopPointReached += OnVideoEnd;
    }

    public void OnPrepareCompleted(VideoPlayer source)
    {
        Loading.SetActiveIfAlive(false);
        World.Log.Info(Buffered);
        source.Play();
    }

    public void OnVideoEnd(VideoPlayer source) => OkBtn.SetActiveIfAlive(true);
}
