using DrivingExam.Platform;

namespace DrivingExam.Tests;

/// <summary>
/// Tests that run a program from outside .NET: skipped with the reason when it is missing here,
/// but run (and so fail with the install hint) under CI, which installs it.
/// </summary>
public static class NeedsProgram
{
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why a test of the program is skipped, or null when it runs.</summary>
    public static string? SkipReason(string program, string package) =>
        OnCi || InstalledProgram.Find(program) is not null
            ? null
            : $"{program} is not installed (apt-get install {package}; CI installs it)";

    /// <summary>The program's path; fails the test with the install hint when it is missing.</summary>
    public static string Require(string program, string package) =>
        InstalledProgram.Find(program) ?? throw new Xunit.Sdk.XunitException($"{program} is not installed: apt-get install {package}");
}

/// <summary>A fact that needs an outside program; see <see cref="NeedsProgram"/>.</summary>
public sealed class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(string program, string package)
    {
        Skip = NeedsProgram.SkipReason(program, package);
    }
}

/// <summary>A theory that needs an outside program; see <see cref="NeedsProgram"/>.</summary>
public sealed class TheoryNeedingAttribute : TheoryAttribute
{
    public TheoryNeedingAttribute(string program, string package)
    {
        Skip = NeedsProgram.SkipReason(program, package);
    }
}
