using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A car's option key over up to six buttons.</summary>
public sealed class UpBtn : OptionKey
{
    public GameObject? Btn1;
    public GameObject? Btn2;
    public GameObject? Btn3;
    public GameObject? Btn4;
    public GameObject? Btn5;
    public GameObject? Btn6;

    protected override IEnumerable<GameObject?> Group => [Btn1, Btn2, Btn3, Btn4, Btn5, Btn6];

    public void NitroChk() => Toggle();
}
