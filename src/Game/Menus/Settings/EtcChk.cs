/*
 * Reads the stored flag again each time the object is enabled, so what is shown matches the latest
 * value.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Shows the sunglasses the driver picked up on this drive.</summary>
public sealed class EtcChk : Behaviour
{
    public GameObject? Sunglass;
    public GameObject? Sunglass2;
    public int SunGlassChk;

    protected override void OnEnable()
    {
        SunGlassChk = World.Prefs.GetInt(PrefKeys.Sunglass);
        if (SunGlassChk == 1)
        {
            Sunglass.SetActiveIfAlive(true);
            Sunglass2.SetActiveIfAlive(false);
        }
        else
        {
            // Sunglass2 is left as it stands here; only a flag of 1 hides it.
            Sunglass.SetActiveIfAlive(false);
        }
    }

    public void OnDisble() => Sunglass.SetActiveIfAlive(false);
}
