/*
 * Fills a canvas with a repeatable mix of widgets as a load for benchmarks. Build works out a grid
 * for the wanted count, places one element per cell and dresses it by its index, with Caption and
 * Slider making the parts of the larger kinds. Nothing is random, so the same count gives the same
 * screen each time.
 */
using System.Globalization;
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// A full-screen canvas of screen widgets in a grid, five kinds in turn: a button with a caption, a slider with fill
/// and handle, a toggle with its mark, a radial gauge and a text. Shared by the screen and drawing benchmarks.
/// </summary>
public static class ScreenWidgets
{
    public const int Columns = 20;

    public static Canvas Build(World world, int count = 200)
    {
        var canvas = world.Ui.CreateCanvas("Benchmark Canvas");
        // Rounds up, so a part-filled row still counts: 200 widgets need 10 rows and 201 need 11.
        // A count of 0 gives 0 rows, which is why the division below uses at least 1.
        var rows = (count + Columns - 1) / Columns;
        var cell = new Vector2(1920f / Columns, 1080f / Math.Max(1, rows));
        for (var i = 0; i < count; i++)
        {
            var rect = world.Ui.CreateElement("Widget " + i.ToString(CultureInfo.InvariantCulture), canvas.Transform);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            // Leaves a gap between neighbours: with 200 widgets a cell is 96 by 108 and a widget
            // 76.8 by 86.4.
            rect.SizeDelta = cell * 0.8f;
            // The half puts the widget at its cell's centre, measured from the corner both anchors
            // share. Widget 23 is in column 3 of row 1, so it lands at (336, 162).
            rect.AnchoredPosition = new Vector2((i % Columns + 0.5f) * cell.X, (i / Columns + 0.5f) * cell.Y);
            // Columns is a multiple of 5, so each column holds a single kind; 200 widgets make 40
            // of each.
            switch (i % 5)
            {
                case 0:
                    rect.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.5f, 0.9f);
                    rect.GameObject.AddComponent<Button>();
                    Caption(world, rect, "Go " + i.ToString(CultureInfo.InvariantCulture));
                    break;
                case 1:
                    Slider(world, rect, i);
                    break;
                case 2:
                    rect.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.35f);
                    var mark = world.Ui.CreateElement("Mark", rect.Transform);
                    mark.SizeDelta = cell * 0.4f;
                    var markImage = mark.GameObject.AddComponent<Image>();
                    markImage.Color = new Color(0.3f, 0.9f, 0.4f);
                    rect.GameObject.AddComponent<Toggle>().Graphic = markImage;
                    break;
                case 3:
                    var gauge = rect.GameObject.AddComponent<Image>();
                    gauge.Type = ImageType.Filled;
                    gauge.FillMethod = FillMethod.Radial360;
                    // Only indices ending in 3 or 8 get here, so gauges are 0.4 or 0.9 full.
                    gauge.FillAmount = (i % 10 + 1) / 10f;
                    gauge.Color = new Color(1f, 0.6f, 0.2f);
                    break;
                default:
                    Caption(world, rect, "운전 " + i.ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }

        return canvas;
    }

    /// <summary>
    /// Anchored to the parent's opposite corners with no extra size, the text covers the parent
    /// exactly. It takes no pointer hits, so they reach the button behind it.
    /// </summary>
    private static void Caption(World world, RectTransform parent, string words)
    {
        var rect = world.Ui.CreateElement("Caption", parent.Transform);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = words;
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    /// <summary>
    /// The parts are children of the widget and are handed to the slider, which needs the
    /// references to move them. Indices here end in 1 or 6, giving values of 0.1 or 0.6.
    /// </summary>
    private static void Slider(World world, RectTransform rect, int index)
    {
        rect.GameObject.AddComponent<Image>().Color = new Color(0.25f, 0.25f, 0.3f);
        var slider = rect.GameObject.AddComponent<Slider>();
        var fill = world.Ui.CreateElement("Fill", rect.Transform);
        fill.SizeDelta = Vector2.Zero;
        fill.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.8f, 0.9f);
        var handle = world.Ui.CreateElement("Handle", rect.Transform);
        handle.SizeDelta = new Vector2(12f, 0f);
        handle.GameObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = index % 10 / 10f;
    }
}
