using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The course-test scene's controller: at its set-up it switches the cockpit's examiner to the course test; it keeps
/// the course zones' memory and the screen awake while the scene runs.
/// </summary>
public class SceneGinung : Behaviour
{
    /// <summary>The cockpit, found at set-up.</summary>
    public GearSwich? imt3;

    /// <summary>The last nonzero entry and exit codes of the course zones entered.</summary>
    public int GvarIn;
    public int GvarOut;

    protected override void Awake() => World.Application.SleepTimeout = SleepTimeout.NeverSleep;

    protected override void Start()
    {
        imt3 = World.FindObjectOfType<GearSwich>();
        if (imt3.IsAlive())
        {
            imt3.checkScene = 1;
        }
    }
}
