using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

// Components implement what they need; the client calls enabled ones at the frame's networking step.

public interface IConnectionCallbacks
{
    void OnConnectedToMaster()
    {
    }

    void OnDisconnected(DisconnectCause cause)
    {
    }
}

public interface ILobbyCallbacks
{
    /// <summary>The rooms that changed; a closed, hidden or empty room comes as removed.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms);
}

public interface IMatchmakingCallbacks
{
    void OnJoinedRoom()
    {
    }

    void OnLeftRoom()
    {
    }

    void OnCreateRoomFailed(Refusal reason)
    {
    }

    void OnJoinRoomFailed(Refusal reason)
    {
    }
}

public interface IInRoomCallbacks
{
    void OnPlayerEnteredRoom(NetPlayer player)
    {
    }

    void OnPlayerLeftRoom(NetPlayer player)
    {
    }

    void OnMasterClientSwitched(NetPlayer master)
    {
    }

    /// <summary>One call per change the server forwarded, with the keys it carried.</summary>
    void OnPlayerPropertiesUpdate(NetPlayer player, IReadOnlyDictionary<string, object> changed)
    {
    }

    void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object> changed)
    {
    }
}
