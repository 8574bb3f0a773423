using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // A failure code of the course test (a red light, a kerb, a stall...) fails the run whatever the score: its
    // panel also offers OK, and an acknowledged failure must not pass at the end.
    private bool courseFailed;

    /// <summary>True once a failure code was raised in this course test.</summary>
    public bool CourseFailed => courseFailed;

    /// <summary>
    /// A course-test penalty or panel: the code's deduction (never below 0), its text and amount, its buttons, and the
    /// game frozen until the panel is acknowledged or left. A code without a row shows the panel as it is, with OK.
    /// </summary>
    public virtual void gamjumwin(int number)
    {
        var row = CourseTestPenaltyTable.Find(number);
        if (row is not null)
        {
            if (row.DeductedHere && row.Points > 0)
            {
                Deduct(row.Points);
            }

            if (row.HidesParkingBrakeHint)
            {
                pointer3.SetActiveIfAlive(false);
            }

            if (gamjumtxt.IsAlive())
            {
                gamjumtxt.Value = EntryText(row.Text);
            }

            if (gamjumtxt2.IsAlive())
            {
                gamjumtxt2.Value = row.SecondLine is { } line ? EntryText(line) : row.Amount;
            }

            if (row.Fails && checkScene == 1)
            {
                courseFailed = true;
            }
        }

        gamjumokchk = 0;
        var buttons = row?.Buttons ?? PenaltyButtons.Ok;
        ButtonCh1.SetActiveIfAlive(buttons is PenaltyButtons.Ok or PenaltyButtons.All);
        ButtonCh2.SetActiveIfAlive(buttons is PenaltyButtons.All);
        ButtonCh3.SetActiveIfAlive(buttons is PenaltyButtons.All or PenaltyButtons.HomeOnly);
        PanelAnim.SetActiveIfAlive(true);
        World.Time.TimeScale = 0f;
    }

    /// <summary>The panel's OK: the game runs and is heard again, and the panel goes.</summary>
    public virtual void gamjumokwin()
    {
        gamjumkey = 0;
        gamjumokchk = 1;
        World.Time.TimeScale = 1f;
        World.Audio.Paused = false;
        ClearText(gamjumtxt);
        ClearText(gamjumtxt2);
        PanelAnim.SetActiveIfAlive(false);
    }
}
