using System.Globalization;

namespace DrivingExam.Platform;

/// <summary>
/// Preferences kept in one JSON file per player profile, under the user's data folder
/// ($XDG_DATA_HOME/DrivingExam/profiles, else ~/.local/share/DrivingExam/profiles).
/// A file that cannot be read is kept aside under a new name and the game starts on defaults:
/// a player's progress is never thrown away and a bad file never stops the game.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string DefaultProfile = "default";

    /// <summary>Keeps the file name, with the suffixes added to set-aside copies, within file-system limits.</summary>
    public const int MaxProfileNameLength = 64;

    private readonly PreferenceTable table = new();
    private readonly Log log;
    private readonly Func<DateTime> utcNow;

    // Set when a bad file could not be moved out of the way: saving would overwrite its only copy.
    private bool saveBlocked;

    public FilePreferences(string filePath, Log log)
        : this(filePath, log, () => DateTime.UtcNow)
    {
    }

    internal FilePreferences(string filePath, Log log, Func<DateTime> utcNow)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.utcNow = utcNow;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where the next save is written before it replaces <see cref="FilePath"/>.</summary>
    public string TempPath => FilePath + ".tmp";

    /// <summary>Opens the store of a profile in the user's data folder.</summary>
    /// <exception cref="ArgumentException">The profile name is not allowed (see <see cref="ProfileNameProblem"/>).</exception>
    public static FilePreferences ForProfile(string profile, Log log) => new(ProfilePath(profile), log);

    /// <exception cref="ArgumentException">The profile name is not allowed.</exception>
    public static string ProfilePath(string profile)
    {
        if (ProfileNameProblem(profile) is { } problem)
        {
            throw new ArgumentException(problem, nameof(profile));
        }

        // On Linux this folder is $XDG_DATA_HOME when set to an absolute path, else ~/.local/share.
        var dataHome = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(dataHome, "DrivingExam", "profiles", profile + ".json");
    }

    /// <summary>
    /// Why a profile name is refused, or null when it is fine. Names come from the command line,
    /// so only letters, digits, '-' and '_' pass: nothing that could leave the profiles folder.
    /// </summary>
    public static string? ProfileNameProblem(string profile)
    {
        if (profile.Length == 0)
        {
            return "the profile name is empty";
        }

        if (profile.Length > MaxProfileNameLength)
        {
            return $"the profile name is longer than {MaxProfileNameLength} characters";
        }

        if (!profile.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            return $"the profile name \"{profile}\" may hold only the letters A-Z and a-z, the digits 0-9, '-' and '_'";
        }

        return null;
    }

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => table.HasKey(key);

    /// <summary>
    /// Writes the values to a temporary file next to the real one, forces it to disk and renames it
    /// over the real file, so a crash at any point leaves either the old file or the new one.
    /// A failed write is logged and retried by the next save; it does not throw.
    /// </summary>
    public void Save()
    {
        if (!table.Changed)
        {
            return;
        }

        if (saveBlocked)
        {
            log.Once(
                "prefs-save-blocked:" + FilePath,
                LogLevel.Warning,
                $"Preferences are not saved to {FilePath}: the unreadable file there could not be set aside.");
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFile.Write(stream, table.Entries);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            table.MarkSaved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences could not be saved to {FilePath}: {e.Message}");
            TryDelete(TempPath);
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // First run of this profile.
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }

        if (!PreferenceFile.TryRead(bytes, out var entries, out var problem))
        {
            SetAside(problem);
            return;
        }

        table.Load(entries);
    }

    private void SetAside(string problem)
    {
        var stamp = utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var attempt = 0; ; attempt++)
        {
            var aside = attempt == 0 ? $"{FilePath}.corrupt-{stamp}" : $"{FilePath}.corrupt-{stamp}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(FilePath, aside, overwrite: false);
                log.Warning(
                    $"Preferences file {FilePath} could not be read ({problem}); it was kept as {aside} and the game starts on default settings.");
                return;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another copy took this name first; try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                saveBlocked = true;
                log.Warning(
                    $"Preferences file {FilePath} could not be read ({problem}) nor set aside ({e.Message}); the game starts on default settings and will not save over it.");
                return;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: loading never reads it and the next save replaces it.
        }
    }
}
