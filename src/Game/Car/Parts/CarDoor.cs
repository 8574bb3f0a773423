using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The driver door's sounds, called by the door clips' events; the close seats a driver who was out.</summary>
public sealed class CarDoor : Behaviour
{
    public AudioClip? doorOpenSound;
    public AudioClip? doorCloseSound;
    public AudioSource? source;
    public GearSwich? imt;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void PlayOpenDoorSound()
    {
        if (source.IsAlive())
        {
            source.PlayOneShot(doorOpenSound);
        }
    }

    public void PlayCloseDoorSound()
    {
        if (source.IsAlive())
        {
            source.PlayOneShot(doorCloseSound);
        }

        if (imt.IsAlive() && imt.PersonOutChk == 1)
        {
            imt.CarChk();
            imt.PersonOutChk = 0;
        }
    }
}
