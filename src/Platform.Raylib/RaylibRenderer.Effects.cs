/*
 * Draws what is not solid geometry: sprites, lines, particles, transparent meshes, texts in the
 * scene and lens flares. CollectEffects empties the lists, CollectEffect then files each renderer
 * by type, and DrawTransparent and DrawTexts read those lists, so collecting has to come first.
 * Sprites, lines and particles each rebuild the shared effectVertices in world space and hand them
 * to DrawEffect, which uploads and draws them at once. CreateEffectTextures must have run before
 * particles or flares are drawn, since they fall back on its two textures.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private static readonly Material DefaultEffectMaterial = new(ShaderKind.Unlit, "Default effect");

    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<ParticleSystemRenderer> particleRenderers = new();
    private readonly List<TextMesh> texts = new();
    /// <summary>
    /// Scratch list shared by sprites, lines and particles: each draw clears it, fills it and lets
    /// DrawEffect upload it, so nothing in it outlasts one draw.
    /// </summary>
    private readonly List<GpuVertex> effectVertices = new();
    private Texture2D softDot = null!;
    private Texture2D glow = null!;

    private void CreateEffectTextures()
    {
        softDot = RadialTexture(64, 2f, "Particle");
        glow = RadialTexture(128, 1.5f, "Flare");
    }

    // White with alpha falling from the centre to the rim; the power shapes how soft the edge is.
    private static Texture2D RadialTexture(int size, float power, string name)
    {
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples at pixel centres, mapped to -1..1: with a size of 64, x = 0 gives -0.984
                // and x = 63 gives 0.984, so the dot is symmetric.
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                // Halfway to the rim the base is 0.5, which gives alpha 0.25 with power 2 and
                // about 0.35 with power 1.5. The corners lie further than 1 from the centre, and
                // the clamp keeps the base from going negative there.
                var a = MathF.Pow(Mathx.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy)), power);
                pixels[y * size + x] = new Color(1f, 1f, 1f, a);
            }
        }

        var texture = new Texture2D(size, size, name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>
    /// Only empties the lists; CollectEffect fills them. Without this call, renderers collected
    /// earlier would be drawn again.
    /// </summary>
    private void CollectEffects()
    {
        sprites.Clear();
        lines.Clear();
        particleRenderers.Clear();
        texts.Clear();
        skidmarks.Clear();
        ForgetSkidmarks();
    }

    /// <summary>
    /// Files a renderer under its type and passes over those with nothing to draw: a sprite
    /// renderer without a sprite, a line of fewer than two points, a system without particles, an
    /// empty text. DrawSprite and DrawParticles rely on this when they use Sprite and System
    /// without a null check.
    /// </summary>
    private void CollectEffect(Renderer renderer)
    {
        switch (renderer)
        {
            case SpriteRenderer { Sprite: not null } s:
                sprites.Add(s);
                break;
            case LineRenderer { PositionCount: > 1 } l:
                lines.Add(l);
                break;
            case ParticleSystemRenderer p when p.System is { ParticleCount: > 0 }:
                particleRenderers.Add(p);
                break;
            case SkidmarkRenderer marks:
                CollectSkidmarks(marks);
                break;
            case TextMesh { Text.Length: > 0 } t:
                // The text is handed to Fonts while collecting, ahead of DrawTexts, which reads
                // Fonts.Font once for the whole list.
                Fonts.Require(t.Text);
                texts.Add(t);
                break;
        }
    }

    /// <summary>Transparent meshes, sprites, lines and particles, farthest first, without writing depth.</summary>
    private void DrawTransparent(Camera camera, Matrix4x4 viewProjection, Frustum frustum, int mask)
    {
        var eye = camera.Transform.Position;
        transparentOrder.Clear();
        for (var i = 0; i < transparentMeshes.Count; i++)
        {
            var r = transparentMeshes[i].Renderer;
            var bounds = r.Bounds;
            if (InMask(mask, r.GameObject.Layer) && frustum.Sees(bounds))
            {
                // Squared distance sorts the same way as distance and saves the root. The 0 is the
                // kind that the switch below draws by, and i is the index into that kind's own
                // list, so the lists must not change before the drawing is done.
                transparentOrder.Add((Vector3.DistanceSquared(eye, bounds.Center), 0, i));
            }
        }

        AddEffects(sprites, 1);
        AddEffects(lines, 2);
        AddEffects(particleRenderers, 3);
        if (transparentOrder.Count == 0)
        {
            return;
        }

        // Comparing b with a sorts downwards: squared distances 4, 25, 9 come out as 25, 9, 4. The
        // sort is not stable, so items at equal distance may be drawn in either order.
        transparentOrder.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, kind, index) in transparentOrder)
        {
            switch (kind)
            {
                case 0:
                    // Has to be set for each mesh, because any effect drawn before it has left
                    // culling off in DrawEffect.
                    Rlgl.EnableBackfaceCulling();
                    DrawSingle(transparentMeshes[index], viewProjection);
                    break;
                case 1:
                    DrawSprite(sprites[index], viewProjection);
                    break;
                case 2:
                    DrawLine(lines[index], camera, viewProjection);
                    break;
                default:
                    DrawParticles(particleRenderers[index], camera, viewProjection);
                    break;
            }
        }

        // Puts back the state changed above; the last item may have been an effect that left
        // culling off.
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        // Effects are measured from their transform's position, not from the centre of their
        // bounds, and are filtered by layer only, without the frustum test that meshes get.
        void AddEffects<T>(List<T> list, int kind)
            where T : Renderer
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (InMask(mask, list[i].GameObject.Layer))
                {
                    transparentOrder.Add((Vector3.DistanceSquared(eye, list[i].Transform.Position), kind, i));
                }
            }
        }
    }

    /// <summary>
    /// Draws the triangles in effectVertices with one material; a null material means the default
    /// one. A given texture takes the place of the material's own, but the material's scale and
    /// offset still apply. Culling is left off afterwards, so callers that need it must turn it on
    /// again.
    /// </summary>
    private void DrawEffect(Material? material, Color tint, Texture? texture, Matrix4x4 viewProjection)
    {
        var m = material ?? DefaultEffectMaterial;
        // A Lit material is handled as Transparent: lit and with full fog. Emissive is unlit and
        // takes half the fog; the other kinds are unlit with full fog.
        var kind = m.Shader == ShaderKind.Lit ? ShaderKind.Transparent : m.Shader;
        var (isLit, fogShare) = kind switch
        {
            ShaderKind.Transparent => (true, 1f),
            ShaderKind.Emissive => (false, 0.5f),
            _ => (false, 1f),
        };
        shader.SetSurface(m.EffectiveColor * tint, textures.Id(texture ?? m.MainTexture), m.MainTextureScale, m.MainTextureOffset, isLit, false, fogShare);
        // The vertices are already in world space, so the model matrix is the identity.
        shader.SetTransform(Matrix4x4.Identity, viewProjection);
        Rlgl.DisableBackfaceCulling();
        stream.Upload(CollectionsMarshal.AsSpan(effectVertices));
        stream.Draw();
    }

    private void DrawSprite(SpriteRenderer renderer, Matrix4x4 viewProjection)
    {
        var sprite = renderer.Sprite!;
        var size = sprite.Size;
        // The pivot is a fraction of the size: a sprite 2 wide with pivot 0.5 runs from -1 to 1,
        // which puts the pivot at the transform's origin.
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var rect = sprite.Rect;
        // Pixels to texture fractions: a rect from 32 to 64 in a texture 128 wide gives 0.25 to
        // 0.5.
        float u0 = rect.XMin / sprite.Texture.Width, u1 = rect.XMax / sprite.Texture.Width;
        float v0 = rect.YMin / sprite.Texture.Height, v1 = rect.YMax / sprite.Texture.Height;
        // Flipping swaps texture coordinates and leaves the corners alone, so the sprite keeps its
        // place even with an off-centre pivot.
        if (renderer.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (renderer.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        var m = renderer.Transform.LocalToWorld;
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vec3.Back, m));
        effectVertices.Clear();
        Quad(
            Vector3.Transform(new Vector3(left, bottom, 0f), m),
            Vector3.Transform(new Vector3(left + size.X, bottom, 0f), m),
            Vector3.Transform(new Vector3(left + size.X, bottom + size.Y, 0f), m),
            Vector3.Transform(new Vector3(left, bottom + size.Y, 0f), m),
            normal, new Vector2(u0, v0), new Vector2(u1, v1), 0xFFFFFFFFu);
        var material = renderer.MaterialCount > 0 ? renderer.Slots[0] : null;
        // The renderer's colour goes in as the tint, which is why the vertices are plain white.
        DrawEffect(material, renderer.Color, sprite.Texture, viewProjection);
    }

    private void DrawLine(LineRenderer line, Camera camera, Matrix4x4 viewProjection)
    {
        effectVertices.Clear();
        var n = line.PositionCount;
        // A loop visits its first point again at the end: 4 points become 5 steps, and i % n
        // brings step 4 back to point 0.
        var points = n + (line.Loop ? 1 : 0);
        var eye = camera.Transform.Position;
        Vector3 previousLeft = default, previousRight = default;
        var previousColor = 0u;
        for (var i = 0; i < points; i++)
        {
            var p = line.WorldPosition(i % n);
            var before = line.WorldPosition(Math.Max(0, i - 1) % n);
            var after = i + 1 < points ? line.WorldPosition((i + 1) % n) : p;
            // Inner points take the direction from the previous to the next point, so adjoining
            // segments share their edge at a bend. At either end one neighbour is the point
            // itself, which leaves the direction of the single segment there.
            var along = (after - before).Normalized();
            // At right angles to both the line and the view, so the flat ribbon turns its broad
            // side to the camera.
            var side = Vector3.Cross(along, (eye - p).Normalized()).Normalized();
            // Width and colour run by point number, not by length: three points get 0, 0.5 and 1
            // however they are spaced.
            var t = points > 1 ? (float)i / (points - 1) : 0f;
            var halfWidth = Mathx.Lerp(line.StartWidth, line.EndWidth, t) * 0.5f;
            var color = GpuVertex.Pack(Color.Lerp(line.StartColor, line.EndColor, t));
            var left = p - side * halfWidth;
            var right = p + side * halfWidth;
            // Each point after the first closes a segment of two triangles, so 5 steps give 24
            // vertices. The texture's u runs from 0 to 1 again on each segment, and v runs across
            // the width.
            if (i > 0)
            {
                var normal = (eye - p).Normalized();
                effectVertices.Add(new GpuVertex(previousLeft, normal, new Vector2(0f, 0f), previousColor));
                effectVertices.Add(new GpuVertex(previousRight, normal, new Vector2(0f, 1f), previousColor));
                effectVertices.Add(new GpuVertex(right, normal, new Vector2(1f, 1f), color));
                effectVertices.Add(new GpuVertex(previousLeft, normal, new Vector2(0f, 0f), previousColor));
                effectVertices.Add(new GpuVertex(right, normal, new Vector2(1f, 1f), color));
                effectVertices.Add(new GpuVertex(left, normal, new Vector2(1f, 0f), color));
            }

            previousLeft = left;
            previousRight = right;
            previousColor = color;
        }

        var material = line.MaterialCount > 0 ? line.Slots[0] : null;
        DrawEffect(material, Color.White, null, viewProjection);
    }

    private void DrawParticles(ParticleSystemRenderer renderer, Camera camera, Matrix4x4 viewProjection)
    {
        var system = renderer.System!;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var toCamera = -camera.Transform.Forward;
        effectVertices.Clear();
        foreach (var p in system.ParticleData)
        {
            var centre = system.ToWorld(p.Position);
            var half = p.Size * 0.5f;
            // Turns the camera's axes within the screen plane: at 90 degrees r points along up and
            // u along minus right, a counter-clockwise quarter turn. Size is the full edge length,
            // hence the half.
            var (sin, cos) = MathF.SinCos(p.Rotation * Mathx.Deg2Rad);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            Quad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, toCamera, Vector2.Zero, Vector2.One, GpuVertex.Pack(p.Color));
        }

        var material = renderer.MaterialCount > 0 ? renderer.Slots[0] : null;
        // The whole system goes out in one draw, its particles in the order ParticleData gives
        // them; only whole systems are sorted by distance. The soft dot stands in when there is no
        // material or it has no main texture.
        DrawEffect(material, Color.White, material?.MainTexture ?? softDot, viewProjection);
    }

    /// <summary>
    /// Takes the corners in order round the quad, a at uv0 and c at uv1, and splits it along a-c
    /// into two triangles. The stream is drawn without indices, so a and c are written twice.
    /// </summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uv0, Vector2 uv1, uint color)
    {
        effectVertices.Add(new GpuVertex(a, normal, uv0, color));
        effectVertices.Add(new GpuVertex(b, normal, new Vector2(uv1.X, uv0.Y), color));
        effectVertices.Add(new GpuVertex(c, normal, uv1, color));
        effectVertices.Add(new GpuVertex(a, normal, uv0, color));
        effectVertices.Add(new GpuVertex(c, normal, uv1, color));
        effectVertices.Add(new GpuVertex(d, normal, new Vector2(uv0.X, uv1.Y), color));
    }

    /// <summary>
    /// Texts in the scene through Raylib's text drawing: the glyphs are laid out in pixels (y down) and carried into the
    /// world by the text's matrix, which flips y and scales a line of the font to the text's character size.
    /// </summary>
    private void DrawTexts(Camera camera, int mask)
    {
        if (texts.Count == 0)
        {
            return;
        }

        var font = Fonts.Font;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var text in texts)
        {
            if (!InMask(mask, text.GameObject.Layer))
            {
                continue;
            }

            var lineTexts = text.Text.Split('\n');
            // Measured with the same size and spacing as the drawing below, or alignment and
            // anchor would be off.
            var widths = lineTexts.Select(l => Rl.MeasureTextEx(font, l, FontLibrary.BaseSize, 0f).X).ToArray();
            var blockWidth = widths.Max();
            var blockHeight = lineTexts.Length * FontLibrary.BaseSize;
            var (ax, ay) = Anchor(text.Anchor);
            // Row vectors apply the left matrix first: the anchor moves to the origin in pixels,
            // then the scale follows. A centred block 200 pixels wide is shifted by -100.
            var pixelToLocal = Matrix4x4.CreateTranslation(-ax * blockWidth, -ay * blockHeight, 0f)
                * Matrix4x4.CreateScale(text.CharacterSize / FontLibrary.BaseSize, -text.CharacterSize / FontLibrary.BaseSize, 1f);
            // A text that faces the camera takes the camera's rotation in place of its own, but
            // keeps its own scale and position.
            var placement = text.FaceCamera
                ? Matrix4x4.CreateScale(text.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(text.Transform.Position)
                : text.Transform.LocalToWorld;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Handedness.ToRaylib(pixelToLocal * placement));
            var color = FontLibrary.ToRaylib(text.Color);
            for (var i = 0; i < lineTexts.Length; i++)
            {
                // Lines are aligned within the widest one: for widths 100 and 60, the shorter
                // starts at 0, 20 or 40.
                var x = text.Alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Center => (blockWidth - widths[i]) * 0.5f,
                    _ => blockWidth - widths[i],
                };
                Rl.DrawTextEx(font, lineTexts[i], new Vector2(x, i * FontLibrary.BaseSize), FontLibrary.BaseSize, 0f, color);
            }

            Rlgl.PopMatrix();
        }

        // Raylib queues the glyphs, so they must be flushed while culling and depth writes are
        // still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // The anchor as fractions of the block's width and height, measured from its top-left corner.
    private static (float X, float Y) Anchor(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Lens flares over the picture of every screen camera that sees them: a glow at the lamp and two rings towards the centre.</summary>
    private void DrawFlares(World world)
    {
        if (world.Rendering.Flares.Count == 0)
        {
            return;
        }

        var texture = TextureOf(glow);
        var screenHeight = Rl.GetScreenHeight();
        Rl.BeginBlendMode(BlendMode.Additive);
        foreach (var camera in world.Rendering.Cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            var rect = camera.PixelRect;
            // Camera rectangles count y from the bottom and Raylib's 2D drawing from the top, so y
            // is turned over here and for the spot below.
            var centre = new Vector2(rect.Center.X, screenHeight - rect.Center.Y);
            foreach (var flare in world.Rendering.Flares)
            {
                if (flare.Brightness <= 0f || !InMask(camera.CullingMask, flare.GameObject.Layer))
                {
                    continue;
                }

                var p = camera.WorldToScreenPoint(flare.Transform.Position);
                // Skips flares whose depth is outside the clip range, which includes those behind
                // the camera, or whose point lies outside this camera's part of the screen.
                if (p.Z < camera.NearClipPlane || p.Z > camera.FarClipPlane || !rect.Contains(new Vector2(p.X, p.Y)))
                {
                    continue;
                }

                var spot = new Vector2(p.X, screenHeight - p.Y);
                // Scales with the view: 1000 pixels of height at brightness 1 give a glow 120
                // pixels across.
                var size = rect.Height * 0.12f * flare.Brightness;
                var flareTexture = flare.Texture is { } own ? TextureOf(own) : texture;
                Glow(flareTexture, spot, size, flare.Color);
                Glow(flareTexture, Vector2.Lerp(spot, centre, 0.6f), size * 0.35f, flare.Color * 0.35f);
                // Lerp does not clamp, so 1.3 lands beyond the centre: a spot at x 100 with the
                // centre at 500 puts the two rings at 340 and 620.
                Glow(flareTexture, Vector2.Lerp(spot, centre, 1.3f), size * 0.2f, flare.Color * 0.25f);
            }
        }

        Rl.EndBlendMode();
    }

    private static void Glow(Raylib_cs.Texture2D texture, Vector2 centre, float size, Color color)
    {
        // The negative height makes Raylib draw the texture flipped vertically.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var dest = new Rectangle(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size);
        Rl.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, FontLibrary.ToRaylib(color));
    }
}
