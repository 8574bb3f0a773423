namespace DrivingExam.Platform;

/// <summary>
/// A call at a time of a clip: the operation of that name runs on the components of the animated object
/// each time playback crosses the time, forwards or backwards.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
