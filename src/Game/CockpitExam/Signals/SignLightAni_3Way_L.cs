/*
 * Gives TrafficLight a 64 s cycle as data, whose phase the AiCarStopCollUp3Way4_2 barriers read to
 * hold or release their lanes.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The three-way crossing's left-turn head: red with left arrow 20 s, yellow 4 s, red 40 s.</summary>
public class SignLightAni_3Way_L : TrafficLight
{
    public GameObject? HidenSignLeft_R_Left;
    public GameObject? HidenSignLeft_Y;
    public GameObject? HidenSignLeft_R;

    /// <summary>
    /// Enabling starts on the arrow with 20 s left, matching the last step, so the first cycle is
    /// as long as later ones.
    /// </summary>
    private static readonly LightPlan Table = new(
    [
        new(SignalPhase.ThreeWayGo, SignalPhase.ThreeWayYellow, 4f, 1),
        new(SignalPhase.ThreeWayYellow, SignalPhase.ThreeWayRed, 40f, 2),
        new(SignalPhase.ThreeWayRed, SignalPhase.ThreeWayGo, 20f, 0),
    ], SwitchesAtZero: false, EnableCountdown: 20f, EnableLamp: 0, EnablePhase: SignalPhase.ThreeWayGo);

    private protected override LightPlan Plan => Table;

    private protected override GameObject?[] Lamps => [HidenSignLeft_R_Left, HidenSignLeft_Y, HidenSignLeft_R];
}
