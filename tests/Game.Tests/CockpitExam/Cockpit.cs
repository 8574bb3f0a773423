using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>A player at the cockpit of the free-driving city: taps its switches and reads what they show.</summary>
internal sealed class Cockpit : IDisposable
{
    private Cockpit(DrivingScene scene)
    {
        Scene = scene;
    }

    private const int BrakeFinger = 1;
    private const int ClutchFinger = 2;

    private bool brakeHeld;
    private bool clutchHeld;

    public DrivingScene Scene { get; }

    public World World => Scene.World;

    public GearSwich C => Scene.Cockpit;

    public CarControleScriptAndroid Car => Scene.Car;

    /// <summary>The scene set up for a car and mode, run until the belt switch is live.</summary>
    public static Cockpit Seated(int car, int mode = SceneMode.FreeDriving, Action<IPreferences>? prefs = null, string scene = SceneNames.RoadTest, int fps = 60)
    {
        var loaded = DrivingScene.Start(car, mode, fps, prefs, scene);
        loaded.WaitSeated();
        return new Cockpit(loaded);
    }

    /// <summary>Seated, belt fastened, brake (and clutch) held and the key turned: the engine runs.</summary>
    public static Cockpit Running(int car, int mode = SceneMode.FreeDriving, Action<IPreferences>? prefs = null)
    {
        var cockpit = Seated(car, mode, prefs);
        cockpit.Scene.StartEngine(() => cockpit.HoldBrake());
        return cockpit;
    }

    public void Tap(Component? control) => Assert.True(World.Ui.Click(control!.GameObject), $"{control.Name} took no tap");

    public void Tap(GameObject? control) => Assert.True(World.Ui.Click(control!), $"{control!.Name} took no tap");

    /// <summary>Holds the brake pedal (touch or slide), and on the truck and the bus the clutch too, with fingers of their own.</summary>
    public void HoldBrake(bool clutch = true)
    {
        if (!brakeHeld)
        {
            var pedal = Car.TouchPedal2!.ActiveInHierarchy ? Car.BrakeBTn!.GameObject : C.Brakeslider!.GameObject;
            Assert.True(World.Ui.PointerDown(pedal, BrakeFinger));
            brakeHeld = true;
        }

        if (clutch && CarNumber.IsManual(C.SaveData2) && !clutchHeld)
        {
            Assert.True(World.Ui.PointerDown(Car.CluchiBTn!.GameObject, ClutchFinger));
            clutchHeld = true;
        }

        Assert.Equal(1, Car.breakon);
    }

    public void ReleaseBrake()
    {
        if (brakeHeld)
        {
            World.Ui.PointerUp(BrakeFinger);
            brakeHeld = false;
        }

        if (clutchHeld)
        {
            World.Ui.PointerUp(ClutchFinger);
            clutchHeld = false;
        }
    }

    /// <summary>Presses the clutch and lets it up again, leaving it up whatever the brake did to it.</summary>
    public void LiftClutch()
    {
        Assert.True(World.Ui.PointerDown(Car.CluchiBTn!.GameObject, ClutchFinger));
        World.Ui.PointerUp(ClutchFinger);
        Assert.Equal(0, Car.cluchon);
    }

    public void Run(float seconds) => World.RunSeconds(seconds);

    /// <summary>A desktop key pressed for one frame and let go.</summary>
    public void Key(Key key)
    {
        World.Input.Press(key);
        World.RunFrames(1);
        World.Input.Release(key);
    }

    public string Guide => C.helptext!.Value;

    public string Text(int number) => C.gamjumtxtGp[number]!.Value;

    public void Dispose() => Scene.Dispose();
}
