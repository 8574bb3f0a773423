using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Changes a screen text by fading it out, swapping the words unseen, and fading it back in.</summary>
public sealed class TweenText : Behaviour
{
    public Text? uiText;
    public float duration = 1f;

    protected override void Start() => uiText ??= GetComponent<Text>();

    public void TweenTo(string text)
    {
        if (uiText is not { } shown)
        {
            return;
        }

        var half = duration / 2f;
        World.Tweens.Fade(shown, 0f, half).OnComplete(() => shown.Value = text);
        World.Tweens.Fade(shown, 1f, half).SetDelay(half);
    }
}
