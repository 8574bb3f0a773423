using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>How far behind and how high above each model the chase camera sits.</summary>
public static class ChaseCameraTable
{
    /// <summary>The place of a car number outside the 25 models.</summary>
    public static readonly (float Distance, float Height) Fallback = (4.6f, 0.6f);

    private static readonly (float Distance, float Height)[] ByCar =
    [
        (4.32f, 0.68f), (5.56f, 1.38f), (13.6f, 3.6f), (4.36f, 0.6f), (4.02f, 0.6f),
        (4.26f, 0.4f), (5.22f, 1.0f), (4.42f, 0.4f), (4.3f, 0.54f), (4.35f, 0.71f),
        (4.3f, 0.38f), (4.3f, 0.38f), (4.6f, 0.6f), (4.4f, 0.47f), (4.8f, 0.93f),
        (4.4f, 0.6f), (4.6f, 0.6f), (4.36f, 0.6f), (3.95f, 0.38f), (3.91f, 0.35f),
        (4.32f, 0.46f), (4.7f, 0.62f), (4.6f, 0.6f), (4.6f, 0.6f), (4.2f, 0.46f),
    ];

    public static (float Distance, float Height) Get(int car) => CarNumber.IsValid(car) ? ByCar[car] : Fallback;
}
