using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// Sound through Raylib's audio device: one stereo stream whose buffers the world's voices are mixed into on the
/// audio thread. Without a sound card (or without the native library) it stays silent and the game runs on.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int SampleRate = AudioClip.DefaultSampleRate;

    // The stream's callback carries no context, and the audio device is one per process anyway.
    private static SoftwareMixer? activeMixer;

    // Frames a synthesised stream is fed at a time (46 ms); Raylib keeps two such buffers queued.
    private const int StreamChunkFrames = 2048;

    private readonly SoftwareMixer mixer = new(SampleRate);
    private readonly Dictionary<long, (AudioStream Stream, IAudioStreamSource Source)> streams = new();
    private readonly float[] chunk = new float[StreamChunkFrames];
    private AudioStream stream;
    private bool open;

    public RaylibAudioDevice()
    {
        try
        {
            QuietAlsa();
            Raylib_cs.Raylib.InitAudioDevice();
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Description = "Sound is off: no audio device could be opened";
                return;
            }

            stream = Raylib_cs.Raylib.LoadAudioStream(SampleRate, 32, 2);
            activeMixer = mixer;
            Raylib_cs.Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib_cs.Raylib.PlayAudioStream(stream);
            open = true;
            Description = $"Sound: Raylib audio, {SampleRate} Hz stereo";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Description = $"Sound is off: the audio library could not be loaded ({e.Message})";
        }
    }

    public bool IsAudible => open;

    public string Description { get; }

    public void Start(long voice, AudioClip clip, float startSeconds, VoiceSettings settings)
    {
        if (open)
        {
            mixer.Start(voice, clip, startSeconds, settings);
        }
    }

    public void Update(long voice, VoiceSettings settings)
    {
        if (open)
        {
            mixer.Update(voice, settings);
        }
    }

    public void Stop(long voice)
    {
        if (open)
        {
            mixer.Stop(voice);
        }
    }

    public void StartStream(long id, IAudioStreamSource source)
    {
        if (!open || streams.ContainsKey(id))
        {
            return;
        }

        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        var synth = Raylib_cs.Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(0);
        streams[id] = (synth, source);
        Feed(synth, source);
        Raylib_cs.Raylib.PlayAudioStream(synth);
    }

    public void StopStream(long id)
    {
        if (streams.Remove(id, out var entry))
        {
            Raylib_cs.Raylib.StopAudioStream(entry.Stream);
            Raylib_cs.Raylib.UnloadAudioStream(entry.Stream);
        }
    }

    public void PumpStreams(float realSeconds)
    {
        foreach (var (synth, source) in streams.Values)
        {
            Feed(synth, source);
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        foreach (var id in streams.Keys.ToArray())
        {
            StopStream(id);
        }

        open = false;
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
        if (activeMixer == mixer)
        {
            activeMixer = null;
        }
    }

    /// <summary>Fills every buffer the stream has played out.</summary>
    private void Feed(AudioStream synth, IAudioStreamSource source)
    {
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(synth))
        {
            chunk.AsSpan().Clear();
            source.Render(chunk, SampleRate);
            fixed (float* data = chunk)
            {
                Raylib_cs.Raylib.UpdateAudioStream(synth, data, StreamChunkFrames);
            }
        }
    }

    /// <summary>
    /// Without a sound card ALSA prints a screen of configuration errors while the device is looked for; the one line
    /// that matters ("Sound is off") goes to the log instead.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    // Runs on the audio thread; an exception here would end the process, so a failed mix plays silence.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (activeMixer is { } current)
            {
                current.Mix(output);
            }
            else
            {
                output.Clear();
            }
        }
        catch (Exception)
        {
            output.Clear();
        }
    }
}
