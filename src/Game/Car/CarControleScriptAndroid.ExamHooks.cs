using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>Course-test code: the exam car hit a traffic car.</summary>
    public const int CollisionWithTrafficCode = 48;

    /// <summary>Course-test code: the exam car drives straight at a traffic car close ahead without braking.</summary>
    public const int TrafficCarAheadCode = 49;

    /// <summary>Front-left steer angles that arm and fire the turn-signal cancel, in degrees.</summary>
    public const float SignalArmAngle = 4.7f;

    public const float SignalCancelAngle = 1f;

    /// <summary>Below this speed a collision makes no sound.</summary>
    public const float CrashSoundSpeed = 5f;

    // The traffic car the front sensor last reported; it is reported again only after it has left the ray.
    private Collider? reportedAhead;

    /// <summary>
    /// The turn-signal watch, each frame after the steering: once the front wheels have turned and come back
    /// straight, a lit signal is cancelled 0.3 s later.
    /// </summary>
    private void WatchTurnSignals()
    {
        if (!wheelFL.IsAlive())
        {
            return;
        }

        var steer = MathF.Abs(wheelFL.SteerAngle);
        if (steer > SignalArmAngle && wheelAngleChk == 0)
        {
            wheelAngleChk = 1;
        }
        else if (steer < SignalCancelAngle && wheelAngleChk == 1)
        {
            wheelAngleChk = 0;
            Invoke(WayLightChk2, 0.3f);
        }
    }

    /// <summary>Cancels the one lit turn signal; with both or neither lit it does nothing.</summary>
    public virtual void WayLightChk2()
    {
        var cockpit = imt2;
        if (!cockpit.IsAlive())
        {
            return;
        }

        if (cockpit.arrowlight1 == 1 && cockpit.arrowlight2 == 0)
        {
            cockpit.allowlightSW();
            cockpit.arrowLChk = 1;
            Invoke(arrowchkfu, 5f);
        }

        if (cockpit.arrowlight2 == 1 && cockpit.arrowlight1 == 0)
        {
            cockpit.allowlightSW2();
            cockpit.arrowRChk = 1;
            Invoke(arrowchkfu, 5f);
        }
    }

    /// <summary>Five seconds after a cancel the turn no longer counts as signalled.</summary>
    public virtual void arrowchkfu()
    {
        if (imt2.IsAlive())
        {
            imt2.arrowLChk = 0;
            imt2.arrowRChk = 0;
        }
    }

    /// <summary>
    /// The road test's front sensor: a ray straight ahead. Driving at a traffic car close ahead, straight, at speed
    /// and without braking is reported once for each approach to that car.
    /// </summary>
    public virtual void Sensors()
    {
        pos = Transform.Position + Transform.Right * frontSensorSideDistance;
        var seen = World.Physics.Raycast(pos, Transform.Forward, out hit, sensorLength, queryTriggerInteraction: QueryTriggerInteraction.Ignore)
            && IsTrafficCar(hit.Collider)
            ? hit.Collider
            : null;
        if (seen is null)
        {
            reportedAhead = null;
            return;
        }

        var straight = imt3.IsAlive() ? MathF.Abs(imt3.wheelAngle) < 10f : true;
        if (seen != reportedAhead && straight && currentSpeed >= 2f && breakon == 0)
        {
            reportedAhead = seen;
            imt2?.gamjumwin(TrafficCarAheadCode);
        }
    }

    /// <summary>A crash sound by speed, and in the road test a touched traffic car is a penalty. Runs on every copy of the car.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (currentSpeed > CrashSoundSpeed && !AnyCrashPlaying())
        {
            var choices = Math.Min(3, CarCrash.Length);
            if (choices > 0 && CarCrash[World.Random.Range(0, choices)] is { } crash && crash.IsAlive())
            {
                crash.Volume = currentSpeed / 100f + 0.2f;
                crash.Play();
            }
        }

        if (CompareTag(Tags.MainCar) && IsTrafficCar(collision.Collider))
        {
            imt2?.gamjumwin(CollisionWithTrafficCode);
        }
    }

    private bool AnyCrashPlaying()
    {
        foreach (var source in CarCrash)
        {
            if (source is { IsPlaying: true } && source.IsAlive())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A traffic car is tagged on its own object or on the body that carries the collider.</summary>
    private static bool IsTrafficCar(Collider collider) =>
        collider.CompareTag(Tags.AI) || (collider.AttachedRigidbody is { } body && body.CompareTag(Tags.AI));
}
