using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// The police light bar: red and blue lights blink in a fixed pattern while it is on, and each time the bar is
/// enabled the next of its sirens plays.
/// </summary>
public sealed class PoliceLights : Behaviour
{
    /// <summary>The last blink step; the pattern starts again at 1 after it.</summary>
    public const int LastStep = 12;

    public bool activeLight = true;
    public float time = 20f;
    public AudioSource? policeAudioSource;
    public AudioClip[] policeAudioClips = [];
    public Light[] RedLights = [];
    public Light[] BlueLights = [];
    public float timer;
    public int lightNum;
    public int SoundNum;

    protected override void OnEnable()
    {
        var count = policeAudioClips.Length;
        if (count == 0)
        {
            return;
        }

        // A stored index outside the list (an older list, a hand-edited profile) is wrapped into it.
        SoundNum = ((World.Prefs.GetInt(PrefKeys.SoundNum) % count) + count) % count;
        if (policeAudioSource is { } source)
        {
            source.Clip = policeAudioClips[SoundNum];
            source.Play();
        }

        SoundNum = (SoundNum + 1) % count;
        World.Prefs.SetInt(PrefKeys.SoundNum, SoundNum);
    }

    protected override void Update()
    {
        var source = policeAudioSource;
        if (!activeLight)
        {
            if (source is { Mute: false })
            {
                if (policeAudioClips.Length > 0)
                {
                    source.Clip = policeAudioClips[World.Random.Range(0, policeAudioClips.Length)];
                }

                source.Mute = true;
            }

            SetLights(RedLights, false);
            SetLights(BlueLights, false);
            return;
        }

        timer = Mathx.MoveTowards(timer, 0f, World.Time.DeltaTime * time);
        if (timer == 0f)
        {
            timer = 1f;
            lightNum = lightNum >= LastStep ? 1 : lightNum + 1;
        }

        if (source is not null)
        {
            source.Mute = false;
            if (!source.IsPlaying)
            {
                source.Play();
            }
        }

        switch (lightNum)
        {
            case 1 or 3:
                SetLights(RedLights, true);
                SetLights(BlueLights, false);
                break;
            case 5 or 7:
                SetLights(RedLights, false);
                SetLights(BlueLights, true);
                break;
            case 2 or 4 or 6 or 8:
                SetLights(RedLights, false);
                SetLights(BlueLights, false);
                break;
        }
    }

    private static void SetLights(Light[] lights, bool on)
    {
        foreach (var light in lights)
        {
            light.Enabled = on;
        }
    }
}
