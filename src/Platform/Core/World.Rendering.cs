namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Cameras, lights, renderers and the render and quality settings of this world.</summary>
    public RenderingSystem Rendering { get; private set; } = null!;

    partial void InitializeRendering() => Rendering = new RenderingSystem(this);

    partial void UpdateRendering() => Rendering.Update();

    partial void ResetSceneRendering() => Rendering.ResetSceneSettings();

    /// <summary>Called when a scene is unloaded, before the next one is built.</summary>
    partial void ResetSceneRendering();
}
