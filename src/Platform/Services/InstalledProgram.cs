namespace DrivingExam.Platform;

/// <summary>Finds the outside programs the desktop services start (espeak-ng, xdg-open) on the PATH.</summary>
public static class InstalledProgram
{
    /// <summary>The full path of the program as the PATH finds it now, or null when it is not installed.</summary>
    public static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
