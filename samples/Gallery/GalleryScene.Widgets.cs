using System.Globalization;
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    private static readonly Color PanelColor = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);

    /// <summary>
    /// Every screen widget in a panel down the left of the screen, each wired to a line that shows its value:
    /// a turned button, a slider driving a radial and a horizontal gauge and a canvas group's fade, a toggle
    /// locking that group, an input field, a scroll view of twenty rows behind a mask, the mirror's camera
    /// picture in a raw image, and a Hangul title.
    /// </summary>
    static partial void BuildWidgets(World world)
    {
        var canvas = world.Ui.CreateCanvas("Widgets Canvas", sortingOrder: 10);
        var panel = Panel(world, canvas.Transform);
        var y = -24f;

        var title = Label(world, panel, "Title", "운전면허 시험", 52, new Vector2(24f, y), new Vector2(560f, 64f));
        title.Color = new Color(1f, 0.85f, 0.35f);
        y -= 84f;

        // A button turned a little, to show that pointers hit it where it is drawn.
        var button = Block(world, panel, "Button", new Vector2(24f, y), new Vector2(250f, 64f), Accent).GameObject.AddComponent<Button>();
        button.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 4f);
        Label(world, button.RectTransform, "Caption", "Press me", 30, Vector2.Zero, new Vector2(250f, 64f), TextAnchor.MiddleCenter);
        var clicks = Label(world, panel, "Clicks", "Clicks: 0", 30, new Vector2(300f, y - 12f), new Vector2(280f, 40f));
        var count = 0;
        button.OnClick.AddListener(() => clicks.Value = "Clicks: " + (++count).ToString(CultureInfo.InvariantCulture));
        y -= 92f;

        var slider = NewSlider(world, panel, new Vector2(24f, y - 8f));
        var sliderText = Label(world, panel, "Slider Value", "Slider: 0", 30, new Vector2(360f, y - 4f), new Vector2(220f, 40f));
        y -= 70f;

        var toggle = NewToggle(world, panel, new Vector2(24f, y));
        var toggleText = Label(world, panel, "Toggle Value", "Group interactable: on", 30, new Vector2(96f, y - 8f), new Vector2(480f, 40f));
        y -= 76f;

        var typed = NewInputField(world, panel, new Vector2(24f, y), out var field);
        Label(world, panel, "Typed Hint", "Click, type, Ctrl+V", 22, new Vector2(400f, y - 18f), new Vector2(190f, 30f)).Color = new Color(0.7f, 0.7f, 0.75f);
        field.OnValueChanged.AddListener(t => typed.Value = "Typed: " + t);
        y -= 112f;

        var radial = Block(world, panel, "Radial Gauge", new Vector2(24f, y), new Vector2(150f, 150f), new Color(0.3f, 0.9f, 0.5f));
        radial.Sprite = Sprite.Create(Texture2D.Gradient(64, 64, new Color(0.1f, 0.6f, 0.3f), new Color(0.7f, 1f, 0.6f), name: "Gauge Gradient"));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = (int)RadialFillOrigin.Top;
        var bar = Block(world, panel, "Horizontal Gauge", new Vector2(196f, y - 20f), new Vector2(380f, 36f), new Color(1f, 0.6f, 0.2f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = (int)HorizontalFillOrigin.Left;
        var fillText = Label(world, panel, "Fill Value", "Fill: 0 %", 26, new Vector2(196f, y - 66f), new Vector2(170f, 36f));
        var mirror = MirrorPicture(world, panel, new Vector2(376f, y - 64f));
        y -= 170f;

        var (group, groupButton) = FadingGroup(world, panel, new Vector2(24f, y));
        y -= 104f;

        var scrollText = Label(world, panel, "Scroll Value", "List at 1.00 (mask clips it)", 24, new Vector2(24f, y), new Vector2(560f, 32f));
        var list = NewList(world, panel, new Vector2(24f, y - 36f), new Vector2(560f, 196f));
        list.OnValueChanged.AddListener(p => scrollText.Value = "List at " + p.Y.ToString("0.00", CultureInfo.InvariantCulture) + " (mask clips it)");

        slider.OnValueChanged.AddListener(v =>
        {
            var share = v / slider.MaxValue;
            sliderText.Value = "Slider: " + v.ToString(CultureInfo.InvariantCulture);
            radial.FillAmount = share;
            bar.FillAmount = share;
            fillText.Value = "Fill: " + (share * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
            group.Alpha = 0.15f + 0.85f * share;
            if (mirror is not null)
            {
                // Zoom into the mirror's picture as the slider rises.
                var size = 1f - 0.6f * share;
                mirror.UvRect = new Rect((1f - size) / 2f, (1f - size) / 2f, size, size);
            }
        });
        toggle.OnValueChanged.AddListener(on =>
        {
            group.Interactable = on;
            toggleText.Value = "Group interactable: " + (on ? "on" : "off");
        });
        var groupClicks = 0;
        groupButton.OnClick.AddListener(() => groupButton.GetComponentInChildren<Text>()!.Value = "In the group: " + (++groupClicks).ToString(CultureInfo.InvariantCulture));
        slider.Value = 7f;
    }

    private static RectTransform Panel(World world, Transform canvas)
    {
        var panel = world.Ui.CreateElement("Widgets Panel", canvas);
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        panel.OffsetMin = new Vector2(16f, 16f);
        panel.OffsetMax = new Vector2(16f + 600f, -16f);
        panel.GameObject.AddComponent<Image>().Color = PanelColor;
        return panel;
    }

    /// <summary>A rectangle placed by its top-left corner inside a parent's top-left corner.</summary>
    private static RectTransform Place(World world, RectTransform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rect = world.Ui.CreateElement(name, parent.Transform);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = topLeft;
        return rect;
    }

    private static Image Block(World world, RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color color)
    {
        var image = Place(world, parent, name, topLeft, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(World world, RectTransform parent, string name, string words, int size, Vector2 topLeft, Vector2 box, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var text = Place(world, parent, name, topLeft, box).GameObject.AddComponent<Text>();
        text.Value = words;
        text.FontSize = size;
        text.Color = Ink;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    private static Slider NewSlider(World world, RectTransform parent, Vector2 topLeft)
    {
        var track = Block(world, parent, "Slider", topLeft, new Vector2(310f, 24f), new Color(0.25f, 0.27f, 0.33f));
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = world.Ui.CreateElement("Fill", track.Transform);
        fill.SizeDelta = Vector2.Zero;
        fill.GameObject.AddComponent<Image>().Color = Accent;
        var handleArea = world.Ui.CreateElement("Handle Area", track.Transform);
        handleArea.AnchorMin = Vector2.Zero;
        handleArea.AnchorMax = Vector2.One;
        handleArea.SizeDelta = Vector2.Zero;
        var handle = world.Ui.CreateElement("Handle", handleArea.Transform);
        handle.SizeDelta = new Vector2(30f, 24f);
        handle.GameObject.AddComponent<Image>().Color = Ink;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GetComponent<Image>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        return slider;
    }

    private static Toggle NewToggle(World world, RectTransform parent, Vector2 topLeft)
    {
        var box = Block(world, parent, "Toggle", topLeft, new Vector2(56f, 56f), new Color(0.25f, 0.27f, 0.33f));
        var toggle = box.GameObject.AddComponent<Toggle>();
        var mark = world.Ui.CreateElement("Checkmark", box.Transform);
        mark.SizeDelta = new Vector2(36f, 36f);
        var markImage = mark.GameObject.AddComponent<Image>();
        markImage.Color = new Color(0.35f, 0.95f, 0.45f);
        markImage.RaycastTarget = false;
        toggle.Graphic = markImage;
        return toggle;
    }

    private static Text NewInputField(World world, RectTransform parent, Vector2 topLeft, out InputField field)
    {
        var box = Block(world, parent, "Name Field", topLeft, new Vector2(360f, 60f), new Color(0.92f, 0.93f, 0.96f));
        field = box.GameObject.AddComponent<InputField>();
        var words = Label(world, box.RectTransform, "Text", string.Empty, 30, new Vector2(12f, 0f), new Vector2(336f, 60f));
        words.Color = new Color(0.08f, 0.08f, 0.12f);
        var hint = Label(world, box.RectTransform, "Placeholder", "Type a name", 30, new Vector2(12f, 0f), new Vector2(336f, 60f));
        hint.Color = new Color(0.5f, 0.5f, 0.55f);
        field.TextComponent = words;
        field.Placeholder = hint;
        field.CharacterLimit = 16;
        return Label(world, parent, "Typed", "Typed: ", 26, new Vector2(24f, topLeft.Y - 66f), new Vector2(560f, 34f));
    }

    /// <summary>The mirror camera's picture, if the shapes put one up, in a raw image whose UV rectangle the slider zooms.</summary>
    private static RawImage? MirrorPicture(World world, RectTransform parent, Vector2 topLeft)
    {
        if (world.Find("Mirror Camera")?.GetComponent<Camera>()?.TargetTexture is not { } picture)
        {
            return null;
        }

        var raw = Place(world, parent, "Mirror Picture", topLeft, new Vector2(200f, 100f)).GameObject.AddComponent<RawImage>();
        raw.Texture = picture;
        return raw;
    }

    /// <summary>A panel under a canvas group, faded by the slider and locked by the toggle, with a button inside.</summary>
    private static (CanvasGroup Group, Button Button) FadingGroup(World world, RectTransform parent, Vector2 topLeft)
    {
        var panel = Block(world, parent, "Fading Group", topLeft, new Vector2(560f, 88f), new Color(0.55f, 0.2f, 0.6f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = Block(world, panel.RectTransform, "Group Button", new Vector2(16f, -12f), new Vector2(528f, 64f), new Color(0.85f, 0.5f, 0.9f));
        var button = inner.GameObject.AddComponent<Button>();
        Label(world, inner.RectTransform, "Caption", "In the group: 0", 28, Vector2.Zero, new Vector2(528f, 64f), TextAnchor.MiddleCenter);
        return (group, button);
    }

    /// <summary>A vertical scroll view of twenty rows behind a mask; each row is a button that marks itself when clicked.</summary>
    private static ScrollRect NewList(World world, RectTransform parent, Vector2 topLeft, Vector2 size)
    {
        var view = Block(world, parent, "List", topLeft, size, new Color(0.12f, 0.13f, 0.18f));
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        const int Rows = 20;
        const float RowHeight = 56f;
        var content = world.Ui.CreateElement("Content", view.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, Rows * RowHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (var i = 0; i < Rows; i++)
        {
            var shade = i % 2 == 0 ? 0.24f : 0.3f;
            var row = Block(world, content, "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(8f, -i * RowHeight - 4f), new Vector2(size.X - 16f, RowHeight - 8f), new Color(shade, shade, shade + 0.06f));
            var rowButton = row.GameObject.AddComponent<Button>();
            var caption = Label(world, row.RectTransform, "Caption", "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), 26, new Vector2(16f, 0f), new Vector2(size.X - 48f, RowHeight - 8f));
            rowButton.OnClick.AddListener(() => caption.Value = caption.Value.EndsWith(" - picked", StringComparison.Ordinal) ? caption.Value[..^9] : caption.Value + " - picked");
        }

        return scroll;
    }
}
