using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The sudden-stop spot of one draw: the first entry arms the examiner's drill when the draw is this one's.</summary>
public class DolBalColl : BodyTrigger
{
    public GearSwich? imt3;

    /// <summary>The draw this spot serves: 0 or 1.</summary>
    public int DolBalChk;

    protected override void OnBodyEnter(GameObject body)
    {
        if (imt3.IsAlive() && imt3.DolBalVar == 0 && DolBalChk == imt3.randomvar)
        {
            imt3.DolBalVar = 1;
        }
    }
}
