using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;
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
    public static CourseRun Stage(int stage, int draw = 0, int progress = CourseStageTable.FullTest, int car = CarNumber.Accent)
    {
        var exam = Exam.Course(progress, car);
        var c = exam.C;
        c.scrollp!.SetActive(false);
        c.ButtoncheckFun(stage);
        exam.World.RunSeconds(GearSwich.StageStartDelay + 0.1f);
        c.randomvar = draw;
        return new CourseRun(exam);
    }

    /// <summary>Stage 8 played to the state, the engine started the way a driver does.</summary>
    public static CourseRun EngineRunning(int draw = 0, int car = CarNumber.Accent)
    {
        var run = Stage(CourseStageTable.FullTest, draw, car: car);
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
