using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The road-test scene's controller. At its set-up it tells the cockpit that no course test runs and lets the key be
/// turned, and it keeps the screen awake while the scene runs.
/// </summary>
public class SceneJuhang : Behaviour
{
    /// <summary>The cockpit.</summary>
    public GearSwich? imt3;

    /// <summary>The navigation arrow and its image.</summary>
    public GameObject? navi2;
    public RawImage? Navi2RawImg;

    protected override void Awake() => World.Application.SleepTimeout = SleepTimeout.NeverSleep;

    protected override void Start()
    {
        if (imt3.IsAlive())
        {
            imt3.checkScene = 0;
            imt3.keyready = 1;
        }

        Navi2RawImg = navi2?.GetComponent<RawImage>();
    }
}
