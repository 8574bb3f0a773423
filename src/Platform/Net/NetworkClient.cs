/*
 * Runs a server connection as a state machine that Step drives. Request methods check the state,
 * send a message and return at once; the answer comes later, when Step polls the transport and the
 * frames that arrive go through Handle, which changes the state, player list and room and then
 * calls components through Dispatch. While a scene load started here is under way, frames wait in
 * a queue and are handled in order afterwards. Every way of losing the connection ends in Closed.
 * Bind has to supply the world first, since without one no callback is called and no scene is
 * loaded.
 */
using System.Diagnostics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>
/// The client side of the room protocol over any transport: connection and handshake, lobby, rooms, players and
/// properties. Networked objects, state and calls are in the other parts of this class.
/// </summary>
public partial class NetworkClient : INetworkClient, ITransportEvents, IServiceStep, IDisposable
{
    private const int MinRate = 10;
    private const int MaxRate = 30;

    private readonly Func<IClientTransport>? makeTransport;
    private readonly Func<double> clock;
    /// <summary>
    /// Kept sorted by actor number: EnterRoom fills it in that order and PlayerEntered sorts again
    /// after adding. Empty outside a room.
    /// </summary>
    private readonly List<NetPlayer> players = new();
    private readonly FrameWriter writer = new(512);
    /// <summary>
    /// Copies of frames that arrived during a network scene load, oldest first. ReleaseHeld empties
    /// it once the load is over, and Closed discards it.
    /// </summary>
    private readonly Queue<byte[]> held = new();
    private IClientTransport? transport;
    private World? world;
    private int sendRate = MaxRate;
    private int serializationRate = MaxRate;
    private int masterActor;
    private bool connectFailsNextFrame;
    /// <summary>
    /// Tells which request a JoinRefused answers, because creating and joining share the Joining
    /// state and the same refusal message.
    /// </summary>
    private bool creating;
    private double lastHeard;
    private double nextPing;
    private double timeOffset;
    private double lastTime;
    /// <summary>
    /// The scene whose load is being waited for, or null. While it is set, arriving frames are
    /// queued instead of handled.
    /// </summary>
    private string? networkLoad;

    /// <param name="makeTransport">Makes a fresh transport for each connect; null: every connect fails on the next frame.</param>
    /// <param name="clock">Seconds on this device; null: a stopwatch.</param>
    public NetworkClient(Func<IClientTransport>? makeTransport, Func<double>? clock = null)
    {
        this.makeTransport = makeTransport;
        if (clock is null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }

        this.clock = clock;
        // Actor number 0 stands for being in no room; EnterRoom puts in the server's number and
        // ForgetRoom sets it back to 0.
        LocalPlayer = new NetPlayer(0, "", isLocal: true);
    }

    public ClientState State { get; private set; }

    public bool IsConnected => ConnectedNow;

    public bool InRoom => State == ClientState.InRoom;

    public bool InLobby { get; private set; }

    public string NickName { get; set; } = "";

    public bool AutomaticallySyncScene { get; set; }

    public int SendRate
    {
        get => sendRate;
        // Values outside 10 to 30 are pulled to the nearer bound instead of refused: 5 becomes 10
        // and 60 becomes 30.
        set => sendRate = Math.Clamp(value, MinRate, MaxRate);
    }

    public int SerializationRate
    {
        get => serializationRate;
        set => serializationRate = Math.Clamp(value, MinRate, MaxRate);
    }

    /// <summary>
    /// Server time in seconds as estimated here. A pong can lower the offset, so the highest value
    /// handed out is remembered: after 100.0, a computed 99.8 still reads as 100.0 until the clock
    /// catches up.
    /// </summary>
    public double Time
    {
        get
        {
            var t = clock() + timeOffset;
            lastTime = Math.Max(lastTime, t);
            return lastTime;
        }
    }

    public NetPlayer LocalPlayer { get; }

    public virtual IReadOnlyList<NetPlayer> PlayerList => players;

    public NetPlayer? MasterClient => players.FirstOrDefault(p => p.ActorNumber == masterActor);

    /// <summary>
    /// The InRoom test matters because outside a room both numbers are 0 and would compare as
    /// equal.
    /// </summary>
    public bool IsMasterClient => InRoom && LocalPlayer.ActorNumber == masterActor;

    public NetRoom? CurrentRoom { get; private set; }

    /// <summary>
    /// Joining, in a room and leaving all count as connected. IsConnected reads this property, so
    /// the override in ScriptedNetworkClient also decides what the code in this class sees.
    /// </summary>
    protected virtual bool ConnectedNow => State is not (ClientState.Disconnected or ClientState.Connecting);

    public bool EnableCloseConnection { get; set; }

    /// <summary>Frames dropped here because they could not be read or named nothing this client knows.</summary>
    public int DroppedFrames { get; private set; }

    public long FramesSent { get; private set; }

    public long FramesReceived { get; private set; }

    /// <summary>
    /// True means only that an attempt began. Success arrives later as OnConnectedToMaster and
    /// failure as OnDisconnected; false means that a connection already exists or is being made.
    /// </summary>
    public bool Connect()
    {
        if (State != ClientState.Disconnected)
        {
            return false;
        }

        State = ClientState.Connecting;
        transport?.Dispose();
        transport = makeTransport?.Invoke();
        // With no transport the failure is left to the next Step, so the caller gets its callback
        // after Connect has returned, as with a real connection.
        connectFailsNextFrame = transport is null;
        transport?.Open();
        lastHeard = clock();
        return true;
    }

    public void Disconnect()
    {
        if (State == ClientState.Disconnected)
        {
            return;
        }

        transport?.Close();
        Closed(DisconnectCause.ClientDisconnect);
    }

    public bool JoinLobby()
    {
        if (State != ClientState.ConnectedToMaster)
        {
            return false;
        }

        InLobby = true;
        Send(new JoinLobby());
        return true;
    }

    /// <summary>
    /// Allowed only between rooms. Moving to Joining before sending makes a second create or join
    /// return false until the server answers with Joined or JoinRefused.
    /// </summary>
    public bool CreateRoom(string name, int maxPlayers, bool isOpen = true, bool isVisible = true)
    {
        if (State != ClientState.ConnectedToMaster)
        {
            return false;
        }

        State = ClientState.Joining;
        creating = true;
        Send(new CreateRoom(name, maxPlayers, isOpen, isVisible));
        return true;
    }

    public bool JoinRoom(string name)
    {
        if (State != ClientState.ConnectedToMaster)
        {
            return false;
        }

        State = ClientState.Joining;
        creating = false;
        Send(new JoinRoom(name));
        return true;
    }

    /// <summary>
    /// The room's objects and players are dropped at once, but OnLeftRoom waits for the server's
    /// LeftRoom. Player and property messages that still arrive in between are ignored, as the
    /// state is no longer InRoom.
    /// </summary>
    public bool LeaveRoom()
    {
        if (State != ClientState.InRoom)
        {
            return false;
        }

        // Out of the room from here on: a scene load that follows stays on this device.
        State = ClientState.Leaving;
        Send(new LeaveRoom());
        ForgetRoom();
        return true;
    }

    /// <summary>
    /// The master also stores the scene as a room property, which makes members with
    /// AutomaticallySyncScene load it. Everyone else, and anyone outside a room, changes scene on
    /// this device only.
    /// </summary>
    public void LoadLevel(string sceneName)
    {
        if (world is null)
        {
            return;
        }

        if (IsMasterClient)
        {
            Send(new SetRoomProperties(new Dictionary<string, object> { [Limits.SceneProperty] = sceneName }));
        }

        StartNetworkLoad(sceneName);
    }

    public void SetLocalProperties(IReadOnlyDictionary<string, object> values)
    {
        // Only ints and strings are kept, the same rule PlayerProperties.Apply uses; if nothing
        // remains, nothing is sent.
        var accepted = values.Where(kv => kv.Value is int or string).ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);
        if (accepted.Count == 0)
        {
            return;
        }

        // In a room the server's echo applies them, so every member sees the same order of changes.
        if (InRoom)
        {
            Send(new SetPlayerProperties(accepted));
            return;
        }

        // Outside a room the values are applied directly. If there is no connection yet they stay
        // on LocalPlayer, and the Welcome case sends them.
        LocalPlayer.CustomProperties.Apply(accepted);
        if (IsConnected)
        {
            Send(new SetPlayerProperties(accepted));
        }
    }

    public bool CloseConnection(NetPlayer player)
    {
        // Refuses unless the feature is switched on, this client is master and the target is
        // another player in the current room. The player stays in the list until the server
        // reports PlayerLeft.
        if (!EnableCloseConnection || !IsMasterClient || player.IsLocal || !players.Contains(player))
        {
            return false;
        }

        Send(new Kick(player.ActorNumber));
        return true;
    }

    public void Dispose()
    {
        transport?.Dispose();
        transport = null;
        GC.SuppressFinalize(this);
    }

    internal void Bind(World owner)
    {
        world = owner;
        owner.Scenes.SceneLoaded += OnSceneLoaded;
    }

    internal void SetRoomFlag(string key, bool value)
    {
        if (IsMasterClient)
        {
            // The flag travels as 1 or 0 because property sets take only ints and strings, and a
            // bool would be left out by Apply.
            Send(new SetRoomProperties(new Dictionary<string, object> { [key] = value ? 1 : 0 }));
        }
    }

    /// <summary>The frame's networking step: what arrived is handled and its callbacks called, owned views send their state.</summary>
    void IServiceStep.Step(float unscaledDeltaTime)
    {
        if (connectFailsNextFrame)
        {
            connectFailsNextFrame = false;
            Closed(DisconnectCause.ConnectFailed);
            return;
        }

        transport?.Poll(this);
        // Runs after Poll so that frames which arrived just now have joined the queue behind the
        // older ones and are handled in their turn.
        ReleaseHeld();
        var now = clock();
        if (IsConnected)
        {
            // The time is read after Poll, so a frame received in this step already counts as a
            // sign of life. Returning after the close keeps pings and states from following it.
            if (now - lastHeard > Limits.HeartbeatSeconds)
            {
                transport?.Close();
                Closed(DisconnectCause.Timeout);
                return;
            }

            if (now >= nextPing)
            {
                nextPing = now + Limits.PingIntervalSeconds;
                Send(new Ping(now));
            }
        }

        if (InRoom)
        {
            SendStates(now);
        }
    }

    void ITransportEvents.OnTransportConnected()
    {
        lastHeard = clock();
        Send(new Hello(Versions.Protocol, Versions.Game, NickName));
    }

    void ITransportEvents.OnTransportFrame(ReadOnlySpan<byte> frame)
    {
        lastHeard = clock();
        FramesReceived++;

        // While a load the room asked for runs, what follows waits for the new scene; states too, since a joiner's
        // first states of the cached objects come right after them.
        if (networkLoad is not null || held.Count > 0)
        {
            // Copied because the span may not be kept after this call. A queue that is not yet
            // empty also sends new frames here, or they would overtake older ones.
            held.Enqueue(frame.ToArray());
            return;
        }

        Handle(frame);
    }

    void ITransportEvents.OnTransportClosed(DisconnectCause cause) => Closed(cause);

    private void Handle(ReadOnlySpan<byte> frame)
    {
        // State frames skip the message codec; ReceiveStates reads the raw bytes itself.
        if (frame.Length > 0 && frame[0] == (byte)MessageKind.States)
        {
            ReceiveStates(frame);
            return;
        }

        if (!Codec.TryRead(frame, out var message, out _) || message!.Kind < MessageKind.Welcome)
        {
            Dropped("an unreadable frame from the server");
            return;
        }

        switch (message)
        {
            case Welcome w when double.IsFinite(w.ServerTime):
                // Behind the server by the one-way trip until the first pong moves it on; it never goes back.
                timeOffset = w.ServerTime - clock();
                State = ClientState.ConnectedToMaster;
                // Makes a ping due at the next check in Step, so the first offset is soon
                // corrected by a measured round trip.
                nextPing = 0;
                if (LocalPlayer.CustomProperties.Count > 0)
                {
                    Send(new SetPlayerProperties(LocalPlayer.CustomProperties.ToDictionary(kv => kv.Key, kv => kv.Value)));
                }

                Dispatch<IConnectionCallbacks>(c => c.OnConnectedToMaster());
                break;
            case HelloRefused r:
                world?.Log.Warning($"The server refused the connection: {r.Reason}");
                transport?.Close();
                Closed(DisconnectCause.Refused);
                break;
            case Disconnecting d:
                transport?.Close();
                Closed(d.Cause);
                break;
            case Pong p:
                TakePong(p);
                break;
            case LobbyList l:
                Dispatch<ILobbyCallbacks>(c => c.OnRoomListUpdate(l.Rooms));
                break;
            case Joined j:
                EnterRoom(j);
                break;
            case JoinRefused r when State == ClientState.Joining && creating:
                State = ClientState.ConnectedToMaster;
                Dispatch<IMatchmakingCallbacks>(c => c.OnCreateRoomFailed(r.Reason));
                break;
            case JoinRefused r when State == ClientState.Joining:
                State = ClientState.ConnectedToMaster;
                Dispatch<IMatchmakingCallbacks>(c => c.OnJoinRoomFailed(r.Reason));
                break;
            // The state is set before the callbacks, so a component may call JoinRoom or
            // CreateRoom from inside them.
            case LeftRoom when State == ClientState.Leaving:
                State = ClientState.ConnectedToMaster;
                InLobby = false;
                Dispatch<IMatchmakingCallbacks>(c => c.OnLeftRoom());
                Dispatch<IConnectionCallbacks>(c => c.OnConnectedToMaster());
                break;
            default:
                if (InRoom)
                {
                    HandleInRoom(message);
                }

                break;
        }
    }

    private void HandleInRoom(Message message)
    {
        switch (message)
        {
            // A player already listed does not match this case and falls to the default, where the
            // message is counted as dropped. The same happens to the cases below that name an
            // unknown actor.
            case PlayerEntered e when players.All(p => p.ActorNumber != e.Player.Actor):
                var player = PlayerOf(e.Player);
                players.Add(player);
                players.Sort((a, b) => a.ActorNumber.CompareTo(b.ActorNumber));
                Dispatch<IInRoomCallbacks>(c => c.OnPlayerEnteredRoom(player));
                break;
            case PlayerLeft l when players.FirstOrDefault(p => p.ActorNumber == l.Actor) is { } gone:
                players.Remove(gone);
                Dispatch<IInRoomCallbacks>(c => c.OnPlayerLeftRoom(gone));
                break;
            case MasterChanged m when players.FirstOrDefault(p => p.ActorNumber == m.Actor) is { } master:
                masterActor = m.Actor;
                Dispatch<IInRoomCallbacks>(c => c.OnMasterClientSwitched(master));
                break;
            case PlayerPropertiesChanged p when players.FirstOrDefault(x => x.ActorNumber == p.Actor) is { } changed:
                changed.CustomProperties.Apply(p.Values);
                Dispatch<IInRoomCallbacks>(c => c.OnPlayerPropertiesUpdate(changed, p.Values));
                break;
            case RoomPropertiesChanged r:
                CurrentRoom!.Properties.Apply(r.Values);
                Dispatch<IInRoomCallbacks>(c => c.OnRoomPropertiesUpdate(r.Values));
                // The client that set the scene is skipped, since LoadLevel has already started
                // its load and the echo would start it again.
                if (r.Actor != LocalPlayer.ActorNumber && AutomaticallySyncScene && r.Values.TryGetValue(Limits.SceneProperty, out var scene) && scene is string name)
                {
                    StartNetworkLoad(name);
                }

                break;
            case Instantiated i:
                MakeRemote(i);
                break;
            case Destroyed d:
                DestroyRemote(d.ViewId);
                break;
            case CallReceived c:
                RunCall(c);
                break;
            default:
                Dropped($"a {message.Kind} the client had no use for");
                break;
        }
    }

    private void EnterRoom(Joined j)
    {
        if (State != ClientState.Joining)
        {
            return;
        }

        State = ClientState.InRoom;
        InLobby = false;
        LocalPlayer.ActorNumber = j.Actor;
        masterActor = j.Master;
        CurrentRoom = new NetRoom(this, j.Room, j.MaxPlayers);
        CurrentRoom.Properties.Apply(j.RoomProperties);
        players.Clear();
        foreach (var info in j.Players.OrderBy(p => p.Actor))
        {
            if (info.Actor == j.Actor)
            {
                // The server's copy replaces the local one entirely, while the LocalPlayer object
                // stays the same, so references to it remain valid.
                LocalPlayer.CustomProperties.Clear();
                LocalPlayer.CustomProperties.Apply(info.Properties);
                LocalPlayer.NickName = info.NickName;
                players.Add(LocalPlayer);
            }
            else
            {
                players.Add(PlayerOf(info));
            }
        }

        Dispatch<IMatchmakingCallbacks>(c => c.OnJoinedRoom());
        // A late joiner follows the room to its scene, but only when a different one is active,
        // which avoids a needless reload.
        if (AutomaticallySyncScene && CurrentRoom.Properties.TryGetString(Limits.SceneProperty, out var scene) && scene != world?.Scenes.ActiveSceneName)
        {
            StartNetworkLoad(scene);
        }
    }

    private void ForgetRoom()
    {
        DestroyNetworkObjects();
        players.Clear();
        CurrentRoom = null;
        masterActor = 0;
        LocalPlayer.ActorNumber = 0;
    }

    /// <summary>
    /// Safe to reach twice for one connection: the second call finds Disconnected and returns, so
    /// OnDisconnected is called once.
    /// </summary>
    private void Closed(DisconnectCause cause)
    {
        if (State == ClientState.Disconnected)
        {
            return;
        }

        var wasInRoom = InRoom || State == ClientState.Leaving;
        State = ClientState.Disconnected;
        InLobby = false;
        held.Clear();
        if (wasInRoom || CurrentRoom is not null)
        {
            ForgetRoom();
        }

        Dispatch<IConnectionCallbacks>(c => c.OnDisconnected(cause));
    }

    private void TakePong(Pong p)
    {
        var now = clock();
        var roundTrip = now - p.ClientTime;
        if (roundTrip < 0 || roundTrip > Limits.HeartbeatSeconds || !double.IsFinite(p.ServerTime))
        {
            return;
        }

        // Assumes the reply took half the round trip. Sent at 10.0, back at 10.2 with server time
        // 50.1: the offset is 50.1 + 0.1 - 10.2 = 40.0, so the time now is 50.2.
        timeOffset = p.ServerTime + roundTrip / 2 - now;
    }

    private void StartNetworkLoad(string scene)
    {
        if (world is null)
        {
            return;
        }

        if (!world.Scenes.IsRegistered(scene))
        {
            world.Log.Error($"The room's scene '{scene}' is not in the game's scene list");
            return;
        }

        // Set before the load starts, so that a SceneLoaded raised during the call would still
        // match. An unregistered scene never gets here, as its load could not end the waiting.
        networkLoad = scene;
        world.Scenes.LoadSceneAsync(scene);
    }

    private void OnSceneLoaded(SceneEntry loaded)
    {
        if (loaded.Name == networkLoad)
        {
            networkLoad = null;
        }
    }

    private void ReleaseHeld()
    {
        // The load is checked on each pass because a handled frame can start another one; the
        // remaining frames then wait for that scene.
        while (networkLoad is null && held.Count > 0)
        {
            Handle(held.Dequeue());
        }
    }

    /// <summary>Sends bytes as they are, unchecked: for tools that try the server's checks with frames it must drop.</summary>
    public void SendUnchecked(ReadOnlySpan<byte> frame)
    {
        if (IsConnected)
        {
            SendFrame(frame, reliable: true);
        }
    }

    private void Send(Message message)
    {
        writer.Clear();
        Codec.Write(writer, message);
        SendFrame(writer.Written, reliable: true);
    }

    private void SendFrame(ReadOnlySpan<byte> frame, bool reliable)
    {
        if (transport is not null)
        {
            FramesSent++;
            transport.Send(frame, reliable);
        }
    }

    private void Dropped(string what)
    {
        DroppedFrames++;
        world?.Log.Warning($"Network: dropped {what}");
    }

    private static NetPlayer PlayerOf(PlayerInfo info)
    {
        var player = new NetPlayer(info.Actor, info.NickName, isLocal: false);
        player.CustomProperties.Apply(info.Properties);
        return player;
    }

    /// <summary>Calls the interface on every enabled component that has it, in creation order.</summary>
    private void Dispatch<T>(Action<T> call)
        where T : class
    {
        if (world is null)
        {
            return;
        }

        foreach (var target in world.FindObjectsOfType<T>())
        {
            if (target is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                call(target);
            }
            catch (Exception e) when (!world.ThrowOnComponentException)
            {
                world.Log.Error($"{target.GetType().Name} failed in a network callback: {e.Message}");
            }
        }
    }
}
