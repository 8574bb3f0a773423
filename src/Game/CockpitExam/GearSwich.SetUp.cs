/*
 * Sets the cockpit up for one car, scene and player before the first frame. Start first settles
 * the car number, since the model row, the start position and many later choices hang on it, then
 * reads the stored settings and the scene mode into fields that the helpers below it use. The
 * helpers place the driver, wheels, hover button, gearbox and canvases from that row and those
 * fields, so moving a read below its user would make the helper work on old values. Slider
 * listeners come after the tuning set-up, and some steps are left to timers that fire after Start
 * has returned.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Below this width-to-height ratio the canvases scale by the screen's width.</summary>
    public const float NarrowScreenRatio = 1.7f;

    /// <summary>The set-up, once before the cockpit's first frame; the car sets itself up first (it is created first).</summary>
    protected override void Start()
    {
        PersonOutChk = 1;
        if (imt.IsAlive())
        {
            // A starting value only: SetGearbox, later in this method, replaces it with 0 for a
            // manual gearbox or 300 for the others.
            imt.brakePower = 400f;
        }

        var prefs = World.Prefs;
        SaveData = prefs.GetInt(PrefKeys.BtnNum);
        World.Rendering.Quality.ShadowDistance = 20f;
        SaveData2 = ReadCarNumber();
        // Needs the car number just read, because the motorbike and the cars have different root
        // objects. LoadSceneIn2 uses the saved position and rotation to put the vehicle back on a
        // networked replay.
        var root = SaveData2 == CarNumber.Motorbike ? BikePack : MainCar;
        if (root.IsAlive())
        {
            PositionMulti = root.Transform.Position;
            RotationMulti = root.Transform.Rotation;
        }

        ReadSettings();
        SceneChk = prefs.GetInt(PrefKeys.SceneCheck);
        // The null-forgiving mark relies on ReadCarNumber returning only valid numbers, so a
        // number that CarNumber.IsValid accepts needs a row in the table.
        var row = CockpitModelTable.Get(SaveData2)!;
        PlaceDriverOutside(row);
        if (SceneChk == SceneMode.CourseTest)
        {
            SetCourseWheels(row);
        }

        ShowHoverButton(row);
        LangData = prefs.GetString(PrefKeys.Language2);
        // Fills slots 1 to 25, the numbers TermOfVoice is called with; slot 0 is not written.
        for (var n = 1; n <= 25; n++)
        {
            NvoiceText[n] = World.Localization.Translate(TermOfVoice(n));
        }

        if (SceneChk is not (SceneMode.CourseTest or SceneMode.RacingTrack or SceneMode.Playground or SceneMode.ParkingPractice))
        {
            Invoke(SpeakInvoke, 2f);
        }

        // ReadCarNumber has already set MultiChk to 1 offline and for the player's own car, so
        // these usually take the second branch. There only the button is switched on; the
        // navigation view keeps its state.
        if (!SceneMode.HasNavigation(SceneChk) && MultiChk != 1)
        {
            NaviUi1.SetActiveIfAlive(false);
            NaviUiBtn.SetActiveIfAlive(false);
        }
        else if (NaviActive == 1)
        {
            NaviUiBtn.SetActiveIfAlive(true);
        }

        if (SceneChk is SceneMode.FreeDriving or SceneMode.FreeFromParking)
        {
            GasWorkObj.SetActiveIfAlive(true);
        }
        else if (SceneChk == SceneMode.RoadTest)
        {
            ImgGas.SetActiveIfAlive(false);
            GasWorkObj.SetActiveIfAlive(false);
            GasWorkObj2.SetActiveIfAlive(false);
            EndJuhangTest.SetActiveIfAlive(true);
        }

        ReadTuningAndKey(row);
        if (row.SignalHeardEverywhere && ArrowSound.IsAlive())
        {
            // A spatial blend of 0 plays the signal as flat 2D sound, so its loudness no longer
            // depends on the distance to the listener.
            ArrowSound.MaxDistance = 400f;
            ArrowSound.SpatialBlend = 0f;
        }

        // Comes after ReadTuningAndKey, which fills the tuning copies, and before
        // AddSliderListeners.
        SetUpTuning();
        CarInActive.SetActiveIfAlive(PersonActive != 1);
        CarInActiveWoman.SetActiveIfAlive(PersonActive == 1);
        // The engine ignores the target frame rate while vertical sync is on, so sync goes off
        // first. An FPSActive of 1 caps at 60, and any other value at 120.
        World.Rendering.Quality.VSyncCount = 0;
        World.Time.TargetFrameRate = FPSActive == 1 ? 60 : 120;
        randomvar = World.Random.Range(0, 2);
        if (SaveData2 == CarNumber.Motorbike)
        {
            PaintBike();
        }

        SeatDriver(row);
        Invoke(InpersonH, 0.3f);
        AddSliderListeners();
        // Each camera is switched together with its own listener, so the sound is heard from the
        // view in use: the upper one at the start.
        SetCamera(UpCamera, UpCameraAudioL, true);
        SetCamera(DownCamera, DownCameraAudioL, false);
        // The cast keeps the fraction, which integer division would drop. A 1920 by 1080 screen
        // gives 1.78 and keeps its scaling; 1024 by 768 gives 1.33 and matches the width.
        if (World.Rendering.ScreenWidth / (float)World.Rendering.ScreenHeight < NarrowScreenRatio)
        {
            foreach (var canvas in (GameObject?[])[CanvasCar, CanvasUP, CanvasDOWN])
            {
                if (canvas?.GetComponent<CanvasScaler>() is { } scaler)
                {
                    scaler.MatchWidthOrHeight = 0f;
                }
            }
        }

        CanvasDOWN.SetActiveIfAlive(false);
        point11Trans?.GameObject.SetActive(false);
        SetGearbox(row);
        // The cast cuts the fraction off, so 12.9 becomes 12; without a car the speed starts at 0.
        SpeedCom = imt.IsAlive() ? (int)imt.currentSpeed : 0;
        // A checkScene other than 0 or 1 leaves these objects as the scene has them.
        if (checkScene == 1)
        {
            MiniMap1.SetActiveIfAlive(true);
            MiniMapPoint.SetActiveIfAlive(true);
            scrollp.SetActiveIfAlive(true);
        }
        else if (checkScene == 0)
        {
            scrollp.SetActiveIfAlive(false);
        }

        FadeOutGO.SetActiveIfAlive(true);
        ShowGuideText(OpeningGuideText);
        ShowCanvases();
    }

    /// <summary>The car number: stored offline, the local player's own networked, the owner's on another player's car.</summary>
    private int ReadCarNumber()
    {
        // The car stays null when a player property is missing, and source records where the
        // number came from, so the warning at the end can name it.
        var net = World.Network;
        int? car;
        string source;
        if (!net.IsConnected)
        {
            MultiChk = 1;
            car = World.Prefs.GetInt(PrefKeys.CarNum);
            source = $"Stored \"{PrefKeys.CarNum}\"";
        }
        else if (myView is { IsMine: true })
        {
            MultiChk = 1;
            car = net.LocalPlayer.IntProperty(PlayerProps.CarNum);
            source = $"Player property \"{PlayerProps.CarNum}\"";
        }
        else if (myView?.Owner is { } owner)
        {
            // The view's owner, not a nickname search that mixes up players of the same name.
            car = owner.IntProperty(PlayerProps.CarNum);
            source = $"{owner.NickName}'s \"{PlayerProps.CarNum}\"";
        }
        else
        {
            // With neither a connection of its own nor an owner to ask, the method falls back on
            // the value SaveData2 holds before Start overwrites it.
            car = SaveData2;
            source = "The scene's car number";
        }

        // The pattern turns away null before the range check, so a missing and an unknown number
        // both end in the warning and the Accent, and the caller gets a usable model.
        if (car is { } number && CarNumber.IsValid(number))
        {
            return number;
        }

        World.Log.Warning($"{source} {(car is null ? "is missing" : $"{car} is not a car model")}; the cockpit is set up for {CarNumber.NameOf(CarNumber.Accent)}");
        return CarNumber.Accent;
    }

    private void ReadSettings()
    {
        var prefs = World.Prefs;
        // The paint index is stored under the motorbike's number whichever car is driven;
        // PaintBike is its user, and Start calls that for the motorbike alone.
        SaveData3 = prefs.GetInt(PrefKeys.CarColNum(CarNumber.Motorbike));
        PersonActive = prefs.GetInt(PrefKeys.PersonActive);
        FPSActive = prefs.GetInt(PrefKeys.FPSActive);
        NitroActive = prefs.GetInt(PrefKeys.NitroActive);
        NaviActive = prefs.GetInt(PrefKeys.NaviActive);
        DamageActive = prefs.GetInt(PrefKeys.DamageActive);
        CameraFarActive = prefs.GetInt(PrefKeys.CameraFarActive);
        // These hold unlock markers and not plain on/off flags; ShowHoverButton compares the
        // driven model's one with UnlockMarker.Hover.
        SaveDataSianHover = prefs.GetInt(PrefKeys.CarGift(11));
        SaveDataMclarenHover = prefs.GetInt(PrefKeys.CarGift(12));
        SaveDataG70Hover = prefs.GetInt(PrefKeys.CarGift(13));
        SaveDataVenenoHover = prefs.GetInt(PrefKeys.CarGift(14));
        SaveDataLykanHover = prefs.GetInt(PrefKeys.CarGift(15));
        SaveDataBolideHover = prefs.GetInt(PrefKeys.CarGift(16));
        SaveDataTeslaHover = prefs.GetInt(PrefKeys.CarGift18H);
        // No key is read for this model: it is given the marker itself, the very value
        // ShowHoverButton asks for.
        SaveDataN74Hover = UnlockMarker.Hover;
    }

    private void PlaceDriverOutside(CockpitModelRow row)
    {
        // In the course test the outside figures keep the state the scene gives them.
        if (SceneChk == SceneMode.CourseTest)
        {
            return;
        }

        // The road test and models without an avatar have nobody standing outside, so the shared
        // parent and both figures go.
        if (SceneChk == SceneMode.RoadTest || !row.Avatar)
        {
            CarOutPerson.SetActiveIfAlive(false);
            CarOutPersonWoman.SetActiveIfAlive(false);
            CarOutPersonMan.SetActiveIfAlive(false);
            return;
        }

        var woman = PersonActive == 1;
        if (AvataAnimator.IsAlive())
        {
            AvataAnimator.Avatar = woman ? FemaleAvatar : MaleAvatar;
        }

        CarOutPersonWoman.SetActiveIfAlive(woman);
        CarOutPersonMan.SetActiveIfAlive(!woman);
        if (CarOutPerson.IsAlive())
        {
            // The same scales are applied in continuebtn, where the driver can change during the
            // game, so both places must agree.
            var scale = woman ? WomanScale : ManScale;
            CarOutPerson.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    private void SetCourseWheels(CockpitModelRow row)
    {
        foreach (var (wheel, go) in CourseWheelObjects())
        {
            // Shown is tested first, so it wins if a row lists a wheel in both sets. A wheel in
            // neither set keeps its state.
            if (row.CourseWheelsShown.HasFlag(wheel))
            {
                go.SetActiveIfAlive(true);
            }
            else if (row.CourseWheelsHidden.HasFlag(wheel))
            {
                go.SetActiveIfAlive(false);
            }
        }
    }

    private (CourseWheels Wheel, GameObject? Object)[] CourseWheelObjects() =>
    [
        (CourseWheels.NoFerrari, CarInHandle_NoFerrari),
        (CourseWheels.Bolide, CarInHandle_Bolide),
        (CourseWheels.Tesla, CarInHandle_Tesla),
        (CourseWheels.Mustang, CarInHandle_Mustang),
    ];

    /// <summary>The driven model's hover button, outside the exams, once its unlock key holds the hover marker.</summary>
    private void ShowHoverButton(CockpitModelRow row)
    {
        if (row.Hover == HoverButton.None || SceneMode.IsExam(SceneChk))
        {
            return;
        }

        var (stored, button) = HoverSlot(row.Hover);
        // A failed check hides nothing; the button keeps the state it has in the scene.
        if (UnlockMarker.IsUnlocked(stored, UnlockMarker.Hover))
        {
            button.SetActiveIfAlive(true);
        }
    }

    /// <summary>
    /// Pairs each hover kind with its stored marker and button, so a new kind needs an arm here.
    /// The last arm returns no button, and ShowHoverButton has already turned None away.
    /// </summary>
    private (int Stored, GameObject? Button) HoverSlot(HoverButton hover) => hover switch
    {
        HoverButton.Sian => (SaveDataSianHover, SianHoverBtn),
        HoverButton.Mclaren => (SaveDataMclarenHover, MclarenHoverBtn),
        HoverButton.G70 => (SaveDataG70Hover, G70HoverBtn),
        HoverButton.Veneno => (SaveDataVenenoHover, VenenoHoverBtn),
        HoverButton.Lykan => (SaveDataLykanHover, LykanHoverBtn),
        HoverButton.Bolide => (SaveDataBolideHover, BolideHoverBtn),
        HoverButton.Tesla => (SaveDataTeslaHover, TeslaHoverBtn),
        HoverButton.N74 => (SaveDataN74Hover, N74HoverBtn),
        _ => (0, null),
    };

    /// <summary>The tuning copies of a tunable model, and the key sprite and gauge face of every model.</summary>
    private void ReadTuningAndKey(CockpitModelRow row)
    {
        if (row.Tuning)
        {
            var prefs = World.Prefs;
            SaveDataTireF = prefs.GetFloat(PrefKeys.TireF(SaveData2));
            // This copy is read from the Handle key, so whatever saves the value has to write it
            // under that same key.
            SaveDataTireR = prefs.GetFloat(PrefKeys.Handle(SaveData2));
            SaveDataTireWD = prefs.GetInt(PrefKeys.TireWD(SaveData2));
            SaveDataTireHi = prefs.GetFloat(PrefKeys.TireHi(SaveData2));
            SaveDataTireSM = prefs.GetFloat(PrefKeys.TireSM(SaveData2));
        }
        else
        {
            // A model without tuning gets only the default smoke opacity; its other tuning copies
            // are not touched.
            SaveDataTireSM = DefaultSmokeOpacity;
        }

        if (keyobject.IsAlive())
        {
            keyobject.Sprite = row.Key == KeyStyle.Electric ? keyoff_Elec : keyoff;
        }

        if (row.BatteryGauge)
        {
            ImgGas_2.SetActiveIfAlive(false);
            ImgGas_3.SetActiveIfAlive(true);
        }

        // A row without a HandleScale leaves the wheel at its own size.
        if (row.HandleScale is { } scale && HandleObj.IsAlive())
        {
            HandleObj.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>The motorbike takes the colour of its stored swatch.</summary>
    private void PaintBike()
    {
        // The range is checked before the array is indexed: with 10 swatches, 0 to 9 pass while -1
        // and 10 are turned away. A swatch that is no longer alive is refused as well.
        if (SaveData3 < 0 || SaveData3 >= colorButtons.Length || !colorButtons[SaveData3].IsAlive())
        {
            World.Log.Warning($"Stored \"{PrefKeys.CarColNum(CarNumber.Motorbike)}\" {SaveData3} is not a paint swatch; the motorbike keeps its own colours");
            return;
        }

        // The body must have at least one material, because the colour is set on its Material.
        if (BikePack?.Transform.Find("Bike/Body00")?.GameObject.GetComponent<MeshRenderer>() is { MaterialCount: > 0 } body)
        {
            body.Material.SetColor(Material.MainColorProperty, colorButtons[SaveData3]!.Color);
        }
    }

    private void SeatDriver(CockpitModelRow row)
    {
        // Outside the exams an avatar model waits 3.4 seconds for PersonChange, with the pause
        // button hidden meanwhile. In an exam, or without an avatar, PersonChange2 comes after 0.5
        // seconds and the pause button is left alone.
        if (row.Avatar && !SceneMode.IsExam(SceneChk))
        {
            Invoke(PersonChange, 3.4f);
            PauseBTn.SetActiveIfAlive(false);
            ShowDriverInside(true);
        }
        else if (row.Avatar)
        {
            ShowDriverInside(true);
            Invoke(PersonChange2, 0.5f);
        }
        else
        {
            Invoke(PersonChange2, 0.5f);
            ShowDriverInside(false);
        }
    }

    private void ShowDriverInside(bool show)
    {
        CarInPerson.SetActiveIfAlive(show);
        CarInPerson2.SetActiveIfAlive(show);
        CarInPerson3.SetActiveIfAlive(show);
    }

    /// <summary>Listeners are added only after the set-up put the saved values on the sliders, so that none fires for them.</summary>
    private void AddSliderListeners()
    {
        // From here on, moving the lever in code calls the listener too: when ValueChangeCheck
        // puts P or R back to N, it runs again for N and lights that letter.
        slider?.OnValueChanged.AddListener(ValueChangeCheck);
        TireSliderF1?.OnValueChanged.AddListener(ValueChangeCheckTireF);
        TireSliderR1?.OnValueChanged.AddListener(ValueChangeCheckTireR);
        TireSliderWD?.OnValueChanged.AddListener(ValueChangeCheckTireWD);
        TireSliderHi?.OnValueChanged.AddListener(ValueChangeCheckTireHi);
        TireSliderSM?.OnValueChanged.AddListener(ValueChangeCheckTireSM);
        Brakeslider?.OnValueChanged.AddListener(ValueChangeCheckBrake);
        Accelslider?.OnValueChanged.AddListener(ValueChangeCheckAccel);
    }

    private static void SetCamera(Camera? camera, AudioListener? listener, bool on)
    {
        // Camera and listener are checked separately, so a missing one does not keep the other
        // from being switched.
        if (camera.IsAlive())
        {
            camera.Enabled = on;
        }

        if (listener.IsAlive())
        {
            listener.Enabled = on;
        }
    }

    /// <summary>The truck and the bus show the manual stick and the clutch and have no idle brake.</summary>
    private void SetGearbox(CockpitModelRow row)
    {
        var manual = row.ManualGearbox;
        if (imt.IsAlive())
        {
            // 300 is also what updategear sets for an automatic in P, and 0 what it sets for a
            // manual, so the car starts with the brake it would have there.
            imt.brakePower = manual ? 0f : 300f;
        }

        // Both levers stay active; the one not in use is turned away by a yaw of 90 degrees while
        // the other faces forward at 0.
        SetLocalYaw(AutoGearObj, manual ? 90f : 0f);
        SetLocalYaw(StickGearObj, manual ? 0f : 90f);
        var pointerRotation = manual ? new Vector3(90f, 180f, 90f) : new Vector3(0f, 180f, 90f);
        foreach (var pointer in (GameObject?[])[pointer7, pointer8])
        {
            if (pointer.IsAlive())
            {
                pointer.Transform.LocalEulerAngles = pointerRotation;
            }
        }

        CluchiObj.SetActiveIfAlive(manual);
    }

    private static void SetLocalYaw(GameObject? go, float yaw)
    {
        if (go.IsAlive())
        {
            // Only the yaw is replaced; the pitch and roll are kept.
            go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Y = yaw };
        }
    }

    /// <summary>The motorbike's canvas, object and camera in place of the car's, or the car's outside the course test.</summary>
    private void ShowCanvases()
    {
        // True offline and for the player's own car. Another player's motorbike gets its object
        // below, but not its canvas or camera, which would take over this player's screen.
        var local = !World.Network.IsConnected || myView is { IsMine: true };
        if (SaveData2 == CarNumber.Motorbike)
        {
            CanvasCar.SetActiveIfAlive(false);
            CarPack.SetActiveIfAlive(false);
            CarCamera.SetActiveIfAlive(false);
            CanvasUP.SetActiveIfAlive(false);
            BikePack.SetActiveIfAlive(true);
            if (local)
            {
                CanvasBike.SetActiveIfAlive(true);
                BikeCamera.SetActiveIfAlive(true);
            }

            return;
        }

        // In the course test a car's objects stay as the scene set them.
        if (checkScene == 1)
        {
            return;
        }

        // While connected the motorbike's objects are left alone here, and only the car's are
        // switched on.
        if (!World.Network.IsConnected)
        {
            CanvasBike.SetActiveIfAlive(false);
            BikePack.SetActiveIfAlive(false);
            BikeCamera.SetActiveIfAlive(false);
        }

        CanvasCar.SetActiveIfAlive(true);
        CarPack.SetActiveIfAlive(true);
        CarCamera.SetActiveIfAlive(true);
    }
}
