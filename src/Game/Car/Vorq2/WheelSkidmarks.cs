using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// One wheel's tyre effects: while the tyre slips it lays a skid mark, puffs smoke and screeches louder with the
/// slip; on the racing track it also shows whether the tyre is off the road.
/// </summary>
public sealed class WheelSkidmarks : Behaviour
{
    /// <summary>Speed (m/s) above which a slipping tyre marks and smokes.</summary>
    public const float MarkSpeed = 1f;

    /// <summary>Speed (m/s) above which a slipping tyre screeches.</summary>
    public const float ScreechSpeed = 2f;

    /// <summary>Pressure and width of every mark.</summary>
    public const float MarkPressure = 0.8f;

    public const float MarkWidth = 0.5f;

    /// <summary>A mark's skid ratio per unit of sideways slip.</summary>
    public const float SkidPerSlip = 0.5f;

    /// <summary>The smoke slider must read at least this.</summary>
    public const float SmokeSliderMinimum = 0.1f;

    /// <summary>The intensity every puff is asked for.</summary>
    public const float SmokeIntensity = 0.22f;

    /// <summary>Share of the sideways slip that must still exceed the start value for smoke.</summary>
    public const float SmokeSlipShare = 0.9f;

    /// <summary>The names of the track indicators, by <see cref="TireChk"/> 1..4.</summary>
    private static readonly string[] IndicatorNames = ["Toggle1", "Toggle2", "Toggle3", "Toggle4"];

    public float wheelSlipAmount;
    public float wheelSlipAmount2;
    public float totalSlip;
    public float startSlipValue = 0.2f;
    public float startSlipValue2 = 0.3f;
    public AudioSource? audioSource;
    public float audioVolume = 0.8f;
    public Rigidbody? RGBDY;
    public WheelCollider? wheel_col;
    public SkidmarkRenderer? skidmarks;
    public int lastSkidmark = -1;
    public int Tsmokechk;
    public Slider? TSmoke;
    public TireParticleEmitter? lastEmitter;
    public float lastParticleTime = 1f;
    public Vector2 tireSlip;
    public Vector2 localVelocity;
    public int TireChk;
    public Toggle? OutChk;
    public int SceneCheckv;

    /// <summary>Whether the tyre slipped in the last step.</summary>
    public bool Slipping { get; private set; }

    private float speed;

    protected override void Awake()
    {
        wheel_col = GetComponent<WheelCollider>();
        SceneCheckv = World.Prefs.GetInt(PrefKeys.SceneCheck);
        if (SceneCheckv == SceneMode.RacingTrack && TireChk is >= 1 and <= 4)
        {
            OutChk = World.Find(IndicatorNames[TireChk - 1])?.GetComponent<Toggle>();
        }

        skidmarks = World.FindObjectOfType<SkidmarkRenderer>();
        lastEmitter = World.FindObjectOfType<TireParticleEmitter>();
    }

    protected override void FixedUpdate()
    {
        if (wheel_col.IsAlive())
        {
            Step(WheelContact.Read(wheel_col, RGBDY), Time.FixedDeltaTime);
        }
    }

    /// <summary>One physics step on what the wheel reads.</summary>
    public void Step(in WheelContact contact, float step)
    {
        TrackSlip(contact, step);
        if (SceneCheckv == SceneMode.RacingTrack && contact.Grounded && OutChk.IsAlive())
        {
            OutChk.IsOn = !contact.OnOutStreet;
        }

        if (Slipping && speed > MarkSpeed)
        {
            var p = MarkPoint(contact, step);
            lastSkidmark = Mark(skidmarks, p, contact, wheelSlipAmount, lastSkidmark);
            lastParticleTime = SmokeAllowed() ? Smoke(contact, p) : -1f;
        }
        else
        {
            lastSkidmark = -1;
        }

        audio();
    }

    /// <summary>Where a mark goes: two steps ahead of the hit point, so it lies under the tyre when drawn.</summary>
    internal static Vector3 MarkPoint(in WheelContact contact, float step) => contact.Point + 2f * contact.BodyVelocity * step;

    /// <summary>Lays a mark continuing the strip; without a renderer nothing is laid and the strip stays ended.</summary>
    internal static int Mark(SkidmarkRenderer? renderer, Vector3 p, in WheelContact contact, float sideways, int last) =>
        renderer.IsAlive() ? renderer.AddMark(p, contact.Normal, MarkPressure, sideways * SkidPerSlip, MarkWidth, last) : -1;

    /// <summary>The step's slips, their smoothed mean and whether either is past its start value.</summary>
    internal static bool TrackSlip(in WheelContact contact, float step, float start, float start2, out float sideways, out float forward, ref float total)
    {
        sideways = MathF.Abs(contact.SidewaysSlip);
        forward = MathF.Abs(contact.ForwardSlip);
        total = Mathx.Lerp(total, (sideways + forward) / 2f, 5f * step);
        return sideways > start || forward > start2;
    }

    /// <summary>The screech: louder and lower the more the tyre slips, silent and stopped when it grips or the car is slow.</summary>
    public void audio() => Screech(audioSource, Slipping && speed > ScreechSpeed, totalSlip, audioVolume);

    internal static void Screech(AudioSource? source, bool on, float slip, float fullVolume)
    {
        if (!source.IsAlive())
        {
            return;
        }

        if (on)
        {
            if (!source.IsPlaying)
            {
                source.Volume = 0f;
                source.Play();
            }

            var volume = Mathx.Clamp01(slip - 0.1f) * fullVolume;
            source.Volume = volume;
            source.Pitch = 1f - 0.2f * Mathx.Clamp01(volume);
        }
        else
        {
            source.Volume = 0f;
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    private void TrackSlip(in WheelContact contact, float step)
    {
        Slipping = TrackSlip(contact, step, startSlipValue, startSlipValue2, out wheelSlipAmount, out wheelSlipAmount2, ref totalSlip);
        speed = contact.BodyVelocity.Length();
    }

    private bool SmokeAllowed() =>
        wheelSlipAmount * SmokeSlipShare > startSlipValue && Tsmokechk == 1 && TSmoke.IsAlive() && TSmoke.Value >= SmokeSliderMinimum;

    private float Smoke(in WheelContact contact, Vector3 p)
    {
        if (!lastEmitter.IsAlive())
        {
            return -1f;
        }

        var v = contact.PointVelocity;
        var w = contact.Normal.LengthSquared() > 0f ? v - Vector3.Dot(v, Vector3.Normalize(contact.Normal)) * Vector3.Normalize(contact.Normal) : v;
        localVelocity = new Vector2(Vector3.Dot(w / 2f, contact.SidewaysDir), Vector3.Dot(w / 2f, contact.ForwardDir));
        tireSlip = localVelocity;
        var position = p + 0.1f * contact.WheelUp + 0.01f * World.Random.InsideUnitSphere();
        return lastEmitter.EmitParticle(position, w, contact.WheelForward * tireSlip.Y * 0.1f, Mathx.Clamp01(contact.Force * 0.3f), SmokeIntensity, -1f);
    }
}
