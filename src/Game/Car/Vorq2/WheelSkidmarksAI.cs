using DrivingExam.Game.OpenWorld;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// The tyre marks and screech of a traffic car's wheel, only while the player drives that car; it sleeps until then,
/// and once awake keeps its links for the rest of the scene. No smoke and no track indicator.
/// </summary>
public sealed class WheelSkidmarksAI : Behaviour
{
    public float wheelSlipAmount;
    public float wheelSlipAmount2;
    public float totalSlip;
    public float startSlipValue = 0.2f;
    public float startSlipValue2 = 0.3f;
    public AudioSource? audioSource;
    public float audioVolume = 0.8f;
    public WheelCollider? wheel_col;
    public SkidmarkRenderer? skidmarks;
    public int lastSkidmark = -1;

    /// <summary>The traffic car this wheel belongs to.</summary>
    public AICAR? imt;

    /// <summary>1 once the wheel has taken its links on its first step with the player at the wheel.</summary>
    public int FirstImport;

    /// <summary>Whether the tyre slipped in the last step.</summary>
    public bool Slipping { get; private set; }

    private float speed;

    protected override void FixedUpdate()
    {
        if (!imt.IsAlive() || imt.AICarDrive != 1)
        {
            return;
        }

        if (FirstImport == 0)
        {
            wheel_col = GetComponent<WheelCollider>();
            skidmarks = World.FindObjectOfType<SkidmarkRenderer>();
            FirstImport = 1;
        }

        if (wheel_col.IsAlive())
        {
            Step(WheelContact.Read(wheel_col, imt.RGBDY), Time.FixedDeltaTime);
        }
    }

    /// <summary>One physics step on what the wheel reads, with the player driving.</summary>
    public void Step(in WheelContact contact, float step)
    {
        Slipping = WheelSkidmarks.TrackSlip(contact, step, startSlipValue, startSlipValue2, out wheelSlipAmount, out wheelSlipAmount2, ref totalSlip);
        speed = contact.BodyVelocity.Length();
        lastSkidmark = Slipping && speed > WheelSkidmarks.MarkSpeed
            ? WheelSkidmarks.Mark(skidmarks, WheelSkidmarks.MarkPoint(contact, step), contact, wheelSlipAmount, lastSkidmark)
            : -1;
        audio();
    }

    public void audio() => WheelSkidmarks.Screech(audioSource, Slipping && speed > WheelSkidmarks.ScreechSpeed, totalSlip, audioVolume);
}
