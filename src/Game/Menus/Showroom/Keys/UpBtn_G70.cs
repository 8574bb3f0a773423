/*
 * Gives OptionKey seven scene buttons to show on one press and hide on the next.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Car 17's option key over up to seven buttons.</summary>
public sealed class UpBtn_G70 : OptionKey
{
    public GameObject? G70Btn1;
    public GameObject? G70Btn2;
    public GameObject? G70Btn3;
    public GameObject? G70Btn4;
    public GameObject? G70Btn5;
    public GameObject? G70Btn6;
    public GameObject? G70Btn7;

    /// <summary>
    /// Built afresh at each read, so closing hides the buttons assigned at that moment.
    /// </summary>
    protected override IEnumerable<GameObject?> Group => [G70Btn1, G70Btn2, G70Btn3, G70Btn4, G70Btn5, G70Btn6, G70Btn7];

    public void NitroChk() => Toggle();
}
