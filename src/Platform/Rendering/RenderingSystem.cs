namespace DrivingExam.Platform;

/// <summary>
/// What the world draws: its active cameras, lights and renderers (in creation order), the scene's render settings,
/// the quality settings and the screen size. The window back end reads it every frame; headless worlds keep it too,
/// so tests can ask a camera where a point lands on screen.
/// </summary>
public sealed partial class RenderingSystem
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;

    private readonly World world;
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<LensFlare> flares = new();

    internal RenderingSystem(World world)
    {
        this.world = world;
        Settings = new RenderSettings(world.Log);
        Quality = new QualitySettings(world);
    }

    /// <summary>The scene's fog, sky and ambient light; a scene load starts them afresh.</summary>
    public RenderSettings Settings { get; private set; }

    public QualitySettings Quality { get; }

    /// <summary>Enabled cameras on active objects, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Enabled renderers on active objects, in creation order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public IReadOnlyList<LensFlare> Flares => flares;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Size of the window's drawing area in pixels (1280x720 in headless worlds).</summary>
    public int ScreenWidth { get; private set; } = DefaultScreenWidth;

    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>The back end tells the size of the window each frame.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    internal void Add(Camera camera) => Insert(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => Insert(lights, light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(Renderer renderer) => Insert(renderers, renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(ParticleSystem system) => Insert(particleSystems, system);

    internal void Remove(ParticleSystem system) => particleSystems.Remove(system);

    internal void Add(LensFlare flare) => Insert(flares, flare);

    internal void Remove(LensFlare flare) => flares.Remove(flare);

    /// <summary>The frame's rendering step: particles move on game time.</summary>
    internal void Update()
    {
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < particleSystems.Count; i++)
        {
            particleSystems[i].Simulate(dt);
        }
    }

    internal void ResetSceneSettings() => Settings = new RenderSettings(world.Log);

    // Kept in creation order, so drawing and the main-camera choice do not depend on enable order.
    private static void Insert<T>(List<T> list, T item)
        where T : Component
    {
        if (list.Contains(item))
        {
            return;
        }

        var index = list.Count;
        while (index > 0 && list[index - 1].Order > item.Order)
        {
            index--;
        }

        list.Insert(index, item);
    }
}
