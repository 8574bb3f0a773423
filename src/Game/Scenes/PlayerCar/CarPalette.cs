/*
 * Builds one set of materials and lamp textures per instance, so parts given the same palette can
 * share them. The properties are filled once, at construction, and hand back the same object on
 * each read; Paint, Plain and LampWith make a new material on each call. A lamp look travels from
 * a texture made in the constructor, through LampWith, to the material that shows it.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The materials and lamp textures the player car's models share within one scene.</summary>
internal sealed class CarPalette
{
    public CarPalette()
    {
        // These three looks differ in the texture's colour, not the material's, so a lamp can
        // change look by swapping MainTexture alone.
        IdleLamp = Texture2D.Solid(4, 4, new Color(0.55f, 0.06f, 0.05f), "IdleLamp");
        BrakeLamp = Texture2D.Solid(4, 4, new Color(1f, 0.12f, 0.08f), "BrakeLamp");
        ReverseLamp = Texture2D.Solid(4, 4, new Color(1f, 0.96f, 0.9f), "ReverseLamp");
    }

    public Texture2D IdleLamp { get; }

    public Texture2D BrakeLamp { get; }

    public Texture2D ReverseLamp { get; }

    public Material Glass { get; } = new(ShaderKind.Lit, "Glass") { Color = new(0.1f, 0.14f, 0.2f) };

    public Material Trim { get; } = new(ShaderKind.Lit, "Trim") { Color = new(0.07f, 0.07f, 0.08f) };

    public Material Chrome { get; } = new(ShaderKind.Lit, "Chrome") { Color = new(0.82f, 0.83f, 0.86f) };

    public Material Tyre { get; } = new(ShaderKind.Lit, "Tyre") { Color = new(0.05f, 0.05f, 0.05f) };

    public Material Rim { get; } = new(ShaderKind.Lit, "Rim") { Color = new(0.72f, 0.73f, 0.76f) };

    /// <summary>
    /// The emissive lamps from here on carry their colour in the material and have no texture set,
    /// unlike those from LampWith.
    /// </summary>
    public Material HeadLamp { get; } = new(ShaderKind.Emissive, "HeadLamp") { Color = new(1f, 0.97f, 0.85f) };

    public Material Amber { get; } = new(ShaderKind.Emissive, "Amber") { Color = new(1f, 0.62f, 0.08f) };

    public Material RedLamp { get; } = new(ShaderKind.Emissive, "RedLamp") { Color = new(1f, 0.1f, 0.06f) };

    public Material BlueLamp { get; } = new(ShaderKind.Emissive, "BlueLamp") { Color = new(0.1f, 0.3f, 1f) };

    public Material Neon { get; } = new(ShaderKind.Emissive, "Neon") { Color = new(0.2f, 0.9f, 1f) };

    public Material WhiteLamp { get; } = new(ShaderKind.Emissive, "WhiteLamp") { Color = new(0.95f, 0.97f, 1f) };

    public Material Seat { get; } = new(ShaderKind.Lit, "Seat") { Color = new(0.16f, 0.14f, 0.13f) };

    public Material Dashboard { get; } = new(ShaderKind.Lit, "Dashboard") { Color = new(0.12f, 0.12f, 0.13f) };

    /// <summary>A model's body paint: the paint kind, named "Body…" so the paint wave finds it among a part's materials.</summary>
    public static Material Paint(Color colour, string word) => new(ShaderKind.Paint, "Body" + word) { Color = colour };

    /// <summary>
    /// The name is used as given, without the "Body" prefix: Paint with "Roof" yields "BodyRoof",
    /// Plain yields "Roof", which a search for that prefix passes over.
    /// </summary>
    public static Material Plain(Color colour, string name) => new(ShaderKind.Lit, name) { Color = colour };

    /// <summary>A lamp material that shows a lamp texture (the brake lights swap it).</summary>
    public Material LampWith(Texture2D texture, string name) => new(ShaderKind.Emissive, name) { Color = Color.White, MainTexture = texture };
}
