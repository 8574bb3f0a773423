using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The colour key: opens and closes the palette, and closes it whenever the key goes away.</summary>
public sealed class ColorBtn : OptionKey
{
    public GameObject? ColorPal;

    protected override IEnumerable<GameObject?> Group => [ColorPal];

    public void ColorChk() => Toggle();

    protected override void OnDisable() => Close();
}
