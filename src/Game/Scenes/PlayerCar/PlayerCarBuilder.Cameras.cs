using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    // The scene's camera rigs, found by these names.
    public const string OrbitRigName = "Camera_Touch_Master";
    public const string LookAtRigName = "Camera_Lookat_Master";
    public const string TopRigName = "TopCamera";

    /// <summary>How high above the car the top camera looks down from.</summary>
    private const float TopHeight = 28f;

    /// <summary>The orbit radius of the cars; the orbit camera takes the bus farther out itself.</summary>
    private const float OrbitDistance = 6.5f;

    /// <summary>
    /// The five views of the camera cycle, each camera with its own listener: the chase camera with its intro flight, the
    /// look-at rig, the orbit camera, the top camera and the inside view's look-around; the AI car's chase rig; the mirror
    /// camera that renders the three mirrors in turn.
    /// </summary>
    private static void BuildCameras(World world, GameObject carObject, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var body = carObject.GetComponent<Rigidbody>();
        var stored = world.Prefs.GetInt(PrefKeys.CarNum);
        var row = CarModelTable.Get(stored) is { HasPhysicalSetUp: true } r ? r : CarModelTable.Get(CarNumber.Accent)!;

        // The chase camera starts behind the car, where the intro flight will end.
        var rig = world.CreateObject("CarCamera", carObject.Transform);
        var up = world.CreateObject("UpCamera", rig.Transform);
        var rear = row.BoxCenter.Z - row.BoxSize.Z / 2f;
        var height = row.BoxCenter.Y + row.BoxSize.Y / 2f + 2f + row.BoxSize.Z * 0.12f;
        var place = new Vector3(0f, height, rear - 4.6f - row.BoxSize.Z * 0.45f);
        var lookAt = new Vector3(0f, row.BoxCenter.Y + 0.3f, row.BoxCenter.Z + row.BoxSize.Z * 0.5f + 1.5f);
        up.Transform.LocalPosition = place;
        up.Transform.LocalRotation = Quat.LookRotation(lookAt - place, Vec3.Up);
        var camera = ViewCamera(up, 60f);
        var listener = up.AddComponent<AudioListener>();
        var chase = up.AddComponent<Mav_Camera>();
        (chase.playerCarImt, chase.playerCar, chase.playerRigid) = (car, carObject, body);
        cockpit.imt7 = chase;
        (cockpit.CarCamera, cockpit.GOUpCamera, cockpit.UpCamera, cockpit.UpCameraAudioL) = (rig, up, camera, listener);
        BuildIntroFlight(world, carObject, up, chase, row);

        // The look-at rig stands ahead of the car; the first time it is shown it jumps to a spot in range.
        var lookRig = world.CreateObject(LookAtRigName);
        var roadside = world.CreateObject("Mav_FixedCamera", lookRig.Transform);
        roadside.Transform.Position = carObject.Transform.TransformPoint(new Vector3(-6f, 2.5f, 30f));
        var fixedCam = roadside.AddComponent<Mav_FixedCamera>();
        var rigCamera = world.CreateObject("MavCamera", roadside.Transform);
        var pivot = world.CreateObject("Pivot", rigCamera.Transform);
        var rigView = ViewCamera(rigCamera, 60f);
        rigCamera.AddComponent<AudioListener>();
        var cameraT = rigCamera.AddComponent<Mav_CameraT>();
        (cameraT.playerCar, cameraT.thisCam, cameraT.pivot, cameraT.fixedCam) = (car, rigView, pivot, fixedCam);
        (fixedCam.playerCar, fixedCam.playerCarT, fixedCam.target, fixedCam.PlayerCamera) = (car, carObject, carObject.Transform, cameraT);
        lookRig.SetActive(false);
        cockpit.GOLookatCamera = lookRig;

        // The orbit rig rides on the car, so the orbit camera keeps its place by the car until a drag moves it round.
        var orbitRig = world.CreateObject(OrbitRigName, carObject.Transform);
        var orbit = world.CreateObject(DragCamera.TouchCameraName, orbitRig.Transform);
        orbit.Transform.Position = carObject.Transform.TransformPoint(new Vector3(-4f, 2.5f, -5f));
        orbit.Transform.LookAt(carObject.Transform.Position, Vec3.Up);
        var orbitView = ViewCamera(orbit, 60f);
        var orbitEars = orbit.AddComponent<AudioListener>();
        var move = orbit.AddComponent<CameraMove>();
        (move.target, move.distance, move.pinchSpeed, move.yOffset) = (carObject.Transform, OrbitDistance, 0.6f, 0.6f);
        SwitchedOff(orbitRig, orbitView, orbitEars);
        (cockpit.GOOrbitCamera, cockpit.OrbitCamera, cockpit.OrbitCameraAudioL) = (orbitRig, orbitView, orbitEars);

        var top = world.CreateObject(TopRigName);
        var topView = ViewCamera(top, 60f);
        var topEars = top.AddComponent<AudioListener>();
        var topCamera = top.AddComponent<TopCamera>();
        (topCamera.car, topCamera.heightS) = (carObject.Transform, TopHeight);
        SwitchedOff(top, topView, topEars);
        (cockpit.GOTopCamera, cockpit.TopCamera, cockpit.TopCameraAudioL) = (top, topView, topEars);

        // The AI car's chase rig waits, off, for a taken-over AI car's chase camera.
        var aiRig = world.CreateObject(Mav_CameraAI.RigName);
        var aiView = ViewCamera(world.CreateObject("UpCameraAI", aiRig.Transform), 60f);
        aiView.Enabled = false;
        aiView.GameObject.AddComponent<AudioListener>().Enabled = false;

        // The back of the cabin, seen when the inside view looks round.
        var eye = row.Mirrors.DownCamera;
        var shelf = new MeshBuilder();
        ShapeKit.Box(shelf, new(0f, eye.Y - 0.15f, eye.Z - 0.8f), new(row.BoxSize.X * 0.8f, 0.7f, 0.08f));
        cockpit.InsideViewBack = ShapeKit.MeshObject(world, "InsideViewBack", carObject.Transform, shelf.Build("InsideViewBack"), new Material(ShaderKind.Lit, "CabinBack") { Color = new Color(0.12f, 0.12f, 0.13f) });
        cockpit.InsideViewBack.SetActive(false);

        if (cockpit.GODownCamera is { } down)
        {
            var look = down.AddComponent<CameraMoveTouch>();
            (look.imt2, look.MainCar, look.target, look.DownCameraX) = (cockpit, carObject, carObject.Transform, 2.2f);
        }

        BuildMirrorCamera(world, car);
    }

    /// <summary>A view the cycle has not reached: its object hidden, its camera and listener off, as the cycle leaves them.</summary>
    private static void SwitchedOff(GameObject go, Camera camera, AudioListener listener)
    {
        camera.Enabled = false;
        listener.Enabled = false;
        go.SetActive(false);
    }

    private static Camera ViewCamera(GameObject go, float fieldOfView)
    {
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = 600f;
        return camera;
    }

    /// <summary>
    /// The intro flight of the road test and free driving: in from ahead and high, round the driver's side, and back to
    /// the chase camera's place. The points ride on the car until the flight lets them go, so it ends behind the car at
    /// whichever start point the car was put; their holder keeps a level world rotation, so a point's local rotation is
    /// its world rotation.
    /// </summary>
    private static void BuildIntroFlight(World world, GameObject carObject, GameObject up, Mav_Camera chase, CarModelRow row)
    {
        var mode = world.Prefs.GetInt(PrefKeys.SceneCheck);
        var flies = mode is SceneMode.RoadTest or SceneMode.FreeDriving or SceneMode.FreeFromParking;
        var flight = up.AddComponent<CameraMoveFirstTime>();
        flight.imt = chase;
        flight.Enabled = flies;
        if (!flies)
        {
            return;
        }

        // The mirror shows once the flight has handed over.
        chase.playerCarImt?.BackMirror.SetActiveIfAlive(false);

        var holder = world.CreateObject("IntroFlight", carObject.Transform);
        holder.Transform.Rotation = Quaternion.Identity;
        var length = row.BoxSize.Z;
        (Vector3 At, Vector3 LookAt)[] points =
        [
            (new(5f, 5f, length + 14f), new(0f, 0.5f, 0f)),
            (new(-7f, 2.2f, 1.5f), new(0f, 0.8f, 0f)),
            (Vector3.Zero, Vector3.Zero),
        ];
        var flightPoints = new GameObject?[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = world.CreateObject($"CameraPoint{i}", holder.Transform);
            var (at, target) = points[i];
            var world0 = carObject.Transform.TransformPoint(at);
            point.Transform.Position = world0;
            point.Transform.Rotation = Quat.LookRotation(carObject.Transform.TransformPoint(target) - world0, Vec3.Up);
            flightPoints[i] = point;
        }

        flight.ToCamera = flightPoints;
    }

    /// <summary>
    /// One camera renders the interior mirror's and the two side mirrors' pictures in turn. It hangs under the interior
    /// mirror's viewpoint, so the mirror pass stops wherever the cycle hides that mirror.
    /// </summary>
    private static void BuildMirrorCamera(World world, CarControleScriptAndroid car)
    {
        if (!car.BackMirror.IsAlive() || !car.SideMirrorL.IsAlive() || !car.SideMirrorR.IsAlive())
        {
            return;
        }

        var go = world.CreateObject("MirrorCamera", car.BackMirror.Transform);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClipPlane = 120f;
        var mirror = go.AddComponent<MirrorCamera>();
        mirror.Camev = camera;
        mirror.Texturev1 = new RenderTexture(MirrorTextureWidth, MirrorTextureHeight, "BackMirror");
        mirror.Texturev2 = new RenderTexture(SideMirrorTextureSize, SideMirrorTextureSize, "SideMirrorL");
        mirror.Texturev3 = new RenderTexture(SideMirrorTextureSize, SideMirrorTextureSize, "SideMirrorR");
        mirror.Position1 = car.BackMirror.Transform.Find(MirrorViewName);
        mirror.Position2 = car.SideMirrorL.Transform.Find(MirrorViewName);
        mirror.Position3 = car.SideMirrorR.Transform.Find(MirrorViewName);
        camera.TargetTexture = mirror.Texturev1;
        go.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
    }
}
