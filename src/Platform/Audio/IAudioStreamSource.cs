namespace DrivingExam.Platform;

/// <summary>
/// A sound made as it plays (a synthesiser): the device asks it for the next mono samples on the main thread, once a
/// frame, as many as the stream needs to keep playing.
/// </summary>
public interface IAudioStreamSource
{
    void Render(Span<float> mono, int sampleRate);
}
