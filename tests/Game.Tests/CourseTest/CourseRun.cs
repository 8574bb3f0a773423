using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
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

    /// <summary>The equipment check done as told, from the gear test's voice to the end of the wipers.</summary>
    public void PassEquipmentCheck(int draw)
    {
        // The gear test: D, then back to P, each after its voice.
        Until(3);
        Assert.True(C.geartest!.IsPlaying);
        Until(4);
        Assert.True(C.pointer7!.ActiveSelf && C.pointer9!.ActiveSelf);
        Lever(Key.D);
        Until(5);
        Lever(Key.P);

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

    /// <summary>
    /// The car carried along the route at the speed (as the speedometer shows it), a frame at a time, standing still
    /// while <paramref name="hold"/> says so (it runs each frame, and may work the controls).
    /// </summary>
    public void Follow(ReadOnlySpan<Vector2> route, float speed, Func<bool> hold, float maxSeconds = 240f) =>
        Carry(route, _ => speed, false, _ => hold(), maxSeconds);

    /// <summary>
    /// The car carried along a path at the speed the position asks for, facing along it (or against it, backing up),
    /// at the height of the road under it, a frame at a time; it stands while <paramref name="hold"/> says so.
    /// </summary>
    public bool Carry(ReadOnlySpan<Vector2> path, Func<Vector2, float> speed, bool reverse, Func<Vector2, bool> hold, float maxSeconds = 480f)
    {
        var car = C.imt!;
        var ground = Exam.Player.Car.Transform.Position.Y - CourseLayout.SlopeHeightAt(car.Transform.Position.Z) * OnRoadOut(car.Transform.Position.X);
        var leg = 0;
        var along = 0f;
        var p = path[0];
        for (var t = 0f; leg < path.Length - 1 && t < maxSeconds && !Stopped; t += World.Time.UnscaledDeltaTime)
        {
            var (from, to) = (path[leg], path[leg + 1]);
            var direction = Vector2.Normalize(to - from);
            var v = speed(p) / 3f;
            var held = hold(p);
            if (World.Time.TimeScale == 0f)
            {
                // The game is frozen under a panel: the car is left as it stands.
                World.RunFrames(1);
                continue;
            }

            var moving = !held;
            if (moving)
            {
                along += v * World.Time.DeltaTime;
            }

            if (along >= Vector2.Distance(from, to))
            {
                along -= Vector2.Distance(from, to);
                leg++;
                continue;
            }

            p = from + direction * along;
            var facing = reverse ? -direction : direction;
            var heading = MathF.Atan2(facing.X, facing.Y) * 180f / MathF.PI;
            float Height(Vector2 at) => CourseLayout.SlopeHeightAt(at.Y) * OnRoadOut(at.X);
            var grade = Height(p + facing * 0.5f) - Height(p - facing * 0.5f);
            var pitch = -MathF.Atan(grade) * 180f / MathF.PI;
            car.Transform.SetPositionAndRotation(new Vector3(p.X, ground + Height(p), p.Y), Quat.Euler(pitch, heading, 0f));
            car.rb!.Velocity = moving ? new Vector3(direction.X, 0f, direction.Y) * v : Vector3.Zero;
            car.rb.AngularVelocity = Vector3.Zero;
            World.RunFrames(1);
        }

        return leg >= path.Length - 1;
    }

    /// <summary>Set by a hold that has seen enough: the carry ends where the car stands.</summary>
    public bool Stopped { get; set; }

    private static float OnRoadOut(float x) => MathF.Abs(x - CourseLayout.RoadOutX) < CourseLayout.Road / 2f ? 1f : 0f;

    /// <summary>The panel shows the code's text; OK is tapped and the game runs on.</summary>
    public void Acknowledge(int code)
    {
        Assert.True(C.PanelAnim!.ActiveSelf, $"no panel for code {code}");
        Assert.Equal(P.Text(code), C.gamjumtxt!.Value);
        P.Tap(C.ButtonCh1);
    }

    public void Dispose() => Exam.Dispose();
}
