namespace DrivingExam.Platform;

public sealed partial class RenderingSystem
{
    private readonly Dictionary<string, Texture> globalTextures = new(StringComparer.Ordinal);

    /// <summary>
    /// Hands a texture to every shader under a property name ("_CubeMap"); it stays for the whole run, across scene
    /// loads, until replaced. None removes it.
    /// </summary>
    public void SetGlobalTexture(string name, Texture? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (texture is null)
        {
            globalTextures.Remove(name);
        }
        else
        {
            globalTextures[name] = texture;
        }
    }

    /// <summary>The global texture of that name, or none.</summary>
    public Texture? GetGlobalTexture(string name) => globalTextures.GetValueOrDefault(name);
}
