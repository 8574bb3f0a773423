using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The cockpit's per-frame step, on the device that drives this car: the desktop keys come first.</summary>
    protected override void Update()
    {
        if (MultiChk != 1)
        {
            return;
        }

        DesktopKeys();
        ExaminerStep();
    }

    /// <summary>P, R, N and D move the gear lever; A, Z and C press and let go of the accelerator, the brake and the clutch.</summary>
    private void DesktopKeys()
    {
        var input = World.Input;
        SetLeverOnKey(input, Key.P, GearPosition.P);
        SetLeverOnKey(input, Key.R, GearPosition.R);
        SetLeverOnKey(input, Key.N, GearPosition.N);
        SetLeverOnKey(input, Key.D, GearPosition.D);
        if (!imt.IsAlive())
        {
            return;
        }

        // Let-goes before presses: a foot moving from the brake to the accelerator in one frame lets the brake go
        // first, so the press is not undone by the let-go's coasting input.
        if (input.GetKeyUp(Key.A))
        {
            imt.accelexit();
        }

        if (input.GetKeyUp(Key.Z))
        {
            imt.brakeexit();
        }

        if (input.GetKeyUp(Key.C))
        {
            imt.cluchiexit();
        }

        if (input.GetKeyDown(Key.A))
        {
            imt.accelenter();
        }

        if (input.GetKeyDown(Key.Z))
        {
            imt.brakeenter();
        }

        if (input.GetKeyDown(Key.C))
        {
            imt.cluchienter();
        }
    }

    private void SetLeverOnKey(InputState input, Key key, float position)
    {
        if (input.GetKeyDown(key) && slider.IsAlive())
        {
            slider.Value = position;
        }
    }
}
