using System.Numerics;

namespace DrivingExam.Platform;

public enum CameraClearFlags
{
    /// <summary>The scene's sky colour (<see cref="RenderSettings.SkyColor"/>).</summary>
    Skybox,

    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the picture below and clears only the depth, for overlays.</summary>
    Depth,

    Nothing,
}

/// <summary>
/// A view of the scene, looking along its transform's forward axis. Screen points are pixels from the bottom-left
/// corner of the screen (or of the target texture) with z the distance in front of the camera; viewport points run 0..1.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;
    private float orthographicSize = 5f;
    private Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (Check(value >= 1f && value <= 179f, "field of view", value))
            {
                fieldOfView = value;
            }
        }
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set
        {
            if (Check(value > 0f && float.IsFinite(value), "near clip plane", value))
            {
                nearClipPlane = value;
            }
        }
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set
        {
            if (Check(value > 0f && float.IsFinite(value), "far clip plane", value))
            {
                farClipPlane = value;
            }
        }
    }

    /// <summary>The part of the screen (or target texture) drawn into, 0..1 from the bottom-left.</summary>
    public Rect Rect
    {
        get => rect;
        set
        {
            var clipped = Rect.MinMax(Mathx.Clamp01(value.XMin), Mathx.Clamp01(value.YMin), Mathx.Clamp01(value.XMax), Mathx.Clamp01(value.YMax));
            if (Check(clipped.Width > 0f && clipped.Height > 0f, "viewport rectangle", value))
            {
                rect = clipped;
            }
        }
    }

    /// <summary>Cameras draw in rising depth; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Bit mask of the layers drawn; -1 draws all.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The texture drawn into instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units when orthographic.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (Check(value > 0f && float.IsFinite(value), "orthographic size", value))
            {
                orthographicSize = value;
            }
        }
    }

    /// <summary>The pixels drawn into: the viewport rectangle on the target texture or the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(rect.X * w, rect.Y * h, rect.Width * w, rect.Height * h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space: x right, y up, z forward (left-handed, as the world).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var camera = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(camera, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    private (float Width, float Height) TargetSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (World.Rendering.ScreenWidth, World.Rendering.ScreenHeight);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var p = Vector3.Transform(position, WorldToCameraMatrix);
        Vector2 ndc;
        if (Orthographic)
        {
            ndc = new Vector2(p.X / (orthographicSize * Aspect), p.Y / orthographicSize);
        }
        else
        {
            var depth = MathF.Abs(p.Z) < 1e-6f ? (p.Z < 0f ? -1e-6f : 1e-6f) : p.Z;
            var tan = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
            ndc = new Vector2(p.X / (depth * tan * Aspect), p.Y / (depth * tan));
        }

        return new Vector3((ndc.X + 1f) * 0.5f, (ndc.Y + 1f) * 0.5f, p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndc = new Vector2(viewport.X * 2f - 1f, viewport.Y * 2f - 1f);
        var halfHeight = Orthographic ? orthographicSize : viewport.Z * MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        var local = new Vector3(ndc.X * halfHeight * Aspect, ndc.Y * halfHeight, viewport.Z);
        return Transform.Position + Transform.Rotation.Rotate(local);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>The ray from the camera through a screen point (x, y in pixels; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var onNear = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
        return Orthographic ? new Ray(onNear, Transform.Forward) : new Ray(onNear, onNear - Transform.Position);
    }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal override void OnRemoved() => World.Rendering.Remove(this);

    private bool Check(bool ok, string what, object value)
    {
        if (!ok)
        {
            World.Log.Error($"Camera on '{Name}': {what} {value} is out of range; kept {what} as it was");
        }

        return ok;
    }
}
