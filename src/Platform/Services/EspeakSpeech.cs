/*
 * Turns text into sound in two ways: Speak plays a sentence, Render hands its clip to a callback.
 * Both run the engine on a worker and return through World.PostServiceCallback, so the workers
 * themselves never touch the mutable fields. Speak stamps each request with a counter, and Deliver
 * plays only the answer whose number is still the latest. Voices come from one background task and
 * are then cached per locale.
 */
namespace DrivingExam.Platform;

/// <summary>
/// The desktop's speech: espeak-ng renders each sentence to WAV on a worker thread, and the clip plays on the
/// main thread through an audio source of the game's own, so its volume, the mute and the global pause apply.
/// Without espeak-ng installed it is silent and has no voices.
/// </summary>
public sealed class EspeakSpeech : ISpeechService, IDisposable
{
    private readonly World world;
    private readonly EspeakEngine? engine;
    private readonly Task<IReadOnlyList<EspeakVoice>> voiceList;
    /// <summary>
    /// Empty answers are cached too, so a locale without voices is searched only once. Keys ignore
    /// case, as the tag comparison in GetVoices does, and a null locale is stored under the empty
    /// key.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<SpeechVoice>> voicesByLocale = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Number of the latest request. Speak and Dispose raise it, which makes every answer still on
    /// its way stale.
    /// </summary>
    private int sentence;
    private bool rendering;
    /// <summary>
    /// Null until the first clip is delivered, and made anew if its object has been destroyed, so
    /// each use is guarded by IsAlive.
    /// </summary>
    private AudioSource? source;

    internal EspeakSpeech(World world)
        : this(world, EspeakEngine.Find())
    {
    }

    internal EspeakSpeech(World world, EspeakEngine? engine)
    {
        this.world = world;
        this.engine = engine;
        if (engine is null)
        {
            world.Log.Info($"{EspeakEngine.ProgramName} is not installed: speech is silent");
            voiceList = Task.FromResult<IReadOnlyList<EspeakVoice>>([]);
        }
        else
        {
            // The voice table is read in the background; the first question about voices waits for it.
            voiceList = Task.Run(engine.ListVoices);
        }
    }

    /// <summary>True when espeak-ng was found.</summary>
    public bool IsAvailable => engine is not null;

    public bool IsMuted { get; private set; }

    /// <summary>
    /// The rendering flag covers the gap between Speak and the start of playback, when no source is
    /// playing yet.
    /// </summary>
    public bool IsSpeaking => rendering || (source.IsAlive() && source.IsPlaying);

    /// <summary>The clip of the sentence last spoken.</summary>
    public AudioClip? LastClip { get; private set; }

    public IReadOnlyList<SpeechVoice> GetVoices(string locale)
    {
        if (!voicesByLocale.TryGetValue(locale ?? "", out var voices))
        {
            // FirstOrDefault gives a tuple with a null Tag when no language matches, and the Where
            // drops that voice. A voice with priority 2 for this locale comes before one with 5;
            // equal priorities keep the table's order, because OrderBy is stable.
            voices = Voices()
                .Select(v => (Voice: v, Match: v.Languages.FirstOrDefault(l => string.Equals(l.Tag, locale, StringComparison.OrdinalIgnoreCase))))
                .Where(m => m.Match.Tag is not null)
                .OrderBy(m => m.Match.Priority)
                .Select(m => new SpeechVoice(m.Voice.Name, m.Voice.Language, m.Voice.File))
                .ToArray();
            voicesByLocale[locale ?? ""] = voices;
        }

        return voices;
    }

    public bool HasVoice(string locale) => GetVoices(locale).Count > 0;

    /// <summary>
    /// Blank text acts as a stop: the counter is raised and the source stopped before the text is
    /// checked.
    /// </summary>
    public void Speak(string text, SpeechVoice voice, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        // A new sentence cuts off the one still speaking, and the answer of one still rendering is dropped.
        var number = ++sentence;
        if (source.IsAlive())
        {
            source.Stop();
        }

        // The dropped answer leaves Deliver before it can clear this flag, so it is cleared here;
        // otherwise blank text would leave IsSpeaking true.
        rendering = false;
        if (engine is null || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        rendering = true;
        var found = engine;
        var loudness = Mathx.Clamp01(float.IsFinite(volume) ? volume : 1f);
        Task.Run(() =>
        {
            // Whatever happens here, the main thread hears back, so the sentence never stays "speaking".
            AudioClip? clip = null;
            string? error;
            try
            {
                var wav = found.Render(text, voice.Identifier, rate, pitch, out error);
                if (wav is not null)
                {
                    clip = AudioClip.FromWav("Speech", wav);
                }
            }
            catch (Exception e)
            {
                error = e.Message;
            }

            world.PostServiceCallback("Speech", () => Deliver(number, text, clip, loudness, error));
        });
    }

    /// <summary>
    /// Leaves the sentence counter alone, so it neither cuts off a spoken sentence nor is cancelled
    /// by Speak or Dispose. The voice's own rate and pitch are used.
    /// </summary>
    public void Render(string text, SpeechVoice voice, Action<AudioClip?> done)
    {
        if (engine is null || string.IsNullOrWhiteSpace(text))
        {
            world.PostServiceCallback("Speech", () => done(null));
            return;
        }

        var found = engine;
        Task.Run(() =>
        {
            AudioClip? clip = null;
            string? error;
            try
            {
                var wav = found.Render(text, voice.Identifier, 1f, 1f, out error);
                if (wav is not null)
                {
                    clip = AudioClip.FromWav(text, wav);
                }
            }
            catch (Exception e)
            {
                error = e.Message;
            }

            world.PostServiceCallback("Speech", () =>
            {
                if (clip is null)
                {
                    world.Log.Warning($"Could not render \"{text}\": {error}");
                }

                done(clip);
            });
        });
    }

    /// <summary>
    /// The flag is kept even when there is no source yet; Deliver copies it to the source before
    /// playing.
    /// </summary>
    public void Mute()
    {
        IsMuted = true;
        if (source.IsAlive())
        {
            source.Mute = true;
        }
    }

    public void Unmute()
    {
        IsMuted = false;
        if (source.IsAlive())
        {
            source.Mute = false;
        }
    }

    /// <summary>
    /// Makes a pending answer stale, so Deliver does not create a source or start playback for it.
    /// </summary>
    public void Dispose() => sentence++;

    private IReadOnlyList<EspeakVoice> Voices()
    {
        try
        {
            // Blocks until the background read has ended. A failure in the task surfaces here as
            // an AggregateException, on every call, which is why the warning is logged through
            // Once.
            return voiceList.Result;
        }
        catch (AggregateException e)
        {
            world.Log.Once("speech:voices", LogLevel.Warning, $"The voices of {EspeakEngine.ProgramName} could not be read: {e.InnerException?.Message}");
            return [];
        }
    }

    private void Deliver(int number, string text, AudioClip? clip, float volume, string? error)
    {
        // If sentence 4 is still rendering when 5 is requested, the answer to 4 stops here. It
        // must not clear the rendering flag, which by then belongs to 5.
        if (number != sentence)
        {
            return;
        }

        rendering = false;
        if (clip is null)
        {
            world.Log.Warning($"Could not speak \"{text}\": {error}");
            return;
        }

        LastClip = clip;
        if (!source.IsAlive())
        {
            source = CreateSource();
        }

        source.Clip = clip;
        source.Volume = volume;
        source.Mute = IsMuted;
        source.Play();
    }

    private AudioSource CreateSource()
    {
        var go = world.CreateObject("Speech");
        // Keeps the object across scene loads, so one source can serve later sentences.
        world.DontDestroyOnLoad(go);
        return go.AddComponent<AudioSource>();
    }
}
