using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's trunk: the latch sounds first and the lid rises 1.1 s later.</summary>
public sealed class TeslaTrunk : McanimCar
{
    public const float LidDelay = 1.1f;

    public AudioSource? TrunkUp;
    public AudioSource? TrunkDown;

    protected override PartMotion Motion => PartMotions.TeslaTrunk;

    protected override void Opened()
    {
        PlaySound(TrunkUp);
        Invoke(TrunkUp2, LidDelay);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(TrunkDown);
    }

    public void TrunkUp2() => PlayAll(Motion.Open);
}
