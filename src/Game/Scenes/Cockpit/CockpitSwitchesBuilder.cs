using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Character;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// What the cockpit's switches, gauges and sensors need around the player car: the generated sounds and the start
/// sources of every model, the belt pictures with their animations, the wiper animation, the tyre smoke the tuning
/// tints, the speedometer needle, the parking sensors, the station attendant and the refuel button, and the buttons
/// that hide the interface, open the tuning panel and reset it.
/// </summary>
internal static class CockpitSwitchesBuilder
{
    /// <summary>How far the wipers swing across the glass.</summary>
    private const float WiperSwing = -95f;

    public static void Build(World world, GameObject carObject, CarControleScriptAndroid car, GearSwich cockpit, InteractionCar interaction)
    {
        var ui = new ScreenKit(world, Color.White);
        var sounds = CockpitSounds.Clips;
        BuildCockpitSounds(world, cockpit, sounds);
        BuildStartSources(world, cockpit, sounds);
        BuildStartLooks(world, car, cockpit);
        BuildBelt(ui, cockpit);
        BuildWiperAnimation(world, car);
        BuildTyreSmoke(world, carObject, cockpit);
        BuildSpeedometer(ui, car, cockpit);
        BuildParkingSensors(world, car, cockpit, sounds);
        BuildRefuelling(world, car, cockpit, interaction, sounds);
        BuildButtons(ui, cockpit);
        BuildReversingView(world, carObject, cockpit);
    }

    private static void BuildCockpitSounds(World world, GearSwich c, CockpitSounds.Set s)
    {
        var root = world.CreateObject("CockpitSounds", c.Transform);
        c.Button1 = Source(world, root, s.Click);
        c.ButtonGear = Source(world, root, s.GearClick);
        c.ButtonGearR = Source(world, root, s.ReverseBeep);
        c.ArrowSound = Source(world, root, s.SignalTicks, loop: true);
        c.WiperSound = Source(world, root, s.Wiper, loop: true);
        c.SafeBeltSound = Source(world, root, s.BeltWarning, loop: true);
        c.safebeltAudio = Source(world, root, s.BeltVoice);
        c.BBangMiddle = Source(world, root, s.Horn, loop: true);
        c.BBangEnd = Source(world, root, s.HornEnd);
        c.bbic = Source(world, root, s.Accepted);
        c.Tok = Source(world, root, s.Knock);
        c.ddingdong = Source(world, root, s.StepDone);
        c.gamjum = Source(world, root, s.Penalty);
        c.silkyuck = Source(world, root, s.Failure);
    }

    /// <summary>Every model's start sound on its own source, so a start can let go of the ones its model never plays.</summary>
    private static void BuildStartSources(World world, GearSwich c, CockpitSounds.Set s)
    {
        var root = world.CreateObject("EngineStart", c.Transform);
        c.carenginAudio = Source(world, root, s.Start);
        c.carenginAudioR8 = Source(world, root, s.StartR8);
        c.carenginAudioCamaro = Source(world, root, s.StartCamaro);
        c.carenginAudioLambo = Source(world, root, s.StartLambo);
        c.carenginAudioFerrari = Source(world, root, s.StartFerrari);
        c.carenginAudioBugatti = Source(world, root, s.StartBugatti);
        c.carenginAudioLykan = Source(world, root, s.StartLykan);
        c.carenginAudioMclaren = Source(world, root, s.StartMclaren);
        c.carenginAudioSian = Source(world, root, s.StartSian);
        c.carenginAudioBolide = Source(world, root, s.StartBolide);
        c.carenginAudioTesla = Source(world, root, s.StartTesla);
        c.carenginAudioTeslaOff = Source(world, root, s.StopTesla);
        c.carenginAudioN74 = Source(world, root, s.StartN74);
        c.carenginAudioN74Off = Source(world, root, s.StopN74);
        c.carenginAudioMustang = Source(world, root, s.StartMustang);
    }

    /// <summary>The exhaust flames of the Mclaren's and the Bolide's start, and the Mustang's tail lamps that light with the engine.</summary>
    private static void BuildStartLooks(World world, CarControleScriptAndroid car, GearSwich c)
    {
        var flame = new Material(ShaderKind.Emissive, "StartFlame") { Color = new(1f, 0.55f, 0.1f) };
        c.BackfireMclaren = Flames(world, car, CarNumber.Mclaren, flame);
        c.BackfireBolide = Flames(world, car, CarNumber.Bolide, flame);
        if (car.carnum[CarNumber.Mustang]?.Transform.Find("BackLight")?.GameObject.GetComponent<MeshRenderer>() is { } tail)
        {
            c.MustangOff = Texture2D.Solid(4, 4, new Color(0.35f, 0.04f, 0.03f), "MustangOff");
            c.MustangOn = Texture2D.Solid(4, 4, new Color(1f, 0.16f, 0.1f), "MustangOn");
            c.CarMaterial_24 = tail.Material;
            c.CarMaterial_24.MainTexture = c.MustangOff;
        }
    }

    /// <summary>A flame out of each exhaust at the rear of the model's body, hidden until the start shows it.</summary>
    private static GameObject? Flames(World world, CarControleScriptAndroid car, int number, Material material)
    {
        if (car.carnum[number] is not { } body || CarModelTable.Get(number) is not { } row)
        {
            return null;
        }

        var rear = row.BoxCenter.Z - row.BoxSize.Z / 2f;
        var low = row.BoxCenter.Y - row.BoxSize.Y / 2f + 0.22f;
        var shape = new MeshBuilder();
        foreach (var side in (float[])[-0.35f, 0.35f])
        {
            ShapeKit.Box(shape, new(side, low, rear - 0.12f), new(0.09f, 0.09f, 0.28f));
        }

        var flames = world.CreateObject("StartFlames", body.Transform);
        flames.AddComponent<MeshFilter>().SharedMesh = shape.Build("StartFlames" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        flames.AddComponent<MeshRenderer>().SharedMaterial = material;
        flames.SetActive(false);
        return flames;
    }

    internal static AudioSource Source(World world, GameObject parent, AudioClip clip, bool loop = false)
    {
        var source = world.CreateObject(clip.Name, parent.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The belt under the guide line: two strap halves that slide together into the buckle when fastened and apart
    /// when opened, each shown for the few seconds after the switch.
    /// </summary>
    private static void BuildBelt(ScreenKit ui, GearSwich c)
    {
        var panel = ui.Element("BeltPicture", c.CanvasUP!.Transform, Centre, new(0f, 240f), new(260f, 60f));
        var fastened = new Color(0.25f, 0.8f, 0.35f);
        var open = new Color(0.95f, 0.3f, 0.2f);
        (c.safebeltL, c.safebeltLAni) = Strap(ui, panel, "safebeltL", fastened, -90f, -30f);
        (c.safebeltR, c.safebeltRAni) = Strap(ui, panel, "safebeltR", fastened, 90f, 30f);
        (c.safebeltL2, c.safebeltL2Ani) = Strap(ui, panel, "safebeltL2", open, -30f, -90f);
        (c.safebeltR2, c.safebeltR2Ani) = Strap(ui, panel, "safebeltR2", open, 30f, 90f);
    }

    private static (GameObject Strap, Animator Animator) Strap(ScreenKit ui, RectTransform panel, string name, Color colour, float from, float to)
    {
        var strap = ui.Element(name, panel.Transform, Centre, new(to, 0f), new(110f, 26f));
        var image = strap.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var slide = new AnimationClip(name + " Slide").SetCurve("", "localPosition.x", AnimationCurve.EaseInOut(0f, from, 0.6f, to));
        var controller = new AnimatorController(name);
        controller.AddState("Slide", slide);
        var animator = strap.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        strap.GameObject.SetActive(false);
        return (strap.GameObject, animator);
    }

    /// <summary>Both blades swing across the glass and back in one sweep of the switch's cycle, about their own roots.</summary>
    private static void BuildWiperAnimation(World world, CarControleScriptAndroid car)
    {
        if (!car.WiperObj.IsAlive())
        {
            return;
        }

        var half = GearSwich.WiperSweep / 2f;
        var swing = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(half, WiperSwing), new Keyframe(GearSwich.WiperSweep, 0f));
        var sweep = new AnimationClip("Wiper Sweep")
            .SetCurve(PlayerCarBuilder.WiperBladeName, "localEulerAngles.y", swing)
            .SetCurve("WiperObj_2", "localEulerAngles.y", swing);
        var controller = new AnimatorController("Wiper");
        controller.AddState("Rest");
        controller.AddState("Wiper", sweep);
        var animator = car.WiperObj.AddComponent<Animator>();
        animator.Controller = controller;
        car.WiperSW = animator;
    }

    /// <summary>The smoke the rear tyres throw; the tuning sets its opacity, skidding makes it.</summary>
    private static void BuildTyreSmoke(World world, GameObject carObject, GearSwich c)
    {
        var smoke = world.CreateObject("TireSmoke", carObject.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, -0.3f, -1.6f);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.EmissionEnabled = false;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.StartColor = new Color(0.85f, 0.85f, 0.85f, 1f);
        particles.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "TireSmoke") { Color = new(0.85f, 0.85f, 0.85f, 0.6f) };
        particles.MaxParticles = 6000;
        particles.GravityModifier = -0.03f;
        smoke.AddComponent<TireParticleEmitter>().randomColor = true;
        c.TireSmoke = smoke;
    }

    /// <summary>A needle over the speed dial, from the lower left at rest round to the lower right at full scale.</summary>
    private static void BuildSpeedometer(ScreenKit ui, CarControleScriptAndroid car, GearSwich c)
    {
        if (!c.speedbackobj.IsAlive())
        {
            return;
        }

        var pivot = ui.Element("SpeedNeedle", c.speedbackobj.Transform, Centre, Vector2.Zero, new(10f, 10f));
        var needle = ui.Element("Needle", pivot.Transform, Centre, new(-50f, 0f), new(100f, 6f));
        var image = needle.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.35f, 0.15f);
        image.RaycastTarget = false;
        var meter = pivot.GameObject.AddComponent<SpeedoMeter>();
        meter.RGBDY = car.rb;
        meter.rectT = pivot.Transform;
    }

    private static void BuildParkingSensors(World world, CarControleScriptAndroid car, GearSwich c, CockpitSounds.Set s)
    {
        if (car.ParkingSensor.IsAlive())
        {
            var rear = car.ParkingSensor.AddComponent<ParkingSensor>();
            rear.imt2 = c;
            rear.Beep = Source(world, car.ParkingSensor, s.SensorBeep, loop: true);
        }

        if (car.ParkingSensorFront.IsAlive())
        {
            var front = car.ParkingSensorFront.AddComponent<ParkingSensorFRont>();
            front.imt2 = c;
            front.Beep = Source(world, car.ParkingSensorFront, s.SensorBeep, loop: true);
        }
    }

    /// <summary>The station attendant, waiting at his home spot, and the car's refuel button that calls him.</summary>
    private static void BuildRefuelling(World world, CarControleScriptAndroid car, GearSwich c, InteractionCar interaction, CockpitSounds.Set s)
    {
        var attendant = world.CreateObject("GasWorker");
        attendant.Transform.Position = CarControleScriptAndroid.GasHomeOutsideCourse;
        var body = new SlottedMesh();
        ShapeKit.Box(body[0], new(0f, 1.15f, 0f), new(0.45f, 0.6f, 0.26f));
        ShapeKit.Box(body[1], new(-0.11f, 0.42f, 0f), new(0.16f, 0.84f, 0.18f));
        ShapeKit.Box(body[1], new(0.11f, 0.42f, 0f), new(0.16f, 0.84f, 0.18f));
        ShapeKit.Box(body[2], new(0f, 1.62f, 0f), new(0.22f, 0.26f, 0.22f));
        var vest = new Material(ShaderKind.Lit, "AttendantVest") { Color = new(1f, 0.5f, 0.05f) };
        var trousers = new Material(ShaderKind.Lit, "AttendantTrousers") { Color = new(0.15f, 0.18f, 0.3f) };
        var skin = new Material(ShaderKind.Lit, "AttendantSkin") { Color = new(0.85f, 0.68f, 0.55f) };
        var figure = world.CreateObject("Figure", attendant.Transform);
        figure.AddComponent<MeshFilter>().SharedMesh = body.Build("GasWorker");
        figure.AddComponent<MeshRenderer>().SharedMaterials = [vest, trousers, skin];
        // The attendant sways as he waits; the pause menu stops his animator and continue starts it again.
        var sway = new AnimationClip("Attendant Sway", WrapMode.Loop).SetCurve("Figure", "localEulerAngles.z", new AnimationCurve(new Keyframe(0f, -2f), new Keyframe(1.5f, 2f), new Keyframe(3f, -2f)));
        var controller = new AnimatorController("GasWorker");
        controller.AddState("Idle", sway);
        var animator = attendant.AddComponent<Animator>();
        animator.Controller = controller;
        c.GasWorker = animator;
        attendant.SetActive(false);
        car.GasWorker = attendant;
        c.GasWorkObj = attendant;

        var spot = interaction.GameObject;
        interaction.fuelSound = Source(world, spot, s.FuelFlow, loop: true);
        interaction.ElecSound = Source(world, spot, s.Charging, loop: true);
        interaction.fuelEndSound = Source(world, spot, s.FuelEnd);
        if (car.GasBtnCar?.GetComponent<Button>() is { } refuel)
        {
            refuel.OnClick.AddListener(interaction.GasStart);
            interaction.GasBtn = car.GasBtnCar;
        }

    }

    /// <summary>The Mustang's reversing camera, shown in a window at the top of the screen while the lever is in R.</summary>
    private static void BuildReversingView(World world, GameObject carObject, GearSwich c)
    {
        var view = world.CreateObject("MustangBackCamera", carObject.Transform);
        view.Transform.LocalPosition = new Vector3(0f, 0.9f, -2.2f);
        view.Transform.LocalEulerAngles = new Vector3(25f, 180f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 75f;
        camera.Rect = new Rect(0.36f, 0.62f, 0.28f, 0.24f);
        camera.Depth = 5f;
        view.SetActive(false);
        c.MustangBackCamera = view;
    }

    /// <summary>
    /// The TYRES key's group on the tuning panel: its back, a title, OK and RESET and the five slider rows, all hidden
    /// while the panel itself stays up; the key echoes the first four sliders' values beside them.
    /// </summary>
    private static void LinkTyreKey(ScreenKit ui, GearSwich c, GameObject tuning, GameObject reset)
    {
        if (c.Buttons2?.Transform.Find("TireBtn")?.GameObject.GetComponent<TireChkG70>() is not { } key)
        {
            return;
        }

        var t = tuning.Transform;
        var title = ui.Text("Tiretext", t, Centre, new(0f, 230f), new(600f, 50f), "TYRES", 34, TextAnchor.MiddleCenter).GameObject;
        var ok = ui.RoundButton("OkButton", t, Centre, new(355f, 222f), 70f, "OK", new(0.2f, 0.5f, 0.3f), key.TireChkClose);
        (key.Tiremenuback, key.Tiretext, key.OkButton, key.OkButton2) = (t.Find("TuningBack")?.GameObject, title, ok, reset);
        var rows = new GameObject?[5];
        var texts = new Text?[4];
        Slider?[] sliders = [c.TireSliderF1, c.TireSliderR1, c.TireSliderWD, c.TireSliderHi, c.TireSliderSM];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = sliders[i]?.Transform.Parent?.GameObject;
            if (i < texts.Length && rows[i] is { } row)
            {
                // Over the slider's right end, clear of its knob.
                texts[i] = ui.Text($"Numtext{i + 1}", row.Transform, Centre, new(200f, 36f), new(120f, 32f), "", ScreenKit.SmallestFont, TextAnchor.MiddleRight);
            }
        }

        (key.Slider1, key.Slider2, key.Slider3, key.Slider4, key.Slider5) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        (key.TireSliderF1, key.TireSliderF2, key.TireSliderF3, key.TireSliderF4) = (sliders[0], sliders[1], sliders[2], sliders[3]);
        (key.Numtext1, key.Numtext2, key.Numtext3, key.Numtext4) = (texts[0], texts[1], texts[2], texts[3]);
        foreach (var part in (GameObject?[])[key.Tiremenuback, title, ok, reset, .. rows])
        {
            part.SetActiveIfAlive(false);
        }

        tuning.SetActive(true);
    }

    /// <summary>The interface-hiding button, the tuning panel's reset, and the shift hint on the lever.</summary>
    private static void BuildButtons(ScreenKit ui, GearSwich c)
    {
        if (c.CanvasCar.IsAlive())
        {
            ui.RoundButton("HideUiBtn", c.CanvasCar.Transform, TopCentre, new(CockpitCanvasBuilder.TopBar.Hide, CockpitCanvasBuilder.TopBar.Y), CockpitCanvasBuilder.TopBar.Size, "HIDE", new(0.3f, 0.3f, 0.34f), c.hidenUi);
        }

        if (c.CanvasUP.IsAlive() && c.Buttons4.IsAlive())
        {
            var tuning = c.Buttons4;
            var reset = ui.RoundButton("TireResetBtn", tuning.Transform, Centre, new(355f, -222f), 70f, "RESET", new(0.5f, 0.3f, 0.3f), c.G70TireSet);
            LinkTyreKey(ui, c, tuning, reset);
            var knob = SpriteKit.Disc(new(0.85f, 0.85f, 0.9f), Color.White, name: "TuningKnob");
            foreach (var slider in (Slider?[])[c.TireSliderF1, c.TireSliderR1, c.TireSliderWD, c.TireSliderHi, c.TireSliderSM])
            {
                // The knob shows where each value stands.
                if (slider?.HandleRect is { } handle && handle.GameObject.GetComponent<Image>() is null)
                {
                    handle.SizeDelta = new(40f, 4f);
                    var image = handle.GameObject.AddComponent<Image>();
                    image.Sprite = knob;
                }
            }
        }

        if (c.slider.IsAlive())
        {
            var trigger = c.slider.GetComponent<EventTrigger>() ?? c.slider.GameObject.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => c.GearMsg());
        }
    }
}
