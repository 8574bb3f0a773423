using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The desktop's interstitial: a full-screen panel over everything with an "Advertisement" card. Its close
/// button appears after a wait of real time, counted down on the card; the panel outlives scene loads.
/// </summary>
public sealed class AdPanel
{
    private readonly float closeSeconds;
    private readonly Text countdown;
    private float shown;

    private AdPanel(World world, float closeSeconds, Action onClose)
    {
        this.closeSeconds = closeSeconds;
        Canvas = ServiceScreens.Overlay(world, "Advertisement");
        var backdrop = ServiceScreens.Fill(world, "Backdrop", Canvas.Transform, ServiceScreens.Backdrop);
        var card = ServiceScreens.Box(world, "Card", backdrop.Transform, new Vector2(0.5f, 0.5f), new Vector2(900f, 560f), ServiceScreens.Card);
        ServiceScreens.Label(world, "Title", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(800f, 120f), "Advertisement", 72, ServiceScreens.Ink);
        countdown = ServiceScreens.Label(world, "Countdown", card.Transform, new Vector2(0.9f, 0.88f), new Vector2(80f, 60f), "", 36, ServiceScreens.Ink);
        CloseButton = ServiceScreens.Button(world, "Close", card.Transform, new Vector2(0.85f, 0.88f), new Vector2(200f, 80f), "Close", onClose);
        Reveal();
    }

    /// <summary>The panel's own canvas, above the game's.</summary>
    public Canvas Canvas { get; }

    public Button CloseButton { get; }

    public bool CanClose => CloseButton.GameObject.ActiveSelf;

    internal static AdPanel Show(World world, float closeSeconds, Action onClose) => new(world, closeSeconds, onClose);

    internal void Step(float unscaledDeltaTime)
    {
        shown += unscaledDeltaTime;
        Reveal();
    }

    internal void Remove()
    {
        if (Canvas.IsAlive())
        {
            Canvas.World.Destroy(Canvas.GameObject);
        }
    }

    private void Reveal()
    {
        var left = closeSeconds - shown;
        CloseButton.GameObject.SetActive(left <= 0f);
        countdown.GameObject.SetActive(left > 0f);
        countdown.Value = MathF.Ceiling(left).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
