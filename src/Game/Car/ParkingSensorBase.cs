using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// A parking sensor's trigger volume: it beeps while an obstacle is inside and the lever is in the sensor's gear with
/// the engine on, and hides its clear-way marks until the last obstacle has left.
/// </summary>
public abstract class ParkingSensorBase : Behaviour
{
    public AudioSource? Beep;
    public GameObject? Sensor3;
    public GameObject? Sensor2;
    public GameObject? Sensor1;
    public GearSwich? imt2;

    // Every obstacle collider inside, so one leaving does not silence the others.
    private readonly HashSet<Collider> obstacles = new();

    /// <summary>The lever position in which this sensor sounds.</summary>
    protected abstract float SensorGear { get; }

    /// <summary>How many obstacle colliders are inside the volume.</summary>
    public int ObstacleCount => obstacles.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsObstacle(other))
        {
            return;
        }

        obstacles.Add(other);
        ShowMarks(false);
        if (LeverInGear() && Beep.IsAlive() && !Beep.IsPlaying)
        {
            Beep.Play();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!LeverInGear() || imt2 is not { keyswnum: 1 })
        {
            StopBeep();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!obstacles.Remove(other) || obstacles.Count > 0)
        {
            return;
        }

        StopBeep();
        ShowMarks(true);
    }

    /// <summary>Switched off above walking speed: silent, and nothing is tracked until it is on again.</summary>
    protected override void OnDisable()
    {
        StopBeep();
        if (obstacles.Count > 0)
        {
            obstacles.Clear();
            ShowMarks(true);
        }
    }

    // Only solid things are obstacles: the road test's rule volumes the car drives through are not.
    private static bool IsObstacle(Collider other) => !other.IsTrigger && (other.CompareTag(Tags.Untagged) || other.CompareTag(Tags.AI));

    private bool LeverInGear() => imt2?.slider is { IsDestroyed: false } lever && lever.Value == SensorGear;

    private void StopBeep()
    {
        if (Beep.IsAlive())
        {
            Beep.Stop();
        }
    }

    private void ShowMarks(bool shown)
    {
        Sensor3.SetActiveIfAlive(shown);
        Sensor2.SetActiveIfAlive(shown);
        Sensor1.SetActiveIfAlive(shown);
    }
}
