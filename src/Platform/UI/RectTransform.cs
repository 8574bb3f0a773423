using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The rectangle of a screen element, kept next to its transform: anchors in the parent's rectangle, a pivot,
/// a size and the anchored position of the pivot. The transform stays the truth for where the element is:
/// its position is the pivot in canvas space (screen pixels for an overlay canvas), rotation and scale are the
/// transform's own. Setting the transform's position moves the anchored position with it; a change of the
/// parent's rectangle keeps the anchored position and moves the element.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private Vector2 size = new(100f, 100f);
    private Vector2 placedAt;
    private bool placed;
    private RectTransform? parentRect;
    private Transform? parentSeen;

    /// <summary>Set while a root canvas on this object sizes and places it over the screen.</summary>
    internal Canvas? DrivingCanvas { get; set; }

    public Vector2 AnchorMin
    {
        get => Synced().anchorMin;
        set => SetGeometry(ref anchorMin, value, "anchor");
    }

    public Vector2 AnchorMax
    {
        get => Synced().anchorMax;
        set => SetGeometry(ref anchorMax, value, "anchor");
    }

    /// <summary>The point that the element turns and scales about, 0..1 across its rectangle.</summary>
    public Vector2 Pivot
    {
        get => Synced().pivot;
        set => SetGeometry(ref pivot, value, "pivot");
    }

    /// <summary>The size beyond what the anchors span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => Synced().sizeDelta;
        set => SetGeometry(ref sizeDelta, value, "size");
    }

    /// <summary>Where the pivot sits, relative to the anchor point in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => Synced().anchoredPosition;
        set
        {
            if (!Accept(value, "anchored position"))
            {
                return;
            }

            Sync();
            anchoredPosition = value;
            Refresh();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            Sync();
            return anchoredPosition - sizeDelta * pivot;
        }

        set
        {
            if (!Accept(value, "offset"))
            {
                return;
            }

            Sync();
            var offsetMax = anchoredPosition + sizeDelta * (Vector2.One - pivot);
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            Sync();
            return anchoredPosition + sizeDelta * (Vector2.One - pivot);
        }

        set
        {
            if (!Accept(value, "offset"))
            {
                return;
            }

            Sync();
            var offsetMin = anchoredPosition - sizeDelta * pivot;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Sync();
            return LocalRect;
        }
    }

    public Quaternion LocalRotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The pivot in canvas space: screen pixels from the bottom-left corner for an overlay canvas.</summary>
    public Vector3 Position
    {
        get
        {
            Sync();
            return Transform.Position;
        }

        set => Transform.Position = value;
    }

    /// <summary>The rectangle transform of the parent, if it has one.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        Sync();
        Transform.SetParent(parent, worldPositionStays);
        Refresh();
    }

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    public void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    public int GetSiblingIndex() => Transform.GetSiblingIndex();

    /// <summary>
    /// The four corners in the element's own space: bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        CheckCorners(corners);
        Sync();
        var r = LocalRect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>
    /// The four corners in canvas space (screen pixels for an overlay canvas): bottom-left, top-left, top-right,
    /// bottom-right of the rectangle as rotated and scaled.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = Transform.LocalToWorld;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>The centre of the rectangle in canvas space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            Sync();
            var c = LocalRect.Center;
            return Vector3.Transform(new Vector3(c, 0f), Transform.LocalToWorld);
        }
    }

    /// <summary>
    /// Takes a screen point into the element's own space, through its rotation and scale. False when the
    /// element is turned edge-on to the screen and the point cannot land on its plane.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        Sync();
        return ScreenToLocal(screenPoint, out localPoint);
    }

    /// <summary>Whether a screen point lies on the rectangle as it is shown, rotated and scaled.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && LocalRect.Contains(local);

    internal Rect LocalRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Same as <see cref="ScreenPointToLocalPoint"/> without bringing the layout up to date first.</summary>
    internal bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        // The screen looks along +z; the point is where the view ray meets the element's plane.
        var m = Transform.LocalToWorld;
        var origin = m.Translation;
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisY = new Vector3(m.M21, m.M22, m.M23);
        var normal = Vector3.Cross(axisX, axisY);

        // Relative to the normal's length: a turn of 90 degrees leaves float rounding of about 1e-8 in its z.
        if (MathF.Abs(normal.Z) <= 1e-5f * normal.Length())
        {
            localPoint = default;
            return false;
        }

        var z = origin.Z - (normal.X * (screenPoint.X - origin.X) + normal.Y * (screenPoint.Y - origin.Y)) / normal.Z;
        var world = new Vector3(screenPoint, z) - origin;

        // Solve world = a * axisX + b * axisY for (a, b).
        var xx = Vector3.Dot(axisX, axisX);
        var xy = Vector3.Dot(axisX, axisY);
        var yy = Vector3.Dot(axisY, axisY);
        var det = xx * yy - xy * xy;
        if (MathF.Abs(det) < 1e-18f)
        {
            localPoint = default;
            return false;
        }

        var wx = Vector3.Dot(world, axisX);
        var wy = Vector3.Dot(world, axisY);
        localPoint = new Vector2((wx * yy - wy * xy) / det, (wy * xx - wx * xy) / det);
        return true;
    }

    /// <summary>Brings this element and its ancestors up to date with their parents' rectangles.</summary>
    internal void Sync()
    {
        var parent = FindParentRect();
        parent?.Sync();
        Refresh();
    }

    /// <summary>
    /// Puts the transform where the anchors and anchored position say, taking in a move made through the transform.
    /// The parent must be up to date.
    /// </summary>
    internal void Refresh()
    {
        if (DrivingCanvas is { } canvas && canvas.DrivesRect(this))
        {
            canvas.PlaceRoot(this);
            return;
        }

        var parent = FindParentRect();
        var parentSize = parent?.size ?? Vector2.Zero;
        var parentPivot = parent?.pivot ?? Half;
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        var reference = AnchorReference(parentSize, parentPivot);
        if (placed && current != placedAt)
        {
            // Moved through the transform: the anchored position follows it.
            anchoredPosition = current - reference;
        }

        size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var target = reference + anchoredPosition;
        if (target != current)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }

        placedAt = target;
        placed = true;
    }

    /// <summary>Called by the canvas that drives this rectangle: it covers the screen at the canvas's scale.</summary>
    internal void SetDrivenGeometry(Vector2 canvasSize)
    {
        size = canvasSize;
        sizeDelta = canvasSize;
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        pivot = Half;
        anchoredPosition = Vector2.Zero;
        placed = false;
    }

    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return (anchor - parentPivot) * parentSize;
    }

    private RectTransform? FindParentRect()
    {
        var parentTransform = Transform.Parent;
        if (parentTransform != parentSeen || (parentRect is not null && parentRect.IsDestroyed))
        {
            parentSeen = parentTransform;
            parentRect = parentTransform?.GameObject.GetComponent<RectTransform>();
        }

        return parentRect;
    }

    private RectTransform Synced()
    {
        Sync();
        return this;
    }

    private void SetGeometry(ref Vector2 field, Vector2 value, string what)
    {
        if (!Accept(value, what))
        {
            return;
        }

        Sync();
        if (field == value)
        {
            return;
        }

        field = value;
        Refresh();
        RefreshChildren(Transform);
    }

    /// <summary>Children keep their anchored positions when this rectangle changes, so they move with it.</summary>
    private static void RefreshChildren(Transform transform)
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.GameObject.GetComponent<RectTransform>();
            rect?.Refresh();
            RefreshChildren(child);
        }
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Refresh();
        RefreshChildren(Transform);
    }

    private bool Accept(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
        {
            return true;
        }

        World.Log.Once($"rect-nan:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for '{Name}'");
        return false;
    }

    private static void CheckCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed", nameof(corners));
        }
    }
}
