using System.Globalization;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A ring of colour swatches: a click on one announces its colour to the paint waves. Each swatch object is named
/// by its index into <see cref="colors"/>.
/// </summary>
public sealed class ColorWheel : Behaviour
{
    public Transform?[] colorTfs = [];
    public Color[] colors = [];
    public GameObject? rootTransform;

    protected override void Start()
    {
        foreach (var swatch in colorTfs)
        {
            if (swatch.IsAlive())
            {
                EventTriggerListener.Get(swatch!.GameObject).onClick += OnClickChild;
            }
        }

        // Hidden and shown again in one step, as the wheel always came up.
        rootTransform.SetActiveIfAlive(false);
        rootTransform.SetActiveIfAlive(true);
    }

    public void OnClickChild(GameObject swatch, PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(swatch);
        if (!int.TryParse(swatch.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var k) || k >= colors.Length)
        {
            World.Log.Warning($"Colour swatch '{swatch.Name}' names no colour of the wheel's {colors.Length}");
            return;
        }

        ConfigEvent.Of(World).RaiseClickColorWheel(colors[k], eventData);
    }
}
