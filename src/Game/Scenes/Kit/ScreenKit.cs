using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// Makes the screens' elements: placed rectangles, images, texts, buttons, sliders and press handlers, and caches
/// the pictures they share. Texts are drawn in the kit's ink unless told otherwise and never take taps.
/// </summary>
internal sealed class ScreenKit(World world, Color ink)
{
    /// <summary>The smallest letters on a 1920x1080 layout: 16 pixels high on a 1280x720 screen.</summary>
    public const int SmallestFont = 24;

    /// <summary>The dark see-through plate under words that lie over the scene, so they read on a white wall too.</summary>
    public static readonly Color PlateColour = new(0.05f, 0.06f, 0.08f, 0.62f);

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public World World => world;

    public Color Ink => ink;

    /// <summary>The picture made once under this key and shared after that.</summary>
    public Sprite Sprite(string key, Func<Sprite> make)
    {
        if (!sprites.TryGetValue(key, out var sprite))
        {
            sprite = make();
            sprites[key] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// An element hanging from its anchors in the parent, turning about its pivot; the position is the pivot's from the
    /// anchors, the size what it spans beyond them.
    /// </summary>
    public RectTransform Place(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = world.Ui.CreateElement(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element of a fixed size whose centre sits at the position from one anchor point.</summary>
    public RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(name, parent, anchor, anchor, Anchors.Centre, position, size);

    /// <summary>An element placed by one of its corners from the same corner of the parent (the top left by the top left).</summary>
    public RectTransform Corner(string name, Transform parent, Vector2 corner, Vector2 position, Vector2 size) =>
        Place(name, parent, corner, corner, corner, position, size);

    /// <summary>An element placed by its top-left corner inside the parent's top-left corner.</summary>
    public RectTransform TopLeft(string name, Transform parent, Vector2 topLeft, Vector2 size) =>
        Corner(name, parent, Anchors.TopLeft, topLeft, size);

    /// <summary>An element covering its parent.</summary>
    public RectTransform Fill(string name, Transform parent) =>
        Place(name, parent, Vector2.Zero, Vector2.One, Anchors.Centre, Vector2.Zero, Vector2.Zero);

    /// <summary>A strip across the whole width of the parent, hanging from its top edge.</summary>
    public RectTransform TopStrip(string name, Transform parent, float top, float height) =>
        Place(name, parent, Anchors.TopLeft, Anchors.TopRight, Anchors.TopCentre, new(0f, top), new(0f, height));

    /// <summary>A column down the whole height of the parent at its left edge, kept the margin from the edges.</summary>
    public RectTransform LeftColumn(string name, Transform parent, float margin, float width) =>
        Place(name, parent, Anchors.BottomLeft, Anchors.TopLeft, Anchors.TopLeft, new(margin, -margin), new(width, -2f * margin));

    /// <summary>An image on an element already placed.</summary>
    public Image Picture(RectTransform rect, Sprite? sprite, Color colour)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        return image;
    }

    public Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color colour) =>
        Picture(Element(name, parent, anchor, position, size), sprite, colour);

    /// <summary>A text on an element already placed.</summary>
    public Text Words(RectTransform rect, string value, int fontSize, TextAnchor alignment, Color? colour = null)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = colour ?? ink;
        text.RaycastTarget = false;
        return text;
    }

    public Text Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, TextAnchor alignment, Color? colour = null) =>
        Words(Element(name, parent, anchor, position, size), value, fontSize, alignment, colour);

    /// <summary>A caption filling its button, letting taps through to the button.</summary>
    public Text Caption(RectTransform button, string value, int fontSize, Color? colour = null) =>
        Words(Fill("Caption", button.Transform), value, fontSize, TextAnchor.MiddleCenter, colour);

    /// <summary>The shared rounded plate that backs words over the scene.</summary>
    public Sprite Plate => Sprite("TextPlate", () => SpriteKit.Panel(PlateColour, PlateColour, 192, 64, 26));

    /// <summary>
    /// A text over the scene on the dark plate, which shows only while the text has words; taps go through both.
    /// </summary>
    public Text PlatedText(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, TextAnchor alignment)
    {
        var plate = Image(name + "Plate", parent, anchor, position, size, Plate, Color.White);
        plate.RaycastTarget = false;
        var text = Text(name, plate.Transform, Anchors.Centre, Vector2.Zero, size - new Vector2(24f, 0f), value, fontSize, alignment);
        var follow = plate.GameObject.AddComponent<TextPlate>();
        (follow.Plate, follow.Words) = (plate, text);
        return text;
    }

    /// <summary>A caption under a control on the dark plate, not taking taps.</summary>
    public void PlatedCaption(Transform parent, Vector2 position, Vector2 size, string value, int fontSize)
    {
        var plate = Image("CaptionPlate", parent, Anchors.Centre, position, size, Plate, Color.White);
        plate.RaycastTarget = false;
        Text("Label", plate.Transform, Anchors.Centre, Vector2.Zero, size, value, fontSize, TextAnchor.MiddleCenter);
    }

    /// <summary>A line of text on a backing plate; the plate is what is returned, to show and hide.</summary>
    public GameObject PlatedLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite plate, string value, int fontSize, Color colour)
    {
        var image = Image(name, parent, anchor, position, size, plate, Color.White);
        Text("Text", image.Transform, Anchors.Centre, Vector2.Zero, size - new Vector2(20f, 10f), value, fontSize, TextAnchor.MiddleCenter, colour);
        return image.GameObject;
    }

    /// <summary>A square button of one colour on an element already placed, with its caption across it.</summary>
    public Button SquareButton(RectTransform rect, Color colour, string caption, int fontSize, Color? captionColour = null, Action? operation = null)
    {
        Picture(rect, null, colour);
        var button = rect.GameObject.AddComponent<Button>();
        if (operation is not null)
        {
            button.OnClick.AddListener(operation);
        }

        Caption(rect, caption, fontSize, captionColour);
        return button;
    }

    /// <summary>A round button of one colour with its label; a long label is set smaller.</summary>
    public GameObject RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string label, Color colour, Action? operation)
    {
        var image = Image(name, parent, anchor, position, new(size, size), Sprite("Round", () => SpriteKit.Disc(Color.White, new(0.85f, 0.85f, 0.88f))), colour);
        var button = image.GameObject.AddComponent<Button>();
        if (operation is not null)
        {
            button.OnClick.AddListener(operation);
        }

        Text("Label", image.Transform, Anchors.Centre, Vector2.Zero, new(size, 40f), label, LabelFont(label), TextAnchor.MiddleCenter);
        return image.GameObject;
    }

    /// <summary>A round switch: its image shows the sprite it is given (its off look) and a click calls the operation.</summary>
    public Image Switch(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite? sprite, string label, Action operation)
    {
        var image = Image(name, parent, anchor, position, new(size, size), sprite, Color.White);
        image.GameObject.AddComponent<Button>().OnClick.AddListener(operation);
        if (label.Length > 0)
        {
            Text("Label", image.Transform, Anchors.Centre, Vector2.Zero, new(size, 40f), label, LabelFont(label), TextAnchor.MiddleCenter);
        }

        return image;
    }

    /// <summary>A round control's label: a long one one step smaller, never under the smallest letters.</summary>
    private static int LabelFont(string label) => label.Length > 5 ? SmallestFont : SmallestFont + 4;

    /// <summary>
    /// A slider on a track image already placed: the handle, of the given size, slides over the whole track. The track
    /// is the slider's graphic.
    /// </summary>
    public Slider Slider(Image track, float min, float max, bool whole, SliderDirection direction, Vector2 handleSize)
    {
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var area = Fill("Handle Slide Area", track.Transform);
        slider.HandleRect = Element("Handle", area.Transform, Anchors.Centre, Vector2.Zero, handleSize);
        slider.TargetGraphic = track;
        return slider;
    }

    /// <summary>An on/off box with its label to the right; the check mark shows while it is on.</summary>
    public Toggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 position, string label, bool on)
    {
        var rect = Element(name, parent, anchor, position, new(360f, 70f));
        var box = Image("Background", rect.Transform, Anchors.LeftMiddle, new(35f, 0f), new(60f, 60f), Sprite("ToggleBox", () => SpriteKit.Panel(new(0.15f, 0.15f, 0.17f), new(0.85f, 0.85f, 0.88f), 48, 48, 8)), Color.White);
        var mark = Image("Checkmark", box.Transform, Anchors.Centre, Vector2.Zero, new(38f, 38f), Sprite("ToggleMark", () => SpriteKit.Disc(new(0.3f, 0.85f, 0.4f), new(0.3f, 0.85f, 0.4f), 32)), Color.White);
        mark.RaycastTarget = false;
        Text("Label", rect.Transform, Anchors.LeftMiddle, new(215f, 0f), new(270f, 60f), label, 28, TextAnchor.MiddleLeft);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>Calls one operation when a finger goes down on the object and another when it lifts.</summary>
    public void Press(GameObject target, Action? down, Action? up)
    {
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        if (down is not null)
        {
            trigger.AddListener(EventTriggerType.PointerDown, _ => down());
        }

        if (up is not null)
        {
            trigger.AddListener(EventTriggerType.PointerUp, _ => up());
        }
    }
}
