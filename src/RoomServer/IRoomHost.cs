using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>
/// Where rooms live. The single-process host keeps them all here; a scaled-out host would keep each room on one
/// node and route to it, behind the same calls.
/// </summary>
public interface IRoomHost
{
    Refusal Create(Session session, CreateRoom request);

    Refusal Join(Session session, string roomName);

    void Leave(Session session);

    /// <summary>A message from a member to its room; answers why it was dropped, or null when it was taken.</summary>
    DropKind? Route(Session session, Message message);

    /// <summary>A state frame from a member, already checked for shape.</summary>
    DropKind? RouteStates(Session session, ReadOnlySpan<byte> frame);

    /// <summary>Sends every member the others' latest states.</summary>
    void Tick();

    /// <summary>The rooms the lobby lists: open, visible and not empty.</summary>
    IEnumerable<RoomInfo> Listed();

    /// <summary>Rooms whose listing changed since the last call, as the lobby should now show them.</summary>
    IReadOnlyList<RoomInfo> TakeListingChanges();
}
