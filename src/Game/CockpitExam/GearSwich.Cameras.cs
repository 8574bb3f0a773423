/*
 * Steps the driver through the camera views. SWCamera takes the row that follows the current view
 * from CameraCycleTable, ApplyStep carries it out, and SWCameraV keeps the new view for the next
 * press. A row holds a Switch for each camera, canvas or prop, and Keep leaves the object as it
 * was. ApplyStep then corrects the row for what the table does not cover: the car's own steering
 * wheel, the navigation, Airhover and the network session.
 */
using System.Numerics;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The steering-wheel props seen from outside and from the inside view, for the models that have their own.</summary>
    private static readonly Dictionary<int, Func<GearSwich, (GameObject? Outside, GameObject? Inside, bool HidesInsideBack)>> WheelProps = new()
    {
        [CarNumber.LaFerrari] = g => (g.CarInHandle_NoFerrari, g.CarInHandle_NoFerrari_DownCamera, true),
        [CarNumber.Bolide] = g => (g.CarInHandle_Bolide, null, false),
        [CarNumber.Tesla] = g => (g.CarInHandle_Tesla, g.CarInHandle_Tesla_DownCamera, false),
        [CarNumber.Mustang] = g => (g.CarInHandle_Mustang, g.CarInHandle_Mustang_DownCamera, true),
    };

    /// <summary>The speed read-out's place in the chase view, taken before the first camera press.</summary>
    private Vector2? speedTextChasePlace;

    /// <summary>The camera button: the next view of inside, chase, look-at, orbit and top.</summary>
    public virtual void SWCamera()
    {
        // The press is dropped while the panel is open or when the table has no row for the
        // current view. Both tests must fail to get past here, so step is set below.
        if (PanelAnim.IsAlive() && PanelAnim.ActiveInHierarchy || CameraCycleTable.From(SWCameraV) is not { } step)
        {
            return;
        }

        Play(Button1);
        if (step.SetsShadow)
        {
            World.Rendering.Quality.ShadowDistance = CameraCycleTable.ShadowDistance;
        }

        ApplyStep(step);
        SWCameraV = step.To;
        // Runs after ApplyStep, since the row may just have switched these canvases on.
        if (World.Network.IsConnected)
        {
            CanvasUP.SetActiveIfAlive(false);
            CanvasDOWN.SetActiveIfAlive(false);
        }
    }

    private void ApplyStep(CameraCycleStep step)
    {
        Apply(GOUpCamera, step.UpCamera);
        ApplyCamera(UpCamera, UpCameraAudioL, step.UpCamera);
        Apply(GOLookatCamera, step.LookAt);
        Apply(GOOrbitCamera, step.Orbit);
        ApplyCamera(OrbitCamera, OrbitCameraAudioL, step.Orbit);
        Apply(GOTopCamera, step.Top);
        ApplyCamera(TopCamera, TopCameraAudioL, step.Top);
        Apply(GODownCamera, step.DownObject);
        ApplyCamera(DownCamera, DownCameraAudioL, step.DownCamera);
        Apply(imt?.BackMirror, step.Mirror);
        Apply(UIAirbag, step.Airbag);
        Apply(InsideViewBack, step.InsideBack);
        // InsideViewG is indexed by car number, so the number is checked first; for the Tesla no
        // inside view is switched here.
        if (SaveData2 != CarNumber.Tesla && CarNumber.IsValid(SaveData2))
        {
            Apply(InsideViewG[SaveData2], step.InsideView);
        }

        // With Airhover at 1 an On becomes Off, so the canvas is hidden; Off and Keep pass
        // unchanged.
        Apply(CanvasUP, Airhover == 1 && step.CanvasUp == Switch.On ? Switch.Off : step.CanvasUp);
        Apply(CanvasDOWN, Airhover == 1 && step.CanvasDown == Switch.On ? Switch.Off : step.CanvasDown);
        if (step.Navi != Switch.Keep)
        {
            // The row's On is not enough: NaviActive must be 1 and, in a network session, the view
            // must be the player's own.
            var shown = step.Navi == Switch.On && NaviActive == 1 && (!World.Network.IsConnected || myView is { IsMine: true });
            NaviUi1.SetActiveIfAlive(shown);
            NaviUiBtn.SetActiveIfAlive(shown);
        }

        PlaceSpeedText(step.SpeedText);
        Apply(speedbackobj, step.SpeedBack);
        // Must follow the InsideBack switch above, because it may hide InsideViewBack again for
        // cars flagged for it.
        SwitchWheelProps(step.To);
        if (step.To == CameraCycleTable.Inside && wipersw2 == 1 && DownCamera.IsAlive())
        {
            DownCamera.NearClipPlane = CameraMoveTouch.DraggingNearClip;
        }
    }

    private void SwitchWheelProps(float view)
    {
        // Cars without an entry, and the look-at, orbit and top views, leave the wheel props as
        // they are.
        if (!WheelProps.TryGetValue(SaveData2, out var props) || view is not (CameraCycleTable.Chase or CameraCycleTable.Inside))
        {
            return;
        }

        var (outside, inside, hidesBack) = props(this);
        var chase = view == CameraCycleTable.Chase;
        outside.SetActiveIfAlive(chase);
        inside.SetActiveIfAlive(!chase);
        if (!chase && hidesBack)
        {
            InsideViewBack.SetActiveIfAlive(false);
        }
    }

    /// <summary>
    /// The read-out sits at its chase place, or lower by a share of the screen's height in the inside view; each view
    /// places it from the height of now, so a resize between presses cannot walk it off the screen.
    /// </summary>
    private void PlaceSpeedText(SpeedPlace place)
    {
        if (place == SpeedPlace.Keep || speedtextOBJ?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // Taken once, before the switch below can move the text; both Raised and Lowered are
        // worked out from it, so repeated drops do not add up.
        speedTextChasePlace ??= rect.AnchoredPosition;
        switch (place)
        {
            case SpeedPlace.Hidden:
                rect.GameObject.SetActive(false);
                break;
            case SpeedPlace.Shown:
                rect.GameObject.SetActive(true);
                break;
            case SpeedPlace.Raised:
                rect.AnchoredPosition = speedTextChasePlace.Value;
                break;
            case SpeedPlace.Lowered:
                // The screen height is in pixels and AnchoredPosition in canvas units, hence the
                // division. With a drop share of 0.1, a height of 1000 and a scale of 2, the text
                // sits 50 units lower. Without a usable canvas the scale counts as 1.
                var scale = rect.GetComponentInParent<Canvas>() is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;
                rect.AnchoredPosition = speedTextChasePlace.Value - new Vector2(0f, CameraCycleTable.SpeedTextDrop * World.Rendering.ScreenHeight / scale);
                break;
        }
    }

    private static void Apply(GameObject? go, Switch change)
    {
        if (change != Switch.Keep)
        {
            go.SetActiveIfAlive(change == Switch.On);
        }
    }

    private static void ApplyCamera(Camera? camera, AudioListener? listener, Switch change)
    {
        if (change != Switch.Keep)
        {
            SetCamera(camera, listener, change == Switch.On);
        }
    }
}
