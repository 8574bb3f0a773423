namespace DrivingExam.Game.CockpitExam;

/// <summary>What one step of the camera cycle does to an item: switch it off or on, or leave it.</summary>
public enum Switch
{
    Keep,
    Off,
    On,
}

/// <summary>Where the speed read-out goes on a step of the camera cycle.</summary>
public enum SpeedPlace
{
    Keep,
    Hidden,
    Shown,
    Raised,
    Lowered,
}

/// <summary>
/// One step of the camera cycle: the view it comes from and goes to, and what it switches. The control canvases'
/// "on" means on unless the car hovers; the navigation panel's means on when the navigation option is.
/// </summary>
public sealed record CameraCycleStep(
    float From,
    float To,
    Switch UpCamera,
    Switch LookAt,
    Switch Orbit,
    Switch Top,
    Switch DownObject,
    Switch DownCamera,
    Switch Mirror,
    Switch Airbag,
    Switch InsideBack,
    Switch InsideView,
    Switch CanvasUp,
    Switch CanvasDown,
    Switch Navi,
    SpeedPlace SpeedText,
    Switch SpeedBack,
    bool SetsShadow);

/// <summary>The five views in cycle order: inside 0, chase 0.5, look-at 1, orbit 2, top 3.</summary>
public static class CameraCycleTable
{
    public const float Inside = 0f;
    public const float Chase = 0.5f;
    public const float LookAt = 1f;
    public const float Orbit = 2f;
    public const float Top = 3f;

    /// <summary>The shadow distance every step but the one to the look-at rig sets.</summary>
    public const float ShadowDistance = 20f;

    /// <summary>How far the speed read-out sits lower in the inside view than in the chase view, in screen heights.</summary>
    public const float SpeedTextDrop = 0.34f;

    public static readonly CameraCycleStep[] Steps =
    [
        new(Inside, Chase, Switch.On, Switch.Keep, Switch.Off, Switch.Off, Switch.Keep, Switch.Off, Switch.On, Switch.Off, Switch.Off, Switch.Off, Switch.On, Switch.Off, Switch.Keep, SpeedPlace.Raised, Switch.On, true),
        new(Chase, LookAt, Switch.Off, Switch.On, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Keep, Switch.Off, Switch.Off, Switch.Off, SpeedPlace.Hidden, Switch.Off, false),
        new(LookAt, Orbit, Switch.Off, Switch.Off, Switch.On, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Keep, Switch.Off, Switch.Off, Switch.On, SpeedPlace.Shown, Switch.On, true),
        new(Orbit, Top, Switch.Off, Switch.Keep, Switch.Off, Switch.On, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Off, Switch.Keep, Switch.Off, Switch.Off, Switch.Keep, SpeedPlace.Keep, Switch.Keep, true),
        new(Top, Inside, Switch.Off, Switch.Keep, Switch.Off, Switch.Off, Switch.On, Switch.On, Switch.On, Switch.On, Switch.On, Switch.On, Switch.Off, Switch.On, Switch.Keep, SpeedPlace.Lowered, Switch.Off, true),
    ];

    /// <summary>The step leaving a view, or none for a value that names no view.</summary>
    public static CameraCycleStep? From(float view)
    {
        foreach (var step in Steps)
        {
            if (step.From == view)
            {
                return step;
            }
        }

        return null;
    }
}
