/*
 * Runs the game from the command line: reads the options, opens preferences, settings and network,
 * then the window and the world, and steps frames until something asks to stop. Faults in the
 * arguments are reported before any window opens. The exit code is 2 for bad usage, 1 when the
 * host address, the window or the screenshot fails, and 0 otherwise.
 */
using System.Diagnostics;
using DrivingExam.Desktop;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;
using DrivingExam.Samples.Gallery;

const string Title = "Driving Exam";
const int WindowWidth = 1280;
const int WindowHeight = 720;

var parsed = DesktopOptions.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"DrivingExam: {parsed.Error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return DesktopOptions.UsageExitCode;
}

if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

if (options.Scene is { } sceneName && !SceneExists(sceneName))
{
    Console.Error.WriteLine($"DrivingExam: there is no scene named '{sceneName}'");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return DesktopOptions.UsageExitCode;
}

// The store opens before the world, so it logs through a log of its own to the same console.
var prefsLog = new Log { Sink = Print };
var prefs = options.WithOverrides(FilePreferences.ForProfile(options.Profile, prefsLog));

var settingsLog = new Log { Sink = Print };
var settings = ServiceSettingsFile.Load(Path.Combine(AppContext.BaseDirectory, "Content", ServiceSettings.FileName), settingsLog);
// This starts no server yet: without --host or --join the client starts it when it first connects,
// and with --join host is null.
var network = EmbeddedHost.Client(options.Network, settings.Network, Console.WriteLine, out var host);
using var hosting = host;
// An explicit --host must own its address, so it is tried now and failure ends the run; the
// default host would go on and join whoever listens there.
if (options.Network is { Hosts: true } && !host!.TryStart())
{
    Console.Error.WriteLine($"DrivingExam: --host {options.Network.Address}: the address cannot be listened on");
    return 1;
}

RaylibRenderer renderer;
try
{
    renderer = new RaylibRenderer(WindowWidth, WindowHeight, Title);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"DrivingExam: {e.Message}");
    return 1;
}

var screenshotSaved = true;
using (renderer)
{
    // Declared inside the renderer's block, so the world is disposed first, while its renderer
    // still exists.
    using var world = World.Create(new WorldOptions
    {
        Prefs = prefs, Renderer = renderer, InputSource = new RaylibInputSource(), AudioDevice = new RaylibAudioDevice(),
        ServiceSettings = settings, Network = network,
    });
    world.Log.Sink = Print;
    // Read through a function because the server may start only later; until then DropStats is
    // null.
    RegisterScenes(world, () => hosting?.DropStats);
    if (options.Scene is { } scene)
    {
        world.Scenes.LoadScene(scene);
    }
    else
    {
        world.Scenes.LoadScene(GameScenes.HubIndex);
    }

    var clock = Stopwatch.StartNew();
    var last = clock.Elapsed;
    var frames = 0;
    while (!world.QuitRequested && !renderer.CloseRequested && (options.Frames is not { } limit || frames < limit))
    {
        // The window paces itself by the world's rate: --fps when given, else the game's own setting as that changes.
        options.ApplyFrameRate(world);
        renderer.FrameRateLimit = world.Time.TargetFrameRate;
        var now = clock.Elapsed;
        // The first frame has no earlier one to measure from, so it takes the nominal step, 1/60 s
        // at a rate of 60.
        var dt = frames == 0 ? 1f / renderer.FrameRateLimit : (float)(now - last).TotalSeconds;
        last = now;
        world.Step(dt);
        frames++;
    }

    if (options.Screenshot is { } shot)
    {
        screenshotSaved = renderer.SaveScreenshot(world, shot);
    }

    world.Quit();
}

return screenshotSaved ? 0 : 1;

// Registers the scenes in a throwaway headless world, so a name can be checked without a window.
static bool SceneExists(string name)
{
    using var probe = World.CreateHeadless();
    RegisterScenes(probe);
    return probe.Scenes.IsRegistered(name);
}

static void RegisterScenes(World world, Func<string?>? serverStats = null)
{
    GameScenes.RegisterAll(world);
    GalleryScenes.RegisterAll(world, serverStats);
}

static void Print(LogLine line)
{
    var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
    writer.WriteLine(line.Level switch
    {
        LogLevel.Info => line.Text,
        LogLevel.Warning => "warning: " + line.Text,
        _ => "error: " + line.Text,
    });
}
