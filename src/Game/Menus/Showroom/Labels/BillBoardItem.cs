using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>One part label: fades in while its inner part slides down into place, and out again the other way.</summary>
public sealed class BillBoardItem : Behaviour
{
    /// <summary>The label canvas measures this many units across the screen's width, in both directions.</summary>
    public const float CanvasWidth = 1920f;

    public CanvasGroup? canvasGroup;
    public Text? uiText;
    public Transform? cacheTransform;
    public Transform? rearrangeTransform;
    public float locaPositonY = 60f;
    public float delayRange = 0.1f;
    public float duration = 0.1f;

    protected override void Start()
    {
        cacheTransform ??= Transform;
        rearrangeTransform ??= cacheTransform.ChildCount > 0 ? cacheTransform.GetChild(0) : null;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        if (rearrangeTransform is not null)
        {
            rearrangeTransform.LocalPosition = new Vector3(0f, locaPositonY, 0f);
        }

        GameObject.SetActive(false);
    }

    public void TweenAnim(bool forward)
    {
        var delay = World.Random.Range(0f, delayRange);
        var tweens = World.Tweens;
        if (forward)
        {
            GameObject.SetActive(true);
        }

        if (canvasGroup is not null)
        {
            var fade = tweens.Fade(canvasGroup, forward ? 1f : 0f, duration).SetDelay(delay);
            if (!forward)
            {
                fade.OnComplete(() => GameObject.SetActive(false));
            }
        }

        if (rearrangeTransform is not null)
        {
            tweens.LocalMoveY(rearrangeTransform, forward ? 0f : locaPositonY, duration).SetDelay(delay);
        }
    }

    /// <summary>
    /// Puts the label on a screen point (pixels from the lower left, z the distance in front of the camera). A point
    /// behind the camera would show mirrored, so the label hides until its target is in front again.
    /// </summary>
    public void SetPosition(Vector3 screenPoint)
    {
        var inFront = screenPoint.Z > 0f;
        if (GameObject.ActiveSelf != inFront)
        {
            GameObject.SetActive(inFront);
        }

        if (!inFront)
        {
            return;
        }

        var perPixel = CanvasWidth / World.Rendering.ScreenWidth;
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(screenPoint.X * perPixel, screenPoint.Y * perPixel);
        }
    }
}
