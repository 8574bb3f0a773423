using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The tyres and springs of each model's wheel colliders, as a level designer tunes them. The car's physics step
/// scales the forward grip by 2.5 once rolling (0.7 at a standstill), so the forward curves are set for that; the
/// cockpit's tuning sets the sideways stiffness of cars 17 to 24 from its grip slider (3 to start with), so their
/// sideways curves are a third of the others'.
/// </summary>
internal static class WheelTuning
{
    private readonly record struct Row(float ForwardGrip, float SidewaysGrip, float SidewaysStiffness, float Spring, float Damper);

    // Rolling forward grip 0.45 x 2.5: a little over 1 g; sideways about 0.9 g for the family cars, 1.05 g for the
    // sports cars, less for the truck and the bus, whose springs suit their lighter bodies.
    private static readonly Row Family = new(0.45f, 0.9f, 1f, 35000f, 4500f);
    private static readonly Row Sports = new(0.46f, 1.05f, 1f, 35000f, 4500f);
    private static readonly Row Tunable = new(0.46f, 0.36f, 3f, 35000f, 4500f);
    private static readonly Row Truck = new(0.42f, 0.8f, 1f, 20000f, 2600f);
    private static readonly Row Bus = new(0.42f, 0.75f, 1f, 20000f, 2600f);

    private static readonly Row[] Rows =
    [
        Family, Truck, Bus, Sports, Family, Sports, Family, Sports, Sports, Family,
        Sports, Sports, Sports, Sports, Family, Sports, Sports, Tunable, Tunable, Tunable,
        Tunable, Tunable, Tunable, Tunable, Tunable,
    ];

    public static void Apply(WheelCollider wheel, int car)
    {
        var row = CarNumber.IsValid(car) ? Rows[car] : Family;
        wheel.ForwardFriction = new WheelFrictionCurve(0.2f, row.ForwardGrip, 0.8f, row.ForwardGrip * 0.78f, 1f);
        wheel.SidewaysFriction = new WheelFrictionCurve(0.15f, row.SidewaysGrip, 0.5f, row.SidewaysGrip * 0.75f, row.SidewaysStiffness);
        wheel.SuspensionSpring = new JointSpring(row.Spring, row.Damper, 0.5f);
    }
}
