using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The course test started at a stage, played through the cockpit's own controls, with the clips at their set lengths.</summary>
internal sealed class CourseRun : IDisposable
{
    private CourseRun(Exam exam)
    {
        Exam = exam;
    }

    public Exam Exam { get; }

    public World World => Exam.World;

    public GearSwich C => Exam.C;

    public Cockpit P => Exam.Player;

    /// <summary>The stage picked from the picker with the stored progress; the draw set once the stage has started.</summary>
    public static CourseRun Stage(int stage, int draw = 0, int progress = CourseStageTable.FullTest, int car = CarNumber.Accent, int fps = 60)
    {
        var exam = Exam.Course(progress, car, fps: fps);
        var c = exam.C;
        c.scrollp!.SetActive(false);
        c.ButtoncheckFun(stage);
        exam.World.RunSeconds(GearSwich.StageStartDelay + 0.1f);
        c.randomvar = draw;
        return new CourseRun(exam);
    }

    /// <summary>
    /// The stage picked as a player does, with the stored progress at that stage so the picker opens on it: its
    /// button tapped once the strip has settled; the draw is made before, as the scene's set-up makes it.
    /// </summary>
    public static CourseRun Picked(int stage, int draw = 0, int car = CarNumber.Accent, int fps = 60)
    {
        var exam = Exam.Course(stage, car, fps: fps);
        var picker = exam.World.FindObjectOfType<ScrollRectSnap_CS>()!;
        Assert.True(exam.World.RunUntil(() => picker.buttclickchk == 0, 5f));
        Assert.Equal(stage, picker.minButtonNum);
        exam.C.randomvar = draw;
        exam.Player.Tap(picker.bttn[stage]);
        Assert.True(exam.World.RunUntil(() => !exam.C.scrollp!.ActiveSelf, 2f));
        exam.World.RunSeconds(GearSwich.StageStartDelay - ScrollRectSnap_CS.CloseDelay + 0.1f);
        return new CourseRun(exam);
    }

    /// <summary>Stage 8 played to the state, the engine started the way a driver does.</summary>
    public static CourseRun EngineRunning(int draw = 0, int car = CarNumber.Accent, int fps = 60)
    {
        var run = Stage(CourseStageTable.FullTest, draw, car: car, fps: fps);
        run.P.Tap(run.C.safeobject);
        run.Until(1);
        run.Wait(() => !run.C.safebeltAudio!.IsPlaying);

        // The examiner sees the voice has ended in the next frame, and only then asks for the key.
        run.World.RunFrames(1);
        run.P.HoldBrake();
        run.P.Tap(run.C.keyobject);
        run.Until(2);
        run.P.ReleaseBrake();
        return run;
    }

    public void Until(int state, float seconds = 20f) =>
        Assert.True(World.RunUntil(() => C.audiovar == state, seconds), $"the examiner is in {C.audiovar}, not {state}");

    public void Wait(Func<bool> condition, float seconds = 20f) => Assert.True(World.RunUntil(condition, seconds));

    /// <summary>The lever moved the desktop way, with the brake held for the move.</summary>
    public void Lever(Key key)
    {
        P.HoldBrake();
        P.Key(key);
        P.ReleaseBrake();
    }

    /// <summary>The lever moved with the brake held, or on the truck and the bus the stick shifted with the clutch.</summary>
    public void Gear(Key lever, int stickGear)
    {
        if (CarNumber.IsManual(C.SaveData2))
        {
            Driver.Shift(World, C.imt!, stickGear);
        }
        else
        {
            Lever(lever);
        }
    }

    /// <summary>The equipment check done as told, from the gear test's voice to the end of the wipers.</summary>
    public void PassEquipmentCheck(int draw)
    {
        // The gear test, each move after its voice: the lever to D and back to P, or on the truck and the bus the
        // stick into reverse and back to neutral with the clutch.
        var manual = CarNumber.IsManual(C.SaveData2);
        Until(3);
        Assert.True((manual ? C.geartest1jong : C.geartest)!.IsPlaying);
        Until(4);
        Assert.True(manual ? C.pointer92!.ActiveSelf : C.pointer7!.ActiveSelf && C.pointer9!.ActiveSelf);
        Gear(Key.D, GearPosition.StickReverse);
        Until(5);
        Gear(Key.P, GearPosition.StickNeutral);

        // The lights: low beam, high beam, low beam again, off.
        Until(9, 15f);
        Assert.Equal("Switch on the low beam.", P.Guide);
        P.Tap(C.lightobject);
        Until(10);
        Wait(() => !C.sanglight!.IsPlaying);
        P.Tap(C.lightupobject);
        Until(11);
        Wait(() => !C.halight!.IsPlaying);
        P.Tap(C.lightobject);
        Until(12);
        P.Tap(C.lightobject);
        Until(13);

        // The drawn turn signal, on after its voice and off again.
        Until(14);
        Assert.True((draw == 0 ? C.arrowlightleft : C.arrowlight)!.IsPlaying);
        Wait(() => !C.arrowlightleft!.IsPlaying && !C.arrowlight!.IsPlaying);
        World.RunFrames(1);
        Assert.True((draw == 0 ? C.pointer11 : C.pointer10)!.ActiveSelf);
        P.Tap(draw == 0 ? C.arrow1 : C.arrow2);
        Until(16);
        Wait(() => !C.arrowlightoff!.IsPlaying);
        P.Tap(draw == 0 ? C.arrow1 : C.arrow2);
        Until(17);

        // The wipers on and off.
        Until(18);
        Wait(() => !C.wiperson!.IsPlaying);
        P.Tap(C.wiperobject);
        Until(20);
        Wait(() => !C.wipersoff!.IsPlaying);
        P.Tap(C.wiperobject);
        Until(21, 5f);
    }

    /// <summary>The car sent along at the speed the speedometer shows (three times its metres a second) for one frame.</summary>
    public void Drive(float speed)
    {
        var body = C.imt!.rb!;
        body.Velocity = C.imt.Transform.Forward * (speed / 3f);
        World.RunFrames(1);
    }

    /// <summary>The panel shows the code's text; OK is tapped and the game runs on.</summary>
    public void Acknowledge(int code)
    {
        Assert.True(C.PanelAnim!.ActiveSelf, $"no panel for code {code}");
        Assert.Equal(P.Text(code), C.gamjumtxt!.Value);
        P.Tap(C.ButtonCh1);
    }

    public void Dispose() => Exam.Dispose();
}
