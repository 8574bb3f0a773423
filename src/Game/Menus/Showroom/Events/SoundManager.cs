/*
 * Plays one clip at a time for the showroom's effect buttons, which find it through Instance and
 * call a named method that passes its clip to PlayClip.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The showroom effects' sounds on one source: each new one cuts off the one playing.</summary>
public sealed class SoundManager : ShowroomService<SoundManager>
{
    public AudioSource? audioSource;
    public AudioClip? lightOpen;
    public AudioClip? lightClose;
    public AudioClip? explode;
    public AudioClip? colorWheel;
    public AudioClip? carColorChange;

    /// <summary>
    /// Replays whatever clip the source holds, normally the one PlayClip assigned last.
    /// </summary>
    public void Play() => audioSource?.Play();

    public void PlayLightOpen() => PlayClip(lightOpen);

    public void PlayLightClose() => PlayClip(lightClose);

    public void PlayExplode() => PlayClip(explode);

    public void PlayColorWheelShow() => PlayClip(colorWheel);

    public void PlayCarColorChange() => PlayClip(carColorChange);

    private void PlayClip(AudioClip? clip)
    {
        if (audioSource is null)
        {
            return;
        }

        // An unset clip is assigned too, so the previous effect's sound is not replayed in its
        // place.
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
