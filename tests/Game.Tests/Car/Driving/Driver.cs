using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>A player at the wheel of the free-driving city's car: keys, the on-screen wheel and the gear stick.</summary>
internal sealed class Driver : IDisposable
{
    /// <summary>Where the test track lies: a long flat strip beside the city, running north.</summary>
    public static readonly Vector3 TrackStart = new(2000f, 0f, -2500f);

    private Driver(DrivingScene scene) => Scene = scene;

    public DrivingScene Scene { get; }

    public World World => Scene.World;

    public CarControleScriptAndroid Car => Scene.Car;

    public GearSwich Cockpit => Scene.Cockpit;

    public float Speed => Car.currentSpeed;

    /// <summary>The car's speed along its own forward axis in the game's unit; negative backing up.</summary>
    public float ForwardSpeed => Vector3.Dot(Car.rb!.Velocity, Car.Transform.Forward) * 3f;

    /// <summary>
    /// The car set up in free driving at 60 or 120 frames a second and settled on its wheels, on the test track when
    /// asked, with the engine running and the parking brake released.
    /// </summary>
    public static Driver Start(int car, int fps, bool onTrack = true, int mode = SceneMode.FreeDriving, Action<IPreferences>? prefs = null)
    {
        var scene = DrivingScene.Start(car, mode, fps, prefs);
        var driver = new Driver(scene);
        Assert.Equal(fps, scene.World.Time.TargetFrameRate);
        if (onTrack)
        {
            BuildTrack(scene.World);
            scene.Car.Transform.SetPositionAndRotation(TrackStart + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        }

        // Seated and started with the brake (and clutch) keys held, then the parking brake let off.
        var world = scene.World;
        var cockpit = scene.Cockpit;
        var manual = CarNumber.IsManual(car);
        scene.WaitSeated();
        scene.StartEngine(() =>
        {
            driver.Hold(Key.Z);
            if (manual)
            {
                driver.Hold(Key.C);
            }
        });
        Assert.True(world.Ui.Click(cockpit.sidegearobject!.GameObject));
        if (manual)
        {
            driver.Let(Key.C);
        }

        driver.Let(Key.Z);
        Assert.Equal(1, cockpit.keyswnum);
        Assert.Equal(1, cockpit.sidegearswnum);
        world.RunSeconds(1f);
        return driver;
    }

    /// <summary>A flat strip 300 m wide and 6 km long.</summary>
    private static void BuildTrack(World world)
    {
        var track = world.CreateObject("TestTrack");
        track.Transform.Position = TrackStart + new Vector3(0f, -0.5f, 2900f);
        track.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 6000f);
    }

    /// <summary>The lever moved with the brake held, as the cockpit asks, then the brake let go.</summary>
    public void Lever(float position)
    {
        Hold(Key.Z);
        Tap(LeverKey(position));
        Let(Key.Z);
        Assert.Equal(position, Cockpit.slider!.Value);
    }

    private static Key LeverKey(float position) => position switch
    {
        GearPosition.P => Key.P,
        GearPosition.R => Key.R,
        GearPosition.N => Key.N,
        _ => Key.D,
    };

    public void Hold(Key key)
    {
        World.Input.Press(key);
        World.RunFrames(1);
    }

    public void Let(Key key)
    {
        World.Input.Release(key);
        World.RunFrames(1);
    }

    public void Tap(Key key)
    {
        Hold(key);
        Let(key);
    }

    /// <summary>
    /// A finger put on the steering wheel's rim at the top and dragged round it by the angle (clockwise positive) in
    /// steps of 10 degrees, with the caller's step after each; it stays down until <see cref="LetGoOfWheel"/>.
    /// </summary>
    public void TurnWheel(float degrees, Action? eachStep = null)
    {
        var ui = World.Ui;
        Assert.True(ui.TryCentre(Car.imt3!.UI_Element!.GameObject, out var centre));
        const float radius = 60f;
        ui.PointerDown(centre + new Vector2(0f, radius));
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10f);
        for (var i = 1; i <= steps; i++)
        {
            var a = degrees * i / steps * Mathx.Deg2Rad;
            ui.Drag(centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius);
            eachStep?.Invoke();
        }
    }

    public void LetGoOfWheel() => World.Ui.PointerUp();

    /// <summary>A screen point of the gear stick's gate, in gate units: -1..1 across and up.</summary>
    public Vector2 GatePoint(float x, float y) => GatePoint(Car, x, y);

    private static Vector2 GatePoint(CarControleScriptAndroid car, float x, float y)
    {
        var rect = car.imt6!.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        return min + (max - min) * new Vector2((x + 1f) / 2f, (y + 1f) / 2f);
    }

    /// <summary>The stick taken through the neutral lane into a gear's slot with the clutch held, and let go there.</summary>
    public void Shift(int gear) => Shift(World, Car, gear);

    /// <summary>The stick of the car's cockpit shifted as <see cref="Shift(int)"/> does, the clutch key held for it.</summary>
    public static void Shift(World world, CarControleScriptAndroid car, int gear)
    {
        static (float X, float Y) Slot(int g) => g switch
        {
            1 => (-0.8f, 0.8f),
            2 => (-0.8f, -0.8f),
            3 => (0f, 0.8f),
            4 => (0f, -0.8f),
            5 => (0.8f, 0.8f),
            6 => (0.8f, -0.8f),
            _ => (0f, 0f),
        };
        var (x, y) = Slot(gear);
        world.Input.Press(Key.C);
        world.RunFrames(1);
        var ui = world.Ui;
        var knob = Slot(car.imt6!.GearNum);
        ui.PointerDown(GatePoint(car, knob.X, knob.Y));
        ui.Drag(GatePoint(car, knob.X, 0f));
        ui.Drag(GatePoint(car, x, 0f));
        ui.Drag(GatePoint(car, x, y));
        ui.PointerUp();
        world.RunFrames(1);
        world.Input.Release(Key.C);
        world.RunFrames(1);
    }

    /// <summary>A block tagged as a traffic car, standing on the track ahead of the car.</summary>
    public GameObject TrafficCarAhead(float metres)
    {
        var block = World.CreateObject("TrafficCar");
        block.Tag = Tags.AI;
        block.Transform.Position = Car.Transform.Position + Car.Transform.Forward * metres + new Vector3(0f, 0.5f, 0f);
        block.Transform.Rotation = Car.Transform.Rotation;
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.6f, 4f);
        return block;
    }

    /// <summary>How many times the cockpit was asked for a course-test panel with this code.</summary>
    /// <summary>The cockpit's penalty panel is up with the text of this code.</summary>
    public bool PanelShows(int code) =>
        Cockpit.PanelAnim!.ActiveSelf && Cockpit.gamjumtxt!.Value == Cockpit.gamjumtxtGp[code]!.Value;

    public bool PanelUp => Cockpit.PanelAnim!.ActiveSelf;

    /// <summary>Taps the panel's OK: the drive goes on.</summary>
    public void AcknowledgePanel() => Assert.True(World.Ui.Click(Cockpit.ButtonCh1!));

    public void Dispose() => Scene.Dispose();
}
