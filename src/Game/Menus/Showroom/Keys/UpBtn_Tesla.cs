using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Car 22's option key: its part buttons, tyres, colour, and the neon colour while the neon is lit.</summary>
public sealed class UpBtn_Tesla : OptionKey
{
    public GameObject? TeslaBtn;
    public GameObject? TireBtn;
    public GameObject? ColorBtn;
    public GameObject? NeonColorBtn;

    /// <summary>The car's neon toggle, read for whether the neon is lit.</summary>
    public NeonToggle? imt;

    protected override IEnumerable<GameObject?> Group => [TeslaBtn, TireBtn, ColorBtn];

    protected override IEnumerable<GameObject?> ClosingGroup => [TeslaBtn, TireBtn, ColorBtn, NeonColorBtn];

    public void NitroChk() => Toggle();

    protected override void Opening()
    {
        if (imt.IsAlive() && imt.DoorChk == 1)
        {
            NeonColorBtn.SetActiveIfAlive(true);
        }
    }
}
