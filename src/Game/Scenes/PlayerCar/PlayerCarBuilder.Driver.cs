using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>The seated figures are drawn smaller than life, to sit in the models' cabins.</summary>
    private const float SeatedScale = 0.6f;

    /// <summary>
    /// The driver: seated behind the wheel (a man and a woman, one shown by the setting), standing beside the driver's
    /// door under the standing driver's animator, the steering-wheel props the seated driver holds, the camera of getting
    /// in and out, the place the character is put at, and the character mode's objects, plain until that mode comes.
    /// </summary>
    private static void BuildDriver(World world, GameObject carObject, GearSwich cockpit)
    {
        var t = carObject.Transform;
        var stored = world.Prefs.GetInt(PrefKeys.CarNum);
        var row = CarModelTable.Get(stored) is { HasPhysicalSetUp: true } r ? r : CarModelTable.Get(CarNumber.Accent)!;
        var eye = row.Mirrors.DownCamera;
        var seat = new Vector3(eye.X, eye.Y - 0.5f, eye.Z - 0.18f);

        // The seat table places the figures relative to the group; the group sits so the man lands on this model's seat.
        var seated = world.CreateObject("CarInPerson", t);
        var tabled = SeatTable.Get(stored);
        seated.Transform.LocalPosition = tabled is null ? Vector3.Zero : seat - tabled.Man;
        var place = tabled is null ? seat : tabled.Man;
        var man = DriverFigure.Make(world, "CarInActive", seated.Transform, DriverFigure.Man, seated: true);
        var woman = DriverFigure.Make(world, "CarInActiveWoman", seated.Transform, DriverFigure.Woman, seated: true);
        man.Transform.LocalPosition = place;
        woman.Transform.LocalPosition = tabled is null ? seat : tabled.Woman;
        foreach (var figure in (GameObject[])[man, woman])
        {
            figure.Transform.LocalScale = new Vector3(SeatedScale, SeatedScale, SeatedScale);
            SteeringAnimator(figure);
        }

        (cockpit.CarInPerson, cockpit.CarInActive, cockpit.CarInActiveWoman) = (seated, man, woman);
        cockpit.CarInPerson2 = world.CreateObject("CarInPerson2", seated.Transform);
        cockpit.CarInPerson3 = world.CreateObject("CarInPerson3", seated.Transform);
        BuildHandleProps(world, seated.Transform, place, cockpit);
        if (CockpitModelTable.Get(stored) is { Avatar: true })
        {
            var wheel = HeldWheel(cockpit, tabled?.Props ?? SeatProps.None);
            BuildDriverIk(world, carObject, seated.Transform, wheel, [(man, man.Transform.LocalPosition), (woman, woman.Transform.LocalPosition)]);
        }

        // Standing beside the driver's door, the figures under one animator that takes either body.
        var ground = row.BoxCenter.Y - row.BoxSize.Y / 2f - 0.3f;
        var door = new Vector3(-row.BoxSize.X / 2f - 0.55f, ground, eye.Z);
        var standing = world.CreateObject("CarOutPerson", t);
        standing.Transform.LocalPosition = door;
        standing.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var standingMan = DriverFigure.Make(world, "CarOutPersonMan", standing.Transform, DriverFigure.Man, seated: false);
        var standingWoman = DriverFigure.Make(world, "CarOutPersonWoman", standing.Transform, DriverFigure.Woman, seated: false);
        var animator = SteeringAnimator(standing);
        (cockpit.CarOutPerson, cockpit.CarOutPersonMan, cockpit.CarOutPersonWoman, cockpit.AvataAnimator) = (standing, standingMan, standingWoman, animator);
        cockpit.MaleAvatar = DriverFigure.AvatarOf("Man", standingMan.Name);
        cockpit.FemaleAvatar = DriverFigure.AvatarOf("Woman", standingWoman.Name);
        standingMan.SetActive(false);
        standingWoman.SetActive(false);

        var person = world.CreateObject("PersonPosition", t);
        person.Transform.LocalPosition = door + new Vector3(-0.6f, 0f, 0f);
        cockpit.PersonPosition = person;

        var enter = world.CreateObject("CarEnterCamera", t);
        enter.Transform.LocalPosition = new Vector3(-row.BoxSize.X / 2f - 4.2f, ground + 1.9f, eye.Z + 3.2f);
        enter.Transform.LookAt(t.TransformPoint(door + new Vector3(0.2f, 0.95f, 0f)), Vec3.Up);
        var enterCamera = ViewCamera(enter, 55f);
        enterCamera.Enabled = false;
        var enterEars = enter.AddComponent<AudioListener>();
        enterEars.Enabled = false;
        (cockpit.CarEnterCamera, cockpit.CarEnterCameraAudioL) = (enterCamera, enterEars);

        BuildCharacterStandIns(world, cockpit);
    }

    /// <summary>The animator of a driver figure, holding the wheel.</summary>
    private static Animator SteeringAnimator(GameObject figure)
    {
        var controller = new AnimatorController(figure.Name);
        controller.AddState(GearSwich.SteeringState);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The steering-wheel props the seated driver holds: the common one and the four models' own, shown by the cockpit.</summary>
    private static void BuildHandleProps(World world, Transform seated, Vector3 seat, GearSwich c)
    {
        var rim = new Material(ShaderKind.Lit, "HandleProp") { Color = new Color(0.08f, 0.08f, 0.09f) };
        GameObject Prop(string name, bool shown)
        {
            var go = ShapeKit.MeshObject(world, name, seated, PropWheelMesh(name), rim);
            go.Transform.LocalPosition = seat + new Vector3(0f, 0.3f, 0.3f);
            go.Transform.LocalEulerAngles = PropTilt;
            go.SetActive(shown);
            return go;
        }

        c.CarInHandle_Cars = Prop("CarInHandle_Cars", true);
        c.CarInHandle_NoFerrari = Prop("CarInHandle_NoFerrari", false);
        c.CarInHandle_NoFerrari_DownCamera = Prop("CarInHandle_NoFerrari_DownCamera", false);
        c.CarInHandle_Bolide = Prop("CarInHandle_Bolide", false);
        c.CarInHandle_Tesla = Prop("CarInHandle_Tesla", false);
        c.CarInHandle_Tesla_DownCamera = Prop("CarInHandle_Tesla_DownCamera", false);
        c.CarInHandle_Mustang = Prop("CarInHandle_Mustang", false);
        c.CarInHandle_Mustang_DownCamera = Prop("CarInHandle_Mustang_DownCamera", false);
    }

    /// <summary>The character mode's body, camera, buttons and figures: plain objects it will fill in, hidden until the driver gets out.</summary>
    private static void BuildCharacterStandIns(World world, GearSwich c)
    {
        var character = world.CreateObject("Character");
        GameObject Hidden(string name, Transform parent)
        {
            var go = world.CreateObject(name, parent);
            go.SetActive(false);
            return go;
        }

        c.CharPhy = Hidden("CharPhy", character.Transform);
        var collider = c.CharPhy.AddComponent<CapsuleCollider>();
        collider.Enabled = false;
        c.CharColl = collider;
        c.CharCam = Hidden("CharCam", character.Transform);
        c.Person1 = world.CreateObject("Person1", character.Transform);
        c.Person2 = world.CreateObject("Person2", character.Transform);
        c.FlyBtn = Hidden("FlyBtn", character.Transform);
        c.JumpBtn = Hidden("JumpBtn", character.Transform);
        c.MoveBtn = Hidden("MoveBtn", character.Transform);
        c.CMenuBtn = Hidden("CMenuBtn", character.Transform);
    }
}
