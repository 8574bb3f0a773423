using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A button that freezes the game until something sets the time scale back.</summary>
public sealed class PauseStop : Behaviour
{
    public void PauseStop2() => World.Time.TimeScale = 0f;
}
