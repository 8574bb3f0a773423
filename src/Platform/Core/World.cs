using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Everything one running game has: its scene and objects, clock, preferences, input and the systems
/// that step them. Nothing is global, so several worlds can run side by side.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly FaultLog faults;
    private long nextOrder;
    private int busyDepth;

    private World(WorldOptions options, bool headless)
    {
        IsHeadless = headless;
        ThrowOnComponentException = options.ThrowOnComponentException;
        Log = new Log();
        Time = new Time(Log);
        faults = new FaultLog(Log, Time);
        Random = new GameRandom(options.Seed);
        Layers = new Layers();
        Templates = new Templates();
        Input = new InputState();
        Prefs = options.Prefs ?? new MemoryPreferences();
        Renderer = options.Renderer ?? new NullRenderer();
        InputSource = options.InputSource ?? new NullInputSource();
        DelayedCalls = new DelayedCalls(this);
        Routines = new Routines(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Physics2D = new Physics2D(this);
        Rendering = new RenderingSystem(this);
        Animation = new AnimationSystem(this);
        Audio = CreateAudio(options);
        Ui = new UiSystem(this);
        ContentDirectory = options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "Content");
        ServiceSettings = options.ServiceSettings ?? ServiceSettingsFile.Load(Path.Combine(ContentDirectory, ServiceSettings.FileName), Log);
        Localization = LocalizationTable.LoadFolder(Path.Combine(ContentDirectory, LocalizationTable.FolderName), Log);
        WordFilter = Platform.WordFilter.LoadFolder(Path.Combine(ContentDirectory, Platform.WordFilter.FolderName), Log);
        Tweens = new TweenSystem(this);
        var desktop = options.DesktopServices ?? !headless;
        Application = desktop ? new DesktopApplication(this, ServiceSettings.System) : new RecordingApplication(this, ServiceSettings.System);
        Video = desktop ? new PlaceholderVideoService(ServiceSettings.Video) : new RecordingVideoService();
        Ads = desktop ? Stepped(new LocalAds(this, ServiceSettings.Ads)) : new RecordingAds(this);
        Speech = desktop ? new EspeakSpeech(this) : Stepped(new RecordingSpeech());
        Network = options.Network ?? new OfflineNetworkClient();
    }

    public bool IsHeadless { get; }

    public bool ThrowOnComponentException { get; set; }

    public Log Log { get; }

    public Time Time { get; }

    public GameRandom Random { get; }

    public Layers Layers { get; }

    public Templates Templates { get; }

    public InputState Input { get; }

    public IPreferences Prefs { get; }

    public IRenderer Renderer { get; }

    public IInputSource InputSource { get; }

    public DelayedCalls DelayedCalls { get; }

    public Routines Routines { get; }

    public SceneManager Scenes { get; }

    /// <summary>True while a frame step runs; scene loads asked for then wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True while a frame runs or the world runs game code between frames (a scripted tap, a scene build).</summary>
    internal bool Busy => InFrame || busyDepth > 0;

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>A world with null back ends, in-memory preferences and a virtual clock, for tests and tools.</summary>
    public static World CreateHeadless(WorldOptions? options = null) =>
        new(options ?? new WorldOptions { ThrowOnComponentException = true }, headless: true);

    public static World Create(WorldOptions options) => new(options, headless: false);

    /// <summary>Asks the program to end after this frame; preferences are saved.</summary>
    public void Quit()
    {
        Prefs.Save();
        QuitRequested = true;
    }

    public void Dispose()
    {
        UnloadScene(includePersistent: true);
        Audio.Dispose();
        (Speech as IDisposable)?.Dispose();
        (Network as IDisposable)?.Dispose();
        Physics.Release();
    }

    internal long NextOrder() => nextOrder++;

    /// <summary>Marks game code run from outside a frame, so the scene loads it asks for wait as they would in one.</summary>
    internal BusyScope EnterBusy()
    {
        busyDepth++;
        return new BusyScope(this);
    }

    internal readonly ref struct BusyScope(World world)
    {
        public void Dispose() => world.busyDepth--;
    }

    public GameObject CreateObject(string name = "GameObject", Transform? parent = null)
    {
        var go = new GameObject(this, name);
        objects.Add(go);
        components.Add(go.Transform);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }

    internal Component AttachComponent(GameObject go, Component component)
    {
        if (go.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{go.Name}'");
        }

        component.Attach(go, NextOrder());
        go.components.Add(component);
        components.Add(component);
        if (component is Behaviour b)
        {
            Register(b);
        }

        return component;
    }

    /// <summary>The first active object of that name in creation order; a '/' path starts at a root object.</summary>
    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash > 0)
        {
            var rootName = name[..slash];
            foreach (var go in objects)
            {
                if (go.Transform.Parent is null && go.Name == rootName && go.ActiveInHierarchy)
                {
                    var found = go.Transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy)
                    {
                        return found.GameObject;
                    }
                }
            }

            return null;
        }

        foreach (var go in objects)
        {
            if (go.Name == name && go.ActiveInHierarchy)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag) => objects.FirstOrDefault(go => go.Tag == tag && go.ActiveInHierarchy);

    public GameObject[] FindGameObjectsWithTag(string tag) => objects.Where(go => go.Tag == tag && go.ActiveInHierarchy).ToArray();

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>All components of the type in creation order.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class =>
        components.Where(c => !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)).OfType<T>().ToArray();

    internal int RootIndexOf(Transform t)
    {
        var index = 0;
        foreach (var go in objects)
        {
            if (go.Transform.Parent is not null || go.IsDestroyed)
            {
                continue;
            }

            if (go.Transform == t)
            {
                return index;
            }

            index++;
        }

        return -1;
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject? go = null;
        BuildDeferred(() =>
        {
            go = template.Build(this);
            go.Name = template.Name + "(Clone)";
            if (parent is not null)
            {
                go.Transform.SetParent(parent, false);
            }

            go.Transform.SetPositionAndRotation(position, rotation);
        });
        return go!;
    }

    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        var position = parent?.Position ?? Vector3.Zero;
        var rotation = parent?.Rotation ?? Quaternion.Identity;
        return Instantiate(template, position, rotation, parent);
    }

    /// <summary>Instantiates a registered template by name; null with an error line when there is none.</summary>
    public GameObject? Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var template = Templates.Get(templateName);
        if (template is null)
        {
            Log.Error($"No template named '{templateName}'");
            return null;
        }

        return Instantiate(template, position, rotation, parent);
    }

    /// <summary>Keeps a root object and its children when the next scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.Transform.Root.GameObject.KeepAcrossLoads = true;

    /// <summary>Runs frames at the target frame rate on the virtual clock.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !QuitRequested; i++)
        {
            Step(1f / Time.TargetFrameRate);
        }
    }

    /// <summary>
    /// Runs frames at the target frame rate until that much time has passed on the clock, however the rate changes
    /// meanwhile (a scene that sets 120 frames a second runs twice the frames). The time is unscaled, so a game
    /// frozen at time scale 0 still gets to the end.
    /// </summary>
    public void RunSeconds(float seconds)
    {
        if (!float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A run needs a finite time");
        }

        var end = Time.UnscaledTimePrecise + seconds;

        // Half a frame's slack: the frame that would overshoot the end by more than it is not run.
        while (!QuitRequested && Time.UnscaledTimePrecise + 0.5 / Time.TargetFrameRate < end)
        {
            Step(1f / Time.TargetFrameRate);
        }
    }

    /// <summary>Runs frames until the condition holds or the time runs out; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds * Time.TargetFrameRate);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step(1f / Time.TargetFrameRate);
        }

        return condition();
    }
}
