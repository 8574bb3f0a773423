namespace DrivingExam.Game.Shared;

/// <summary>The networked player properties that identify a player's car.</summary>
public static class PlayerProps
{
    public const string CarNum = "CarNum";
    public const string ColorNum = "ColorNum";
    public const string Stars = "Stars";
    public const string PlayerAvatar = "playerAvatar";
    public const string PlayerReady = "playerReady";
}
