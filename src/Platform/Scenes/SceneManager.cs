using System.Runtime.ExceptionServices;

namespace DrivingExam.Platform;

/// <summary>A scene the game can load: its name, its build index (-1 outside the build list) and its builder.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<World> Build);

/// <summary>
/// The scene registry and loader. Loads wait in one queue and happen at the end of a frame, one a frame, in the order
/// they were asked for. Only a load asked for between frames from outside the game (a test, the program's start), with
/// none waiting, happens at once; asked for by a listener, a scene build, Awake or anything else the world is running,
/// it waits for the end of the current frame, or of the next one between frames.
/// </summary>
public sealed class SceneManager
{
    private const float ProgressPerFrame = 0.225f;

    private readonly World world;
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneEntry> byIndex = new();
    private readonly List<(SceneEntry Scene, AsyncOperation? Background)> queue = new();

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

    /// <summary>
    /// Loads a scene at the end of the frame, after the loads asked for before it. A background load held at 0.9 holds
    /// this one too until it is activated or cancelled. Asking again for the scene already last in the queue adds nothing.
    /// </summary>
    public void LoadScene(string name) => Request(Resolve(name));

    /// <inheritdoc cref="LoadScene(string)"/>
    public void LoadScene(int buildIndex) => Request(Resolve(buildIndex));

    /// <summary>
    /// Loads a scene in the background: it joins the queue, and once first in it its progress rises a step each frame's
    /// end up to 0.9, where it holds while <see cref="AsyncOperation.AllowSceneActivation"/> is false. Loads asked for
    /// later, ordinary or background, wait behind it until it is activated or cancelled; none overtakes or replaces it.
    /// </summary>
    public AsyncOperation LoadSceneAsync(string name) => Background(Resolve(name));

    /// <inheritdoc cref="LoadSceneAsync(string)"/>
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

        if (!world.Busy && queue.Count == 0)
        {
            Perform(entry);
            return;
        }

        // A component asking every frame while a held load waits would otherwise grow the queue without end.
        if (queue.Count > 0 && queue[^1] is { Background: null } last && last.Scene == entry)
        {
            return;
        }

        queue.Add((entry, null));
    }

    private AsyncOperation Background(SceneEntry? entry)
    {
        var operation = new AsyncOperation(this);
        if (entry is null)
        {
            operation.Complete();
        }
        else
        {
            queue.Add((entry, operation));
        }

        return operation;
    }

    internal void Cancel(AsyncOperation operation) => queue.RemoveAll(load => load.Background == operation);

    /// <summary>End of frame: the first load in the queue makes progress or happens; a held background load holds the rest.</summary>
    internal void EndOfFrame()
    {
        if (queue.Count == 0)
        {
            return;
        }

        var (scene, operation) = queue[0];
        if (operation is not null)
        {
            operation.Progress = MathF.Min(AsyncOperation.HeldProgress, operation.Progress + ProgressPerFrame);
            if (operation.Progress < AsyncOperation.HeldProgress || !operation.AllowSceneActivation)
            {
                return;
            }
        }

        queue.RemoveAt(0);
        Perform(scene);
        operation?.Complete();
    }

    private void Perform(SceneEntry entry)
    {
        using var busy = world.EnterBusy();
        var previous = Active;
        world.UnloadScene();
        if (Build(entry))
        {
            return;
        }

        // A scene that cannot be built leaves the game on the one it had, made anew.
        if (previous is not null && previous != entry)
        {
            Build(previous);
        }
    }

    private bool Build(SceneEntry entry)
    {
        Active = entry;
        world.Time.SceneLoadTime = world.Time.GameTimePrecise;
        Exception? failure = null;
        world.BuildDeferred(() =>
        {
            try
            {
                entry.Build(world);
            }
            catch (Exception e)
            {
                // Taken down before anything of it wakes.
                failure = e;
                world.UnloadScene();
            }
        });

        if (failure is not null)
        {
            Active = null;
            world.Log.Error($"Scene '{entry.Name}' could not be built: {failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}");
            if (world.ThrowOnComponentException)
            {
                ExceptionDispatchInfo.Capture(failure).Throw();
            }

            return false;
        }

        world.Prefs.Save();
        SceneLoaded?.Invoke(entry);
        return true;
    }
}
