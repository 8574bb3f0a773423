using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The road test passes at this score or more.</summary>
    public const int RoadPassScore = 70;

    /// <summary>With every stage unlocked the course test passes at this score; before, only a full 100 passes.</summary>
    public const int CoursePassScoreAllStages = 80;
    public const int FullScore = 100;

    /// <summary>The stored progress at which the 80-point rule applies.</summary>
    public const int AllStagesProgress = 8;

    /// <summary>The highest progress that can be stored: stage 8 passed.</summary>
    public const int MaxProgress = 9;

    /// <summary>The stage start waits this long after the stage was chosen.</summary>
    public const float StageStartDelay = 1.1f;

    // The first verdict of a scene stands: a second end trigger must neither rewrite the panel nor judge again
    // from the progress the first one stored.
    private bool verdictGiven;

    /// <summary>
    /// The verdict. Road test: a pass at 70 or more (stored in the road-test mode). Course test: a pass at 80 or more
    /// once every stage is unlocked, otherwise only at 100, and never after a failure code; a pass unlocks the next
    /// stage and, with everything unlocked and the end box reached, stores the course licence.
    /// </summary>
    public virtual void EndInvoke()
    {
        if (verdictGiven || checkScene is not (0 or 1))
        {
            return;
        }

        verdictGiven = true;
        var prefs = World.Prefs;
        if (checkScene == 0)
        {
            if (!imt4.IsAlive() || imt4.score < RoadPassScore)
            {
                gamjumwin(CourseTestPenaltyTable.Fail);
                return;
            }

            gamjumwin(CourseTestPenaltyTable.Pass);
            SceneChk = prefs.GetInt(PrefKeys.SceneCheck);
            if (SceneChk == SceneMode.RoadTest)
            {
                prefs.SetInt(PrefKeys.FreeJuhang2, 1);
                prefs.Save();
            }

            return;
        }

        var stored = prefs.GetInt(PrefKeys.BtnNum);
        var passed = !courseFailed && (stored == AllStagesProgress ? score >= CoursePassScoreAllStages : score == FullScore);
        if (!passed)
        {
            gamjumwin(CourseTestPenaltyTable.Fail);
            return;
        }

        // Only a chosen stage unlocks the next; with none chosen nothing is stored.
        if (Buttoncheck is >= 0 and <= CourseStageTable.FullTest && Buttoncheck >= stored)
        {
            prefs.SetInt(PrefKeys.BtnNum, Math.Min(Buttoncheck + 1, MaxProgress));
        }

        if (stored == AllStagesProgress && endboxc == 1)
        {
            prefs.SetInt(PrefKeys.FreeJuhang1, 1);
        }

        prefs.Save();
        gamjumwin(CourseTestPenaltyTable.Pass);
    }

    /// <summary>A stage was picked: the stage markers go, and the stage starts a little later.</summary>
    public virtual void ButtoncheckFun(int other)
    {
        Buttoncheck = other;
        foreach (var marker in StageMarkers())
        {
            marker.SetActiveIfAlive(false);
        }

        pols.SetActiveIfAlive(true);
        Invoke(ButtonInvok, StageStartDelay);
    }

    /// <summary>Starts the chosen stage once the picker has closed: the car placed, the examiner set, the marker and hints shown.</summary>
    public virtual void ButtonInvok()
    {
        if (scrollp.IsAlive() && scrollp.ActiveSelf || CourseStageTable.Find(Buttoncheck) is not { } row)
        {
            return;
        }

        if (row.Stage != 1)
        {
            endchro.SetActiveIfAlive(false);
            pols.SetActiveIfAlive(true);
        }

        if (row.Guide is { } guide)
        {
            ShowGuideText(guide);
        }

        // A stage that starts on the course has its departure behind it: the car carried out of the start box has
        // not pulled away from it.
        if (row.StartState == CourseStageTable.DrivingState)
        {
            z = StartAreaDone;
        }

        if (row.Place?.Invoke(this) is { } anchor && anchor.IsAlive() && MainCar.IsAlive())
        {
            if (row.TakesRotation)
            {
                MainCar.Transform.SetPositionAndRotation(anchor.Transform.Position, anchor.Transform.Rotation);
            }
            else
            {
                MainCar.Transform.Position = anchor.Transform.Position;
            }
        }

        if (row.ForcesDraw)
        {
            randomvar = 1;
        }

        if (row.FromEngineStart)
        {
            audiovar = 0;
            SwitchOffWithKeyOff();
        }
        else if (row.StartState is { } state)
        {
            StartAt(state);
        }

        if (row.Marker?.Invoke(this) is { } shown)
        {
            shown.SetActiveIfAlive(true);
            if (row.Stage == 1)
            {
                pols.SetActiveIfAlive(false);
            }
        }

        if (row.Hints)
        {
            if (CarNumber.IsManual(SaveData2))
            {
                pointer92.SetActiveIfAlive(true);
            }
            else
            {
                SetPointers(true, pointer3, pointer7, pointer9);
            }
        }
    }

    /// <summary>The examiner starts at a state with the belt fastened and the engine running, as a driver would have it.</summary>
    private void StartAt(int state)
    {
        audiovar = state;
        if (safebeltsw == 0)
        {
            safebeltswf();
        }

        if (keyswnum != 0 || !imt.IsAlive())
        {
            return;
        }

        AniImsi = 2;
        keyready = 1;

        // The truck and the bus start only with the clutch held as well.
        var manual = CarNumber.IsManual(SaveData2);
        imt.brakeenter();
        if (manual)
        {
            imt.cluchienter();
        }

        keysw();
        if (manual)
        {
            imt.cluchiexit();
        }

        imt.brakeexit();
    }

    private GameObject?[] StageMarkers() => [endchro, endchro1, endchro2, endchro3, endchro4, endchro45, endchro5, endchro6];
}
