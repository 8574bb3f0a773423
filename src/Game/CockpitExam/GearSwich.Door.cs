using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>How long the driver door moves, and the button stays locked: the big doors of cars 19 to 22 take longer.</summary>
    public static float DoorMoveTime(int car) => car is >= CarNumber.Mclaren and <= CarNumber.Tesla ? 3f : 2f;

    /// <summary>The driver door: opens or closes the door flag at once, then locks the button while the door moves.</summary>
    public virtual void DoorChkF()
    {
        if (DoorIkChk != 0)
        {
            return;
        }

        var opening = DoorChk != 1;
        DoorChk = opening ? 1 : 0;
        DoorIkChk = 1;
        var moving = DoorMoveTime(SaveData2);
        if (opening)
        {
            Invoke(DoorOninvoke, moving);
        }
        else
        {
            Invoke(DoorOffinvoke, moving);
        }
    }

    public virtual void DoorOninvoke()
    {
        DoorChk = 1;
        DoorIkChk = 0;
    }

    public virtual void DoorOffinvoke()
    {
        DoorChk = 0;
        DoorIkChk = 0;
    }

    /// <summary>The get-out button shows in P with the belt open.</summary>
    public virtual void DoorInvoke()
    {
        if (slider.IsAlive() && slider.Value == GearPosition.P && safeswnum == 0)
        {
            PersonBtn.SetActiveIfAlive(true);
        }
    }
}
