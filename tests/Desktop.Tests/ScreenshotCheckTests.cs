/*
 * Runs the Python script check-screenshot.py on stored PNG frames and compares its exit code and
 * message with what each frame should give. The source root is found once by walking up from the
 * test binaries, and the script and the frames are both addressed from it, so the test has to run
 * inside the source tree.
 */
using System.Diagnostics;
using DrivingExam.Tests;

namespace DrivingExam.Desktop.Tests;

/// <summary>CI's screenshot check on small frames of the game: real ones, ones whose 3D drawing failed, a flat one.</summary>
public sealed class ScreenshotCheckTests
{
    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        // Parent is null at the top of the drive, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "DrivingExam.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The source tree (DrivingExam.sln) is not above the test's folder");
    }

    [TheoryNeeding("python3", "python3")]
    [InlineData("hub.png", 0, "320x180, a 3D view of")]
    [InlineData("city-car-22.png", 0, "320x180, a 3D view of")]
    [InlineData("hub-without-3d.png", 1, "the 3D view is flat")]
    [InlineData("city-without-3d.png", 1, "the 3D view is flat")]
    [InlineData("one-colour.png", 1, "a single flat colour (138, 180, 234)")]
    [InlineData("missing.png", 1, "No such file or directory")]
    public void The_check_passes_a_drawn_frame_and_fails_one_whose_3D_view_is_flat(string file, int exitCode, string says)
    {
        var start = new ProcessStartInfo(NeedsProgram.Require("python3", "python3"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(Root, ".ci", "check-screenshot.py"));
        start.ArgumentList.Add(Path.Combine(Root, "tests", "Desktop.Tests", "Screenshots", file));

        using var check = Process.Start(start)!;
        // Standard output is read in the background while standard error is read to its end.
        // Draining one pipe fully before the other could deadlock once the script fills the unread
        // one.
        var output = check.StandardOutput.ReadToEndAsync();
        var error = check.StandardError.ReadToEnd();
        check.WaitForExit();

        Assert.Equal(exitCode, check.ExitCode);
        // A pass reports on standard output, a refusal on standard error.
        Assert.Contains(says, exitCode == 0 ? output.Result : error);
    }
}
