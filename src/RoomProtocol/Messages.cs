/*
 * Holds decoded frames as records that fix their own MessageKind. A request and what the server
 * sends on are separate types: Room turns an Instantiate into an Instantiated that adds the owner,
 * and a Call into a CallReceived that names the sender. RoomInfo and PlayerInfo are not frames but
 * parts of other messages. State and States have no record here, since StateFrame reads their
 * bytes in place. Record equality compares arrays and dictionaries by reference, so two messages
 * with the same contents can still be unequal.
 */
using System.Numerics;

namespace DrivingExam.RoomProtocol;

/// <summary>A decoded frame. Property values are ints or strings; call arguments are the types <see cref="CallArguments"/> names.</summary>
public abstract record Message(MessageKind Kind);

public sealed record Hello(int Version, string GameVersion, string NickName) : Message(MessageKind.Hello);

public sealed record JoinLobby() : Message(MessageKind.JoinLobby);

public sealed record CreateRoom(string Name, int MaxPlayers, bool IsOpen, bool IsVisible) : Message(MessageKind.CreateRoom);

public sealed record JoinRoom(string Name) : Message(MessageKind.JoinRoom);

public sealed record LeaveRoom() : Message(MessageKind.LeaveRoom);

public sealed record SetPlayerProperties(IReadOnlyDictionary<string, object> Values) : Message(MessageKind.SetPlayerProperties);

public sealed record SetRoomProperties(IReadOnlyDictionary<string, object> Values) : Message(MessageKind.SetRoomProperties);

public sealed record Instantiate(string Template, int[] ViewIds, Vector3 Position, Quaternion Rotation) : Message(MessageKind.Instantiate);

/// <summary>
/// Any one of the object's view ids will do; Room looks up the instantiation that contains it.
/// </summary>
public sealed record Destroy(int ViewId) : Message(MessageKind.Destroy);

/// <summary>
/// TargetActor counts only when Target is none of All, Others, AllOrdered and Master; Room then
/// looks for a member with that number.
/// </summary>
public sealed record Call(int ViewId, string Method, CallTarget Target, int TargetActor, bool Buffered, object[] Args) : Message(MessageKind.Call);

public sealed record RemoveBufferedCalls(int ViewId) : Message(MessageKind.RemoveBufferedCalls);

public sealed record Kick(int Actor) : Message(MessageKind.Kick);

public sealed record Ping(double ClientTime) : Message(MessageKind.Ping);

public sealed record Welcome(double ServerTime) : Message(MessageKind.Welcome);

public sealed record HelloRefused(Refusal Reason) : Message(MessageKind.HelloRefused);

/// <summary>
/// Room sets Removed to the opposite of IsListed, so it is true for a closed or hidden room as well
/// as an empty one.
/// </summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool Removed);

public sealed record LobbyList(bool Full, RoomInfo[] Rooms) : Message(MessageKind.LobbyList);

public sealed record PlayerInfo(int Actor, string NickName, IReadOnlyDictionary<string, object> Properties);

public sealed record Joined(string Room, int Actor, int Master, int MaxPlayers, PlayerInfo[] Players, IReadOnlyDictionary<string, object> RoomProperties)
    : Message(MessageKind.Joined);

public sealed record JoinRefused(Refusal Reason) : Message(MessageKind.JoinRefused);

public sealed record PlayerEntered(PlayerInfo Player) : Message(MessageKind.PlayerEntered);

public sealed record PlayerLeft(int Actor) : Message(MessageKind.PlayerLeft);

public sealed record MasterChanged(int Actor) : Message(MessageKind.MasterChanged);

public sealed record PlayerPropertiesChanged(int Actor, IReadOnlyDictionary<string, object> Values) : Message(MessageKind.PlayerProperties);

public sealed record RoomPropertiesChanged(int Actor, IReadOnlyDictionary<string, object> Values) : Message(MessageKind.RoomProperties);

public sealed record Instantiated(int Owner, string Template, int[] ViewIds, Vector3 Position, Quaternion Rotation) : Message(MessageKind.Instantiated);

/// <summary>
/// ViewId is the first of the destroyed object's ids, whichever id the request named.
/// </summary>
public sealed record Destroyed(int ViewId) : Message(MessageKind.Destroyed);

public sealed record CallReceived(int Sender, int ViewId, string Method, object[] Args) : Message(MessageKind.CallReceived);

public sealed record LeftRoom() : Message(MessageKind.LeftRoom);

public sealed record Disconnecting(DisconnectCause Cause) : Message(MessageKind.Disconnecting);

public sealed record Pong(double ClientTime, double ServerTime) : Message(MessageKind.Pong);
