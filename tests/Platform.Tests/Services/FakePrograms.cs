using System.Text;

namespace DrivingExam.Platform.Tests.Services;

/// <summary>Tests that put fake programs first on the process's PATH run alone, so no other test finds the fakes.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FakeProgramsCollection
{
    public const string Name = "Fake programs on the PATH";
}

/// <summary>
/// A folder of fake outside programs, put first on the PATH while it lives. Each records the arguments of every
/// call in a file of its own, one NUL-ended entry an argument, so a test sees exactly what the program was given.
/// </summary>
internal sealed class FakePrograms : IDisposable
{
    private readonly string? oldPath = Environment.GetEnvironmentVariable("PATH");

    public FakePrograms()
    {
        Directory.CreateDirectory(Folder);
        Environment.SetEnvironmentVariable("PATH", Folder + Path.PathSeparator + oldPath);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "fake-programs-" + Guid.NewGuid().ToString("N"));

    /// <summary>A program that records its arguments, then runs the shell lines given ($$ is the call's own process id).</summary>
    public void Add(string name, string then = "")
    {
        var script = $"""
            #!/bin/sh
            printf '%s\0' "$@" > "{Folder}/{name}.tmp$$"
            mv "{Folder}/{name}.tmp$$" "{Folder}/{name}.call$$"
            {then}

            """;
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, script);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>The argument lists of the program's calls so far (calls may overlap, so in no set order).</summary>
    public IReadOnlyList<string[]> Calls(string name) =>
        Directory.GetFiles(Folder, name + ".call*")
            .Select(f => File.ReadAllText(f, Encoding.UTF8).Split('\0')[..^1])
            .ToArray();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", oldPath);
        Directory.Delete(Folder, recursive: true);
    }
}
