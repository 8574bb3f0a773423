namespace DrivingExam.Platform;

/// <summary>Draws a world's frame. The window back end implements it; headless worlds draw nothing.</summary>
public interface IRenderer
{
    void Render(World world);

    /// <summary>Frees the graphics-card copies of meshes and textures that the last frame did not draw.</summary>
    void ReleaseUnusedAssets()
    {
    }
}

/// <summary>Feeds the devices' state into the world's input at the start of a frame.</summary>
public interface IInputSource
{
    void Poll(InputState input);
}

internal sealed class NullRenderer : IRenderer
{
    public void Render(World world)
    {
    }
}

internal sealed class NullInputSource : IInputSource
{
    public void Poll(InputState input)
    {
    }
}
