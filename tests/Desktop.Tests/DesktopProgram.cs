using System.Diagnostics;

namespace DrivingExam.Desktop.Tests;

/// <summary>Runs the built game program as a player would from a shell, in a data folder of its own.</summary>
internal sealed class DesktopProgram : IDisposable
{
    public DesktopProgram()
    {
        DataHome = Directory.CreateTempSubdirectory("drivingexam-desktop-").FullName;
    }

    /// <summary>XDG_DATA_HOME of the runs: the profiles live under it.</summary>
    public string DataHome { get; }

    public string ProfileFile(string profile = "default") => Path.Combine(DataHome, "DrivingExam", "profiles", profile + ".json");

    /// <summary>Runs the program to its end; environment entries set to null are removed.</summary>
    public (int ExitCode, string Out, string Error) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DrivingExam.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_DATA_HOME"] = DataHome;
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end within 60 s");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose() => Directory.Delete(DataHome, recursive: true);
}
