namespace DrivingExam.Game.Car;

/// <summary>One band of a manual gear: below the speed limit the engine torque is a x speed + b.</summary>
public readonly record struct GearBand(float Below, float A, float B);

/// <summary>
/// The manual gearbox of the truck and the bus. In a forward gear the gear factor 1 - speed / D falls to nothing at D
/// and turns negative above it, so each gear holds the vehicle near its D; the engine torque rises with the speed
/// through the gear's bands. Reverse has a factor of its own, taken from the speed going backwards.
/// </summary>
public static class ManualGearTable
{
    /// <summary>Engine torque in neutral.</summary>
    public const float NeutralTorque = 200f;

    /// <summary>Engine torque in reverse.</summary>
    public const float ReverseTorque = 300f;

    /// <summary>The speed reverse holds the vehicle near.</summary>
    public const float ReverseD = 20f;

    /// <summary>The bus pulls this much more than the truck in every gear.</summary>
    public const float BusExtraTorque = 50f;

    private static readonly (float D, GearBand[] Bands)[] Forward =
    [
        (33f, [new(30f, 3f, 300f), new(40f, 2.5f, 350f), new(50f, 3f, 400f)]),
        (40f, [new(30f, 2.5f, 200f), new(40f, 2.5f, 350f), new(50f, 3f, 400f), new(60f, 3.5f, 450f)]),
        (70f, [new(20f, 2f, 70f), new(30f, 2.2f, 150f), new(40f, 2.5f, 200f), new(50f, 3f, 250f), new(60f, 4f, 400f), new(70f, 4.5f, 450f)]),
        (100f, [new(30f, 1f, 30f), new(40f, 2f, 140f), new(50f, 2.5f, 250f), new(60f, 3f, 300f), new(70f, 3.5f, 350f), new(80f, 4f, 400f)]),
        (190f, [new(30f, 1f, 10f), new(40f, 2f, 80f), new(50f, 2.5f, 120f), new(60f, 3f, 170f), new(70f, 3.5f, 300f), new(80f, 4f, 350f), new(90f, 4.5f, 450f)]),
    ];

    public static bool IsForward(int gear) => gear is >= 1 and <= 5;

    /// <summary>The speed a forward gear holds the vehicle near.</summary>
    public static float HeldSpeed(int gear) => Forward[gear - 1].D;

    /// <summary>The gear factor of a forward gear at a speed.</summary>
    public static float Factor(int gear, float speed) => 1f - speed / Forward[gear - 1].D;

    /// <summary>The engine torque of a forward gear at a speed; false above its last band, where the torque is kept.</summary>
    public static bool TryTorque(int gear, float speed, out float torque)
    {
        foreach (var band in Forward[gear - 1].Bands)
        {
            if (speed < band.Below)
            {
                torque = band.A * speed + band.B;
                return true;
            }
        }

        torque = 0f;
        return false;
    }

    /// <summary>
    /// The reverse factor from the speed going backwards: full at a standstill, held at full while still rolling
    /// forwards (so reverse brakes a forward roll), nothing at <see cref="ReverseD"/> and negative beyond.
    /// </summary>
    public static float ReverseFactor(float backwardSpeed) => MathF.Min(1f, 1f - backwardSpeed / ReverseD);
}
