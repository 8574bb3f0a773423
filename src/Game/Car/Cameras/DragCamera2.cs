using System.Collections;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>The inside view's touch area: the view turns only while it is pressed and snaps back when it is let go.</summary>
public sealed class DragCamera2 : Behaviour
{
    public CameraMoveTouch? cm;

    protected override void Start() => StartCoroutine(FindCamera());

    private IEnumerator FindCamera()
    {
        yield return null;
        cm ??= World.Find(DragCamera.TouchCameraName)?.GetComponent<CameraMoveTouch>();
        if (!cm.IsAlive())
        {
            World.Log.Warning($"No look-around on \"{DragCamera.TouchCameraName}\"; its touch area does nothing");
            Enabled = false;
        }
    }

    public void EnableDrag(bool state)
    {
        if (Enabled && cm.IsAlive())
        {
            cm.canDrag = state;
            cm.DownCameraV = state ? 0 : 1;
        }
    }
}
