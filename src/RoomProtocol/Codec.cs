/*
 * Turns messages into frames and back. Encode runs Write on a new writer; Write puts down the
 * message's kind and then its fields, and TryRead picks a decoder by that kind and reads the same
 * fields in the same order. Objects, players and property tables have paired helpers for writing
 * and reading, and call arguments go through CallArguments. Decoders report trouble in two ways:
 * null or a failed reader means malformed, while the outOfRange flag is carried by reference and
 * judged once at the end of TryRead.
 */
using System.Numerics;

namespace DrivingExam.RoomProtocol;

/// <summary>Writes messages as frames and reads frames back into messages, checking every length and range on the way.</summary>
public static class Codec
{
    public static byte[] Encode(Message message)
    {
        var w = new FrameWriter();
        Write(w, message);
        return w.ToArray();
    }

    /// <summary>
    /// Field order here is the format: a change to any case needs the same change in TryRead or its
    /// helper. Messages without a case, such as JoinLobby, LeaveRoom and LeftRoom, consist of their
    /// kind alone.
    /// </summary>
    public static void Write(FrameWriter w, Message message)
    {
        w.Kind(message.Kind);
        switch (message)
        {
            case Hello m:
                w.Int(m.Version);
                w.String(m.GameVersion);
                w.String(m.NickName);
                break;
            case CreateRoom m:
                w.String(m.Name);
                w.Int(m.MaxPlayers);
                w.Bool(m.IsOpen);
                w.Bool(m.IsVisible);
                break;
            case JoinRoom m:
                w.String(m.Name);
                break;
            case SetPlayerProperties m:
                WriteProperties(w, m.Values);
                break;
            case SetRoomProperties m:
                WriteProperties(w, m.Values);
                break;
            case Instantiate m:
                WriteObject(w, m.Template, m.ViewIds, m.Position, m.Rotation);
                break;
            case Destroy m:
                w.Int(m.ViewId);
                break;
            case Call m:
                w.Int(m.ViewId);
                w.String(m.Method);
                w.Byte((byte)m.Target);
                w.Int(m.TargetActor);
                w.Bool(m.Buffered);
                // The arguments go last, after the fixed fields, which is where ReadCall looks for
                // them.
                CallArguments.Write(w, m.Args);
                break;
            case RemoveBufferedCalls m:
                w.Int(m.ViewId);
                break;
            case Kick m:
                w.Int(m.Actor);
                break;
            case Ping m:
                w.Double(m.ClientTime);
                break;
            case Welcome m:
                w.Double(m.ServerTime);
                break;
            case HelloRefused m:
                w.Byte((byte)m.Reason);
                break;
            case LobbyList m:
                w.Bool(m.Full);
                // Counts go out as shorts because FrameReader.Count reads a short. A list longer
                // than the limit the reader passes to Count makes the whole frame malformed on
                // arrival.
                w.Short((short)m.Rooms.Length);
                foreach (var r in m.Rooms)
                {
                    w.String(r.Name);
                    w.Int(r.PlayerCount);
                    w.Int(r.MaxPlayers);
                    w.Bool(r.Removed);
                }

                break;
            case Joined m:
                w.String(m.Room);
                w.Int(m.Actor);
                w.Int(m.Master);
                w.Int(m.MaxPlayers);
                w.Short((short)m.Players.Length);
                foreach (var p in m.Players)
                {
                    WritePlayer(w, p);
                }

                WriteProperties(w, m.RoomProperties);
                break;
            case JoinRefused m:
                w.Byte((byte)m.Reason);
                break;
            case PlayerEntered m:
                WritePlayer(w, m.Player);
                break;
            case PlayerLeft m:
                w.Int(m.Actor);
                break;
            case MasterChanged m:
                w.Int(m.Actor);
                break;
            case PlayerPropertiesChanged m:
                w.Int(m.Actor);
                WriteProperties(w, m.Values);
                break;
            case RoomPropertiesChanged m:
                w.Int(m.Actor);
                WriteProperties(w, m.Values);
                break;
            case Instantiated m:
                w.Int(m.Owner);
                WriteObject(w, m.Template, m.ViewIds, m.Position, m.Rotation);
                break;
            case Destroyed m:
                w.Int(m.ViewId);
                break;
            case CallReceived m:
                w.Int(m.Sender);
                w.Int(m.ViewId);
                w.String(m.Method);
                CallArguments.Write(w, m.Args);
                break;
            case Disconnecting m:
                w.Byte((byte)m.Cause);
                break;
            case Pong m:
                w.Double(m.ClientTime);
                w.Double(m.ServerTime);
                break;
        }
    }

    /// <summary>
    /// Reads one frame. A frame over the size limit, cut short, of an unknown kind or with bytes left over fails as
    /// oversized or malformed; a non-finite or far position, a rotation that is not a unit quaternion or a bad id as out of range.
    /// State frames are read by <see cref="StateFrame"/> instead, without allocating.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> frame, out Message? message, out DropKind problem)
    {
        message = null;
        // Malformed is the answer for every failure that doesn't set something else. It also stays
        // set on success, so callers should look at problem only when the result is false.
        problem = DropKind.Malformed;
        if (frame.Length > Limits.MaxFrameBytes)
        {
            problem = DropKind.Oversized;
            return false;
        }

        var r = new FrameReader(frame);
        // An empty frame has no kind byte and ends here as malformed.
        if (!r.Byte(out var kind))
        {
            return false;
        }

        var outOfRange = false;
        // Each arm gives a message or null. Joining reads with & runs them all, which is harmless
        // because a failed reader keeps failing and hands out zeros or empty strings. Arms that go
        // on to ReadProperties or ReadObject use && and stop early. Enum bytes are compared with
        // their highest member, so a disconnect cause of 7 is accepted and 8 gives null. An
        // unknown kind also gives null.
        message = (MessageKind)kind switch
        {
            MessageKind.Hello => r.Int(out var version) & r.String(Limits.MaxStringValueLength, out var game) & r.String(Limits.MaxStringValueLength, out var nick)
                ? new Hello(version, game, nick) : null,
            MessageKind.JoinLobby => new JoinLobby(),
            MessageKind.CreateRoom => r.String(Limits.MaxStringValueLength, out var name) & r.Int(out var max) & r.Bool(out var open) & r.Bool(out var visible)
                ? new CreateRoom(name, max, open, visible) : null,
            MessageKind.JoinRoom => r.String(Limits.MaxStringValueLength, out var joinName) ? new JoinRoom(joinName) : null,
            MessageKind.LeaveRoom => new LeaveRoom(),
            MessageKind.SetPlayerProperties => ReadProperties(ref r) is { } pp ? new SetPlayerProperties(pp) : null,
            MessageKind.SetRoomProperties => ReadProperties(ref r) is { } rp ? new SetRoomProperties(rp) : null,
            MessageKind.Instantiate => ReadObject(ref r, ref outOfRange, out var t, out var ids, out var pos, out var rot) ? new Instantiate(t, ids, pos, rot) : null,
            MessageKind.Destroy => r.Int(out var dv) ? new Destroy(dv) : null,
            MessageKind.Call => ReadCall(ref r, ref outOfRange),
            MessageKind.RemoveBufferedCalls => r.Int(out var rv) ? new RemoveBufferedCalls(rv) : null,
            MessageKind.Kick => r.Int(out var ka) ? new Kick(ka) : null,
            MessageKind.Ping => r.Double(out var ct) ? new Ping(ct) : null,
            MessageKind.Welcome => r.Double(out var st) ? new Welcome(st) : null,
            MessageKind.HelloRefused => ReadRefusal(ref r) is { } hr ? new HelloRefused(hr) : null,
            MessageKind.LobbyList => ReadLobby(ref r),
            MessageKind.Joined => ReadJoined(ref r),
            MessageKind.JoinRefused => ReadRefusal(ref r) is { } jr ? new JoinRefused(jr) : null,
            MessageKind.PlayerEntered => ReadPlayer(ref r) is { } pe ? new PlayerEntered(pe) : null,
            MessageKind.PlayerLeft => r.Int(out var pl) ? new PlayerLeft(pl) : null,
            MessageKind.MasterChanged => r.Int(out var mc) ? new MasterChanged(mc) : null,
            MessageKind.PlayerProperties => r.Int(out var pa) && ReadProperties(ref r) is { } pv ? new PlayerPropertiesChanged(pa, pv) : null,
            MessageKind.RoomProperties => r.Int(out var ra) && ReadProperties(ref r) is { } rv2 ? new RoomPropertiesChanged(ra, rv2) : null,
            MessageKind.Instantiated => r.Int(out var owner) && ReadObject(ref r, ref outOfRange, out var t2, out var ids2, out var pos2, out var rot2)
                ? new Instantiated(owner, t2, ids2, pos2, rot2) : null,
            MessageKind.Destroyed => r.Int(out var dd) ? new Destroyed(dd) : null,
            MessageKind.CallReceived => ReadCallReceived(ref r, ref outOfRange),
            MessageKind.LeftRoom => new LeftRoom(),
            MessageKind.Disconnecting => r.Byte(out var cause) && cause <= (byte)DisconnectCause.ConnectFailed ? new Disconnecting((DisconnectCause)cause) : null,
            MessageKind.Pong => r.Double(out var c1) & r.Double(out var s1) ? new Pong(c1, s1) : null,
            _ => null,
        };

        // Tested before the malformed case, so it wins when both apply: an Instantiate with view
        // id 0 that is then cut short counts as out of range, not malformed.
        if (outOfRange)
        {
            message = null;
            problem = DropKind.OutOfRange;
            return false;
        }

        // Being at the end matters as much as a good message. A LeaveRoom frame of two bytes
        // decodes, but only its first byte has been read, so it is dropped as malformed.
        if (message is null || r.Failed || !r.AtEnd)
        {
            message = null;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Shared by Instantiate and Instantiated. The reader refuses an empty id list, so viewIds
    /// needs at least one entry and at most Limits.MaxViewsPerObject.
    /// </summary>
    private static void WriteObject(FrameWriter w, string template, int[] viewIds, Vector3 position, Quaternion rotation)
    {
        w.String(template);
        w.Short((short)viewIds.Length);
        foreach (var id in viewIds)
        {
            w.Int(id);
        }

        w.Vector(position);
        w.Rotation(rotation);
    }

    /// <summary>
    /// Counterpart of WriteObject. False means the bytes could not be read; values that were read
    /// but are not acceptable only raise outOfRange and still give true, which leaves the verdict
    /// to TryRead.
    /// </summary>
    private static bool ReadObject(ref FrameReader r, ref bool outOfRange, out string template, out int[] viewIds, out Vector3 position, out Quaternion rotation)
    {
        viewIds = [];
        position = default;
        rotation = default;
        // An object without views is malformed. Fail is called explicitly because a count of 0 is
        // a successful read as far as the reader is concerned.
        if (!r.String(Limits.MaxTemplateNameLength, out template) || !r.Count(Limits.MaxViewsPerObject, out var count) || count == 0)
        {
            return r.Fail();
        }

        viewIds = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!r.Int(out viewIds[i]))
            {
                return false;
            }

            // A bad id doesn't stop the loop, so the remaining fields are still read. Id 0 is bad,
            // as view ids start at 1.
            outOfRange |= !Checks.IsViewId(viewIds[i]);
        }

        if (!r.Vector(out position) || !r.Rotation(out rotation))
        {
            return false;
        }

        // Checks.Name returns the trimmed text or null, so comparing it with the input accepts
        // only names that are already in final form. " car" comes back as "car" and is flagged,
        // and a blank name comes back as null and is flagged too.
        outOfRange |= !Checks.Position(position) || !Checks.Rotation(rotation) || Checks.Name(template, Limits.MaxTemplateNameLength) != template;
        return true;
    }

    private static Call? ReadCall(ref FrameReader r, ref bool outOfRange)
    {
        // The fixed fields must all be readable before the arguments are tried, since the
        // arguments start where these end.
        if (!(r.Int(out var view) & r.String(Limits.MaxKeyLength, out var method) & r.Byte(out var target) & r.Int(out var actor) & r.Bool(out var buffered)))
        {
            return null;
        }

        var args = CallArguments.Read(ref r, ref outOfRange);
        // Runs even when args is null, so a call with a bad view id and broken arguments is
        // reported as out of range. The target byte may be at most 4, the value of
        // CallTarget.Player, and the method name must already be trimmed and free of control
        // characters.
        outOfRange |= target > (byte)CallTarget.Player || !Checks.IsViewId(view) || Checks.Name(method, Limits.MaxKeyLength) != method;
        return args is null ? null : new Call(view, method, (CallTarget)target, actor, buffered, args);
    }

    /// <summary>
    /// Unlike ReadCall, only the arguments can raise outOfRange here; sender, view id and method
    /// name are passed on as read.
    /// </summary>
    private static CallReceived? ReadCallReceived(ref FrameReader r, ref bool outOfRange)
    {
        if (!(r.Int(out var sender) & r.Int(out var view) & r.String(Limits.MaxKeyLength, out var method)))
        {
            return null;
        }

        var args = CallArguments.Read(ref r, ref outOfRange);
        return args is null ? null : new CallReceived(sender, view, method, args);
    }

    /// <summary>
    /// Accepts 0 to 8. Byte 0 becomes Refusal.None, which is a value and not null, so the callers'
    /// pattern still matches it; 9 gives null and a malformed frame.
    /// </summary>
    private static Refusal? ReadRefusal(ref FrameReader r) =>
        r.Byte(out var b) && b <= (byte)Refusal.AlreadyInRoom ? (Refusal)b : null;

    private static LobbyList? ReadLobby(ref FrameReader r)
    {
        if (!r.Bool(out var full) || !r.Count(Limits.MaxLobbyRooms, out var count))
        {
            return null;
        }

        // Allocated only after Count has held the number to Limits.MaxLobbyRooms, so a peer's
        // count can't ask for a larger array. Zero rooms give an empty list, not a failure.
        var rooms = new RoomInfo[count];
        for (var i = 0; i < count; i++)
        {
            if (!(r.String(Limits.MaxRoomNameLength, out var name) & r.Int(out var players) & r.Int(out var max) & r.Bool(out var removed)))
            {
                return null;
            }

            rooms[i] = new RoomInfo(name, players, max, removed);
        }

        return new LobbyList(full, rooms);
    }

    /// <summary>
    /// Reads the room's fields, the counted players and then the room's properties, as Write lays
    /// them out. One unreadable player discards the whole message.
    /// </summary>
    private static Joined? ReadJoined(ref FrameReader r)
    {
        if (!(r.String(Limits.MaxRoomNameLength, out var room) & r.Int(out var actor) & r.Int(out var master) & r.Int(out var max))
            || !r.Count(Limits.MaxRoomPlayers, out var count))
        {
            return null;
        }

        var players = new PlayerInfo[count];
        for (var i = 0; i < count; i++)
        {
            if (ReadPlayer(ref r) is not { } p)
            {
                return null;
            }

            players[i] = p;
        }

        return ReadProperties(ref r) is { } props ? new Joined(room, actor, master, max, players, props) : null;
    }

    /// <summary>
    /// Used for the list in Joined and for PlayerEntered, so both change together with ReadPlayer.
    /// </summary>
    private static void WritePlayer(FrameWriter w, PlayerInfo p)
    {
        w.Int(p.Actor);
        w.String(p.NickName);
        WriteProperties(w, p.Properties);
    }

    /// <summary>
    /// &amp; binds tighter than &amp;&amp;, so the actor and nickname are both read first, and the
    /// properties only if both succeeded.
    /// </summary>
    private static PlayerInfo? ReadPlayer(ref FrameReader r) =>
        r.Int(out var actor) & r.String(Limits.MaxNickNameLength, out var nick) && ReadProperties(ref r) is { } props
            ? new PlayerInfo(actor, nick, props)
            : null;

    /// <summary>
    /// Tags for property values. They are separate from the tags in CallArguments, where 1 stands
    /// for a short and not an int.
    /// </summary>
    private const byte IntValue = 1;
    private const byte StringValue = 2;

    /// <summary>
    /// Values must be int or string: anything that is not an int is cast to string, and another
    /// type throws there.
    /// </summary>
    private static void WriteProperties(FrameWriter w, IReadOnlyDictionary<string, object> values)
    {
        w.Short((short)values.Count);
        foreach (var (key, value) in values)
        {
            w.String(key);
            if (value is int i)
            {
                w.Byte(IntValue);
                w.Int(i);
            }
            else
            {
                w.Byte(StringValue);
                w.String((string)value);
            }
        }
    }

    /// <summary>
    /// Null when the table is too long, cut short, has an empty key or an unknown value tag. Keys
    /// are compared ordinally, so "a" and "A" are two entries. A repeated key overwrites the
    /// earlier value, which can leave fewer entries than the count announced.
    /// </summary>
    private static Dictionary<string, object>? ReadProperties(ref FrameReader r)
    {
        if (!r.Count(Limits.MaxProperties, out var count))
        {
            return null;
        }

        var values = new Dictionary<string, object>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            if (!r.String(Limits.MaxKeyLength, out var key) || !r.Byte(out var type) || key.Length == 0)
            {
                return null;
            }

            switch (type)
            {
                // The read sits in the case guard, so a known tag whose value can't be read falls
                // through to default and fails like an unknown tag.
                case IntValue when r.Int(out var iv):
                    values[key] = iv;
                    break;
                case StringValue when r.String(Limits.MaxStringValueLength, out var sv):
                    values[key] = sv;
                    break;
                default:
                    r.Fail();
                    return null;
            }
        }

        return values;
    }
}
