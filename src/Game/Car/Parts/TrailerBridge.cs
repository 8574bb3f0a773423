using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The world trailer's ramp, with its lift sound both ways.</summary>
public sealed class TrailerBridge : AnimDoor
{
    public AudioSource? LiftSound;

    protected override PartMotion Motion => PartMotions.TrailerBridge;

    protected override void Opened()
    {
        base.Opened();
        PlaySound(LiftSound);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(LiftSound);
    }
}
