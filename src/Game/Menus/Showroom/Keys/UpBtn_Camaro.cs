using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Car 18's option key: its part buttons, tyres and colour.</summary>
public sealed class UpBtn_Camaro : OptionKey
{
    public GameObject? CamaroBtn;
    public GameObject? TireBtn;
    public GameObject? ColorBtn;

    protected override IEnumerable<GameObject?> Group => [CamaroBtn, TireBtn, ColorBtn];

    public void NitroChk() => Toggle();
}
