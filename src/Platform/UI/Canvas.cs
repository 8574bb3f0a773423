using System.Numerics;

namespace DrivingExam.Platform;

public enum RenderMode
{
    /// <summary>Drawn over the scene, in screen pixels.</summary>
    ScreenSpaceOverlay,
}

/// <summary>
/// The root of a screen: its rectangle covers the screen at the scale of its <see cref="CanvasScaler"/>, and its
/// elements are drawn over the 3D view. Canvases draw in order of <see cref="SortingOrder"/>, then of creation;
/// a canvas takes pointer events only through an enabled <see cref="GraphicRaycaster"/> on its object.
/// A canvas inside another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rect;
    private Vector2 placedScreen;
    private float placedScale;
    private int placedVersion = -1;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw later, over lower ones, and are hit first.</summary>
    public int SortingOrder { get; set; }

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = UiSystem.RectOf(GameObject);

    /// <summary>Canvas units to screen pixels: what the scaler asks for at the present screen size, else 1.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler is { IsActiveAndEnabled: true } ? scaler.ScaleFactorFor(World.Ui.ScreenSize) : 1f;
        }
    }

    /// <summary>True when no canvas above this one contains it.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsDestroyed: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected internal override void Awake() => RectTransform.DrivingCanvas = this;

    protected internal override void OnEnable()
    {
        RectTransform.DrivingCanvas = this;
        placedVersion = -1;
        World.Ui.Register(this);
    }

    protected internal override void OnDisable() => World.Ui.Unregister(this);

    internal override void OnRemoved()
    {
        World.Ui.Unregister(this);
        if (rect is not null && rect.DrivingCanvas == this)
        {
            rect.DrivingCanvas = null;
        }
    }

    internal bool DrivesRect(RectTransform r) => r == rect && IsActiveAndEnabled && IsRootCanvas;

    /// <summary>Spreads the canvas over the screen: centred, unrotated, scaled so its units become pixels.</summary>
    internal void PlaceRoot(RectTransform r)
    {
        var screen = World.Ui.ScreenSize;
        var scale = ScaleFactor;
        var t = Transform;
        if (screen == placedScreen && scale == placedScale && t.Version == placedVersion)
        {
            return;
        }

        r.SetDrivenGeometry(screen / scale);
        t.Rotation = Quaternion.Identity;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(1f, parentScale.Z));
        t.Position = new Vector3(screen / 2f, 0f);
        placedScreen = screen;
        placedScale = scale;
        placedVersion = t.Version;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
