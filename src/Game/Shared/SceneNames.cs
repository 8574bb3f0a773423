namespace DrivingExam.Game.Shared;

/// <summary>The scenes that game code loads by name or build index.</summary>
public static class SceneNames
{
    public const string Hub = "New_first_Scene";
    public const int HubIndex = 0;

    public const string MiddleGinung = "MiddleScene_Ginung";
    public const int MiddleGinungIndex = 1;

    public const string MiddleJuhang = "MiddleScene_Juhang";
    public const int MiddleJuhangIndex = 2;

    public const string Settings = "SettingsScene";
    public const int SettingsIndex = 3;

    public const string CourseTest = "Car_Drive_Ginung";
    public const int CourseTestIndex = 4;

    public const string RoadTest = "Car_Drive_Juhang";
    public const int RoadTestIndex = 5;

    public const string IntroGod = "IntroGod";
    public const int IntroGodIndex = 10;

    // Intermediate and driving scenes the mode buttons and world gates name; not all of them are built yet.
    public const string MiddleRacingTrack = "MiddleScene_CarRacingTrack";
    public const string MiddlePlayGround = "MiddleScene_CarPlayGround";
    public const string MiddleParking = "MiddleScene_Parking";
    public const string MiddleMulti = "MiddleScene_Multi";
    public const string MiddleNewCity = "MiddleScene_NewCity";
    public const string RacingTrack = "CarRacingTrack";
    public const string Practice = "PracticeScene";

    /// <summary>Parking practice has a scene of its own, not built yet.</summary>
    public const int ParkingPracticeIndex = 6;

    public const int PlaygroundIndex = 8;

    public const int RacingTrackIndex = 9;

    public const string Lobby = "LobbyScene";
}
