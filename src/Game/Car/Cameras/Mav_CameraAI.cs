using DrivingExam.Game.OpenWorld;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The chase camera of an AI car the character has taken over: it takes the scene's one AI chase rig, places it every
/// physics step and never swings round.
/// </summary>
public sealed class Mav_CameraAI : ChaseCamera
{
    /// <summary>The scene's chase rig for a taken-over AI car.</summary>
    public const string RigName = "UpCameraAI_Master";

    /// <summary>The shadow distance the AI chase camera starts with.</summary>
    public const float SetUpShadowDistance = 15f;

    public AICAR? playerCarImt;
    public GameObject? thisCamObj;
    public AudioListener? UpCameraAudioL;

    protected override float CarSpeed => playerCarImt.IsAlive() ? playerCarImt.currentSpeed : 0f;

    protected override bool Hovering => false;

    protected override bool PlacementRuns => thisCamObj.IsAlive();

    protected override Transform Moved => thisCamObj!.Transform;

    protected override void Awake()
    {
        thisCamObj = World.Find(RigName);
        if (!thisCamObj.IsAlive())
        {
            World.Log.Warning($"No \"{RigName}\" in the scene; the AI car's chase camera stays off");
            return;
        }

        thisCamObj.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        thisCam = thisCamObj.GetComponentInChildren<Camera>(true);
        UpCameraAudioL = thisCamObj.GetComponentInChildren<AudioListener>(true);
        SetRig(true);
    }

    protected override void OnDisable() => SetRig(false);

    protected override void Start() => World.Rendering.Quality.ShadowDistance = SetUpShadowDistance;

    private void SetRig(bool on)
    {
        if (thisCam.IsAlive())
        {
            thisCam.Enabled = on;
        }

        if (UpCameraAudioL.IsAlive())
        {
            UpCameraAudioL.Enabled = on;
        }
    }
}
