using System.Diagnostics.CodeAnalysis;

namespace DrivingExam.Platform;

/// <summary>A video as the video service opened it: its title, length and how long it takes to buffer.</summary>
public sealed record VideoSource(string Title, float Length, float PrepareSeconds);

/// <summary>Opens the videos that <see cref="VideoPlayer"/> components play, by address.</summary>
public interface IVideoService
{
    /// <summary>The video at the address, or false with the reason it cannot be played.</summary>
    bool TryOpen(string url, [NotNullWhen(true)] out VideoSource? source, out string error);
}
