/*
 * Keeps one graphics-card copy per engine texture, render texture and cube map. A lookup creates
 * the copy if it is missing, refreshes a texture or cube map whose version has changed, and stamps
 * the entry with the current frame. BeginFrame advances that frame counter and has to run before
 * the frame's lookups, since Free judges idleness by the stamps. Pixel conversion goes through one
 * shared scratch array, so uploads must not overlap.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The graphics-card copies of the world's textures: code-made textures uploaded on first use and again after their pixels
/// change, render textures made at their size. Copies nothing has used for a while are freed.
/// Both kinds keep row 0 at the bottom, as texture coordinates count.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Checked only at every 60th frame, so a copy goes after 301 to 360 idle frames: one last used
    /// in frame 0 stays at frame 300, where the gap is not above 300, and goes at 360.
    /// </summary>
    private const int UnusedFramesBeforeFree = 300;

    /// <summary>
    /// Keys are compared by object identity, so two textures with equal content get separate
    /// copies.
    /// </summary>
    private readonly Dictionary<Texture2D, Uploaded> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, Target> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Cubemap, Uploaded> cubemaps = new(ReferenceEqualityComparer.Instance);
    private byte[] scratch = [];
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 60 == 0)
        {
            Free(UnusedFramesBeforeFree);
        }
    }

    /// <summary>Frees every copy the last frame did not draw.</summary>
    public void ReleaseUnused() => Free(0);

    /// <summary>
    /// An entry goes only when its gap is greater than the limit, so 0 keeps what was used in the
    /// current frame. ToList completes the selection before entries are removed.
    /// </summary>
    private void Free(int unusedFrames)
    {
        foreach (var (texture, entry) in uploaded.Where(e => frame - e.Value.LastUsed > unusedFrames).ToList())
        {
            Rl.UnloadTexture(entry.Texture);
            uploaded.Remove(texture);
        }

        foreach (var (texture, entry) in cubemaps.Where(e => frame - e.Value.LastUsed > unusedFrames).ToList())
        {
            Rlgl.UnloadTexture(entry.Texture.Id);
            cubemaps.Remove(texture);
        }

        foreach (var (texture, entry) in targets.Where(e => frame - e.Value.LastUsed > unusedFrames).ToList())
        {
            Rl.UnloadRenderTexture(entry.RenderTexture);
            targets.Remove(texture);
        }
    }

    /// <summary>The texture's id for drawing, or Raylib's white texel when there is none.</summary>
    public uint Id(Texture? texture) => texture switch
    {
        Texture2D t => Get(t).Id,
        RenderTexture r => GetTarget(r).Texture.Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    public Raylib_cs.Texture2D Get(Texture2D texture)
    {
        if (!uploaded.TryGetValue(texture, out var entry))
        {
            entry = new Uploaded { Texture = Load(texture), Version = texture.Version };
            uploaded[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = Pixels(texture))
            {
                // Writes into the storage made at first upload, so the texture's size must be
                // unchanged since then.
                Rl.UpdateTexture(entry.Texture, pixels);
            }

            entry.Version = texture.Version;
        }

        Apply(entry.Texture, texture, ref entry.Sampling);
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>The cube map's id, its six faces uploaded on first use and again after they change.</summary>
    public uint CubemapId(Cubemap cubemap)
    {
        if (cubemaps.TryGetValue(cubemap, out var entry) && entry.Version != cubemap.Version)
        {
            // A changed cube map is replaced whole, not updated in place; setting entry to null
            // leads into the upload below.
            Rlgl.UnloadTexture(entry.Texture.Id);
            cubemaps.Remove(cubemap);
            entry = null;
        }

        if (entry is null)
        {
            entry = new Uploaded { Texture = LoadCubemap(cubemap), Version = cubemap.Version };
            cubemaps[cubemap] = entry;
        }

        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    /// <summary>
    /// Any lookup counts as use, whatever the caller does with the target. One freed for idleness
    /// loses its picture and starts black again at its next lookup.
    /// </summary>
    public RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var entry))
        {
            entry = new Target { RenderTexture = Rl.LoadRenderTexture(texture.Width, texture.Height) };
            targets[texture] = entry;
            // A new target holds whatever memory it got until a camera draws into it: start it black.
            var black = new byte[texture.Width * texture.Height * 4];
            fixed (byte* pixels = black)
            {
                Rl.UpdateTexture(entry.RenderTexture.Texture, pixels);
            }
        }

        Apply(entry.RenderTexture.Texture, texture, ref entry.Sampling);
        entry.LastUsed = frame;
        return entry.RenderTexture;
    }

    /// <summary>
    /// Needs the OpenGL context, so the renderer calls it before closing the window. Clearing the
    /// maps keeps a second call from freeing the same ids again.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Rl.UnloadTexture(entry.Texture);
        }

        foreach (var entry in targets.Values)
        {
            Rl.UnloadRenderTexture(entry.RenderTexture);
        }

        foreach (var entry in cubemaps.Values)
        {
            Rlgl.UnloadTexture(entry.Texture.Id);
        }

        uploaded.Clear();
        targets.Clear();
        cubemaps.Clear();
    }

    private Raylib_cs.Texture2D Load(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = Pixels(texture))
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        return new Raylib_cs.Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private Raylib_cs.Texture2D LoadCubemap(Cubemap cubemap)
    {
        var faceBytes = cubemap.Size * cubemap.Size * 4;
        var all = new byte[faceBytes * 6];
        for (var f = 0; f < 6; f++)
        {
            // Bytes hands out the same scratch array, so each face is copied out before the next
            // overwrites it. With Size 64 a face takes 16384 bytes and face 2 starts at 32768.
            Bytes(cubemap.FaceData((CubemapFace)f)).AsSpan(0, faceBytes).CopyTo(all.AsSpan(f * faceBytes));
        }

        uint id;
        fixed (byte* pixels = all)
        {
            id = Rlgl.LoadTextureCubemap(pixels, cubemap.Size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        return new Raylib_cs.Texture2D { Id = id, Width = cubemap.Size, Height = cubemap.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private byte[] Pixels(Texture2D texture) => Bytes(texture.PixelData);

    /// <summary>
    /// Turns colours into RGBA bytes, four per pixel, and returns the shared array itself, so the
    /// result holds only until the next call. The array may be longer than needed, with old bytes
    /// at the end: callers must go by the texture's size, not by Length.
    /// </summary>
    private byte[] Bytes(ReadOnlySpan<Color> colors)
    {
        if (scratch.Length < colors.Length * 4)
        {
            scratch = new byte[colors.Length * 4];
        }

        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            scratch[i * 4] = Texture2D.ToByte(c.R);
            scratch[i * 4 + 1] = Texture2D.ToByte(c.G);
            scratch[i * 4 + 2] = Texture2D.ToByte(c.B);
            scratch[i * 4 + 3] = Texture2D.ToByte(c.A);
        }

        return scratch;
    }

    // Sampling is set only when the texture's wrap or filter mode changed since the last use.
    private static void Apply(Raylib_cs.Texture2D gpu, Texture texture, ref (TextureWrapMode, FilterMode)? applied)
    {
        // For a new copy applied is null, which equals no wanted pair, so the first use sets both
        // modes.
        var wanted = (texture.WrapMode, texture.FilterMode);
        if (applied == wanted)
        {
            return;
        }

        applied = wanted;
        Rl.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Rl.SetTextureFilter(gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>
    /// A class, so that changes to LastUsed and Version reach the stored entry. Sampling is a field
    /// because Apply takes it by ref.
    /// </summary>
    private sealed class Uploaded
    {
        public Raylib_cs.Texture2D Texture;
        public int Version;
        public int LastUsed;
        public (TextureWrapMode, FilterMode)? Sampling;
    }

    /// <summary>
    /// Has no Version, because no pixels are uploaded to a target after its first black fill.
    /// </summary>
    private sealed class Target
    {
        public RenderTexture2D RenderTexture;
        public int LastUsed;
        public (TextureWrapMode, FilterMode)? Sampling;
    }
}
