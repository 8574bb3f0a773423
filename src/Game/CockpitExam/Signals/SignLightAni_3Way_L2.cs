/*
 * Describes to TrafficLight, as a table and a lamp list, a 64 s cycle that begins on red.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The three-way crossing's through head: red 24 s, then green 40 s, yellow 4 s, red 20 s.</summary>
public class SignLightAni_3Way_L2 : TrafficLight
{
    public GameObject? HidenSignLeft_R;
    public GameObject? HidenSignLeft_Y;
    public GameObject? HidenSignLeft_G;

    /// <summary>
    /// The first red lasts 24 s, the left-turn head's opening 20 s arrow plus 4 s yellow; later
    /// reds take 20 s from the second step.
    /// </summary>
    private static readonly LightPlan Table = new(
    [
        new(SignalPhase.ThreeWayGo, SignalPhase.ThreeWayYellow, 4f, 1),
        new(SignalPhase.ThreeWayYellow, SignalPhase.ThreeWayRed, 20f, 0),
        new(SignalPhase.ThreeWayRed, SignalPhase.ThreeWayGo, 40f, 2),
    ], SwitchesAtZero: false, EnableCountdown: 24f, EnableLamp: 0, EnablePhase: SignalPhase.ThreeWayRed);

    private protected override LightPlan Plan => Table;

    private protected override GameObject?[] Lamps => [HidenSignLeft_R, HidenSignLeft_Y, HidenSignLeft_G];
}
