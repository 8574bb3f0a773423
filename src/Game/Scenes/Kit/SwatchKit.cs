using System.Globalization;
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The paint swatches and the colour wheels built from them, in the showroom and in the car.</summary>
public static class SwatchKit
{
    /// <summary>The paint swatches; swatch i is paint index i, and car 10's red rule uses swatch 10.</summary>
    public static readonly Color[] Colours =
    [
        new(0.96f, 0.96f, 0.96f), new(0.06f, 0.06f, 0.07f), new(0.7f, 0.72f, 0.75f), new(0.85f, 0.08f, 0.08f),
        new(0.1f, 0.3f, 0.85f), new(0.98f, 0.82f, 0.08f), new(0.15f, 0.6f, 0.25f), new(1f, 0.5f, 0.06f),
        new(0.45f, 0.18f, 0.65f), new(0.75f, 0.05f, 0.05f), new(0.9f, 0.12f, 0.1f), new(0.45f, 0.78f, 0.95f),
        new(0.95f, 0.5f, 0.7f), new(0.8f, 0.66f, 0.3f),
    ];

    /// <summary>Pixels across a swatch.</summary>
    public const float SwatchSize = 60f;

    /// <summary>
    /// A colour wheel under <paramref name="parent"/>: a root "Ring" holding one swatch image per colour, named by its
    /// index, and a <see cref="ColorWheel"/> on the parent. Swatch 0 stays in the list, hidden: a stored 0 means a
    /// car's own colours, so choosing it would be forgotten at the next start. Every other swatch is a button that
    /// paints with its index. Returns the swatch images, index = paint index.
    /// </summary>
    internal static Image?[] Wheel(ScreenKit ui, Transform parent, Func<int, Vector2> place, Action<int> paint)
    {
        var ring = ui.Element("Ring", parent, Anchors.Centre, Vector2.Zero, Vector2.Zero);
        var sprite = ui.Sprite("Swatch", () => SpriteKit.Disc(Color.White, Color.White, 48));
        var images = new Image?[Colours.Length];
        var offered = new List<Transform?>();
        for (var i = 0; i < Colours.Length; i++)
        {
            var name = i.ToString(CultureInfo.InvariantCulture);
            var image = ui.Image(name, ring.Transform, Anchors.Centre, place(i), new(SwatchSize, SwatchSize), sprite, Colours[i]);
            images[i] = image;
            if (i == 0)
            {
                image.GameObject.SetActive(false);
                continue;
            }

            var index = i;
            image.GameObject.AddComponent<Button>().OnClick.AddListener(() => paint(index));
            offered.Add(image.Transform);
        }

        var wheel = parent.GameObject.AddComponent<ColorWheel>();
        (wheel.colorTfs, wheel.colors, wheel.rootTransform) = (offered.ToArray(), (Color[])Colours.Clone(), ring.GameObject);
        return images;
    }
}
