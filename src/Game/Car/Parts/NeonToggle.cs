using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The neon under the car: on and off on every press, shown on both of its button's images.</summary>
public abstract class NeonToggle : Behaviour
{
    public int DoorChk;
    public Sprite? Dooroff;
    public Sprite? Dooron;
    public Image? Doorobject;
    public Image? Doorobject2;
    public GameObject? NeonObject;
    public GameObject? Neon1;
    public GameObject? Neon2;
    public GameObject? Neon3;
    public GameObject? Neon4;
    public GameObject? Neon5;

    /// <summary>The stored car number, read by `Keyoff`.</summary>
    public int SaveData2;

    /// <summary>Whether a press may light the neon now.</summary>
    protected abstract bool MayLight { get; }

    /// <summary>Whether `Keyoff` should put the neon out for the stored car.</summary>
    protected abstract bool KeyoffApplies(int storedCar);

    public void OpenCar()
    {
        if (DoorChk == 1)
        {
            Switch(false);
        }
        else if (DoorChk == 0 && MayLight)
        {
            Switch(true);
        }
    }

    public void Keyoff()
    {
        SaveData2 = World.Prefs.GetInt(PrefKeys.CarNum);
        if (DoorChk == 1 && KeyoffApplies(SaveData2))
        {
            Switch(false);
        }
    }

    private void Switch(bool on)
    {
        DoorChk = on ? 1 : 0;
        foreach (var light in (ReadOnlySpan<GameObject?>)[NeonObject, Neon1, Neon2, Neon3, Neon4, Neon5])
        {
            light.SetActiveIfAlive(on);
        }

        foreach (var image in (ReadOnlySpan<Image?>)[Doorobject, Doorobject2])
        {
            if (image.IsAlive())
            {
                image.Sprite = on ? Dooron : Dooroff;
            }
        }
    }
}
