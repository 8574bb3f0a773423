using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Plays a video from an address through the world's video service. Preparing buffers it; playing runs it on
/// real time to its end, where the loop point is reached. Events come in the player's frame step, never
/// inside the call that caused them. On a screen element it shows the video as a title card with a progress bar.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private static readonly Color Screen = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Track = new(0.3f, 0.3f, 0.33f);
    private static readonly Color Progress = new(0.85f, 0.2f, 0.2f);

    private string url = "";
    private VideoSource? source;
    private float prepareLeft;
    private bool preparing;
    private bool playWhenPrepared;
    private string? pendingError;
    private Text? titleCard;
    private Image? progressBar;

    /// <summary>Raised once the video is buffered and can start at once.</summary>
    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>Raised when playing reaches the end of the video.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised with the reason when the address cannot be played.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>The video's address; changing it stops the player.</summary>
    public string Url
    {
        get => url;
        set
        {
            if (value != url)
            {
                Stop();
                url = value ?? "";
            }
        }
    }

    public bool IsPreparing => preparing;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>The video's length in seconds; 0 until it is prepared.</summary>
    public float Length => IsPrepared ? source!.Length : 0f;

    /// <summary>The title the video service gave the prepared video.</summary>
    public string Title => source?.Title ?? "";

    /// <summary>The title card's text, once the player on a screen element was first prepared.</summary>
    public Text? TitleCard => titleCard;

    /// <summary>The progress bar's fill: the share of the video played.</summary>
    public Image? ProgressBar => progressBar;

    /// <summary>Starts buffering the video at <see cref="Url"/>.</summary>
    public void Prepare()
    {
        if (preparing || IsPrepared)
        {
            return;
        }

        if (!World.Video.TryOpen(url, out var opened, out var error))
        {
            pendingError = error;
            return;
        }

        source = opened;
        prepareLeft = opened.PrepareSeconds;
        preparing = true;
        BuildScreen();
    }

    /// <summary>Plays from where it is; an unprepared video is prepared first and starts when it is ready.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        playWhenPrepared = true;
        Prepare();
    }

    /// <summary>Stops and goes back to the start; the video must be prepared again.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPrepared = false;
        preparing = false;
        playWhenPrepared = false;
        pendingError = null;
        source = null;
        PlaybackTime = 0f;
        ShowProgress();
    }

    protected internal override void Update()
    {
        var delta = World.Time.UnscaledDeltaTime;
        if (pendingError is { } error)
        {
            pendingError = null;
            playWhenPrepared = false;
            World.Log.Warning($"Video '{url}': {error}");
            ErrorReceived?.Invoke(this, error);
            return;
        }

        if (preparing)
        {
            prepareLeft -= delta;
            if (prepareLeft > 0f)
            {
                return;
            }

            preparing = false;
            IsPrepared = true;
            Prepared?.Invoke(this);
            return;
        }

        if (IsPrepared && playWhenPrepared && !IsPlaying)
        {
            playWhenPrepared = false;
            if (PlaybackTime >= Length)
            {
                PlaybackTime = 0f;
            }

            IsPlaying = true;
            PlaybackStarted?.Invoke(this);
            return;
        }

        if (IsPlaying)
        {
            PlaybackTime = MathF.Min(PlaybackTime + delta, Length);
            ShowProgress();
            if (PlaybackTime >= Length)
            {
                IsPlaying = false;
                LoopPointReached?.Invoke(this);
            }
        }
    }

    // The placeholder's picture: a dark card with the title over the element, a bar along its foot.
    private void BuildScreen()
    {
        if (titleCard.IsAlive() || GetComponent<RectTransform>() is null)
        {
            ShowProgress();
            return;
        }

        var world = World;
        var card = ServiceScreens.Fill(world, "Title card", Transform, Screen);
        card.RaycastTarget = false;
        titleCard = ServiceScreens.Label(world, "Title", card.Transform, new Vector2(0.5f, 0.55f), new Vector2(900f, 200f), "", 48, Color.White);
        titleCard.RectTransform.AnchorMin = new Vector2(0.05f, 0.3f);
        titleCard.RectTransform.AnchorMax = new Vector2(0.95f, 0.8f);
        titleCard.RectTransform.SizeDelta = Vector2.Zero;
        var track = ServiceScreens.Fill(world, "Progress", card.Transform, Track);
        track.RectTransform.AnchorMin = new Vector2(0.05f, 0.08f);
        track.RectTransform.AnchorMax = new Vector2(0.95f, 0.12f);
        track.RaycastTarget = false;
        progressBar = ServiceScreens.Fill(world, "Played", track.Transform, Progress);
        progressBar.Type = ImageType.Filled;
        progressBar.FillMethod = FillMethod.Horizontal;
        progressBar.RaycastTarget = false;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (titleCard.IsAlive())
        {
            titleCard.Value = Title;
        }

        if (progressBar.IsAlive())
        {
            progressBar.FillAmount = Length > 0f ? PlaybackTime / Length : 0f;
        }
    }
}
