using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 24's gun prop: it rises with its fire button; folding hides the button at once and the gun 1.2 s later.</summary>
public sealed class MustangGun : McanimCar
{
    public const float HideDelay = 1.2f;

    public GameObject? Gun;
    public GameObject? GunBtn;
    public AudioSource? GunSound;

    protected override PartMotion Motion => PartMotions.MustangGun;

    protected override void Opened()
    {
        Gun.SetActiveIfAlive(true);
        GunBtn.SetActiveIfAlive(true);
        base.Opened();
        PlaySound(GunSound);
    }

    protected override void Closed()
    {
        base.Closed();
        GunBtn.SetActiveIfAlive(false);
        PlaySound(GunSound);
        Invoke(Gunoff, HideDelay);
    }

    public void Gunoff() => Gun.SetActiveIfAlive(false);
}
