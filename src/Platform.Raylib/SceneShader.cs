/*
 * Compiles one GLSL program and feeds its uniforms, so that lit, unlit, transparent and painted
 * surfaces differ only in values. The constructor needs an open OpenGL context and looks up the
 * uniform locations once. Begin makes the program current, which the setters depend on because
 * OpenGL writes uniforms to the program in use. SetScene then gives a camera's eye, lights and
 * fog; before a draw come SetSurface, SetPaint for car paint, and SetTransform. Uniforms keep
 * their values between draws, so whatever a setter leaves alone carries over.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The shader every scene surface is drawn with: per-pixel light from up to <see cref="MaxLights"/> directional, point and
/// spot lights plus ambient, a touch of highlight, and the scene's fog (linear, exponential or exponential squared).
/// Unlit, emissive, transparent and sprite drawing are the same program with lighting or fog turned down; car paint
/// adds its wave (the target colour within a reach of a start point) and a reflection of the environment cube map.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>
    /// Must equal MAX_LIGHTS in the fragment source, which is written there as a plain 8. With a
    /// larger value here, lightCount could run past the end of the GLSL arrays.
    /// </summary>
    public const int MaxLights = 8;

    /// <summary>
    /// Raylib ties the four vertex attribute names to its standard slots, so renaming one would cut
    /// off its mesh data. fragPosition is in world space on both branches, because lights, fog and
    /// the paint wave measure distances there. With worldSpace at 1, matModel and matNormal are not
    /// read and may hold old values. A texture coordinate of 0.25 with scale 2 and offset 0.5
    /// becomes 1.0.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform; // scale in xy, offset in zw
        uniform int worldSpace;    // 1: the vertices are already in world space (merged meshes)

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            if (worldSpace == 1)
            {
                fragPosition = vertexPosition;
                fragNormal = vertexNormal;
            }
            else
            {
                fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
                fragNormal = mat3(matNormal) * vertexNormal;
            }

            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Point and spot lights fade by the square of 1 - d*d / (range*range): at distance 5 with
    /// range 10 that is 0.75 squared, 0.5625, and it is zero from the range outwards. A spot
    /// reaches full strength a quarter of the way from its edge cosine to 1: a 60 degree cone has
    /// its edge at 0.866 and its inner limit at 0.8995. Linear fog from 10 to 110 covers half at
    /// distance 60. The reflection's share rises from 0.06 face-on to 0.51 edge-on, and it is mixed
    /// in before fog, so fog covers it too.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lit;           // 1: lit by the lights, 0: its own colour
        uniform int opaque;        // 1: alpha is ignored
        uniform float fogScale;    // share of the fog that covers this surface
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];  // xyz; w: 0 directional, 1 point, 2 spot
        uniform vec4 lightDirection[MAX_LIGHTS]; // xyz: where the light shines; w: range
        uniform vec4 lightColor[MAX_LIGHTS];     // rgb: colour times intensity; w: cosine of the cone's half angle
        uniform int fogMode;                     // 0 off, 1 linear, 2 exponential, 3 exponential squared
        uniform vec4 fogColor;                   // rgb; a: density
        uniform vec2 fogRange;                   // start and end of linear fog
        uniform int paint;                       // 1: car paint with its wave and reflection
        uniform vec4 targetColor;
        uniform float waveOffset;
        uniform vec3 startPos;
        uniform samplerCube cubeMap;
        uniform int hasCubeMap;

        out vec4 finalColor;

        void main()
        {
            vec4 surface = colDiffuse;
            if (paint == 1 && distance(fragPosition, startPos) < waveOffset)
            {
                surface = targetColor;
            }

            vec4 base = texture(texture0, fragTexCoord) * surface * fragColor;
            vec3 rgb = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                vec3 toEye = normalize(viewPos - fragPosition);
                vec3 diffuse = ambient;
                vec3 highlight = vec3(0.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l;
                    float reach = 1.0;
                    if (lightPosition[i].w < 0.5)
                    {
                        l = -lightDirection[i].xyz;
                    }
                    else
                    {
                        vec3 d = lightPosition[i].xyz - fragPosition;
                        float distance2 = dot(d, d);
                        l = d * inversesqrt(max(distance2, 1e-8));
                        float range = max(lightDirection[i].w, 1e-4);
                        float fade = clamp(1.0 - distance2 / (range * range), 0.0, 1.0);
                        reach = fade * fade;
                        if (lightPosition[i].w > 1.5)
                        {
                            float outer = lightColor[i].w;
                            float inner = mix(outer, 1.0, 0.25);
                            reach *= smoothstep(outer, inner, dot(-l, lightDirection[i].xyz));
                        }
                    }

                    float facing = max(dot(n, l), 0.0);
                    diffuse += lightColor[i].rgb * facing * reach;
                    if (facing > 0.0)
                    {
                        // The 32nd power by squaring: software OpenGL makes pow() dear.
                        float h = max(dot(n, normalize(l + toEye)), 0.0);
                        h *= h; h *= h; h *= h; h *= h; h *= h;
                        highlight += lightColor[i].rgb * h * 0.2 * reach;
                    }
                }

                rgb = rgb * diffuse + highlight;
                if (paint == 1 && hasCubeMap == 1)
                {
                    // More of the surroundings show at grazing angles, as on a lacquered panel.
                    float edge = 1.0 - max(dot(n, toEye), 0.0);
                    float edge2 = edge * edge;
                    vec3 env = texture(cubeMap, reflect(-toEye, n)).rgb;
                    rgb = mix(rgb, env, 0.06 + 0.45 * edge2 * edge2 * edge);
                }
            }

            if (fogMode > 0 && fogScale > 0.0)
            {
                float distance = length(viewPos - fragPosition);
                float f;
                if (fogMode == 1)
                {
                    f = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-4), 0.0, 1.0);
                }
                else if (fogMode == 2)
                {
                    f = 1.0 - exp(-fogColor.a * distance);
                }
                else
                {
                    float k = fogColor.a * distance;
                    f = 1.0 - exp(-k * k);
                }

                rgb = mix(rgb, fogColor.rgb, f * fogScale);
            }

            finalColor = vec4(rgb, opaque == 1 ? 1.0 : base.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Uniform locations, fixed once the program is linked. A uniform that the program lacks or the
    /// GLSL compiler dropped has -1, and OpenGL ignores writes to -1.
    /// </summary>
    private readonly int mvp, model, normal, worldSpace, texTransform, texture0, colDiffuse, lit, opaque, fogScale;
    private readonly int ambient, viewPos, lightCount, lightPosition, lightDirection, lightColor, fogMode, fogColor, fogRange;
    private readonly int paint, targetColor, waveOffset, startPos, cubeMap, hasCubeMap;
    /// <summary>
    /// Reused by each SetScene call to avoid allocating per camera. Entries past the current light
    /// count keep old values, which the shader's loop does not reach.
    /// </summary>
    private readonly Vector4[] lightPositions = new Vector4[MaxLights];
    private readonly Vector4[] lightDirections = new Vector4[MaxLights];
    private readonly Vector4[] lightColors = new Vector4[MaxLights];

    public SceneShader()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        // When compiling or linking fails, Raylib hands back its default shader, which counts as
        // valid, so the id is compared as well. Without that test the scene would be drawn by a
        // program that lacks most of these uniforms.
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The scene shader did not compile; OpenGL 3.3 is needed");
        }

        // Each name must match the GLSL exactly: a misspelt one raises no error, it yields -1 and
        // the setting has no effect.
        mvp = Location("mvp");
        model = Location("matModel");
        normal = Location("matNormal");
        worldSpace = Location("worldSpace");
        texTransform = Location("texTransform");
        texture0 = Location("texture0");
        colDiffuse = Location("colDiffuse");
        lit = Location("lit");
        opaque = Location("opaque");
        fogScale = Location("fogScale");
        ambient = Location("ambient");
        viewPos = Location("viewPos");
        lightCount = Location("lightCount");
        // The bare name of an array gives the location of its element 0, from which SetVec4s fills
        // one element per light.
        lightPosition = Location("lightPosition");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        fogMode = Location("fogMode");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        paint = Location("paint");
        targetColor = Location("targetColor");
        waveOffset = Location("waveOffset");
        startPos = Location("startPos");
        cubeMap = Location("cubeMap");
        hasCubeMap = Location("hasCubeMap");
    }

    /// <summary>The texture unit the environment cube map is bound to; unit 0 is the surface's texture.</summary>
    public const int CubeMapUnit = 1;

    public uint Id => shader.Id;

    public void Begin()
    {
        // Raylib batches its own 2D drawing. What is pending is flushed first, so that it is drawn
        // with its own shader and before the scene.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        SetInt(texture0, 0);
        // Two sampler kinds may not share a unit, bound or not.
        SetInt(cubeMap, CubeMapUnit);
    }

    /// <summary>Whether a cube map is bound for the paint's reflection in this view.</summary>
    public void SetCubeMap(bool bound) => SetInt(hasCubeMap, bound ? 1 : 0);

    public void End() => Rlgl.DisableShader();

    /// <summary>The view's light, fog and eye, set once per camera.</summary>
    public void SetScene(Vector3 eye, RenderSettings settings, IReadOnlyList<Light> lights)
    {
        SetVec3(viewPos, eye);
        SetVec3(ambient, new Vector3(settings.AmbientLight.R, settings.AmbientLight.G, settings.AmbientLight.B));
        // Lights past the eighth are left out, so the order of the caller's list decides which
        // ones count.
        var n = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < n; i++)
        {
            var light = lights[i];
            // Anything neither directional nor point counts as a spot. The shader tests against
            // 0.5 and 1.5, halfway between these values.
            var kind = light.Type switch { LightType.Directional => 0f, LightType.Point => 1f, _ => 2f };
            var c = light.Color;
            lightPositions[i] = new Vector4(light.Transform.Position, kind);
            lightDirections[i] = new Vector4(light.Transform.Forward, light.Range);
            // SpotAngle is the full cone in degrees, hence the half: 60 gives the cosine of 30
            // degrees, 0.866. Intensity is multiplied in here, so the uploaded colour may exceed
            // 1.
            lightColors[i] = new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, MathF.Cos(light.SpotAngle * 0.5f * Mathx.Deg2Rad));
        }

        SetInt(lightCount, n);
        if (n > 0)
        {
            SetVec4s(lightPosition, lightPositions, n);
            SetVec4s(lightDirection, lightDirections, n);
            SetVec4s(lightColor, lightColors, n);
        }

        // These are the numbers the fragment source compares fogMode with; a mode that is neither
        // linear nor exponential becomes 3, exponential squared.
        var mode = !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        SetInt(fogMode, mode);
        var fc = settings.FogColor;
        // Density travels in the alpha slot, since the shader uses no fog alpha. The two
        // exponential modes read it; the linear mode reads fogRange.
        SetVec4(fogColor, new Vector4(fc.R, fc.G, fc.B, settings.FogDensity));
        var range = new Vector2(settings.FogStartDistance, settings.FogEndDistance);
        Rlgl.SetUniform(fogRange, &range, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>How the next draws look: the colour, texture and its offset and scale, lighting, blending and fog share.</summary>
    public void SetSurface(Color color, uint textureId, Vector2 textureScale, Vector2 textureOffset, bool isLit, bool isOpaque, float fogShare)
    {
        SetVec4(colDiffuse, new Vector4(color.R, color.G, color.B, color.A));
        SetVec4(texTransform, new Vector4(textureScale, textureOffset.X, textureOffset.Y));
        SetInt(lit, isLit ? 1 : 0);
        SetInt(opaque, isOpaque ? 1 : 0);
        // Clears the paint flag left by an earlier car, which would otherwise recolour this
        // surface. For this reason SetPaint has to follow this call, not precede it.
        SetInt(paint, 0);
        var share = fogShare;
        Rlgl.SetUniform(fogScale, &share, (int)ShaderUniformDataType.Float, 1);
        // Binding acts on the active unit, so unit 0 is selected first; otherwise the texture
        // could land on the cube map's unit.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
    }

    /// <summary>After <see cref="SetSurface"/>: the next draws are car paint, with the wave's colour, reach and start.</summary>
    public void SetPaint(Color target, float offset, Vector3 start)
    {
        SetInt(paint, 1);
        SetVec4(targetColor, new Vector4(target.R, target.G, target.B, target.A));
        // The shader recolours points strictly nearer to the start than this reach, in world
        // units: 0 recolours none, 3 those less than 3 away.
        Rlgl.SetUniform(waveOffset, &offset, (int)ShaderUniformDataType.Float, 1);
        SetVec3(startPos, start);
    }

    /// <summary>The object's placement (engine world matrix) and the camera's view and projection.</summary>
    public void SetTransform(Matrix4x4 modelToWorld, Matrix4x4 viewProjection)
    {
        // Identity means the vertices are already in world space, so the shader takes them as they
        // are, which saves two matrix uploads and an inversion.
        if (modelToWorld.IsIdentity)
        {
            SetInt(worldSpace, 1);
            Rlgl.SetUniformMatrix(mvp, Handedness.ToRaylib(viewProjection));
            return;
        }

        SetInt(worldSpace, 0);
        // System.Numerics multiplies row vectors, so the model matrix stands on the left and is
        // applied first.
        Rlgl.SetUniformMatrix(mvp, Handedness.ToRaylib(modelToWorld * viewProjection));
        // Needed apart from mvp, for world positions in lighting and fog. If the matrix has no
        // inverse, as with a scale of zero on one axis, the normal matrix falls back to identity.
        Rlgl.SetUniformMatrix(model, Handedness.ToRaylib(modelToWorld));
        // The normal matrix is the inverse transpose; in Raylib's column-vector layout that is the plain inverse.
        Rlgl.SetUniformMatrix(normal, Matrix4x4.Invert(modelToWorld, out var inverse) ? inverse : Matrix4x4.Identity);
    }

    /// <summary>
    /// Needs the OpenGL context, so the renderer calls it before closing the window.
    /// </summary>
    public void Dispose() => Rl.UnloadShader(shader);

    private int Location(string name) => Rl.GetShaderLocation(shader, name);

    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    private static void SetVec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static void SetVec4(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    private static void SetVec4s(int location, Vector4[] values, int count)
    {
        // The array lives on the managed heap, so it is pinned while OpenGL copies from it. The
        // count is in vectors, not floats, and must not exceed the array's length.
        fixed (Vector4* p = values)
        {
            Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, count);
        }
    }
}
