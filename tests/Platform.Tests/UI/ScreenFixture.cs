using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

/// <summary>A headless world with a 1920x1080 screen and one canvas at scale 1, so canvas units are screen pixels.</summary>
internal sealed class ScreenFixture : IDisposable
{
    public ScreenFixture()
    {
        World = World.CreateHeadless();
        World.Rendering.SetScreenSize(1920, 1080);
        Canvas = World.Ui.CreateCanvas("Canvas");
    }

    public World World { get; }

    public Canvas Canvas { get; }

    /// <summary>An image centred at a screen point, of a size, under a parent (the canvas when none).</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rect = World.Ui.CreateElement(name, parent ?? Canvas.Transform);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.Position = new Vector3(centre, 0f);
        return rect.GameObject.AddComponent<Image>();
    }

    public T Control<T>(string name, Vector2 centre, Vector2 size, Transform? parent = null)
        where T : Component, new() => Box(name, centre, size, parent).GameObject.AddComponent<T>();

    public void Dispose() => World.Dispose();
}

/// <summary>A component that writes the pointer events it gets into a journal.</summary>
internal sealed class PointerLog : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; } = new();

    public List<(int Id, Vector2 Position, Vector2 Delta, Vector2 Press)> Events { get; } = new();

    public void OnPointerDown(PointerEventData e) => Note("down", e);

    public void OnPointerUp(PointerEventData e) => Note("up", e);

    public void OnPointerClick(PointerEventData e) => Note("click", e);

    public void OnPointerEnter(PointerEventData e) => Note("enter", e);

    public void OnPointerExit(PointerEventData e) => Note("exit", e);

    public void OnBeginDrag(PointerEventData e) => Note("begin", e);

    public void OnDrag(PointerEventData e) => Note("drag", e);

    public void OnEndDrag(PointerEventData e) => Note("end", e);

    private void Note(string what, PointerEventData e)
    {
        Journal.Add(what);
        Events.Add((e.PointerId, e.Position, e.Delta, e.PressPosition));
    }
}
