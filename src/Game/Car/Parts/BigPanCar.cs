using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>A part that spins about its z axis while the ignition is on and rests at zero when it is off.</summary>
public sealed class BigPanCar : Behaviour
{
    /// <summary>The tilt about x; nothing sets it.</summary>
    public float x;

    public float speedpan = 1f;
    public float y;
    public float z;
    public GearSwich? imt2;

    protected override void Update()
    {
        if (imt2.IsAlive() && imt2.keyswnum == 1)
        {
            z -= Time.DeltaTime * speedpan;
            Transform.LocalEulerAngles = new Vector3(x, y, z);
        }
        else
        {
            Transform.LocalRotation = Quaternion.Identity;
            z = 0f;
        }
    }
}
