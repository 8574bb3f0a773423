/*
 * Checks speech in three layers: reading espeak-ng's voice list and converting its settings,
 * speaking through the real program, and the recording fake. Desktop builds a headless world with
 * desktop services and hands back its speech service. A test then calls Speak, and
 * RunUntilRendered steps frames until a new clip appears, after which the audio play log and the
 * "Speech" audio source show what was played. Tests that need the installed program are marked
 * with FactNeeding or TheoryNeeding; the others run without it.
 */
using DrivingExam.Tests;

namespace DrivingExam.Platform.Tests.Services;

public class SpeechTests
{
    /// <summary>
    /// A header and six voices. The names have underscores for spaces, and the last column lists
    /// further languages as pairs of name and priority, or stays empty as for Korean.
    /// </summary>
    private const string VoiceTable = """
        Pty Language       Age/Gender VoiceName          File                 Other Languages
         5  cmn             --/M      Chinese_(Mandarin,_latin_as_English) sit/cmn              (zh-cmn 5)(zh 5)
         5  en-029          --/M      English_(Caribbean) gmw/en-029           (en 10)
         2  en-gb           --/M      English_(Great_Britain) gmw/en               (en 2)
         2  en-us           --/M      English_(America)  gmw/en-US            (en 3)
         5  ko              --/M      Korean             ko                   
         5  yue             --/M      Chinese_(Cantonese) sit/yue              (zh-yue 5)(zh 8)
        """;

    [Fact]
    public void The_voice_table_of_espeak_ng_is_read_with_every_language_a_voice_speaks()
    {
        var voices = EspeakEngine.ParseVoices(VoiceTable);

        Assert.Equal(6, voices.Count);
        var british = voices.Single(v => v.Language == "en-gb");
        Assert.Equal("English (Great Britain)", british.Name);
        Assert.Equal("gmw/en", british.File);
        // The voice's own language comes first with the priority of the Pty column, followed by
        // the pairs of the last column.
        Assert.Equal([("en-gb", 2), ("en", 2)], british.Languages);
        Assert.Equal([("ko", 5)], voices.Single(v => v.Language == "ko").Languages);
    }

    /// <summary>
    /// The expected numbers fit a factor on 175 words a minute and on pitch 50, held to limits. At
    /// 0.5 the rate is 87.5, rounded to 88, and the pitch 25. At 0.1 the rate would be 17.5 and is
    /// raised to 80; at 5 the results 875 and 250 are cut to 450 and 99. NaN counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 175, 50)]
    [InlineData(0.5f, 88, 25)]
    [InlineData(0.1f, 80, 5)]
    [InlineData(5f, 450, 99)]
    [InlineData(float.NaN, 175, 50)]
    public void Rate_and_pitch_become_espeak_ng_settings_in_its_ranges(float value, int wordsPerMinute, int pitch)
    {
        Assert.Equal(wordsPerMinute, EspeakEngine.WordsPerMinute(value));
        Assert.Equal(pitch, EspeakEngine.Pitch(value));
    }
}

public class EspeakSpeechTests
{
    private const string Korean = "안녕하세요. 운전면허 시험을 시작합니다.";
    private const string English = "Hello. The driving licence test begins.";

    /// <summary>
    /// The caller owns the returned world and has to dispose it. Exceptions in components are set
    /// to be thrown, so that they fail the test rather than pass unnoticed.
    /// </summary>
    private static (World World, EspeakSpeech Speech) Desktop()
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, DesktopServices = true });
        NeedsProgram.Require(EspeakEngine.ProgramName, "espeak-ng");
        var speech = Assert.IsType<EspeakSpeech>(world.Speech);
        Assert.True(speech.IsAvailable);
        return (world, speech);
    }

    // The sentence renders on a worker thread in real time while the headless clock runs on.
    private static void RunUntilRendered(World world, EspeakSpeech speech, AudioClip? before = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The clip is compared by reference, so a caller that has already heard a sentence must
        // pass its clip as the one before; with null the loop would end at once on the old clip.
        // The limit is 20 seconds of real time, not of game time.
        while (ReferenceEquals(speech.LastClip, before) && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            world.RunFrames(1);
            Thread.Sleep(2);
        }

        Assert.NotNull(speech.LastClip);
    }

    /// <summary>
    /// Usable once the "Speech" object exists; a speech service without an engine creates none.
    /// </summary>
    private static AudioSource SpeechSource(World world) => world.Find("Speech")!.GetComponent<AudioSource>()!;

    [FactNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    public void Espeak_ng_speaks_a_sentence_into_a_clip_that_is_not_silent_through_the_games_audio()
    {
        var (world, speech) = Desktop();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the world at the end of the test.
        using var _ = world;
        var voice = Assert.IsType<SpeechVoice>(speech.GetVoices("ko").FirstOrDefault());

        speech.Speak(Korean, voice);
        // Speech counts as speaking from the call on, before there is a clip to play.
        Assert.True(speech.IsSpeaking);
        RunUntilRendered(world, speech);

        var clip = speech.LastClip!;
        Assert.InRange(clip.Length, 1f, 10f);
        // The largest absolute sample is needed because a clip of the right length could still
        // hold nothing but silence.
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        Assert.True(peak > 0.1f, $"peak {peak}");
        Assert.Contains(world.Audio.PlayLog, p => p.Clip == "Speech");
        Assert.True(speech.IsSpeaking);
        // The extra 0.2 seconds carry the clock safely past the last sample.
        world.RunSeconds(clip.Length + 0.2f);
        Assert.False(speech.IsSpeaking);
    }

    /// <summary>
    /// A lower priority number comes first. In the sample table above, "en" has 2 for en-gb, 3 for
    /// en-us and 10 for en-029, so en-gb leads; "zh" has 5 for cmn and 8 for yue, so cmn does.
    /// </summary>
    [TheoryNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    [InlineData("ko", "ko")]
    [InlineData("en", "en-gb")]
    [InlineData("zh", "cmn")]
    [InlineData("fr", "fr-fr")]
    [InlineData("pt", "pt")]
    public void Voices_for_a_language_come_best_first(string locale, string firstVoiceLanguage)
    {
        var (world, speech) = Desktop();
        using var _ = world;

        Assert.Equal(firstVoiceLanguage, speech.GetVoices(locale)[0].Locale);
        Assert.True(speech.HasVoice(locale));
    }

    /// <summary>
    /// Unlike the localization table, speech does not reduce ko-KR to ko, and a mere beginning such
    /// as "k" finds nothing either.
    /// </summary>
    [TheoryNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    [InlineData("ko-KR")]
    [InlineData("k")]
    [InlineData("")]
    public void A_locale_matches_exactly_or_not_at_all(string locale)
    {
        var (world, speech) = Desktop();
        using var _ = world;

        Assert.Empty(speech.GetVoices(locale));
        Assert.False(speech.HasVoice(locale));
    }

    [FactNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    public void A_new_sentence_cuts_off_the_one_still_speaking()
    {
        var (world, speech) = Desktop();
        using var _ = world;
        speech.Speak(Korean, speech.GetVoices("ko")[0]);
        // No frame runs between the two calls, so the Korean sentence is replaced before it can
        // play and the log below holds a single entry.
        speech.Speak(English, speech.GetVoices("en")[0]);
        RunUntilRendered(world, speech);
        world.RunFrames(5);
        var first = speech.LastClip;

        Assert.Single(world.Audio.PlayLog, p => p.Clip == "Speech");
        speech.Speak(Korean, speech.GetVoices("ko")[0]);
        // Checked before another frame runs: the call itself must stop the playing clip, not the
        // arrival of the next one.
        Assert.False(SpeechSource(world).IsPlaying);
        RunUntilRendered(world, speech, first);
        Assert.Equal(2, world.Audio.PlayLog.Count(p => p.Clip == "Speech"));
    }

    [FactNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    public void Volume_mute_and_the_global_pause_apply_to_speech()
    {
        var (world, speech) = Desktop();
        using var _ = world;
        // Muted before there is a sentence, so the state has to be remembered and applied to the
        // source that plays later.
        speech.Mute();
        speech.Speak(English, speech.GetVoices("en")[0], volume: 0.4f);
        RunUntilRendered(world, speech);
        var source = SpeechSource(world);
        Assert.True(source.Mute);
        Assert.Equal(0.4f, source.Volume);
        Assert.True(speech.IsSpeaking);

        speech.Unmute();
        Assert.False(source.Mute);
        world.Audio.Paused = true;
        // More game time than the clip lasts goes by during the pause, so speech that is still
        // active afterwards proves that playback stood still. The same time after the pause ends
        // it.
        world.RunSeconds(speech.LastClip!.Length + 1f);
        Assert.True(speech.IsSpeaking);
        world.Audio.Paused = false;
        world.RunSeconds(speech.LastClip.Length + 1f);
        Assert.False(speech.IsSpeaking);
    }

    [Fact]
    public void Without_espeak_ng_speech_is_silent_and_has_no_voices()
    {
        using var world = World.CreateHeadless();
        // A null engine stands for a machine without the program, which lets this test run on any
        // machine.
        var speech = new EspeakSpeech(world, engine: null);

        speech.Speak(English, new SpeechVoice("English", "en", "gmw/en"));
        world.RunFrames(5);

        Assert.False(speech.IsAvailable);
        Assert.Empty(speech.GetVoices("en"));
        Assert.False(speech.IsSpeaking);
        Assert.Null(world.Find("Speech"));
    }

    [FactNeeding(EspeakEngine.ProgramName, "espeak-ng")]
    public void A_voice_espeak_ng_does_not_know_is_reported_and_nothing_plays()
    {
        var (world, speech) = Desktop();
        using var _ = world;

        speech.Speak(English, new SpeechVoice("Nobody", "xx", "no/such-voice"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Waits for speaking to end rather than for a clip, since a failed rendering brings none.
        while (speech.IsSpeaking && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            world.RunFrames(1);
            Thread.Sleep(2);
        }

        Assert.False(speech.IsSpeaking);
        Assert.True(world.Log.Contains("Could not speak", LogLevel.Warning));
        Assert.DoesNotContain(world.Audio.PlayLog, p => p.Clip == "Speech");
    }
}

public class RecordingSpeechTests
{
    [Fact]
    public void The_fake_records_each_sentence_with_its_settings_and_speaks_for_a_set_time()
    {
        using var world = World.CreateHeadless();
        // A headless world made without desktop services gets the recording fake as its speech
        // service.
        var speech = Assert.IsType<RecordingSpeech>(world.Speech);
        var korean = speech.AddVoice("ko");
        Assert.True(speech.HasVoice("ko"));
        Assert.False(speech.HasVoice("ko-KR"));

        // Mute and Unmute surround the first sentence so that its record must hold the state at
        // the time of the call, not the state when the list is read.
        speech.Mute();
        speech.Speak("감점입니다", korean);
        speech.Unmute();
        speech.Speak("실격입니다", korean, rate: 1.2f, volume: 0.5f);

        Assert.Equal(
            [new SpokenSentence("감점입니다", korean, 1f, 1f, 1f, WhileMuted: true), new SpokenSentence("실격입니다", korean, 1.2f, 1f, 0.5f, WhileMuted: false)],
            speech.Spoken);
        Assert.True(speech.IsSpeaking);
        world.RunSeconds(1.1f);
        Assert.False(speech.IsSpeaking);
        Assert.Equal((1, 1), (speech.MuteCount, speech.UnmuteCount));
    }
}
