using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The shift hints: hold the brake, or for the truck and the bus the clutch and the brake.</summary>
    public const int ShiftHintText = 69;
    public const int ManualShiftHintText = 70;

    private static readonly Color LitGear = new(0f, 1f, 0f);
    private static readonly Color UnlitGear = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The gear lever moved: lights its letter, plays its click, lets a held accelerator drive on in N or D, and
    /// without the brake puts P and R back to N (not on the truck and the bus, which shift by their stick).
    /// </summary>
    public virtual void ValueChangeCheck(float value)
    {
        var mustang = SaveData2 == CarNumber.Mustang;
        switch (value)
        {
            case GearPosition.P:
                if (DoorChk == 1 && safebeltsw == 0)
                {
                    PersonBtn.SetActiveIfAlive(true);
                }

                Play(ButtonGear);
                LightGear(textp);
                if (mustang)
                {
                    MustangBackCamera.SetActiveIfAlive(false);
                }

                break;
            case GearPosition.R:
                if (mustang)
                {
                    MustangBackCamera.SetActiveIfAlive(true);
                }

                PersonBtn.SetActiveIfAlive(false);
                Play(ButtonGear);
                Play(ButtonGearR);
                LightGear(textr);
                break;
            case GearPosition.N or GearPosition.D:
                PersonBtn.SetActiveIfAlive(false);
                Play(ButtonGear);
                LightGear(value == GearPosition.N ? textn : textd);
                if (imt.IsAlive() && AcceleratorHeld(imt))
                {
                    imt.accelenter();
                }

                if (mustang)
                {
                    MustangBackCamera.SetActiveIfAlive(false);
                }

                break;
        }

        if (!CarNumber.IsManual(SaveData2) && imt.IsAlive() && imt.breakon == 0 && value is GearPosition.P or GearPosition.R && slider.IsAlive())
        {
            slider.Value = GearPosition.N;
            ShowGuideText(RefusalText);
        }
    }

    /// <summary>A touch on the lever without the brake held shows how to shift.</summary>
    public virtual void GearMsg()
    {
        if (imt.IsAlive() && imt.breakon == 1)
        {
            return;
        }

        ShowGuideText(CarNumber.IsManual(SaveData2) ? ManualShiftHintText : ShiftHintText);
    }

    private void LightGear(Text? lit)
    {
        foreach (var letter in (Text?[])[textp, textr, textn, textd])
        {
            if (letter.IsAlive())
            {
                letter.Color = letter == lit ? LitGear : UnlitGear;
            }
        }
    }
}
