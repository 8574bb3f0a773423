using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Small builders for the screens the services draw themselves (the ad and consent panels, the video placeholder).</summary>
internal static class ServiceScreens
{
    /// <summary>Above every screen of the game.</summary>
    public const int OverlaySortingOrder = 30000;

    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.85f);
    public static readonly Color Card = new(0.96f, 0.96f, 0.97f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    public static readonly Color ButtonColor = new(0.2f, 0.42f, 0.85f);

    /// <summary>A full-screen canvas that outlives scene loads until it is removed.</summary>
    public static Canvas Overlay(World world, string name)
    {
        var canvas = world.Ui.CreateCanvas(name, OverlaySortingOrder);
        world.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    /// <summary>An image filling its parent; it takes the pointer, so nothing under it can be pressed.</summary>
    public static Image Fill(World world, string name, Transform parent, Color color)
    {
        var rect = world.Ui.CreateElement(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An image of a size, centred on a point given as a fraction of its parent.</summary>
    public static Image Box(World world, string name, Transform parent, Vector2 anchor, Vector2 size, Color color)
    {
        var rect = world.Ui.CreateElement(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(World world, string name, Transform parent, Vector2 anchor, Vector2 size, string words, int fontSize, Color color)
    {
        var rect = world.Ui.CreateElement(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = words;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(World world, string name, Transform parent, Vector2 anchor, Vector2 size, string words, Action onClick)
    {
        var image = Box(world, name, parent, anchor, size, ButtonColor);
        var button = image.GameObject.AddComponent<Button>();
        Label(world, "Text", image.Transform, new Vector2(0.5f, 0.5f), size, words, 32, Color.White);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
