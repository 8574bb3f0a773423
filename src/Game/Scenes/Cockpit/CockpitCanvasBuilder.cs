using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Character;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The cockpit's screens, laid out on 1920x1080 as a phone driving game: switches along the top, the steering wheel at
/// the bottom left, the pedals at the bottom right with the gear lever above them, the speed and fuel gauges, and the
/// hidden panels (penalty, stage picker, tuning, palette) and the pause menus on a canvas of their own. Every element is linked to the car and the cockpit
/// and its buttons call their operations.
/// </summary>
public static partial class CockpitCanvasBuilder
{
    private static readonly Color Ink = new(0.96f, 0.96f, 0.96f);
    private static readonly Color Dim = new(0.22f, 0.23f, 0.26f, 0.82f);

    /// <summary>The colour of a switch that is on: the belt fastened, the key turned, the lights and the wipers on.</summary>
    private static readonly Color SwitchOn = new(0.2f, 0.75f, 0.3f);

    /// <summary>The top bar's slots, across from the top centre, one step apart within a group and a gap between groups.</summary>
    internal static class TopBar
    {
        public const float Y = -70f;
        public const float Size = 100f;
        public const float Step = 112f;
        public const float ParkingBrake = -700f;
        public const float Belt = ParkingBrake + Step;
        public const float Key = Belt + Step;
        public const float LeftSignal = -2.5f * Step;
        public const float Hazard = LeftSignal + Step;
        public const float RightSignal = Hazard + Step;
        public const float Light = RightSignal + Step;
        public const float High = Light + Step;
        public const float Wiper = High + Step;
        public const float Menu = -Key;
        public const float Hide = Menu + Step;
        public const float Camera = Hide + Step;
        public const float Out = Camera + Step;

        /// <summary>Where the examiner's markers hang under the switches.</summary>
        public const float MarkerY = -165f;
    }

    public static void Build(World world, CarControleScriptAndroid car, GearSwich cockpit, InteractionCar interaction)
    {
        var ui = new ScreenKit(world, Ink);
        var canvasCar = world.Ui.CreateCanvas("CanvasCar", 10);
        var canvasUp = world.Ui.CreateCanvas("CanvasUP", 11);
        var canvasDown = world.Ui.CreateCanvas("CanvasDOWN", 12);
        var canvasBike = world.Ui.CreateCanvas("CanvasBike", 10);
        cockpit.CanvasCar = canvasCar.GameObject;
        cockpit.CanvasUP = canvasUp.GameObject;
        cockpit.CanvasDOWN = canvasDown.GameObject;
        cockpit.CanvasBike = canvasBike.GameObject;
        canvasBike.GameObject.SetActive(false);

        // Landscape screens keep the layout's height; the cockpit's set-up switches narrow screens to the width.
        foreach (var canvas in (Canvas[])[canvasCar, canvasUp, canvasDown, canvasBike])
        {
            canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        }

        BuildSteeringWheel(ui, canvasCar.Transform, car, cockpit);
        BuildPedals(ui, canvasCar.Transform, car, cockpit);
        BuildGearLever(ui, canvasCar.Transform, car, cockpit);
        BuildGauges(ui, canvasCar.Transform, car, cockpit, interaction);
        BuildSwitches(ui, canvasUp.Transform, canvasCar.Transform, cockpit);
        BuildGuides(ui, canvasUp.Transform, cockpit);
        BuildButtonPanels(ui, canvasCar.Transform, car, cockpit);
        BuildPanels(ui, canvasUp.Transform, car, cockpit);
        BuildPalette(ui, canvasDown.Transform, car, cockpit);
        BuildOptionKeys(ui, car, cockpit);
        BuildViewControls(ui, cockpit);
        BuildPauseMenus(ui, cockpit);
        BuildCharacterControls(ui, car, cockpit);
        BuildBikeScreen(ui, canvasBike.Transform, cockpit);
        LinkDriverPoses(ui, car, cockpit, canvasUp.Transform.Find("HornBtn")!.GameObject);
    }

    private static WheelPicture WheelPictureOf(int car) => car switch
    {
        CarNumber.Truck or CarNumber.Bus => WheelPicture.Bus,
        CarNumber.Tesla => WheelPicture.Yoke,
        _ => PlayerCarLooks.Get(car).Style is BodyStyle.Supercar ? WheelPicture.Sport : WheelPicture.Round,
    };

    /// <summary>The pedals' pictures, shared by the car's and the bike's screens.</summary>
    private static Sprite AccelSprite(ScreenKit ui) => ui.Sprite("Accel", () => SpriteKit.Panel(new(0.55f, 0.57f, 0.6f), new(0.2f, 0.2f, 0.22f), 80, 160, 16, 6));

    private static Sprite BrakeSprite(ScreenKit ui) => ui.Sprite("Brake", () => SpriteKit.Panel(new(0.55f, 0.57f, 0.6f), new(0.2f, 0.2f, 0.22f), 160, 120, 16, 4));

    private static void BuildPedals(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var accelSprite = AccelSprite(ui);
        var brakeSprite = BrakeSprite(ui);

        var touchAccel = ui.Element("TouchPedal1", canvas, BottomRight, new(-170f, 220f), new(150f, 300f));
        car.AccelBTn = ui.Image("AccelBTn", touchAccel.Transform, Centre, Vector2.Zero, new(150f, 300f), accelSprite, Color.White);
        car.BTN = touchAccel.GameObject.AddComponent<Button>();
        car.BTN.TargetGraphic = car.AccelBTn;
        ui.Press(touchAccel.GameObject, car.accelenter, car.accelexit);

        var touchBrake = ui.Element("TouchPedal2", canvas, BottomRight, new(-400f, 170f), new(220f, 170f));
        car.BrakeBTn = ui.Image("BrakeBTn", touchBrake.Transform, Centre, Vector2.Zero, new(220f, 170f), brakeSprite, Color.White);
        ui.Press(touchBrake.GameObject, car.brakeenter, car.brakeexit);
        ui.PlatedCaption(touchAccel.Transform, new(0f, -178f), new(130f, 40f), "GAS", 26);
        ui.PlatedCaption(touchBrake.Transform, new(0f, -112f), new(150f, 40f), "BRAKE", 26);

        var slideAccel = ui.Element("SlidePedal1", canvas, BottomRight, new(-170f, 250f), new(110f, 380f));
        cockpit.Accelslider = Slider(ui, "Accelslider", slideAccel.Transform, new(110f, 380f), 0f, 11f, false, SliderDirection.BottomToTop, out var accelHandle);
        car.AccelBTn2 = ui.Image("AccelBTn2", accelHandle, Centre, Vector2.Zero, new(110f, 120f), accelSprite, Color.White);
        // A finger on a slide pedal holds it as the touch pedal would; lifted, the slider springs back first.
        ui.Press(cockpit.Accelslider.GameObject, car.accelenter, () =>
        {
            cockpit.AccelSliderUP();
            car.accelexit();
        });

        var slideBrake = ui.Element("SlidePedal2", canvas, BottomRight, new(-380f, 250f), new(110f, 380f));
        cockpit.Brakeslider = Slider(ui, "Brakeslider", slideBrake.Transform, new(110f, 380f), 0f, GearSwich.BrakeSliderMax, false, SliderDirection.BottomToTop, out var brakeHandle);
        car.BrakeBTn2 = ui.Image("BrakeBTn2", brakeHandle, Centre, Vector2.Zero, new(110f, 90f), brakeSprite, Color.White);
        ui.Press(cockpit.Brakeslider.GameObject, car.brakeenter, () =>
        {
            cockpit.BrakeSliderUP();
            car.brakeexit();
        });
        slideAccel.GameObject.SetActive(false);
        slideBrake.GameObject.SetActive(false);

        var clutch = ui.Element("CluchiObj", canvas, BottomRight, new(-640f, 150f), new(170f, 130f));
        car.CluchiBTn = ui.Image("CluchiBTn", clutch.Transform, Centre, Vector2.Zero, new(170f, 130f), brakeSprite, new(0.85f, 0.85f, 1f));
        ui.PlatedCaption(clutch.Transform, new(0f, -92f), new(150f, 40f), "CLUTCH", 26);
        ui.Press(clutch.GameObject, car.cluchienter, car.cluchiexit);
        clutch.GameObject.SetActive(false);

        (car.TouchPedal1, car.TouchPedal2, car.SlidePedal1, car.SlidePedal2) = (touchAccel.GameObject, touchBrake.GameObject, slideAccel.GameObject, slideBrake.GameObject);
        cockpit.CluchiObj = clutch.GameObject;
    }

    private static void BuildGearLever(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich cockpit)
    {
        // Automatic lever: P at the top, D at the bottom; whole steps 0..3.
        var auto = ui.Element("AutoGearObj", canvas, BottomRight, new(-150f, 640f), new(140f, 340f));
        // The back reaches left under the letters, so they read on any road.
        ui.Image("LeverBack", auto.Transform, Centre, new(-35f, 0f), new(210f, 340f), ui.Sprite("LeverBack", () => SpriteKit.Panel(Dim, new(0.4f, 0.4f, 0.44f))), Color.White);
        cockpit.slider = Slider(ui, "slider", auto.Transform, new(60f, 300f), 0f, 3f, true, SliderDirection.TopToBottom, out var knob);
        ui.Image("Knob", knob, Centre, Vector2.Zero, new(90f, 60f), ui.Sprite("Knob", () => SpriteKit.Panel(new(0.12f, 0.12f, 0.13f), new(0.7f, 0.7f, 0.74f), corner: 20)), Color.White);
        string[] letters = ["P", "R", "N", "D"];
        var texts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            texts[i] = ui.Text("text" + letters[i].ToLowerInvariant(), auto.Transform, Centre, new(-95f, 112f - i * 75f), new(50f, 50f), letters[i], 34, TextAnchor.MiddleCenter);
        }

        (cockpit.textp, cockpit.textr, cockpit.textn, cockpit.textd) = (texts[0], texts[1], texts[2], texts[3]);
        cockpit.AutoGearObj = auto.GameObject;
        cockpit.pointer7 = Pointer(ui, "pointer7", auto.Transform, new(-170f, -112f));
        cockpit.pointer8 = Pointer(ui, "pointer8", auto.Transform, new(-170f, 112f));
        // Under the lever, pointing up at it: above it the marker pointed away and covered the timer.
        cockpit.pointer9 = Pointer(ui, "pointer9", auto.Transform, new(0f, -202f));
        // Low, left of the lever and above the pedals: it shows all through the exams' checks, so it must keep clear of
        // the guide line, the score and the timer at the top.
        cockpit.GearMessage = Bubble(ui, "GearMessage", auto.Transform, new(-580f, -305f), "Hold the brake to shift");
        cockpit.GearMessage.SetActive(false);

        BuildGearStick(ui, canvas, car, cockpit);
    }

    private static void BuildGauges(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich cockpit, InteractionCar interaction)
    {
        // The instruments sit low at the bottom centre, under every model's image: the speed dial with the number in
        // it, and the fuel or battery gauge beside it.
        var dial = ui.Image("speedbackobj", canvas, BottomCentre, new(-105f, 100f), new(230f, 230f), ui.Sprite("Dial", () => SpriteKit.Disc(new(0.08f, 0.08f, 0.1f, 0.85f), new(0.85f, 0.85f, 0.9f))), Color.White);
        var speedPanel = ui.Element("speedtextOBJ", dial.Transform, Centre, new(0f, 10f), new(200f, 120f));
        cockpit.speedtext = ui.Text("speedtext", speedPanel.Transform, Centre, Vector2.Zero, new(200f, 90f), "0", 64, TextAnchor.MiddleCenter);
        ui.Text("SpeedUnit", dial.Transform, Centre, new(0f, -60f), new(160f, 40f), "km/h", 32, TextAnchor.MiddleCenter);
        cockpit.speedtextG70 = ui.Text("speedtextG70", speedPanel.Transform, Centre, Vector2.Zero, new(200f, 90f), "0", 64, TextAnchor.MiddleCenter);
        cockpit.speedtextMclaren = ui.Text("speedtextMclaren", speedPanel.Transform, Centre, Vector2.Zero, new(200f, 90f), "0", 64, TextAnchor.MiddleCenter);
        cockpit.speedtextSian = ui.Text("speedtextSian", speedPanel.Transform, Centre, Vector2.Zero, new(200f, 90f), "0", 64, TextAnchor.MiddleCenter);
        foreach (var t in (Text[])[cockpit.speedtextG70, cockpit.speedtextMclaren, cockpit.speedtextSian])
        {
            t.GameObject.SetActive(false);
        }

        dial.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        cockpit.speedbackobj = dial.GameObject;
        cockpit.speedtextOBJ = speedPanel.GameObject;

        // Fuel: the gauge the refuelling moves to the centre and back to this place and size.
        var gauge = ui.Element("ImgGas", canvas, Centre, new(GearSwich.GaugeCorner.X, GearSwich.GaugeCorner.Y), new(400f, 400f));
        gauge.LocalScale = new Vector3(0.52f, 0.52f, 1f);
        var fuelFace = ui.Image("ImgGas_2", gauge.Transform, Centre, Vector2.Zero, new(350f, 350f), ui.Sprite("FuelFace", () => SpriteKit.Disc(new(0.08f, 0.08f, 0.1f, 0.8f), new(0.5f, 0.52f, 0.56f))), Color.White);
        ui.Text("FuelLabel", fuelFace.Transform, Centre, Vector2.Zero, new(300f, 60f), "FUEL", 50, TextAnchor.MiddleCenter);
        // The battery's cells lie side by side a notch apart, a little right of the gauge's centre; the face holds them
        // and the charge lamp at its left end.
        var battery = CarNumber.IsElectric(ui.World.Prefs.GetInt(PrefKeys.CarNum));
        var batteryFace = ui.Image("ImgGas_3", gauge.Transform, Centre, new(-20f, 0f), new(520f, 150f), ui.Sprite("BatteryFace", () => SpriteKit.Panel(new(0.08f, 0.08f, 0.1f, 0.8f), new(0.5f, 0.52f, 0.56f), 200, 80, 12)), Color.White);
        ui.Text("BatteryLabel", batteryFace.Transform, Centre, new(20f, 110f), new(300f, 60f), "BATTERY", 48, TextAnchor.MiddleCenter);
        batteryFace.GameObject.SetActive(false);

        // The gauge lays its segments out from this template when it is created: a ring for fuel, bar pieces for a battery.
        var ring = ui.Sprite("FuelRing", () => SpriteKit.Ring(Color.White, 0.22f));
        var piece = ui.Sprite("BatteryPiece", () => SpriteKit.Panel(Color.White, Color.White, 24, 48, 4));
        var segment = ui.Image("Segment", gauge.Transform, Centre, Vector2.Zero, battery ? new(72f, 100f) : new(340f, 340f), ring, Color.White);
        segment.Type = ImageType.Filled;
        var fill = ui.Image("Fill", segment.Transform, Centre, Vector2.Zero, segment.RectTransform.SizeDelta, ring, Color.White);
        fill.Type = ImageType.Filled;
        var lamp = ui.Image("GasbarUI", gauge.Transform, Centre, battery ? new(-245f, 0f) : new(0f, -135f), battery ? new(50f, 50f) : new(56f, 56f), ui.Sprite("FuelLamp", () => SpriteKit.Disc(Color.White, Color.White)), new(0.7f, 1f, 0f));
        var bolt = ui.Text("ImgGas_Bolt", gauge.Transform, Centre, new(0f, 20f), new(120f, 120f), "+", 110, TextAnchor.MiddleCenter);
        bolt.Color = new(1f, 0.9f, 0.2f);
        bolt.GameObject.SetActive(false);
        var fuel = gauge.GameObject.AddComponent<CircularProgressBar>();
        fuel.m_Image = segment;
        fuel.m_Image2 = fill;
        fuel.m_MainColor = new(0.22f, 0.23f, 0.26f);
        fuel.m_FillColor = new(0.3f, 0.9f, 0.35f);
        fuel.CircleGage = ring;
        fuel.BarGage = piece;
        fuel.m_MainRect = gauge;
        fuel.m_FillAmount = 1f;
        (cockpit.ImgGas, cockpit.ImgGas_2, cockpit.ImgGas_3, cockpit.ImgGas_Bolt) = (gauge.GameObject, fuelFace.GameObject, batteryFace.GameObject, bolt.GameObject);
        interaction.FuelBar = fuel;
        interaction.GasbarUI = lamp;
        car.FuelBar = fuel;

        // The gauge's plain sibling, a bar of the same pieces; nothing in the game fills it, so it stays off screen.
        var classic = ui.Element("ClassicProgressBar", canvas, Centre, new(-346.2f, 100f), new(220f, 40f));
        var classicSegment = ui.Image("Segment", classic.Transform, Centre, Vector2.Zero, new(44f, 40f), piece, Color.White);
        var classicFill = ui.Image("Fill", classicSegment.Transform, Centre, Vector2.Zero, new(44f, 40f), piece, Color.White);
        foreach (var image in (Image[])[classicSegment, classicFill])
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
        }

        var bar = classic.GameObject.AddComponent<ClassicProgressBar>();
        bar.m_MainColor = fuel.m_MainColor;
        bar.m_FillColor = fuel.m_FillColor;
        bar.m_FillAmount = 1f;
        classic.GameObject.SetActive(false);

        // The warnings come up left of the instruments, below the steering wheel's reach.
        var low = Bubble(ui, "FuelLow", canvas, new(-410f, -470f), "LOW FUEL");
        var low2 = Bubble(ui, "FuelLow2", canvas, new(-410f, -470f), "LOW BATTERY");
        (car.FuelLow, car.FuelLowImg, car.FuelLow2, car.FuelLowImg2) = (low, low.GetComponent<Image>(), low2, low2.GetComponent<Image>());
        low.SetActive(false);
        low2.SetActive(false);
        var refuel = ui.RoundButton("GasBtnCar", canvas, Centre, new(-346f, -40f), 120f, "FUEL", new(0.15f, 0.55f, 0.25f), null);
        refuel.SetActive(false);
        car.GasBtnCar = refuel;
    }

    private static void BuildSwitches(ScreenKit ui, Transform canvas, Transform plates, GearSwich c)
    {
        var off = new Color(0.25f, 0.26f, 0.3f, 0.9f);
        var rim = new Color(0.75f, 0.76f, 0.8f);
        Sprite Off() => ui.Sprite("SwitchOff", () => SpriteKit.Disc(off, rim));
        Sprite On(string key, Color colour) => ui.Sprite(key, () => SpriteKit.Disc(colour, Color.White));

        (c.keyoff, c.keyon) = (Off(), On("KeyOn", SwitchOn));
        (c.keyoff_Elec, c.keyon_Elec) = (ui.Sprite("KeyOffElec", () => SpriteKit.Disc(off, new(0.3f, 0.75f, 1f))), On("KeyOnElec", new(0.15f, 0.55f, 0.95f)));
        (c.safeoff, c.safeon) = (Off(), On("SwitchOn", SwitchOn));
        // The parking-brake lamp glows red while the brake is applied ("sidegearoff") and goes dark once it is released.
        (c.sidegearoff, c.sidegearon) = (On("ParkOn", new(0.9f, 0.2f, 0.15f)), Off());
        (c.lightoff, c.lighton) = (Off(), On("SwitchOn", SwitchOn));
        (c.lightupoff, c.lightupon) = (Off(), On("HighOn", new(0.2f, 0.4f, 0.95f)));
        (c.wiperoff, c.wiperon) = (Off(), On("SwitchOn", SwitchOn));
        (c.dangeroff, c.dangeron) = (Off(), On("HazardOn", new(0.95f, 0.2f, 0.15f)));
        (c.Buttonsoff, c.Buttonson) = (Off(), On("SwitchOn", SwitchOn));
        (c.arrowloff, c.arrowlon) = (ui.Sprite("ArrowLOff", () => SpriteKit.Arrow(new(0.35f, 0.36f, 0.4f), false)), ui.Sprite("ArrowLOn", () => SpriteKit.Arrow(new(0.2f, 0.9f, 0.25f), false)));
        (c.arrowroff, c.arrowron) = (ui.Sprite("ArrowROff", () => SpriteKit.Arrow(new(0.35f, 0.36f, 0.4f), true)), ui.Sprite("ArrowROn", () => SpriteKit.Arrow(new(0.2f, 0.9f, 0.25f), true)));

        // Three groups on plates: driving (parking brake, belt, key), lamps (signals, hazard, beams, wipers), and the rest.
        // The plates lie on the lowest canvas, under the hide button that the car's canvas keeps.
        foreach (var (first, last) in (ReadOnlySpan<(float, float)>)[(TopBar.ParkingBrake, TopBar.Key), (TopBar.LeftSignal, TopBar.Wiper), (TopBar.Menu, TopBar.Out)])
        {
            var group = ui.Image("SwitchGroup", plates, TopCentre, new((first + last) / 2f, TopBar.Y), new(last - first + TopBar.Step, TopBar.Step + 10f), ui.Plate, Color.White);
            group.RaycastTarget = false;
        }

        c.sidegearobject = ui.Switch("sidegearobject", canvas, TopCentre, new(TopBar.ParkingBrake, TopBar.Y), TopBar.Size, c.sidegearoff, "P-BRAKE", c.sidegearsw);
        c.safeobject = ui.Switch("safeobject", canvas, TopCentre, new(TopBar.Belt, TopBar.Y), TopBar.Size, c.safeoff, "BELT", c.safebeltswf);
        c.keyobject = ui.Switch("keyobject", canvas, TopCentre, new(TopBar.Key, TopBar.Y), TopBar.Size, c.keyoff, "KEY", c.keysw);
        c.arrow1 = ui.Switch("arrow1", canvas, TopCentre, new(TopBar.LeftSignal, TopBar.Y), TopBar.Size, c.arrowloff, "", c.allowlightSW);
        c.dangerobject = ui.Switch("dangerobject", canvas, TopCentre, new(TopBar.Hazard, TopBar.Y), TopBar.Size, c.dangeroff, "HAZARD", c.dangerSW);
        c.arrow2 = ui.Switch("arrow2", canvas, TopCentre, new(TopBar.RightSignal, TopBar.Y), TopBar.Size, c.arrowroff, "", c.allowlightSW2);
        c.lightobject = ui.Switch("lightobject", canvas, TopCentre, new(TopBar.Light, TopBar.Y), TopBar.Size, c.lightoff, "LIGHT", c.lightSW);
        c.lightupobject = ui.Switch("lightupobject", canvas, TopCentre, new(TopBar.High, TopBar.Y), TopBar.Size, c.lightupoff, "HIGH", c.lightupSW);
        c.wiperobject = ui.Switch("wiperobject", canvas, TopCentre, new(TopBar.Wiper, TopBar.Y), TopBar.Size, c.wiperoff, "WIPER", c.wiperSW);
        c.ButtonObject = ui.Switch("ButtonObject", canvas, TopCentre, new(TopBar.Menu, TopBar.Y), TopBar.Size, c.Buttonsoff, "MENU", c.HiddenButtons);
        c.p = Color.White;

        c.PersonBtn = ui.RoundButton("PersonBtn", canvas, TopCentre, new(TopBar.Out, TopBar.Y), TopBar.Size, "OUT", new(0.35f, 0.3f, 0.5f), c.PersonChk);
        var door = ui.RoundButton("DoorBtn", canvas, LeftMiddle, new(70f, 160f), 90f, "DOOR", new(0.3f, 0.3f, 0.34f), c.DoorChkF);
        door.GetComponent<Button>()!.OnClick.AddListener(c.DoorInvoke);
        var horn = ui.RoundButton("HornBtn", canvas, LeftMiddle, new(70f, 50f), 90f, "HORN", new(0.3f, 0.3f, 0.34f), null);
        ui.Press(horn, c.Bangenter, c.BangEnd);
        c.NaviUiBtn = ui.RoundButton("NaviUiBtn", canvas, TopRight, new(-70f, -190f), 90f, "MAP", new(0.2f, 0.45f, 0.7f), null);
        c.NaviUiBtn.SetActive(false);
    }

    /// <summary>The guide line, score and timer, and the examiner's hint markers by the controls they point at.</summary>
    private static void BuildGuides(ScreenKit ui, Transform canvas, GearSwich c)
    {
        c.helptext = ui.PlatedText("helptext", canvas, TopCentre, new(0f, -230f), new(1100f, 60f), "", 34, TextAnchor.MiddleCenter);
        c.scoretext = ui.PlatedText("scoretext", canvas, TopRight, new(-200f, -165f), new(200f, 52f), "100", 40, TextAnchor.MiddleCenter);
        c.timertext = ui.PlatedText("timertext", canvas, TopRight, new(-200f, -222f), new(200f, 52f), "", 34, TextAnchor.MiddleCenter);
        c.BBangText = ui.PlatedText("BBangText", canvas, Centre, new(0f, 240f), new(500f, 60f), "", 40, TextAnchor.MiddleCenter);
        (string Name, float X, Action<GameObject> Link)[] markers =
        [
            ("pointer1", TopBar.Belt, o => c.pointer1 = o),
            ("pointer2", TopBar.Key, o => c.pointer2 = o),
            ("pointer3", TopBar.ParkingBrake, o => c.pointer3 = o),
            ("pointer4", TopBar.Light, o => c.pointer4 = o),
            ("pointer5", TopBar.High, o => c.pointer5 = o),
            ("pointer6", TopBar.Wiper, o => c.pointer6 = o),
            ("pointer10", TopBar.RightSignal, o => c.pointer10 = o),
            ("pointer11", TopBar.LeftSignal, o => c.pointer11 = o),
            ("pointer12", TopBar.Hazard, o => c.pointer12 = o),
        ];
        foreach (var (name, x, link) in markers)
        {
            link(Pointer(ui, name, canvas, new(x, TopBar.MarkerY), TopCentre));
        }

        c.point11Trans = c.pointer11!.Transform;
    }

    /// <summary>The part buttons of the models, the hover buttons and the tuning panel, all hidden until set up.</summary>
    private static void BuildButtonPanels(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich c)
    {
        // The part buttons in a row over the option key, leftwards from above it, clear of the mirror and the wheel.
        var parts = ui.Element("Buttons1", canvas, RightMiddle, new(-410f, 175f), new(120f, 120f)).GameObject;
        // Boost over hover in a column of their own, left of the lever and clear of its letters.
        var boosts = ui.Element("Buttons2", canvas, RightMiddle, new(-410f, 60f), new(120f, 120f)).GameObject;
        var hovers = ui.Element("Buttons3", canvas, RightMiddle, new(-410f, -70f), new(120f, 120f)).GameObject;
        var tuning = ui.Element("Buttons4", canvas, Centre, new(0f, 0f), new(800f, 520f)).GameObject;
        var palette = ui.Element("Buttons5", canvas, LeftMiddle, new(180f, -120f), new(120f, 120f)).GameObject;
        (c.Buttons1, c.Buttons2, c.Buttons3, c.Buttons4, c.Buttons5) = (parts, boosts, hovers, tuning, palette);

        // One model's part buttons at most four, each model's in its own slots along the row.
        (string Name, string Label, int Slot, Action<GameObject> Link)[] partButtons =
        [
            ("FerrariDoorBtn", "DOOR", 0, o => car.FerrariDoorBtn = o), ("LaFerrariDoorBtn", "DOOR", 0, o => car.LaFerrariDoorBtn = o),
            ("LaFerrariSpoilerBtn", "WING", 1, o => car.LaFerrariSpoilerBtn = o), ("AvenDoorBtn", "DOOR", 0, o => car.AvenDoorBtn = o),
            ("LykanDoorBtn", "DOOR", 0, o => car.LykanDoorBtn = o), ("LykanSpoilerBtn", "WING", 1, o => car.LykanSpoilerBtn = o),
            ("VenenoDoorBtn", "DOOR", 0, o => car.VenenoDoorBtn = o), ("VenenoLightBtn", "LAMP", 1, o => car.VenenoLightBtn = o),
            ("R8DoorBtn", "DOOR", 0, o => car.R8DoorBtn = o), ("BugattiSpoilerBtn", "WING", 0, o => car.BugattiSpoilerBtn = o),
            ("G70DoorBtn", "DOOR", 0, o => car.G70DoorBtn = o), ("G70spoBtn", "WING", 1, o => car.G70spoBtn = o),
            ("G70sunroofBtn", "ROOF", 2, o => car.G70sunroofBtn = o), ("G70trunkBtn", "TRUNK", 3, o => car.G70trunkBtn = o),
        ];
        foreach (var (name, label, slot, link) in partButtons)
        {
            var button = PartButton(ui, name, label, parts.Transform, slot);
            link(button);
        }

        (string Name, Action<GameObject> Link)[] hoverButtons =
        [
            ("SianHoverBtn", o => c.SianHoverBtn = o), ("MclarenHoverBtn", o => c.MclarenHoverBtn = o), ("G70HoverBtn", o => c.G70HoverBtn = o),
            ("VenenoHoverBtn", o => c.VenenoHoverBtn = o), ("LykanHoverBtn", o => c.LykanHoverBtn = o), ("BolideHoverBtn", o => c.BolideHoverBtn = o),
            ("TeslaHoverBtn", o => c.TeslaHoverBtn = o), ("N74HoverBtn", o => c.N74HoverBtn = o),
        ];
        foreach (var (name, link) in hoverButtons)
        {
            var button = ui.RoundButton(name, hovers.Transform, Centre, Vector2.Zero, 110f, "HOVER", new(0.2f, 0.5f, 0.85f), null);
            button.SetActive(false);
            link(button);
        }

        ui.Image("TuningBack", tuning.Transform, Centre, Vector2.Zero, new(800f, 520f), ui.Sprite("TuningBack", () => SpriteKit.Panel(Dim, new(0.5f, 0.5f, 0.55f))), Color.White);
        (string Name, string Label, float Min, float Max, float Value, bool Whole, Action<Slider> Link)[] sliders =
        [
            ("TireSliderF1", "GRIP", 0.5f, 5f, 3f, false, s => c.TireSliderF1 = s),
            ("TireSliderR1", "STEERING", 20f, 300f, 100f, false, s => c.TireSliderR1 = s),
            ("TireSliderWD", "DRIVE", 0f, 3f, DriveLayout.Default, true, s => c.TireSliderWD = s),
            ("TireSliderHi", "HEIGHT", 0.05f, 0.4f, 0.1f, false, s => c.TireSliderHi = s),
            ("TireSliderSM", "SMOKE", 0f, 1f, 0.2f, false, s => c.TireSliderSM = s),
        ];
        for (var i = 0; i < sliders.Length; i++)
        {
            var (name, label, min, max, value, whole, link) = sliders[i];
            var row = ui.Element(name + "Row", tuning.Transform, Centre, new(60f, 190f - i * 95f), new(520f, 50f));
            ui.Text(name + "Label", row.Transform, Centre, new(-400f, 0f), new(220f, 50f), label, 30, TextAnchor.MiddleRight);
            var slider = Slider(ui, name, row.Transform, new(520f, 40f), min, max, whole, SliderDirection.LeftToRight, out _);
            slider.SetValueWithoutNotify(value);
            link(slider);
        }

        tuning.SetActive(false);
    }

    /// <summary>The penalty panel, the stage picker, maps, fades and the other panels the set-up switches.</summary>
    private static void BuildPanels(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich c)
    {
        c.gamjumtxtGp = TextList(ui, canvas, "ExamTexts", ExamTexts.RoadSceneCockpit(Korean(ui.World)));
        var penalty = PenaltyPanel(ui, canvas, "ButtonCh1", c.gamjumokwin, c.LoadSceneIn2, c.homebtn);
        (c.PanelAnim, c.gamjumtxt, c.gamjumtxt2, c.ButtonCh1, c.ButtonCh2, c.ButtonCh3) = penalty;

        c.NaviUi1 = ui.Image("NaviUi1", canvas, TopRight, new(-220f, -400f), new(380f, 300f), ui.Sprite("MapFrame", () => SpriteKit.Panel(new(0.15f, 0.2f, 0.18f, 0.8f), new(0.85f, 0.85f, 0.88f))), Color.White).GameObject;
        c.NaviUi1.SetActive(false);
        c.MiniMap1 = ui.Image("MiniMap1", canvas, TopLeft, new(240f, -330f), new(360f, 300f), ui.Sprite("MapFrame", () => SpriteKit.Panel(new(0.15f, 0.2f, 0.18f, 0.8f), new(0.85f, 0.85f, 0.88f))), Color.White).GameObject;
        var dot = ui.Image("MiniMapPoint", c.MiniMap1.Transform, Centre, Vector2.Zero, new(24f, 24f), ui.Sprite("Dot", () => SpriteKit.Disc(Color.White, Color.White, 32)), new(1f, 1f, 0.2f));
        (car.MiniMapPoint, car.MiniMapPointImg, c.MiniMapPoint) = (dot.GameObject, dot, dot.GameObject);
        c.MiniMap1.SetActive(false);

        c.FadeOutGO = ui.Image("FadeOutGO", canvas, Centre, Vector2.Zero, new(1920f, 1080f), null, new(0f, 0f, 0f, 0f)).GameObject;
        c.FadeOutGO.GetComponent<Image>()!.RaycastTarget = false;
        c.FadeOutGO.SetActive(false);
        BuildStagePicker(ui, canvas, c);
        c.EndJuhangTest = ui.RoundButton("EndJuhangTest", canvas, TopRight, new(-330f, -190f), 110f, "END", new(0.6f, 0.2f, 0.2f), null);
        c.EndJuhangTest.SetActive(false);
        c.AudioSkip = ui.RoundButton("AudioSkip", canvas, TopCentre, new(-600f, -170f), 90f, "SKIP", new(0.3f, 0.3f, 0.34f), c.AudioStop);
        c.AudioSkip.SetActive(false);

        // The penalty and verdict panel lies over everything else of the canvas, the stage picker included.
        c.PanelAnim!.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The colour palette, a row of swatches that repaint the driven car or motorbike; the car and the cockpit read the
    /// paint colours from its swatch images.
    /// </summary>
    private static void BuildPalette(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich c)
    {
        var palette = ui.Image("colorwheelGOB", canvas, BottomCentre, new(0f, 240f), new(880f, 150f), ui.Sprite("PaletteBack", () => SpriteKit.Panel(Dim, new(0.6f, 0.6f, 0.65f))), Color.White);
        var paint = ui.World.CreateObject(nameof(DemoManagerJuhang)).AddComponent<DemoManagerJuhang>();
        var swatches = SwatchKit.Wheel(ui, palette.Transform, i => new((i - 7) * 64f, 0f), paint.changeColor);
        paint.ColorSound = paint.GameObject.AddComponent<AudioSource>();
        paint.ColorSound.Clip = ShowroomSounds.Clips.CarColorChange;
        (paint.colorButtons, paint.sportsCars) = (swatches, car.carnum);
        paint.Bike = c.BikePack?.Transform.Find("Bike")?.GameObject;
        car.colorButtons = swatches;
        c.colorButtons = swatches;
        c.colorwheelGOB = palette.GameObject;
        palette.GameObject.SetActive(false);
    }

    /// <summary>A speech-bubble hint with a line of text.</summary>
    private static GameObject Bubble(ScreenKit ui, string name, Transform parent, Vector2 position, string value) =>
        ui.PlatedLabel(name, parent, Centre, position, new(420f, 70f), ui.Sprite("Bubble", () => SpriteKit.Panel(new(0.95f, 0.85f, 0.2f, 0.92f), new(0.3f, 0.25f, 0.05f))), value, 26, new(0.1f, 0.1f, 0.1f));

    /// <summary>An examiner's hint marker, hidden until a step points at its control.</summary>
    private static GameObject Pointer(ScreenKit ui, string name, Transform parent, Vector2 position, Vector2? anchor = null)
    {
        var image = ui.Image(name, parent, anchor ?? Centre, position, new(60f, 60f), ui.Sprite("Pointer", () => SpriteKit.Arrow(new(1f, 0.85f, 0.1f), true)), Color.White);
        image.RaycastTarget = false;
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>A slider on a dark track of the given size at the parent's centre, its handle as wide as the track.</summary>
    private static Slider Slider(ScreenKit ui, string name, Transform parent, Vector2 size, float min, float max, bool whole, SliderDirection direction, out Transform handle)
    {
        var track = ui.Image(name, parent, Centre, Vector2.Zero, size, null, new(0.1f, 0.1f, 0.12f, 0.7f));
        var slider = ui.Slider(track, min, max, whole, direction, new(size.X, size.X));
        handle = slider.HandleRect!.Transform;
        return slider;
    }
}
