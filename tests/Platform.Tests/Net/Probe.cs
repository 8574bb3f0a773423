/*
 * Turns network callbacks into short lines of text, kept in the order they arrive, so a test can
 * compare a whole sequence of events with a list of strings. RoomHarness puts one in each scene it
 * registers, and tests read it through Events or, for one kind of event, Starting.
 */
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform.Tests.Net;

/// <summary>Writes down every network callback it gets, as a line of text.</summary>
internal sealed class Probe : Behaviour, IConnectionCallbacks, ILobbyCallbacks, IMatchmakingCallbacks, IInRoomCallbacks
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// This text is also the start of "master is 2", so a test that wants only one of the two has
    /// to compare the whole line or use the longer prefix.
    /// </summary>
    public void OnConnectedToMaster() => Events.Add("master");

    public void OnDisconnected(DisconnectCause cause) => Events.Add($"disconnected {cause}");

    /// <summary>
    /// One update makes one line, with rooms joined by commas. A removed room gets an x after its
    /// player count, as in "rooms two:0x".
    /// </summary>
    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Events.Add("rooms " + string.Join(",", rooms.Select(r => $"{r.Name}:{r.PlayerCount}{(r.Removed ? "x" : "")}")));

    public void OnJoinedRoom() => Events.Add("joined");

    public void OnLeftRoom() => Events.Add("left");

    public void OnJoinRoomFailed(Refusal reason) => Events.Add($"join failed {reason}");

    public void OnCreateRoomFailed(Refusal reason) => Events.Add($"create failed {reason}");

    public void OnPlayerEnteredRoom(NetPlayer player) => Events.Add($"entered {player.ActorNumber}");

    public void OnPlayerLeftRoom(NetPlayer player) => Events.Add($"gone {player.ActorNumber}");

    public void OnMasterClientSwitched(NetPlayer master) => Events.Add($"master is {master.ActorNumber}");

    /// <summary>
    /// Lists only the changed keys, in the order the dictionary yields them, as in "props 1
    /// Stars=3,playerAvatar=2".
    /// </summary>
    public void OnPlayerPropertiesUpdate(NetPlayer player, IReadOnlyDictionary<string, object> changed) =>
        Events.Add($"props {player.ActorNumber} " + string.Join(",", changed.Select(kv => $"{kv.Key}={kv.Value}")));

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object> changed) =>
        Events.Add("room " + string.Join(",", changed.Select(kv => $"{kv.Key}={kv.Value}")));

    /// <summary>
    /// Evaluated lazily, so the result reflects Events at the moment it is enumerated.
    /// </summary>
    public IEnumerable<string> Starting(string prefix) => Events.Where(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
