/*
 * Checks which guide sentences reach the speech engine. The world's speech is a recorder, so the
 * tests read what was said, with its voice, volume and mute state, instead of hearing it.
 * SpeakGuide2 is tested directly against scene mode, sentence number and voice. The Exam tests
 * start from a finished warm-up and go through VoiceMessage or read the sentence table.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Which guide sentences are spoken, by scene mode, number and voice, and the silent warm-up.</summary>
public sealed class VoiceGuideTests
{
    /// <summary>
    /// The road test rows mark the edges of what it speaks: 4 and 5, then 8 and 19, but not 3, 7 or
    /// 20. Numbers 0 and 26 lie just outside the range, since 25 is still spoken. Before the
    /// warm-up has found a voice, 5 and 12 are spoken and 3 and 4 are not, and a voice must be
    /// installed even for those.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, bool> Filter() => new()
    {
        // Mode, sentence, voice found by the warm-up, a voice installed, spoken.
        { "free driving speaks every number", SceneMode.FreeDriving, 3, true, true, true },
        { "free driving, sentence 25", SceneMode.FreeDriving, 25, true, true, true },
        { "road test: right turn at 10 m", SceneMode.RoadTest, 4, true, true, true },
        { "road test: left turn at 10 m", SceneMode.RoadTest, 5, true, true, true },
        { "road test: a voice zone's sentence", SceneMode.RoadTest, 3, true, true, false },
        { "road test: sentence 7", SceneMode.RoadTest, 7, true, true, false },
        { "road test: sentence 8", SceneMode.RoadTest, 8, true, true, true },
        { "road test: sentence 19", SceneMode.RoadTest, 19, true, true, true },
        { "road test: sentence 20", SceneMode.RoadTest, 20, true, true, false },
        { "course test: right turn at 10 m", SceneMode.CourseTest, 4, true, true, false },
        { "course test: deduction", SceneMode.CourseTest, 16, true, true, true },
        { "before the warm-up: left turn", SceneMode.FreeDriving, 5, false, true, true },
        { "before the warm-up: sentence 12", SceneMode.FreeDriving, 12, false, true, true },
        { "before the warm-up: right turn", SceneMode.FreeDriving, 4, false, true, false },
        { "before the warm-up: a voice zone's sentence", SceneMode.FreeDriving, 3, false, true, false },
        { "no voice for the language", SceneMode.FreeDriving, 5, false, false, false },
        { "number 0", SceneMode.FreeDriving, 0, true, true, false },
        { "number 26", SceneMode.FreeDriving, 26, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Filter))]
    public void SpeakGuide2_speaks_by_mode_number_and_voice(string _, int mode, int number, bool found, bool installed, bool spoken)
    {
        using var p = Cockpit.Seated(CarNumber.Accent, mode, prefs => prefs.SetString(PrefKeys.Language2, "en"));
        var speech = (RecordingSpeech)p.World.Speech;
        if (installed)
        {
            // Two voices for the language show that the first one installed is chosen.
            speech.AddVoice("en", "English one");
            speech.AddVoice("en", "English two");
        }

        // Mode and warm-up result are set by hand after the scene is ready, so each row decides
        // them whatever the set-up found.
        p.C.SceneChk = mode;
        p.C.CulAvailable2 = found;
        p.C.SpeakGuide2(number);
        Assert.Equal(spoken ? 1 : 0, speech.Spoken.Count);
        if (spoken)
        {
            Assert.Equal("English one", speech.Spoken[0].Voice.Name);
            Assert.Equal(1f, speech.Spoken[0].Volume);
            Assert.Equal(1f, speech.Spoken[0].Rate);
            Assert.Equal(1f, speech.Spoken[0].Pitch);
        }
    }

    [Fact]
    public void The_warm_up_is_silent_and_mutes_and_the_first_sentence_after_it_is_heard_unmuted()
    {
        using var e = Exam.Road(language: "ko");
        Assert.True(e.C.CulAvailable2);
        // The warm-up has already run when Exam.Road returns: it spoke sentences 16 and 17 at
        // volume 0 and left the engine muted.
        Assert.Equal(2, e.Speech.Spoken.Count);
        Assert.All(e.Speech.Spoken, s => Assert.Equal(0f, s.Volume));
        Assert.Equal("감점입니다.", e.Speech.Spoken[0].Text);
        Assert.Equal("실격입니다.", e.Speech.Spoken[1].Text);
        Assert.True(e.Speech.IsMuted);

        e.C.VoiceMessage(16);
        Assert.False(e.Speech.IsMuted);
        // The two warm-up sentences are still in the list, so the new one is the last.
        var first = e.Speech.Spoken[^1];
        Assert.Equal("감점입니다.", first.Text);
        Assert.Equal(1f, first.Volume);
        // WhileMuted belongs to the sentence itself, so the mute has to be lifted before speaking
        // and not just afterwards.
        Assert.False(first.WhileMuted);
    }

    [Fact]
    public void Without_a_voice_the_warm_up_finds_none_and_VoiceMessage_says_nothing()
    {
        using var e = Exam.Road(voice: false);
        Assert.False(e.C.CulAvailable2);
        e.C.VoiceMessage(16);
        // The list is empty from the start, so the warm-up too stays silent when there is no
        // voice.
        Assert.Empty(e.Speech.Spoken);
    }

    [Fact]
    public void The_English_sentences_are_read_for_an_English_speech_language()
    {
        using var e = Exam.Road(language: "en");
        (int Number, string Text)[] sentences =
        [
            (4, "Turn right."), (5, "Turn left."), (9, "In 300 metres, turn right."), (10, "In 100 metres, turn right."),
            (11, "In 300 metres, turn left."), (12, "In 100 metres, turn left."), (13, "In 300 metres, go straight on."),
            (14, "In 100 metres, go straight on."), (15, "Go straight on."), (16, "Points deducted."), (17, "Disqualified."),
        ];
        foreach (var (number, text) in sentences)
        {
            // The table is indexed by the same number that VoiceMessage takes, so a sentence in
            // the wrong place would be spoken for the wrong event.
            Assert.Equal(text, e.C.NvoiceText[number]);
        }

        Assert.StartsWith("You are in the end zone", e.C.NvoiceText[18]);
        Assert.StartsWith("You have left the end zone", e.C.NvoiceText[19]);
    }
}
