using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Hands its object's pointer events, with the object, to whoever listens; the colour wheel's swatches report clicks through it.</summary>
public sealed class EventTriggerListener : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public Action<GameObject, PointerEventData>? onClick;
    public Action<GameObject, PointerEventData>? onDown;
    public Action<GameObject, PointerEventData>? onEnter;
    public Action<GameObject, PointerEventData>? onExit;
    public Action<GameObject, PointerEventData>? onUp;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
    }

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(GameObject, eventData);

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(GameObject, eventData);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject, eventData);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject, eventData);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(GameObject, eventData);
}
