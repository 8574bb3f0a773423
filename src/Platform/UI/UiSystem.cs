using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The world's screens: its canvases, the layout of their elements in drawing order, and the pointer events
/// that the mouse (or a test) sends them. Canvases draw by sorting order; inside one, parents before children
/// and children in sibling order, so later siblings lie on top and are hit first.
/// </summary>
public sealed partial class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<UiDrawItem> items = new();
    private readonly List<UiClip> clips = new();
    private bool stale = true;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The screen's size in pixels: the window's drawing area, as the renderer reports it.</summary>
    public Vector2 ScreenSize => new(world.Rendering.ScreenWidth, world.Rendering.ScreenHeight);

    /// <summary>Enabled canvases on active objects, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>A new canvas over the whole screen, scaled from 1920x1080 and taking pointer events.</summary>
    public Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A new screen element under a parent, 100x100 in its centre until told otherwise.</summary>
    public RectTransform CreateElement(string name, Transform parent)
    {
        var go = world.CreateObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The rectangle transform of a screen object, added when it has none yet.</summary>
    internal static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
        {
            return;
        }

        var index = canvases.Count;
        while (index > 0 && canvases[index - 1].Order > canvas.Order)
        {
            index--;
        }

        canvases.Insert(index, canvas);
        stale = true;
    }

    internal void Unregister(Canvas canvas)
    {
        if (canvases.Remove(canvas))
        {
            stale = true;
        }
    }

    /// <summary>Lays the screens out and answers the elements in drawing order, for the window back end.</summary>
    internal List<UiDrawItem> PrepareDraw()
    {
        Rebuild();
        return items;
    }

    internal List<UiClip> Clips => clips;

    /// <summary>The topmost element that takes pointers at a screen point, or none.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        stale = true;
        return HitAt(screenPoint);
    }

    /// <summary>The hit test of the pointer events, laying out again only after something may have changed.</summary>
    private GameObject? HitAt(Vector2 screenPoint)
    {
        if (stale)
        {
            Rebuild();
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Hittable || !item.Graphic.RaycastTarget)
            {
                continue;
            }

            if (item.Clip >= 0 && !clips[item.Clip].ScreenRect.Contains(screenPoint))
            {
                continue;
            }

            var rect = item.Graphic.RectTransform;
            if (rect.ScreenToLocal(screenPoint, out var local) && rect.LocalRect.Contains(local))
            {
                return item.Graphic.GameObject;
            }
        }

        return null;
    }

    /// <summary>Brings every canvas's layout up to date and lists its elements in drawing order.</summary>
    private void Rebuild()
    {
        items.Clear();
        clips.Clear();
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                var index = ordered.Count;
                while (index > 0 && ordered[index - 1].SortingOrder > canvas.SortingOrder)
                {
                    index--;
                }

                ordered.Insert(index, canvas);
            }
        }

        foreach (var canvas in ordered)
        {
            var raycaster = canvas.GetComponent<GraphicRaycaster>();
            var hittable = raycaster is { IsActiveAndEnabled: true };
            Visit(canvas.Transform, 1f, true, hittable, -1);
        }

        stale = false;
    }

    private void Visit(Transform t, float alpha, bool interactable, bool hittable, int clip)
    {
        var go = t.GameObject;
        go.GetComponent<RectTransform>()?.Refresh();
        var components = go.components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    hittable &= group.BlocksRaycasts;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }

        // Controls first, so a tint set now shows on their graphics in this same layout.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { IsActiveAndEnabled: true } selectable)
            {
                selectable.RefreshState(interactable);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                var color = graphic.Color * graphic.TransitionTint;
                color = color with { A = color.A * alpha * graphic.ShowAlpha };
                var visible = mask is null || mask.ShowMaskGraphic;
                items.Add(new UiDrawItem(graphic, color, clip, visible, hittable));
            }
        }

        if (mask is not null)
        {
            clip = AddClip(mask, clip);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveInHierarchy)
            {
                Visit(child, alpha, interactable, hittable, clip);
            }
        }
    }

    private int AddClip(Mask mask, int parentClip)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var rect = UiSystem.RectOf(mask.GameObject);
        var local = rect.LocalRect;
        var m = mask.Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        corners[0] = new Vector3(local.XMin, local.YMin, 0f);
        corners[1] = new Vector3(local.XMin, local.YMax, 0f);
        corners[2] = new Vector3(local.XMax, local.YMax, 0f);
        corners[3] = new Vector3(local.XMax, local.YMin, 0f);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], m);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        if (parentClip >= 0)
        {
            var outer = clips[parentClip].ScreenRect;
            min = Vector2.Max(min, new Vector2(outer.XMin, outer.YMin));
            max = Vector2.Max(min, Vector2.Min(max, new Vector2(outer.XMax, outer.YMax)));
        }

        clips.Add(new UiClip(Rect.MinMax(min.X, min.Y, max.X, max.Y)));
        return clips.Count - 1;
    }
}
