/*
 * Sorts mode numbers by pattern matching on one value; the three tests are independent, so
 * RoadTest passes both HasNavigation and IsExam.
 */
namespace DrivingExam.Game.Shared;

/// <summary>The mode of the next driving scene, stored as "SceneCheck".</summary>
public static class SceneMode
{
    public const int Hub = 0;
    public const int CourseTest = 1;
    public const int RoadTest = 2;
    public const int FreeDriving = 4;
    public const int NoScene = 5;
    public const int FreeFromParking = 7;
    public const int RacingTrack = 9;
    public const int Playground = 11;
    public const int ParkingPractice = 12;
    public const int NewCity = 20;

    public static bool HasNavigation(int mode) => mode is RoadTest or FreeDriving or FreeFromParking;

    /// <summary>
    /// Not the opposite of IsExam: Hub, NoScene and unlisted numbers such as 3 return false from
    /// both.
    /// </summary>
    public static bool HidesScore(int mode) => mode is FreeDriving or FreeFromParking or RacingTrack or Playground or ParkingPractice or NewCity;

    public static bool IsExam(int mode) => mode is CourseTest or RoadTest;
}
