/*
 * Gives each wheel a particle and sound effect, held in Particle by wheel index. StepWheel calls
 * RaiseDust on the steps in which it treats a wheel as touching the ground, and SetDust to stop
 * the emission on the others. RaiseDust builds the effect on first use, then picks between surface
 * dust, skid dust and a fade-out from speed, brake, accel and sideways slip.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

public sealed partial class BikeControl
{
    public const string DustName = "WheelParticle";

    /// <summary>The wheel on the ground: dust on a dusty surface, otherwise dust and sound while it skids.</summary>
    private void RaiseDust(int index, Transform model, in WheelHit hit)
    {
        if (Particle[index] is null && bikeParticles.brakeParticlePrefab is { } prefab)
        {
            var copy = World.Instantiate(prefab, model.Position, Transform.Rotation, Transform);
            copy.Name = DustName;
            if (copy.GetComponent<AudioSource>() is null)
            {
                copy.AddComponent<AudioSource>();
            }

            Particle[index] = copy;
        }

        if (Particle[index] is not { } dust)
        {
            return;
        }

        var system = dust.GetComponent<ParticleSystem>();
        var sound = dust.GetComponent<AudioSource>();
        var dusty = false;
        // The loop runs to its end, so if several entries share the collider's tag the last one
        // decides both colour and dustiness; with no match the colour stays as it was.
        foreach (var surface in bikeSetting.hitGround)
        {
            if (hit.Collider.CompareTag(surface.tag))
            {
                if (system is not null)
                {
                    system.StartColor = surface.brakeColor;
                }

                dusty = surface.grounded;
            }
        }

        if (dusty && speed > 5f && !brake)
        {
            SetDust(index, true);
            if (sound is not null)
            {
                sound.Volume = 0.5f;
                PlayIfSilent(sound);
            }

            return;
        }

        var skidding = (brake || MathF.Abs(hit.SidewaysSlip) > 0.6f) && speed > 1f;
        // A skidding front wheel (index 0) raises dust only while accel is negative; otherwise it
        // falls through both branches and keeps its emission and volume unchanged.
        if (skidding && (accel < 0f || index == 1))
        {
            if (sound is not null)
            {
                PlayIfSilent(sound);
                sound.Volume = MathF.Min(speed / 60f, 1f);
            }

            SetDust(index, true);
        }
        else if (!skidding)
        {
            SetDust(index, false);
            if (sound is not null)
            {
                sound.Volume = Mathx.Lerp(sound.Volume, 0f, 10f * World.Time.DeltaTime);
            }
        }
    }

    private void SetDust(int index, bool on)
    {
        if (Particle[index]?.GetComponent<ParticleSystem>() is { } system)
        {
            system.EmissionEnabled = on;
        }
    }

    private static void PlayIfSilent(AudioSource sound)
    {
        if (!sound.IsPlaying)
        {
            sound.Play();
        }
    }
}
