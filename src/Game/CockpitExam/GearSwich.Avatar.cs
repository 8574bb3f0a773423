using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The seated driver's animator state.</summary>
    public const string SteeringState = "Steering";

    // The standing driver's scale by figure.
    public const float WomanScale = 0.9f;
    public const float ManScale = 0.85f;

    /// <summary>The shadow distance once the driver stands beside the car.</summary>
    public const float GetOutShadowDistance = 20f;

    /// <summary>Leaving the car is counted as done this long after the get-out button.</summary>
    public const float GetOutSeconds = 2.5f;

    /// <summary>The exam code of leaving the car during a test.</summary>
    public const int LeftTheCarCode = 52;

    /// <summary>The get-out button: the driver stands beside the car and the character takes over; in the exams it is a violation.</summary>
    public virtual void PersonChk()
    {
        if (SceneMode.IsExam(SceneChk))
        {
            // Leaving the car fails the test; the car, its cameras and the character stay as they are.
            Stop(BBangMiddle);
            Stop(BBangEnd);
            gamjumwin(LeftTheCarCode);
            Play(silkyuck);
            return;
        }

        SetAttendantVolumes(false);
        World.Rendering.Quality.ShadowDistance = GetOutShadowDistance;
        Invoke(PoutChk, GetOutSeconds);
        ShowCharacter(true);
        if (PersonActive is 0 or 1)
        {
            var woman = PersonActive == 1;
            if (AvataAnimator.IsAlive())
            {
                AvataAnimator.Avatar = woman ? FemaleAvatar : MaleAvatar;
            }

            SetCamera(CarEnterCamera, CarEnterCameraAudioL, true);
            CarOutPersonMan.SetActiveIfAlive(!woman);
            CarOutPersonWoman.SetActiveIfAlive(woman);
            CarInPerson.SetActiveIfAlive(false);
        }

        Stop(BBangMiddle);
        Stop(BBangEnd);
        CanvasCar.SetActiveIfAlive(false);
        CanvasUP.SetActiveIfAlive(false);
        CanvasDOWN.SetActiveIfAlive(false);
        if (SceneChk is SceneMode.FreeDriving or SceneMode.FreeFromParking)
        {
            NaviUi1.SetActiveIfAlive(false);
            NaviUiBtn.SetActiveIfAlive(false);
        }

        ParkCarCamera();
        if (PersonPosition.IsAlive())
        {
            foreach (var person in (GameObject?[])[Person1, Person2])
            {
                if (person.IsAlive())
                {
                    person.Transform.Position = PersonPosition.Transform.Position;
                }
            }
        }
    }

    /// <summary>The driver is out: the character's own controls appear.</summary>
    public void PoutChk()
    {
        PersonOutChk = 1;
        FlyBtn.SetActiveIfAlive(true);
        JumpBtn.SetActiveIfAlive(true);
        MoveBtn.SetActiveIfAlive(true);
        CMenuBtn.SetActiveIfAlive(true);
    }

    /// <summary>The driver is back in: the character goes, the car's controls return and so does the parked camera.</summary>
    public virtual void CarChk()
    {
        SetAttendantVolumes(true);
        ShowCharacter(false);
        SetCamera(CarEnterCamera, CarEnterCameraAudioL, false);
        CarOutPersonMan.SetActiveIfAlive(false);
        CarOutPersonWoman.SetActiveIfAlive(false);
        CarInPerson.SetActiveIfAlive(true);
        if (NaviActive == 1 && (SceneMode.HasNavigation(SceneChk) || MultiChk == 1))
        {
            NaviUi1.SetActiveIfAlive(true);
            NaviUiBtn.SetActiveIfAlive(true);
        }

        CanvasCar.SetActiveIfAlive(true);
        switch (CarCamerachk)
        {
            case 1:
                CanvasUP.SetActiveIfAlive(true);
                RestoreCamera(GOUpCamera, UpCamera, UpCameraAudioL);
                break;
            case 2:
                RestoreCamera(GOTopCamera, TopCamera, TopCameraAudioL);
                break;
            case 3:
                CanvasDOWN.SetActiveIfAlive(true);
                RestoreCamera(GODownCamera, DownCamera, DownCameraAudioL);
                break;
            case 4:
                RestoreCamera(GOOrbitCamera, OrbitCamera, OrbitCameraAudioL);
                break;
        }
    }

    public virtual void InpersonInvoke() => Invoke(InpersonH, 0.3f);

    /// <summary>The seated driver's places for the models whose driver sits differently.</summary>
    public virtual void InpersonH()
    {
        if (SeatTable.Get(SaveData2) is not { } row)
        {
            return;
        }

        var props = row.Props;
        if (props.HasFlag(SeatProps.NoFerrariOn))
        {
            CarInHandle_NoFerrari.SetActiveIfAlive(true);
        }

        if (props.HasFlag(SeatProps.BolideOn))
        {
            CarInHandle_Bolide.SetActiveIfAlive(true);
        }

        if (props.HasFlag(SeatProps.TeslaOn) || props.HasFlag(SeatProps.TeslaOff))
        {
            CarInHandle_Tesla.SetActiveIfAlive(props.HasFlag(SeatProps.TeslaOn));
        }

        if (props.HasFlag(SeatProps.MustangOn))
        {
            CarInHandle_Mustang.SetActiveIfAlive(true);
        }

        if (props.HasFlag(SeatProps.CommonOff))
        {
            CarInHandle_Cars.SetActiveIfAlive(false);
        }

        SetLocal(CarInPerson2, row.Person2);
        if (row.Person3 is { } third)
        {
            SetLocal(CarInPerson3, third);
        }

        SetLocal(CarInActive, row.Man);
        SetLocal(CarInActiveWoman, row.Woman);
    }

    /// <summary>
    /// The showing car camera goes off and is remembered; the look-at rig counts as the chase view. A later match wins,
    /// so a second get-out with every camera off keeps the one remembered before.
    /// </summary>
    private void ParkCarCamera()
    {
        if (GOLookatCamera.IsAlive() && GOLookatCamera.ActiveSelf)
        {
            GOLookatCamera.SetActive(false);
            CarCamerachk = 1;
        }

        (Camera? Camera, AudioListener? Listener, int Code)[] cameras =
        [
            (UpCamera, UpCameraAudioL, 1),
            (TopCamera, TopCameraAudioL, 2),
            (DownCamera, DownCameraAudioL, 3),
            (OrbitCamera, OrbitCameraAudioL, 4),
        ];
        foreach (var (camera, listener, code) in cameras)
        {
            if (camera.IsAlive() && camera.Enabled)
            {
                SetCamera(camera, listener, false);
                CarCamerachk = code;
            }
        }
    }

    private static void RestoreCamera(GameObject? go, Camera? camera, AudioListener? listener)
    {
        go.SetActiveIfAlive(true);
        SetCamera(camera, listener, true);
    }

    private void ShowCharacter(bool show)
    {
        CharPhy.SetActiveIfAlive(show);
        if (CharColl.IsAlive())
        {
            CharColl.Enabled = show;
        }

        CharCam.SetActiveIfAlive(show);
        CharUi.SetActiveIfAlive(show);
    }

    private void SetAttendantVolumes(bool on)
    {
        if (SceneChk == SceneMode.CourseTest)
        {
            return;
        }

        if (GasWorkerCol1.IsAlive())
        {
            GasWorkerCol1.Enabled = on;
        }

        if (SceneMode.HasNavigation(SceneChk) && GasWorkerCol2.IsAlive())
        {
            GasWorkerCol2.Enabled = on;
        }
    }

    private static void SetLocal(GameObject? go, Vector3 position)
    {
        if (go.IsAlive())
        {
            go.Transform.LocalPosition = position;
        }
    }
}
