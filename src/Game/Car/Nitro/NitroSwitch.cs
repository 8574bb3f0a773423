using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>
/// A model's nitro button: writes the car's nitro flag and torque from its preset. Without a car link it does
/// nothing, so a button left unlinked in a scene cannot fault the frame.
/// </summary>
public abstract class NitroSwitch : Behaviour
{
    public CarControleScriptAndroid? imt;

    protected abstract NitroPreset Preset { get; }

    protected bool HasCar => imt.IsAlive();

    protected virtual void NitroOn()
    {
        if (imt.IsAlive())
        {
            imt.NitroChk = 1;
            imt.maxTorque = Preset.OnTorque;
        }
    }

    protected virtual void NitroOff()
    {
        if (imt.IsAlive())
        {
            imt.NitroChk = 0;
            imt.maxTorque = Preset.OffTorque;
        }
    }
}

/// <summary>Two buttons: one switches nitro on, the other off, whatever the state was.</summary>
public abstract class NitroUpDown : NitroSwitch
{
    public virtual void NitroChkUp() => NitroOn();

    public virtual void NitroChkDown() => NitroOff();
}

/// <summary>One button that flips nitro and shows the matching sprite; its first press always switches nitro on.</summary>
public abstract class NitroToggle : NitroSwitch
{
    /// <summary>1 while this button has nitro on.</summary>
    public int Nchk;

    public Image? keyobject;
    public Sprite? keyoff;
    public Sprite? keyon;

    public virtual void NitroChk()
    {
        var on = Nchk != 1;
        Nchk = on ? 1 : 0;
        if (keyobject.IsAlive())
        {
            keyobject.Sprite = on ? keyon : keyoff;
        }

        if (on)
        {
            NitroOn();
        }
        else
        {
            NitroOff();
        }
    }
}
