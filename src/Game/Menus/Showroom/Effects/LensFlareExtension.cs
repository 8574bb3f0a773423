using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

public static class LensFlareExtension
{
    /// <summary>A tween of the flare's brightness from where it is to <paramref name="endValue"/>; the caller sets its delay.</summary>
    public static Tween DoBrightness(this LensFlare flare, float endValue, float duration) =>
        flare.World.Tweens.Float(() => flare.Brightness, v => flare.Brightness = v, endValue, duration, flare);
}
