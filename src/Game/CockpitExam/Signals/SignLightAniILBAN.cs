/*
 * Supplies the step table and lamp list that the TrafficLight base runs on; AiCarStopCollUp
 * barriers read the resulting phase.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The ordinary light of a four-arm crossing: green, yellow, red with left arrow, yellow, red in 96 s.</summary>
public class SignLightAniILBAN : TrafficLight
{
    public GameObject? Ilban_R;
    public GameObject? Ilban_Y;
    public GameObject? Ilban_R_Left;
    public GameObject? Ilban_G;
    public GameObject? Ilban_R_Y;

    /// <summary>
    /// Each step names the phase left, the phase entered, its seconds and its lamp's index: green
    /// gives way to 4 s of lamp 4, Ilban_R_Y.
    /// </summary>
    private static readonly LightPlan Table = new(
    [
        new(SignalPhase.Green, SignalPhase.YellowAfterGreen, 4f, 4),
        new(SignalPhase.YellowAfterGreen, SignalPhase.RedWithLeftArrow, 20f, 2),
        new(SignalPhase.RedWithLeftArrow, SignalPhase.Yellow, 4f, 1),
        new(SignalPhase.Yellow, SignalPhase.Red, 48f, 0),
        new(SignalPhase.Red, SignalPhase.Green, 20f, 3),
    ], SwitchesAtZero: true, EnableCountdown: 20f, EnableLamp: 3);

    private protected override LightPlan Plan => Table;

    /// <summary>
    /// The order is fixed by the lamp indexes in Table.
    /// </summary>
    private protected override GameObject?[] Lamps => [Ilban_R, Ilban_Y, Ilban_R_Left, Ilban_G, Ilban_R_Y];
}
