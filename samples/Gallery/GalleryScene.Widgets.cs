/*
 * Builds the widget panel and wires its controls to the texts and pictures that show their values.
 * BuildWidgets places the rows from top to bottom with a running y, gets the larger widgets from
 * helper methods, and adds the listeners that link them once both ends exist. The slider is the
 * main driver: its one listener updates two gauges, two texts, the group's fade and the zoom of
 * the mirror picture. The mirror picture is there only if BuildShapes has already made the
 * mirror's camera. Click counts live in local variables captured by the listeners.
 */
using System.Globalization;
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    private static readonly Color PanelColor = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);

    /// <summary>
    /// Every screen widget in a panel down the left of the screen, each wired to a line that shows its value:
    /// a turned button, a slider driving a radial and a horizontal gauge and a canvas group's fade, a toggle
    /// locking that group, an input field, a scroll view of twenty rows behind a mask, the mirror's camera
    /// picture in a raw image, and a Hangul title.
    /// </summary>
    private static void BuildWidgets(ScreenKit ui)
    {
        var world = ui.World;
        var canvas = world.Ui.CreateCanvas("Widgets Canvas", sortingOrder: 10);
        var panel = ui.LeftColumn("Widgets Panel", canvas.Transform, 16f, 600f);
        ui.Picture(panel, null, PanelColor);
        // Offset from the panel's top edge, where more negative is lower. Each section places its
        // parts at y and then subtracts its own height and gap: the title at -24 takes 84, so the
        // button starts at -108. Changing one step moves what follows.
        var y = -24f;

        var title = Label(ui, panel, "Title", "운전면허 시험", 52, new Vector2(24f, y), new Vector2(560f, 64f));
        title.Color = new Color(1f, 0.85f, 0.35f);
        y -= 84f;

        // A button turned a little, to show that pointers hit it where it is drawn.
        var button = Block(ui, panel, "Button", new Vector2(24f, y), new Vector2(250f, 64f), Accent).GameObject.AddComponent<Button>();
        button.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 4f);
        ui.Caption(button.RectTransform, "Press me", 30);
        var clicks = Label(ui, panel, "Clicks", "Clicks: 0", 30, new Vector2(300f, y - 12f), new Vector2(280f, 40f));
        // The listener captures this variable itself, not a copy, so the count carries on from
        // click to click.
        var count = 0;
        button.OnClick.AddListener(() => clicks.Value = "Clicks: " + (++count).ToString(CultureInfo.InvariantCulture));
        y -= 92f;

        var slider = NewSlider(ui, panel, new Vector2(24f, y - 8f));
        var sliderText = Label(ui, panel, "Slider Value", "Slider: 0", 30, new Vector2(360f, y - 4f), new Vector2(220f, 40f));
        y -= 70f;

        var toggle = NewToggle(ui, panel, new Vector2(24f, y));
        var toggleText = Label(ui, panel, "Toggle Value", "Group interactable: on", 30, new Vector2(96f, y - 8f), new Vector2(480f, 40f));
        y -= 76f;

        var typed = NewInputField(ui, panel, new Vector2(24f, y), out var field);
        Label(ui, panel, "Typed Hint", "Click, type, Ctrl+V", 22, new Vector2(400f, y - 18f), new Vector2(190f, 30f)).Color = new Color(0.7f, 0.7f, 0.75f);
        field.OnValueChanged.AddListener(t => typed.Value = "Typed: " + t);
        y -= 112f;

        var radial = Block(ui, panel, "Radial Gauge", new Vector2(24f, y), new Vector2(150f, 150f), new Color(0.3f, 0.9f, 0.5f));
        radial.Sprite = Sprite.Create(Texture2D.Gradient(64, 64, new Color(0.1f, 0.6f, 0.3f), new Color(0.7f, 1f, 0.6f), name: "Gauge Gradient"));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // FillOrigin is a plain integer whose meaning depends on the fill method, so the radial
        // and the horizontal gauge each cast from their own enum.
        radial.FillOrigin = (int)RadialFillOrigin.Top;
        var bar = Block(ui, panel, "Horizontal Gauge", new Vector2(196f, y - 20f), new Vector2(380f, 36f), new Color(1f, 0.6f, 0.2f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = (int)HorizontalFillOrigin.Left;
        var fillText = Label(ui, panel, "Fill Value", "Fill: 0 %", 26, new Vector2(196f, y - 66f), new Vector2(170f, 36f));
        // Null when there is no mirror camera to take a picture from, which is why the slider's
        // listener checks before zooming.
        var mirror = MirrorPicture(ui, panel, new Vector2(376f, y - 64f));
        y -= 170f;

        var (group, groupButton) = FadingGroup(ui, panel, new Vector2(24f, y));
        y -= 104f;

        var scrollText = Label(ui, panel, "Scroll Value", "List at 1.00 (mask clips it)", 24, new Vector2(24f, y), new Vector2(560f, 32f));
        var list = NewList(ui, panel, new Vector2(24f, y - 36f), new Vector2(560f, 196f));
        // Shows the vertical position alone, since the list does not scroll sideways.
        list.OnValueChanged.AddListener(p => scrollText.Value = "List at " + p.Y.ToString("0.00", CultureInfo.InvariantCulture) + " (mask clips it)");

        slider.OnValueChanged.AddListener(v =>
        {
            // The slider starts at 0, so dividing by its maximum gives a share of 0..1: a value of
            // 7 gives 0.7, which reads "Fill: 70 %".
            var share = v / slider.MaxValue;
            sliderText.Value = "Slider: " + v.ToString(CultureInfo.InvariantCulture);
            radial.FillAmount = share;
            bar.FillAmount = share;
            fillText.Value = "Fill: " + (share * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
            // Runs from 0.15 to 1, so the group stays faintly visible with the slider at 0; a
            // share of 0.7 gives 0.745.
            group.Alpha = 0.15f + 0.85f * share;
            if (mirror is not null)
            {
                // Zoom into the mirror's picture as the slider rises.
                var size = 1f - 0.6f * share;
                // Half of what is cut off goes to each side, which keeps the zoom centred: a share
                // of 0.7 gives a size of 0.58 and a corner at 0.21, and a share of 0 shows the
                // whole picture.
                mirror.UvRect = new Rect((1f - size) / 2f, (1f - size) / 2f, size, size);
            }
        });
        toggle.OnValueChanged.AddListener(on =>
        {
            group.Interactable = on;
            toggleText.Value = "Group interactable: " + (on ? "on" : "off");
        });
        var groupClicks = 0;
        // The caption is looked up below the button at each click, and the button must keep a Text
        // among its children for this to work.
        groupButton.OnClick.AddListener(() => groupButton.GetComponentInChildren<Text>()!.Value = "In the group: " + (++groupClicks).ToString(CultureInfo.InvariantCulture));
        // Set last, when the listener is in place, so that the change passes through it and the
        // gauges, texts, fade and zoom all start out matching 7.
        slider.Value = 7f;
    }

    private static Image Block(ScreenKit ui, RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color color) =>
        ui.Picture(ui.TopLeft(name, parent.Transform, topLeft, size), null, color);

    private static Text Label(ScreenKit ui, RectTransform parent, string name, string words, int size, Vector2 topLeft, Vector2 box) =>
        ui.Words(ui.TopLeft(name, parent.Transform, topLeft, box), words, size, TextAnchor.MiddleLeft);

    /// <summary>A slider of whole steps 0..10 whose fill and handle follow the value; the handle is what shows it pressed.</summary>
    private static Slider NewSlider(ScreenKit ui, RectTransform parent, Vector2 topLeft)
    {
        var track = Block(ui, parent, "Slider", topLeft, new Vector2(310f, 24f), new Color(0.25f, 0.27f, 0.33f));
        // The zero size is only a start: as the slider's FillRect, this picture gets its extent
        // from the value.
        var fill = ui.Picture(ui.Element("Fill", track.Transform, Anchors.Centre, Vector2.Zero, Vector2.Zero), null, Accent);
        var slider = ui.Slider(track, 0f, 10f, true, SliderDirection.LeftToRight, new Vector2(30f, 24f));
        slider.FillRect = fill.RectTransform;
        // The handle rectangle comes from ui.Slider, so it can be given a picture only after that
        // call.
        slider.TargetGraphic = ui.Picture(slider.HandleRect!, null, Ink);
        return slider;
    }

    private static Toggle NewToggle(ScreenKit ui, RectTransform parent, Vector2 topLeft)
    {
        var box = Block(ui, parent, "Toggle", topLeft, new Vector2(56f, 56f), new Color(0.25f, 0.27f, 0.33f));
        var toggle = box.GameObject.AddComponent<Toggle>();
        var mark = ui.Image("Checkmark", box.Transform, Anchors.Centre, Vector2.Zero, new Vector2(36f, 36f), null, new Color(0.35f, 0.95f, 0.45f));
        // Lets the pointer through to the box beneath, which carries the toggle.
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        return toggle;
    }

    /// <summary>
    /// Returns the line that echoes the typed text and hands the field out separately; the caller
    /// connects the two. The line sits 66 below the field's top, 6 under its 60 high box.
    /// </summary>
    private static Text NewInputField(ScreenKit ui, RectTransform parent, Vector2 topLeft, out InputField field)
    {
        var box = Block(ui, parent, "Name Field", topLeft, new Vector2(360f, 60f), new Color(0.92f, 0.93f, 0.96f));
        field = box.GameObject.AddComponent<InputField>();
        var words = Label(ui, box.RectTransform, "Text", string.Empty, 30, new Vector2(12f, 0f), new Vector2(336f, 60f));
        words.Color = new Color(0.08f, 0.08f, 0.12f);
        // Shares the rectangle of the typed words, because the hint stands in their place while
        // the field is empty.
        var hint = Label(ui, box.RectTransform, "Placeholder", "Type a name", 30, new Vector2(12f, 0f), new Vector2(336f, 60f));
        hint.Color = new Color(0.5f, 0.5f, 0.55f);
        field.TextComponent = words;
        field.Placeholder = hint;
        field.CharacterLimit = 16;
        return Label(ui, parent, "Typed", "Typed: ", 26, new Vector2(24f, topLeft.Y - 66f), new Vector2(560f, 34f));
    }

    /// <summary>The mirror camera's picture, if the shapes put one up, in a raw image whose UV rectangle the slider zooms.</summary>
    private static RawImage? MirrorPicture(ScreenKit ui, RectTransform parent, Vector2 topLeft)
    {
        // Gives up if the object, its camera or the camera's target texture is missing. The name
        // must match the one used in BuildMirror.
        if (ui.World.Find("Mirror Camera")?.GetComponent<Camera>()?.TargetTexture is not { } picture)
        {
            return null;
        }

        var raw = ui.TopLeft("Mirror Picture", parent.Transform, topLeft, new Vector2(200f, 100f)).GameObject.AddComponent<RawImage>();
        // This is the same live texture the mirror's glass shows, but unflipped, because the flip
        // belongs to the glass's material.
        raw.Texture = picture;
        return raw;
    }

    /// <summary>A panel under a canvas group, faded by the slider and locked by the toggle, with a button inside.</summary>
    private static (CanvasGroup Group, Button Button) FadingGroup(ScreenKit ui, RectTransform parent, Vector2 topLeft)
    {
        var panel = Block(ui, parent, "Fading Group", topLeft, new Vector2(560f, 88f), new Color(0.55f, 0.2f, 0.6f));
        // Sits on the panel, so its alpha and its lock reach the button inside as well as the
        // background.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = ui.TopLeft("Group Button", panel.Transform, new Vector2(16f, -12f), new Vector2(528f, 64f));
        var button = ui.SquareButton(inner, new Color(0.85f, 0.5f, 0.9f), "In the group: 0", 28);
        return (group, button);
    }

    /// <summary>A vertical scroll view of twenty rows behind a mask; each row is a button that marks itself when clicked.</summary>
    private static ScrollRect NewList(ScreenKit ui, RectTransform parent, Vector2 topLeft, Vector2 size)
    {
        var view = Block(ui, parent, "List", topLeft, size, new Color(0.12f, 0.13f, 0.18f));
        // Clips the view's children to the view's own picture; the rows are children of the
        // content strip, which lies inside the view.
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        const int Rows = 20;
        const float RowHeight = 56f;
        // Twenty rows of 56 make 1120, against a view 196 high, so three and a half rows show at a
        // time.
        var content = ui.TopStrip("Content", view.Transform, 0f, Rows * RowHeight);
        scroll.Content = content;
        for (var i = 0; i < Rows; i++)
        {
            var shade = i % 2 == 0 ? 0.24f : 0.3f;
            // Each row is 8 shorter than its slot and starts 4 down, leaving a gap of 8 between
            // rows: the third, i = 2, starts at -116 and is 48 high.
            var row = Block(ui, content, "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(8f, -i * RowHeight - 4f), new Vector2(size.X - 16f, RowHeight - 8f), new Color(shade, shade, shade + 0.06f));
            var rowButton = row.GameObject.AddComponent<Button>();
            var caption = Label(ui, row.RectTransform, "Caption", "Row " + (i + 1).ToString(CultureInfo.InvariantCulture), 26, new Vector2(16f, 0f), new Vector2(size.X - 48f, RowHeight - 8f));
            // Clicking again takes the mark off: " - picked" has nine characters, so [..^9] turns
            // "Row 3 - picked" back into "Row 3". Change the 9 together with the suffix. The
            // caption is declared inside the loop, so each listener changes its own row.
            rowButton.OnClick.AddListener(() => caption.Value = caption.Value.EndsWith(" - picked", StringComparison.Ordinal) ? caption.Value[..^9] : caption.Value + " - picked");
        }

        return scroll;
    }
}
