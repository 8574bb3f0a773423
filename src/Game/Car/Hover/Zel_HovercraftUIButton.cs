using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>An on-screen hold button, pressed by the pointer on its image.</summary>
public sealed class Zel_HovercraftUIButton : HoldButton, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => pressing = true;

    public void OnPointerUp(PointerEventData eventData) => pressing = false;
}
