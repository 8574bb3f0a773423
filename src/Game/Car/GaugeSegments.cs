using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The segments of the progress bars: shown copies of a template image whose first child is the fill. Laid out as a
/// bar, the segments sit side by side and fill one after the other.
/// </summary>
internal static class GaugeSegments
{
    /// <summary>N segments of the given width side by side under the parent, centred on it, a notch apart.</summary>
    public static void LayOutBar(World world, Image template, Transform parent, int n, float width, float notch, Color fillColour, List<Image> fills)
    {
        for (var i = 0; i < n; i++)
        {
            var segment = Copy(world, template, parent, $"{template.Name} {i}");
            segment.FillAmount = width;
            var segmentRect = segment.RectTransform;
            segmentRect.SizeDelta = segmentRect.SizeDelta with { X = width };
            var x = i * width - width * (n / 2) + i * notch;
            segment.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (AddFill(world, template, segment, fillColour, fills) is { } fill)
            {
                fill.RectTransform.SizeDelta = fill.RectTransform.SizeDelta with { X = width };
            }
        }
    }

    /// <summary>A bar's fills at a level: segment i takes level × N − i, so it shows empty, partly or wholly full.</summary>
    public static void FillBar(List<Image> fills, float level, int n)
    {
        for (var i = 0; i < fills.Count; i++)
        {
            fills[i].FillAmount = level * n - i;
        }
    }

    /// <summary>The segment's copy of the template's first child image becomes its fill, in the fill colour, listed in order.</summary>
    public static Image? AddFill(World world, Image template, Image segment, Color fillColour, List<Image> fills)
    {
        var child = template.Transform.ChildCount > 0 ? template.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (child is null)
        {
            return null;
        }

        var fill = Copy(world, child, segment.Transform, child.Name);
        fill.Color = fillColour;
        fills.Add(fill);
        return fill;
    }

    /// <summary>A shown copy of a screen image, with its rectangle and look, under a new parent.</summary>
    public static Image Copy(World world, Image source, Transform parent, string name)
    {
        var from = source.RectTransform;
        var to = world.Ui.CreateElement(name, parent);
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalScale = from.LocalScale;
        var copy = to.GameObject.AddComponent<Image>();
        copy.Sprite = source.Sprite;
        copy.Type = source.Type;
        copy.FillMethod = source.FillMethod;
        copy.FillOrigin = source.FillOrigin;
        copy.FillClockwise = source.FillClockwise;
        copy.FillAmount = source.FillAmount;
        copy.Color = source.Color;
        copy.RaycastTarget = source.RaycastTarget;
        return copy;
    }
}
