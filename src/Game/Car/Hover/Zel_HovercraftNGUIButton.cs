namespace DrivingExam.Game.Car.Hover;

/// <summary>The second kind of hold button, pressed and released through `OnPress` only.</summary>
public sealed class Zel_HovercraftNGUIButton : HoldButton
{
}
