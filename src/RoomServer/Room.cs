/*
 * Runs one room for its host: Admit and Remove change the membership, Handle carries out members'
 * messages, TakeStates stores view states and Tick sends the changed ones on. Handle and
 * TakeStates return null when the input is taken, or the reason it was dropped. Instantiations and
 * buffered calls go into cache and the newest states into states, and Admit replays both to a
 * joiner. Control broadcasts are encoded once into writer, while states go through stateWriter.
 * Both buffers are reused and nothing is locked, so calls must not overlap.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.RoomServer;

/// <summary>
/// One room: members by actor (from 1, never reused), the master (the creator, then the lowest actor left), room
/// properties, the cache of instantiations and buffered calls that joiners replay, and the latest state of each view.
/// </summary>
public sealed class Room
{
    private readonly List<Session> members = new();
    private readonly Dictionary<string, object> properties = new(StringComparer.Ordinal);
    private readonly List<CachedEvent> cache = new();
    /// <summary>
    /// Maps a view id to its index in states. The two change together, and an index holds only
    /// until the next RemoveState, which can move the last entry.
    /// </summary>
    private readonly Dictionary<int, int> stateSlots = new();
    private readonly List<ViewState> states = new();
    private readonly FrameWriter writer = new(512);
    private readonly FrameWriter stateWriter = new(Limits.MaxStateDatagramBytes);
    private int nextActor = 1;

    internal Room(string name, int maxPlayers, bool isOpen, bool isVisible)
    {
        Name = name;
        MaxPlayers = maxPlayers;
        properties[Limits.OpenProperty] = isOpen ? 1 : 0;
        properties[Limits.VisibleProperty] = isVisible ? 1 : 0;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public int Master { get; private set; }

    public IReadOnlyList<Session> Members => members;

    public bool IsOpen => properties[Limits.OpenProperty] is 1;

    public bool IsVisible => properties[Limits.VisibleProperty] is 1;

    public bool IsListed => IsOpen && IsVisible && members.Count > 0;

    public IReadOnlyDictionary<string, object> Properties => properties;

    internal RoomInfo Info => new(Name, members.Count, MaxPlayers, !IsListed);

    internal event Action<Room>? ListingChanged;

    /// <summary>
    /// The order matters to the joiner: Joined gives it the room and its own number, the cache then
    /// replays in the order it was filled, and the states come last so that they follow the
    /// instantiations they belong to.
    /// </summary>
    internal Refusal Admit(Session session)
    {
        if (!IsOpen)
        {
            return Refusal.Closed;
        }

        // The actor limit keeps view ids inside an int: the highest block ends at 2,000,000 × 1000
        // + 999 = 2,000,000,999, below 2,147,483,647. Each admission spends a number, so a room
        // can report Full with places free.
        if (members.Count >= MaxPlayers || nextActor > Limits.MaxActor)
        {
            return Refusal.Full;
        }

        session.Room = this;
        session.Actor = nextActor++;
        members.Add(session);
        if (members.Count == 1)
        {
            Master = session.Actor;
        }

        // The player list already includes the joiner, and the properties are copied so that the
        // message does not share the live dictionary.
        session.Send(new Joined(Name, session.Actor, Master, MaxPlayers, members.Select(PlayerOf).ToArray(), new Dictionary<string, object>(properties)));
        BroadcastExcept(session, new PlayerEntered(PlayerOf(session)));
        foreach (var e in cache)
        {
            session.Send(e.Message);
        }

        SendStates(session, dirtyOnly: false, reliable: true);
        ListingChanged?.Invoke(this);
        return Refusal.None;
    }

    /// <summary>
    /// Clears up after a leaver, and does nothing for a session that is not a member. The session
    /// is out of members before the first broadcast, so it gets none of these frames.
    /// </summary>
    internal void Remove(Session session)
    {
        if (!members.Remove(session))
        {
            return;
        }

        var actor = session.Actor;
        session.Room = null;
        session.Actor = 0;
        BroadcastExcept(null, new PlayerLeft(actor));

        // The leaver's objects go everywhere, with their buffered calls and the calls the leaver buffered.
        foreach (var e in cache.Where(e => e.Message is Instantiated i && i.Owner == actor).ToArray())
        {
            DestroyObject(e, notify: null);
        }

        // DestroyObject took the calls on the leaver's objects; these are its calls on views of
        // other members or the scene.
        cache.RemoveAll(e => e.Message is CallReceived c && c.Sender == actor);
        // Backwards, because RemoveState fills the gap with the last entry, which this loop has
        // already checked. Scene views the leaver drove as master go too, so the next master's
        // states are not held against the old sequences.
        for (var i = states.Count - 1; i >= 0; i--)
        {
            if (states[i].Actor == actor)
            {
                RemoveState(i);
            }
        }

        if (actor == Master && members.Count > 0)
        {
            Master = members.Min(m => m.Actor);
            BroadcastExcept(null, new MasterChanged(Master));
        }

        ListingChanged?.Invoke(this);
    }

    internal DropKind? Handle(Session sender, Message message)
    {
        switch (message)
        {
            case SetPlayerProperties m:
                foreach (var (k, v) in m.Values)
                {
                    sender.Properties[k] = v;
                }

                BroadcastExcept(null, new PlayerPropertiesChanged(sender.Actor, m.Values));
                return null;
            case SetRoomProperties m:
                return SetRoomProperties(sender, m.Values);
            case Instantiate m:
                return Instantiate(sender, m);
            case Destroy m:
                return Destroy(sender, m.ViewId);
            case Call m:
                return RouteCall(sender, m);
            case RemoveBufferedCalls m:
                if (!MayDrive(sender, m.ViewId))
                {
                    return DropKind.Unauthorised;
                }

                // Calls on the view go whoever sent them, and the object's instantiation stays.
                // Members are not told, since the cache is replayed only to joiners.
                cache.RemoveAll(e => e.Message is CallReceived c && c.ViewId == m.ViewId);
                return null;
            case Kick m:
                if (sender.Actor != Master || m.Actor == sender.Actor || members.FirstOrDefault(s => s.Actor == m.Actor) is not { } target)
                {
                    return DropKind.Unauthorised;
                }

                Kicked?.Invoke(target);
                return null;
            default:
                return DropKind.Unauthorised;
        }
    }

    /// <summary>The service ends a kicked member's connection; the room only decides.</summary>
    internal event Action<Session>? Kicked;

    /// <summary>Takes a checked state frame: only the sender's own views, newer than what the room holds.</summary>
    internal DropKind? TakeStates(Session sender, ReadOnlySpan<byte> frame)
    {
        // A first pass over the whole frame, so that one view the sender may not drive drops the
        // frame with no state half applied.
        foreach (var entry in StateFrame.Entries(frame))
        {
            if (!MayDrive(sender, entry.ViewId))
            {
                return DropKind.Unauthorised;
            }
        }

        foreach (var entry in StateFrame.Entries(frame))
        {
            if (!stateSlots.TryGetValue(entry.ViewId, out var slot))
            {
                slot = states.Count;
                states.Add(new ViewState(entry.ViewId));
                stateSlots[entry.ViewId] = slot;
            }

            var state = states[slot];
            // Equal sequences count as old, so a repeated datagram changes nothing. HasData lets
            // in a first state with sequence 0, which 0 <= 0 would otherwise reject.
            if (state.HasData && entry.Sequence <= state.Sequence)
            {
                continue;
            }

            // For a scene view this is the master that last sent it; SendStates and Remove go by
            // this number, not by the id's block.
            state.Actor = sender.Actor;
            state.Sequence = entry.Sequence;
            state.Length = entry.Data.Length;
            // Copied because the frame's span is only borrowed. The buffer is large enough because
            // StateFrame.Validate holds each entry to MaxStateBytes.
            entry.Data.CopyTo(state.Data);
            state.HasData = true;
            state.Dirty = true;
        }

        return null;
    }

    /// <summary>One unreliable datagram per member with the states that changed since the last tick, its own left out.</summary>
    internal void Tick()
    {
        var anyDirty = false;
        foreach (var s in states)
        {
            anyDirty |= s.Dirty;
        }

        if (!anyDirty)
        {
            return;
        }

        foreach (var member in members)
        {
            SendStates(member, dirtyOnly: true, reliable: false);
        }

        // Cleared only after the loop over members, or those after the first would miss the
        // change.
        foreach (var s in states)
        {
            s.Dirty = false;
        }
    }

    /// <summary>
    /// Sends a member the states of the others' views in as few datagrams as fit: the changed ones each tick, or all of
    /// them once to a joiner, reliably after the cache, so still objects stand where they are.
    /// </summary>
    private void SendStates(Session member, bool dirtyOnly, bool reliable)
    {
        StateFrame.Begin(stateWriter, MessageKind.States);
        var count = 0;
        foreach (var s in states)
        {
            if (dirtyOnly && !s.Dirty || s.Actor == member.Actor)
            {
                continue;
            }

            // Sends what is gathered when the next entry would not fit. A full 64-byte state takes
            // 74 bytes, so 16 make 3 + 16 × 74 = 1187 and a 17th would pass 1200; with states of
            // 27 bytes or less, the limit of 32 entries is met first.
            if (count == Limits.MaxStatesPerFrame || stateWriter.Length + StateFrame.EntrySize(s.Length) > Limits.MaxStateDatagramBytes)
            {
                StateFrame.End(stateWriter, count);
                member.SendFrame(stateWriter.Written, reliable);
                StateFrame.Begin(stateWriter, MessageKind.States);
                count = 0;
            }

            StateFrame.Add(stateWriter, s.ViewId, s.Sequence, s.Data.AsSpan(0, s.Length));
            count++;
        }

        if (count > 0)
        {
            StateFrame.End(stateWriter, count);
            member.SendFrame(stateWriter.Written, reliable);
        }
    }

    private DropKind? SetRoomProperties(Session sender, IReadOnlyDictionary<string, object> values)
    {
        // Nothing is written until all values pass, so a refused request changes no property.
        foreach (var (k, v) in values)
        {
            var reserved = k is Limits.OpenProperty or Limits.VisibleProperty or Limits.SceneProperty;
            if (reserved && sender.Actor != Master)
            {
                return DropKind.Unauthorised;
            }

            if (k is Limits.OpenProperty or Limits.VisibleProperty && v is not (0 or 1) || k == Limits.SceneProperty && v is not string)
            {
                return DropKind.OutOfRange;
            }
        }

        // Only new keys add to the count: with 30 held, a message with 2 known and 3 new keys
        // gives 33 and is refused whole. The open and visible keys set in the constructor count
        // too.
        if (properties.Count + values.Keys.Count(k => !properties.ContainsKey(k)) > Limits.MaxProperties)
        {
            return DropKind.Oversized;
        }

        var listed = IsListed;
        foreach (var (k, v) in values)
        {
            properties[k] = v;
        }

        BroadcastExcept(null, new RoomPropertiesChanged(sender.Actor, values));
        if (listed != IsListed)
        {
            ListingChanged?.Invoke(this);
        }

        return null;
    }

    private DropKind? Instantiate(Session sender, Instantiate m)
    {
        foreach (var id in m.ViewIds)
        {
            // An id may belong to one cached object only, and appear once in the request, so that
            // Destroy can find a single object from any of its ids.
            if (!MayDrive(sender, id) || IsCachedView(id) || m.ViewIds.Count(x => x == id) > 1)
            {
                return DropKind.Unauthorised;
            }
        }

        if (cache.Count >= Limits.MaxCachedEvents)
        {
            return DropKind.Oversized;
        }

        var made = new Instantiated(sender.Actor, m.Template, m.ViewIds, m.Position, m.Rotation);
        cache.Add(new CachedEvent(made));
        BroadcastExcept(sender, made);
        return null;
    }

    private DropKind? Destroy(Session sender, int viewId)
    {
        if (cache.FirstOrDefault(e => e.Message is Instantiated i && i.ViewIds.Contains(viewId)) is not { } e || !MayDrive(sender, viewId))
        {
            return DropKind.Unauthorised;
        }

        DestroyObject(e, notify: sender);
        return null;
    }

    private void DestroyObject(CachedEvent e, Session? notify)
    {
        var made = (Instantiated)e.Message;
        // CachedEvent compares by value, but the ViewIds array inside compares by reference, so
        // this does not match another object's entry.
        cache.Remove(e);
        cache.RemoveAll(c => c.Message is CallReceived call && made.ViewIds.Contains(call.ViewId));
        foreach (var id in made.ViewIds)
        {
            // Looked up afresh for each id, because the RemoveState before it may have moved the
            // entry.
            if (stateSlots.TryGetValue(id, out var slot))
            {
                RemoveState(slot);
            }
        }

        BroadcastExcept(notify, new Destroyed(made.ViewIds[0]));
    }

    /// <summary>
    /// Sends the call on as a CallReceived stamped with the sender's own actor number. All and
    /// Others both leave the sender out, unlike AllOrdered, which sends it a copy too.
    /// </summary>
    private DropKind? RouteCall(Session sender, Call m)
    {
        // Only calls to a group are kept: a buffered call to Master or to one actor is sent but
        // not cached. The cache limit is checked before sending, so a call is not delivered now
        // and then missing for joiners.
        var buffered = m.Buffered && m.Target is CallTarget.All or CallTarget.AllOrdered or CallTarget.Others;
        if (buffered && cache.Count >= Limits.MaxCachedEvents)
        {
            return DropKind.Oversized;
        }

        var received = new CallReceived(sender.Actor, m.ViewId, m.Method, m.Args);
        writer.Clear();
        Codec.Write(writer, received);
        switch (m.Target)
        {
            case CallTarget.All:
            case CallTarget.Others:
                SendEncoded(sender);
                break;
            case CallTarget.AllOrdered:
                SendEncoded(null);
                break;
            case CallTarget.Master:
                members.First(s => s.Actor == Master).SendFrame(writer.Written, reliable: true);
                break;
            default:
                if (members.FirstOrDefault(s => s.Actor == m.TargetActor) is not { } target)
                {
                    return DropKind.OutOfRange;
                }

                target.SendFrame(writer.Written, reliable: true);
                break;
        }

        if (buffered)
        {
            cache.Add(new CachedEvent(received));
        }

        return null;
    }

    /// <summary>A member drives its own block of view ids; the master also drives the scene's views.</summary>
    private bool MayDrive(Session sender, int viewId)
    {
        // View 3007 is in block 3, so actor 3 drives it; view 12 is in block 0, which goes to
        // whoever is master now.
        var block = Checks.OwnerBlock(viewId);
        return block == sender.Actor || block == 0 && sender.Actor == Master;
    }

    private bool IsCachedView(int id) => cache.Any(e => e.Message is Instantiated i && i.ViewIds.Contains(id));

    private void RemoveState(int slot)
    {
        var last = states.Count - 1;
        stateSlots.Remove(states[slot].ViewId);
        // Moves the last entry into the gap instead of shifting the rest: with slots 0 to 3,
        // removing 1 moves 3 into 1 and corrects its index in stateSlots.
        if (slot != last)
        {
            states[slot] = states[last];
            stateSlots[states[slot].ViewId] = slot;
        }

        states.RemoveAt(last);
    }

    private void BroadcastExcept(Session? except, Message message)
    {
        writer.Clear();
        Codec.Write(writer, message);
        SendEncoded(except);
    }

    /// <summary>
    /// Sends whatever writer holds, so the caller must have encoded the message just before, with
    /// no other broadcast in between.
    /// </summary>
    private void SendEncoded(Session? except)
    {
        foreach (var m in members)
        {
            if (m != except)
            {
                m.SendFrame(writer.Written, reliable: true);
            }
        }
    }

    private static PlayerInfo PlayerOf(Session s) => new(s.Actor, s.NickName, new Dictionary<string, object>(s.Properties));

    private sealed record CachedEvent(Message Message);

    private sealed class ViewState(int viewId)
    {
        public int ViewId { get; } = viewId;

        public int Actor { get; set; }

        public uint Sequence { get; set; }

        public byte[] Data { get; } = new byte[Limits.MaxStateBytes];

        public int Length { get; set; }

        public bool HasData { get; set; }

        public bool Dirty { get; set; }
    }
}
