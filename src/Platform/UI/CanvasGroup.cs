namespace DrivingExam.Platform;

/// <summary>
/// Fades, locks or lets pointers through a whole branch of a canvas at once: its alpha multiplies into every
/// element below it, a non-interactable group makes every control below it non-interactable, and a group that
/// does not block pointers lets them pass to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Mathx.Clamp01(value) : alpha;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
