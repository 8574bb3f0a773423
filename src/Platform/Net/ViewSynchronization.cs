namespace DrivingExam.Platform;

/// <summary>Whether a view sends its observed components' state: off, or unreliable whenever it changed.</summary>
public enum ViewSynchronization
{
    Off,
    UnreliableOnChange,
}
