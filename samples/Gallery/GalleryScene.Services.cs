/*
 * Puts the speech and ad buttons on a panel and joins them to a GalleryServices component on the
 * panel's own object. The component is added before the buttons because their click handlers are
 * its methods, and it gets its status line last. Captions are translated once, while the scene is
 * built.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

public static partial class GalleryScene
{
    private static readonly Color ServicePanelColor = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly Color ServiceButtonColor = new(0.2f, 0.55f, 0.95f);

    /// <summary>A panel in the lower right: a button that speaks a Korean and an English sentence, one that shows an ad, and a status line.</summary>
    private static void BuildServiceButtons(ScreenKit ui)
    {
        var world = ui.World;
        var canvas = world.Ui.CreateCanvas("Services Canvas", sortingOrder: 10);
        var panel = ui.Corner("Services", canvas.Transform, Anchors.BottomRight, new Vector2(-24f, 24f), new Vector2(620f, 250f));
        ui.Picture(panel, null, ServicePanelColor);
        var services = panel.GameObject.AddComponent<GalleryServices>();

        var localization = world.Localization;
        // Two buttons 274 wide with gaps of 24 fill the panel's 620: 24 + 274 + 24 = 322 for the
        // second, which ends at 596.
        ServiceButton(ui, panel, "Speak", localization.Translate("GallerySpeakButton"), new Vector2(24f, -24f), services.SpeakGreetings);
        ServiceButton(ui, panel, "Show Ad", localization.Translate("GalleryAdButton"), new Vector2(322f, -24f), services.ShowAd);

        var status = ui.TopLeft("Status", panel.Transform, new Vector2(24f, -116f), new Vector2(572f, 110f));
        // Looks for a Korean voice only; SpeakInTurn reports a missing voice for either language
        // when its turn comes.
        var ready = world.Speech.HasVoice("ko") ? "Speech and ads are ready" : "Speech: espeak-ng is not installed";
        services.Status = ui.Words(status, ready, 26, TextAnchor.UpperLeft);
    }

    private static void ServiceButton(ScreenKit ui, RectTransform panel, string name, string caption, Vector2 at, Action onClick) =>
        ui.SquareButton(ui.TopLeft(name, panel.Transform, at, new Vector2(274f, 72f)), ServiceButtonColor, caption, 30, Color.White, onClick);
}
