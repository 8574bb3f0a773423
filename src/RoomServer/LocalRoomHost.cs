/*
 * Keeps the rooms by name and passes each session's requests to the room it is in. Create and Join
 * end in Room.Admit, which sets session.Room; from then on Route, RouteStates and Leave find the
 * room through it. Room events fill listingChanges until TakeListingChanges empties it. Nothing
 * here is locked, so the calls must come from one thread.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>The single-process host: every room in this process, stepped by the one logic thread.</summary>
public sealed class LocalRoomHost : IRoomHost
{
    private readonly Dictionary<string, Room> rooms = new(StringComparer.Ordinal);
    private readonly List<Room> order = new();
    /// <summary>
    /// Keyed by name so that later changes replace earlier ones: a room going from 1 to 3 players
    /// between two calls is reported once, with 3.
    /// </summary>
    private readonly Dictionary<string, RoomInfo> listingChanges = new(StringComparer.Ordinal);
    private readonly Action<Session> kick;

    /// <param name="kick">Ends a member's connection when its room's master kicks it.</param>
    public LocalRoomHost(Action<Session> kick) => this.kick = kick;

    public IReadOnlyCollection<Room> Rooms => order;

    public Refusal Create(Session session, CreateRoom request)
    {
        if (session.Room is not null)
        {
            return Refusal.AlreadyInRoom;
        }

        if (Checks.Name(request.Name, Limits.MaxRoomNameLength) is not { } name)
        {
            return Refusal.InvalidName;
        }

        if (request.MaxPlayers is < Limits.MinRoomPlayers or > Limits.MaxRoomPlayers)
        {
            return Refusal.InvalidOptions;
        }

        if (rooms.ContainsKey(name))
        {
            return Refusal.NameTaken;
        }

        var room = new Room(name, request.MaxPlayers, request.IsOpen, request.IsVisible);
        // Subscribed before Admit below, because the creator's own entry raises the first listing
        // change.
        room.ListingChanged += r => listingChanges[r.Name] = r.Members.Count == 0 ? r.Info with { Removed = true } : r.Info;
        room.Kicked += kick;
        rooms[name] = room;
        order.Add(room);
        return room.Admit(session);
    }

    public Refusal Join(Session session, string roomName)
    {
        if (session.Room is not null)
        {
            return Refusal.AlreadyInRoom;
        }

        if (Checks.Name(roomName, Limits.MaxRoomNameLength) is not { } name)
        {
            return Refusal.InvalidName;
        }

        return rooms.TryGetValue(name, out var room) ? room.Admit(session) : Refusal.NotFound;
    }

    public void Leave(Session session)
    {
        if (session.Room is not { } room)
        {
            return;
        }

        room.Remove(session);
        if (room.Members.Count == 0)
        {
            // Both collections hold the same rooms and must change together, or an empty room
            // would keep its name taken or go on being ticked.
            rooms.Remove(room.Name);
            order.Remove(room);
        }
    }

    public DropKind? Route(Session session, Message message) =>
        session.Room is { } room ? room.Handle(session, message) : DropKind.Unauthorised;

    public DropKind? RouteStates(Session session, ReadOnlySpan<byte> frame) =>
        session.Room is { } room ? room.TakeStates(session, frame) : DropKind.Unauthorised;

    public void Tick()
    {
        foreach (var room in order)
        {
            room.Tick();
        }
    }

    /// <summary>
    /// The filter runs as the caller enumerates, so finish before a room is added or removed, or
    /// the list's enumerator throws.
    /// </summary>
    public IEnumerable<RoomInfo> Listed() => order.Where(r => r.IsListed).Select(r => r.Info);

    public IReadOnlyList<RoomInfo> TakeListingChanges()
    {
        if (listingChanges.Count == 0)
        {
            return [];
        }

        // Copied first, since Values is a live view that Clear would empty.
        var changes = listingChanges.Values.ToArray();
        listingChanges.Clear();
        return changes;
    }
}
