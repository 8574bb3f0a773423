namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Cameras, lights, renderers and the render and quality settings of this world.</summary>
    public RenderingSystem Rendering { get; }

    /// <summary>Lets the renderer drop the cached meshes and textures that nothing drawn references any more.</summary>
    public void UnloadUnusedAssets() => Renderer.ReleaseUnusedAssets();
}
