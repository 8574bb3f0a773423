using System.Globalization;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>At this speed the road test warns once, until the warning has cleared.</summary>
    public const float SpeedWarningSpeed = 60f;

    /// <summary>What a signal's on-time counter goes back to while the signal is off.</summary>
    public const float SignalTimerReset = 4f;

    /// <summary>The time to park once the car is in the road test's end box.</summary>
    public const float EndBoxTime = 60f;

    /// <summary>The verdict comes this long after the car was parked (or the end box ran out).</summary>
    public const float VerdictDelay = 1f;

    // The road test's guide lines, by step.
    public const int ParkingBrakeGuide = 72;
    public const int LeverToDGuide = 69;
    public const int ManualFirstGearGuide = 73;
    public const int LeftSignalGuide = 74;
    public const int EndBoxGuide = 75;
    public const int ParkGuide = 76;
    public const int ManualParkGuide = 78;
    public const int ParkedGuide = 79;
    public const int WrongBayGuide = 80;

    /// <summary>The lane zone of the end box's parking bays: cars in the fourth, the truck and the bus in the third.</summary>
    public const int CarBay = 4;
    public const int ManualBay = 3;

    /// <summary>The components the examiner reads: the exam scene controllers and the manual stick.</summary>
    public SceneJuhang? imt4;
    public SceneGinung? imt5;
    public virtualjoystick? imt6;

    // A wrong-bay panel is raised once per parking attempt: the lever (or stick) and the parking brake must leave
    // their parked places before it can come again.
    private bool wrongBayRaised;

    /// <summary>The examiner's part of the frame: housekeeping, then the machine of the test that runs.</summary>
    private void ExaminerStep()
    {
        var car = imt;
        var speed = car.IsAlive() ? car.currentSpeed : 0f;
        if (speed >= SpeedWarningSpeed && speedchk == 0 && SceneChk == SceneMode.RoadTest)
        {
            speedchk = 1;
            SpeedMessage();
        }

        if (World.Input.GetKeyDown(Key.Escape))
        {
            pause();
        }

        MirrorStick();
        var dt = World.Time.DeltaTime;
        mytimerArrow1 = arrowlight1 == 1 ? mytimerArrow1 - dt : SignalTimerReset;
        mytimerArrow2 = arrowlight2 == 1 ? mytimerArrow2 - dt : SignalTimerReset;
        if (speed != SpeedCom)
        {
            ShowSpeed(speed);
            SpeedCom = (int)speed;
        }

        if (!SceneMode.IsExam(SceneChk) && CockpitModelTable.Get(SaveData2) is { Avatar: true })
        {
            PersonBtn.SetActiveIfAlive(speed == 0f && LeverAt(GearPosition.P) && safeswnum == 0 && PersonBtnOn == 1);
        }

        if (checkScene == 0)
        {
            RoadTestMachine();
        }
        else if (checkScene == 1)
        {
            CourseTestMachine();
        }
    }

    /// <summary>The manual stick moved: the lever follows it (neutral N, forward gears D, reverse R).</summary>
    private void MirrorStick()
    {
        if (!imt6.IsAlive() || imt6.GearNum == StickGear)
        {
            return;
        }

        float? lever = imt6.GearNum switch
        {
            GearPosition.StickNeutral => GearPosition.N,
            >= GearPosition.StickFirst and <= GearPosition.StickFifth => GearPosition.D,
            GearPosition.StickReverse => GearPosition.R,
            _ => null,
        };
        if (lever is { } position && slider.IsAlive())
        {
            slider.Value = position;
        }

        updategear();
        StickGear = imt6.GearNum;
    }

    /// <summary>The speed number, and on the models with a dashboard read-out of their own, that one too while its inside view shows.</summary>
    private void ShowSpeed(float speed)
    {
        var text = speed.ToString(CultureInfo.InvariantCulture);
        if (speedtext.IsAlive())
        {
            speedtext.Value = text;
        }

        if (SaveData2 < 0 || SaveData2 >= InsideViewG.Length || !InsideViewG[SaveData2].IsAlive() || !InsideViewG[SaveData2]!.ActiveSelf)
        {
            return;
        }

        switch (SaveData2)
        {
            case CarNumber.LaFerrari when speedtextNoFarrari.IsAlive():
                speedtextNoFarrari.Text = text;
                break;
            case CarNumber.N74 when speedtextN74.IsAlive():
                speedtextN74.Text = text;
                break;
            case CarNumber.Mustang when speedtextMustang.IsAlive():
                speedtextMustang.Text = text;
                break;
            default:
                if (DashboardSpeedText() is { } dash && dash.IsAlive())
                {
                    dash.Value = text;
                }

                break;
        }
    }

    private Text? DashboardSpeedText() => SaveData2 switch
    {
        CarNumber.G70 => speedtextG70,
        CarNumber.Mclaren => speedtextMclaren,
        CarNumber.Sian => speedtextSian,
        _ => null,
    };

    /// <summary>
    /// The road test's start guide (belt, key, parking brake, lever, left signal) and the closing parking check in
    /// the end box, as a chain: a state reached in one step is carried on by the next in the same frame.
    /// </summary>
    private void RoadTestMachine()
    {
        var manual = CarNumber.IsManual(SaveData2);
        if (audiovar == 0)
        {
            MiniMap1.SetActiveIfAlive(false);
            MiniMapPoint.SetActiveIfAlive(false);
            audiovar = 1;
        }

        if (audiovar == 1 && keyswnum == 0 && safeswnum == 1 && !Playing(bbic))
        {
            SetPointers(true, pointer2, pointer9);
            ShowGuideText(RefusalText);
            audiovar = 2;
        }

        if (audiovar == 2 && keyswnum == 1 && safeswnum == 1 && sidegearswnum == 0 && StartSoundPlaying())
        {
            SetPointers(false, pointer2, pointer9);
            ClearText(helptext);
            pointer3.SetActiveIfAlive(true);
            ShowGuideText(ParkingBrakeGuide);
            audiovar = 3;
        }

        // A lever already in D when the parking brake comes off is taken on by the next step in this frame, rather
        // than leaving the guide waiting for a release that has happened.
        var ready = keyswnum == 1 && safeswnum == 1 && sidegearswnum == 1;
        if (audiovar == 3 && ready)
        {
            pointer3.SetActiveIfAlive(false);
            if (manual)
            {
                pointer92.SetActiveIfAlive(true);
                ShowGuideText(ManualFirstGearGuide);
            }
            else
            {
                SetPointers(true, pointer7, pointer9);
                ShowGuideText(LeverToDGuide);
            }

            audiovar = 4;
        }

        if (audiovar == 4 && ready && LeverAt(GearPosition.D))
        {
            ShowGuideText(LeftSignalGuide);
            SetPointers(false, pointer7, pointer9, pointer92);
            pointer11.SetActiveIfAlive(true);
            audiovar = 5;
        }

        if (audiovar == 5 && ready && LeverAt(GearPosition.D) && arrowlight1 == 1)
        {
            ClearText(helptext);
            pointer11.SetActiveIfAlive(false);
            audiovar = 6;
        }

        if (audiovar == 28 && endboxc == 1)
        {
            pointer10.SetActiveIfAlive(true);
            ShowGuideText(EndBoxGuide);
            mytimer10 = EndBoxTime;
            audiovar = 29;
        }

        if (audiovar == 29)
        {
            EndBoxStep(manual);
        }
    }

    /// <summary>The end box: signal right, park in the right bay within the time, and the verdict follows.</summary>
    private void EndBoxStep(bool manual)
    {
        if (endboxc == 1 && arrowlight1 == 0 && arrowlight2 == 1 && pointer10.IsAlive() && pointer10.ActiveSelf)
        {
            pointer10.SetActive(false);
            pointer3.SetActiveIfAlive(true);
            if (manual)
            {
                pointer92.SetActiveIfAlive(true);
                ShowGuideText(ManualParkGuide);
            }
            else
            {
                SetPointers(true, pointer8, pointer9);
                ShowGuideText(ParkGuide);
            }
        }

        if (mytimer10 >= 0f)
        {
            mytimer10 -= World.Time.DeltaTime;
            ShowCountdown(mytimer10);
        }

        // Parked: in P (on the stick, first gear) with the parking brake applied.
        var parked = sidegearswnum == 0 && (manual ? imt6.IsAlive() && imt6.GearNum == GearPosition.StickFirst : LeverAt(GearPosition.P));
        if (!parked)
        {
            wrongBayRaised = false;
        }
        else if (mytimer10 >= 0f)
        {
            var bay = imt4.IsAlive() ? imt4.CRvarIn : 0;
            if (bay == (manual ? ManualBay : CarBay))
            {
                ShowGuideText(ParkedGuide);
                ClearText(timertext);
                Invoke(EndInvoke, VerdictDelay);
                audiovar = 30;
                return;
            }

            if (!wrongBayRaised)
            {
                wrongBayRaised = true;
                gamjumwin(CourseTestPenaltyTable.ParkedOutsideLane);
                Play(silkyuck);
                ShowGuideText(WrongBayGuide);
                ClearText(timertext);
            }
        }

        if (mytimer10 <= 0f && !parked)
        {
            gamjumwin(CourseTestPenaltyTable.StepTimeout);
            Play(gamjum);
            ShowGuideText(ParkedGuide);
            ClearText(timertext);
            Invoke(EndInvoke, VerdictDelay);
            audiovar = 30;
        }
    }

    /// <summary>One of the engine's start sounds is playing: the key has just been turned.</summary>
    private bool StartSoundPlaying() =>
        Playing(carenginAudio) || Playing(carenginAudioBugatti) || Playing(carenginAudioFerrari) || Playing(carenginAudioLambo)
        || Playing(carenginAudioLykan) || Playing(carenginAudioR8) || Playing(carenginAudioCamaro) || Playing(carenginAudioMclaren)
        || Playing(carenginAudioSian) || Playing(carenginAudioBolide) || Playing(carenginAudioTesla) || Playing(carenginAudioN74)
        || Playing(carenginAudioMustang);

    private static bool Playing(AudioSource? source) => source.IsAlive() && source.IsPlaying;
}
