using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// The car's power preset a spoiler writes: nitro flag and torque up, and the plain values down. These are plain
/// writes; nothing restores the values the car's set-up gave.
/// </summary>
public sealed record SpoilerPreset(float UpTorque, float DownTorque)
{
    public static readonly SpoilerPreset Laferrari = new(2600f, 300f);
    public static readonly SpoilerPreset Tesla = new(3800f, 400f);
    public static readonly SpoilerPreset N74 = new(2800f, 300f);
    public static readonly SpoilerPreset Mustang = new(2600f, 300f);

    public void Write(CarControleScriptAndroid? car, bool up)
    {
        if (car.IsAlive())
        {
            car.NitroChk = up ? 1 : 0;
            car.maxTorque = up ? UpTorque : DownTorque;
        }
    }
}
