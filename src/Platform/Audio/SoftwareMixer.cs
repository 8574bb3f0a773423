/*
 * Turns a table of playing voices into one stereo buffer for each call to Mix. Start, Update and
 * Stop change the table under the same lock that Mix holds while it renders, so a change lands
 * between buffers and not inside one. Each voice keeps its own read position and current gains;
 * Update only sets gain targets, and the next audible buffer ramps to them. Mix itself drops
 * voices that report their end, so VoiceCount can fall without a Stop.
 */
namespace DrivingExam.Platform;

/// <summary>
/// Mixes voices into an interleaved stereo float buffer: resampling by pitch, looping without a seam, gain and pan
/// ramped across each buffer so changes do not click. The main thread starts, updates and stops voices; the audio
/// thread of a device calls <see cref="Mix"/>. A short lock guards the voice table.
/// </summary>
public sealed class SoftwareMixer
{
    // Below this (-80 dB) a voice only keeps its place and costs no mixing.
    private const float Inaudible = 1e-4f;

    /// <summary>
    /// Also guards the state inside each voice, which has no lock of its own.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<long, Voice> voices = new();
    private readonly List<long> finished = new();

    public SoftwareMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    public void Start(long id, AudioClip clip, float startSeconds, VoiceSettings settings)
    {
        // The position counts the clip's own frames, not output frames: 1.5 s into a 44100 Hz clip
        // is frame 66150.
        var voice = new Voice(clip, Math.Clamp(startSeconds, 0f, clip.Length) * (double)clip.SampleRate);
        // The jump puts the gains at their targets at once; otherwise every new voice would fade
        // in from zero over its first buffer.
        voice.Set(settings, jump: true);
        lock (gate)
        {
            voices[id] = voice;
        }
    }

    public void Update(long id, VoiceSettings settings)
    {
        lock (gate)
        {
            // The voice may have ended and been removed by Mix already, so an unknown id is
            // ignored.
            if (voices.TryGetValue(id, out var voice))
            {
                voice.Set(settings, jump: false);
            }
        }
    }

    public void Stop(long id)
    {
        lock (gate)
        {
            voices.Remove(id);
        }
    }

    /// <summary>Fills the buffer (left, right, left, right, ...) with the sum of all voices.</summary>
    public void Mix(Span<float> stereo)
    {
        // Voices add to what the buffer holds, so old samples must go first.
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0)
        {
            return;
        }

        lock (gate)
        {
            foreach (var (id, voice) in voices)
            {
                if (!voice.Render(stereo, frames, SampleRate))
                {
                    finished.Add(id);
                }
            }

            // Ended voices are removed only after the loop, so the table does not change while it
            // is being enumerated.
            foreach (var id in finished)
            {
                voices.Remove(id);
            }

            finished.Clear();
        }

        // Voices sum freely and are limited only here: 0.8 + 0.7 gives 1.5, which is cut to 1.
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    private sealed class Voice
    {
        private readonly AudioClip clip;
        private double position;
        private float leftGain;
        private float rightGain;
        private float leftTarget;
        private float rightTarget;
        private float pitch = 1f;
        private bool loop;
        private bool paused;

        public Voice(AudioClip clip, double position)
        {
            this.clip = clip;
            this.position = position;
        }

        public void Set(VoiceSettings s, bool jump)
        {
            // NaN would pass through Math.Clamp and spoil the whole mix, so a gain that is not
            // finite counts as silence.
            var gain = float.IsFinite(s.Gain) ? Math.Clamp(s.Gain, 0f, 1f) : 0f;
            var pan = float.IsFinite(s.Pan) ? Math.Clamp(s.Pan, -1f, 1f) : 0f;

            // Balance law: the centre keeps full gain on both sides.
            leftTarget = gain * (pan > 0f ? 1f - pan : 1f);
            // With gain 0.8 and pan 0.5, the left target is 0.4 and the right stays 0.8.
            rightTarget = gain * (pan < 0f ? 1f + pan : 1f);
            // Negative pitch becomes 0, which holds the position still; it never runs backwards,
            // so the sample index cannot go below zero.
            pitch = float.IsFinite(s.Pitch) ? Math.Max(0f, s.Pitch) : 1f;
            loop = s.Loop;
            paused = s.Paused;
            if (jump)
            {
                leftGain = leftTarget;
                rightGain = rightTarget;
            }
        }

        /// <summary>Adds this buffer's worth of the voice; false once a clip that does not loop has ended.</summary>
        public bool Render(Span<float> stereo, int frames, int outputRate)
        {
            if (paused)
            {
                return true;
            }

            var total = clip.Frames;
            // Clip frames to advance per output frame: a 22050 Hz clip at pitch 2 into 44100 Hz
            // output steps by 1.
            var step = pitch * (double)clip.SampleRate / outputRate;
            var silent = clip.IsSilent || (leftGain < Inaudible && rightGain < Inaudible && leftTarget < Inaudible && rightTarget < Inaudible);
            if (silent)
            {
                // An unheard voice still moves on by the whole buffer, so it is at the right place
                // when it becomes audible.
                position += step * frames;
                leftGain = leftTarget;
                rightGain = rightTarget;
                return Wrap(total);
            }

            var samples = clip.Samples;
            var stereoClip = clip.Channels == 2;
            var dl = (leftTarget - leftGain) / frames;
            var dr = (rightTarget - rightGain) / frames;
            for (var i = 0; i < frames; i++)
            {
                if (position >= total)
                {
                    if (!loop)
                    {
                        return false;
                    }

                    position %= total;
                }

                var index = (int)position;
                var frac = (float)(position - index);
                // The last frame blends into frame 0 when looping, else into itself. In a looping
                // clip of 100 frames, position 99.25 mixes 75% of frame 99 with 25% of frame 0.
                var nextIndex = index + 1 < total ? index + 1 : (loop ? 0 : index);
                float l, r;
                if (stereoClip)
                {
                    l = samples[2 * index] + (samples[2 * nextIndex] - samples[2 * index]) * frac;
                    r = samples[2 * index + 1] + (samples[2 * nextIndex + 1] - samples[2 * index + 1]) * frac;
                }
                else
                {
                    l = r = samples[index] + (samples[nextIndex] - samples[index]) * frac;
                }

                leftGain += dl;
                rightGain += dr;
                stereo[2 * i] += l * leftGain;
                stereo[2 * i + 1] += r * rightGain;
                position += step;
            }

            // Lands exactly on the targets, so rounding in the ramp does not carry into the next
            // buffer.
            leftGain = leftTarget;
            rightGain = rightTarget;
            return Wrap(total);
        }

        private bool Wrap(int total)
        {
            if (position < total)
            {
                return true;
            }

            if (!loop)
            {
                return false;
            }

            // The remainder keeps the fraction and copes with a step past several loops: 250.5 in
            // 100 frames becomes 50.5.
            position %= total;
            return true;
        }
    }
}
