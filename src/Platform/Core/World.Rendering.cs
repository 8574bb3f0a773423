namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Cameras, lights, renderers and the render and quality settings of this world.</summary>
    public RenderingSystem Rendering { get; }
}
