/*
 * Swaps two body objects on each press, so one is activated as the other is deactivated, and sets
 * the button image to match.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The open and closed body of cars 15 and 16, swapped on every press.</summary>
public sealed class VenenoPoliceOpen : Behaviour
{
    public int OpenChk;
    public Sprite? Openoff;
    public Sprite? Openon;
    public Image? Openobject;
    public GameObject? Openobject1;
    public GameObject? Openobject2;

    public void Open()
    {
        if (OpenChk is not (0 or 1))
        {
            return;
        }

        var open = OpenChk == 0;
        OpenChk = open ? 1 : 0;
        // OpenChk is applied only on a press, so its starting value has to match the objects
        // already showing: from 0, Openobject1 appears and Openobject2 goes.
        Openobject1.SetActiveIfAlive(open);
        Openobject2.SetActiveIfAlive(!open);
        if (Openobject.IsAlive())
        {
            Openobject.Sprite = open ? Openon : Openoff;
        }
    }
}
