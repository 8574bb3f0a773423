namespace DrivingExam.RoomProtocol;

/// <summary>What a hello must name for the server to take it: the frame format and the game build it plays.</summary>
public static class Versions
{
    public const int Protocol = 1;

    public const string Game = "1.0";
}
