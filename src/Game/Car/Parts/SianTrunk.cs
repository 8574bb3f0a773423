/*
 * Shows the luggage space as the lid starts to open and keeps it visible through the closing
 * lock-out, so it does not vanish under a lid still in motion.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 20's trunk: opening shows the luggage space; after closing, `DoorTime2` re-arms and hides it.</summary>
public sealed class SianTrunk : McanimCar
{
    public GameObject? TrunkIn;
    public GameObject? TrunkOutIn;

    protected override PartMotion Motion => PartMotions.SianTrunk;

    protected override void Opened()
    {
        base.Opened();
        TrunkIn.SetActiveIfAlive(true);
        TrunkOutIn.SetActiveIfAlive(true);
    }

    protected override void ScheduleReArm(bool opened)
    {
        if (opened)
        {
            base.ScheduleReArm(opened);
        }
        else
        {
            Invoke(DoorTime2, LockOut);
        }
    }

    public void DoorTime2()
    {
        // This step replaces `DoorTime` after closing, so without this line the button would stay
        // locked.
        DoorTimeChk = 1;
        TrunkIn.SetActiveIfAlive(false);
        TrunkOutIn.SetActiveIfAlive(false);
    }
}
