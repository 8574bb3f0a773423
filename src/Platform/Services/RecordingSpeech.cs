namespace DrivingExam.Platform;

/// <summary>One sentence handed to the speech service, as the fake recorded it.</summary>
public sealed record SpokenSentence(string Text, SpeechVoice Voice, float Rate, float Pitch, float Volume, bool WhileMuted);

/// <summary>
/// The speech service for tests: speaks nothing, records every sentence with its voice and settings, and
/// reports a sentence as speaking for <see cref="SentenceSeconds"/> of real time. It has the voices the test adds.
/// </summary>
public sealed class RecordingSpeech : ISpeechService, IServiceStep
{
    private readonly List<SpeechVoice> voices = new();
    private readonly List<SpokenSentence> spoken = new();
    private readonly List<string> rendered = new();
    private readonly List<Action> pendingRenders = new();
    private float speakingLeft;

    public IReadOnlyList<SpokenSentence> Spoken => spoken;

    /// <summary>How long each sentence counts as speaking.</summary>
    public float SentenceSeconds { get; set; } = 1f;

    public bool IsMuted { get; private set; }

    public bool IsSpeaking => speakingLeft > 0f;

    public int MuteCount { get; private set; }

    public int UnmuteCount { get; private set; }

    public SpeechVoice AddVoice(string locale, string name = "")
    {
        var voice = new SpeechVoice(name.Length > 0 ? name : $"Voice {voices.Count + 1} ({locale})", locale, $"recorded-{voices.Count + 1}");
        voices.Add(voice);
        return voice;
    }

    public IReadOnlyList<SpeechVoice> GetVoices(string locale) =>
        voices.Where(v => string.Equals(v.Locale, locale, StringComparison.OrdinalIgnoreCase)).ToArray();

    public bool HasVoice(string locale) => GetVoices(locale).Count > 0;

    public void Speak(string text, SpeechVoice voice, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        spoken.Add(new SpokenSentence(text, voice, rate, pitch, volume, IsMuted));
        speakingLeft = SentenceSeconds;
    }

    /// <summary>The sentences asked to be rendered, in order.</summary>
    public IReadOnlyList<string> Rendered => rendered;

    /// <summary>When set, a render answers with a silent clip this long in the next service step; otherwise with null.</summary>
    public float? RenderSeconds { get; set; }

    public void Render(string text, SpeechVoice voice, Action<AudioClip?> done)
    {
        rendered.Add(text);
        pendingRenders.Add(() => done(RenderSeconds is { } seconds ? AudioClip.Silence("Speech", seconds) : null));
    }

    public void Mute()
    {
        IsMuted = true;
        MuteCount++;
    }

    public void Unmute()
    {
        IsMuted = false;
        UnmuteCount++;
    }

    void IServiceStep.Step(float unscaledDeltaTime)
    {
        speakingLeft -= unscaledDeltaTime;
        if (pendingRenders.Count == 0)
        {
            return;
        }

        var answers = pendingRenders.ToArray();
        pendingRenders.Clear();
        foreach (var answer in answers)
        {
            answer();
        }
    }
}
