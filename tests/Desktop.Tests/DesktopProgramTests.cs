/*
 * Starts the built program as a separate process and judges it by exit code and standard error.
 * Each test has its own DesktopProgram, whose temporary data folder keeps the developer's real
 * profiles out of reach. Exit code 1 stands for a missing display and 2 for refused arguments.
 */
using DrivingExam.Platform;

namespace DrivingExam.Desktop.Tests;

public sealed class DesktopProgramTests
{
    /// <summary>
    /// Null removes DISPLAY and an empty string sets it to nothing; both must give the same reason.
    /// The last case needs a machine where no display server answers at :87.
    /// </summary>
    [Theory]
    [InlineData(null, "there is no display (DISPLAY is not set)")]
    [InlineData("", "there is no display (DISPLAY is not set)")]
    [InlineData(":87", "the display DISPLAY=:87 does not answer")]
    public void Without_a_display_the_game_says_what_to_do_and_exits_with_1(string? display, string reason)
    {
        using var program = new DesktopProgram();

        // WAYLAND_DISPLAY is removed too, so a desktop session on the test machine cannot supply a
        // display after all.
        var (exitCode, _, error) = program.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "1");

        Assert.Equal(1, exitCode);
        // One line only, so a stack trace or a second message fails the test.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("DrivingExam: " + reason, line);
        Assert.Contains("xvfb-run -a dotnet run --project src/Desktop", line);
    }

    [Theory]
    [InlineData("carnum=abc", "--pref carnum needs a whole number, got 'abc'")]
    [InlineData("TireF17=fast", "--pref TireF17 needs a number, got 'fast'")]
    public void A_pref_that_does_not_fit_its_key_is_refused_and_the_stored_profile_is_left_as_it_was(string pref, string reason)
    {
        using var program = new DesktopProgram();
        var stored = new FilePreferences(program.ProfileFile(), new Log());
        stored.SetInt("carnum", 22);
        stored.Save();
        var before = File.ReadAllBytes(program.ProfileFile());

        var (exitCode, _, error) = program.Run(new Dictionary<string, string?>(), "--pref", pref, "--frames", "1");

        Assert.Equal(2, exitCode);
        Assert.StartsWith($"DrivingExam: {reason}\n", error);
        Assert.Contains("Usage: DrivingExam [options]", error);
        // Comparing bytes catches even a rewrite with equal content; the read after it shows that
        // the file still loads.
        Assert.Equal(before, File.ReadAllBytes(program.ProfileFile()));
        Assert.Equal(22, new FilePreferences(program.ProfileFile(), new Log()).GetInt("carnum"));
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused_before_anything_runs()
    {
        using var program = new DesktopProgram();
        var folder = Path.Combine(program.DataHome, "no-such-folder");

        var (exitCode, _, error) = program.Run(new Dictionary<string, string?>(), "--screenshot", Path.Combine(folder, "shot.png"));

        Assert.Equal(2, exitCode);
        Assert.StartsWith($"DrivingExam: --screenshot: the folder {folder} does not exist\n", error);
        // The program must not create the folder on its way to refusing it.
        Assert.False(Directory.Exists(folder));
    }
}
