namespace DrivingExam.Platform;

/// <summary>A player in the networking client's room: a number unique in the room, a nickname and custom properties.</summary>
public sealed class NetPlayer
{
    internal NetPlayer(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; internal set; }

    public string NickName { get; internal set; }

    public bool IsLocal { get; }

    public PlayerProperties CustomProperties { get; } = new();

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
