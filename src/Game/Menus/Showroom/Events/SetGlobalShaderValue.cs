using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Hands the showroom's two environment cube maps to every shader.</summary>
public sealed class SetGlobalShaderValue : Behaviour
{
    public Texture? cubeMap;
    public Texture? cubeMapBlur;

    protected override void Start() => SetMaterial();

    /// <summary>Publishes each map that is set; one not set leaves its global texture as it was.</summary>
    public void SetMaterial()
    {
        if (cubeMap is not null)
        {
            World.Rendering.SetGlobalTexture(Material.CubeMapProperty, cubeMap);
        }

        if (cubeMapBlur is not null)
        {
            World.Rendering.SetGlobalTexture(Material.CubeMapBlurProperty, cubeMapBlur);
        }
    }
}
