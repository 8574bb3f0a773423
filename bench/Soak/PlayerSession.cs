using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Soak;

/// <summary>
/// The road-test city loaded headless for one car, mode and frame rate, with the player seated and belted, the engine
/// started with the brake held, the parking brake off and the lever in D: what a player does before driving off.
/// </summary>
public sealed class PlayerSession : IDisposable
{
    private PlayerSession(World world)
    {
        World = world;
        Car = world.FindObjectOfType<CarControleScriptAndroid>(includeInactive: true)!;
        Cockpit = world.FindObjectOfType<GearSwich>(includeInactive: true)!;
    }

    public World World { get; }

    public CarControleScriptAndroid Car { get; }

    public GearSwich Cockpit { get; }

    public static PlayerSession Start(int car, int mode, int fps, int seed = 12345)
    {
        var world = World.CreateHeadless(new WorldOptions { Seed = seed, ThrowOnComponentException = true });
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, car);
        world.Prefs.SetInt(PrefKeys.SceneCheck, mode);
        world.Prefs.SetInt(PrefKeys.FPSActive, fps == 60 ? 1 : 0);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        world.RunFrames(1);
        var session = new PlayerSession(world);
        var cockpit = session.Cockpit;
        world.RunUntil(() => cockpit.beltchk == 1 || cockpit.PersonBtnOn == 1, 4f);
        session.Tap(cockpit.safeobject);
        var manual = CarNumber.IsManual(car);
        session.Hold(Key.Z);
        if (manual)
        {
            session.Hold(Key.C);
        }

        session.Tap(cockpit.keyobject);
        session.Tap(cockpit.sidegearobject);
        if (manual)
        {
            session.Let(Key.C);
        }

        session.Press(Key.D);
        session.Let(Key.Z);
        world.RunSeconds(1f);
        return session;
    }

    /// <summary>The car's speed as the game shows it.</summary>
    public float Speed => Car.currentSpeed;

    public Vector3 Position => Car.Transform.Position;

    /// <summary>A tap on a control; false when it took none.</summary>
    public bool Tap(GameObject control) => World.Ui.Click(control, TapFinger);

    public void Tap(Component? control)
    {
        if (control is not null)
        {
            World.Ui.Click(control.GameObject, TapFinger);
        }
    }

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

    /// <summary>A key pressed and let go a frame later.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Let(key);
    }

    /// <summary>A finger on the steering wheel's rim at the top, dragged round it by the angle (clockwise positive); it stays down.</summary>
    public void TurnWheel(float degrees)
    {
        var ui = World.Ui;
        if (Car.imt3?.UI_Element is not { } wheel || !ui.TryCentre(wheel.GameObject, out var centre))
        {
            return;
        }

        const float radius = 60f;
        ui.PointerDown(centre + new Vector2(0f, radius), WheelFinger);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / 10f));
        for (var i = 1; i <= steps; i++)
        {
            var a = degrees * i / steps * Mathx.Deg2Rad;
            ui.Drag(centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius, WheelFinger);
        }
    }

    public void LetGoOfWheel() => World.Ui.PointerUp(WheelFinger);

    /// <summary>The truck's or bus's stick taken through the neutral lane into a gear's slot with the clutch held.</summary>
    public void Shift(int gear)
    {
        if (Car.imt6 is not { } stick || stick.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        Vector2 Gate(float x, float y) => min + (max - min) * new Vector2((x + 1f) / 2f, (y + 1f) / 2f);
        var from = Slot(stick.GearNum);
        var to = Slot(gear);
        Hold(Key.C);
        var ui = World.Ui;
        ui.PointerDown(Gate(from.X, from.Y), StickFinger);
        ui.Drag(Gate(from.X, 0f), StickFinger);
        ui.Drag(Gate(to.X, 0f), StickFinger);
        ui.Drag(Gate(to.X, to.Y), StickFinger);
        ui.PointerUp(StickFinger);
        World.RunFrames(1);
        Let(Key.C);
    }

    // Each hand on the screen has a finger of its own, so a tap never lands on a finger that holds the wheel.
    private const int StickFinger = 3;
    private const int WheelFinger = 6;
    private const int TapFinger = 7;

    private static Vector2 Slot(int gear) => gear switch
    {
        1 => new(-0.8f, 0.8f),
        2 => new(-0.8f, -0.8f),
        3 => new(0f, 0.8f),
        4 => new(0f, -0.8f),
        5 => new(0.8f, 0.8f),
        6 => new(0.8f, -0.8f),
        _ => Vector2.Zero,
    };

    public void Dispose() => World.Dispose();
}
