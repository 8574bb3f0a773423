using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>The room the client is in, as the server last told it.</summary>
public sealed class NetRoom
{
    private readonly NetworkClient client;

    internal NetRoom(NetworkClient client, string name, int maxPlayers)
    {
        this.client = client;
        Name = name;
        MaxPlayers = maxPlayers;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public int PlayerCount => client.PlayerList.Count;

    public PlayerProperties Properties { get; } = new();

    /// <summary>Whether others may join; only the master may change it.</summary>
    public bool IsOpen
    {
        get => !Properties.TryGetInt(Limits.OpenProperty, out var v) || v == 1;
        set => client.SetRoomFlag(Limits.OpenProperty, value);
    }

    /// <summary>Whether the lobby lists it; only the master may change it.</summary>
    public bool IsVisible
    {
        get => !Properties.TryGetInt(Limits.VisibleProperty, out var v) || v == 1;
        set => client.SetRoomFlag(Limits.VisibleProperty, value);
    }
}
