/*
 * Drives two looping sources, engine and wind, from one smoothed speed, and turns the Sian's
 * spoiler. Start finds the car, makes both sources and runs Update once before playing them, so
 * they begin at the right pitch and volume. After that Update moves tt towards a share of the
 * car's speed, derives planeSpeed from it, and sets both sources alike. OnEnable and OnDisable
 * only play and stop the sources.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The jet and wind sound of a hovering car, and car 20's active rear spoiler, which rises under braking at speed and
/// snaps flat with nitro. It runs while enabled: all drive long on car 20, only while hovering on the others.
/// </summary>
public class AeroplaneAudio : Behaviour
{
    /// <summary>
    /// Both rates are in degrees per second, so the spoiler rises eight times as fast as it sinks.
    /// </summary>
    public const float SpoilerRaise = 80f;
    public const float SpoilerLower = 10f;

    /// <summary>The quaternion x of the spoiler's top angle, about 18.4 degrees.</summary>
    public const float SpoilerTop = 0.16f;

    public AudioClip? m_EngineSound;
    public AudioClip? m_WindSound;
    public float m_WindBasePitch = 0.2f;
    public float m_WindSpeedPitchFactor = 0.004f;
    public float m_WindMaxSpeedVolume = 100f;
    public AdvancedSetttings m_AdvancedSetttings = new();
    public AudioSource? m_EngineSoundSource;
    public AudioSource? m_WindSoundSource;
    public CarControleScriptAndroid? m_Plane;
    public Rigidbody? m_Rigidbody;
    public float planeSpeed;
    /// <summary>
    /// The smoothed speed that planeSpeed is taken from; it carries over from frame to frame.
    /// </summary>
    public float tt = 1f;
    public Transform? SianSpoiler;
    public float SpoilerRot;
    public int SaveData;
    public NetworkView? myView;

    protected override void Start()
    {
        m_Plane = GetComponent<CarControleScriptAndroid>();
        m_Rigidbody = GetComponent<Rigidbody>();
        if (m_Plane.IsAlive())
        {
            // Copied once, so a later change of the car's number does not reach this component.
            SaveData = m_Plane.SaveData;
        }

        m_EngineSoundSource = Source(m_EngineSound);
        m_WindSoundSource = Source(m_WindSound);
        Update();
        m_EngineSoundSource.Play();
        m_WindSoundSource.Play();
    }

    /// <summary>
    /// The distances and the Doppler level are copied here once, while windMasterVolume is read
    /// again in each Update.
    /// </summary>
    private AudioSource Source(AudioClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = m_AdvancedSetttings.windMinDistance;
        source.MaxDistance = m_AdvancedSetttings.windMaxDistance;
        source.DopplerLevel = m_AdvancedSetttings.windDopplerLevel;
        return source;
    }

    protected override void OnEnable()
    {
        // The sources are null until Start has made them, so enabling before that plays nothing.
        m_EngineSoundSource?.Play();
        m_WindSoundSource?.Play();
    }

    protected override void OnDisable()
    {
        m_EngineSoundSource?.Stop();
        m_WindSoundSource?.Stop();
    }

    protected override void Update()
    {
        if (!m_Plane.IsAlive())
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (SaveData == CarNumber.Sian)
        {
            MoveSpoiler(m_Plane, dt);
        }

        if (MathF.Abs(m_Plane.MotorInputTouch) > 0.15f)
        {
            if (tt <= 150f)
            {
                // Under throttle tt climbs by 7 a second up to a fifth of the car's speed: at
                // speed 100 it goes from 1 to about 20 in 2.7 s. It does not fall while the
                // throttle is held, even if the car slows.
                if (m_Plane.currentSpeed * 0.2f > tt)
                {
                    tt += 7f * dt;
                }

                planeSpeed = tt;
            }
        }
        else if (tt > 5f)
        {
            tt -= 15f * dt;
            // With the throttle released tt drops by 15 a second, and the floor of 5 covers the
            // frame in which it passes below 5; the next branch then decides between 5 and
            // silence.
            planeSpeed = MathF.Max(tt, 5f);
        }
        else if (tt < 5f)
        {
            planeSpeed = m_Plane.imt2.IsAlive() && m_Plane.imt2.keyswnum == 1 ? 5f : 0f;
        }

        var pitch = m_WindBasePitch + m_WindSpeedPitchFactor * planeSpeed;
        // With the defaults a planeSpeed of 50 gives pitch 0.4 and volume 0.25. Above 100 the
        // volume stays at 0.5 while the pitch goes on rising. The zero test avoids a division by
        // zero.
        var volume = m_WindMaxSpeedVolume == 0f ? 0f : Math.Clamp(planeSpeed / m_WindMaxSpeedVolume, 0f, 1f) * m_AdvancedSetttings.windMasterVolume;
        foreach (var source in (ReadOnlySpan<AudioSource?>)[m_EngineSoundSource, m_WindSoundSource])
        {
            if (source is not null)
            {
                source.Pitch = pitch;
                source.Volume = volume;
            }
        }
    }

    /// <summary>Up while braking between 60 and 140, down to a resting angle that grows with speed; flat with nitro.</summary>
    private void MoveSpoiler(CarControleScriptAndroid car, float dt)
    {
        if (!SianSpoiler.IsAlive())
        {
            return;
        }

        var s = car.currentSpeed;
        if (car.NitroChk == 1)
        {
            SpoilerRot = 0f;
        }

        if (s > 60f && s <= 140f && car.SianNitroChk == 0)
        {
            if (car.breakon == 1)
            {
                // SpoilerRot is in degrees but this limit is a quaternion component, read from the
                // rotation set last; the angle can pass the top by up to one step.
                if (SianSpoiler.LocalRotation.X < SpoilerTop)
                {
                    SpoilerRot += SpoilerRaise * dt;
                }
            }
            else if (SpoilerRot > (s - 60f) * 0.25f + 1f)
            {
                // At speed 100 the resting angle is 40 * 0.25 + 1 = 11 degrees; a spoiler already
                // below it is not raised.
                SpoilerRot -= SpoilerLower * dt;
            }
        }
        else if (s >= 0f && s < 60f && SpoilerRot > 0.2f && car.SianNitroChk == 0)
        {
            SpoilerRot -= SpoilerLower * dt;
        }

        // Applied on each call, so at speeds neither branch covers, such as exactly 60 or above
        // 140, the last angle is held unless nitro zeroed it.
        SianSpoiler.LocalRotation = Quat.Euler(SpoilerRot, 0f, 0f);
    }
}
