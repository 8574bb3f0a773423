/*
 * Gives each examiner line its own audio source under the cockpit object and stores it in the
 * cockpit field matching the clip name. Build starts each source on cached speech or on silence,
 * and asks the speech service for what the cache lacks. The answer arrives in a callback, which
 * fills the cache first and then the source.
 */
using System.Collections.Concurrent;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The course examiner's voice sources. A sentence spoken once in a language is kept for the process, so a replay
/// or another stage loads at once; a new one stands in silently at its set length until the speech service has
/// rendered it, then takes over between two plays.
/// </summary>
internal static class ExaminerVoice
{
    /// <summary>
    /// Keyed by voice as well as text, so the same words in another voice are rendered anew.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Voice, string Text), AudioClip> Rendered = new();

    public static void Build(World world, GearSwich c, bool korean)
    {
        var root = world.CreateObject("ExaminerVoice", c.Transform);
        var voices = world.Speech.GetVoices(korean ? "ko" : "en");
        // With no voice for the language, nothing is looked up or rendered and the sources stay
        // silent.
        var voice = voices.Count > 0 ? voices[0] : null;
        foreach (var line in ExaminerVoiceLines.Lines)
        {
            var text = korean ? line.Korean : line.English;
            var known = voice is not null && Rendered.TryGetValue((voice.Identifier, text), out var clip) ? clip : null;
            var source = CockpitSwitchesBuilder.Source(world, root, AudioClip.Silence(line.Clip, line.Seconds));
            if (known is not null)
            {
                source.Clip = known;
            }

            Slot(c, line.Clip) = source;
            if (known is null && voice is not null)
            {
                world.Speech.Render(text, voice, rendered =>
                {
                    // A failed render is not cached, so the next Build asks for it again.
                    if (rendered is null)
                    {
                        return;
                    }

                    Rendered[(voice.Identifier, text)] = rendered;
                    // If the source is gone or playing by now, only the cache gains, and the
                    // speech is heard from the next Build on.
                    if (source.IsAlive() && !source.IsPlaying)
                    {
                        source.Clip = rendered;
                    }
                });
            }
        }
    }

    /// <summary>
    /// Returns the field itself by reference, so Build's assignment writes into it: "start1" sets
    /// c.start1. A clip name without a case throws and ends Build.
    /// </summary>
    private static ref AudioSource? Slot(GearSwich c, string clip)
    {
        switch (clip)
        {
            case "engin10sec": return ref c.engin10sec;
            case "geartest": return ref c.geartest;
            case "geartest1jong": return ref c.geartest1jong;
            case "junjolight": return ref c.junjolight;
            case "sanglight": return ref c.sanglight;
            case "halight": return ref c.halight;
            case "arrowlightleft": return ref c.arrowlightleft;
            case "arrowlight": return ref c.arrowlight;
            case "arrowlightoff": return ref c.arrowlightoff;
            case "wiperson": return ref c.wiperson;
            case "wipersoff": return ref c.wipersoff;
            case "start1": return ref c.start1;
            case "start2": return ref c.start2;
            case "dolbal": return ref c.dolbal;
            case "dolbalend": return ref c.dolbalend;
            default: throw new ArgumentException($"No examiner clip is called {clip}", nameof(clip));
        }
    }
}
