using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Car 24's option key: its part buttons, tyres and colour.</summary>
public sealed class UpBtn_Mustang : OptionKey
{
    public GameObject? MustangBtn;
    public GameObject? TireBtn;
    public GameObject? ColorBtn;

    protected override IEnumerable<GameObject?> Group => [MustangBtn, TireBtn, ColorBtn];

    public void NitroChk() => Toggle();
}
