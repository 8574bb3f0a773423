using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The simultaneous-signal light: one arm's straight traffic and left turners go together on a green with left arrow.
/// </summary>
public abstract class SignLightAniDONGSI : TrafficLight
{
    public GameObject? Ilban_R;
    public GameObject? Ilban_Y;
    public GameObject? Dongsi_Left_G;

    private protected static LightStep[] FourArmSteps { get; } =
    [
        new(SignalPhase.GreenWithLeftArrow, SignalPhase.SimultaneousYellow, 4f, 1),
        new(SignalPhase.SimultaneousYellow, SignalPhase.SimultaneousRed, 72f, 0),
        new(SignalPhase.SimultaneousRed, SignalPhase.GreenWithLeftArrow, 20f, 2),
    ];

    private protected override GameObject?[] Lamps => [Ilban_R, Ilban_Y, Dongsi_Left_G];
}
