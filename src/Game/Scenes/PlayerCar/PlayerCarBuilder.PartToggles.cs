using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>
    /// The part toggles of one model body: an animator on every object a member moves, holding that object's states
    /// from the model's clip table (the driver door's carry the door sounds' events), and the members on the body,
    /// linked to their animators, part objects, sounds and each other. Showroom models take their own variants and no
    /// sounds. Returns the members in table order.
    /// </summary>
    internal static IReadOnlyList<Behaviour> AttachPartToggles(World world, GameObject body, int number, CarControleScriptAndroid car, GearSwich cockpit, bool showroom)
    {
        var rows = CarPartMembers.For(number);
        if (rows.Count == 0)
        {
            return [];
        }

        var t = body.Transform;
        var animators = PartAnimators(world, t, number, rows);
        var members = new List<Behaviour>();
        foreach (var row in rows)
        {
            var member = (showroom ? row.Showroom : null)?.Invoke(body) ?? row.Add(body);
            var own = row.Animators.Select(p => animators[p]).ToArray();
            LinkAnimators(member, own);
            members.Add(member);
        }

        foreach (var member in members)
        {
            LinkPartExtras(world, member, t, members, car, cockpit, showroom);
        }

        if (!showroom && DriverDoorPath(number) is { } door && t.Find(door) is { } driverDoor)
        {
            var doorSound = driverDoor.GameObject.AddComponent<AudioSource>();
            doorSound.SpatialBlend = 1f;
            var relay = driverDoor.GameObject.AddComponent<CarDoor>();
            relay.doorOpenSound = AudioClip.Noise("DoorOpen", 0.25f, 0.35f, 0.4f, seed: 3);
            relay.doorCloseSound = AudioClip.Noise("DoorClose", 0.18f, 0.6f, 0.25f, seed: 4);
            relay.imt = cockpit;
        }

        return members;
    }

    /// <summary>
    /// The driver's door of a model, the first animator of its door member, unless that door is driven both ways by
    /// one clip (car 18): an event there would sound on opening and closing alike.
    /// </summary>
    private static string? DriverDoorPath(int number) =>
        CarPartMembers.For(number).FirstOrDefault(r => r.Animators is ["DoorL" or "Door_L", ..]) is { } row && !IsSpeedDriven(row)
            ? row.Animators[0]
            : null;

    /// <summary>An animator per animated object, its states grouped from the clip rows whose paths lie under it.</summary>
    private static Dictionary<string, Animator> PartAnimators(World world, Transform body, int number, IReadOnlyList<PartMember> rows)
    {
        var paths = rows.SelectMany(r => r.Animators).Distinct().OrderByDescending(p => p.Length).ToList();
        var driverDoor = DriverDoorPath(number);
        var result = new Dictionary<string, Animator>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            var target = body.Find(path)!;
            var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            foreach (var row in CarPartClips.For(number))
            {
                // Each row belongs to the nearest animated object at or above its path.
                var owner = paths.FirstOrDefault(p => row.Path == p || row.Path.StartsWith(p + "/", StringComparison.Ordinal));
                if (owner != path)
                {
                    continue;
                }

                if (!clips.TryGetValue(row.State, out var clip))
                {
                    clip = new AnimationClip(row.State);
                    clips[row.State] = clip;
                }

                var keys = new Keyframe[row.Keys.Length / 2];
                var rest = RestValue(body.Find(row.Path)!, row.Property);
                for (var i = 0; i < keys.Length; i++)
                {
                    keys[i] = new Keyframe(row.Keys[2 * i], row.Keys[2 * i + 1] + rest);
                }

                clip.SetCurve(row.Path == path ? "" : row.Path[(path.Length + 1)..], row.Property, new AnimationCurve(keys));
            }

            if (path == driverDoor)
            {
                // A door state that leaves the closed pose sounds as it starts, one that comes back to it as it shuts.
                foreach (var row in CarPartClips.For(number).Where(r => r.Path == path).DistinctBy(r => r.State))
                {
                    var clip = clips[row.State];
                    if (row.Keys[1] == 0f)
                    {
                        clip.AddEvent(0f, nameof(CarDoor.PlayOpenDoorSound));
                    }
                    else if (row.Keys[^1] == 0f)
                    {
                        clip.AddEvent(clip.Length, nameof(CarDoor.PlayCloseDoorSound));
                    }
                }
            }

            var controller = new AnimatorController(target.GameObject.Name + " Parts");
            controller.AddState("Closed");
            controller.AddFloat(SpeedCar.SpeedParameter);
            foreach (var (state, clip) in clips)
            {
                controller.AddState(state, clip);
            }

            if (rows.Any(r => r.Animators.Contains(path) && IsSpeedDriven(r)))
            {
                foreach (var state in clips.Keys)
                {
                    controller.GetState(state)!.SpeedParameter = SpeedCar.SpeedParameter;
                }
            }

            var animator = target.GameObject.AddComponent<Animator>();
            animator.Controller = controller;
            result[path] = animator;
        }

        return result;
    }

    private static bool IsSpeedDriven(PartMember row) => row.Kind.IsAssignableTo(typeof(SpeedCar));

    /// <summary>A channel's value in the closed pose: position keys are offsets from it, angles and scales are the part's own.</summary>
    private static float RestValue(Transform part, string property) => property switch
    {
        "localPosition.x" => part.LocalPosition.X,
        "localPosition.y" => part.LocalPosition.Y,
        "localPosition.z" => part.LocalPosition.Z,
        _ => 0f,
    };

    private static void LinkAnimators(Behaviour member, Animator[] a)
    {
        Animator? At(int i) => i < a.Length ? a[i] : null;
        switch (member)
        {
            case AnimDoor door:
                door.anim = At(0);
                break;
            case McanimCar m:
                (m.Mcanim1, m.Mcanim2, m.Mcanim3) = (At(0), At(1), At(2));
                break;
            case SpeedCar s:
                (s.anim1, s.anim2, s.anim3) = (At(0), At(1), At(2));
                break;
            case SianOpen open:
                (open.Mcanim1, open.Mcanim2) = (At(0), At(1));
                break;
        }
    }

    /// <summary>What a member needs beyond its animators: the car, its part objects, its sounds, the windows a roof works.</summary>
    private static void LinkPartExtras(World world, Behaviour member, Transform body, List<Behaviour> members, CarControleScriptAndroid car, GearSwich cockpit, bool showroom)
    {
        GameObject? Part(string path) => body.Find(path)?.GameObject;
        AudioSource? Sound(string name, AudioClip clip)
        {
            if (showroom)
            {
                return null;
            }

            var source = world.CreateObject(name, body).AddComponent<AudioSource>();
            source.Clip = clip;
            source.SpatialBlend = 1f;
            return source;
        }

        AudioClip Motor() => AudioClip.Chirp("WindowMotor", 160f, 240f, 1.5f, 0.25f);
        AudioClip Latch() => AudioClip.Noise("Latch", 0.3f, 0.4f, 0.5f, seed: 5);
        switch (member)
        {
            case LaferrariSpoiler s:
                s.imt = car;
                break;
            case TeslaSpoiler s:
                s.imt = car;
                s.SpolierSound = Sound("SpolierSound", AudioClip.Chirp("SpoilerMotor", 120f, 200f, 0.8f, 0.25f));
                break;
            case TeslaSpoilerFirst s:
                s.SpolierSound = Sound("SpolierSound", AudioClip.Chirp("SpoilerMotor", 120f, 200f, 0.8f, 0.25f));
                break;
            case PresetSpoiler s:
                s.imt = car;
                break;
            case CamaroOpenCar roof:
                roof.imt = members.OfType<CamaroWindow>().FirstOrDefault();
                break;
            case MclarenOpen roof:
                roof.imt = members.OfType<MclarenWindows>().FirstOrDefault();
                break;
            case TeslaOpen roof:
                roof.imt = members.OfType<TeslaWindows>().FirstOrDefault();
                (roof.WindowDown, roof.WindowUp) = (Sound("RoofDown", Motor()), Sound("RoofUp", Motor()));
                break;
            case SianOpen roof:
                roof.imtS = members.OfType<SianWindow>().FirstOrDefault();
                (roof.Openobject1, roof.Openobject2) = (Part("SianOpenCar"), Part("SianCloseCar"));
                (roof.Person, roof.OutPerson) = (cockpit.CarInPerson, cockpit.CarOutPerson);
                break;
            case TeslaWindows w:
                (w.WindowDown, w.WindowUp) = (Sound("WindowDown", Motor()), Sound("WindowUp", Motor()));
                break;
            case TeslaTrunk trunk:
                (trunk.TrunkUp, trunk.TrunkDown) = (Sound("TrunkUp", Latch()), Sound("TrunkDown", Latch()));
                break;
            case MustangTrunk trunk:
                (trunk.WindowDown, trunk.WindowUp) = (Sound("TrunkDown", Latch()), Sound("TrunkUp", Latch()));
                break;
            case MustangGun gun:
                gun.Gun = Part("Gun");
                gun.GunSound = Sound("GunSound", AudioClip.Chirp("GunMotor", 260f, 140f, 1f, 0.3f));
                break;
            case N74Door door:
                (door.DoorLedL, door.DoorLedR) = (Part("DoorL/DoorLed"), Part("DoorR/DoorLed"));
                break;
            case MclarenBody engine:
                engine.engineobj = Part("EngineView");
                engine.M1 = Part("Body00")?.GetComponent<MeshRenderer>();
                break;
            case SianTrunk trunk:
                trunk.TrunkIn = Part("TrunkIn");
                break;
            case SianSpoiler spoiler:
                // The wing's animator runs only while the button moves it; otherwise the hover wing steers it.
                spoiler.Mcanim1!.Enabled = false;
                break;
            case NeonToggle neon:
                neon.NeonObject = Part("Neon");
                (neon.Neon1, neon.Neon2, neon.Neon3, neon.Neon4, neon.Neon5) = (Part("Neon/Neon1"), Part("Neon/Neon2"), Part("Neon/Neon3"), Part("Neon/Neon4"), Part("Neon/Neon5"));
                if (neon is TeslaNeon driven)
                {
                    driven.imt2 = cockpit;
                }

                break;
            case VenenoPolice police:
                police.Lobject = Part("PoliceLight");
                break;
        }
    }

    /// <summary>
    /// The part toggles of every model body of the car, bound to the buttons of the car's panels: the button's image
    /// shows the closed sprite, a lit one while open. The air-brake spoilers are the car's too, the hover thrust is the
    /// hover's, and the key puts the neon out after it turns.
    /// </summary>
    private static void BuildPartToggles(World world, CarControleScriptAndroid car, GearSwich cockpit, Zel_HovercraftController hover)
    {
        var canvas = cockpit.CanvasCar?.Transform;
        var lit = SpriteKit.Disc(new(1f, 0.85f, 0.35f), new(1f, 0.95f, 0.7f), name: "PartOn");
        foreach (var model in CarModelTable.All)
        {
            var body = car.carnum[model.Car];
            if (!body.IsAlive() || CarNumber.BodyModel(model.Car) != model.Car)
            {
                continue;
            }

            var rows = CarPartMembers.For(model.Car);
            var members = AttachPartToggles(world, body, model.Car, car, cockpit, showroom: false);
            for (var i = 0; i < members.Count; i++)
            {
                var member = members[i];
                switch (member)
                {
                    case PresetSpoiler s:
                        s.Hv = hover;
                        break;
                    case SianSpoiler s:
                        s.Hv = hover;
                        car.SpoilerAnimSian = s.Mcanim1;
                        break;
                    case MclarenSpoiler s:
                        s.Hv = hover;
                        car.SpoilerAnimMclaren = s.Mcanim1;
                        break;
                    case TeslaSpoiler s:
                        s.Hv = hover;
                        break;
                    case BugattiSpoiler s:
                        car.SpoilerAnim = s.anim;
                        break;
                    case TeslaNeon neon:
                        cockpit.keyobject?.GetComponent<Button>()?.OnClick.AddListener(neon.Keyoff);
                        if (car.TeslaupBtn?.GetComponent<UpBtn_Tesla>() is { } options)
                        {
                            options.imt = neon;
                        }

                        break;
                }

                var path = rows[i].Label is null ? "Buttons1/" + rows[i].Button : $"Buttons1/{CarPartMembers.Groups.GetValueOrDefault(model.Car)}/{rows[i].Button}";
                if (canvas?.Find(path)?.GameObject is not { } button)
                {
                    continue;
                }

                BindPartButton(member, button, lit);
            }
        }
    }

    /// <summary>A part button: a press works the member, and the member shows its state on the button's image.</summary>
    internal static void BindPartButton(Behaviour member, GameObject button, Sprite lit)
    {
        var image = button.GetComponent<Image>();
        ShowOnButton(member, image, image?.Sprite, lit);
        button.GetComponent<Button>()!.OnClick.AddListener(Operation(member));
    }

    private static void ShowOnButton(Behaviour member, Image? image, Sprite? off, Sprite on)
    {
        switch (member)
        {
            case PartToggle toggle:
                (toggle.Doorobject, toggle.Dooroff, toggle.Dooron) = (image, off, on);
                break;
            case NeonToggle neon:
                (neon.Doorobject, neon.Dooroff, neon.Dooron) = (image, off, on);
                break;
            case SianOpen open:
                (open.Openobject, open.Openoff, open.Openon) = (image, off, on);
                break;
            case VenenoPolice police:
                (police.Lightobject, police.Lightoff, police.Lighton) = (image, off, on);
                break;
        }
    }

    /// <summary>The one button operation of a member.</summary>
    private static Action Operation(Behaviour member) => member switch
    {
        AnimDoor m => m.Door,
        McanimCar m => m.OpenCar,
        SpeedCar m => m.OpenCar,
        PresetSpoiler m => m.OpenCar,
        MclarenBody m => m.OpenCar,
        NeonToggle m => m.OpenCar,
        SianOpen m => m.Open,
        VenenoPolice m => m.Light,
        _ => throw new InvalidOperationException($"No button operation for {member.GetType().Name}"),
    };
}
