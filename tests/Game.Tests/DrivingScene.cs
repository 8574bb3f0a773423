using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests;

/// <summary>The free-driving city loaded headless with the preferences a test sets, as the hub would leave them.</summary>
internal sealed class DrivingScene : IDisposable
{
    private DrivingScene(World world)
    {
        World = world;
    }

    public World World { get; }

    public CarControleScriptAndroid Car => World.FindObjectOfType<CarControleScriptAndroid>(includeInactive: true)!;

    public GearSwich Cockpit => World.FindObjectOfType<GearSwich>(includeInactive: true)!;

    /// <summary>Loads the scene without running a frame: objects are awake, nothing has been set up yet.</summary>
    public static DrivingScene Load(Action<IPreferences> prefs, INetworkClient? network = null, string scene = CarDriveJuhangScene.Name)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Network = network });
        GameScenes.RegisterAll(world);
        prefs(world.Prefs);
        world.Scenes.LoadScene(scene);
        return new DrivingScene(world);
    }

    /// <summary>The playground joined online by this device, which owns its Accent, two frames in.</summary>
    public static DrivingScene OnlinePlayground()
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = true };
        var me = client.JoinLocalPlayer();
        client.SetProperty(me, PlayerProps.CarNum, CarNumber.Accent);
        var scene = Load(p => p.SetInt(PrefKeys.SceneCheck, SceneMode.Playground), client);
        client.SetOwner(scene.Car.myView!, me);
        scene.World.RunFrames(2);
        return scene;
    }

    /// <summary>Loads the scene and runs its first frame, in which the car and the cockpit set themselves up.</summary>
    public static DrivingScene Start(Action<IPreferences> prefs, string scene = CarDriveJuhangScene.Name)
    {
        var loaded = Load(prefs, scene: scene);
        loaded.World.RunFrames(1);
        return loaded;
    }

    /// <summary>The scene started for a car in a mode at 60 or 120 frames a second, with any further preferences.</summary>
    public static DrivingScene Start(int car, int mode, int fps, Action<IPreferences>? prefs = null, string scene = CarDriveJuhangScene.Name) => Start(p =>
    {
        p.SetInt(PrefKeys.CarNum, car);
        p.SetInt(PrefKeys.SceneCheck, mode);
        p.SetInt(PrefKeys.FPSActive, fps == 60 ? 1 : 0);
        prefs?.Invoke(p);
    }, scene);

    /// <summary>Runs until the driver is seated and the belt switch is live.</summary>
    public void WaitSeated() => World.RunUntil(() => Cockpit.beltchk == 1 || Cockpit.PersonBtnOn == 1, 4f);

    /// <summary>The belt fastened, the brake (and on the truck and the bus the clutch) held as the caller holds them, the key turned: the engine runs.</summary>
    public void StartEngine(Action holdPedals)
    {
        Assert.True(World.Ui.Click(Cockpit.safeobject!.GameObject), "the belt switch took no tap");
        holdPedals();
        Assert.True(World.Ui.Click(Cockpit.keyobject!.GameObject), "the key took no tap");
        Assert.Equal(1, Cockpit.keyswnum);
    }

    public void Dispose() => World.Dispose();
}
