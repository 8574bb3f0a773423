using System.Diagnostics;
using DrivingExam.Soak;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>
/// The same 60 s drive (the scripted drive of the soak program: away, full lock, hard stop, reverse, off again) ends
/// in the same pose to the last bit: twice in this process, and in two processes of their own.
/// </summary>
public sealed class DeterminismTests
{
    public static TheoryData<int, int> Drives => new() { { 5, 60 }, { 5, 120 }, { 22, 60 }, { 22, 120 } };

    [Theory]
    [MemberData(nameof(Drives))]
    public void The_same_drive_twice_in_one_process_ends_in_the_same_pose(int car, int fps)
    {
        var first = ScriptedDrive.Run(car, fps, 60f);
        var second = ScriptedDrive.Run(car, fps, 60f);

        Assert.Equal(first, second);
    }

    [Theory]
    [MemberData(nameof(Drives))]
    public void The_same_drive_in_two_processes_ends_in_the_same_pose(int car, int fps)
    {
        var runs = new[] { StartDrive(car, fps), StartDrive(car, fps) };
        var poses = runs.Select(p =>
        {
            var pose = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
            p.Dispose();
            return pose;
        }).ToArray();

        Assert.Matches("^([0-9a-f]{8} ){6}[0-9a-f]{8}$", poses[0]);
        Assert.Equal(poses[0], poses[1]);
    }

    private static Process StartDrive(int car, int fps)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { typeof(ScriptedDrive).Assembly.Location, "drive", "--car", $"{car}", "--fps", $"{fps}", "--seconds", "60" })
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }
}
