using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>The speedometer needle: it follows the car body's plain speed in metres per second over a 0..100 scale.</summary>
public class SpeedoMeter : Behaviour
{
    /// <summary>The needle's angle at rest and at 100 m/s and above, shared by every speedometer.</summary>
    public const float minAngle = 44f;
    public const float maxAngle = -226.48f;

    /// <summary>The speed at which the needle reaches the end of its scale.</summary>
    public const float FullScale = 100f;

    public Rigidbody? RGBDY;
    public Transform? rectT;

    /// <summary>The needle's angle for a speed in metres per second.</summary>
    public static float NeedleAngle(float speed) => minAngle + (maxAngle - minAngle) * MathF.Min(speed / FullScale, 1f);

    protected override void Update()
    {
        if (RGBDY.IsAlive() && rectT.IsAlive())
        {
            rectT.Rotation = Quat.Euler(0f, 0f, NeedleAngle(RGBDY.Velocity.Length()));
        }
    }
}
