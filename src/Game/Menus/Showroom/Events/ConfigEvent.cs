using DrivingExam.Platform;

namespace DrivingExam.Game.Menus.EventCenter;

public delegate void ClickColorWheelHandler(Color color, PointerEventData eventData);

/// <summary>A swatch of the colour wheel clicked: its colour and the click. One per world.</summary>
public sealed class ConfigEvent
{
    private readonly HandlerList<ClickColorWheelHandler> clickColorWheelEvent = new();

    public static ConfigEvent Of(World world) => world.Shared<ConfigEvent>();

    public void SubscribeClickColorWheel(ClickColorWheelHandler handler) => clickColorWheelEvent.Add(handler);

    public void UnsubscribeClickColorWheel(ClickColorWheelHandler handler) => clickColorWheelEvent.Remove(handler);

    public void RaiseClickColorWheel(Color color, PointerEventData eventData) => clickColorWheelEvent.Raise(h => h(color, eventData));
}
