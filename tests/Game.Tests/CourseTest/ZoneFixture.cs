using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// Course zones laid by hand on the grass inside the ring, and the exam car (its body and four wheels, tagged as the
/// exam car) put into them and taken out again, with the cockpit and the course controller of the course scene.
/// </summary>
internal sealed class ZoneFixture : IDisposable
{
    /// <summary>A clear patch of grass outside the course fence, with room for a few volumes side by side.</summary>
    public static readonly Vector3 Field = new(57f, 0.75f, 290f);

    /// <summary>Where the car waits away from every volume.</summary>
    public static readonly Vector3 Away = new(57f, 0.75f, 250f);

    private ZoneFixture(CourseRun run)
    {
        Run = run;
    }

    public CourseRun Run { get; }

    public World World => Run.World;

    public GearSwich C => Run.C;

    public SceneGinung G => C.imt5!;

    /// <summary>The driving stage: engine on, belt fastened, parking brake engaged, the examiner in the drive.</summary>
    public static ZoneFixture Start()
    {
        var run = CourseRun.Stage(2);

        // The course's own volumes are taken away, its start area done: only the fixture's judge here.
        run.C.z = 3;
        run.World.Find("Course")!.SetActive(false);
        var fixture = new ZoneFixture(run);
        fixture.Put(Away);
        return fixture;
    }

    /// <summary>A trigger box with the component, linked to the cockpit, the course controller and the car.</summary>
    public T Volume<T>(Vector3 centre, Vector3 size, Action<T>? setUp = null) where T : Behaviour, new()
    {
        var go = World.CreateObject(typeof(T).Name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        var zone = go.AddComponent<T>();
        switch (zone)
        {
            case GStopLinecollider z:
                (z.imt3, z.imt4, z.imt) = (C, G, C.imt);
                break;
            case StartColGinung s:
                s.imt3 = C;
                break;
            case StonTuchiColl k:
                k.imt3 = C;
                break;
            case CourseLine l:
                l.imt3 = C;
                break;
            case DolBalColl d:
                d.imt3 = C;
                break;
            case EndCol2 e:
                e.imt3 = C;
                break;
        }

        setUp?.Invoke(zone);
        return zone;
    }

    public GStopLinecollider Zone(int inColl, int outColl, Vector3? at = null, Vector3? size = null) =>
        Volume<GStopLinecollider>(at ?? Field, size ?? new Vector3(6f, 3f, 8f), z => (z.InColl, z.OutColl) = (inColl, outColl));

    /// <summary>The car set down standing at the place, facing the heading, and left there for a few frames.</summary>
    public void Put(Vector3 at, float heading = 0f, int frames = 3)
    {
        var car = C.imt!;
        car.Transform.SetPositionAndRotation(at, Quat.Euler(0f, heading, 0f));
        car.rb!.Velocity = Vector3.Zero;
        car.rb.AngularVelocity = Vector3.Zero;
        World.RunFrames(frames);
    }

    /// <summary>The panel showing now, as its code's text, or null; OK is tapped to go on (a verdict has none).</summary>
    public string? TakePanel()
    {
        if (!C.PanelAnim!.ActiveSelf)
        {
            return null;
        }

        var text = C.gamjumtxt!.Value;
        if (C.ButtonCh1!.ActiveSelf)
        {
            Run.P.Tap(C.ButtonCh1);
        }

        return text;
    }

    public string Text(int code) => Run.P.Text(code);

    public void Dispose() => Run.Dispose();
}
