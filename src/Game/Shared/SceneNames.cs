namespace DrivingExam.Game.Shared;

/// <summary>The scenes that game code loads by name or build index: the hub and the two licence tests.</summary>
public static class SceneNames
{
    public const string Hub = "New_first_Scene";

    public const string CourseTest = "Car_Drive_Ginung";
    public const int CourseTestIndex = 4;

    public const string RoadTest = "Car_Drive_Juhang";
    public const int RoadTestIndex = 5;
}
