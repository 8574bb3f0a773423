using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The start area: the start box and two volumes down the departure lane. Leaving the box without the left signal
/// costs 39; the first volume after it asks for the signal to go off, and the next one costs 40 if it is still on.
/// The cockpit's <c>z</c> counts the steps, shared by every volume of the area.
/// </summary>
public class StartColGinung : BodyTrigger
{
    /// <summary>The checks run this long after the car came in or went out.</summary>
    public const float CheckDelay = 0.1f;

    public GearSwich? imt3;

    protected override void OnBodyExit(GameObject body) => Invoke(StartLightChk, CheckDelay);

    protected override void OnBodyEnter(GameObject body) => Invoke(StartLightChk2, CheckDelay);

    protected override void Update()
    {
        var c = imt3;
        if (c.IsAlive() && c.z == 2 && c.arrowlight1 == 0 && c.pointer11.IsAlive() && c.pointer11.ActiveSelf)
        {
            c.ClearGuide();
            c.pointer11.SetActive(false);
        }
    }

    /// <summary>Out of the start box: the left signal, and only it, must be on.</summary>
    public virtual void StartLightChk()
    {
        var c = imt3;
        if (!c.IsAlive() || c.z != 0)
        {
            return;
        }

        if (!(c.arrowlight1 == 1 && c.arrowlight2 == 0))
        {
            c.gamjumwin(CourseTestPenaltyTable.NoLeftSignalAtStart);
        }

        c.z = 1;
    }

    /// <summary>Down the departure lane: first the hint to switch the signal off, then the penalty if it is still on.</summary>
    public virtual void StartLightChk2()
    {
        var c = imt3;
        if (!c.IsAlive())
        {
            return;
        }

        // One step per volume: the hint and the penalty must not both come from one entry.
        if (c.z == 1)
        {
            if (c.arrowlight1 == 1)
            {
                c.ShowGuide(GearSwich.SignalOffHint);
                c.pointer11.SetActiveIfAlive(true);
                c.PlayCourseSound(c.bbic);
            }

            c.z = 2;
        }
        else if (c.z == 2)
        {
            if (c.arrowlight1 == 1)
            {
                c.gamjumwin(CourseTestPenaltyTable.LeftSignalLeftOn);
            }

            c.ClearGuide();
            c.pointer11.SetActiveIfAlive(false);
            c.z = GearSwich.StartAreaDone;
        }
    }
}
