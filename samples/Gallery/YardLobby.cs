using System.Numerics;
using DrivingExam.Platform;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// The network yard's own little lobby: connects with the nickname and rate the preferences give, joins the yard's
/// room (making it when there is none), puts a box car in for this player and shows the figures of the link.
/// </summary>
public sealed class YardLobby : Behaviour, IConnectionCallbacks, IMatchmakingCallbacks
{
    public const string RoomName = "yard";
    public const string NickPref = "YardNick";
    public const string RatePref = "YardRate";
    public const int BadFramesPerBurst = 20;
    public const float SpawnSpacing = 3f;

    public Text? Status;
    public Func<string?>? ServerStats;

    private string state = "connecting";

    public YardCar? OwnCar { get; private set; }

    public int BadFramesThrown { get; private set; }

    protected override void Start()
    {
        var net = World.Network;
        var nick = World.Prefs.GetString(NickPref);
        net.NickName = nick.Length > 0 ? nick : "player";
        if (World.Prefs.GetInt(RatePref) is var rate and > 0)
        {
            net.SendRate = rate;
            net.SerializationRate = rate;
        }

        if (net.State == ClientState.Disconnected && !net.Connect())
        {
            state = "cannot connect";
        }
    }

    protected override void Update()
    {
        if (Status is null)
        {
            return;
        }

        var net = World.Network;
        var line = $"{net.NickName} #{net.LocalPlayer.ActorNumber} {state} | players {net.PlayerList.Count} | rate {net.SerializationRate}/s | time {net.Time:F1}";
        if (net is NetworkClient client)
        {
            line += $" | sent {client.FramesSent} got {client.FramesReceived} dropped {client.DroppedFrames} | bad thrown {BadFramesThrown}";
        }

        if (ServerStats?.Invoke() is { } server)
        {
            line += $"\nserver drops: {server}";
        }

        Status.Value = line;
    }

    public void OnConnectedToMaster()
    {
        state = "joining";
        World.Network.JoinRoom(RoomName);
    }

    public void OnDisconnected(DisconnectCause cause) => state = $"disconnected ({cause})";

    public void OnJoinRoomFailed(Refusal reason)
    {
        if (reason == Refusal.NotFound)
        {
            World.Network.CreateRoom(RoomName, Limits.MaxRoomPlayers);
        }
        else
        {
            state = $"not let in ({reason})";
        }
    }

    // Two players opening the yard at once: the one whose room was made first is joined.
    public void OnCreateRoomFailed(Refusal reason)
    {
        if (reason == Refusal.NameTaken)
        {
            World.Network.JoinRoom(RoomName);
        }
        else
        {
            state = $"no yard ({reason})";
        }
    }

    public void OnJoinedRoom()
    {
        state = "in the yard";
        var actor = World.Network.LocalPlayer.ActorNumber;
        var spawn = new Vector3(((actor - 1) % 5 - 2) * SpawnSpacing, 0.5f, (actor - 1) / 5 * SpawnSpacing);
        OwnCar = World.Network.Instantiate(NetworkYardScene.CarTemplate, spawn, Quaternion.Identity)?.GetComponent<YardCar>();
    }

    public void OnLeftRoom() => OwnCar = null;

    /// <summary>The WAVE button: every device shows it over this player's car, in the server's order.</summary>
    public void Wave()
    {
        if (OwnCar?.View is { } view)
        {
            World.Network.Rpc(view, nameof(YardCar.Wave), RpcTarget.AllViaServer, World.Network.NickName);
        }
    }

    /// <summary>The BAD FRAMES button: frames the server must drop and count, while the yard plays on.</summary>
    public void ThrowBadFrames()
    {
        if (World.Network is not NetworkClient client || !client.IsConnected)
        {
            return;
        }

        for (var i = 0; i < BadFramesPerBurst; i++)
        {
            client.SendUnchecked([200, (byte)i]);
            BadFramesThrown++;
        }
    }
}
