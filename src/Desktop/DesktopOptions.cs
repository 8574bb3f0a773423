using System.Globalization;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Desktop;

/// <summary>The program's command-line options.</summary>
public sealed record DesktopOptions
{
    public const int MinFps = 1;
    public const int MaxFps = 1000;

    /// <summary>The exit code for an unknown option or a bad value.</summary>
    public const int UsageExitCode = 2;

    public const string Usage = """
        Usage: DrivingExam [options]

        Options:
          --scene NAME        start in the scene NAME instead of the hub
          --pref KEY=VALUE    use VALUE for a preference in this run only (it is never saved);
                              VALUE must fit the type the game reads for KEY (a whole number
                              for "carnum", a number for "TireF17", text for "Language2");
                              may be given more than once
          --profile NAME      the player profile whose preferences are used (default "default");
                              letters, digits, '-' and '_' only
          --fps N             frame rate of the whole run, 1 to 1000, over the game's own
                              60 or 120 ("FPSActive", which stays as the player set it)
          --frames N          quit after N frames (N >= 1)
          --screenshot FILE   save the last frame as a PNG image in FILE (ending in .png, in a
                              folder that exists)
          --help              show this text and quit
        """ + "\n" + NetworkRole.Usage;

    public string? Scene { get; init; }

    public IReadOnlyList<PrefOverride> Prefs { get; init; } = [];

    public string Profile { get; init; } = FilePreferences.DefaultProfile;

    /// <summary>Null when not given: the game's own frame-rate setting decides; given, it holds for the whole run.</summary>
    public int? Fps { get; init; }

    /// <summary>Null when not given: run until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Null when neither --host nor --join is given: the game hosts at the address services.json names.</summary>
    public NetworkRole? Network { get; init; }

    /// <summary>--help was given: print <see cref="Usage"/> and exit with 0.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>The player's store as this run sees it: the --pref values over it, never saved into it.</summary>
    public IPreferences WithOverrides(IPreferences store) => new OverriddenPreferences(store, Prefs);

    /// <summary>
    /// Before each frame: --fps sets the world's target frame rate, over whatever the game set (the cockpit sets
    /// 60 or 120 from "FPSActive" at its set-up), so the window and the game code agree on one rate.
    /// </summary>
    public void ApplyFrameRate(World world)
    {
        if (Fps is { } fps)
        {
            world.Time.TargetFrameRate = fps;
        }
    }

    /// <summary>Reads the arguments; on a fault gives no options and a one-line reason to print under <see cref="Usage"/>.</summary>
    public static DesktopParseResult Parse(string[] args)
    {
        var options = new DesktopOptions();
        var prefs = new List<PrefOverride>();
        var seen = new HashSet<string>(StringComparer.Ordinal);

        for (var i = 0; i < args.Length; i++)
        {
            var option = args[i];
            if (option == "--help")
            {
                return DesktopParseResult.Success(new DesktopOptions { ShowHelp = true });
            }

            if (option is not ("--scene" or "--pref" or "--profile" or "--fps" or "--frames" or "--screenshot") && !NetworkRole.IsOption(option))
            {
                return DesktopParseResult.Failure(option.StartsWith('-')
                    ? $"unknown option '{option}'"
                    : $"unexpected argument '{option}'");
            }

            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return DesktopParseResult.Failure($"{option} needs a value");
            }

            var value = args[++i];
            if (option != "--pref" && !NetworkRole.IsOption(option) && !seen.Add(option))
            {
                return DesktopParseResult.Failure($"{option} is given more than once");
            }

            string? error = null;
            switch (option)
            {
                case "--scene":
                    error = value.Length == 0 ? "--scene needs a scene name" : null;
                    options = options with { Scene = value };
                    break;
                case "--pref":
                    var equals = value.IndexOf('=');
                    if (equals <= 0)
                    {
                        error = $"--pref needs KEY=VALUE, got '{value}'";
                        break;
                    }

                    if (PrefOverride.FromText(value[..equals], value[(equals + 1)..], out error) is { } pref)
                    {
                        prefs.Add(pref);
                    }

                    break;
                case "--profile":
                    error = FilePreferences.ProfileNameProblem(value);
                    options = options with { Profile = value };
                    break;
                case "--fps":
                    error = ReadInt(option, value, MinFps, MaxFps, out var fps);
                    options = options with { Fps = fps };
                    break;
                case "--frames":
                    error = ReadInt(option, value, 1, int.MaxValue, out var frames);
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    error = ScreenshotProblem(value);
                    options = options with { Screenshot = value };
                    break;
                default:
                    error = NetworkRole.Read(option, value, options.Network, out var role);
                    options = options with { Network = role };
                    break;
            }

            if (error is not null)
            {
                return DesktopParseResult.Failure(error);
            }
        }

        return DesktopParseResult.Success(options with { Prefs = prefs });
    }

    private static string? ScreenshotProblem(string file)
    {
        if (file.Length == 0)
        {
            return "--screenshot needs a file name";
        }

        if (!file.EndsWith(RaylibRenderer.ScreenshotExtension, StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot writes a PNG image: the file name must end in {RaylibRenderer.ScreenshotExtension}, got '{file}'";
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        return folder is null || Directory.Exists(folder) ? null : $"--screenshot: the folder {folder} does not exist";
    }

    private static string? ReadInt(string option, string text, int min, int max, out int value)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            return max == int.MaxValue
                ? $"{option} needs a whole number of at least {min}, got '{text}'"
                : $"{option} needs a whole number from {min} to {max}, got '{text}'";
        }

        return null;
    }
}
