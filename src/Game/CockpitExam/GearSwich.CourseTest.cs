/*
 * Runs the course test as a state machine that CourseTestMachine advances frame by frame. audiovar
 * holds the step: the equipment check goes from 0 to 21, the departure from 21 to 24, the sudden
 * stop through 25, 255, 26 and 27 to 28, and the end box sets 29. A typical step plays a clip,
 * waits until it is silent, counts mytimer10 down and looks at a switch. Wrong controls are
 * charged by the method that runs the step, and gamjumsw keeps one mistake from being charged
 * again in the next frame.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The course test's time limit; once it has run out, the time penalty repeats this often.</summary>
    public const float CourseTimeLimit = 540f;
    /// <summary>
    /// CourseLimits refills its timer with this value, so the penalty comes at about 540 s, 545 s,
    /// 550 s and so on.
    /// </summary>
    public const float OvertimeRepeat = 5f;

    /// <summary>Above this speed the course test deducts; the penalty is armed again this much later.</summary>
    public const float CourseSpeedLimit = 20f;
    public const float SpeedPenaltyRearm = 5f;

    /// <summary>The engine-off penalty repeats this often while the engine stays off after the departure.</summary>
    public const float EngineOffRepeat = 10f;

    /// <summary>The equipment check's steps: the engine-start window, the gear test's steps and each check's own time.</summary>
    public const float EngineStartWindow = 5f;
    public const float GearStepTime = 10f;
    public const float CheckStepTime = 5f;
    /// <summary>
    /// Granted afresh for each of the three departure tries.
    /// </summary>
    public const float DepartureTime = 10f;
    public const float SuddenStopBrakeTime = 2f;
    public const float SuddenStopHazardTime = 3f;

    /// <summary>The deductions the examiner takes around panels 1 to 4.</summary>
    public const int StepDeduction = 5;
    public const int SuddenStopDeduction = 10;

    /// <summary>A stage-0 run ends with the verdict this long after its equipment check.</summary>
    public const float StageZeroVerdictDelay = 0.1f;

    /// <summary>The slope stop's hold and the T-parking's time, counted by the course zones.</summary>
    public const float SlopeStopTime = 3f;
    public const float TParkingTime = 120f;

    /// <summary>The start area's last step: its checks are over.</summary>
    public const int StartAreaDone = 3;

    /// <summary>The start area's hint to put the left signal out.</summary>
    public const int SignalOffHint = 125;

    /// <summary>The stages at which the gear test punishes a wrong control: the full test and stage 0.</summary>
    private bool GearWrongControlJudged => Buttoncheck is CourseStageTable.NoneChosen or 0;

    // The course test's guide lines, by step.
    public const int OvertimeGuide = 81;
    public const int SpeedGuide = 82;
    public const int ListenGuide = 83;
    public const int EngineStartGuide = 84;
    public const int EngineNotStartedGuide = 85;
    public const int GearCheckGuide = 86;
    public const int GearFailedGuide = 87;
    public const int LeverToDCheckGuide = 88;
    public const int StickToReverseGuide = 89;
    public const int LeverBackToPGuide = 90;
    public const int StickBackToNeutralGuide = 91;
    public const int LowBeamGuide = 92;
    public const int HighBeamGuide = 93;
    public const int LightsFailedGuide = 94;
    public const int HighBeamMissedGuide = 95;
    public const int LowBeamAgainGuide = 96;
    public const int LightsWrongGuide = 97;
    public const int LightsOffGuide = 98;
    public const int SignalOnGuide = 99;
    public const int SignalFailedGuide = 101;
    public const int SignalOffGuide = 102;
    public const int WipersOnGuide = 103;
    public const int WipersOffGuide = 104;
    public const int WipersFailedGuide = 105;
    public const int DepartureGuide = 106;
    public const int ManualDepartureGuide = 107;
    public const int DepartureFailedGuide = 108;
    public const int DriveOffGuide = 109;
    public const int SuddenStopGuide = 110;
    public const int DepartureTooEarlyGuide = 111;
    public const int EngineOffGuide = 112;
    public const int StopMissedGuide = 113;
    public const int HazardGuide = 114;
    public const int HazardMissedGuide = 115;
    public const int HazardOffGuide = 116;
    public const int CourseEndBoxGuide = 117;

    // The course test's codes the examiner raises itself.
    public const int EngineStartFailedCode = 47;
    public const int SuddenStopMissedCode = 4;
    public const int SpeedCode = 16;
    public const int EngineOffCode = 17;
    public const int OvertimeCode = 51;

    /// <summary>The hint copies under the scene's "Panel" that the course test switches by name.</summary>
    private static readonly string[] DepartureFailPanelHints = ["pointer6", "pointer7"];
    private static readonly string[] SuddenStopPanelHints = ["pointer12", "pointer9"];

    /// <summary>
    /// The course test's frame, in this order so that one step's change is seen by the next in the same frame: the time
    /// and speed limits, the belt voice's lever, the freeze after a penalty sound, then the equipment check, the
    /// departure, the sudden stop and the end box.
    /// </summary>
    private void CourseTestMachine()
    {
        // Automatic cars are judged by the lever's slider and manual ones by the stick through
        // StickIn, so most checks below need this flag.
        var automatic = !CarNumber.IsManual(SaveData2);
        CourseLimits();

        // A lever moved while the belt voice speaks is put back in each frame and costs nothing.
        if (Playing(safebeltAudio))
        {
            PutLeverToP();
        }

        // Must run before the checks. When a penalty sound has ended, time is stopped here first,
        // so a step that asks TimeRuns holds still in this very frame and does not start its
        // voice.
        FreezeAfterPenaltySound();
        EngineStartCheck();
        GearCheck(automatic);
        LightsCheck(automatic);
        SignalCheck(automatic);
        WipersCheck();
        Departure(automatic);
        SuddenStop();

        // Step 26 is accepted beside 28 because a missed sudden stop can leave the test at 26 with
        // the hazard lights still off. No check matches 29, so this runs once and the steps end
        // here.
        if (audiovar is 26 or 28 && endboxc == 1)
        {
            pointer10.SetActiveIfAlive(true);
            ShowGuideText(CourseEndBoxGuide);
            audiovar = 29;
        }
    }

    /// <summary>540 s for the course, counted while the stage picker is away; and 20 km/h at most.</summary>
    private void CourseLimits()
    {
        // A missing stage picker counts as away, so the time then runs.
        if (!(scrollp.IsAlive() && scrollp.ActiveSelf))
        {
            mytimer540 -= World.Time.DeltaTime;
            if (mytimer540 < 0f)
            {
                // The time, speed and engine-off penalties go to gamjumwin alone; the equipment
                // steps and the sudden stop call Deduct as well.
                gamjumwin(OvertimeCode);
                Play(gamjum);
                ShowGuideText(OvertimeGuide);
                mytimer540 = OvertimeRepeat;
            }
        }

        // Exactly 20 still passes. SpeedVar2 stays at 1 after a charge, so that driving too fast
        // is not charged in every frame; SpeedIvk is called 5 s later.
        if (Speed > CourseSpeedLimit && SpeedVar2 == 0)
        {
            gamjumwin(SpeedCode);
            Play(gamjum);
            SpeedVar2 = 1;
            ShowGuideText(SpeedGuide);
            Invoke(SpeedIvk, SpeedPenaltyRearm);
        }
    }

    /// <summary>Once the penalty sound has been heard to its end, the game stands still and silent until the panel's OK.</summary>
    private void FreezeAfterPenaltySound()
    {
        // Noting that a penalty sound was heard lets a later frame tell the end of that sound from
        // plain silence.
        if (Playing(gamjum) || Playing(silkyuck))
        {
            gamjumkey = 1;
        }
        else if (gamjumkey == 1 && gamjumokchk == 0)
        {
            // Cleared together with the freeze, so the game is not stopped again once it runs on.
            // While gamjumokchk is not 0 the key stays set and the freeze waits.
            gamjumkey = 0;
            World.Time.TimeScale = 0f;
            World.Audio.Paused = true;
        }
    }

    /// <summary>
    /// The belt voice opens step 1, and each lapse of mytimer5sec replays engin10sec under step
    /// 112. With timesvar at 1, the first two lapses grant a new 5 s window each and raise it to 3;
    /// the third lapse fails the test with code 47.
    /// </summary>
    private void EngineStartCheck()
    {
        if (audiovar == 0 && Playing(safebeltAudio))
        {
            ShowGuideText(ListenGuide);
            audiovar = 1;
        }

        if (audiovar == 1 && !Playing(safebeltAudio) && keyswnum == 0)
        {
            // AniImsi marks what has been done once: 0 before this prompt, 1 after it, 2 when the
            // engine has started and 3 when the departure hints have been shown. Without it the
            // prompt would be set up again in every frame.
            if (AniImsi == 0)
            {
                keyready = 1;
                SetPointers(false, pointer1, pointer3, pointer4, pointer5, pointer6);
                pointer2.SetActiveIfAlive(true);
                ShowGuideText(EngineStartGuide);
                AniImsi = 1;
                AudioSkip.SetActiveIfAlive(false);
            }

            mytimer5sec -= World.Time.DeltaTime;
            ShowCountdown(mytimer5sec);
        }
        else if (audiovar == 112 && !Playing(engin10sec) && keyswnum == 0)
        {
            // The new window starts when the repeated voice has ended, so listening costs no time.
            mytimer5sec -= World.Time.DeltaTime;
            ShowCountdown(mytimer5sec);
        }

        if (audiovar is 1 or 112 && mytimer5sec <= 0f)
        {
            if (timesvar <= 2 && keyswnum == 0)
            {
                AudioSkip.SetActiveIfAlive(false);
                Play(engin10sec);
                ShowGuideText(EngineStartGuide);
                ClearText(timertext);
                mytimer5sec = EngineStartWindow;
                timesvar++;
                audiovar = 112;
            }
            else if (timesvar == 3 && !Playing(silkyuck) && keyswnum == 0)
            {
                gamjumwin(EngineStartFailedCode);
                Play(silkyuck);
                timesvar++;
                ShowGuideText(EngineNotStartedGuide);
                ClearText(timertext);
                // No check matches 4444, so the steps stop here.
                audiovar = 4444;
            }
        }

        // The key alone is not enough: a start sound must be playing, and AniImsi must be 1, so
        // the test moves on only after its own prompt. Setting timesvar to 4 then closes the start
        // window.
        if (audiovar is 1 or 112 && timesvar <= 3 && keyswnum == 1 && StartSoundPlaying())
        {
            ShowGuideText(GearCheckGuide);
            if (AniImsi == 1)
            {
                ClearText(timertext);
                mytimer10 = GearStepTime;
                AniImsi = 2;
                timesvar = 4;
                AudioSkip.SetActiveIfAlive(false);
                audiovar = 2;
            }
        }
    }

    private void GearCheck(bool automatic)
    {
        // Holds the examiner's voice back until the start sound is over. Cars whose sound is not
        // in WaitedStartSoundsSilent go straight on.
        if (audiovar == 2 && keyswnum == 1 && WaitedStartSoundsSilent())
        {
            Play(ddingdong);
            SetPointers(false, pointer1, pointer2, pointer3, pointer4, pointer5, pointer6);
            Play(automatic ? geartest : geartest1jong);
            AudioSkip.SetActiveIfAlive(true);
            ShowGuideText(ListenGuide);
            ClearText(timertext);
            mytimer10 = CheckStepTime;
            audiovar = 3;
        }

        // Fires once, because GearPenalty stops both voices and moves to step 7. It has no stage
        // condition, unlike the wrong-control check below.
        if ((Playing(geartest) || Playing(geartest1jong)) && !LeverAt(GearPosition.P))
        {
            GearPenalty(CourseTestPenaltyTable.ControlDuringVoice);
        }

        // Only at the full test and stage 0, as the course has always judged it.
        if (automatic && GearWrongControlJudged && gamjumsw == 0
            && (StartSoundPlayingButMustang() || audiovar is >= 3 and <= 5)
            && (arrowlight1 == 1 || arrowlight2 == 1 || dangerlight == 1 || wipersw2 == 1 || lightsw == 1 || lightupsw == 1
                || sidegearswnum == 1 || Accelerating))
        {
            GearPenalty(CourseTestPenaltyTable.WrongControl);
        }

        // LightsCheck charges an automatic's lever out of P from step 8 on. This runs earlier in
        // the frame and puts the lever back, so in steps 7 and 8 a moved lever costs nothing; from
        // step 9 it does.
        if (automatic && audiovar is 7 or 8 && !LeverAt(GearPosition.P))
        {
            PutLeverToP();
        }

        // TimeRuns keeps the countdown from being set up while the game is frozen after a penalty.
        if (audiovar == 3 && !Playing(geartest) && !Playing(geartest1jong) && TimeRuns)
        {
            if (automatic)
            {
                SetPointers(true, pointer7, pointer9);
                ShowGuideText(LeverToDCheckGuide);
            }
            else
            {
                pointer92.SetActiveIfAlive(true);
                ShowGuideText(StickToReverseGuide);
            }

            mytimer10 = GearStepTime;
            ClearText(timertext);
            AudioSkip.SetActiveIfAlive(false);
            audiovar = 4;
        }

        // Counting stops at the first value below zero, which the timeouts below then read.
        if (audiovar is 4 or 5 && mytimer10 >= 0f && TimeRuns)
        {
            CountDown();
        }

        // In place when the time runs out counts as done: the success checks come first and ask no time.
        if (audiovar == 4 && (automatic ? LeverAt(GearPosition.D) : StickIn(GearPosition.StickReverse)))
        {
            // mytimer10 is not refilled here, so both halves share the same ten seconds: reaching
            // D after 6 s leaves 4 s to return to P.
            Play(bbic);
            if (automatic)
            {
                pointer7.SetActiveIfAlive(false);
                SetPointers(true, pointer8, pointer9);
                ShowGuideText(LeverBackToPGuide);
            }
            else
            {
                pointer92.SetActiveIfAlive(true);
                ShowGuideText(StickBackToNeutralGuide);
            }

            audiovar = 5;
        }
        else if (audiovar == 4 && mytimer10 <= 0f)
        {
            // The manual timeout waits on the awaited reverse, not on second gear.
            if (automatic)
            {
                ShowGuideText(GearCheckGuide);
                pointer9.SetActiveIfAlive(false);
            }
            else
            {
                ShowGuideText(GearFailedGuide);
                pointer92.SetActiveIfAlive(false);
            }

            Play(gamjum);
            Deduct(StepDeduction);
            gamjumwin(CourseTestPenaltyTable.StepTimeout);
            // Marks a timeout. The return step below asks for 0 and is skipped, while LightsCheck
            // takes over from step 5 or 6 when it finds 1. One late move therefore ends the whole
            // gear test.
            gamjumvar = 1;
            ClearText(timertext);
            SetLever(GearPosition.P);
            audiovar = 5;
        }

        // Second half of the gear test, reached with gamjumvar 0 only when the first half was
        // passed.
        if (audiovar == 5 && gamjumvar == 0)
        {
            if (automatic ? LeverAt(GearPosition.P) : StickIn(GearPosition.StickNeutral))
            {
                Play(ddingdong);
                SetPointers(false, pointer7, pointer8, pointer9, pointer92);
                ClearText(timertext);
                audiovar = 7;
            }
            else if (mytimer10 <= 0f)
            {
                PutLeverToP();
                Deduct(StepDeduction);
                gamjumwin(CourseTestPenaltyTable.StepTimeout);
                Play(gamjum);
                SetPointers(false, pointer7, pointer8, pointer9, pointer92);
                gamjumvar = 1;
                ShowGuideText(GearFailedGuide);
                ClearText(timertext);
                // Step 6 has no check in this method; LightsCheck picks it up once the penalty
                // sound is over.
                audiovar = 6;
            }
        }
    }

    /// <summary>A control touched during the gear test's voice, or the wrong one during the test.</summary>
    private void GearPenalty(int panel)
    {
        AudioSkip.SetActiveIfAlive(false);
        Deduct(StepDeduction);
        // Locks the wrong-control check until LightsCheck clears it, so a control still held
        // during the penalty sound is not charged again.
        gamjumsw = 1;
        Stop(geartest);
        Stop(geartest1jong);
        gamjumwin(panel);
        Play(gamjum);
        ShowGuideText(GearFailedGuide);
        ClearText(timertext);
        SwitchReset();
        audiovar = 7;
    }

    private void LightsCheck(bool automatic)
    {
        // Step 7 comes from a passed test or a wrong control, steps 5 and 6 with gamjumvar 1 from
        // a timeout. After a penalty the voice waits for the sound to end and for time to run
        // again.
        if (TimeRuns && !Playing(gamjum) && (audiovar == 7 || audiovar is 5 or 6 && gamjumvar == 1))
        {
            Play(junjolight);
            AudioSkip.SetActiveIfAlive(true);
            ShowGuideText(ListenGuide);
            // Opens the wrong-control lock again, so this check can charge its own mistake.
            gamjumsw = 0;
            ClearText(timertext);
            SetPointers(false, pointer7, pointer8, pointer9);
            audiovar = 8;
        }

        if (audiovar == 8 && !Playing(junjolight) && TimeRuns)
        {
            pointer4.SetActiveIfAlive(true);
            AudioSkip.SetActiveIfAlive(false);
            // The 5 s are set when the voice has ended, so the driver has all of them for the
            // switch.
            mytimer10 = CheckStepTime;
            ShowGuideText(LowBeamGuide);
            ClearText(timertext);
            audiovar = 9;
        }

        if (audiovar == 9 && !Playing(junjolight))
        {
            CountDown();
        }

        // In place when the time runs out counts as done, so a success asks no time; each timeout needs the control
        // out of place, and the two exclude each other.
        if (audiovar == 9 && !Playing(junjolight) && lightsw == 1)
        {
            Play(bbic);
            SetPointers(false, AudioSkip, pointer4);
            Play(sanglight);
            mytimer10 = CheckStepTime;
            ShowGuideText(HighBeamGuide);
            ClearText(timertext);
            audiovar = 10;
        }

        // The low beam is off in this case, so the timeout has nothing to switch back.
        if (audiovar == 9 && !Playing(junjolight) && lightsw == 0 && mytimer10 < 0f)
        {
            LightsTimeout(switchLowBeam: false, LightsFailedGuide);
        }

        // The 5 s set at the change to step 10 stand still until sanglight has been spoken.
        if (audiovar == 10 && !Playing(sanglight))
        {
            pointer5.SetActiveIfAlive(true);
            CountDown();
        }

        if (audiovar == 10 && !Playing(sanglight) && lightupsw == 0 && mytimer10 < 0f)
        {
            LightsTimeout(switchLowBeam: true, HighBeamMissedGuide);
        }

        if (audiovar == 10 && !Playing(sanglight) && lightupsw == 1)
        {
            Play(bbic);
            pointer5.SetActiveIfAlive(false);
            Play(halight);
            mytimer10 = CheckStepTime;
            ShowGuideText(LowBeamAgainGuide);
            ClearText(timertext);
            audiovar = 11;
        }

        // Does its own clean-up without LightsTimeout, because here the high beam is the one left
        // over: lightupSW is called in place of lightSW.
        if (audiovar == 11 && !Playing(halight) && lightsw == 0 && mytimer10 < 0f)
        {
            Deduct(StepDeduction);
            gamjumwin(CourseTestPenaltyTable.StepTimeout);
            Play(gamjum);
            SetPointers(false, pointer3, pointer4);
            lightupSW();
            ShowGuideText(LightsWrongGuide);
            ClearText(timertext);
            audiovar = 13;
        }

        // Steps 11 and 12 share the 5 s set when the high beam came on: going back to low beam
        // after 3 s leaves 2 s to switch it off.
        if (audiovar == 11 && !Playing(halight) && lightsw == 1)
        {
            Play(bbic);
            ShowGuideText(LightsOffGuide);
            ClearText(timertext);
            audiovar = 12;
        }

        if (audiovar is 11 or 12 && !Playing(halight))
        {
            pointer4.SetActiveIfAlive(true);
            CountDown();
        }

        // Both beams must be off. This stands before the timeout below, so switching off in the
        // last frame still passes.
        if (audiovar == 12 && !Playing(halight) && lightsw == 0 && lightupsw == 0)
        {
            Play(ddingdong);
            pointer4.SetActiveIfAlive(false);
            ClearText(timertext);
            audiovar = 13;
        }

        if (audiovar == 12 && lightsw == 1 && !Playing(ddingdong) && mytimer10 < 0f)
        {
            LightsTimeout(switchLowBeam: true, LightsWrongGuide);
        }

        // Step 8 is the voice itself, so a beam switched on now came before the prompt.
        if (audiovar == 8 && !Playing(gamjum) && Playing(junjolight) && (lightsw == 1 || lightupsw == 1))
        {
            Deduct(StepDeduction);
            gamjumsw = 1;
            StopLightVoices();
            gamjumwin(CourseTestPenaltyTable.ControlDuringVoice);
            LightsFailed();
        }

        // The beam switches are missing from this list because the steps themselves ask for them.
        // The foot brake is not charged here either, though the signal and wiper checks do charge
        // it.
        if (audiovar is >= 8 and <= 12 && !Playing(gamjum) && gamjumsw == 0
            && (arrowlight1 == 1 || arrowlight2 == 1 || dangerlight == 1 || wipersw2 == 1 || sidegearswnum == 1 || Accelerating
                || automatic && !LeverAt(GearPosition.P)))
        {
            PutLeverToP();
            Deduct(StepDeduction);
            gamjumsw = 1;
            StopLightVoices();
            gamjumwin(CourseTestPenaltyTable.WrongControl);
            LightsFailed();
        }
    }

    /// <summary>A lights step ran out: the beam left on by the step is switched off by the examiner.</summary>
    private void LightsTimeout(bool switchLowBeam, int guide)
    {
        Deduct(StepDeduction);
        gamjumwin(CourseTestPenaltyTable.StepTimeout);
        Play(gamjum);
        SetPointers(false, pointer4, pointer5);
        if (switchLowBeam)
        {
            // SignalCheck treats lightsw at 1 as a wrong control from step 13 on, so a beam left
            // on would bring a second charge at once.
            lightSW();
        }

        ShowGuideText(guide);
        ClearText(timertext);
        audiovar = 13;
    }

    /// <summary>A control touched during the lights' voice, or the wrong one: every switch goes off and the check ends.</summary>
    private void LightsFailed()
    {
        Play(gamjum);
        ShowGuideText(LightsFailedGuide);
        ClearText(timertext);
        SetPointers(false, pointer4, pointer5);
        // SignalCheck does not start until both signals are out, so the switches must be cleared
        // before step 13.
        SwitchReset();
        audiovar = 13;
    }

    private void StopLightVoices()
    {
        Stop(junjolight);
        Stop(halight);
        Stop(sanglight);
    }

    private void SignalCheck(bool automatic)
    {
        // With randomvar at 0 the left signal is asked for, and arrowlightleft, arrowlight1 and
        // pointer11 belong together. With another value it is the right one, with arrowlight,
        // arrowlight2 and pointer10.
        var left = randomvar == 0;
        // A signal that is already on holds the check back here, so the driver's own action is
        // what gets judged.
        if (audiovar == 13 && arrowlight1 == 0 && arrowlight2 == 0 && !Playing(ddingdong) && !Playing(gamjum))
        {
            ClearText(timertext);
            Play(left ? arrowlightleft : arrowlight);

            // Both draws start the check alike: the lever back to P and the wrong-control lock cleared.
            SetLever(GearPosition.P);
            gamjumsw = 0;
            ShowGuideText(SignalOnGuide);
            mytimer10 = CheckStepTime;
            audiovar = 14;
        }

        // The countdown waits for the voices, the sounds of the step before and a running game.
        if (audiovar == 14 && !Playing(arrowlightleft) && !Playing(arrowlight) && !Playing(ddingdong) && !Playing(gamjum) && TimeRuns)
        {
            CountDown();
            (left ? pointer11 : pointer10).SetActiveIfAlive(true);
        }

        // The success check comes before the wrong-control check, as the examiner has always judged it.
        if (audiovar == 14 && !Playing(arrowlight) && (left ? arrowlight1 == 1 && arrowlight2 == 0 : arrowlight2 == 1 && arrowlight1 == 0))
        {
            Play(bbic);
            // Refilled for putting the signal out. Step 15 does not count; the 5 s begin in step
            // 16, after arrowlightoff has been spoken.
            mytimer10 = CheckStepTime;
            ClearText(timertext);
            SetPointers(false, pointer10, pointer11);
            audiovar = 15;
        }
        else if (audiovar == 14 && !Playing(arrowlightleft) && !Playing(arrowlight) && mytimer10 < 0f)
        {
            SignalFailed(CourseTestPenaltyTable.StepTimeout);
        }

        // Lets the confirming sound finish before the next voice starts.
        if (audiovar == 15 && !Playing(bbic))
        {
            Play(arrowlightoff);
            ShowGuideText(SignalOffGuide);
            ClearText(timertext);
            audiovar = 16;
        }

        if (audiovar == 16 && !Playing(arrowlightoff))
        {
            (left ? pointer11 : pointer10).SetActiveIfAlive(true);
            CountDown();
            // Both signals have to be out, and this is tested before the time, so the last frame
            // still counts as a pass.
            if (arrowlight1 == 0 && arrowlight2 == 0)
            {
                Play(ddingdong);
                SetPointers(false, pointer10, pointer11);
                ClearText(helptext);
                ClearText(timertext);
                audiovar = 17;
            }
            else if (mytimer10 < 0f)
            {
                // The switch reset puts out whichever signal is still on, lamps, arrow and ticks alike.
                SignalFailed(CourseTestPenaltyTable.StepTimeout);
            }
        }

        // Read only now, because a timeout above may just have reset the switches and put the
        // signals out.
        var signalOn = arrowlight1 == 1 || arrowlight2 == 1;
        // && binds tighter than ||, so gamjumsw guards the last group alone. The first two catch a
        // signal put out while the off voice still speaks, and one switched on while the on voice
        // does; stopping the voices below keeps them from repeating.
        if (Playing(arrowlightoff) && !signalOn
            || (Playing(arrowlightleft) || Playing(arrowlight)) && signalOn
            || audiovar is >= 13 and <= 16 && gamjumsw == 0
            && (lightsw == 1 || lightupsw == 1 || dangerlight == 1 || wipersw2 == 1 || sidegearswnum == 1 || FootBrake || Accelerating
                || automatic && !LeverAt(GearPosition.P)))
        {
            PutLeverToP();
            gamjumsw = 1;
            Stop(arrowlightleft);
            Stop(arrowlight);
            Stop(arrowlightoff);
            SignalFailed(CourseTestPenaltyTable.ControlDuringVoice);
        }
    }

    private void SignalFailed(int panel)
    {
        Deduct(StepDeduction);
        gamjumwin(panel);
        Play(gamjum);
        SetPointers(false, pointer10, pointer11);
        ShowGuideText(SignalFailedGuide);
        ClearText(timertext);
        // The wiper check charges a signal that is still on, so the signals must be out before
        // step 17.
        SwitchReset();
        audiovar = 17;
    }

    private void WipersCheck()
    {
        if (audiovar == 17 && !Playing(ddingdong) && !Playing(gamjum) && TimeRuns)
        {
            Play(wiperson);
            SetLever(GearPosition.P);
            // Opens the lock that a wrong control in the signal check may have left closed.
            gamjumsw = 0;
            mytimer10 = CheckStepTime;
            ShowGuideText(WipersOnGuide);
            audiovar = 18;
        }

        if (audiovar == 18 && !Playing(wiperson))
        {
            CountDown();
            pointer6.SetActiveIfAlive(true);
            // Tested before the time, so wipers switched on in the last frame still pass.
            if (wipersw2 == 1)
            {
                Play(bbic);
                ShowGuideText(WipersOffGuide);
                pointer6.SetActiveIfAlive(false);
                mytimer10 = CheckStepTime;
                ClearText(timertext);
                audiovar = 19;
            }
            else if (mytimer10 < 0f)
            {
                WipersFailed(CourseTestPenaltyTable.StepTimeout);
            }
        }

        // The wipers must still be on, or the voice would ask for something already done. The 5 s
        // are set anew and run once wipersoff has ended.
        if (audiovar == 19 && wipersw2 == 1 && !Playing(bbic))
        {
            Play(wipersoff);
            mytimer10 = CheckStepTime;
            ShowGuideText(WipersOffGuide);
            ClearText(timertext);
            audiovar = 20;
        }

        if (audiovar == 20 && !Playing(wipersoff))
        {
            CountDown();
            pointer6.SetActiveIfAlive(true);
            if (wipersw2 == 0 && !Playing(ddingdong))
            {
                Play(ddingdong);
                pointer6.SetActiveIfAlive(false);
                ClearText(helptext);
                ClearText(timertext);
                audiovar = 21;
            }
            else if (mytimer10 < 0f && wipersw2 == 1 && !Playing(bbic))
            {
                WipersFailed(CourseTestPenaltyTable.StepTimeout);
            }
        }

        // Here the brackets put the whole test under gamjumsw. The wiper switch is charged only
        // for coming too early, on during wiperson or off during wipersoff. Unlike in the lights
        // and signal checks, the lever's slider also counts for manual cars.
        if (gamjumsw == 0
            && (Playing(wiperson) && wipersw2 == 1 || Playing(wipersoff) && wipersw2 == 0
                || audiovar is >= 18 and <= 20
                && (arrowlight1 == 1 || arrowlight2 == 1 || lightsw == 1 || lightupsw == 1 || dangerlight == 1 || !LeverAt(GearPosition.P)
                    || sidegearswnum == 1 || FootBrake || Accelerating)))
        {
            PutLeverToP();
            gamjumsw = 1;
            Stop(wiperson);
            Stop(wipersoff);
            WipersFailed(CourseTestPenaltyTable.WrongControl);
            // Only the wrong control resets the switches; the two timeouts above leave them as
            // they are.
            SwitchReset();
        }
    }

    private void WipersFailed(int panel)
    {
        Deduct(StepDeduction);
        gamjumwin(panel);
        Play(gamjum);
        pointer6.SetActiveIfAlive(false);
        ShowGuideText(WipersFailedGuide);
        ClearText(timertext);
        audiovar = 21;
    }

    private void Departure(bool automatic)
    {
        // Stage 0 has no drive. No check matches 999, and the return keeps the departure voice
        // from starting while EndInvoke is pending.
        if (audiovar == 21 && Buttoncheck == 0)
        {
            Invoke(EndInvoke, StageZeroVerdictDelay);
            audiovar = 999;
            return;
        }

        if (audiovar == 21 && !Playing(ddingdong) && !Playing(gamjum))
        {
            Play(start1);
            AudioSkip.SetActiveIfAlive(true);
            SetLever(GearPosition.P);
            gamjumsw = 0;
            ShowGuideText(ListenGuide);
            audiovar = 22;
        }

        if (audiovar == 22 && !Playing(start1))
        {
            Play(start2);
            mytimer10 = DepartureTime;
            // timesvar counted the engine-start tries before; from here it counts the departure
            // tries.
            timesvar = 1;
            ShowGuideText(automatic ? DepartureGuide : ManualDepartureGuide);
            AudioSkip.SetActiveIfAlive(false);
            ClearText(timertext);
            audiovar = 23;
        }

        if (audiovar == 23)
        {
            DepartureStep(automatic);
        }

        // The hint for the left signal goes once that signal is on; the step stays at 24 until the
        // sudden stop.
        if (audiovar == 24 && arrowlight1 == 1)
        {
            pointer11.SetActiveIfAlive(false);
        }

        // Releasing the parking brake or moving the lever during the first voice costs points but
        // does not change the step: start1 plays on and the test still goes to 23. gamjumsw limits
        // it to one charge.
        if (Playing(start1) && !Playing(start2) && gamjumsw == 0 && (sidegearswnum == 1 || !LeverAt(GearPosition.P)))
        {
            Deduct(StepDeduction);
            gamjumsw = 1;
            gamjumwin(CourseTestPenaltyTable.ControlDuringVoice);
            Play(gamjum);
            ShowGuideText(DepartureTooEarlyGuide);
            pointer5.SetActiveIfAlive(false);
            SwitchReset(departure: true);
        }
    }

    /// <summary>Ten seconds to release the parking brake and put the lever in D, three tries.</summary>
    private void DepartureStep(bool automatic)
    {
        // Time runs only after start2 has been spoken, and no longer once timesvar is 4, which
        // marks a failed departure.
        if (!Playing(start2) && timesvar != 4 && mytimer10 >= 0f && TimeRuns)
        {
            mytimer10 -= World.Time.DeltaTime;
            // The display stops at zero while the timer goes below it: 0.01 s left and a frame of
            // 0.02 s show 0, and the tests below read -0.01.
            ShowCountdown(Math.Max(0f, mytimer10));
            // AniImsi is 2 since the engine start, so the hints are switched on in the first
            // counted frame and not again.
            if (AniImsi == 2)
            {
                if (automatic)
                {
                    SetPointers(true, pointer3, pointer7, pointer9);
                }
                else
                {
                    SetPointers(true, pointer3, pointer92);
                }

                AniImsi = 3;
            }
        }

        // Both must hold in the same frame; releasing the brake and then leaving D is not ready.
        var ready = sidegearswnum == 1 && LeverAt(GearPosition.D);
        if (ready && timesvar <= 3 && !Playing(bbic))
        {
            Play(ddingdong);
            SetPointers(false, pointer3, pointer7, pointer9, pointer92);
            ShowGuideText(DriveOffGuide);
            ClearText(timertext);
            pointer11.SetActiveIfAlive(true);
            audiovar = 24;
        }
        else if (!ready && mytimer10 <= 0f && timesvar <= 2 && !Playing(gamjum))
        {
            // Lapses with timesvar at 1 and 2 replay the voice and grant another 10 s; the lapse
            // at 3 fails. The driver thus has up to 30 s besides the voices.
            ClearText(timertext);
            Play(start2);
            mytimer10 = DepartureTime;
            timesvar++;
            ShowGuideText(DepartureGuide);
        }
        else if (!ready && mytimer10 <= 0f && timesvar == 3 && !Playing(silkyuck))
        {
            SetPanelHints(false, DepartureFailPanelHints);
            SetPointers(false, pointer3, pointer7, pointer9, pointer92);
            Play(silkyuck);
            // audiovar stays at 23, so it is this 4 that shuts the countdown, the pass, the repeat
            // and the failure.
            timesvar = 4;
            gamjumwin(EngineStartFailedCode);
            ShowGuideText(DepartureFailedGuide);
            ClearText(timertext);
        }
    }

    private void SuddenStop()
    {
        // DolBalVar at 1 sets the stop off. Step 22 is accepted too, so it can come while the
        // departure voice is still due, and the departure step is then passed over. Moving to 25
        // keeps it from starting twice.
        if (audiovar is 24 or 22 && !Playing(ddingdong) && DolBalVar == 1)
        {
            Play(dolbal);
            mytimer10 = SuddenStopBrakeTime;
            SetPanelHints(true, SuddenStopPanelHints);
            SetPointers(true, pointer12, pointer9);
            ShowGuideText(SuddenStopGuide);
            audiovar = 25;
        }

        // Covers the departure step and the sudden stop up to 27. AniImsi2 keeps an engine that
        // stays off from being charged in every frame, and EnginChk is called 10 s later.
        if (audiovar is >= 23 and <= 27 or 255 && keyswnum == 0 && AniImsi2 == 0)
        {
            gamjumwin(EngineOffCode);
            Play(gamjum);
            ShowGuideText(EngineOffGuide);
            AniImsi2 = 1;
            Invoke(EnginChk, EngineOffRepeat);
        }

        if (audiovar == 25)
        {
            if (mytimer10 >= 0f)
            {
                CountDown();
            }

            if (FootBrake)
            {
                ShowGuideText(HazardGuide);
                ClearText(timertext);
                // Step 255 lies between 25 and 26. It is tested further down in this same frame,
                // so hazard lights that are already on pass at once.
                mytimer10 = SuddenStopHazardTime;
                audiovar = 255;
            }
            else if (mytimer10 <= 0f)
            {
                SuddenStopMissed(StopMissedGuide);
            }
        }

        if (audiovar == 255)
        {
            if (mytimer10 >= 0f)
            {
                CountDown();
            }

            // The brake must still be held when the hazard lights come on; letting go early leaves
            // the 3 s running.
            if (FootBrake && dangerlight == 1)
            {
                Play(ddingdong);
                SetPointers(false, pointer12, pointer9);
                ClearText(helptext);
                ClearText(timertext);
                audiovar = 26;
            }
            else if (mytimer10 <= 0f)
            {
                mytimer10 = 0f;
                SuddenStopMissed(HazardMissedGuide);
            }
        }

        // After a missed stop the hazard lights may be off. The test then waits at 26 until they
        // are switched on or the end box is reached.
        if (audiovar == 26 && !Playing(ddingdong) && !Playing(gamjum) && dangerlight == 1)
        {
            Play(dolbalend);
            pointer12.SetActiveIfAlive(true);
            ShowGuideText(HazardOffGuide);
            ClearText(timertext);
            audiovar = 27;
        }

        // The voice must be over, the hazard lights off and the brake released; no time limit
        // applies here.
        if (audiovar == 27 && !Playing(dolbalend) && dangerlight == 0 && !FootBrake)
        {
            Play(ddingdong);
            pointer12.SetActiveIfAlive(false);
            ClearText(helptext);
            audiovar = 28;
        }
    }

    private void SuddenStopMissed(int guide)
    {
        Deduct(SuddenStopDeduction);
        gamjumwin(SuddenStopMissedCode);
        Play(gamjum);
        ShowGuideText(guide);
        ClearText(timertext);
        SetPointers(false, pointer12, pointer9);
        // The same step as after a pass, so switching the hazard lights off is still asked for.
        // The step change also makes this a single charge.
        audiovar = 26;
    }

    /// <summary>
    /// Has no floor at zero; the calling step decides when to stop counting, and tests for its
    /// control before it charges the timeout.
    /// </summary>
    private void CountDown()
    {
        mytimer10 -= World.Time.DeltaTime;
        ShowCountdown(mytimer10);
    }

    private void SetLever(float position)
    {
        if (slider.IsAlive() && slider.Value != position)
        {
            slider.Value = position;
        }
    }

    private void SetPanelHints(bool shown, string[] names)
    {
        // Without a "Panel" in the scene nothing is switched, and a hint name it does not have is
        // passed over.
        if (World.Find("Panel") is not { } panel)
        {
            return;
        }

        foreach (var name in names)
        {
            panel.Transform.Find(name)?.GameObject.SetActive(shown);
        }
    }

    /// <summary>
    /// A scale other than exactly 1 counts as standing still, not just the 0 of the freeze.
    /// </summary>
    private bool TimeRuns => World.Time.TimeScale == 1f;

    /// <summary>
    /// Without a car the speed reads 0, so the speed limit cannot be broken.
    /// </summary>
    private float Speed => imt.IsAlive() ? imt.currentSpeed : 0f;

    private bool FootBrake => imt.IsAlive() && imt.breakon == 1;

    /// <summary>
    /// Only the full input of 1 counts as accelerating; 0.5, for example, is not charged.
    /// </summary>
    private bool Accelerating => imt.IsAlive() && imt.MotorInputTouch == 1f;

    /// <summary>
    /// False when there is no gearbox object, so the manual gear test then runs into its timeout.
    /// </summary>
    private bool StickIn(int gear) => imt6.IsAlive() && imt6.GearNum == gear;

    /// <summary>The start sounds the gear test waits for: the Tesla's, the N74's and the Mustang's are not waited for.</summary>
    private bool WaitedStartSoundsSilent() =>
        !Playing(carenginAudio) && !Playing(carenginAudioBugatti) && !Playing(carenginAudioFerrari) && !Playing(carenginAudioLambo)
        && !Playing(carenginAudioLykan) && !Playing(carenginAudioR8) && !Playing(carenginAudioCamaro) && !Playing(carenginAudioMclaren)
        && !Playing(carenginAudioSian) && !Playing(carenginAudioBolide);

    /// <summary>A start sound other than the Mustang's is playing: the gear test's wrong controls count from then.</summary>
    private bool StartSoundPlayingButMustang() =>
        Playing(carenginAudio) || Playing(carenginAudioBugatti) || Playing(carenginAudioFerrari) || Playing(carenginAudioLambo)
        || Playing(carenginAudioLykan) || Playing(carenginAudioR8) || Playing(carenginAudioCamaro) || Playing(carenginAudioMclaren)
        || Playing(carenginAudioSian) || Playing(carenginAudioBolide) || Playing(carenginAudioTesla) || Playing(carenginAudioN74);

    /// <summary>The course zones show their lines, and play their sounds, through the cockpit.</summary>
    public void ShowGuide(int number) => ShowGuideText(number);

    public void ClearGuide() => ClearText(helptext);

    public void PlayCourseSound(AudioSource? source) => Play(source);
}
