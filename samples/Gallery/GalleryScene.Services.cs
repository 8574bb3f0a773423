using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    private static readonly Color ServicePanelColor = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly Color ServiceButtonColor = new(0.2f, 0.55f, 0.95f);

    /// <summary>A panel in the lower right: a button that speaks a Korean and an English sentence, one that shows an ad, and a status line.</summary>
    static partial void BuildServiceButtons(World world)
    {
        var canvas = world.Ui.CreateCanvas("Services Canvas", sortingOrder: 10);
        var panel = world.Ui.CreateElement("Services", canvas.Transform);
        panel.AnchorMin = new Vector2(1f, 0f);
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.Pivot = new Vector2(1f, 0f);
        panel.SizeDelta = new Vector2(620f, 250f);
        panel.AnchoredPosition = new Vector2(-24f, 24f);
        panel.GameObject.AddComponent<Image>().Color = ServicePanelColor;
        var services = panel.GameObject.AddComponent<GalleryServices>();

        var localization = world.Localization;
        ServiceButton(world, panel, "Speak", localization.Translate("GallerySpeakButton"), new Vector2(24f, -24f), services.SpeakGreetings);
        ServiceButton(world, panel, "Show Ad", localization.Translate("GalleryAdButton"), new Vector2(322f, -24f), services.ShowAd);

        var status = world.Ui.CreateElement("Status", panel.Transform);
        status.AnchorMin = new Vector2(0f, 1f);
        status.AnchorMax = new Vector2(0f, 1f);
        status.Pivot = new Vector2(0f, 1f);
        status.SizeDelta = new Vector2(572f, 110f);
        status.AnchoredPosition = new Vector2(24f, -116f);
        var text = status.GameObject.AddComponent<Text>();
        text.FontSize = 26;
        text.Color = new Color(0.95f, 0.95f, 0.92f);
        text.RaycastTarget = false;
        text.Value = world.Speech.HasVoice("ko") ? "Speech and ads are ready" : "Speech: espeak-ng is not installed";
        services.Status = text;
    }

    private static void ServiceButton(World world, RectTransform panel, string name, string caption, Vector2 at, Action onClick)
    {
        var rect = world.Ui.CreateElement(name, panel.Transform);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(274f, 72f);
        rect.AnchoredPosition = at;
        rect.GameObject.AddComponent<Image>().Color = ServiceButtonColor;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);

        ButtonCaption(world, rect, caption, 30, Color.White);
    }
}
