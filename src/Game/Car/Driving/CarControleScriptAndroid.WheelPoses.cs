using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>How a model's visible wheels follow their colliders.</summary>
    private enum WheelPoseStyle
    {
        /// <summary>The wheel takes its collider's world pose.</summary>
        Collider,

        /// <summary>The wheel takes only its collider's position and turns by the car's own spin angle.</summary>
        OwnSpin,

        /// <summary>As <see cref="OwnSpin"/>, the other way round.</summary>
        OwnSpinReversed,
    }

    /// <summary>Per model: the name prefix of its visible wheels, how they are posed and the word of its calipers.</summary>
    private static readonly (string Prefix, WheelPoseStyle Style, string? Calipers)[] WheelPoses =
    [
        ("Accent", WheelPoseStyle.Collider, null),
        ("Truck", WheelPoseStyle.Collider, null),
        ("_Bus", WheelPoseStyle.Collider, null),
        ("Bugatti", WheelPoseStyle.Collider, null),
        ("Sm", WheelPoseStyle.Collider, null),
        ("LamborAven", WheelPoseStyle.Collider, null),
        ("New1", WheelPoseStyle.Collider, null),
        ("New2", WheelPoseStyle.Collider, null),
        ("", WheelPoseStyle.Collider, null),
        ("K9", WheelPoseStyle.Collider, null),
        ("Ferrari", WheelPoseStyle.Collider, null),
        ("LaFerrari", WheelPoseStyle.Collider, null),
        ("", WheelPoseStyle.Collider, null),
        ("Lykan", WheelPoseStyle.Collider, null),
        ("Sorento", WheelPoseStyle.Collider, null),
        ("Veneno", WheelPoseStyle.Collider, null),
        ("Veneno", WheelPoseStyle.Collider, null),
        ("G70", WheelPoseStyle.Collider, null),
        ("Camaro", WheelPoseStyle.Collider, null),
        ("Mclaren", WheelPoseStyle.Collider, null),
        ("Sian", WheelPoseStyle.OwnSpin, "Sian"),
        ("Bolide", WheelPoseStyle.OwnSpinReversed, null),
        ("Tesla", WheelPoseStyle.Collider, "Tesla"),
        ("N74", WheelPoseStyle.Collider, null),
        ("Mustang", WheelPoseStyle.Collider, "Mustang"),
    ];

    // The model's visible wheels and calipers, looked up once: the frame step does no searching.
    private Transform?[]? poseWheels;
    private Transform?[]? poseCalipers;
    private WheelPoseStyle poseStyle;

    /// <summary>Every visible wheel of the model follows its wheel collider; calipers turn with the front wheels but do not spin.</summary>
    private void PoseVisibleWheels()
    {
        if (!WheelsReady)
        {
            return;
        }

        spinAngle += wheelRL!.Rpm * 6f * Time.DeltaTime;
        if (poseWheels is null)
        {
            LookUpVisibleWheels();
        }

        PoseWheel(0, wheelFL!, front: true);
        PoseWheel(1, wheelFR!, front: true);
        PoseWheel(2, wheelRL, front: false);
        PoseWheel(3, wheelRR!, front: false);
    }

    private void LookUpVisibleWheels()
    {
        if (!CarNumber.IsValid(SaveData))
        {
            poseWheels = new Transform?[4];
            return;
        }

        var (prefix, style, calipers) = WheelPoses[SaveData];
        poseWheels = VisibleWheels(prefix);
        poseStyle = style;
        poseCalipers = calipers is null ? null : Calipers(calipers);
    }

    private void PoseWheel(int i, WheelCollider collider, bool front)
    {
        collider.GetWorldPose(out var position, out var rotation);
        var wheel = poseWheels![i];
        if (wheel.IsAlive())
        {
            if (poseStyle == WheelPoseStyle.Collider)
            {
                wheel.SetPositionAndRotation(position, rotation);
            }
            else
            {
                wheel.Position = position;
                var spin = Quat.AngleAxis(poseStyle == WheelPoseStyle.OwnSpin ? spinAngle : -spinAngle, Vec3.Right);
                wheel.LocalRotation = front ? Quat.AngleAxis(collider.SteerAngle, Vec3.Up) * spin : spin;
            }
        }

        if (poseCalipers?[i] is { } caliper && caliper.IsAlive())
        {
            caliper.Position = position;
            if (front)
            {
                caliper.LocalRotation = Quat.AngleAxis(collider.SteerAngle, Vec3.Up);
            }
        }
    }
}
