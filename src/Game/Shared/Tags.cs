namespace DrivingExam.Game.Shared;

/// <summary>The object tags the game's components test.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    /// <summary>The player's car in an exam.</summary>
    public const string MainCar = "MainCar";

    /// <summary>The player's car in free driving, and an AI car the character drives.</summary>
    public const string FreeJuhang = "FreeJuhang";

    /// <summary>Traffic cars and other players' cars.</summary>
    public const string AI = "AI";

    /// <summary>The walking character.</summary>
    public const string Player = "Player";

    /// <summary>The signal-driven stop barriers AI cars brake for.</summary>
    public const string AIStopWall = "AIStopWall";

    /// <summary>The ground beside the racing track.</summary>
    public const string OutStreet = "OutStreet";

    /// <summary>The volume that wakes AI cars and their route followers.</summary>
    public const string AICarChk = "AICarChk";

    public const string Train = "Train";

    /// <summary>The player car's wheels, which the course's kerbs and lines feel.</summary>
    public const string Wheel = "Wheel";
}
