/*
 * Asks the consent question on an overlay canvas and reports the choice through a callback. Both
 * buttons run one local function, which marks the panel answered, destroys the canvas and then
 * passes on true or false.
 */
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>The desktop's consent form: a full-screen panel that asks whether the player's data may choose the ads.</summary>
public sealed class ConsentPanel
{
    private ConsentPanel(World world, Action<bool> onAnswer)
    {
        Canvas = ServiceScreens.Overlay(world, "Consent");
        var backdrop = ServiceScreens.Fill(world, "Backdrop", Canvas.Transform, ServiceScreens.Backdrop);
        var card = ServiceScreens.Box(world, "Card", backdrop.Transform, new Vector2(0.5f, 0.5f), new Vector2(1000f, 560f), ServiceScreens.Card);
        ServiceScreens.Label(world, "Title", card.Transform, new Vector2(0.5f, 0.82f), new Vector2(900f, 90f), "Privacy", 56, ServiceScreens.Ink);
        ServiceScreens.Label(world, "Question", card.Transform, new Vector2(0.5f, 0.55f), new Vector2(900f, 160f),
            "May this game use data about you to choose the ads it shows?", 36, ServiceScreens.Ink);
        AgreeButton = ServiceScreens.Button(world, "Consent", card.Transform, new Vector2(0.3f, 0.2f), new Vector2(360f, 90f), "Consent", () => Answer(true));
        DeclineButton = ServiceScreens.Button(world, "Do not consent", card.Transform, new Vector2(0.7f, 0.2f), new Vector2(360f, 90f), "Do not consent", () => Answer(false));

        void Answer(bool agreed)
        {
            // A second click, on either button, stops here, so the callback runs at most once per
            // panel.
            if (IsAnswered)
            {
                return;
            }

            // Set before the callback, so code it runs already reads the panel as answered, even
            // if the callback throws.
            IsAnswered = true;
            world.Destroy(Canvas.GameObject);
            onAnswer(agreed);
        }
    }

    public Canvas Canvas { get; }

    /// <summary>
    /// Turns true once and never back; destroying the canvas from elsewhere leaves it false and the
    /// callback uncalled.
    /// </summary>
    public bool IsAnswered { get; private set; }

    public Button AgreeButton { get; }

    public Button DeclineButton { get; }

    internal static ConsentPanel Show(World world, Action<bool> onAnswer) => new(world, onAnswer);
}
