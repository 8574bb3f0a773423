using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The sentences of a deduction and a disqualification, spoken silently by the warm-up.</summary>
    public const int DeductionSentence = 16;
    public const int DisqualificationSentence = 17;

    /// <summary>
    /// Looks for a voice of the speech language and warms the service up with the two penalty sentences. The warm-up
    /// is silent and leaves the service muted; the first real sentence unmutes it.
    /// </summary>
    public void SpeakInvoke()
    {
        var speech = World.Speech;
        CulAvailable2 = speech.HasVoice(LangData);
        if (!CulAvailable2)
        {
            return;
        }

        var voice = speech.GetVoices(LangData)[0];
        speech.Speak(Sentence(DeductionSentence), voice, volume: 0f);
        speech.Speak(Sentence(DisqualificationSentence), voice, volume: 0f);
        speech.Mute();
    }

    /// <summary>Speaks a guide sentence when a voice has been found; otherwise does nothing.</summary>
    public void VoiceMessage(int Num)
    {
        if (CulAvailable2)
        {
            SpeakGuide2(Num);
        }
    }

    /// <summary>
    /// Speaks a guide sentence with the language's first voice, if this sentence is spoken here: every one outside the
    /// exams; in the exams the navigation and penalty sentences (5, 8 to 19, and 4 in the road test). Before a voice
    /// was found only 5 and 8 to 19 are, and only when the language has a voice.
    /// </summary>
    public void SpeakGuide2(int Num)
    {
        if (Num < 1 || Num >= NvoiceText.Length || !Spoken(Num))
        {
            return;
        }

        var speech = World.Speech;
        var voices = speech.GetVoices(LangData);
        if (voices.Count == 0)
        {
            return;
        }

        // Unmuted first, so the sentence after the warm-up is heard on a service that mutes at once.
        if (speech.IsMuted)
        {
            speech.Unmute();
        }

        speech.Speak(Sentence(Num), voices[0]);
    }

    private bool Spoken(int number)
    {
        var examSentence = number == 5 || number is >= 8 and <= 19;
        if (CulAvailable2)
        {
            return !SceneMode.IsExam(SceneChk) || examSentence || (number == 4 && SceneChk == SceneMode.RoadTest);
        }

        return examSentence && World.Speech.HasVoice(LangData);
    }

    private string Sentence(int number) => NvoiceText[number] ?? "";
}
