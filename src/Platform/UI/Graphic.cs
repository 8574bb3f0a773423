using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Something drawn on a canvas inside its rectangle: a colour, and whether pointers can hit it.
/// The colour reads back exactly as written; button states and canvas groups tint it only when drawn.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The most triangle corners any element draws (a radial fill passing all four corners).</summary>
    internal const int MaxVertices = 18;

    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer events can land on this element; off, pointers hit what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = UiSystem.RectOf(GameObject);

    /// <summary>The nearest canvas at or above this element, or none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsDestroyed: false } canvas)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    /// <summary>The tint of a button's colour transition, applied when drawn.</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    /// <summary>A toggle shows its mark by this; 0 hides it without touching the colour.</summary>
    internal float ShowAlpha { get; set; } = 1f;

    /// <summary>Whatever the window back end keeps for this element between frames (uploaded text layout and the like).</summary>
    internal object? BackendState { get; set; }

    /// <summary>Sizes the rectangle to the picture's own pixel size; elements without a picture keep theirs.</summary>
    public virtual void SetNativeSize()
    {
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>The texture drawn, or none for a plain colour.</summary>
    internal virtual Texture? MainTexture => null;

    /// <summary>Writes the element's triangles, three corners each, and answers how many corners it wrote.</summary>
    internal virtual int BuildGeometry(Span<UiVertex> vertices) => WriteQuad(vertices, RectTransform.LocalRect, new Rect(0f, 0f, 1f, 1f));

    internal static int WriteQuad(Span<UiVertex> v, Rect r, Rect uv)
    {
        var bl = new UiVertex(new Vector2(r.XMin, r.YMin), new Vector2(uv.XMin, uv.YMin));
        var tl = new UiVertex(new Vector2(r.XMin, r.YMax), new Vector2(uv.XMin, uv.YMax));
        var tr = new UiVertex(new Vector2(r.XMax, r.YMax), new Vector2(uv.XMax, uv.YMax));
        var br = new UiVertex(new Vector2(r.XMax, r.YMin), new Vector2(uv.XMax, uv.YMin));
        v[0] = bl;
        v[1] = tl;
        v[2] = tr;
        v[3] = bl;
        v[4] = tr;
        v[5] = br;
        return 6;
    }
}
