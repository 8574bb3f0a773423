namespace DrivingExam.Platform;

/// <summary>
/// A sprite standing in the scene in the object's x-y plane, seen from its back (-z) like a quad, sized by its pixels per unit.
/// Drawn unlit and alpha-blended, tinted by <see cref="Color"/>; a material, when given, supplies the shader kind and its colour.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
