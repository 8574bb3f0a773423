using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The player car's chase camera; in the road test and free driving it waits for the intro flight.</summary>
public sealed class Mav_Camera : ChaseCamera
{
    /// <summary>The shadow distance the chase camera starts the drive with.</summary>
    public const float SetUpShadowDistance = 8f;

    public int StartGo;
    public int SaveData;
    public CarControleScriptAndroid? playerCarImt;

    protected override float CarSpeed => playerCarImt.IsAlive() ? playerCarImt.currentSpeed : 0f;

    protected override bool Hovering => playerCarImt?.imt2 is { } cockpit && cockpit.IsAlive() && cockpit.Airhover == 1;

    protected override bool PlacementRuns
    {
        get
        {
            if (!playerCarImt.IsAlive())
            {
                return false;
            }

            return playerCarImt.SceneCheckv switch
            {
                SceneMode.CourseTest => true,
                SceneMode.RoadTest or SceneMode.FreeDriving => StartGo == 1,
                _ => playerCarImt.myView is { IsMine: true },
            };
        }
    }

    protected override void Awake() => thisCam = GameObject.GetComponentInChildren<Camera>();

    protected override void Start()
    {
        World.Rendering.Quality.ShadowDistance = SetUpShadowDistance;
        SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
        (TPSDistance, TPSHeight) = ChaseCameraTable.Get(SaveData);
        if (!FLTire.IsAlive() && playerCarImt.IsAlive())
        {
            FLTire = playerCarImt.Wheels.FL?.Transform;
        }
    }

    /// <summary>The intro flight's hand-over: the navigation panel (when the option is on), the mirror, and the chase.</summary>
    public void FirstUiHiden()
    {
        if (playerCarImt?.imt2 is { } cockpit && cockpit.IsAlive() && cockpit.NaviActive == 1)
        {
            cockpit.NaviUi1.SetActiveIfAlive(true);
        }

        playerCarImt?.BackMirror.SetActiveIfAlive(true);
        StartGo = 1;
    }
}
