namespace DrivingExam.Platform;

/// <summary>A voice of the text-to-speech service: its name, its language tag and what the service knows it by.</summary>
public sealed record SpeechVoice(string Name, string Locale, string Identifier);

/// <summary>
/// Text to speech. Sentences play through the game's own audio, so the volume, the mute and the global
/// pause apply to them; a new sentence cuts off the one still speaking.
/// </summary>
public interface ISpeechService
{
    bool IsMuted { get; }

    /// <summary>True from <see cref="Speak"/> until the sentence has been heard to its end (or was cut off).</summary>
    bool IsSpeaking { get; }

    /// <summary>The voices for exactly this language tag ("ko", "en-GB"; case does not matter), the best first.</summary>
    IReadOnlyList<SpeechVoice> GetVoices(string locale);

    bool HasVoice(string locale);

    /// <summary>Speaks the text with the voice; rate and pitch 1 are the voice's own, volume 0 to 1.</summary>
    void Speak(string text, SpeechVoice voice, float rate = 1f, float pitch = 1f, float volume = 1f);

    /// <summary>
    /// Renders the text with the voice into a clip without playing it. The answer comes on the main thread in a later
    /// frame: the clip, or null when there is no speech engine or the sentence could not be rendered.
    /// </summary>
    void Render(string text, SpeechVoice voice, Action<AudioClip?> done);

    void Mute();

    void Unmute();
}
