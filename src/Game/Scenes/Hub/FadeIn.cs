using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The hub's opening fade: each time it is shown, the black cover clears over a second and goes.</summary>
internal sealed class FadeIn : Behaviour
{
    private const float Seconds = 1f;

    public Image? Cover;

    protected override void OnEnable()
    {
        if (!Cover.IsAlive())
        {
            return;
        }

        Cover.Color = Cover.Color with { A = 1f };
        World.Tweens.Fade(Cover, 0f, Seconds).OnComplete(() => GameObject.SetActive(false));
    }
}
