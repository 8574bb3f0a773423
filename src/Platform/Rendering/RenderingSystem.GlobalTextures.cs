namespace DrivingExam.Platform;

public sealed partial class RenderingSystem
{
    private readonly Dictionary<string, Texture> globalTextures = new(StringComparer.Ordinal);

    /// <summary>Hands a texture to every shader under a property name; it stays across scene loads until replaced.</summary>
    public void SetGlobalTexture(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        globalTextures[name] = texture;
    }

    /// <summary>The global texture of that name, or null when none was set.</summary>
    public Texture? GetGlobalTexture(string name) => globalTextures.GetValueOrDefault(name);
}
