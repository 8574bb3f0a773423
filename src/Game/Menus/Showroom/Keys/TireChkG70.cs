using System.Globalization;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The tyre key: shows and hides the tuning panel's back, title, buttons and slider rows, and while open writes four
/// slider values as text. The group is held by reference, so another panel of the same name can never stand in for it.
/// </summary>
public sealed class TireChkG70 : OptionKey
{
    public GameObject? Tiremenuback;
    public GameObject? Tiretext;
    public GameObject? OkButton;
    public GameObject? OkButton2;
    public GameObject? Slider1;
    public GameObject? Slider2;
    public GameObject? Slider3;
    public GameObject? Slider4;
    public GameObject? Slider5;

    public Slider? TireSliderF1;
    public Slider? TireSliderF2;
    public Slider? TireSliderF3;
    public Slider? TireSliderF4;
    public Text? Numtext1;
    public Text? Numtext2;
    public Text? Numtext3;
    public Text? Numtext4;

    protected override IEnumerable<GameObject?> Group => [Tiremenuback, Tiretext, OkButton, OkButton2, Slider1, Slider2, Slider3, Slider4, Slider5];

    public void TireChk() => Toggle();

    public void TireChkClose() => Close();

    protected override void Update()
    {
        if (Nchk != 1)
        {
            return;
        }

        Echo(TireSliderF1, Numtext1);
        Echo(TireSliderF2, Numtext2);
        Echo(TireSliderF3, Numtext3);
        Echo(TireSliderF4, Numtext4);
    }

    private static void Echo(Slider? slider, Text? text)
    {
        if (slider.IsAlive() && text.IsAlive())
        {
            text.Value = slider.Value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
