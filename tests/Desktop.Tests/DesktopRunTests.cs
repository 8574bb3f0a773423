/*
 * Runs the real scenes without a window to check that command-line options reach the game but not
 * the player's stored profile. A test writes the profile with Store, builds a world over it with
 * Start, advances it with RunFrames, quits it and then reads the file afresh. The profile file is
 * the link between these steps, so each reading opens a new FilePreferences.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Desktop.Tests;

/// <summary>The game as the desktop program runs it, headless: the player's stored profile and the command line's options.</summary>
public sealed class DesktopRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets an empty folder and no
    /// stored values from another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("drivingexam-run-").FullName;

    private string ProfileFile => Path.Combine(folder, "default.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Needs options with a scene. Scenes are registered before one is loaded by name, and an
    /// exception in a component fails the test instead of being passed over.
    /// </summary>
    private World Start(DesktopOptions options)
    {
        var world = World.CreateHeadless(new WorldOptions
        {
            ThrowOnComponentException = true,
            Prefs = options.WithOverrides(new FilePreferences(ProfileFile, new Log())),
        });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(options.Scene!);
        return world;
    }

    // The program's loop: the options' frame rate, then a frame at that rate.
    private static void RunFrames(World world, DesktopOptions options, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Applied before each step, because the cockpit chooses a rate of its own; at 120 the
            // step is 1/120 s.
            options.ApplyFrameRate(world);
            world.Step(1f / world.Time.TargetFrameRate);
        }
    }

    private static DesktopOptions Options(params string[] args) => Assert.IsType<DesktopOptions>(DesktopOptions.Parse(args).Options);

    private void Store(string key, int value)
    {
        var stored = new FilePreferences(ProfileFile, new Log());
        stored.SetInt(key, value);
        stored.Save();
    }

    [Fact]
    public void A_car_given_with_pref_is_driven_this_run_and_the_stored_car_stays()
    {
        Store("carnum", 22);
        var options = Options("--scene", "Car_Drive_Juhang", "--pref", "carnum=5", "--pref", "SceneCheck=4");

        using (var world = Start(options))
        {
            RunFrames(world, options, 10);

            Assert.Equal(5, world.FindObjectOfType<CarControleScriptAndroid>()!.SaveData);
            world.Quit();
        }

        // Read only after the world has quit and been disposed, so anything it saved on the way
        // out is seen: carnum must still be 22 and SceneCheck must not have been added.
        var stored = new FilePreferences(ProfileFile, new Log());
        Assert.Equal(22, stored.GetInt("carnum"));
        Assert.False(stored.HasKey("SceneCheck"));
    }

    /// <summary>
    /// Without --fps the cockpit's choice stands: 120 for FPSActive 0 and 60 for 1. With it, the
    /// given rate wins, while FPSActive keeps its value both in the running cockpit and in the
    /// file.
    /// </summary>
    [Theory]
    [InlineData(0, null, 120)]
    [InlineData(1, null, 60)]
    [InlineData(0, "30", 30)]
    [InlineData(1, "144", 144)]
    public void Fps_sets_the_worlds_frame_rate_over_the_cockpits_and_leaves_the_players_setting(int fpsActive, string? fps, int rate)
    {
        Store("FPSActive", fpsActive);
        var options = Options(fps is null ? ["--scene", "Car_Drive_Juhang"] : ["--scene", "Car_Drive_Juhang", "--fps", fps]);

        using var world = Start(options);
        RunFrames(world, options, 10);

        Assert.Equal(rate, world.Time.TargetFrameRate);
        Assert.Equal(fpsActive, world.FindObjectOfType<GearSwich>()!.FPSActive);
        world.Quit();
        Assert.Equal(fpsActive, new FilePreferences(ProfileFile, new Log()).GetInt("FPSActive"));
    }
}
