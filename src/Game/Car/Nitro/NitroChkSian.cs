using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Sian's nitro buttons; its spoiler keeps counting nitro as on for two seconds after it goes off.</summary>
public sealed class NitroChkSian : NitroUpDown
{
    /// <summary>How long the spoiler still sees nitro after it is switched off.</summary>
    public const float SpoilerHold = 2f;

    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Sian];

    public override void NitroChkUp()
    {
        // A pending clear from an earlier switch-off would take the flag from nitro that is on again.
        CancelInvoke(DoorTime);
        NitroOn();
        if (HasCar)
        {
            imt!.SianNitroChk = 1;
        }
    }

    public override void NitroChkDown()
    {
        NitroOff();
        Invoke(DoorTime, SpoilerHold);
    }

    public void DoorTime()
    {
        if (HasCar)
        {
            imt!.SianNitroChk = 0;
        }
    }
}
