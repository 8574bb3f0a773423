using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>A component whose state its view sends: the owner writes it when it changed, the other devices read it.</summary>
public interface IViewState
{
    bool StateChanged { get; }

    void WriteState(FrameWriter writer);

    /// <summary>Reads what <see cref="WriteState"/> wrote on the owner's device; false when it is out of range (then ignored).</summary>
    bool ReadState(ref FrameReader reader);
}
