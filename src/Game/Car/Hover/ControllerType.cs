namespace DrivingExam.Game.Car.Hover;

/// <summary>Where a hover controller takes its inputs from.</summary>
public enum ControllerType
{
    /// <summary>The player car's pedals and steering wheel.</summary>
    KeyboardController = 0,

    /// <summary>The on-screen hold buttons, through <see cref="Zel_HovercraftMobileButtons"/>.</summary>
    MobileUIController = 1,

    /// <summary>The second kind of on-screen hold buttons, through the same relay.</summary>
    MobileNGUIController = 2,
}
