namespace DrivingExam.Platform;

public enum Transition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite.</summary>
    SpriteSwap,
}

/// <summary>The tints of a control's states, multiplied into its target graphic's colour when drawn.</summary>
public readonly record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color DisabledColor)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>The sprites a control's target image shows in its states; a missing one keeps the image's own.</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? DisabledSprite);

/// <summary>
/// A control the player works with the pointer: it can be made non-interactable (also by a canvas group above
/// it), and shows normal, highlighted, pressed and disabled states on its target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private RectTransform? rect;
    private int pointersOver;
    private int pointersDown;

    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic that shows the state; the graphic on the control's own object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = UiSystem.RectOf(GameObject);

    /// <summary>Between a press on the control and its release.</summary>
    public bool IsPressed => pointersDown > 0;

    /// <summary>Interactable itself and not switched off by an enabled canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            pointersDown++;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointersDown = Math.Max(0, pointersDown - 1);

    public virtual void OnPointerEnter(PointerEventData eventData) => pointersOver++;

    public virtual void OnPointerExit(PointerEventData eventData) => pointersOver = Math.Max(0, pointersOver - 1);

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnDisable()
    {
        pointersDown = 0;
        pointersOver = 0;
        ApplyState(State.Normal);
    }

    /// <summary>Called when the screen system takes the selection away from this control.</summary>
    internal virtual void OnDeselect()
    {
    }

    /// <summary>Shows the control's present state; the screen system calls it as it lays the canvas out.</summary>
    internal void RefreshState(bool groupsInteractable)
    {
        var interactable = Interactable && groupsInteractable;
        var state = !interactable ? State.Disabled : pointersDown > 0 ? State.Pressed : pointersOver > 0 ? State.Highlighted : State.Normal;
        ApplyState(state);
    }

    private void ApplyState(State state)
    {
        var graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }

        graphic.TransitionTint = Transition == Transition.ColorTint
            ? state switch
            {
                State.Disabled => Colors.DisabledColor,
                State.Pressed => Colors.PressedColor,
                State.Highlighted => Colors.HighlightedColor,
                _ => Colors.NormalColor,
            }
            : Color.White;

        if (graphic is Image image)
        {
            image.OverrideSprite = Transition == Transition.SpriteSwap
                ? state switch
                {
                    State.Disabled => SpriteState.DisabledSprite,
                    State.Pressed => SpriteState.PressedSprite,
                    State.Highlighted => SpriteState.HighlightedSprite,
                    _ => null,
                }
                : null;
        }
    }

    private enum State
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }
}
