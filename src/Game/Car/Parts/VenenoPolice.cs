/*
 * Flips a light object and its button image together on each press, with LightChk holding the
 * state.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The police light bar of cars 15 and 16; it switches on every press.</summary>
public sealed class VenenoPolice : Behaviour
{
    public int LightChk;
    public Sprite? Lightoff;
    public Sprite? Lighton;
    public Image? Lightobject;
    public GameObject? Lobject;

    public void Light()
    {
        // Any value but 0 or 1 makes the press do nothing; at 0 a press stores 1 and activates
        // Lobject.
        if (LightChk is not (0 or 1))
        {
            return;
        }

        var on = LightChk == 0;
        LightChk = on ? 1 : 0;
        Lobject.SetActiveIfAlive(on);
        if (Lightobject.IsAlive())
        {
            Lightobject.Sprite = on ? Lighton : Lightoff;
        }
    }
}
