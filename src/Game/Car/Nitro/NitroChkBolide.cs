using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Bolide's nitro button; unless the scene's `HvChk` says otherwise it also sets the hover thrust.</summary>
public sealed class NitroChkBolide : NitroToggle
{
    public Zel_HovercraftController? Hv;
    public int HvChk;

    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Bolide];

    public override void NitroChk()
    {
        base.NitroChk();
        HoverThrust.Strong.Write(Hv, HvChk, up: Nchk == 1);
    }
}
