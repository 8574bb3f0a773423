using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 24's trunk: the motor sounds first and the lid rises 1.1 s later.</summary>
public sealed class MustangTrunk : McanimCar
{
    public const float LidDelay = 1.1f;

    public AudioSource? WindowDown;
    public AudioSource? WindowUp;

    protected override PartMotion Motion => PartMotions.MustangTrunk;

    protected override void Opened()
    {
        PlaySound(WindowUp);
        Invoke(DoorUp, LidDelay);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(WindowDown);
    }

    public void DoorUp() => PlayAll(Motion.Open);
}
