/*
 * Plays the window motion through the inherited state player, with one sound per direction;
 * TeslaOpen names this toggle as its coupled windows.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's windows, with their motor sounds.</summary>
public sealed class TeslaWindows : McanimCar
{
    public AudioSource? WindowDown;
    public AudioSource? WindowUp;

    protected override PartMotion Motion => PartMotions.TeslaWindows;

    protected override void Opened()
    {
        // Without the base call the sound would play but no animator would move.
        base.Opened();
        PlaySound(WindowDown);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(WindowUp);
    }
}
