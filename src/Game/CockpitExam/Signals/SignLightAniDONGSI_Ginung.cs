using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The course test's signal: a simultaneous light on a 44 s cycle with no enable step, drawn by its texture, whose
/// vertical offset is the phase (the course's triggers read the offset).
/// </summary>
public class SignLightAniDONGSI_Ginung : TrafficLight
{
    /// <summary>Its own renderer, taken at set-up.</summary>
    public Renderer? WalkR;

    private static readonly LightPlan Table = new(
    [
        new(SignalPhase.GreenWithLeftArrow, SignalPhase.SimultaneousYellow, 4f, 0),
        new(SignalPhase.SimultaneousYellow, SignalPhase.SimultaneousRed, 20f, 0),
        new(SignalPhase.SimultaneousRed, SignalPhase.GreenWithLeftArrow, 20f, 0),
    ], SwitchesAtZero: false);

    private protected override LightPlan Plan => Table;

    private protected override GameObject?[] Lamps => [];

    protected override void Start() => WalkR = GetComponent<Renderer>();

    private protected override void ShowPhase(int lamp)
    {
        if (WalkR.IsAlive())
        {
            WalkR.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, vPos));
        }
    }
}
