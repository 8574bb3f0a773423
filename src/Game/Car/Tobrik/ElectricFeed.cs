using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Tobrik;

/// <summary>The simulator step the player's and the AI car's feeds share.</summary>
internal static class ElectricFeed
{
    /// <summary>Above this the sound speed stops rising while the pedal is held.</summary>
    public const float RiseLimit = 400f;

    /// <summary>
    /// Key A stands in for the pedal. Held, the sound speed moves towards the car's speed plus the acceleration by the
    /// frame's share of the distance, until it is past 400; released, towards the car's speed less the deceleration,
    /// until it is below 0.
    /// </summary>
    public static void Step(InputState input, ref bool pressing, ref float speed, float carSpeed, float acceleration, float deceleration, float deltaTime)
    {
        if (input.GetKeyDown(Key.A))
        {
            pressing = true;
        }

        if (input.GetKeyUp(Key.A))
        {
            pressing = false;
        }

        var share = Mathx.Clamp01(deltaTime);
        if (pressing)
        {
            if (speed <= RiseLimit)
            {
                speed += (carSpeed + acceleration - speed) * share;
            }
        }
        else if (speed >= 0f)
        {
            speed += (carSpeed - deceleration - speed) * share;
        }
    }
}
