/*
 * Fits the player's car with a hover mode that stays idle until a cockpit button is pressed. The
 * controller is created first, then four thruster points whose transforms, jets and lights it
 * holds, then the jet and wind sounds. Binding the buttons comes last, because each button's
 * toggle component needs the finished controller. Toggles of the folding kind also get animators
 * on their model's visible wheels, so the car's wheel sets and the cockpit's buttons must be in
 * place beforehand; a missing button or wheel set is skipped.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Rest length of the hover springs: the car floats about a metre over the road.</summary>
    private const float HoverRestLength = 1.2f;

    /// <summary>
    /// The hover mode on the car object: the controller idle with its springs at 0 (the hover button starts it), four
    /// thruster points under the corners with their jets and glow, ground smoke, the jet and wind sound, and the hover
    /// buttons of the panel bound to their members.
    /// </summary>
    private static Zel_HovercraftController BuildHover(World world, GameObject carObject, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var t = carObject.Transform;
        var hover = carObject.AddComponent<Zel_HovercraftController>();
        hover.engineRunning = false;
        hover.stabilizerConstant = 0f;
        hover.stabilizerDamperConstant = 0f;
        hover.stableHeight = HoverRestLength;
        // The curve falls as its input grows: full at 0, 0.7 at 120 and 0.3 at 250.
        hover.engineTorqueCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(120f, 0.7f), new Keyframe(250f, 0.3f));
        var com = world.CreateObject("COM", t);
        com.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        hover.COM = com.Transform;
        // The template is looked up before it is registered, so building another car in the same
        // world reuses the smoke already there.
        hover.thrusterGroundSmoke = world.Templates.Get(GroundSmokeTemplate) ?? world.Templates.Register(GroundSmokeTemplate, GroundSmoke);

        var jets = new List<ParticleSystem>();
        var glows = new List<Light>();
        // The corners mirror each other at 0.75 either side and 1.4 ahead or behind, in the order
        // front left, front right, rear left, rear right. Transforms, jets and glows are all added
        // in this one loop, so the same index means the same corner in each.
        foreach (var (name, corner) in (ReadOnlySpan<(string, Vector3)>)[("ThrusterFL", new(-0.75f, -0.25f, 1.4f)), ("ThrusterFR", new(0.75f, -0.25f, 1.4f)), ("ThrusterRL", new(-0.75f, -0.25f, -1.4f)), ("ThrusterRR", new(0.75f, -0.25f, -1.4f))])
        {
            // Each point looks down, so its smoke ray reaches the ground along its forward axis.
            var point = world.CreateObject(name, t);
            point.Transform.LocalPosition = corner;
            point.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            var jet = point.AddComponent<ParticleSystem>();
            jet.PlayOnAwake = true;
            // Emission starts off and the glow below starts at intensity 0, so activating the
            // point is not enough by itself to show a flame.
            jet.EmissionEnabled = false;
            jet.EmissionRate = 40f;
            jet.StartLifetime = 0.35f;
            jet.StartSize = 0.25f;
            jet.ShapeAngle = 8f;
            jet.ShapeRadius = 0.1f;
            jet.StartColor = new Color(0.55f, 0.8f, 1f, 0.8f);
            jet.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "HoverJet") { Color = new(0.55f, 0.8f, 1f, 0.7f) };
            jets.Add(jet);
            var glow = point.AddComponent<Light>();
            glow.Type = LightType.Point;
            glow.Range = 3f;
            glow.Color = new Color(0.5f, 0.75f, 1f);
            glow.Intensity = 0f;
            glows.Add(glow);
            hover.stabilizerThrusters.Add(point.Transform);
            // Switched off only once its parts are set up and recorded; the controller keeps the
            // transform and can still reach the inactive point.
            point.SetActive(false);
        }

        hover.thrusterParticles = [.. jets];
        hover.particleLights = [.. glows];

        // Made after the car controller, so it sets up after the car knows its model; the car's set-up enables it for car 20.
        var jetSound = carObject.AddComponent<AeroplaneAudio>();
        jetSound.m_EngineSound = AudioClip.EngineLoop("HoverJet", 180f, 2f, [1f, 0.6f, 0.4f, 0.25f], 0.8f);
        jetSound.m_WindSound = AudioClip.Noise("HoverWind", 2f, 0.5f, 0.3f);
        // Reads the model's body from the car, so the bodies must be built before this; without
        // that model the spoiler stays null.
        jetSound.SianSpoiler = car.carnum[CarNumber.Sian]?.Transform.Find("SianWing");

        BindHoverButtons(world, car, cockpit, hover);
        return hover;
    }

    /// <summary>
    /// Serves as both the lookup and the registration key, and must be the same in both or the
    /// lookup would never find the template.
    /// </summary>
    private const string GroundSmokeTemplate = "HoverGroundSmoke";

    private static GameObject GroundSmoke(World world)
    {
        var smoke = world.CreateObject(GroundSmokeTemplate);
        var particles = smoke.AddComponent<ParticleSystem>();
        // Puffs are simulated in world space, so they stay where they were raised instead of being
        // dragged along with the car.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        // With a lifetime of 1.2 this keeps about 30 puffs alive at once (25 × 1.2).
        particles.EmissionRate = 25f;
        particles.StartLifetime = 1.2f;
        particles.StartSize = 0.8f;
        particles.StartSpeed = 1.5f;
        particles.ShapeAngle = 80f;
        particles.StartColor = new Color(0.8f, 0.8f, 0.78f, 0.5f);
        particles.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "HoverDust") { Color = new(0.8f, 0.8f, 0.78f, 0.4f) };
        return smoke;
    }

    /// <summary>The hover button of each model, bound to its member; the folding ones animate the model's visible wheels.</summary>
    private static void BindHoverButtons(World world, CarControleScriptAndroid car, GearSwich cockpit, Zel_HovercraftController hover)
    {
        (GameObject? Button, int Car, Func<GameObject, HoverToggle> Member)[] buttons =
        [
            (cockpit.VenenoHoverBtn, CarNumber.Veneno, o => o.AddComponent<VenenoHover>()),
            (cockpit.LykanHoverBtn, CarNumber.Lykan, o => o.AddComponent<LykanHover>()),
            (cockpit.G70HoverBtn, CarNumber.G70, o => o.AddComponent<G70Hover>()),
            (cockpit.MclarenHoverBtn, CarNumber.Mclaren, o => o.AddComponent<MclarenHover>()),
            (cockpit.SianHoverBtn, CarNumber.Sian, o => o.AddComponent<SianHover>()),
            (cockpit.BolideHoverBtn, CarNumber.Bolide, o => o.AddComponent<BolideHover>()),
            (cockpit.TeslaHoverBtn, CarNumber.Tesla, o => o.AddComponent<TeslaHover>()),
            (cockpit.N74HoverBtn, CarNumber.N74, o => o.AddComponent<N74Hover>()),
        ];
        foreach (var (button, number, make) in buttons)
        {
            // A cockpit without this button gets no toggle for the model, and its wheels get no
            // fold animators either.
            if (!button.IsAlive())
            {
                continue;
            }

            // The toggle lives on the button's own object, which is how it finds the image there.
            // It gets its controller and wheels before the click is wired, so a press never meets
            // a half-linked toggle.
            var member = make(button);
            member.imt2 = hover;
            member.Doorobject = button.GetComponent<Image>();
            if (member is FoldingHover folding)
            {
                FoldWheels(world, car, number, folding);
            }

            button.GetComponent<Button>()!.OnClick.AddListener(member.HoverCar);
        }
    }

    /// <summary>Wheel animators on the model's visible wheels: the fold lays each wheel flat under the body, the unfold stands it up.</summary>
    private static void FoldWheels(World world, CarControleScriptAndroid car, int number, FoldingHover member)
    {
        var set = car.CarWheelsG[number];
        // Leaves only the folding out: the caller still wires the button, with the toggle's wheel
        // and caliper fields untouched.
        if (!set.IsAlive())
        {
            return;
        }

        // Picks the state names and delay for the model; a folding toggle without an arm of its
        // own falls back to the Mustang set.
        var fold = member switch
        {
            SianHover => HoverFold.Sian,
            BolideHover => HoverFold.Bolide,
            TeslaHover => HoverFold.Tesla,
            N74Hover => HoverFold.N74,
            _ => HoverFold.Mustang,
        };
        var animators = new Animator[4];
        for (var i = 0; i < 4; i++)
        {
            // The first four children must be the wheels in the order front left, front right,
            // rear left, rear right, since the animators are handed over by index below. Fewer
            // than four breaks the build.
            var wheel = set.Transform.GetChild(i);
            // Left wheels (0 and 2) turn to 90 degrees and right wheels (1 and 3) to -90, so the
            // two sides fold as mirror images.
            var flat = i % 2 == 0 ? 90f : -90f;
            // The clip never outlasts the fold's delay: a delay of 0.3 gives a 0.3 clip, while a
            // delay of 1 is held to 0.45.
            var seconds = MathF.Min(0.45f, fold.UpDelay);
            var controller = new AnimatorController(wheel.GameObject.Name + " Fold");
            controller.AddState("Rest");
            controller.AddState(fold.Folded[i], new AnimationClip(fold.Folded[i]).SetCurve("", "localEulerAngles.z", AnimationCurve.EaseInOut(0f, 0f, seconds, flat)));
            // Starts at the angle where the fold ended and takes the same time back to 0, so the
            // wheel does not jump between the two clips. State names come from the fold table, and
            // whatever plays them must use those same names.
            controller.AddState(fold.Unfold[i], new AnimationClip(fold.Unfold[i]).SetCurve("", "localEulerAngles.z", AnimationCurve.EaseInOut(0f, flat, seconds, 0f)));
            var animator = wheel.GameObject.AddComponent<Animator>();
            animator.Controller = controller;
            // Kept disabled so that the animator leaves the wheel's rotation alone until a fold is
            // wanted.
            animator.Enabled = false;
            animators[i] = animator;
        }

        (member.WheelFL, member.WheelFR, member.WheelRL, member.WheelRR) = (animators[0], animators[1], animators[2], animators[3]);
        var calipers = new GameObject?[4];
        // Calipers are the children after the four wheels, matched by index: child 4 belongs to
        // wheel 0. A set with only six children fills the first two entries and leaves the others
        // null.
        for (var i = 0; i < 4 && i + 4 < set.Transform.ChildCount; i++)
        {
            calipers[i] = set.Transform.GetChild(i + 4).GameObject;
        }

        // Only these kinds of toggle take calipers; for the rest the array is dropped.
        switch (member)
        {
            case SianCaliperHover sian:
                (sian.SianCaliper1, sian.SianCaliper2, sian.SianCaliper3, sian.SianCaliper4) = (calipers[0], calipers[1], calipers[2], calipers[3]);
                break;
            case TeslaHover tesla:
                (tesla.FLCalfer, tesla.FRCalfer, tesla.RLCalfer, tesla.RRCalfer) = (calipers[0], calipers[1], calipers[2], calipers[3]);
                break;
        }
    }
}
