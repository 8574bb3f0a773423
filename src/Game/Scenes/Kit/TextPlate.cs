using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>Shows the plate under a text only while the text shows words, so an empty guide line leaves no dark bar.</summary>
public sealed class TextPlate : Behaviour
{
    public Image? Plate;
    public Text? Words;

    protected override void LateUpdate()
    {
        if (Plate is not null && Words is not null)
        {
            Plate.Enabled = Words.Enabled && Words.Value.Length > 0;
        }
    }
}
