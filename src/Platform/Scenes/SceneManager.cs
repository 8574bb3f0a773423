namespace DrivingExam.Platform;

/// <summary>A scene the game can load: its name, its build index (-1 outside the build list) and its builder.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<World> Build);

/// <summary>
/// The scene registry and loader. Loads asked for during a frame happen at the end of that frame;
/// asked for between frames (tests, start-up) they happen at once.
/// </summary>
public sealed class SceneManager
{
    private const float ProgressPerFrame = 0.225f;

    private readonly World world;
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneEntry> byIndex = new();
    private readonly List<AsyncOperation> background = new();
    private SceneEntry? pending;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    public string ActiveSceneName => Active?.Name ?? "";

    public int ActiveSceneIndex => Active?.BuildIndex ?? -1;

    public SceneEntry? Active { get; private set; }

    public IEnumerable<SceneEntry> Registered => byName.Values;

    /// <summary>Raised after a scene was built and its objects woken.</summary>
    public event Action<SceneEntry>? SceneLoaded;

    public void Register(string name, int buildIndex, Action<World> build)
    {
        var entry = new SceneEntry(name, buildIndex, build);
        if (byName.TryGetValue(name, out var old) && old.BuildIndex >= 0)
        {
            byIndex.Remove(old.BuildIndex);
        }

        byName[name] = entry;
        if (buildIndex >= 0)
        {
            byIndex[buildIndex] = entry;
        }
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public void LoadScene(string name) => Request(Resolve(name));

    public void LoadScene(int buildIndex) => Request(Resolve(buildIndex));

    public AsyncOperation LoadSceneAsync(string name) => Background(Resolve(name));

    public AsyncOperation LoadSceneAsync(int buildIndex) => Background(Resolve(buildIndex));

    private SceneEntry? Resolve(string name)
    {
        if (byName.TryGetValue(name, out var entry))
        {
            return entry;
        }

        world.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the game's scene list");
        return null;
    }

    private SceneEntry? Resolve(int buildIndex)
    {
        if (byIndex.TryGetValue(buildIndex, out var entry))
        {
            return entry;
        }

        world.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the game's scene list");
        return null;
    }

    private void Request(SceneEntry? entry)
    {
        if (entry is null)
        {
            return;
        }

        if (world.InFrame)
        {
            pending = entry;
        }
        else
        {
            Perform(entry);
        }
    }

    private AsyncOperation Background(SceneEntry? entry)
    {
        var operation = new AsyncOperation(entry);
        if (entry is null)
        {
            operation.Complete();
        }
        else
        {
            background.Add(operation);
        }

        return operation;
    }

    /// <summary>End of frame: background loads make progress, then a requested load happens.</summary>
    internal void EndOfFrame()
    {
        foreach (var operation in background.ToArray())
        {
            operation.Progress = MathF.Min(0.9f, operation.Progress + ProgressPerFrame);
            if (operation.Progress >= 0.9f && operation.AllowSceneActivation)
            {
                background.Remove(operation);
                pending = operation.Scene;
                operation.Complete();
            }
        }

        if (pending is not null)
        {
            var entry = pending;
            pending = null;
            Perform(entry);
        }
    }

    private void Perform(SceneEntry entry)
    {
        world.UnloadScene();
        Active = entry;
        world.Time.SceneLoadTime = world.Time.GameTimePrecise;
        world.BuildDeferred(() => entry.Build(world));
        world.Prefs.Save();
        SceneLoaded?.Invoke(entry);
    }
}

/// <summary>A background scene load: progress rises to 0.9 and holds there until activation is allowed.</summary>
public sealed class AsyncOperation : IYieldCondition
{
    internal AsyncOperation(SceneEntry? scene)
    {
        Scene = scene;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    bool IYieldCondition.KeepWaiting => !IsDone;

    internal SceneEntry? Scene { get; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
