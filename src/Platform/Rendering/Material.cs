using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>How a material is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene's lights and ambient colour, fogged.</summary>
    Lit,

    /// <summary>Its colour and texture as they are, no lights, no fog (sky, overlays, screens showing a camera).</summary>
    Unlit,

    /// <summary>Glows with its colour whatever the lights (lamps, flames); fog dims it only by half.</summary>
    Emissive,

    /// <summary>Lit like <see cref="Lit"/>, blended by its alpha and drawn after the solid objects (glass, smoke).</summary>
    Transparent,

    /// <summary>
    /// Car paint, lit like <see cref="Lit"/> with a reflection of the global "_CubeMap": "_TargetColor" within
    /// "_WaveOffset" of "_StartPos" (world position), the main colour ("_MainColor", "_Color") elsewhere.
    /// </summary>
    Paint,
}

/// <summary>
/// A shader kind with named properties. "_Color" and "_MainColor" are the main colour, "_MainTex" the main texture;
/// every texture has an offset and a scale. "_TintColor", when set, multiplies the main colour (particle smoke).
/// Other names ("_StartPos", "_WaveOffset", ...) are kept for the components that read them back.
/// </summary>
public sealed partial class Material
{
    public const string ColorProperty = "_Color";
    public const string MainColorProperty = "_MainColor";
    public const string MainTextureProperty = "_MainTex";
    public const string TintColorProperty = "_TintColor";

    // The paint kind's wave: the colour being applied, how far it has reached and where it starts.
    public const string TargetColorProperty = "_TargetColor";
    public const string WaveOffsetProperty = "_WaveOffset";
    public const string StartPosProperty = "_StartPos";

    // Global textures the paint kind reflects.
    public const string CubeMapProperty = "_CubeMap";
    public const string CubeMapBlurProperty = "_CubeMapBlur";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> textureTransforms = new(StringComparer.Ordinal);

    public Material(ShaderKind shader = ShaderKind.Lit, string name = "Material")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy with every property, as a renderer makes for its own instance.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        foreach (var (k, v) in source.colors)
        {
            colors[k] = v;
        }

        foreach (var (k, v) in source.floats)
        {
            floats[k] = v;
        }

        foreach (var (k, v) in source.vectors)
        {
            vectors[k] = v;
        }

        foreach (var (k, v) in source.textures)
        {
            textures[k] = v;
        }

        foreach (var (k, v) in source.textureTransforms)
        {
            textureTransforms[k] = v;
        }
    }

    public string Name { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>The main colour, "_Color" and "_MainColor".</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture, "_MainTex"; none draws the colour alone.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>The colour the back end draws with: the main colour times "_TintColor" when that is set.</summary>
    public Color EffectiveColor => colors.TryGetValue(TintColorProperty, out var tint) ? Color * tint : Color;

    /// <summary>True for the main colour and texture and for every property that was set.</summary>
    public bool HasProperty(string name) =>
        IsMainColor(name) || name == MainTextureProperty || colors.ContainsKey(name) || floats.ContainsKey(name)
        || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (IsMainColor(name))
        {
            Color = value;
        }
        else
        {
            colors[name] = value;
        }
    }

    /// <summary>The colour of that name; a colour never set reads as (0, 0, 0, 0).</summary>
    public Color GetColor(string name) => IsMainColor(name) ? Color : colors.GetValueOrDefault(name, Color.Clear);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInt(string name, int value) => floats[name] = value;

    public int GetInt(string name) => (int)floats.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) => textureTransforms[name] = (offset, GetTextureScale(name));

    public Vector2 GetTextureOffset(string name) => textureTransforms.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    public void SetTextureScale(string name, Vector2 scale) => textureTransforms[name] = (GetTextureOffset(name), scale);

    public Vector2 GetTextureScale(string name) => textureTransforms.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public override string ToString() => $"{Name} ({Shader})";

    private static bool IsMainColor(string name) => name is ColorProperty or MainColorProperty;
}
