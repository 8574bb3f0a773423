namespace DrivingExam.Platform;

/// <summary>A picture a camera draws into (mirrors, the minimap), shown by materials and screen images.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
        WrapMode = TextureWrapMode.Clamp;
    }
}
