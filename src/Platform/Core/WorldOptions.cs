namespace DrivingExam.Platform;

/// <summary>What a world is made with: its preference store, back ends and random seed.</summary>
public sealed partial class WorldOptions
{
    public IPreferences? Prefs { get; init; }

    public IRenderer? Renderer { get; init; }

    public IInputSource? InputSource { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>
    /// Headless worlds let a component's exception fail the test; the desktop logs it and goes on with the next component.
    /// </summary>
    public bool ThrowOnComponentException { get; init; }
}
