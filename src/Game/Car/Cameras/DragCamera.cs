using System.Collections;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The orbit camera's touch area: the camera follows fingers only while the area is pressed.</summary>
public sealed class DragCamera : Behaviour
{
    /// <summary>The object the touch cameras are looked up on when the switch is not linked.</summary>
    public const string TouchCameraName = "Camera_Touch";

    public CameraMove? cm;

    protected override void Start() => StartCoroutine(FindCamera());

    private IEnumerator FindCamera()
    {
        yield return null;
        cm ??= World.Find(TouchCameraName)?.GetComponent<CameraMove>();
        if (!cm.IsAlive())
        {
            World.Log.Warning($"No orbit camera on \"{TouchCameraName}\"; its touch area does nothing");
            Enabled = false;
        }
    }

    public void EnableDrag(bool state)
    {
        if (Enabled && cm.IsAlive())
        {
            cm.canDrag = state;
        }
    }
}
