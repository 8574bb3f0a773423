using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A school or slow zone: in the exam it flags the zone on the blackboard for the speed spots to judge and says so on
/// the way out; in free driving it chimes at the zone's limit and sounds its exit.
/// </summary>
public abstract class SchoolZone : RoadTrigger
{
    public GearSwich? imt3;
    public AudioSource? SpeedDing;
    public AudioSource? SchoolExit;

    /// <summary>The whole speed at which the chime sounds in free driving.</summary>
    private protected abstract int ChimeAt { get; }

    /// <summary>Whether the exit sound plays on every way out, in the exam too.</summary>
    private protected virtual bool ExitSoundAlways => false;

    protected override void OnCarEnter(GameObject car)
    {
        if (car.CompareTag(Tags.MainCar) && imt4.IsAlive())
        {
            imt4.SafeZoneChk = 1;
        }
    }

    protected override void OnCarStay(GameObject car)
    {
        if (car.CompareTag(Tags.FreeJuhang) && imt3 is { } cockpit && cockpit.SpeedCom >= ChimeAt && SpeedDing.IsAlive() && !SpeedDing.IsPlaying)
        {
            SpeedDing.Play();
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        if (car.CompareTag(Tags.MainCar) && imt4 is { SafeZoneChk: 1 } scene)
        {
            scene.SafeZoneChk = 0;
            imt3?.SchoolMessage2();
            if (!ExitSoundAlways)
            {
                Play(SchoolExit);
            }
        }

        if (car.CompareTag(Tags.FreeJuhang))
        {
            if (SpeedDing.IsAlive() && SpeedDing.IsPlaying)
            {
                SpeedDing.Stop();
            }

            if (!ExitSoundAlways)
            {
                Play(SchoolExit);
            }
        }

        if (ExitSoundAlways)
        {
            Play(SchoolExit);
        }
    }

    private static void Play(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }
}
