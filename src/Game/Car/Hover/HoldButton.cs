using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>A hold button whose input rises while it is held and falls when released, within 0..1.</summary>
public abstract class HoldButton : Behaviour
{
    public float input;
    public float sensitivity = 3f;
    public bool pressing;

    public void OnPress(bool isPressed) => pressing = isPressed;

    protected override void Update()
    {
        var change = sensitivity * Time.DeltaTime;
        input = Math.Clamp(input + (pressing ? change : -change), 0f, 1f);
    }
}
