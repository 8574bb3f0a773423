using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>The pieces the menu scenes share: their canvases, translated texts and buttons, the click, the language menu and the loading cover.</summary>
internal static class MenuScreens
{
    public static readonly Color Ink = new(0.96f, 0.96f, 0.96f);
    public static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.88f);
    public static readonly Color Accent = new(0.16f, 0.42f, 0.78f);
    public static readonly Color Quiet = new(0.28f, 0.3f, 0.35f);
    public static readonly Color Warm = new(0.78f, 0.36f, 0.16f);

    public static ScreenKit Kit(World world) => new(world, Ink);

    /// <summary>A menu canvas that keeps the layout's height on wide screens and its width on narrow ones.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        var canvas = world.Ui.CreateCanvas(name, sortingOrder);
        canvas.GameObject.AddComponent<canvasCs>();
        return canvas;
    }

    /// <summary>A camera over a plain background, listening for the scene's sounds.</summary>
    public static Camera PlainCamera(World world, string name, Color background)
    {
        var go = world.CreateObject(name);
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        go.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>The menus' button click.</summary>
    public static AudioSource Click(World world, Transform parent)
    {
        var source = world.CreateObject("ButtonSound", parent).AddComponent<AudioSource>();
        source.Clip = CockpitSounds.Clips.Click;
        return source;
    }

    /// <summary>A text in the current language, following a change of language.</summary>
    public static Text Label(ScreenKit ui, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string term, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = ui.Text(name, parent, anchor, position, size, "", fontSize, alignment);
        text.GameObject.AddComponent<MenuText>().Term = term;
        return text;
    }

    /// <summary>A square button with a caption in the current language.</summary>
    public static Button Button(ScreenKit ui, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string term, Color colour, Action? operation)
    {
        var button = ui.SquareButton(ui.Element(name, parent, anchor, position, size), colour, "", 34, operation: operation);
        button.GetComponentInChildren<Text>()!.GameObject.AddComponent<MenuText>().Term = term;
        return button;
    }

    /// <summary>
    /// The language menu, hidden: a scrolling list of the 22 languages, each storing its number and its speech code,
    /// and a close button.
    /// </summary>
    public static Languagemenu LanguageMenu(ScreenKit ui, Transform canvas, AudioSource click)
    {
        var panel = ui.Image("LanguageMenu", canvas, Centre, new(-160f, -40f), new(900f, 860f), null, Panel);
        var menu = panel.GameObject.AddComponent<Languagemenu>();
        menu.ButtonSound = click;
        menu.LanguageMenu = panel.GameObject;
        Label(ui, "Title", panel.Transform, TopCentre, new(0f, -60f), new(800f, 70f), "ChooseLanguage", 40);

        const float RowHeight = 76f;
        var view = ui.Image("Scroll View", panel.Transform, Centre, new(0f, -5f), new(760f, 600f), null, new(0.14f, 0.15f, 0.19f));
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = ui.TopStrip("Content", view.Transform, 0f, LanguageTable.Rows.Length * RowHeight);
        scroll.Content = content;
        for (var i = 0; i < LanguageTable.Rows.Length; i++)
        {
            var row = LanguageTable.Rows[i];
            var rect = ui.Place(row.Code, content.Transform, TopLeft, TopRight, TopCentre, new(0f, -i * RowHeight - 6f), new(-24f, RowHeight - 12f));
            ui.SquareButton(rect, i % 2 == 0 ? Quiet : new(0.32f, 0.34f, 0.4f), row.Name, 32, operation: () =>
            {
                menu.buttonclick(row.Number);
                menu.buttonclick2(row.Code);
            });
        }

        Button(ui, "CloseLanguage", panel.Transform, BottomCentre, new(0f, 70f), new(300f, 80f), "Close", Quiet, () => panel.GameObject.SetActive(false));
        panel.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>The loading cover over everything: a dark screen with the bar, and the fade that darkens it further.</summary>
    public static (GameObject Cover, Image Bar, CoverFade Fade) Cover(ScreenKit ui, World world)
    {
        var canvas = Canvas(world, "LoadingCanvas", 50);
        var cover = ui.Picture(ui.Fill("FadeScreen", canvas.Transform), null, new(0.02f, 0.02f, 0.04f, 0.9f));
        Label(ui, "Loading", cover.Transform, Centre, new(0f, 80f), new(900f, 80f), "Loading", 48);
        var bar = Bar(ui, cover.Transform, "loadingBar2", new(0f, -20f));
        var fade = cover.GameObject.AddComponent<CoverFade>();
        fade.Cover = cover;
        fade.Enabled = false;
        cover.GameObject.SetActive(false);
        return (cover.GameObject, bar, fade);
    }

    /// <summary>A progress bar: a dark track and a fill from the left, empty at first.</summary>
    public static Image Bar(ScreenKit ui, Transform parent, string name, Vector2 position)
    {
        var track = ui.Image(name + "Track", parent, Centre, position, new(1000f, 36f), null, new(0.25f, 0.26f, 0.3f));
        var fill = ui.Image(name, track.Transform, Centre, Vector2.Zero, new(1000f, 36f), null, new(0.3f, 0.75f, 0.45f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
