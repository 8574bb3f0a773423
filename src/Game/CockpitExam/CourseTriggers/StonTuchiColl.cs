using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A kerb: a solid block with a trigger skin round it. Touching it fails the run with 21, once per touch: the
/// wheels, the body in the skin and the collision with the block are all the same touch until the car is clear.
/// </summary>
public class StonTuchiColl : BodyTrigger
{
    /// <summary>The penalty comes this long after the touch.</summary>
    public const float PenaltyDelay = 0.1f;

    public GearSwich? imt3;

    private int bodiesInSkin;
    private bool touching;

    protected override void OnBodyEnter(GameObject body)
    {
        bodiesInSkin++;
        Touch();
    }

    protected override void OnBodyExit(GameObject body)
    {
        bodiesInSkin--;
        if (bodiesInSkin == 0)
        {
            touching = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Touch();

    public virtual void seclate()
    {
        if (imt3.IsAlive())
        {
            imt3.gamjumwin(CourseTestPenaltyTable.Kerb);
            imt3.PlayCourseSound(imt3.silkyuck);
        }
    }

    private void Touch()
    {
        if (touching)
        {
            return;
        }

        touching = true;
        Invoke(seclate, PenaltyDelay);
    }
}
