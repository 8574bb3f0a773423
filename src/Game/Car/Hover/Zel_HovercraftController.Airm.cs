/*
 * Switches the hover mode over: Airm reads Airchk, sets the flags that the spring ramp and the
 * physics step obey, and swaps the cockpit's canvases and engine sounds to match. Calling it again
 * undoes the swap, except for the thruster objects.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

public sealed partial class Zel_HovercraftController
{
    /// <summary>The models whose running-engine sound gives way to the jet while hovering.</summary>
    private static readonly Dictionary<int, Func<GearSwich, GameObject?>> RunningEngineSound = new()
    {
        [CarNumber.LaFerrari] = c => c.EngineSound_LaFerrari,
        [CarNumber.Lykan] = c => c.EngineSound_Lykan,
        [CarNumber.Veneno] = c => c.EngineSound_Veneno,
        [CarNumber.VenenoRs] = c => c.EngineSound_Veneno,
        [CarNumber.G70] = c => c.EngineSound_G70,
        [CarNumber.Camaro] = c => c.EngineSound_Camaro,
        [CarNumber.Mclaren] = c => c.EngineSound_Mclaren,
        [CarNumber.Bolide] = c => c.EngineSound_Bolide,
        [CarNumber.Mustang] = c => c.EngineSound_Mustang,
    };

    /// <summary>Toggles the hover mode; the thruster objects stay shown after leaving and their push fades.</summary>
    public void Airm()
    {
        // Taken before Airchk is rewritten below, since every later choice depends on it.
        var entering = Airchk == 0;
        var cockpit = m_Plane2.IsAlive() ? m_Plane2.imt2 : null;
        if (cockpit.IsAlive())
        {
            // Only the canvas of the current camera view is switched; any other SWCameraV value
            // leaves both as they are.
            if (cockpit.SWCameraV == 0.5f)
            {
                cockpit.CanvasUP.SetActiveIfAlive(!entering);
            }
            else if (cockpit.SWCameraV == 0f)
            {
                cockpit.CanvasDOWN.SetActiveIfAlive(!entering);
            }

            cockpit.Airhover = entering ? 1 : 0;
        }

        Airmode = entering ? 1 : 0;
        Airchk = entering ? 1 : 0;
        // Stops thrust and stabilising at once on leaving, while the springs fade out through
        // Airmode.
        engineRunning = entering;
        if (entering)
        {
            for (var i = 0; i < 4 && i < stabilizerThrusters.Count; i++)
            {
                stabilizerThrusters[i].GameObject.SetActiveIfAlive(true);
            }
        }

        var jet = GetComponent<AeroplaneAudio>();
        if (RunningEngineSound.TryGetValue(SaveData, out var sound))
        {
            // The road engine sound is touched only while keyswnum is 1, so leaving hover
            // otherwise does not switch it on.
            if (cockpit.IsAlive() && cockpit.keyswnum == 1)
            {
                sound(cockpit).SetActiveIfAlive(!entering);
            }

            if (jet.IsAlive())
            {
                jet.Enabled = entering;
            }
        }
        else if (SaveData == CarNumber.Tesla && jet.IsAlive())
        {
            // This model's jet is turned off both on entering and on leaving.
            jet.Enabled = false;
        }
    }
}
