/*
 * Judges one zone of the driving course each time the exam car enters, stays in or leaves it, and
 * raises penalties through the examiner object. Zones cooperate through shared state: imt3 holds
 * the slope, speed and T-parking progress, and imt4 holds the last entry and exit codes in GvarIn
 * and GvarOut. OnBodyEnter runs its rules against the previous zone's codes and records its own
 * codes at the end. OnBodyStay and Update advance this zone's own timers, while OnBodyExit closes
 * checks that depend on leaving. Penalties go through Deduct or Fail, which need a live imt3, so
 * each entry point tests it first.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.CockpitExam.CourseZoneCode;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A zone of the course, named by its entry and exit codes: it keeps the order in which the zones are driven, judges
/// the signalled crossing by its sign's light, times the slope stop, the speed section, the level crossing and the
/// T-parking, and puts out a turn signal once its turn is done.
/// </summary>
public class GStopLinecollider : BodyTrigger
{
    /// <summary>The turn signal goes out this long after the turn was completed.</summary>
    public const float SignalCancelDelay = 0.3f;

    /// <summary>The speed the speed section asks for, and the speed under which the car stands on the level crossing.</summary>
    public const float SectionSpeed = 20f;
    public const float StandingSpeed = 1f;

    /// <summary>A car whose rotation's |y| is at most this stands in the T bay facing out of it: it reversed in.</summary>
    public const float ReversedInLimit = 0.9f;

    /// <summary>The player car's own object, whose heading the T bay reads.</summary>
    public const string CarObjectName = "Car";

    /// <summary>The score at which the final line passes.</summary>
    public const int FinalLinePassScore = 80;

    /// <summary><c>Uvar</c> once the slope stop was held.</summary>
    public const int SlopeStopped = 77;

    /// <summary>The course texts this zone shows.</summary>
    public const int PullAwayText = 121;
    public const int ParkedStraightText = 122;
    public const int NotStraightText = 123;
    public const int SlopeStopText = 124;

    /// <summary>
    /// The value 0 means no code on that side, and such a side leaves the shared history alone at
    /// the end of OnBodyEnter. One zone may carry both codes, so the rules test them separately.
    /// </summary>
    public int InColl;
    public int OutColl;

    /// <summary>The sign whose texture offset shows the light, and its renderer (taken at set-up).</summary>
    public GameObject? CrossSign;
    public Renderer? UpC;

    public SceneGinung? imt4;
    public GearSwich? imt3;
    public CarControleScriptAndroid? imt;

    /// <summary>This zone's own countdown text (the slope's stop).</summary>
    public Text? timertext;

    /// <summary>
    /// Seconds left, counted per zone object, so zones never share a timer even where they share
    /// the flag that starts it. This one is the time still to be driven at SectionSpeed.
    /// </summary>
    public float mytimer2 = 2f;
    /// <summary>
    /// Starts at 3 seconds, whatever the digits in the name suggest, and Update refills it from
    /// GearSwich.SlopeStopTime whenever the brake is not held.
    /// </summary>
    public float mytimer10 = 3f;
    public float mytimer30 = 30f;
    public float mytimer20 = 20f;
    public float mytimer120 = 120f;
    /// <summary>
    /// Filled by GearSwich.CountdownText through its out arguments each time the countdown is
    /// shown.
    /// </summary>
    public int seconds;
    public int fraction;
    /// <summary>
    /// Turns 1 once this zone has shown the slope prompt, so that OnBodyStay does not repeat it on
    /// every physics step.
    /// </summary>
    public int AniImsi;
    public int CrossImsi;
    public int TImsi;
    /// <summary>
    /// The sign's vertical texture offset as last read by LightRule, compared exactly with the
    /// SignalPhase values.
    /// </summary>
    public float StopLineY;

    protected override void Start()
    {
        if (CrossSign.IsAlive())
        {
            UpC = CrossSign.GetComponent<Renderer>();
        }
    }

    protected override void OnBodyEnter(GameObject body)
    {
        var c = imt3;
        var g = imt4;
        if (body.Tag != Tags.MainCar || !c.IsAlive() || !g.IsAlive())
        {
            return;
        }

        if (InColl == SpeedSection)
        {
            c.SpeedVar2 = 1;
        }

        // The score decides at the moment of entry: 80 gives the pass panel, 79 the fail panel.
        if (OutColl == FinalLine)
        {
            c.gamjumwin(c.score >= FinalLinePassScore ? CourseTestPenaltyTable.Pass : CourseTestPenaltyTable.Fail);
            c.PlayCourseSound(c.gamjum);
        }

        // Each slope zone raises its own flag and OnBodyExit lowers it again. Both flags are 1
        // only while the car is inside both zones, which is where the stop has to be made.
        if (InColl == SlopeAfter)
        {
            c.UvarChk8 = 1;
        }
        else if (InColl == SlopeBefore)
        {
            c.UvarChk7 = 1;
        }

        // The failure for not stopping sets UvarChk2, which closes this whole check for later
        // entries. After a held stop, the time limit comes from this zone's own mytimer30, which
        // Update has been running since Uvar became SlopeStopped.
        if (OutColl == SlopeExit && c.UvarChk2 == 0)
        {
            if (c.Uvar != SlopeStopped)
            {
                c.UvarChk2 = 1;
                Fail(CourseTestPenaltyTable.SlopeNotStopped);
            }
            else if (mytimer30 < 0f)
            {
                Fail(CourseTestPenaltyTable.SlopeTooSlow);
            }
        }

        // Counts only after the stop was held, and UvarChk limits it to one deduction however
        // often the car rolls back into the zone.
        if (OutColl == RollBackNear && c.Uvar == SlopeStopped && c.UvarChk == 0)
        {
            c.UvarChk = 1;
            Deduct(CourseTestPenaltyTable.RolledBack);
        }

        // UvarChk3 is set when the slope prompt appears, so driving through this zone on the way
        // up, before the prompt, costs nothing.
        if (OutColl == RollBackFar && c.UvarChk3 == 1)
        {
            Fail(CourseTestPenaltyTable.RolledBackFar);
        }

        if (OutColl == TParkingRoad)
        {
            c.TvarChk = TParkingRoad;
            g.GvarOut = TParkingRoad;
        }

        // These calls come before the codes are recorded at the end, because the rules need to
        // know which zone came before this one. Recording first would make each zone its own
        // predecessor.
        TParkingOrder(c);
        LightRule(g);
        OrderRules(g);

        if (OutColl == CrossingLeftOut && g.GvarOut == LeftTurnOut && c.arrowlight1 == 0)
        {
            Deduct(CourseTestPenaltyTable.NoLeftSignalTurn);
        }

        // GvarIn still being the entrance means no other entry code was recorded between the
        // entrance and the mouth.
        if (InColl == TParkingMouth && g.GvarIn == TParkingEntrance)
        {
            Deduct(CourseTestPenaltyTable.TParkingSkipped);
        }

        if (OutColl == YardRejoin && g.GvarOut == CrossingSecondOut && c.TparkingChk == 0)
        {
            Fail(CourseTestPenaltyTable.TParkingBypassed);
        }

        // The delayed call looks at the signals again when it runs, so a signal the driver has
        // changed meanwhile is judged as it then stands.
        if (TurnCompleted(c, g))
        {
            Invoke(WayLightChk2, SignalCancelDelay);
        }

        if (InColl != 0)
        {
            g.GvarIn = InColl;
        }

        if (OutColl != 0)
        {
            g.GvarOut = OutColl;
        }
    }

    private void TParkingOrder(GearSwich c)
    {
        var step = InColl switch
        {
            TParkingEntrance => 1,
            TParkingPast => 2,
            TParkingMouth => 3,
            TParkingBay => 4,
            _ => 0,
        };
        // Tvar moves up one step at a time and never back here. Entering the mouth (step 3) with
        // Tvar at 2 makes it 3, but with Tvar at 1 it stays 1, and the bay can then not bring it
        // to 4.
        if (step > 0 && c.Tvar == step - 1)
        {
            c.Tvar = step;
        }

        // The bay pointers appear only with all four steps done, the car out of the T-parking road
        // zone (TvarChk 0) and the parking not yet achieved.
        if (InColl == TParkingBay && c.Tvar == 4 && c.TvarChk == 0 && c.TparkingChk == 0)
        {
            c.pointer8.SetActiveIfAlive(true);
            c.pointer9.SetActiveIfAlive(true);
        }
    }

    /// <summary>The crossing's light, read off its sign: a fixed sign always lets the zone count, a red light fails.</summary>
    private void LightRule(SceneGinung g)
    {
        // Without a sign renderer no light is judged, and GvarIn keeps the previous zone's code
        // for the rules that follow.
        if (!UpC.IsAlive())
        {
            return;
        }

        StopLineY = UpC.Material.MainTextureOffset.Y;
        // Setting GvarIn here, ahead of the normal recording, means OrderRules and the later
        // checks of this same entry already see this zone's InColl as the last entry code.
        if (StopLineY == SignalPhase.FixedSign)
        {
            g.GvarIn = InColl;
        }
        else if (InColl is CrossingSecondPass or CrossingApproach or CrossingOpposite)
        {
            if (StopLineY == SignalPhase.GreenWithLeftArrow)
            {
                g.GvarIn = InColl;
            }
            else if (StopLineY == SignalPhase.SimultaneousRed)
            {
                Fail(CourseTestPenaltyTable.RedLight);
            }
        }
    }

    /// <summary>Zones driven out of order fail the run (6).</summary>
    private void OrderRules(SceneGinung g)
    {
        // Taken after LightRule, so gIn may already be this zone's own code.
        var (gIn, gOut) = (g.GvarIn, g.GvarOut);
        if (OutColl == CrossingLeftOut && gIn is CrossingSecondPass or CrossingOpposite or CrossingOppositeRight)
        {
            Fail(CourseTestPenaltyTable.OutOfOrder);
        }

        // These codes fail whatever zone came before; the other tests depend on the history.
        if (OutColl is CrossingStraightOut or CrossingRightOut)
        {
            Fail(CourseTestPenaltyTable.OutOfOrder);
        }
        else if (InColl is CrossingOpposite or CrossingOppositeRight)
        {
            Fail(CourseTestPenaltyTable.OutOfOrder);
        }

        // Each line is one forbidden pair, since && binds tighter than || and the "or" patterns
        // belong to the single value before "is". For example, entering Junction1 (1) while
        // GvarOut is JunctionOut1 (1) fails, but with GvarOut at JunctionOut2 (2) this line does
        // not.
        if (OutColl == CrossingSecondOut && gIn is CrossingApproach or CrossingOpposite or CrossingOppositeRight
            || OutColl == JunctionOut1 && (gOut == JunctionOut2 || gIn is Junction1 or Junction2)
            || OutColl == JunctionOut2 && (gOut == JunctionOut1 || gIn is Junction1 or Junction2)
            || InColl == Junction1 && (gOut == JunctionOut1 || gIn == Junction2)
            || InColl == Junction2 && (gOut == JunctionOut2 || gIn == Junction1)
            || InColl == JunctionBack && gOut == SpeedSectionOut)
        {
            Fail(CourseTestPenaltyTable.OutOfOrder);
        }
    }

    /// <summary>The turns after which the signal used for them is put out; some only count with a signal on.</summary>
    private bool TurnCompleted(GearSwich c, SceneGinung g)
    {
        var (gIn, gOut) = (g.GvarIn, g.GvarOut);
        if (InColl == Junction1 && gOut == JunctionOut2 || InColl == Junction2 && gOut == JunctionOut1
            || OutColl == YardRejoin && gIn == TParkingEntrance || OutColl == CrossingLeftOut && gIn == CrossingApproach)
        {
            return true;
        }

        // For these turns a signal must be on at entry, otherwise no cancel is scheduled.
        return (c.arrowlight1 == 1 || c.arrowlight2 == 1)
            && (InColl == LeftTurn && gOut == SlopeExit || OutColl == AfterYard && gOut == YardRejoin
                || OutColl == AfterYard2 && gOut == AfterYard || OutColl == LeftTurnOut && gOut == AfterYard2
                || OutColl == RightTurnOut && gIn == Junction1 || OutColl == SpeedSectionOut && gOut == RightTurnOut);
    }

    /// <summary>Puts out the one signal that is on; with both or neither on, nothing changes.</summary>
    public virtual void WayLightChk2()
    {
        var c = imt3;
        if (!c.IsAlive())
        {
            return;
        }

        if (c.arrowlight1 == 1 && c.arrowlight2 == 0)
        {
            c.allowlightSW();
        }
        else if (c.arrowlight2 == 1 && c.arrowlight1 == 0)
        {
            c.allowlightSW2();
        }
    }

    protected override void OnBodyStay(GameObject body)
    {
        var c = imt3;
        if (!c.IsAlive())
        {
            return;
        }

        var dt = World.Time.FixedDeltaTime;
        var bayReady = InColl == TParkingBay && c.TvarChk == 0 && c.Tvar == 4 && c.TparkingChk == 0;
        // TparkingChk goes from 0 to 1 when the car stands straight in the bay and to 2 once
        // sidegearswnum is 0. The step to 2 can happen at the earliest one stay call after the
        // step to 1, because the bay test below comes later.
        if (c.TparkingChk == 1 && c.sidegearswnum == 0)
        {
            c.TparkingChk = 2;
            c.gamjumwin(CourseTestPenaltyTable.ParkedWithParkingBrake);
        }

        if (bayReady)
        {
            var car = World.Find(CarObjectName);
            // The sign is dropped before comparing, so 0.5 and -0.5 both pass while -0.95 brings
            // the "not straight" text.
            if (car is not null && MathF.Abs(car.Transform.Rotation.Y) <= ReversedInLimit)
            {
                c.pointer8.SetActiveIfAlive(false);
                c.pointer9.SetActiveIfAlive(false);
                c.TparkingChk = 1;
                c.PlayCourseSound(c.Tok);
                c.ShowGuide(ParkedStraightText);
                c.pointer3.SetActiveIfAlive(true);
            }
            else
            {
                c.ShowGuide(NotStraightText);
            }
        }

        if (c.UvarChk7 == 1 && c.UvarChk8 == 1 && c.Uvar != SlopeStopped && AniImsi == 0)
        {
            c.pointer9.SetActiveIfAlive(true);
            c.ShowGuide(SlopeStopText);
            c.UvarChk3 = 1;
            AniImsi = 1;
        }

        // Without a live car script the speed reads 0, which never fills the speed section's time.
        var speed = imt.IsAlive() ? imt.currentSpeed : 0f;
        if (InColl == SpeedSection && speed >= SectionSpeed && c.SpeedVar == 0)
        {
            // The time adds up over the whole stay and is not reset by slowing down: 1.2 seconds
            // at 20 or more, a slower stretch, then another 0.8 seconds is enough.
            mytimer2 -= dt;
            if (mytimer2 <= 0f)
            {
                c.SpeedVar = 1;
            }
        }

        if (InColl == LevelCrossing && speed < StandingSpeed && CrossImsi == 0)
        {
            // Standing time also adds up across separate halts, and CrossImsi then limits the
            // deduction to one per zone object.
            mytimer20 -= dt;
            if (mytimer20 < 0f)
            {
                CrossImsi = 1;
                Deduct(CourseTestPenaltyTable.StoodOnLevelCrossing);
            }
        }
    }

    protected override void OnBodyExit(GameObject body)
    {
        var c = imt3;
        if (body.Tag != Tags.MainCar || !c.IsAlive())
        {
            return;
        }

        // A value still at 1 means the car was parked straight but leaves before the parking brake
        // step made it 2.
        if (InColl == TParkingMouth && c.TparkingChk == 1)
        {
            Deduct(CourseTestPenaltyTable.StoodWithoutParkingBrake);
        }

        if (InColl == SpeedSection)
        {
            // SpeedVar becomes 1 in OnBodyStay only after the full time at speed, so any other
            // value on leaving costs the deduction.
            c.SpeedVar2 = 0;
            if (c.SpeedVar != 1)
            {
                Deduct(CourseTestPenaltyTable.SpeedSectionSlow);
            }
        }

        if (OutColl == TParkingRoad)
        {
            c.TvarChk = 0;
        }

        if (InColl is SlopeBefore or SlopeAfter)
        {
            if (InColl == SlopeBefore)
            {
                c.UvarChk7 = 0;
            }
            else
            {
                c.UvarChk8 = 0;
            }

            c.pointer9.SetActiveIfAlive(false);
            if (timertext.IsAlive())
            {
                timertext.Value = "";
            }
        }
    }

    protected override void Update()
    {
        var c = imt3;
        if (!c.IsAlive())
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        // Uvar is shared, so the first zone whose countdown ends stops the countdown in all of
        // them.
        if (c.UvarChk7 == 1 && c.UvarChk8 == 1 && c.Uvar != SlopeStopped)
        {
            if (imt.IsAlive() && imt.breakon == 1)
            {
                mytimer10 -= dt;
                // The countdown is written before the end test so that the pull-away text replaces
                // it on the last frame.
                ShowCountdown(mytimer10);
                if (mytimer10 <= 0f)
                {
                    c.Uvar = SlopeStopped;
                    if (timertext.IsAlive())
                    {
                        timertext.Value = c.EntryText(PullAwayText);
                    }

                    c.pointer9.SetActiveIfAlive(false);
                }
            }
            else
            {
                mytimer10 = GearSwich.SlopeStopTime;
            }
        }

        if (c.Uvar == SlopeStopped)
        {
            mytimer30 -= dt;
        }

        // Only the entrance zone sets TImsi, so one zone object times the parking. The clock
        // itself waits for Tvar above 0, which is when the car has entered.
        if (InColl == TParkingEntrance && TImsi == 0)
        {
            TImsi = 1;
        }

        if (TImsi == 1 && c.TparkingChk == 0 && c.Tvar > 0)
        {
            mytimer120 -= dt;
            if (mytimer120 < 0f)
            {
                Deduct(CourseTestPenaltyTable.TParkingTooSlow);
                // Refilling the timer makes the deduction repeat after each further period until
                // the car is parked.
                mytimer120 = GearSwich.TParkingTime;
            }
        }
    }

    private void ShowCountdown(float t)
    {
        if (timertext.IsAlive())
        {
            timertext.Value = GearSwich.CountdownText(t, out seconds, out fraction);
        }
    }

    /// <summary>A deduction's sound follows its panel.</summary>
    private void Deduct(int code)
    {
        // Deduct and Fail differ only in the sound they play; the code passed to gamjumwin selects
        // the penalty.
        imt3!.gamjumwin(code);
        imt3.PlayCourseSound(imt3.gamjum);
    }

    /// <summary>A failure's sound follows its panel.</summary>
    private void Fail(int code)
    {
        imt3!.gamjumwin(code);
        imt3.PlayCourseSound(imt3.silkyuck);
    }
}
