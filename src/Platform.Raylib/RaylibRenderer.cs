using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// Draws a world into a native window through Raylib: every camera in depth order (cameras drawing into textures first,
/// so mirrors and the minimap show this frame), the lit scene in fog, sprites, particles, lines and texts, then lens flares
/// and the screens (<see cref="DrawScreens"/>, RaylibRenderer.Screens.cs). One instance owns the window.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly SceneShader shader;
    private readonly TextureCache textures = new();
    private readonly MeshCache meshes = new();
    private readonly GpuBuffer stream = new();
    private string? screenshotPath;
    private bool screenshotSaved;
    private int frameRateLimit;
    private bool verticalSync;
    private bool disposed;

    /// <summary>Screenshots are PNG files, and their names end so.</summary>
    public const string ScreenshotExtension = ".png";

    /// <summary>Opens a resizable window; Escape is left to the game.</summary>
    /// <exception cref="InvalidOperationException">No window or no OpenGL 3.3 could be had.</exception>
    public RaylibRenderer(int width, int height, string title)
    {
        if (X11Display.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened: it needs OpenGL 3.3 (Mesa's libgl1-mesa-dri and libglx-mesa0 give it)");
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 180);
        shader = new SceneShader();
        Fonts = new FontLibrary();
        CreateEffectTextures();
    }

    /// <summary>The font of texts in the scene and on screens.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Whether the player closed the window.</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>Frames per second the window waits for at the end of each frame.</summary>
    public int FrameRateLimit
    {
        get => frameRateLimit;
        set
        {
            if (value != frameRateLimit)
            {
                frameRateLimit = value;
                Rl.SetTargetFPS(value);
            }
        }
    }

    /// <summary>Draws the world's present state again, without a frame step, and saves the picture as a PNG file in a folder that exists.</summary>
    public bool SaveScreenshot(World world, string path)
    {
        screenshotPath = Path.GetFullPath(path);
        screenshotSaved = false;
        Render(world);
        return screenshotSaved;
    }

    /// <summary>
    /// The Raylib texture of an engine texture, for drawing it on screen. Its row 0 is the bottom of the picture, so
    /// draw it with a negative source height to show it upright in Raylib's top-down screen space.
    /// </summary>
    public Raylib_cs.Texture2D TextureOf(Texture texture) =>
        texture is RenderTexture r ? textures.GetTarget(r).Texture : textures.Get((Texture2D)texture);

    public void Render(World world)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (Fonts.MissingHangulWarning is { } warning)
        {
            world.Log.Once("fonts:hangul", LogLevel.Warning, warning);
        }

        world.Rendering.SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        ApplyResolutionRequest(world);
        ApplyVerticalSync(world.Rendering.Quality.VSyncCount > 0);
        textures.BeginFrame();
        meshes.BeginFrame();

        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        CollectScene(world);
        foreach (var camera in CameraOrder(world))
        {
            DrawCamera(world, camera);
        }

        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
        DrawFlares(world);
        DrawScreens(world);
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            screenshotSaved = Capture(world, path);
        }

        Rl.EndDrawing();
    }

    public void ReleaseUnusedAssets()
    {
        meshes.ReleaseUnused();
        textures.ReleaseUnused();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stream.Dispose();
        DisposeBatches();
        foreach (var buffer in skidmarkBuffers.Values)
        {
            buffer.Gpu.Dispose();
        }

        meshes.Dispose();
        textures.Dispose();
        Fonts.Dispose();
        shader.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>Screens (canvases) over the scene, drawn in Raylib's 2D mode.</summary>
    partial void DrawScreens(World world);

    // Cameras that draw into textures go first, so that the screen cameras show this frame's mirrors and maps.
    private static IEnumerable<Camera> CameraOrder(World world) =>
        world.Rendering.Cameras.OrderBy(c => c.TargetTexture is null).ThenBy(c => c.Depth);

    private void ApplyVerticalSync(bool on)
    {
        if (on == verticalSync)
        {
            return;
        }

        verticalSync = on;
        if (on)
        {
            Rl.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Rl.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static void ApplyResolutionRequest(World world)
    {
        if (world.Rendering.Quality.TakeResolutionRequest() is not { } request)
        {
            return;
        }

        // The desktop keeps the game in its window: the size is applied, clamped to the monitor, and full screen is not forced.
        var monitor = Rl.GetCurrentMonitor();
        var width = Math.Min(request.Width, Math.Max(320, Rl.GetMonitorWidth(monitor)));
        var height = Math.Min(request.Height, Math.Max(180, Rl.GetMonitorHeight(monitor)));
        Rl.SetWindowSize(width, height);
    }

    private static bool Capture(World world, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            // Raylib picks the format by the name, so only a .png name is handed to it.
            if (!path.EndsWith(ScreenshotExtension, StringComparison.OrdinalIgnoreCase))
            {
                world.Log.Error($"Screenshot not written: {path} does not end in {ScreenshotExtension}");
                return false;
            }

            if (Rl.ExportImage(image, path))
            {
                world.Log.Info($"Screenshot saved: {path}");
                return true;
            }

            world.Log.Error($"Screenshot could not be written: {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Screenshot could not be written: {path}: {e.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
